using Barricade.Battle;
using Barricade.Data;
using Barricade.Engine.Core;
using Barricade.Scenes.Art;
using Barricade.Vocabulary;

namespace Barricade.Scenes;

/// <summary>The battle scene (index 1): combatants, ground, overlay and the level controller.</summary>
public static class BattleScene
{
    /// <summary>The gold prize a level holds before the loop sets one (a lost level pays half).</summary>
    public const float InitialPrizeGold = 200f;

    /// <summary>The ruby prize before the loop sets one (a lost level pays a third; "Classic2" levels 6 and 8 keep it).</summary>
    public const float InitialPrizeRuby = 3f;

    /// <summary>Registers the builder with an engine.</summary>
    public static void Register(GameEngine engine) => engine.RegisterScene(SceneIndex.Battle, e => Build(e));

    /// <summary>Builds the scene; returns the controller.</summary>
    public static GameController Build(GameEngine engine)
    {
        // The time the menu left over must not decide which of the battle's frames get physics steps.
        engine.Time.ResetAccumulator();
        var combatants = BattleCombatants.Build(engine, BattleLayout.WallHealths[WallBuilder.DefaultGrade]);
        var background = BattleCourse.BuildBackground(engine);
        var spawnPoints = BattleCourse.BuildSpawnPoints(engine);
        var courseStart = BattleCourse.BuildCourse(engine);

        var controllerObject = engine.CreateObject("GameController");
        controllerObject.tag = Tags.GameController;
        controllerObject.AddComponent<SaveFile>();
        var controller = controllerObject.AddComponent<GameController>();
        var hud = BattleHud.Build(engine, controller);

        var parts = combatants.CharacterParts;
        controller.Character = [parts.Character.gameObject, parts.Head.gameObject, parts.Body.gameObject, parts.LeftLeg.gameObject, parts.RightLeg.gameObject];
        controller.ZombieSpawnPoints = spawnPoints;
        controller.Zombies = ZombieTemplates.All();
        controller.Heads = BattleSprites.CharacterHeads.ToArray();
        controller.Bodys = BattleSprites.CharacterBodys.ToArray();
        controller.LeftLegs = BattleSprites.CharacterLeftLegs.ToArray();
        controller.RightLegs = BattleSprites.CharacterRightLegs.ToArray();
        controller.WallSprites = BattleSprites.Walls.ToArray();
        controller.WallHealths = BattleLayout.WallHealths.ToArray();
        controller.Backgrounds = BattleCourse.Backgrounds.ToArray();
        controller.Background = background;
        var walls = combatants.Walls;
        controller.WallLeftUp = walls[0].gameObject;
        controller.WallLeftMid = walls[1].gameObject;
        controller.WallLeftDwn = walls[2].gameObject;
        controller.WallRightUp = walls[3].gameObject;
        controller.WallRightMid = walls[4].gameObject;
        controller.WallRightDwn = walls[5].gameObject;
        controller.LevelPrizeGold = InitialPrizeGold;
        controller.LevelPrizeRuby = InitialPrizeRuby;
        controller.spawnLeft = courseStart;
        controller.NearSafeZone = false;
        controller.HpText = hud.HpText;
        controller.AmmoText = hud.AmmoText;
        controller.WaveText = hud.WaveText;
        controller.MuteText = hud.MuteText;
        controller.Weapon = combatants.Weapon.gameObject;
        controller.EndGamePanel = [hud.EndPanel, hud.EndTitle.gameObject, hud.EndPrize.gameObject];
        controller.RewardedAdButton = hud.RewardedButton.gameObject;
        BattleInputSetup.Attach(engine, controller, combatants, hud);
        BattleOptions.Attach(engine, controller, hud);
        BattleGuides.Build(engine, controller, combatants, hud);
        return controller;
    }
}
