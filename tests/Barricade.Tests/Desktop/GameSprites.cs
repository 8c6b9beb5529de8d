using Barricade.Scenes.Art;
using System.Collections;
using System.Reflection;
using Barricade.Battle;
using Barricade.Engine.Core;
using Barricade.Engine.Rendering;
using Barricade.Engine.UI;
using Barricade.Scenes;
using Barricade.Scenes.MenuScreens;
using Barricade.Tests.Battle;

namespace Barricade.Tests.Desktop;

/// <summary>
/// Every sprite the game can draw in a mode: what the battle's objects show or hold for later
/// (heads, walls, backgrounds, icons), the sprite lists, and the menu's pictures.
/// </summary>
internal static class GameSprites
{
    public static Dictionary<string, Sprite> Of(string mode)
    {
        using var battle = new BattleHarness(mode, 1);
        var sprites = new Dictionary<string, Sprite>(StringComparer.Ordinal);
        foreach (var component in battle.Engine.Components) Collect(component, sprites);
        // The sprite lists, including the animation's legs and wall fragments, which no object shows until a zombie or a break appears.
        foreach (var list in new[] { typeof(BattleSprites), typeof(AnimationSprites) })
            foreach (var field in list.GetFields(BindingFlags.Public | BindingFlags.Static)) CollectValue(field.GetValue(null), sprites);
        CollectValue(BattleCourse.Backgrounds, sprites);
        CollectValue(BattleCourse.SafeZoneMarker, sprites);
        CollectValue(MenuArt.WeaponIcons(), sprites);
        foreach (var kind in Barricade.Menu.ChestKind.All.Keys) CollectValue(MenuArt.Chest(kind, "#FFFFFF"), sprites);
        CollectValue(new[] { MenuArt.Gold, MenuArt.Ruby, MenuArt.RepairKit, MenuArt.HealthKit }, sprites);
        CollectValue(MenuArt.Heads().Concat(MenuArt.Bodies()).Concat(MenuArt.LeftLegs()).Concat(MenuArt.RightLegs()), sprites);
        return sprites;
    }

    /// <summary>The sprite folder of the repository.</summary>
    public static string Folder => Path.Combine(RepositoryFiles.Root(), "assets", "sprites");

    private static void Collect(Behaviour component, Dictionary<string, Sprite> into)
    {
        switch (component)
        {
            case SpriteRenderer { sprite: { } s }: into[s.name] = s; break;
            case Image { sprite: { } s }: into[s.name] = s; break;
        }
        // Picture lists the components hold for later (heads, walls, backgrounds, icons).
        foreach (var field in component.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
            if (field.FieldType == typeof(Sprite) || typeof(IEnumerable<Sprite>).IsAssignableFrom(field.FieldType))
                CollectValue(field.GetValue(component), into);
    }

    private static void CollectValue(object? value, Dictionary<string, Sprite> into)
    {
        switch (value)
        {
            case Sprite s: into[s.name] = s; break;
            case IEnumerable list:
                foreach (var item in list)
                    if (item is Sprite s) into[s.name] = s;
                break;
        }
    }
}
