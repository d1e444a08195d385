namespace Vurn.Client.UI;

/// <summary>How the managers of the interface, and their tasks, reach each other.</summary>
internal sealed class UIContext
{
    public required UIManager UIManager { get; set; }

    public required UIPackageReference UIPackageReference { get; set; }

    public required UIPackageLoadTaskManager UIPackageLoadTaskManager { get; set; }

    public required UISpriteLoadTaskManager UISpriteLoadTaskManager { get; set; }

    public required UITextureLoadTaskManager UITextureLoadTaskManager { get; set; }
}
