using System.Numerics;
using Barricade.Combatants;
using Barricade.Engine.Core;
using Barricade.Engine.Rendering;

namespace Barricade.Animation;

/// <summary>
/// Watches a wall and throws a short burst of fragments the moment it breaks: its picture goes
/// from shown to hidden with no hit points left. The wall itself is left alone; a wall that is
/// only repaired or given hit points stays hidden and throws nothing.
/// </summary>
public sealed class WallBreakEffect : Behaviour
{
    private readonly Sprite[] _fragments;
    private readonly int _sortingOrder;
    private Wall _wall = null!;
    private SpriteRenderer _look = null!;
    private bool _wasShown;
    private int _bursts;

    /// <summary>Breaks the wall into copies of <paramref name="fragments"/>, drawn at <paramref name="sortingOrder"/>.</summary>
    public WallBreakEffect(Sprite[] fragments, int sortingOrder)
    {
        _fragments = fragments;
        _sortingOrder = sortingOrder;
    }

    /// <summary>The debris of the last break, while it flies; null before the first break and after it settles.</summary>
    public WallDebris? LastDebris { get; private set; }

    /// <summary>Takes the wall's state as it stands after the wall's own start-up.</summary>
    public override void Start()
    {
        _wall = GetComponent<Wall>()!;
        _look = GetComponent<SpriteRenderer>()!;
        _wasShown = _look.enabled;
    }

    /// <summary>Throws the fragments on the frame after the wall breaks.</summary>
    public override void Update()
    {
        var shown = _look.enabled;
        if (_wasShown && !shown && _wall.HPLeft <= 0f) Burst();
        _wasShown = shown;
        if (LastDebris is { gameObject.IsDestroyed: true }) LastDebris = null;
    }

    private void Burst()
    {
        var picture = _look.sprite;
        var tint = picture?.StandInColor ?? Color.white;
        var size = picture?.Size ?? Vector2.One;
        var debris = Engine.CreateObject(gameObject.name + "Debris");
        var p = transform.position;
        debris.transform.position = new Vector3(p.X, p.Y, p.Z);
        // Each wall and each break scatters differently, without drawing on the game's random numbers.
        var seed = (uint)(gameObject.name.Length * 7919 + ++_bursts * 104729) ^ (uint)BitConverter.SingleToInt32Bits(p.X + 3f * p.Y);
        LastDebris = debris.AddComponent(new WallDebris(_fragments, tint, size, _sortingOrder, seed));
    }
}
