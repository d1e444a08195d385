namespace Vurn.Engine;

/// <summary>How what is drawn joins what is already there.</summary>
[Scriptable]
public enum BlendMode
{
    /// <summary>Covers it as far as the alpha says.</summary>
    Alpha,

    /// <summary>Brightens it.</summary>
    Additive,

    /// <summary>Darkens it.</summary>
    Multiply,

    /// <summary>Takes its place, alpha included.</summary>
    Replace,
}

/// <summary>A shader with values for its inputs. A property that the shader lacks is kept, and has no effect.</summary>
[Scriptable]
public sealed class Material : EngineObject
{
    /// <summary>The <see cref="RenderQueue"/> of a new material.</summary>
    public const int TransparentQueue = 3000;

    private readonly HashSet<string> m_Keywords = [];

    public Material() : this(Shader.Default)
    {
    }

    [Scriptable]
    public Material(Shader shader)
    {
        Shader = shader;
        Name = shader.Name;
    }

    /// <summary>A copy, name included, that changes independently of its source.</summary>
    [Scriptable]
    public Material(Material source) : this(source.Shader)
    {
        Name = source.Name;
        RenderQueue = source.RenderQueue;
        BlendMode = source.BlendMode;
        Properties.CopyFrom(source.Properties);
        m_Keywords.UnionWith(source.m_Keywords);
    }

    /// <summary>The material that everything without one of its own shares.</summary>
    public static Material Default => Game.Module<SharedGraphics>().DefaultMaterial;

    [Scriptable, Stored]
    public Shader Shader
    {
        get;
        set
        {
            field = value ?? throw new ArgumentNullException(nameof(value), "A material needs a shader.");
            DrawSettings.NoteChange();
        }
    }

    [Scriptable, Stored]
    public BlendMode BlendMode
    {
        get;
        set
        {
            field = value;
            DrawSettings.NoteChange();
        }
    }

    /// <summary>Among renderers of one sorting layer and order, the lower queue is drawn first.</summary>
    [Scriptable, Stored]
    public int RenderQueue { get; set; } = TransparentQueue;

    /// <summary>The property "_Color".</summary>
    [Scriptable, Stored]
    public Color Color
    {
        get => GetColor(ShaderIds.Color);
        set => SetColor(ShaderIds.Color, value);
    }

    /// <summary>The property "_MainTex".</summary>
    [Scriptable, Stored]
    public Texture? MainTexture
    {
        get => Properties.GetTexture(ShaderIds.MainTex);
        set => Properties.Set(ShaderIds.MainTex, value);
    }

    [Scriptable, Stored]
    public Vector2 MainTextureScale
    {
        get => new(Tiling.X, Tiling.Y);
        set => Properties.Set(ShaderIds.MainTexTiling, Tiling with { X = value.X, Y = value.Y });
    }

    /// <summary>In widths and heights of the texture.</summary>
    [Scriptable, Stored]
    public Vector2 MainTextureOffset
    {
        get => new(Tiling.Z, Tiling.W);
        set => Properties.Set(ShaderIds.MainTexTiling, Tiling with { Z = value.X, W = value.Y });
    }

    internal PropertyTable Properties { get; } = new();

    private Vector4 Tiling => GetValue(ShaderIds.MainTexTiling);

    /// <summary>Whether the shader reads the property or the material has been given it.</summary>
    [Scriptable]
    public bool HasProperty(string name)
    {
        int id = Shader.PropertyToId(name);
        return Properties.Contains(id) || Shader.GetDefault(id) is not null || Shader.TextureIds.Contains(id);
    }

    public float GetFloat(int id) => GetValue(id).X;

    [Scriptable]
    public float GetFloat(string name) => GetFloat(Shader.PropertyToId(name));

    public void SetFloat(int id, float value) => Properties.Set(id, value);

    [Scriptable]
    public void SetFloat(string name, float value) => SetFloat(Shader.PropertyToId(name), value);

    public Color GetColor(int id) => PropertyTable.ToColor(GetValue(id));

    [Scriptable]
    public Color GetColor(string name) => GetColor(Shader.PropertyToId(name));

    public void SetColor(int id, Color value) => Properties.Set(id, value);

    [Scriptable]
    public void SetColor(string name, Color value) => SetColor(Shader.PropertyToId(name), value);

    public void SetVector(string name, Vector4 value) => Properties.Set(Shader.PropertyToId(name), value);

    [Scriptable]
    public Texture? GetTexture(string name) => Properties.GetTexture(Shader.PropertyToId(name));

    [Scriptable]
    public void SetTexture(string name, Texture? texture) => Properties.Set(Shader.PropertyToId(name), texture);

    public void SetBuffer(string name, StructuredBuffer? buffer) => Properties.Set(Shader.PropertyToId(name), buffer);

    [Scriptable]
    public bool IsKeywordEnabled(string keyword) => m_Keywords.Contains(keyword);

    [Scriptable]
    public void EnableKeyword(string keyword)
    {
        m_Keywords.Add(keyword);
        DrawSettings.NoteChange();
    }

    [Scriptable]
    public void DisableKeyword(string keyword)
    {
        m_Keywords.Remove(keyword);
        DrawSettings.NoteChange();
    }

    private Vector4 GetValue(int id) => Properties.GetValue(id) ?? Shader.GetDefault(id) ?? default;
}
