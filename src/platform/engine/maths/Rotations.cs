namespace Vurn.Engine;

/// <summary>Makes and reads quaternions. Euler angles are degrees, applied about z, then x, then y.</summary>
[Scriptable(AllMembers = true)]
public static class Rotations
{
    public static Quaternion FromEuler(Vector3 degrees) => FromEuler(degrees.X, degrees.Y, degrees.Z);

    public static Quaternion FromEuler(float x, float y, float z) =>
        Quaternion.CreateFromYawPitchRoll(float.DegreesToRadians(y), float.DegreesToRadians(x), float.DegreesToRadians(z));

    /// <summary>Each angle is in [0, 360).</summary>
    public static Vector3 ToEuler(Quaternion rotation)
    {
        var (x, y, z, w) = ((double)rotation.X, (double)rotation.Y, (double)rotation.Z, (double)rotation.W);
        double squaredLength = x * x + y * y + z * z + w * w;
        if (squaredLength == 0)
            return Vector3.Zero;

        // Straight up or down, the turns about y and z are one turn, which is given to y.
        double sinPitch = 2 * (w * x - y * z) / squaredLength;
        if (Math.Abs(sinPitch) > 0.9999999)
            return new Vector3(sinPitch > 0 ? 90 : 270, ToDegrees(2 * Math.Atan2(y, w)), 0);

        double yaw = Math.Atan2(2 * (w * y + x * z), w * w - x * x - y * y + z * z);
        double roll = Math.Atan2(2 * (w * z + x * y), w * w - x * x + y * y - z * z);
        return new Vector3(ToDegrees(Math.Asin(sinPitch)), ToDegrees(yaw), ToDegrees(roll));
    }

    /// <summary>The shortest turn from one direction to another; half a turn is made about z where that serves.</summary>
    public static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        from = from.Normalized();
        to = to.Normalized();
        float cosine = Vector3.Dot(from, to);
        if (cosine > -0.999999f)
            return Normalized(new Quaternion(Vector3.Cross(from, to), 1 + cosine));

        var axis = (Vector3.UnitZ - from * from.Z).Normalized();
        return new Quaternion(axis == Vector3.Zero ? Vector3.UnitX : axis, 0);
    }

    /// <summary>A quaternion too short to have a direction becomes no rotation.</summary>
    public static Quaternion Normalized(Quaternion rotation)
    {
        float squaredLength = rotation.LengthSquared();
        if (MathF.Abs(squaredLength - 1) < 1e-6f)
            return rotation;
        return squaredLength > 1e-10f && float.IsFinite(squaredLength) ? Quaternion.Normalize(rotation) : Quaternion.Identity;
    }

    private static float ToDegrees(double radians)
    {
        float degrees = (float)double.RadiansToDegrees(radians);

        // Rounding noise just below zero must read as 0 and not as 360.
        return degrees < -1e-4f ? degrees + 360 : degrees is > 0 and < 360 ? degrees : 0;
    }
}
