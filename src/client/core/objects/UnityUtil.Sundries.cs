namespace Vurn.Client.Core;

public static partial class UnityUtil
{
    /// <summary>Turns the offset by Euler angles in degrees: the roll is about x, the pitch about y, the yaw about z.</summary>
    public static void GetRotatePosition(
        int Roll, int Pitch, int Yaw, int v3OffsetPosx, int v3OffsetPosy, int v3OffsetPosz,
        out float iV3x, out float iV3y, out float iV3z)
    {
        var offset = new Vector3(v3OffsetPosx, v3OffsetPosy, v3OffsetPosz);
        var turned = Vector3.Transform(offset, Rotations.FromEuler(Roll, Pitch, Yaw));
        (iV3x, iV3y, iV3z) = (turned.X, turned.Y, turned.Z);
    }

    /// <summary>Collects the managed heap in full, but not Lua's.</summary>
    public static void GC() => System.GC.Collect();

    /// <summary>Always gives an empty list: the path is not read.</summary>
    public static void GetFileList(string? sPath, out List<string> lFile) => lFile = [];
}
