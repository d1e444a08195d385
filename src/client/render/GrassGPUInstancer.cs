using System.Runtime.InteropServices;

namespace Vurn.Client.Render;

/// <summary>Replaces the tagged sprites that are there when it starts by one instanced draw, in which they sway.</summary>
public sealed class GrassGPUInstancer : Behaviour
{
    private static readonly Bounds s_Bounds = new(Vector3.Zero, new Vector3(100));

    /// <summary>A material of the shader "Grass", whose main texture is that of the sprites.</summary>
    public Material? grassMaterial;

    public string grassTag = "Grass";

    // The ranges from which each blade draws its own values.
    public float minWindStrength = 0.1f;
    public float maxWindStrength = 0.3f;
    public float minCollisionShake;
    public float maxCollisionShake = 0.5f;

    private readonly List<Matrix4x4> instanceMatrices = [];
    private readonly List<Color> instanceColors = [];
    private readonly List<Vector4> instanceUVs = [];
    private readonly List<float> instanceWindStrengths = [];
    private readonly List<float> instanceCollisionShakes = [];
    private StructuredBuffer? matricesBuffer;
    private StructuredBuffer? colorsBuffer;
    private StructuredBuffer? uvsBuffer;
    private StructuredBuffer? windStrengthsBuffer;
    private StructuredBuffer? collisionShakesBuffer;
    private Mesh? quadMesh;

    /// <summary>Stretches the unit quad to the sprite's size around the object's origin, wherever the pivot is.</summary>
    public static Matrix4x4 GetAdjustedMatrix(SpriteRenderer renderer)
    {
        var transform = renderer.Transform;
        return Matrix4x4.CreateScale(transform.LocalScale * new Vector3(renderer.Sprite?.Size ?? Vector2.One, 1))
            * Matrix4x4.CreateFromQuaternion(transform.Rotation)
            * Matrix4x4.CreateTranslation(transform.Position);
    }

    /// <summary>The least u and v of the sprite in its texture, and then the greatest.</summary>
    public static Vector4 GetSpriteUVData(Sprite? sprite) =>
        sprite?.UvRect is { } uv ? new Vector4(uv.X, uv.Y, uv.XMax, uv.YMax) : new Vector4(0, 0, 1, 1);

    public void CreateQuadMesh()
    {
        Destroy(quadMesh);
        quadMesh = new Mesh
        {
            Vertices = [new(-0.5f, -0.5f, 0), new(0.5f, -0.5f, 0), new(-0.5f, 0.5f, 0), new(0.5f, 0.5f, 0)],
            Uv = [new(0, 0), new(1, 0), new(0, 1), new(1, 1)],
            Triangles = [0, 2, 1, 2, 3, 1],
        };
    }

    /// <summary>Takes the sprites in the order of the hierarchy, which is the order in which they are drawn.</summary>
    public void CollectGrassInstances()
    {
        foreach (var renderer in GameObject.FindObjectsOfType<SpriteRenderer>())
        {
            if (renderer.GameObject.CompareTag(grassTag) && renderer.Sprite.IsAlive())
            {
                AddInstance(renderer);
                renderer.Enabled = false;
            }
        }

        EngineLog.Info($"收集到 {instanceMatrices.Count} 个草实例");
    }

    public void CreateComputeBuffers()
    {
        if (instanceMatrices.Count == 0)
        {
            return;
        }

        ReleaseBuffers();
        matricesBuffer = Upload(instanceMatrices);
        colorsBuffer = Upload(instanceColors);
        uvsBuffer = Upload(instanceUVs);
        windStrengthsBuffer = Upload(instanceWindStrengths);
        collisionShakesBuffer = Upload(instanceCollisionShakes);
    }

    public void SetupMaterialBuffers()
    {
        // Without buffers of its own it must not unbind those of another instancer that shares the material.
        if (grassMaterial.OrNull() is not { } material || matricesBuffer is null)
        {
            return;
        }

        material.SetBuffer("_InstanceMatrices", matricesBuffer);
        material.SetBuffer("_InstanceColors", colorsBuffer);
        material.SetBuffer("_InstanceUVs", uvsBuffer);
        material.SetBuffer("_InstanceWindStrengths", windStrengthsBuffer);
        material.SetBuffer("_InstanceCollisionShakes", collisionShakesBuffer);
    }

    protected override void OnStart()
    {
        CreateQuadMesh();
        CollectGrassInstances();
        CreateComputeBuffers();
        SetupMaterialBuffers();
    }

    protected override void OnUpdate()
    {
        if (instanceMatrices.Count > 0 && grassMaterial.IsAlive() && quadMesh.IsAlive())
        {
            RenderPipeline.Current.Enqueue(new InstancedDraw(quadMesh, 0, grassMaterial, instanceMatrices.Count, s_Bounds));
        }
    }

    protected override void OnDestroy()
    {
        ReleaseBuffers();
        Destroy(quadMesh);
    }

    private static StructuredBuffer Upload<T>(List<T> elements) where T : unmanaged =>
        StructuredBuffer.Create<T>(CollectionsMarshal.AsSpan(elements));

    private static float RandomBetween(float min, float max) => float.Lerp(min, max, Random.Shared.NextSingle());

    private void AddInstance(SpriteRenderer renderer)
    {
        instanceMatrices.Add(GetAdjustedMatrix(renderer));
        instanceColors.Add(renderer.Color);
        instanceUVs.Add(GetSpriteUVData(renderer.Sprite));
        instanceWindStrengths.Add(RandomBetween(minWindStrength, maxWindStrength));
        instanceCollisionShakes.Add(RandomBetween(minCollisionShake, maxCollisionShake));
    }

    private void ReleaseBuffers()
    {
        DestroyImmediate(matricesBuffer);
        DestroyImmediate(colorsBuffer);
        DestroyImmediate(uvsBuffer);
        DestroyImmediate(windStrengthsBuffer);
        DestroyImmediate(collisionShakesBuffer);
    }
}
