using Barricade.Data;
using Barricade.Engine.Core;

namespace Barricade.Menu;

/// <summary>
/// Every save the menu makes goes through here: the save component on the given object writes the
/// progress state, then <see cref="Saved"/> tells whoever listens (the tests) that it happened.
/// </summary>
public static class MenuSaves
{
    /// <summary>Raised after each menu save, with the object whose save component wrote it.</summary>
    internal static event Action<GameObject>? Saved;

    /// <summary>Saves the progress state through the <see cref="SaveFile"/> on <paramref name="carrier"/>.</summary>
    public static void Save(GameObject carrier)
    {
        carrier.GetComponent<SaveFile>()!.SaveGame();
        Saved?.Invoke(carrier);
    }
}
