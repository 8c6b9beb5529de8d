/*
 * Checks the conversion between Euler angles in degrees and quaternions: where single turns send
 * the x axis, whether converting back keeps the rotation, and in which order the turns are
 * applied.
 */
using System.Numerics;
using Barricade.Engine.Core;

namespace Barricade.Tests.Engine.Core;

public class EulerTests
{
    [Theory]
    [InlineData(0, 0, 90, 0, 1, 0)]
    [InlineData(0, 180, 0, -1, 0, 0)]
    [InlineData(0, 0, 180, -1, 0, 0)]
    [InlineData(0, 90, 0, 0, 0, -1)]
    public void Right_direction_follows_euler_angles(float x, float y, float z, float rx, float ry, float rz)
    {
        var right = Vector3.Transform(Vector3.UnitX, Euler.ToQuaternion(x, y, z));
        Assert.Equal(rx, right.X, 4);
        Assert.Equal(ry, right.Y, 4);
        Assert.Equal(rz, right.Z, 4);
    }

    [Theory]
    [InlineData(10, 20, 30)]
    [InlineData(0, 180, 4)]
    [InlineData(0, 0, 355)]
    [InlineData(45, 300, 120)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var back = Euler.ToEuler(Euler.ToQuaternion(x, y, z));
        var again = Euler.ToQuaternion(back);
        var original = Euler.ToQuaternion(x, y, z);
        // Different angles can describe one rotation, so rotations are compared. A quaternion and
        // its negative turn alike, hence the absolute value of the dot product, which is 1 for
        // equal rotations.
        Assert.True(MathF.Abs(Quaternion.Dot(again, original)) > 0.9999f, $"{back} does not describe ({x}, {y}, {z})");
    }

    [Fact]
    public void Z_is_applied_before_x_before_y()
    {
        // Turning z 90 then y 90: (1,0,0) -> (0,1,0) -> stays (0,1,0).
        var q = Euler.ToQuaternion(0, 90, 90);
        // With y first the result would be (0,0,-1), which the z turn leaves alone, so this vector
        // tells the two orders apart.
        var v = Vector3.Transform(Vector3.UnitX, q);
        Assert.Equal(0f, v.X, 4);
        Assert.Equal(1f, v.Y, 4);
        Assert.Equal(0f, v.Z, 4);
    }
}
