/*
 * Checks that a parent keeps its remaining children in creation order when one of three is moved
 * away or destroyed, and that destroying the parent takes the children with it. Tests start from
 * the family a, b, c that Family builds, take one object out, and read the parent again through
 * Names, which goes by childCount and GetChild.
 */
using Barricade.Engine.Core;

namespace Barricade.Tests.Engine.Core;

public class ChildOrderTests
{
    private readonly GameEngine _engine = EngineFixture.Create();

    private (Transform Parent, GameObject[] Children) Family()
    {
        var parent = _engine.CreateObject("parent").transform;
        var children = new[] { "a", "b", "c" }.Select(n => _engine.CreateObject(n, parent)).ToArray();
        return (parent, children);
    }

    private static string Names(Transform parent) =>
        string.Join(",", Enumerable.Range(0, parent.childCount).Select(i => parent.GetChild(i).gameObject.name));

    [Theory]
    [InlineData(0, "b,c")]
    [InlineData(1, "a,c")]
    [InlineData(2, "a,b")]
    public void A_child_moved_away_leaves_the_others_in_their_order(int moved, string left)
    {
        var (parent, children) = Family();
        var elsewhere = _engine.CreateObject("elsewhere").transform;

        children[moved].transform.SetParent(elsewhere);

        Assert.Equal(left, Names(parent));
        // The children list is read as well as GetChild, since both must agree: with moved 1, each
        // gives a, c.
        Assert.Equal(left.Split(','), parent.children.Select(c => c.gameObject.name));
        Assert.Same(elsewhere.GetChild(0), children[moved].transform);
    }

    [Theory]
    [InlineData(0, "b,c")]
    [InlineData(1, "a,c")]
    [InlineData(2, "a,b")]
    public void A_destroyed_child_leaves_the_others_in_their_order(int destroyed, string left)
    {
        var (parent, children) = Family();

        _engine.Destroy(children[destroyed]);
        // Destroy takes effect at the end of a frame, so one step has to run before the list is
        // read.
        _engine.Step(0.02f);

        Assert.Equal(left, Names(parent));
    }

    [Fact]
    public void Destroying_the_parent_destroys_every_child()
    {
        var (parent, children) = Family();

        _engine.Destroy(parent.gameObject);
        _engine.Step(0.02f);

        Assert.All(children, c => Assert.True(c.IsDestroyed));
        Assert.Equal(0, parent.childCount);
    }
}
