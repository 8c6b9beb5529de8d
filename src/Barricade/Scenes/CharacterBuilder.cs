using Barricade.Scenes.Art;
using System.Numerics;
using Barricade.Animation;
using Barricade.Combatants;
using Barricade.Engine.Animation;
using Barricade.Engine.Core;
using Barricade.Engine.Physics;
using Barricade.Engine.Rendering;
using Barricade.Engine.UI;
using Barricade.Vocabulary;

namespace Barricade.Scenes;

/// <summary>
/// The player's figure: head, body and two legs, the muzzle point and the four pellet points.
/// The aim points are children of the figure, not of each other, so each one's own turn is its
/// whole turn; the figure's mirrored scale carries them to the faced side.
/// </summary>
public static class CharacterBuilder
{
    /// <summary>The figure and its parts, as the controller's character list holds them.</summary>
    public sealed record Parts(Character Character, SpriteRenderer Head, SpriteRenderer Body, SpriteRenderer LeftLeg, SpriteRenderer RightLeg);

    /// <summary>Builds the figure dressed in look 0, moving <paramref name="cameraRig"/> with <paramref name="joystick"/>.</summary>
    public static Parts Build(GameEngine engine, GameObject cameraRig, Joystick joystick)
    {
        var root = engine.CreateObject("Character");
        root.tag = Tags.Player;
        root.layer = Layers.Player;
        root.transform.position = BattleLayout.CharacterStart;
        root.transform.localScale = new Vector3(Character.FigureScale, Character.FigureScale, 0f);
        root.AddComponent<Animator>();
        root.AddComponent<BoxCollider2D>().size = BattleLayout.CharacterColliderSize;
        // The body marker makes the engine report the safe-zone trigger contacts.
        root.AddComponent<Rigidbody2D>();

        var head = Part(engine, root, "Head", BattleLayout.CharacterHeadLocal, BattleSprites.CharacterHeads[0], 2);
        var body = Part(engine, root, "Body", BattleLayout.CharacterBodyLocal, BattleSprites.CharacterBodys[0], 1);
        var leftLeg = Part(engine, root, "LeftLeg", BattleLayout.CharacterLeftLegLocal, BattleSprites.CharacterLeftLegs[0], 0);
        var rightLeg = Part(engine, root, "RightLeg", BattleLayout.CharacterRightLegLocal, BattleSprites.CharacterRightLegs[0], 0);

        root.AddComponent(new CharacterPose(body, head, leftLeg, rightLeg));
        var character = root.AddComponent<Character>();
        character.Camera = cameraRig;
        character.joystick = joystick;
        character.mermiSpawn = AimPoint(engine, root, "mermiSpawn", Vector3.Zero);
        character.SgMermi1 = AimPoint(engine, root, "SgMermi1", new Vector3(0f, 0f, 5f));
        character.SgMermi2 = AimPoint(engine, root, "SgMermi2", new Vector3(0f, 0f, 2f));
        character.SgMermi3 = AimPoint(engine, root, "SgMermi3", new Vector3(0f, 0f, -1f));
        character.SgMermi4 = AimPoint(engine, root, "SgMermi4", new Vector3(0f, 0f, -3f));
        return new Parts(character, head, body, leftLeg, rightLeg);
    }

    private static SpriteRenderer Part(GameEngine engine, GameObject root, string name, Vector3 local, Sprite look, int order)
    {
        var obj = engine.CreateObject(name, root.transform);
        obj.transform.localPosition = local;
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.sprite = look;
        renderer.sortingOrder = BattleLayout.CharacterSortingOrder + order;
        return renderer;
    }

    // Starts turned as for the figure's first facing (left).
    private static GameObject AimPoint(GameEngine engine, GameObject root, string name, Vector3 angles)
    {
        var obj = engine.CreateObject(name, root.transform);
        obj.transform.localPosition = BattleLayout.MuzzleLocal;
        obj.transform.localEulerAngles = angles;
        return obj;
    }
}
