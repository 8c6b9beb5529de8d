using Barricade.Engine.Core;
using Barricade.Engine.Rendering;

namespace Barricade.Menu;

/// <summary>Holds the weapon icons: index 0 the empty icon, index k the icon of the weapon with code k.</summary>
public sealed class InventoryController : Behaviour
{
    public List<Sprite> weaponIcons = new();
}
