using Vurn.Engine;

namespace Vurn.Testing;

/// <summary>Writes the scene, the template and the images of a map's floor into a game folder.</summary>
public static class TestFloors
{
    /// <summary>Few, so that the images stay small.</summary>
    public const int PixelsPerUnit = 10;

    public static string Folder(string map) => $"Assets/Resources/Scene/{map}";

    public static string Scene(string map) => $"{Folder(map)}/{map}_Runtime.scene";

    public static string Template(string map) => $"{Folder(map)}/Floor/{map}_Floor.prefab";

    public static string Image(string map, int sliceIdx) => $"{Folder(map)}/Floor/{map}_Floor_{sliceIdx}.png";

    public static string Image(string map, int lod, int sliceIdx) =>
        $"{Folder(map)}/Floor/Lod{lod}/{map}_Floor_Lod{lod}_{sliceIdx}.png";

    /// <summary>The scene has a main camera on a rig, and a floor object with the nodes of three levels.</summary>
    public static void WriteSceneAndTemplate(TempFolder files, string map)
    {
        files.Write(Scene(map), """
            {"objects": [
              {"name": "Rig", "children": [{
                "name": "Main Camera", "tag": "MainCamera", "position": [0, 0, -10],
                "components": [{"type": "Camera", "Orthographic": true, "OrthographicSize": 1}]}]},
              {"name": "MapStage", "children": [
                {"name": "Floor", "children": [{"name": "Lod0"}, {"name": "Lod1"}, {"name": "Lod2"}]}]}]}
            """);
        string material = $"{Folder(map)}/Floor/Ground.mat";
        files.Write(material, """{"type": "Material", "Shader": "Sprite"}""");
        files.Write(Template(map), $$"""
            {"name": "{{map}}_Floor", "position": [0, 0, 3], "components": [
              {"type": "MeshFilter"}, {"type": "MeshRenderer"},
              {"type": "SpriteComponent", "m_Material": "{{material}}", "m_PixelsPerUnit": {{PixelsPerUnit}}}]}
            """);
    }

    public static void WriteImage(TempFolder files, string path, int side, Color32 color)
    {
        var image = new ImageData(side, side);
        image.Pixels.Fill(color);
        files.Write(path, image.EncodeToPng());
    }
}
