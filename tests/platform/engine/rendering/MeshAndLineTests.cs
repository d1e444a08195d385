/*
 * Checks how MeshRenderer and LineRenderer turn points, colours and widths into pixels. The
 * constructor adds a camera with one unit per pixel, each test fills a mesh or a line, and the
 * expected areas follow from its coordinates. Some tests change the same object between renders,
 * to show that nothing of its former shape or materials is kept.
 */
using static Vurn.Testing.Pixels;

namespace Vurn.Engine.Tests;

public sealed class MeshAndLineTests : IDisposable
{
    private readonly OffscreenGame m_Game = new();

    public MeshAndLineTests() => Stage.AddCamera();

    public void Dispose() => m_Game.Dispose();

    [Fact]
    public void Each_sub_mesh_takes_its_material_whichever_way_it_faces()
    {
        // The second sub-mesh is wound the other way round and must still show. Colours cover only
        // the first four vertices; the others draw as white, which leaves the texture's colours
        // unchanged.
        var mesh = new Mesh
        {
            SubMeshes = [[0, 1, 2, 0, 2, 3], [4, 6, 5, 4, 7, 6]],
            Vertices = [.. Square(0), .. Square(10)],
            Colors = [Blue, Blue, Blue, Blue],
            Uv = [default, default, default, default, new(0, 0), new(1, 0), new(1, 1), new(0, 1)],
        };
        var renderer = AddMesh(mesh);
        renderer.Transform.Position = new Vector3(5, 20, 0);
        renderer.SharedMaterials = [new Material(), new Material { MainTexture = CreateTexture(2, Red, Green) }];

        var image = m_Game.Render();
        image.AssertFills(new RectInt(5, 20, 8, 8), Blue);
        image.AssertFills(new RectInt(15, 20, 4, 8), Red);
        image.AssertFills(new RectInt(19, 20, 4, 8), Green);

        // A single null material empties the first sub-mesh only, so the textured square keeps its
        // 4 * 8 = 32 red pixels.
        renderer.SharedMaterial = null;
        image = m_Game.Render();
        Assert.Equal((0, 32), (image.Count(Blue), image.Count(Red)));
    }

    [Fact]
    public void A_refilled_mesh_shows_its_new_shape_and_a_bad_index_is_reported_once()
    {
        // Starts far outside the view, so bounds kept from this shape would cull the refilled
        // mesh.
        var mesh = new Mesh { Name = "Floor", Vertices = Square(500), Triangles = [0, 1, 2], Colors = [Red, Red, Red] };
        AddMesh(mesh).SharedMaterial = Material.Default;
        Assert.Equal(0, m_Game.Render().Count(Red));

        mesh.Clear();
        mesh.SetVertices(Square(3));
        mesh.SetTriangles([0, 1, 2, 0, 2, 3]);
        m_Game.Render().AssertFills(new RectInt(3, 0, 8, 8), Color.White);

        // Index 4 is one past the last of four vertices. Three frames must report it once.
        mesh.SetTriangles([0, 1, 4]);
        m_Game.Step(3);
        Assert.Contains("\"Floor\" has 4 vertices", Assert.Single(m_Game.Errors));
    }

    [Fact]
    public void A_loop_has_square_corners_that_are_covered_once()
    {
        var line = Stage.Add<LineRenderer>(10, 10);
        // The repeated point makes a segment of zero length, which must not spoil the corner.
        line.Positions = [new(0, 0, 0), new(20, 0, 0), new(20, 0, 0), new(20, 10, 0), new(0, 10, 0)];
        (line.Loop, line.UseWorldSpace, line.WidthMultiplier) = (true, false, 4);
        line.StartColor = line.EndColor = Red with { A = 0.5f };

        var image = m_Game.Render();
        var halfRed = new Color(0.5f, 0, 0);
        Assert.Equal(new RectInt(8, 8, 24, 14), image.BoundsOf(halfRed));
        // The outer edge is 24 by 14 and the hole 16 by 6, leaving 240 pixels. A pixel covered
        // twice would be redder than half and drop out of the count.
        Assert.Equal(24 * 14 - 16 * 6, image.Count(halfRed));
    }

    [Fact]
    public void Width_and_colour_change_with_the_distance_along_a_line()
    {
        // Its middle runs below the screen and its object is far away; only its width brings it into view.
        var line = Stage.Add<LineRenderer>(900, 900);
        line.Positions = [new(0, -2, 0), new(4, -2, 0), new(64, -2, 0)];
        (line.StartWidth, line.EndWidth, line.StartColor, line.EndColor) = (8, 40, Red, Blue);

        var image = m_Game.Render();
        // Halfway along, the width is 24, so the line reaches y -2 + 12 = 10. Going by point index
        // instead of distance would make it wider here and paint the pixel at y 11.
        image.AssertPixel(32, 8, new Color(0.5f, 0, 0.5f), tolerance: 4);
        image.AssertPixel(32, 11, Color.Black);
        image.AssertPixel(63, 16, Blue, tolerance: 4);
    }

    private static Vector3[] Square(float x) => [new(x, 0, 0), new(x + 8, 0, 0), new(x + 8, 8, 0), new(x, 8, 0)];

    private static MeshRenderer AddMesh(Mesh mesh)
    {
        var renderer = Stage.Add<MeshRenderer>();
        renderer.GameObject.AddComponent<MeshFilter>().SharedMesh = mesh;
        return renderer;
    }
}
