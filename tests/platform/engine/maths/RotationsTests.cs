/*
 * Checks that Euler angles in degrees and quaternions convert both ways, and that a rotation from
 * one direction to another also works for opposite directions.
 */
using CsCheck;

namespace Vurn.Engine.Tests;

public sealed class RotationsTests
{
    /// <summary>
    /// Quarter turns get a generator of their own, because random floats would hardly ever land on
    /// the exact angles where two axes line up.
    /// </summary>
    private static readonly Gen<float> s_Angle = Gen.OneOf(Gen.Int[-8, 8].Select(turns => turns * 90f), Gen.Float[-720, 720]);

    [Fact]
    public void Euler_angles_turn_about_z_then_x_then_y()
    {
        // x goes to y about z, y to z about x, and z to x about y; any other order ends elsewhere.
        Assert.True(Vector3.Transform(Vector3.UnitX, Rotations.FromEuler(90, 90, 90)).Approximately(Vector3.UnitX));
        Assert.True(Vector3.Transform(Vector3.UnitX, Rotations.FromEuler(0, 0, 90)).Approximately(Vector3.UnitY));
    }

    [Fact]
    public void Euler_angles_read_back_in_range_as_one_rotation() => Gen.Select(s_Angle, s_Angle, s_Angle).Sample((x, y, z) =>
    {
        var rotation = Rotations.FromEuler(x, y, z);
        var angles = Rotations.ToEuler(rotation);

        Assert.All([angles.X, angles.Y, angles.Z], angle => Assert.True(angle is >= 0 and < 360));
        // A quaternion and its negative are the same rotation, so a dot product of -1 passes as
        // well as 1.
        Assert.InRange(Math.Abs(Quaternion.Dot(rotation, Rotations.FromEuler(angles))), 0.99999, 1.00001);
    }, iter: 5000);

    /// <summary>
    /// The directions are not unit length, and (0, -2, 0) is the opposite case, where the cross
    /// product with UnitY is zero and gives no axis.
    /// </summary>
    [Theory]
    [InlineData(3, 4, 0)]
    [InlineData(0, -2, 0)]
    [InlineData(0, 0, 1)]
    public void FromTo_reaches_any_direction_including_the_opposite(float x, float y, float z)
    {
        var direction = new Vector3(x, y, z);
        Assert.True(
            Vector3.Transform(Vector3.UnitY, Rotations.FromTo(Vector3.UnitY, direction)).Approximately(direction.Normalized()));
    }
}
