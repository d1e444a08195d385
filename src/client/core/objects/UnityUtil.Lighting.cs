namespace Vurn.Client.Core;

// The lighting manager is named by the path of its scene object. A number that it has no place for is a quiet miss.
public static partial class UnityUtil
{
    public static void SetLight2dMgrCustomCamera(string? sGameObjPath, int id, int cameraGameObjectInstanceId)
    {
        if (id is >= 0 and < LightingManager2D.MaxCustomCameras
            && Resolve(cameraGameObjectInstanceId)?.GetComponent<Camera>() is { } camera)
            FindLighting(sGameObjPath)?.SetCustomCamera(id, camera);
    }

    public static void SetLight2dProfileDarknessColor(string? sGameObjPath, int idx, float r, float g, float b, float a) =>
        FindLighting(sGameObjPath)?.Profile.GetPreset(idx)?.DarknessColor = new Color(r, g, b, a);

    /// <summary>Does nothing unless the resolution is above 0.</summary>
    public static void SetLight2dProfileResolution(string? sGameObjPath, int idx, float resolution)
    {
        if (resolution > 0)
            FindLighting(sGameObjPath)?.Profile.GetPreset(idx)?.Resolution = resolution;
    }

    private static LightingManager2D? FindLighting(string? path) => GameObject.Find(path)?.GetComponent<LightingManager2D>();
}
