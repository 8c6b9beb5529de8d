using System.Numerics;
using Barricade.Engine.Core;

namespace Barricade.Engine.UI;

/// <summary>A rectangle: left, top, width and height, in canvas pixels (y down).</summary>
public readonly record struct UIRect(float x, float y, float width, float height)
{
    /// <summary>The right edge.</summary>
    public float xMax => x + width;
    /// <summary>The bottom edge.</summary>
    public float yMax => y + height;
    /// <summary>The centre.</summary>
    public Vector2 center => new(x + width / 2, y + height / 2);
    /// <summary>Whether a point lies inside (edges included).</summary>
    public bool Contains(Vector2 p) => p.X >= x && p.X <= xMax && p.Y >= y && p.Y <= yMax;
    /// <summary>A rectangle of a size centred on a point.</summary>
    public static UIRect Centered(float cx, float cy, float width, float height) => new(cx - width / 2, cy - height / 2, width, height);
}

/// <summary>
/// A UI element: a rectangle placed relative to the nearest UI element above it (or its canvas),
/// drawn in hierarchy order (parents first). Elements under a canvas's object tree are drawn with it.
/// </summary>
public abstract class UIElement : Behaviour
{
    /// <summary>Position and size relative to the parent element's top left.</summary>
    public UIRect rect { get; set; }

    /// <summary>Whether the element stops pointer presses from reaching what lies behind it.</summary>
    public bool raycastTarget { get; set; } = true;

    /// <summary>
    /// While the element is shown, keyboard and gamepad navigation and Escape keep to the controls
    /// under it (a pop-up that does not cover the whole screen); the top-most shown one counts.
    /// </summary>
    public bool modal { get; set; }

    private float _alpha = 1f;

    /// <summary>Opacity of the element and everything under it, 0 (invisible) to 1; it still takes the pointer.</summary>
    public float alpha { get => _alpha; set => _alpha = Math.Clamp(value, 0f, 1f); }

    /// <summary>The opacity it is drawn with: its own <see cref="alpha"/> times that of the UI elements above it.</summary>
    public float EffectiveAlpha
    {
        get
        {
            var a = _alpha;
            for (var t = transform.parent; t is not null && a > 0f; t = t.parent)
            {
                if (t.gameObject.GetComponent<Canvas>() is not null) break;
                if (t.gameObject.GetComponent<UIElement>() is { } e) a *= e._alpha;
            }
            return a;
        }
    }

    /// <summary>The rectangle in its canvas's pixels.</summary>
    public UIRect CanvasRect
    {
        get
        {
            var (ox, oy) = (rect.x, rect.y);
            for (var t = transform.parent; t is not null; t = t.parent)
            {
                if (t.gameObject.GetComponent<Canvas>() is not null) break;
                if (t.gameObject.GetComponent<UIElement>() is { } e)
                {
                    ox += e.rect.x;
                    oy += e.rect.y;
                }
            }
            return new UIRect(ox, oy, rect.width, rect.height);
        }
    }

    /// <summary>The canvas the element belongs to, or null.</summary>
    public Canvas? Canvas
    {
        get
        {
            for (var t = transform; t is not null; t = t.parent)
                if (t.gameObject.GetComponent<Canvas>() is { } c) return c;
            return null;
        }
    }
}
