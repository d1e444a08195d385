namespace Vurn.Widgets;

/// <summary>Has a material draw without colour until it is disposed, and leaves it as it was for its other users.</summary>
internal readonly struct GrayscaleScope : IDisposable
{
    private const string Keyword = "GRAYSCALE";

    private readonly Material? m_Changed;

    public GrayscaleScope(Material? material)
    {
        m_Changed = material?.IsKeywordEnabled(Keyword) == false ? material : null;
        m_Changed?.EnableKeyword(Keyword);
    }

    public void Dispose() => m_Changed?.DisableKeyword(Keyword);
}
