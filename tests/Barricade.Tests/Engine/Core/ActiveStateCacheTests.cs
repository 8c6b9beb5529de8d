/*
 * Builds a small tree of objects with a Probe on the child, changes something above or on it, and
 * checks that the cached active states agree with a fresh walk up the parents. The probe's update
 * count shows whether the engine really runs or skips the component, beyond what its flags say. A
 * last case checks that a collider follows a parent it was attached to later.
 */
using System.Numerics;
using Barricade.Engine.Core;
using Barricade.Engine.Physics;

namespace Barricade.Tests.Engine.Core;

/// <summary>
/// The hierarchy-active state and a component's active-and-enabled state are kept on the object
/// and the component; these cases change them from afar (a parent, a grandparent, a destroy).
/// </summary>
public class ActiveStateCacheTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each case, so no engine is shared between cases.
    /// </summary>
    private readonly GameEngine _engine = EngineFixture.Create();

    // grandparent → parent → child, plus an inactive root and a child that switched itself off.
    private sealed record Tree(GameObject Grandparent, GameObject Parent, GameObject Child, GameObject SelfOff,
        GameObject InactiveRoot, Probe ChildProbe);

    private Tree Build()
    {
        var grandparent = _engine.CreateObject("grandparent");
        var parent = _engine.CreateObject("parent", grandparent.transform);
        var child = _engine.CreateObject("child", parent.transform);
        var selfOff = _engine.CreateObject("selfOff", parent.transform);
        selfOff.SetActive(false);
        var inactiveRoot = _engine.CreateObject("inactiveRoot");
        inactiveRoot.SetActive(false);
        return new Tree(grandparent, parent, child, selfOff, inactiveRoot, child.AddComponent<Probe>());
    }

    /// <summary>
    /// Each text must match a case in Apply; the bool says whether the child's probe should still
    /// run after the change.
    /// </summary>
    public static TheoryData<string, bool> Changes => new()
    {
        { "reparent child under inactive root", false },
        { "reparent parent under inactive root", false },
        { "deactivate grandparent", false },
        { "deactivate and reactivate grandparent", true },
        { "reparent under inactive root, then back to the root", true },
        { "activate the inactive root holding the parent", true },
        { "destroy grandparent", false },
        { "disable the probe, deactivate and reactivate grandparent", false },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Cached_states_follow_every_change_from_above(string change, bool childRuns)
    {
        var tree = Build();
        // A frame runs before the change, so it meets objects already in play and not just
        // created.
        _engine.Step(EngineFixture.Frame);

        Apply(tree, change);
        // A destroy takes effect at the end of the frame.
        _engine.Step(EngineFixture.Frame);
        // Counted after the settling frame, so an update made during the frame of the change or
        // destroy does not pass for one made afterwards.
        var updatesBefore = tree.ChildProbe.Updates;
        _engine.Steps(2);

        foreach (var obj in new[] { tree.Grandparent, tree.Parent, tree.Child, tree.SelfOff, tree.InactiveRoot })
            Assert.Equal(WalkedActive(obj), obj.activeInHierarchy);
        // This object switched itself off, so reactivating an ancestor must not bring it back.
        Assert.False(tree.SelfOff.activeInHierarchy);
        // Both parts are needed: with the probe disabled the child itself is active again, yet the
        // probe must not run.
        Assert.Equal(childRuns, tree.Child.activeInHierarchy && tree.ChildProbe.enabled);
        Assert.Equal(childRuns, tree.ChildProbe.isActiveAndEnabled);
        Assert.Equal(childRuns, tree.ChildProbe.Updates > updatesBefore);
    }

    private static void Apply(Tree tree, string change)
    {
        switch (change)
        {
            case "reparent child under inactive root":
                tree.Child.transform.SetParent(tree.InactiveRoot.transform);
                break;
            case "reparent parent under inactive root":
                tree.Parent.transform.SetParent(tree.InactiveRoot.transform);
                break;
            case "deactivate grandparent":
                tree.Grandparent.SetActive(false);
                break;
            case "deactivate and reactivate grandparent":
                tree.Grandparent.SetActive(false);
                tree.Grandparent.SetActive(true);
                break;
            case "reparent under inactive root, then back to the root":
                tree.Child.transform.SetParent(tree.InactiveRoot.transform);
                // A null parent makes the child a root again. Its own flag was never changed, so
                // it is active once more.
                tree.Child.transform.SetParent(null);
                break;
            case "activate the inactive root holding the parent":
                tree.Parent.transform.SetParent(tree.InactiveRoot.transform);
                // The child sits two levels below the root switched on here, so the change has to
                // pass through the parent to reach it.
                tree.InactiveRoot.SetActive(true);
                break;
            case "destroy grandparent":
                // This only requests the destroy; the caller's next step carries it out.
                tree.Grandparent.Engine.Destroy(tree.Grandparent);
                break;
            case "disable the probe, deactivate and reactivate grandparent":
                // Disabled before the toggle, to show that reactivating an ancestor leaves a
                // component's own enabled flag alone.
                tree.ChildProbe.enabled = false;
                tree.Grandparent.SetActive(false);
                tree.Grandparent.SetActive(true);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(change), change, null);
        }
    }

    // The state as the parents' own flags give it.
    private static bool WalkedActive(GameObject obj)
    {
        // Asked first, because a destroyed object counts as inactive whatever its flags or its
        // parents' flags say.
        if (obj.IsDestroyed) return false;
        // One switched-off object anywhere on the way to the root is enough to make the result
        // false.
        for (var t = obj.transform; t is not null; t = t.parent)
            if (!t.gameObject.activeSelf) return false;
        return true;
    }

    [Fact]
    public void An_object_destroyed_is_inactive_and_its_components_stop()
    {
        var tree = Build();
        _engine.Step(EngineFixture.Frame);

        _engine.Destroy(tree.Child);
        // Destroy alone changes nothing yet: the probe stays active until the frame ends.
        Assert.True(tree.ChildProbe.isActiveAndEnabled);
        _engine.Step(EngineFixture.Frame);

        Assert.False(tree.Child.activeInHierarchy);
        Assert.False(tree.ChildProbe.isActiveAndEnabled);
        Assert.True(tree.Parent.activeInHierarchy);
    }

    [Fact]
    public void A_collider_moved_into_a_plain_parent_follows_the_parents_moves()
    {
        // The parent never held a collider until one was attached below it.
        var parent = _engine.CreateObject("parent");
        var holder = _engine.CreateObject("holder");
        holder.AddComponent<BoxCollider2D>().size = Vector2.One;
        // The collider is added before the holder gets its parent, so the parent gains a collider
        // below it only through this move.
        holder.transform.SetParent(parent.transform);
        _engine.Step(EngineFixture.Frame);

        // No step follows the move, so the queries must find the collider at its new place without
        // waiting for a frame.
        parent.transform.position = new Vector3(10f, 0f, 0f);

        // The unit box has gone from the origin to x = 10, far outside a circle of radius 0.1 at
        // the origin.
        Assert.Null(_engine.Physics.OverlapCircle(Vector2.Zero, 0.1f));
        Assert.NotNull(_engine.Physics.OverlapCircle(new Vector2(10f, 0f), 0.1f));
    }
}
