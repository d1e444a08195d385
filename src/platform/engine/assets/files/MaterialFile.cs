/*
 * Reads a material against the shader that it names, since that shader decides which further keys
 * are properties and which keywords exist. The constructor sorts the properties into vectors and
 * textures and checks them without making a material; Create makes a bare one, and Fill applies
 * what was read.
 */
using System.Text.Json;

namespace Vurn.Engine;

/// <summary>A ".mat": a material's stored members, its keywords, and values for its shader's properties by name.</summary>
internal sealed class MaterialFile : AssetFile
{
    private const string KeywordsKey = "Keywords";

    private readonly StoredValues m_Members;
    private readonly string[] m_Keywords;
    private readonly List<(string Name, Vector4 Value)> m_Values = [];
    /// <summary>
    /// Textures stay in the form their codec read until Fill has a linker to turn them into
    /// objects.
    /// </summary>
    private readonly List<(string Name, object? Texture)> m_Textures = [];

    public MaterialFile(string path, DataNode node) : base(path)
    {
        if (node[StoredValues.TypeKey] is { } type && type.AsString() != nameof(Material))
            throw type.Expected($"\"{nameof(Material)}\"");

        // The shader must be known before anything else is read, because the accepted keys below
        // are built from its property names.
        var shader = node[nameof(Material.Shader)] is { } name ? ValueCodec.ReadShader(name) : Shader.Default;
        string[] valueNames = [.. shader.Values.Select(value => value.Name)];
        m_Members = StoredValues.Read(typeof(Material), node, Context, [KeywordsKey, .. valueNames, .. shader.Textures]);
        m_Keywords = [.. node[KeywordsKey]?.AsList().Select(keyword => ReadKeyword(keyword, shader)) ?? []];
        // Keys that are neither a value nor a texture of the shader are passed over here; the
        // members and keywords were read above.
        foreach (var property in node.AsObject())
        {
            if (valueNames.Contains(property.Key))
                m_Values.Add((property.Key, ReadValue(property)));
            else if (shader.Textures.Contains(property.Key))
                m_Textures.Add((property.Key, ValueCodec.For(typeof(Texture))!.Read(property, Context)));
        }
    }

    public override Type AssetType => typeof(Material);

    internal override EngineObject Create(Linker linker) => new Material { Name = AssetName };

    internal override void Fill(EngineObject asset, Linker linker)
    {
        var material = (Material)asset;
        m_Members.Apply(material, linker);
        foreach (string keyword in m_Keywords)
            material.EnableKeyword(keyword);
        foreach (var (name, value) in m_Values)
            material.SetVector(name, value);
        foreach (var (name, texture) in m_Textures)
            material.SetTexture(name, (Texture?)linker.Link(texture));
    }

    private static string ReadKeyword(DataNode node, Shader shader) => shader.Keywords.Contains(node.AsString())
        ? node.Text
        : throw node.Expected($"a keyword of \"{shader}\" ({string.Join(", ", shader.Keywords.DefaultIfEmpty("it has none"))})");

    /// <summary>
    /// Widens a property to four components: 0.5 becomes (0.5, 0, 0, 0) and [2, 3] becomes (2, 3,
    /// 0, 0). Anything else must read as a colour, whose alpha becomes the fourth component.
    /// </summary>
    private static Vector4 ReadValue(DataNode node)
    {
        if (node.Kind == JsonValueKind.Number)
            return new Vector4(ValueCodec.Read<float>(node), 0, 0, 0);
        if (node.Kind == JsonValueKind.Array && node.AsList().Count == 2)
            return new Vector4(ValueCodec.Read<Vector2>(node), 0, 0);

        // Three or four numbers are read alike, whether the shader takes them for a colour or for a vector.
        var color = ValueCodec.Read<Color>(node);
        return new Vector4(color.R, color.G, color.B, color.A);
    }
}
