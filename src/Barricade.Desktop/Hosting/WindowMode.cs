using Barricade.Desktop.Rendering;
using Barricade.Engine.Logging;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Barricade.Desktop.Hosting;

/// <summary>
/// Switches the window between a resizable window and borderless full screen at the desktop's
/// size: a window without borders placed over the whole desktop, which needs no window manager
/// and no change of display mode. The back buffer follows the window's real client size every
/// frame, whatever size was asked, so the picture and the pointer always match what is on
/// screen. The windowed size and place are remembered across a trip to full screen. A switch
/// the graphics device refuses is logged and the window stays as it was.
/// </summary>
internal sealed class WindowMode
{
    private readonly GraphicsDeviceManager _graphics;
    private readonly GameWindow _window;
    private readonly GameLog _log;
    private Point _windowedSize;
    private Point _windowedPosition;
    private bool _changing;

    public WindowMode(GraphicsDeviceManager graphics, GameWindow window, GameLog log, Point windowedSize)
    {
        _graphics = graphics;
        _window = window;
        _log = log;
        _windowedSize = windowedSize;
        window.ClientSizeChanged += (_, _) => FollowClientSize();
    }

    public bool IsFullScreen { get; private set; }

    /// <summary>The letterbox of the window as it really is now.</summary>
    public Letterbox CurrentLetterbox()
    {
        var bounds = _window.ClientBounds;
        var pp = _graphics.GraphicsDevice.PresentationParameters;
        return Letterbox.ForWindow(bounds.Width, bounds.Height, pp.BackBufferWidth, pp.BackBufferHeight);
    }

    /// <summary>Goes to full screen or back to the window; returns the mode now in force.</summary>
    public bool Set(bool fullScreen)
    {
        if (fullScreen == IsFullScreen) return fullScreen;
        var display = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        if (fullScreen)
        {
            var bounds = _window.ClientBounds;
            if (bounds.Width > 0 && bounds.Height > 0) _windowedSize = new Point(bounds.Width, bounds.Height);
            _windowedPosition = _window.Position;
            if (Apply(borderless: true, new Point(display.Width, display.Height), Point.Zero)) IsFullScreen = true;
        }
        else
        {
            // A window larger than the desktop could not be reached to resize it.
            var size = new Point(Math.Min(_windowedSize.X, display.Width), Math.Min(_windowedSize.Y, display.Height));
            if (Apply(borderless: false, size, _windowedPosition)) IsFullScreen = false;
        }
        return IsFullScreen;
    }

    /// <summary>Makes the back buffer the size the window really has (a window manager may have refused the size asked).</summary>
    public void FollowClientSize()
    {
        if (_changing) return;
        var bounds = _window.ClientBounds;
        if (Letterbox.BackBufferToFollow(bounds.Width, bounds.Height, _graphics.GraphicsDevice?.PresentationParameters is { } pp
                ? (pp.BackBufferWidth, pp.BackBufferHeight) : null) is not { } size) return;
        Apply(_window.IsBorderless, new Point(size.Width, size.Height), _window.Position);
    }

    private bool Apply(bool borderless, Point size, Point position)
    {
        var before = (_window.IsBorderless, _graphics.PreferredBackBufferWidth, _graphics.PreferredBackBufferHeight);
        _changing = true;
        try
        {
            _graphics.IsFullScreen = false;
            _window.IsBorderless = borderless;
            _graphics.PreferredBackBufferWidth = size.X;
            _graphics.PreferredBackBufferHeight = size.Y;
            _graphics.ApplyChanges();
            _window.Position = position;
            return true;
        }
        catch (Exception ex) when (ex is InvalidOperationException or NotSupportedException or ArgumentException or NoSuitableGraphicsDeviceException)
        {
            _log.Error($"The window could not switch to {(borderless ? "full screen" : "a window")}: {ex.Message}");
            (_window.IsBorderless, _graphics.PreferredBackBufferWidth, _graphics.PreferredBackBufferHeight) = before;
            return false;
        }
        finally
        {
            _changing = false;
        }
    }
}
