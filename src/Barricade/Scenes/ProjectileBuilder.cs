using Barricade.Scenes.Art;
using System.Numerics;
using Barricade.Engine.Core;
using Barricade.Engine.Physics;
using Barricade.Engine.Rendering;
using Barricade.Vocabulary;
using Barricade.Weapons;

namespace Barricade.Scenes;

/// <summary>A thrown projectile placed in the scene, with a solid collider so zombie contacts are reported.</summary>
public static class ProjectileBuilder
{
    /// <summary>Builds a projectile at <paramref name="position"/> flying left or right with a damage.</summary>
    public static Ammo Build(GameEngine engine, Vector3 position, bool isLeft, float damage)
    {
        var obj = engine.CreateObject("Ammo");
        obj.layer = Layers.Projectile;
        obj.transform.position = position;
        obj.AddComponent<SpriteRenderer>().sprite = BattleSprites.Bullet;
        obj.AddComponent<BoxCollider2D>().size = BattleLayout.ProjectileColliderSize;
        obj.AddComponent<Rigidbody2D>();
        var ammo = obj.AddComponent<Ammo>();
        ammo.isLeft = isLeft;
        ammo.Damage = damage;
        return ammo;
    }
}
