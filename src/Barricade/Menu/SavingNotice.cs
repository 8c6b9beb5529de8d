using Barricade.Data;
using Barricade.Engine.Core;
using Barricade.Engine.UI;

namespace Barricade.Menu;

/// <summary>
/// A steady, quiet line on the menu and the end panel while saves fail, naming why; empty once a
/// save succeeds. The game keeps the progress in memory meanwhile and every save point tries again.
/// </summary>
public sealed class SavingNotice : Behaviour
{
    /// <summary>The line's opening words; the reason follows.</summary>
    public const string Prefix = "Progress is not being saved: ";

    public Text Line = null!;

    private ProgressFile _progress = null!;
    private string? _shownReason;

    /// <inheritdoc />
    public override void Start()
    {
        _progress = ProgressFile.Of(Engine);
        Show(_progress.NotSavingReason);
    }

    /// <inheritdoc />
    public override void Update()
    {
        var reason = _progress.NotSavingReason;
        // The text is only rebuilt when the reason changes, so a steady frame allocates nothing.
        if (!ReferenceEquals(reason, _shownReason)) Show(reason);
    }

    private void Show(string? reason)
    {
        _shownReason = reason;
        Line.text = reason is null ? "" : Prefix + reason;
    }
}
