using Barricade.Engine.Storage;
using Barricade.Engine.UI;
using Barricade.Vocabulary;

namespace Barricade.Simulation;

/// <summary>The names of the controls a script may press: every object with a button in the menu and the battle.</summary>
public static class ControlNames
{
    /// <summary>Builds both scenes headless in a temporary folder and collects their buttons' names.</summary>
    public static IReadOnlySet<string> All()
    {
        var folder = DataFolder.CreateTemporary();
        try
        {
            ProcessState.Reset();
            var (engine, _, _) = GameSetup.Create(folder);
            var names = new HashSet<string>(StringComparer.Ordinal);
            foreach (var scene in new[] { SceneIndex.Menu, SceneIndex.Battle })
            {
                engine.LoadSceneNow(scene);
                foreach (var obj in engine.Objects)
                    if (obj.GetComponent<Button>() is not null) names.Add(obj.name);
            }
            return names;
        }
        finally
        {
            ProcessState.Reset();
            try { Directory.Delete(folder.Path, recursive: true); }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { /* a temporary folder left behind is harmless */ }
        }
    }
}
