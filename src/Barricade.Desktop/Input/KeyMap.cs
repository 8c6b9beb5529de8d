using System.Collections.Immutable;
using Microsoft.Xna.Framework.Input;
using Key = Barricade.Engine.Input.Key;

namespace Barricade.Desktop.Input;

/// <summary>Which keyboard key of the window stands for each key the game reads.</summary>
internal static class KeyMap
{
    /// <summary>Every game key with its keyboard key.</summary>
    public static readonly ImmutableArray<(Keys Device, Key Game)> Pairs = Build();

    private static ImmutableArray<(Keys, Key)> Build()
    {
        var pairs = new List<(Keys, Key)>();
        foreach (var key in Enum.GetValues<Key>())
        {
            if (key == Key.None) continue;
            // The names match except for the one key the two sides call differently.
            var device = key == Key.Backspace ? Keys.Back : Enum.Parse<Keys>(key.ToString());
            pairs.Add((device, key));
        }
        return [.. pairs];
    }
}
