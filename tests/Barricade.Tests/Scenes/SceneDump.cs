using System.Text;
using Barricade.Engine.Core;

namespace Barricade.Tests.Scenes;

/// <summary>
/// Every live object and component of an engine as text, in creation order: the order the engine
/// runs updates in and breaks physics ties by. Types are written by their short name, so a type
/// moved to another folder or namespace leaves the text as it was, while a renamed one changes it.
/// </summary>
internal static class SceneDump
{
    public static string Of(GameEngine engine)
    {
        var entries = new List<(long Order, string Line)>();
        foreach (var obj in engine.Objects)
        {
            if (obj.IsDestroyed) continue;
            var parent = obj.transform.parent is { } p ? $" under {p.gameObject.name}" : "";
            entries.Add((obj.Order, $"object {obj.name}{parent}"));
        }
        foreach (var component in engine.Components)
        {
            if (component.gameObject.IsDestroyed) continue;
            entries.Add((component.Order, $"  {component.GetType().Name} on {component.gameObject.name}"));
        }
        var text = new StringBuilder();
        foreach (var (_, line) in entries.OrderBy(e => e.Order)) text.Append(line).Append('\n');
        return text.ToString();
    }
}
