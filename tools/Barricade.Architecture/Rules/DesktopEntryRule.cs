using System.Collections.Frozen;

namespace Barricade.Architecture;

/// <summary>
/// The desktop reaches the game's battle, menu and in-battle controls only through the game's
/// entry points (<c>GameSetup</c> and <c>GameStart</c> in the game's root): no type of those
/// folders, nor a member declared on one, is used in the desktop's files, however it is reached
/// (a name, <c>var</c>, a member of a returned object, a read inside an interpolated string).
/// </summary>
public static class DesktopEntryRule
{
    public const string Rule = "desktop through the entry points";

    /// <summary>The game's folders (with their sub-folders) closed to the desktop.</summary>
    public static readonly FrozenSet<string> Closed = new[] { "Controls", "Battle", "Menu" }.ToFrozenSet(StringComparer.Ordinal);

    public static IEnumerable<Violation> Check(IEnumerable<TypeReference> uses) =>
        uses.Where(u => u.FromProject == CodeBase.Desktop && u.ToProject == CodeBase.Game && u.ToFolder is not null
                        && Closed.Contains(u.ToFolder.Split('/')[0]))
            .Select(u => new Violation(Rule, $"{u.File}:{u.Line}",
                $"the desktop uses {u.Used} from the game's {u.ToFolder}; go through GameSetup or GameStart"));
}
