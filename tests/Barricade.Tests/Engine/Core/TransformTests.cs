/*
 * Checks how a transform combines its local position, rotation and scale with those of its
 * parents, and how world values set on a child are turned back into local ones. Parent builds a
 * root with given local values, a child is placed under it, and Near compares the result. The same
 * table of cases serves both directions, local to world and world to local. Mirrored and flat
 * parents, with negative or zero scale, get cases of their own.
 */
using System.Numerics;
using Barricade.Engine.Core;

namespace Barricade.Tests.Engine.Core;

public class TransformTests
{
    private const int Digits = 4;
    private readonly GameEngine _engine = EngineFixture.Create();

    /// <summary>
    /// Compares to four decimals, because rotations and divisions in float do not come out exact.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual)
    {
        Assert.Equal(expected.X, actual.X, Digits);
        Assert.Equal(expected.Y, actual.Y, Digits);
        Assert.Equal(expected.Z, actual.Z, Digits);
    }

    /// <summary>
    /// The object has no parent, so the local values set here are also its world values.
    /// </summary>
    private Transform Parent(Vector3 position, Vector3 euler, Vector3 scale)
    {
        var t = _engine.CreateObject("parent").transform;
        t.localPosition = position;
        t.localEulerAngles = euler;
        t.localScale = scale;
        return t;
    }

    [Fact]
    public void A_child_turned_half_round_under_a_mirrored_parent_points_right_to_minus_x()
    {
        var parent = Parent(Vector3.Zero, Vector3.Zero, new Vector3(-0.6f, 0.6f, 0f));
        var child = _engine.CreateObject("child", parent).transform;
        child.localEulerAngles = new Vector3(0, 180, 0);

        // The half turn about y takes +x to -x. If the parent's x scale of -0.6 counted as well,
        // it would flip the direction back to +x.
        Near(new Vector3(-1, 0, 0), child.right);
    }

    /// <summary>
    /// In the last case the z turn comes first: +x goes to +y, and the half turn about y then
    /// leaves +y where it is.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 1, 0, 0)]
    [InlineData(0, 180, 0, -1, 0, 0)]
    [InlineData(0, 0, 90, 0, 1, 0)]
    [InlineData(0, 180, 90, 0, 1, 0)]
    public void Right_ignores_scale_of_the_object_and_its_parents(float x, float y, float z, float rx, float ry, float rz)
    {
        var parent = Parent(new Vector3(2, 3, 0), Vector3.Zero, new Vector3(-3f, 0.5f, 1f));
        var child = _engine.CreateObject("child", parent).transform;
        child.localScale = new Vector3(-1f, 2f, 1f);
        child.localEulerAngles = new Vector3(x, y, z);

        Near(new Vector3(rx, ry, rz), child.right);
    }

    /// <summary>
    /// The order is scale, rotate, translate. In the third row (1, 0, 0) is scaled to (2, 0, 0),
    /// turned by 90 to (0, 2, 0) and moved to (1, 4, 0). In the last row, rotating first would give
    /// (-3, 1, 0) instead.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3, Vector3, Vector3> WorldCases => new()
    {
        // parent position, parent euler, parent scale, child local position, expected world position
        { new(1, 2, 0), Vector3.Zero, Vector3.One, new(1, 1, 0), new(2, 3, 0) },
        { new(1, 2, 0), new(0, 0, 90), Vector3.One, new(1, 0, 0), new(1, 3, 0) },
        { new(1, 2, 0), new(0, 0, 90), new(2, 2, 1), new(1, 0, 0), new(1, 4, 0) },
        { new(0, 0, 0), Vector3.Zero, new(-0.6f, 0.6f, 0), new(5, 5, 3), new(-3, 3, 0) },
        { new(10, 0, 0), new(0, 180, 0), new(2, 1, 1), new(1, 1, 0), new(8, 1, 0) },
        // Scale is applied before the parent's rotation.
        { Vector3.Zero, new(0, 0, 90), new(3, 1, 1), new(1, 1, 0), new(-1, 3, 0) },
    };

    [Theory]
    [MemberData(nameof(WorldCases))]
    public void World_position_composes_the_parents_translation_rotation_and_scale(
        Vector3 parentPosition, Vector3 parentEuler, Vector3 parentScale, Vector3 local, Vector3 world)
    {
        var parent = Parent(parentPosition, parentEuler, parentScale);
        var child = _engine.CreateObject("child", parent).transform;
        child.localPosition = local;

        Near(world, child.position);
    }

    [Fact]
    public void World_position_composes_through_two_levels()
    {
        var root = Parent(new Vector3(1, 0, 0), new Vector3(0, 0, 90), new Vector3(2, 2, 1));
        var middle = _engine.CreateObject("middle", root).transform;
        middle.localPosition = new Vector3(1, 0, 0); // world (1, 2, 0), turned 90, scale 2
        var leaf = _engine.CreateObject("leaf", middle).transform;
        leaf.localPosition = new Vector3(0, 1, 0); // one local unit up: world two units to -x

        // Under middle the leaf is at (1, 1, 0) in root's space; scaled by 2 that is (2, 2, 0),
        // turned by 90 it is (-2, 2, 0), and root's position brings it to (-1, 2, 0).
        Near(new Vector3(-1, 2, 0), leaf.position);
    }

    [Theory]
    [MemberData(nameof(WorldCases))]
    public void Setting_the_world_position_under_a_parent_reads_back(
        Vector3 parentPosition, Vector3 parentEuler, Vector3 parentScale, Vector3 local, Vector3 world)
    {
        var parent = Parent(parentPosition, parentEuler, parentScale);
        var child = _engine.CreateObject("child", parent).transform;

        child.position = world;

        // With a scale of 0 on z the z of the world point cannot be reached; x and y must be.
        var expected = parentScale.Z == 0 ? world with { Z = parentPosition.Z } : world;
        Near(expected, child.position);
        // A flat parent loses the local z: the row with local z 3 has world z 0, so 3 cannot be
        // recovered and the local check is left out.
        if (parentScale.Z != 0) Near(local, child.localPosition);
    }

    [Fact]
    public void Setting_the_world_position_under_a_mirrored_parent_sets_the_local_position_through_the_scale()
    {
        var parent = Parent(new Vector3(3, 1, 0), Vector3.Zero, new Vector3(-0.6f, 0.6f, 0f));
        var child = _engine.CreateObject("child", parent).transform;

        child.position = new Vector3(0, 0, 5);

        // Per axis it is the offset from the parent divided by the scale: (0 - 3) / -0.6 = 5 and
        // (0 - 1) / 0.6 = -1.67. On z the scale is 0, and the local value must be 0 rather than
        // the result of a division by zero.
        Near(new Vector3(5, -1f / 0.6f, 0), child.localPosition);
        // The requested z of 5 is lost, and the child reads back at the parent's z.
        Near(new Vector3(0, 0, 0), child.position);
        Assert.False(float.IsNaN(child.localPosition.Z));
    }

    [Fact]
    public void World_rotation_set_under_a_turned_parent_reads_back()
    {
        var parent = Parent(Vector3.Zero, new Vector3(0, 0, 30), Vector3.One);
        var child = _engine.CreateObject("child", parent).transform;

        // The local rotation has to undo the parent's 30 degrees first, so that parent and child
        // together give this one.
        child.eulerAngles = new Vector3(0, 180, 45);

        Near(new Vector3(0, 180, 45), child.eulerAngles);
        // Turning half round about y mirrors the parent's z turn: 45 − (−30).
        Near(new Vector3(0, 180, 75), child.localEulerAngles);
    }

    [Fact]
    public void SetParent_keeping_the_world_position_changes_the_local_one()
    {
        var parent = Parent(new Vector3(4, 0, 0), new Vector3(0, 0, 90), new Vector3(2, 2, 1));
        var obj = _engine.CreateObject("obj").transform;
        obj.position = new Vector3(4, 2, 0);

        obj.SetParent(parent, worldPositionStays: true);

        Near(new Vector3(4, 2, 0), obj.position);
        // The way back through the parent: (4, 2, 0) less (4, 0, 0) is (0, 2, 0), turned by -90 it
        // is (2, 0, 0), and divided by the scale of 2 it is (1, 0, 0).
        Near(new Vector3(1, 0, 0), obj.localPosition);
        Assert.Same(obj, parent.GetChild(0));
    }

    [Fact]
    public void A_transform_cannot_become_its_own_descendant()
    {
        var root = _engine.CreateObject("root").transform;
        var child = _engine.CreateObject("child", root).transform;

        // The refusal must come before any link is changed, hence the check that root still has no
        // parent; a loop would leave the chain of parents without an end.
        Assert.Throws<InvalidOperationException>(() => root.SetParent(child));
        Assert.Null(root.parent);
    }
}
