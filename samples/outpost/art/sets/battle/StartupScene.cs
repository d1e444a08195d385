using System.Text;
using Vurn.Client;

namespace Outpost.Art;

/// <summary>
/// The client's own start-up scene, whose renderer-feature component is given the battlefield's feature, so that the scripts
/// can fade the tree crowns. It is taken from the client each time, and so stays as the client has it.
/// </summary>
internal sealed class StartupScene : IArtSet
{
    private const string Component = """{ "type": "RendererFeatureComponent" }""";

    private const string Feature = "Assets/Resources/Render/CanopyFade.asset";

    public IEnumerable<ArtFile> Files => [new("Assets/Startup.scene", Make)];

    private static byte[] Make()
    {
        using var stream = typeof(GameClient).Assembly.GetManifestResourceStream("Startup.scene")!;
        string scene = new StreamReader(stream).ReadToEnd();
        if (!scene.Contains(Component, StringComparison.Ordinal))
            throw new InvalidOperationException($"The client's start-up scene no longer has {Component}.");

        return Encoding.UTF8.GetBytes(scene.Replace(
            Component, $$"""{ "type": "RendererFeatureComponent", "m_TransparentLayerFeature": "{{Feature}}" }""", StringComparison.Ordinal));
    }
}
