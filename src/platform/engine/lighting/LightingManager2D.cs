namespace Vurn.Engine;

/// <summary>Darkens what its cameras have drawn. Without a custom camera, it gives the main camera the first preset.</summary>
[Scriptable(AllMembers = true)]
public sealed class LightingManager2D : Component
{
    public const int MaxCustomCameras = 32;

    [Stored]
    public LightingProfile Profile { get; set => field = value ?? new(); } = new();

    [Stored]
    public List<LightingCamera> CustomCameras { get; set; } = [];

    /// <summary>Replaces the camera of that number and keeps its preset. A new number starts with the first preset.</summary>
    public void SetCustomCamera(int id, Camera? camera)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(id);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(id, MaxCustomCameras);
        while (CustomCameras.Count <= id)
            CustomCameras.Add(new LightingCamera());
        CustomCameras[id].Camera = camera;
    }

    /// <summary>Null for a camera that is not this manager's.</summary>
    internal LightmapPreset? PresetFor(Camera camera)
    {
        bool hasCustomCamera = false;
        foreach (var custom in CustomCameras)
        {
            if (custom.Camera == camera)
                return Profile.GetPreset(custom.Preset);
            hasCustomCamera |= custom.Camera.IsAlive();
        }

        return !hasCustomCamera && camera.GameObject.CompareTag(Camera.MainTag) ? Profile.GetPreset(0) : null;
    }

    private protected override void ActivityChanged() => Game.Module<LightingPass>().Managers.Update(this);
}
