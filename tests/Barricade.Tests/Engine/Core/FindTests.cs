/*
 * Checks that looking up objects by tag passes over those that are inactive, themselves or through
 * an ancestor, and those waiting to be destroyed. The tests tag objects, change their state
 * without running a frame, and look them up at once, so the result must follow the current state.
 */
using Barricade.Engine.Core;

namespace Barricade.Tests.Engine.Core;

public class FindTests
{
    private readonly GameEngine _engine = EngineFixture.Create();

    /// <summary>
    /// The ways the player is hidden from the lookup; Not is the case where it must be found.
    /// </summary>
    public enum Hidden { Not, OwnFlag, ParentFlag, GrandparentFlag, DestroyAsked }

    [Theory]
    [InlineData(Hidden.Not, true)]
    [InlineData(Hidden.OwnFlag, false)]
    [InlineData(Hidden.ParentFlag, false)]
    [InlineData(Hidden.GrandparentFlag, false)]
    [InlineData(Hidden.DestroyAsked, false)]
    public void FindWithTag_finds_active_objects_only(Hidden how, bool found)
    {
        var grandparent = _engine.CreateObject("grandparent");
        var parent = _engine.CreateObject("parent", grandparent.transform);
        var player = _engine.CreateObject("player", parent.transform);
        player.tag = "Player";

        switch (how)
        {
            case Hidden.OwnFlag: player.SetActive(false); break;
            case Hidden.ParentFlag: parent.SetActive(false); break;
            case Hidden.GrandparentFlag: grandparent.SetActive(false); break;
            // No step follows, so the object still exists here; the request alone must hide it.
            case Hidden.DestroyAsked: _engine.Destroy(player); break;
        }

        Assert.Equal(found ? player : null, _engine.FindWithTag("Player"));
    }

    [Fact]
    public void FindWithTag_passes_over_an_inactive_object_to_an_active_one_with_the_same_tag()
    {
        var hidden = _engine.CreateObject("first");
        hidden.tag = "GameController";
        hidden.SetActive(false);
        var shown = _engine.CreateObject("second");
        shown.tag = "GameController";
        var third = _engine.CreateObject("third");
        third.tag = "GameController";

        Assert.Same(shown, _engine.FindWithTag("GameController"));
        // The list leaves out the inactive first object and keeps creation order.
        Assert.Equal(new[] { shown, third }, _engine.FindGameObjectsWithTag("GameController"));
        // Tags are compared by case, so the lower-case spelling finds nothing.
        Assert.Null(_engine.FindWithTag("gamecontroller"));
    }

    [Fact]
    public void An_object_found_again_once_its_parent_is_active_again()
    {
        var parent = _engine.CreateObject("parent");
        var child = _engine.CreateObject("child", parent.transform);
        child.tag = "SafeZone";
        parent.SetActive(false);
        // The child's own flag was not touched; the inactive parent alone hides it.
        Assert.Null(_engine.FindWithTag("SafeZone"));

        parent.SetActive(true);
        Assert.Same(child, _engine.FindWithTag("SafeZone"));
    }
}
