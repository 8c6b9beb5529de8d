using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

// An empty window that clears its first frame, prints how long after the process started that
// was (as the game's own "First frame drawn" line does, from the system's record of the start)
// and exits: the least any game on this framework can take to show a frame.
using var game = new EmptyWindow();
game.Run();

internal sealed class EmptyWindow : Game
{
    private bool _drawn;

    public EmptyWindow()
    {
        _ = new GraphicsDeviceManager(this) { PreferredBackBufferWidth = 1280, PreferredBackBufferHeight = 720 };
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Color.CornflowerBlue);
        base.Draw(gameTime);
        if (_drawn) return;
        _drawn = true;
        using var self = Process.GetCurrentProcess();
        Console.WriteLine($"First frame drawn {(DateTime.UtcNow - self.StartTime.ToUniversalTime()).TotalMilliseconds:F0} ms after the process started.");
        Exit();
    }
}
