using Barricade.Engine.Logging;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Barricade.Desktop.Hosting;

/// <summary>
/// Switches the window between a resizable window and borderless full screen at the desktop's
/// resolution, and keeps the back buffer the size of the window when the player resizes it. The
/// windowed size is remembered across a trip to full screen. A switch the graphics device refuses
/// is logged and the window stays as it was.
/// </summary>
internal sealed class WindowMode
{
    private readonly GraphicsDeviceManager _graphics;
    private readonly GameWindow _window;
    private readonly GameLog _log;
    private Point _windowedSize;
    private bool _changing;

    public WindowMode(GraphicsDeviceManager graphics, GameWindow window, GameLog log, Point windowedSize)
    {
        _graphics = graphics;
        _window = window;
        _log = log;
        _windowedSize = windowedSize;
        window.ClientSizeChanged += OnClientSizeChanged;
    }

    public bool IsFullScreen => _graphics.IsFullScreen;

    /// <summary>Goes to full screen or back to the window; returns the mode now in force.</summary>
    public bool Set(bool fullScreen)
    {
        if (fullScreen == _graphics.IsFullScreen) return fullScreen;
        var display = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        if (fullScreen)
        {
            var bounds = _window.ClientBounds;
            if (bounds.Width > 0 && bounds.Height > 0) _windowedSize = new Point(bounds.Width, bounds.Height);
            Apply(true, new Point(display.Width, display.Height));
        }
        else
        {
            // A window larger than the desktop could not be reached to resize it.
            Apply(false, new Point(Math.Min(_windowedSize.X, display.Width), Math.Min(_windowedSize.Y, display.Height)));
        }
        return _graphics.IsFullScreen;
    }

    private void Apply(bool fullScreen, Point size)
    {
        var before = (_graphics.IsFullScreen, _graphics.PreferredBackBufferWidth, _graphics.PreferredBackBufferHeight);
        _changing = true;
        try
        {
            _graphics.IsFullScreen = fullScreen;
            _graphics.PreferredBackBufferWidth = size.X;
            _graphics.PreferredBackBufferHeight = size.Y;
            _graphics.ApplyChanges();
        }
        catch (Exception ex) when (ex is InvalidOperationException or NotSupportedException or ArgumentException or NoSuitableGraphicsDeviceException)
        {
            _log.Error($"The window could not switch to {(fullScreen ? "full screen" : "a window")}: {ex.Message}");
            (_graphics.IsFullScreen, _graphics.PreferredBackBufferWidth, _graphics.PreferredBackBufferHeight) = before;
        }
        finally
        {
            _changing = false;
        }
    }

    private void OnClientSizeChanged(object? sender, EventArgs e)
    {
        if (_changing || _graphics.IsFullScreen) return;
        var bounds = _window.ClientBounds;
        if (bounds.Width <= 0 || bounds.Height <= 0) return;
        if (_graphics.GraphicsDevice?.PresentationParameters is { } pp && pp.BackBufferWidth == bounds.Width && pp.BackBufferHeight == bounds.Height)
            return;
        Apply(false, new Point(bounds.Width, bounds.Height));
    }
}
