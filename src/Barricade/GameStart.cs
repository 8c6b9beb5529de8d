using Barricade.Data;
using Barricade.Engine.Core;
using Barricade.Menu;
using Barricade.Vocabulary;

namespace Barricade;

/// <summary>How a run of the game begins: the menu, or a battle started as the menu starts one.</summary>
public static class GameStart
{
    /// <summary>Loads the menu scene, whose save component loads the progress state (or makes a new game).</summary>
    public static void OpenMenu(GameEngine engine) => engine.LoadSceneNow(SceneIndex.Menu);

    /// <summary>
    /// Opens the menu, then starts a battle the way its play buttons do: <paramref name="level"/>
    /// (when given) becomes the progress state's level, the mode is stored and saved, and the
    /// battle scene loads at the end of the frame that follows.
    /// </summary>
    public static void OpenBattle(GameEngine engine, string mode, int? level)
    {
        OpenMenu(engine);
        // A frame of no length lets the menu's components start, as a person would see them.
        engine.Step(0f);
        if (level is { } l) SaveFile.Level = l;
        var menu = engine.FindObjectOfType<Mainmenusc>()
            ?? throw new InvalidOperationException("The menu scene has no main menu component.");
        menu.StartGame(mode);
        engine.Step(0f);
        if (engine.ActiveSceneIndex != SceneIndex.Battle)
            throw new InvalidOperationException("The battle scene did not load.");
    }
}
