namespace Barricade.Settings;

/// <summary>
/// Holds a key table to the sheet's rules, action by action. An entry is used when every name in
/// it is a control's own name that the sheet could put on that action (or one of the action's
/// defaults, so Esc stays Pause's); an action may keep several. Any other entry falls back to the
/// action's defaults, and so does one whose control another action already has, so no control
/// is on two actions. Each fallback is told once, naming the action.
/// </summary>
internal static class BindingCheck
{
    /// <summary>
    /// The controls of every action: those of its entry in <paramref name="entries"/> (in the
    /// file's order) where the rules hold, else its defaults; <paramref name="tell"/> hears why
    /// an entry fell back.
    /// </summary>
    public static Dictionary<GameAction, T[]> Resolve<T>(BindingNames<T> names, IEnumerable<(GameAction Action, string[] Names)> entries, Action<GameAction, string>? tell)
        where T : struct, Enum
    {
        var bound = GameActionNames.All.ToDictionary(a => a, names.Defaults);
        var order = new List<GameAction>();
        foreach (var (action, written) in entries)
        {
            if (order.Contains(action)) continue;
            order.Add(action);
            if (Read(names, action, written, out var why) is { } controls) bound[action] = controls;
            else tell?.Invoke(action, $"{why}; its defaults {Shown(names.Defaults(action))} are used.");
        }
        foreach (var action in GameActionNames.All)
            if (!order.Contains(action)) order.Add(action);
        ResolveShared(names, bound, order, tell);
        return bound;
    }

    /// <summary>The controls an entry names, or null with the reason it is refused.</summary>
    private static T[]? Read<T>(BindingNames<T> names, GameAction action, string[] written, out string? why)
        where T : struct, Enum
    {
        why = null;
        var controls = new List<T>();
        foreach (var name in written)
        {
            if (name is null || !names.TryRead(name, out var control))
            {
                why = $"{(name is null ? "null" : "\"" + Settings.SettingsReading.Shown(name) + "\"")} is no {names.What} name";
                return null;
            }
            if (names.RefusalFor(action, control) is { } refusal)
            {
                why = $"{name} is not for this action ({refusal.TrimEnd('.')})";
                return null;
            }
            if (!controls.Contains(control)) controls.Add(control);
        }
        if (controls.Count == 0)
        {
            why = $"it names no {names.What}";
            return null;
        }
        return controls.ToArray();
    }

    /// <summary>
    /// While two actions share a control, the one that is not on its defaults falls back (the
    /// later in the file when both are not). Defaults share nothing, so this ends within one
    /// round per action.
    /// </summary>
    private static void ResolveShared<T>(BindingNames<T> names, Dictionary<GameAction, T[]> bound, List<GameAction> order, Action<GameAction, string>? tell)
        where T : struct, Enum
    {
        for (var round = 0; round <= order.Count; round++)
        {
            if (FirstShared(bound, order) is not var (earlier, later, control)) return;
            var fallsBack = OnDefaults(names, later, bound) ? earlier : later;
            var other = fallsBack == later ? earlier : later;
            bound[fallsBack] = names.Defaults(fallsBack);
            tell?.Invoke(fallsBack, $"{control} is already used for {other}; its defaults {Shown(bound[fallsBack])} are used.");
        }
    }

    private static (GameAction Earlier, GameAction Later, T Control)? FirstShared<T>(Dictionary<GameAction, T[]> bound, List<GameAction> order)
        where T : struct, Enum
    {
        for (var j = 0; j < order.Count; j++)
            for (var i = 0; i < j; i++)
                foreach (var control in bound[order[j]])
                    if (Array.IndexOf(bound[order[i]], control) >= 0) return (order[i], order[j], control);
        return null;
    }

    private static bool OnDefaults<T>(BindingNames<T> names, GameAction action, Dictionary<GameAction, T[]> bound)
        where T : struct, Enum =>
        bound[action].SequenceEqual(names.Defaults(action));

    private static string Shown<T>(T[] controls) where T : struct, Enum => "[" + string.Join(", ", controls.Select(c => "\"" + c + "\"")) + "]";
}
