namespace Vurn.Engine;

/// <summary>What a texture stores for each pixel.</summary>
[Scriptable]
public enum TextureFormat
{
    /// <summary>A byte for each of four channels.</summary>
    RGBA32,

    /// <summary>A 16-bit float for each of four channels, not limited to 0 to 1.</summary>
    RGBAHalf,

    /// <summary>One byte, the alpha of white: for glyphs and masks.</summary>
    Alpha8,

    /// <summary>One byte, the red of an opaque colour.</summary>
    R8,
}

/// <summary>How a texture is read between its pixels.</summary>
[Scriptable]
public enum FilterMode
{
    Point,
    Bilinear,
}

/// <summary>How a texture is read beyond its edges.</summary>
[Scriptable]
public enum TextureWrapMode
{
    Repeat,
    Clamp,
}
