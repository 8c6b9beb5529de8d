using System.Collections.Frozen;

namespace Barricade.Settings;

/// <summary>
/// One device's side of the key tables: the table's name in the file, the names its controls are
/// written with (their own names only: no numbers, no combinations, no "None"), the sheet's rule
/// for which may be bound, and each action's defaults.
/// </summary>
/// <param name="Table">The table's key in the "Keys" section.</param>
/// <param name="What">What one control is called in a log line ("key").</param>
/// <param name="Refusal">Why the sheet never binds a control, or null when it may.</param>
/// <param name="Defaults">The controls an action starts with; they stay allowed for it whatever <paramref name="Refusal"/> says.</param>
internal sealed record BindingNames<T>(string Table, string What, Func<T, string?> Refusal, Func<GameAction, T[]> Defaults)
    where T : struct, Enum
{
    private readonly FrozenDictionary<string, T> _names =
        Enum.GetValues<T>().Where(v => Enum.GetName(v) != "None").ToFrozenDictionary(v => Enum.GetName(v)!, StringComparer.Ordinal);

    /// <summary>The control written <paramref name="name"/>, compared exactly.</summary>
    public bool TryRead(string name, out T control) => _names.TryGetValue(name, out control);

    /// <summary>Why <paramref name="control"/> may not be put on <paramref name="action"/> (null when it may).</summary>
    public string? RefusalFor(GameAction action, T control) =>
        Array.IndexOf(Defaults(action), control) >= 0 ? null : Refusal(control);
}
