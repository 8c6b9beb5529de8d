using Barricade.Battle;
using Barricade.Data;
using Barricade.Engine.Core;
using Barricade.Engine.Rendering;
using Barricade.Engine.UI;
using Barricade.Kit;
using Barricade.Vocabulary;

namespace Barricade.Scenes;

/// <summary>
/// What each level kind's screen adds beside the level's own line: in "Classic1" a bar filled by
/// the zombies killed of the level's count, in "Classic2" the word "Survive" on the timer's card,
/// in "Classic3" the safe zone's direction and distance at the screen's edge. Shown only for the
/// kind the loop runs; it reads the level's state and changes none of it.
/// </summary>
public sealed class LevelGuides : Behaviour
{
    /// <summary>Inside the wave line's card, under its first line.</summary>
    public static readonly UIRect KillBarRect = new(110, 92, 500, 16);
    public static readonly UIRect SurviveRect = new(0, 74, 720, 50);
    public const float SurviveFontSize = 32f;
    public const string SurviveCaption = "Survive";

    /// <summary>On the right edge, below the pause button's key plate and above the lanes.</summary>
    public static readonly UIRect SafeZoneRightRect = new(1480, 160, 400, 66);
    /// <summary>On the left edge, below the weapon card (only when the zone lies behind).</summary>
    public static readonly UIRect SafeZoneLeftRect = new(20, 280, 400, 66);
    public static readonly UIRect SafeZoneTextRect = new(20, 0, 300, 66);
    public static readonly UIRect SafeZoneArrowRect = new(320, 0, 64, 66);
    public const float SafeZoneFontSize = 30f;
    public const float ArrowFontSize = 44f;
    public const string ArrowRight = "\u2192";
    public const string ArrowLeft = "\u2190";
    public static readonly Color KillBarColor = Color.FromHex("#6FCF7F");
    public static readonly Color KillBarTrack = new(1f, 1f, 1f, 0.18f);
    public static readonly Color SafeZoneColor = Color.FromHex("#7FE0A0");

    public GameController Controller = null!;
    public Transform Figure = null!;
    /// <summary>The safe zone's trigger; the distance is to its near edge.</summary>
    public Transform SafeZone = null!;
    public Slider KillBar = null!;
    public Text Survive = null!;
    public Image SafeZonePlate = null!;
    public Text SafeZoneText = null!;
    public Text SafeZoneArrow = null!;

    private int _shownDistance = -1;
    private bool _shownRight;

    /// <summary>The kind whose loop runs: classic kinds only in classic mode, as the loop has it.</summary>
    private string? RunningKind => SaveFile.GameMode == LevelKinds.ClassicMode ? Controller.GameModeNow : null;

    /// <summary>Builds the guides on the HUD; <paramref name="waveCard"/> is the wave line's card.</summary>
    public static LevelGuides Build(GameEngine engine, GameController controller, GameObject hud, GameObject waveCard, Transform figure)
    {
        var guides = engine.CreateObject("LevelGuides", hud.transform).AddComponent<LevelGuides>();
        guides.Controller = controller;
        guides.Figure = figure;
        guides.SafeZone = engine.FindWithTag(Vocabulary.Tags.SafeZone)!.transform;
        var bar = engine.CreateObject("KillBar", waveCard.transform).AddComponent<Slider>();
        bar.rect = KillBarRect;
        bar.fillColor = KillBarColor;
        bar.backgroundColor = KillBarTrack;
        guides.KillBar = bar;
        var survive = Widgets.Label(engine, "SurviveCaption", waveCard.transform, SurviveRect, SurviveCaption, SurviveFontSize, TextAnchor.MiddleCenter, color: Color.white, outline: true);
        survive.color = BattleHud.HintColor;
        guides.Survive = survive;

        var plate = BattleHud.Backing(engine, hud, "SafeZoneGuide", SafeZoneRightRect);
        guides.SafeZonePlate = plate.GetComponent<Image>()!;
        guides.SafeZoneText = Widgets.Label(engine, "SafeZoneDistance", plate.transform, SafeZoneTextRect, "", SafeZoneFontSize, TextAnchor.MiddleLeft, color: Color.white, outline: true);
        guides.SafeZoneText.color = SafeZoneColor;
        guides.SafeZoneArrow = Widgets.Label(engine, "SafeZoneArrow", plate.transform, SafeZoneArrowRect, ArrowRight, ArrowFontSize, TextAnchor.MiddleCenter, color: Color.white, outline: true);
        guides.SafeZoneArrow.color = SafeZoneColor;
        guides.SafeZoneArrow.bold = true;
        return guides;
    }

    /// <inheritdoc />
    public override void Update()
    {
        var kind = RunningKind;
        Show(KillBar.gameObject, kind == LevelKinds.Classic1);
        Show(Survive.gameObject, kind == LevelKinds.Classic2);
        Show(SafeZonePlate.gameObject, kind == LevelKinds.Classic3 && !Controller.isLevelDone);
        if (kind == LevelKinds.Classic1) FillKillBar();
        if (SafeZonePlate.gameObject.activeSelf) PointToSafeZone();
    }

    private void FillKillBar()
    {
        KillBar.maxValue = MathF.Max(1, GameController.maxZombieCount);
        KillBar.value = GameController.spawnedZombieCount - GameController.currentZombieCount;
    }

    private void PointToSafeZone()
    {
        var x = Figure.position.X;
        var centre = SafeZone.position.X;
        var right = centre >= x;
        var edge = right ? centre - BattleCourse.ZoneWidth / 2f : centre + BattleCourse.ZoneWidth / 2f;
        var metres = (int)MathF.Ceiling(MathF.Max(0f, MathF.Abs(edge - x)));
        // A new text only when the whole number or the side changes: the battle frame makes no garbage.
        if (metres == _shownDistance && right == _shownRight) return;
        _shownDistance = metres;
        _shownRight = right;
        SafeZoneText.text = "Safe zone: " + GameText.Number(metres) + " m";
        SafeZoneArrow.text = right ? ArrowRight : ArrowLeft;
        // The arrow sits at the outer side, pointing off the screen toward the zone.
        SafeZonePlate.rect = right ? SafeZoneRightRect : SafeZoneLeftRect;
        SafeZoneText.rect = right ? SafeZoneTextRect : SafeZoneTextRect with { x = SafeZoneArrowRect.x + SafeZoneArrowRect.width - SafeZoneTextRect.width };
        SafeZoneArrow.rect = right ? SafeZoneArrowRect : SafeZoneArrowRect with { x = 16 };
    }

    private static void Show(GameObject obj, bool on)
    {
        if (obj.activeSelf != on) obj.SetActive(on);
    }
}
