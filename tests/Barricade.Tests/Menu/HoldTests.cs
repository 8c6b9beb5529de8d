/*
 * Checks that a press made around a change of screen does not trigger the new screen's focused
 * button. The battle tests kill the character, wait for the end panel and press at chosen frames;
 * the menu tests press at chosen times after the scene loads. Input is set before `Step`, which
 * advances the frame that sees it. Waits in seconds are turned into frames by dividing by the
 * harness's `Frame`, and lie on either side of a hold of about one second.
 */
using Barricade.Vocabulary;
using Barricade.Data;
using Barricade.Engine.Input;
using Barricade.Scenes;
using Barricade.Scenes.MenuScreens;
using Barricade.Tests.Battle;

namespace Barricade.Tests.Menu;

/// <summary>A press meant for one screen never acts on the next: the hold of screens that open on their own.</summary>
[Collection("ProcessState")]
public class HoldTests
{
    [Theory]
    // the frame fire goes down, counted from the one that shows the end panel; whether it stays held
    [InlineData(-3, true)]
    [InlineData(-1, true)]
    [InlineData(-1, false)]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(3, true)]
    public void Fire_pressed_around_the_end_panel_leaves_it_up_and_a_press_after_the_hold_collects(int offset, bool held)
    {
        // A first battle measures the frame on which the panel appears, and a second one is then
        // pressed relative to it. This relies on both battles, built alike by `Dying`, taking the
        // same number of frames.
        var appears = FramesUntilTheEndPanel();
        using var h = Dying();
        // Runs at least three frames past both the panel and the press: offset -3 ends at
        // `appears` + 3, offset 3 at `appears` + 6.
        var until = appears + Math.Max(offset, 0) + 3;
        for (var frame = 1; frame <= until; frame++)
        {
            if (frame == appears + offset) h.Input.Press(Key.Space);
            else if (frame == appears + offset + 1 && !held) h.Input.Release(Key.Space);
            h.Step();
        }
        h.Input.Release(Key.Space);
        h.Step(5);
        Assert.NotNull(h.Engine.Find("EndGamePanel"));
        Assert.Equal(SceneIndex.Battle, h.Engine.ActiveSceneIndex);

        // 1.1 seconds outlasts the hold, so the same key that was ignored before now collects and
        // loads the menu.
        h.Step((int)(1.1f / BattleHarness.Frame));
        h.Input.Press(Key.Space);
        h.Step(2);
        Assert.Equal(SceneIndex.Menu, h.Engine.ActiveSceneIndex);
    }

    /// <summary>
    /// The first step lets the battle run a frame before the huge damage lands. The end panel comes
    /// only some frames later, and the caller must dispose the harness.
    /// </summary>
    private static BattleHarness Dying()
    {
        var h = new BattleHarness("Classic", 2);
        h.Step();
        h.Character.TakeDamage(1e9f);
        return h;
    }

    /// <summary>
    /// Counts from 1, so the result is the number of steps after `Dying` returns. It gives up after
    /// 499 steps instead of looping forever.
    /// </summary>
    private static int FramesUntilTheEndPanel()
    {
        using var h = Dying();
        for (var frame = 1; frame < 500; frame++)
        {
            h.Step();
            if (h.Engine.Find("EndGamePanel") is not null) return frame;
        }
        throw new InvalidOperationException("the end panel never appeared");
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    public void A_key_held_across_a_scene_load_does_nothing_until_it_is_pressed_again(Key key)
    {
        using var h = new BattleHarness("Classic", 2);
        h.Step();
        h.Character.TakeDamage(1e9f);
        h.StepUntil(() => h.Controller.EndedHow is not null, 5);
        h.Step((int)(1.1f / BattleHarness.Frame));
        Assert.Equal("ClaimButton", h.Engine.UI.Focused?.gameObject.name);

        // The key that collects stays down while the menu loads, and after its hold.
        h.Input.Press(key);
        h.Step(2);
        Assert.Equal(SceneIndex.Menu, h.Engine.ActiveSceneIndex);
        h.Step((int)(1.5f / BattleHarness.Frame));
        Assert.Equal(SceneIndex.Menu, h.Engine.ActiveSceneIndex);

        // The step between release and press lets the engine see the key up; without it the second
        // press could pass for the same long hold.
        h.Input.Release(key);
        h.Step();
        h.Input.Press(key);
        h.Step(2);
        Assert.Equal(SceneIndex.Battle, h.Engine.ActiveSceneIndex); // the new press plays, from PLAY
    }

    [Theory]
    // seconds after the menu loads that Enter goes down; whether PLAY answers
    [InlineData(0.1f, false)]
    [InlineData(0.9f, false)]
    [InlineData(1.1f, true)]
    public void A_scene_just_loaded_ignores_device_presses_for_a_second_but_not_scripted_clicks(float seconds, bool plays)
    {
        using var h = new MenuHarness().Start();
        h.Step((int)(seconds / MenuHarness.Frame));
        h.Tap(Key.Enter);
        Assert.Equal(plays ? Mainmenusc_BattleIndex : SceneIndex.Menu, h.Engine.ActiveSceneIndex);
    }

    private const int Mainmenusc_BattleIndex = SceneIndex.Battle;

    [Fact]
    public void A_click_within_the_hold_is_ignored_and_a_scripted_click_is_not()
    {
        // No time passes after the start, so the pointer's press and release, one frame each, both
        // fall inside the hold. `Click()` on the button bypasses the device input and works at
        // once.
        using var h = new MenuHarness().Start();
        var play = h.Component<Barricade.Engine.UI.Button>("ClassicPlayButton");
        var center = play.CanvasRect.center;
        h.Engine.Input.PointerDown(center);
        h.Step();
        h.Engine.Input.PointerUp(center);
        h.Step();
        Assert.Equal(SceneIndex.Menu, h.Engine.ActiveSceneIndex);
        Assert.True(h.Component<Barricade.Engine.UI.Button>("InventoryButton").Click());
        h.Step();
        Assert.True(h.IsActive("InventoryPanel"));
    }
}
