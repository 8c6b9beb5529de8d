using Barricade.Data;
using Barricade.Engine.Core;

namespace Barricade.Menu;

/// <summary>Every save the menu makes goes through here: the save component on the given object writes the progress state.</summary>
public static class MenuSaves
{
    /// <summary>Saves the progress state through the <see cref="SaveFile"/> on <paramref name="carrier"/>.</summary>
    public static void Save(GameObject carrier) => carrier.GetComponent<SaveFile>()!.SaveGame();
}
