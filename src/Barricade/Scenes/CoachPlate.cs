/*
 * Lays out a text line and an OK button on the battle canvas, then adds the FirstBattleCoach to
 * the controller's own object and hands it the plate, line, weapon and walls it works with.
 * BattleOptions.Attach calls Build only when FirstBattleCoach.Applies() holds.
 */
using Barricade.Battle;
using Barricade.Coach;
using Barricade.Combatants;
using Barricade.Engine.Core;
using Barricade.Engine.Rendering;
using Barricade.Engine.UI;
using Barricade.Kit;
using Barricade.Scenes.Sheets;

namespace Barricade.Scenes;

/// <summary>The coach's plate in the battle overlay: the hint and OK, under the wave line, clear of the play. It uses no picture of its own.</summary>
public static class CoachPlate
{
    /// <summary>
    /// Centred on the 1920-pixel canvas: 460 + 1000 leaves 460 on the right.
    /// </summary>
    public static readonly UIRect PlateRect = new(460, 176, 1000, 96);
    /// <summary>
    /// Measured inside the plate; ends at 30 + 806 = 836, 20 short of OK, so keep both in step.
    /// </summary>
    public static readonly UIRect LineRect = new(30, 8, 806, 80);
    public static readonly UIRect OkRect = new(856, 14, 126, 68);
    public static readonly Color PlateColor = Color.FromHex("#1C2330").WithAlpha(0.92f);
    public static readonly Color OkColor = Color.FromHex("#3A6EA5");

    /// <summary>
    /// The controller's Weapon and six wall fields must be set before this call, since they are
    /// read here at once; BattleScene.Build assigns them before attaching the options.
    /// </summary>
    public static FirstBattleCoach Build(GameEngine engine, GameController controller, BattleHud.Parts hud)
    {
        var plate = engine.CreateObject("CoachPlate", hud.HpText.Canvas!.transform);
        var back = plate.AddComponent<Image>();
        back.rect = PlateRect;
        back.color = PlateColor;
        var line = engine.CreateObject("CoachText", plate.transform).AddComponent<Text>();
        line.rect = LineRect;
        line.fontSize = 34f;
        line.bold = true;
        line.alignment = TextAnchor.MiddleLeft;
        var ok = Widgets.Button(engine, "CoachOkButton", plate.transform, OkRect, "OK", 32f, OkColor, null, out _, Color.white,
            _ => "CoachOkCaption");
        // No focus stop: in battle the arrows move the figure.
        ok.navigable = false;

        var coach = controller.gameObject.AddComponent<FirstBattleCoach>();
        coach.Controller = controller;
        coach.Weapon = controller.Weapon.GetComponent<Weapons.Weapon>()!;
        // Left walls first, then right, each from top to bottom: the order of
        // BattleCombatants.Walls.
        coach.Walls = new[] { controller.WallLeftUp, controller.WallLeftMid, controller.WallLeftDwn,
            controller.WallRightUp, controller.WallRightMid, controller.WallRightDwn }.Select(w => w.GetComponent<Wall>()!).ToArray();
        coach.Plate = plate;
        coach.Line = line;
        ok.onClick.AddListener(coach.Dismiss);
        return coach;
    }
}
