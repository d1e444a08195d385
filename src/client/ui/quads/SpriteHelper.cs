namespace Vurn.Client.UI;

/// <summary>Builds the mesh of a quad. Its corners run top right, top left, bottom right, bottom left.</summary>
public static class SpriteHelper
{
    /// <summary>Replaces the mesh by a quad that shows a whole texture. The pivot counts from the bottom-left corner.</summary>
    public static void BuildPlaneMesh(Mesh mesh, float width, float height, float pivotX, float pivotY, Color color) =>
        BuildPlaneMesh(mesh, new(width, height), new(pivotX, pivotY), new Rect(0, 0, 1, 1), color);

    internal static void BuildPlaneMesh(Mesh mesh, Vector2 size, Vector2 pivot, Rect uv, Color color)
    {
        var min = -(size * pivot);
        var max = min + size;
        mesh.Clear();
        mesh.SetVertices([new(max.X, max.Y, 0), new(min.X, max.Y, 0), new(max.X, min.Y, 0), new(min.X, min.Y, 0)]);
        mesh.SetTriangles([0, 3, 1, 0, 2, 3]);
        mesh.SetUvs(0, [uv.Max, new(uv.Min.X, uv.Max.Y), new(uv.Max.X, uv.Min.Y), uv.Min]);
        SetColor(mesh, color);
    }

    internal static void SetColor(Mesh mesh, Color color) => mesh.SetColors([color, color, color, color]);
}
