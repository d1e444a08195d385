namespace Vurn.Engine;

/// <summary>Values that take the place of a material's own for one draw, so that the material can stay shared.</summary>
public sealed class MaterialPropertyBlock
{
    public bool IsEmpty => Properties.IsEmpty;

    internal PropertyTable Properties { get; } = new();

    /// <summary>0 unless it has been set.</summary>
    public float GetFloat(int id) => Properties.GetValue(id)?.X ?? 0;

    public float GetFloat(string name) => GetFloat(Shader.PropertyToId(name));

    public void SetFloat(int id, float value) => Properties.Set(id, value);

    public void SetFloat(string name, float value) => SetFloat(Shader.PropertyToId(name), value);

    /// <summary>Transparent unless it has been set.</summary>
    public Color GetColor(int id) => PropertyTable.ToColor(Properties.GetValue(id) ?? default);

    public Color GetColor(string name) => GetColor(Shader.PropertyToId(name));

    public void SetColor(int id, Color value) => Properties.Set(id, value);

    public void SetColor(string name, Color value) => SetColor(Shader.PropertyToId(name), value);

    public void SetVector(string name, Vector4 value) => Properties.Set(Shader.PropertyToId(name), value);

    public void SetTexture(int id, Texture? texture) => Properties.Set(id, texture);

    public void SetTexture(string name, Texture? texture) => SetTexture(Shader.PropertyToId(name), texture);

    public void Clear() => Properties.Clear();

    /// <summary>Becomes equal to <paramref name="source"/>.</summary>
    public void CopyFrom(MaterialPropertyBlock source) => Properties.CopyFrom(source.Properties);
}
