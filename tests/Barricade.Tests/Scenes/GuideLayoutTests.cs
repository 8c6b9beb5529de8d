/*
 * Plays a real classic battle, drives the guide plates to their fullest state, steps so that the
 * screen catches up, and compares rectangles in canvas units. The tests find objects by name
 * through the helpers imported from LevelGuideTests, so a renamed or doubled object fails in the
 * lookup before any overlap is tried.
 */
using System.Numerics;
using Barricade.Data;
using Barricade.Engine.UI;
using static Barricade.Tests.Scenes.LevelGuideTests;
using Barricade.Tests.Battle;

namespace Barricade.Tests.Scenes;

/// <summary>The guides' plates at their fullest cover none of the battle's controls or other cards.</summary>
[Collection("ProcessState")]
public class GuideLayoutTests
{
    private static readonly string[] Others =
    [
        "Joystick", "Fire", "ChangeWeapon", "PauseButton", "MuteButton", "PauseKeyPlate", "ControlsHintPlate",
        "StatsBacking", "WeaponBacking", "WaveBacking", "WallsBacking",
    ];

    private static UIRect Rect(BattleHarness h, string name) => Object(h, name).GetComponent<UIElement>()!.CanvasRect;

    /// <summary>
    /// Strict comparisons let plates touch: one from x 0 with width 10 and one starting at x 10 do
    /// not overlap, as 10 &lt; 10 is false.
    /// </summary>
    private static bool Overlap(UIRect a, UIRect b) =>
        a.x < b.x + b.width && b.x < a.x + a.width && a.y < b.y + b.height && b.y < a.y + a.height;

    /// <summary>
    /// Hidden objects are compared too, since the lookup skips only destroyed ones; in level 7 the
    /// walls card is hidden and its place must still stay free.
    /// </summary>
    private static void AssertClear(BattleHarness h, string plate)
    {
        var rect = Rect(h, plate);
        Assert.InRange(rect.x, 0, Canvas.ReferenceWidth - rect.width);
        Assert.InRange(rect.y, 0, Canvas.ReferenceHeight - rect.height);
        foreach (var other in Others)
            Assert.False(Overlap(rect, Rect(h, other)), $"{plate} {rect} covers {other} {Rect(h, other)}");
    }

    [Fact]
    public void The_ammunition_card_with_three_slots_and_its_notice_cover_nothing()
    {
        using var h = new BattleHarness("Classic", 2);
        // Copying the first slot into the other two makes the card show its third row.
        SaveFile.Slot2 = SaveFile.Slot3 = SaveFile.Slot1;
        h.Step();
        h.Weapon.CurrentAmmo = 0;
        h.Step();

        Assert.True(Shown(h, "AmmoSlot3") && Shown(h, "AmmoNoticePlate"));
        AssertClear(h, "AmmoSlotsCard");
        AssertClear(h, "AmmoNoticePlate");
        var card = Rect(h, "AmmoSlotsCard");
        for (var slot = 1; slot <= 3; slot++)
        {
            var row = Rect(h, "AmmoSlot" + slot);
            Assert.True(row.y >= card.y && row.y + row.height <= card.y + card.height, $"row {slot} {row} outside the card {card}");
        }
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(100f)]
    public void The_safe_zone_guide_covers_nothing_on_either_edge(float x)
    {
        // The zone lies between the two figure positions, so the plate is tried once on each edge
        // of the screen.
        using var h = new BattleHarness("Classic", 7);
        h.Step();
        h.Character.HP = 1e9f;
        h.Character.transform.position = new Vector3(x, h.Character.transform.position.Y, 0f);
        h.Step();

        AssertClear(h, "SafeZoneGuide");
    }
}
