using Barricade.Scenes.Art;
using System.Collections.Immutable;
using System.Numerics;
using Barricade.Animation;
using Barricade.Combatants;
using Barricade.Engine.Audio;
using Barricade.Engine.Core;
using Barricade.Engine.Physics;
using Barricade.Engine.Rendering;
using Barricade.Vocabulary;

namespace Barricade.Scenes;

/// <summary>The six barricade walls, three on each side of the defence area.</summary>
public static class WallBuilder
{
    /// <summary>Names and places of the walls, in the controller's order.</summary>
    public static readonly ImmutableArray<(string Name, Vector3 Position)> Places =
    [
        ("WallLeftUp", new(BattleLayout.WallLeftX, BattleLayout.RowUpY, 0f)),
        ("WallLeftMid", new(BattleLayout.WallLeftX, BattleLayout.RowMidY, 0f)),
        ("WallLeftDwn", new(BattleLayout.WallLeftX, BattleLayout.RowDownY, 0f)),
        ("WallRightUp", new(BattleLayout.WallRightX, BattleLayout.RowUpY, 0f)),
        ("WallRightMid", new(BattleLayout.WallRightX, BattleLayout.RowMidY, 0f)),
        ("WallRightDwn", new(BattleLayout.WallRightX, BattleLayout.RowDownY, 0f)),
    ];

    /// <summary>The grade whose picture the walls show until the level set-up dresses them.</summary>
    public const int DefaultGrade = 2;

    /// <summary>Builds the six walls in the controller's order, each with <paramref name="hitPoints"/>.</summary>
    public static Wall[] BuildSix(GameEngine engine, float hitPoints)
    {
        var walls = new Wall[Places.Length];
        for (var i = 0; i < Places.Length; i++)
            walls[i] = Build(engine, Places[i].Name, Places[i].Position, BattleSprites.Walls[DefaultGrade], hitPoints);
        return walls;
    }

    /// <summary>One wall: its picture, its obstacle collider, a sound source and the hit points.</summary>
    public static Wall Build(GameEngine engine, string name, Vector3 position, Sprite picture, float hitPoints)
    {
        var obj = engine.CreateObject(name);
        obj.layer = Layers.Wall;
        obj.transform.position = position;
        var look = obj.AddComponent<SpriteRenderer>();
        look.sprite = picture;
        look.sortingOrder = BattleLayout.WallSortingOrder;
        obj.AddComponent<BoxCollider2D>().size = BattleLayout.WallColliderSize;
        obj.AddComponent<AudioSource>();
        var wall = obj.AddComponent<Wall>();
        wall.Model = picture;
        wall.Name = name;
        wall.broke = SoundClips.WallBreak;
        wall.HPSet(hitPoints);
        obj.AddComponent(new WallBreakEffect(AnimationSprites.WallFragments.ToArray(), AnimationSprites.WallFragmentSortingOrder));
        return wall;
    }
}
