using System.Collections.Immutable;

namespace Vurn.Engine;

/// <summary>A built-in way to colour triangles: its name and its inputs. A device holds the code under that name.</summary>
[Scriptable]
public sealed class Shader
{
    private static readonly Dictionary<string, int> s_PropertyIds = [];

    private Shader(
        string name, ShaderValue[]? values = null, string[]? textures = null, string[]? keywords = null, string[]? buffers = null,
        ShaderPass[]? passes = null)
    {
        Name = name;
        Passes = [.. passes ?? [ShaderPass.Main]];
        foreach (var pass in Passes)
            TagBits |= pass.Tag.Bit;
        Values =
        [
            new ShaderValue("_Color", Vector4.One),
            new ShaderValue("_MainTexTiling", new Vector4(1, 1, 0, 0)),
            new ShaderValue("_GlobalLayerAlpha", Vector4.UnitX),
            .. values ?? [],
        ];
        Textures = ["_MainTex", .. textures ?? []];
        TextureIds = [.. Textures.Select(PropertyToId)];
        Buffers = [.. buffers ?? []];
        BufferIds = [.. Buffers.Select(PropertyToId)];
        Keywords = [.. keywords ?? []];
    }

    /// <summary>Every shader, each with only the inputs that it has beyond the common ones.</summary>
    public static ImmutableArray<Shader> All { get; } =
    [
        new("Sprite", keywords: ["GRAYSCALE"]),
        new("Solid"),
        new("Skeleton", SkeletonValues, keywords: ["GRAYSCALE"]),
        new("SkeletonOutline", [.. SkeletonValues, new("_OutlineColor", Vector4.One), new("_OutlineWidth", 2 * Vector4.UnitX)],
            keywords: ["GRAYSCALE"], passes: [new ShaderPass("Outline", ShaderTagId.Outline), ShaderPass.Main]),
        new("Fog", textures: ["_MaskTex"]),
        new("MiniMap", textures: ["_MaskTex"]),
        new("Interface", textures: ["_SecondTex", "_ThirdTex", "_FourthTex"]),
        new("Tuft", [new("_Time", Vector4.Zero), new("_CollisionShake", Vector4.Zero), new("_ShakeDistance", Vector4.UnitX / 4)]),
        new("Grass", [new("_Time", Vector4.Zero)], buffers:
            ["_InstanceMatrices", "_InstanceColors", "_InstanceUVs", "_InstanceWindStrengths", "_InstanceCollisionShakes"]),
    ];

    /// <summary>"Sprite": the texture times the vertex colour times "_Color".</summary>
    public static Shader Default => All[0];

    [Scriptable]
    public string Name { get; }

    public ImmutableArray<ShaderValue> Values { get; }

    /// <summary>The names of the textures that it reads, "_MainTex" first.</summary>
    public ImmutableArray<string> Textures { get; }

    /// <summary>The names of the structured buffers that it reads. With any, it serves instanced draws alone.</summary>
    public ImmutableArray<string> Buffers { get; }

    /// <summary>The switches that a material can turn on.</summary>
    public ImmutableArray<string> Keywords { get; }

    /// <summary>
    /// The ways in which it draws, in the order that a camera draws them: the last draws the picture itself, and those
    /// before it draw under it. A draw that names no pass has the last.
    /// </summary>
    public ImmutableArray<ShaderPass> Passes { get; }

    /// <summary>The pass that draws the picture itself.</summary>
    public int MainPass => Passes.Length - 1;

    /// <summary>The <see cref="ShaderTagId.Bit"/>s of the passes' tags.</summary>
    internal ulong TagBits { get; }

    internal ImmutableArray<int> TextureIds { get; }

    internal ImmutableArray<int> BufferIds { get; }

    // The stencil comparison, 8 for "always", is only kept for the scripts that set it: nothing here masks by stencil.
    private static ShaderValue[] SkeletonValues =>
        [new("_FillColor", Vector4.One), new("_FillPhase", Vector4.Zero), new("_StencilComp", 8 * Vector4.UnitX)];

    [Scriptable]
    public static Shader? Find(string name) => All.FirstOrDefault(shader => shader.Name == name);

    /// <summary>A quicker stand-in for the name, good as long as the process runs. Safe on any thread.</summary>
    public static int PropertyToId(string name)
    {
        lock (s_PropertyIds)
        {
            if (!s_PropertyIds.TryGetValue(name, out int id))
                s_PropertyIds.Add(name, id = s_PropertyIds.Count + 1);
            return id;
        }
    }

    /// <summary>Sets the value for the draws that follow, unless their material or block has its own.</summary>
    public static void SetGlobalFloat(int id, float value) => Game.Module<SharedGraphics>().Globals.Set(id, value);

    [Scriptable]
    public static void SetGlobalFloat(string name, float value) => SetGlobalFloat(PropertyToId(name), value);

    public static float GetGlobalFloat(int id) => Game.Module<SharedGraphics>().Globals.GetValue(id)?.X ?? 0;

    [Scriptable]
    public static float GetGlobalFloat(string name) => GetGlobalFloat(PropertyToId(name));

    public override string ToString() => Name;

    internal Vector4? GetDefault(int id)
    {
        foreach (var value in Values)
        {
            if (value.Id == id)
                return value.Default;
        }

        return null;
    }
}

/// <summary>A float, vector or colour that a shader reads, and what it is while nothing sets it.</summary>
public sealed record ShaderValue(string Name, Vector4 Default)
{
    internal int Id { get; } = Shader.PropertyToId(Name);
}

/// <summary>One of a shader's ways to draw. Its name, upper-cased and followed by "_PASS", is defined in its code.</summary>
/// <param name="Tag">What a renderer feature chooses it by.</param>
public sealed record ShaderPass(string Name, ShaderTagId Tag)
{
    /// <summary>The pass of a shader that has just one.</summary>
    public static ShaderPass Main { get; } = new("Main", ShaderTagId.TwoD);
}

/// <summary>The name of a kind of shader pass, by which a renderer feature draws some passes and not others.</summary>
public readonly struct ShaderTagId : IEquatable<ShaderTagId>
{
    private static readonly Dictionary<string, int> s_Numbers = [];

    public ShaderTagId(string name)
    {
        Name = name;
        lock (s_Numbers)
        {
            if (!s_Numbers.TryGetValue(name, out int number))
                s_Numbers.Add(name, number = s_Numbers.Count + 1);
            Number = number;
        }
    }

    /// <summary>The pass of 2D renderers, which every built-in shader's picture has.</summary>
    public static ShaderTagId TwoD { get; } = new("2D");

    /// <summary>Tags that the pipeline knows for the pictures of other shaders; no built-in one uses them.</summary>
    public static ShaderTagId Forward { get; } = new("Forward");

    public static ShaderTagId ForwardOnly { get; } = new("ForwardOnly");

    public static ShaderTagId Unlit { get; } = new("Unlit");

    /// <summary>The skeletons' outline, which a figure's picture is drawn over.</summary>
    public static ShaderTagId Outline { get; } = new("Outline");

    public string Name { get; }

    /// <summary>One bit for the tag, which others may share: a set of these tells quickly which tags are surely absent.</summary>
    internal ulong Bit => 1UL << (Number & 63);

    // The same for the same name, and 0 for none.
    private int Number { get; }

    public static bool operator ==(ShaderTagId left, ShaderTagId right) => left.Number == right.Number;

    public static bool operator !=(ShaderTagId left, ShaderTagId right) => left.Number != right.Number;

    public bool Equals(ShaderTagId other) => Number == other.Number;

    public override bool Equals(object? obj) => obj is ShaderTagId other && Equals(other);

    public override int GetHashCode() => Number;

    public override string ToString() => Name;
}

/// <summary>The ids of the properties that every shader has.</summary>
public static class ShaderIds
{
    public static int MainTex { get; } = Shader.PropertyToId("_MainTex");

    /// <summary>The main texture's scale in X and Y and its offset in Z and W.</summary>
    public static int MainTexTiling { get; } = Shader.PropertyToId("_MainTexTiling");

    public static int Color { get; } = Shader.PropertyToId("_Color");

    public static int GlobalLayerAlpha { get; } = Shader.PropertyToId("_GlobalLayerAlpha");
}
