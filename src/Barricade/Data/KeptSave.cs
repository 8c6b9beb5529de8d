namespace Barricade.Data;

/// <summary>
/// A save file kept beside "Save.dat" because the game could not use it as it was: set aside as
/// damaged (a new game or the game in memory went on), or kept as it was before its values were
/// repaired.
/// </summary>
public sealed record KeptSave(string Path, bool Repaired);
