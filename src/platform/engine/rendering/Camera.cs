namespace Vurn.Engine;

/// <summary>What a camera does to its target before it draws.</summary>
[Scriptable]
public enum CameraClearFlags
{
    /// <summary>Fills it with the background colour.</summary>
    SolidColor,

    /// <summary>Draws over what is there.</summary>
    Nothing,
}

/// <summary>Draws what lies along its object's z axis to the screen or into a texture. Scale has no effect on it.</summary>
[Scriptable]
public sealed partial class Camera : Component
{
    public const string MainTag = "MainCamera";

    // A perspective cannot begin at the eye.
    private const float LeastPerspectiveDistance = 0.01f;

    /// <summary>The oldest enabled camera whose active object has the tag "MainCamera".</summary>
    [Scriptable]
    public static Camera? Main
    {
        get
        {
            foreach (var camera in RenderPipeline.Current.Cameras.Read())
            {
                if (camera.GameObject.CompareTag(MainTag))
                    return camera;
            }

            return null;
        }
    }

    [Scriptable]
    [Stored]
    public bool Orthographic { get; set; } = true;

    /// <summary>Half the height of an orthographic view, in world units.</summary>
    [Scriptable]
    [Stored]
    public float OrthographicSize { get; set; } = 5;

    /// <summary>The angle from the bottom to the top of a view that is not orthographic, in degrees.</summary>
    [Scriptable]
    [Stored]
    public float FieldOfView { get; set; } = 60;

    /// <summary>The distance at which the view begins.</summary>
    [Scriptable]
    [Stored]
    public float NearClipPlane { get; set; }

    /// <summary>The distance at which the view ends.</summary>
    [Scriptable]
    [Stored]
    public float FarClipPlane { get; set; } = 1000;

    /// <summary>Cameras draw in ascending depth, and equal ones in the order they were made.</summary>
    [Scriptable]
    [Stored]
    public float Depth { get; set; }

    [Scriptable]
    [Stored]
    public CameraClearFlags ClearFlags { get; set; }

    /// <summary>Its alpha only counts in a target texture.</summary>
    [Scriptable]
    [Stored]
    public Color BackgroundColor { get; set; } = Color.Clear;

    /// <summary>The object layers that are drawn, one bit a layer (see <see cref="LayerMask"/>).</summary>
    [Scriptable]
    [Stored]
    public int CullingMask { get; set; } = LayerMask.Everything;

    /// <summary>None is the screen.</summary>
    [Scriptable]
    [Stored]
    public RenderTexture? TargetTexture
    {
        get => field.OrNull();
        set;
    }

    [Scriptable]
    public int PixelWidth => TargetTexture?.Width ?? Screen.Width;

    [Scriptable]
    public int PixelHeight => TargetTexture?.Height ?? Screen.Height;

    /// <summary>The target's width over its height.</summary>
    [Scriptable]
    public float Aspect => PixelSize.X / PixelSize.Y;

    public Frustum Frustum => new(ViewProjection);

    /// <summary>From the world to clip space, with depth from 0 to 1. A view without extent gives no finite values.</summary>
    public Matrix4x4 ViewProjection =>
        Matrix4x4.CreateTranslation(-Transform.Position)
        * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Transform.Rotation))
        * Projection;

    // A window can be shrunk to nothing, which must not put NaN into what scripts work out from it.
    private Vector2 PixelSize => Vector2.Max(new Vector2(PixelWidth, PixelHeight), Vector2.One);

    private Matrix4x4 Projection
    {
        get
        {
            var size = HalfExtentsAt(1) * 2;
            if (Orthographic)
                return Matrix4x4.CreateOrthographicLeftHanded(size.X, size.Y, NearClipPlane, FarClipPlane);

            float near = MathF.Max(NearClipPlane, LeastPerspectiveDistance);
            float far = MathF.Max(FarClipPlane, near + LeastPerspectiveDistance);
            return Matrix4x4.CreatePerspectiveLeftHanded(size.X * near, size.Y * near, near, far);
        }
    }

    /// <summary>Draws the scene as it is now, inside the call. The camera need not be enabled.</summary>
    [Scriptable]
    public void Render() => RenderPipeline.Current.Render(this);

    private protected override void ActivityChanged() => RenderPipeline.Current.Cameras.Update(this);
}
