namespace Vurn.Widgets;

/// <summary>Draws trees of display objects in world space, through whatever view the batcher has.</summary>
public sealed class WidgetPainter
{
    private const float Tolerance = 1e-4f;

    private readonly WidgetBatch m_Batch = new();
    private readonly ClipStack m_Clips = new();

    // The values of the sorting layers in the tree, ascending; the tree is walked once for each.
    private readonly List<int> m_Layers = [];
    private float m_PixelsPerWorldUnit;
    private Look m_Look;
    private Material? m_Material;

    /// <summary>None on the screen.</summary>
    public Camera? Camera { get; private set; }

    /// <summary>Of the display object that is being drawn, its parents' included.</summary>
    public float Alpha => m_Look.Alpha;

    /// <inheritdoc cref="Alpha"/>
    public bool Grayed => m_Look.IsGrayed;

    /// <summary>Draws a tree. A world-space panel calls this from its renderer, with a painter of its own.</summary>
    /// <param name="camera">What is looking at it, which decides how finely glyphs are made; none is the screen.</param>
    public void Draw(DisplayObject root, Camera? camera)
    {
        Camera = camera;
        m_PixelsPerWorldUnit = camera is null ? 1 : PixelsPerWorldUnit(camera, root.Transform.Position);
        m_Clips.Clear();
        m_Layers.Clear();

        int glyphVersion = GlyphCache.Current.Version;
        Prepare(root);

        // The glyph cache started afresh half way, which took the pages from under the earlier meshes.
        if (GlyphCache.Current.Version != glyphVersion)
            Prepare(root);

        m_Layers.Sort();
        foreach (int layer in m_Layers)
            DrawTree(root, layer, new Look(Alpha: 1, Brightness: 1, IsGrayed: false, MayMix: true));
        Flush();
    }

    /// <summary>Hands over what has been painted so far; to be called before drawing through the batcher directly.</summary>
    public void Flush() => m_Batch.Flush();

    /// <summary>Paints quads with the clip, alpha and grey of the display object that is being drawn.</summary>
    public void DrawQuads(ReadOnlySpan<Vertex> vertices, in Matrix4x4 toWorld, Texture? texture) =>
        DrawQuads(vertices, toWorld, texture, needsClipping: true);

    internal TextScale TextScaleOf(DisplayObject display)
    {
        ref readonly var matrix = ref display.Transform.LocalToWorld;
        float resting = Stage.Current.ContentScale;
        if (Camera is null && MathF.Abs(matrix.M11 - resting) + MathF.Abs(matrix.M22 - resting) < Tolerance
            && MathF.Abs(matrix.M12) + MathF.Abs(matrix.M21) < Tolerance)
            return new TextScale(resting, IsPixelAligned: true);

        // In steps, so that text that grows or turns is not built again in every frame.
        float scale = Math.Clamp(MathF.Max(matrix.X.Length(), matrix.Y.Length()) * m_PixelsPerWorldUnit, 0.25f, 16);
        return new TextScale(float.Exp2(MathF.Ceiling(float.Log2(scale) * 2 - Tolerance) / 2), IsPixelAligned: false);
    }

    private static float PixelsPerWorldUnit(Camera camera, Vector3 at) =>
        MathF.Abs(camera.WorldToScreenPoint(at + camera.Transform.Up).Y - camera.WorldToScreenPoint(at).Y) is > 0 and var pixels
            ? pixels
            : 1;

    private static bool IsShown(DisplayObject display) => display.Visible && display.Alpha > 0;

    private void Prepare(DisplayObject display)
    {
        if (!IsShown(display))
            return;

        display.RefreshMesh(this);
        if (!m_Layers.Contains(display.SortingLayer.Value))
            m_Layers.Add(display.SortingLayer.Value);
        for (int i = 0; i < display.Children.Count; i++)
            Prepare(display.Children[i]);
    }

    private void DrawTree(DisplayObject display, int layer, Look outer)
    {
        if (!IsShown(display))
            return;

        var look = new Look(
            outer.Alpha * Math.Min(display.Alpha, 1), outer.Brightness * display.Brightness,
            outer.IsGrayed || display.Grayed, outer.MayMix && display.Batching);
        var clip = display.ClipRect;
        if (clip is not null)
            m_Clips.Push(clip.Value, MatrixOf(display));

        if (display.SortingLayer.Value == layer)
        {
            m_Look = look;
            m_Material = display.Material;
            DrawMesh(display);
            EngineLog.Guard((display, painter: this), static call => call.display.Draw(call.painter));
        }

        for (int i = 0; i < display.Children.Count; i++)
            DrawTree(display.Children[i], layer, look);

        if (clip is not null)
            m_Clips.Pop();
    }

    /// <summary>From the display object's own space to the world.</summary>
    private Matrix4x4 MatrixOf(DisplayObject display)
    {
        var matrix = display.Transform.LocalToWorld;
        matrix.Y = -matrix.Y;

        // The screen has no depth: what is tilted is clipped as it is seen.
        if (Camera is null)
            matrix.M13 = matrix.M23 = matrix.M43 = 0;
        return matrix;
    }

    private void DrawMesh(DisplayObject display)
    {
        var mesh = display.Mesh;
        if (mesh.Runs.IsEmpty)
            return;

        var toWorld = MatrixOf(display);
        if (mesh.SnapsToPixels)
            toWorld.Translation = Vector3.Round(toWorld.Translation, MidpointRounding.AwayFromZero);

        Span<Vertex> outline = stackalloc Vertex[4];
        Vertex.WriteQuad(outline, mesh.Bounds, default, default);
        Place(outline, toWorld, outline);
        var overlap = m_Clips.Classify(outline);
        if (overlap == ClipStack.Overlap.Outside)
            return;

        foreach (var run in mesh.Runs)
            DrawQuads(mesh.Vertices.Slice(run.Start, run.Length), toWorld, run.Texture, overlap == ClipStack.Overlap.Partly);
    }

    private void DrawQuads(ReadOnlySpan<Vertex> vertices, in Matrix4x4 toWorld, Texture? texture, bool needsClipping)
    {
        if (texture is { IsDestroyed: true })
            return;

        m_Batch.Select(texture, m_Look.IsGrayed, m_Look.MayMix, m_Material);
        Span<Vertex> quad = stackalloc Vertex[4];
        for (int i = 0; i < vertices.Length; i += 4)
        {
            Place(vertices.Slice(i, 4), toWorld, quad);
            var overlap = needsClipping ? m_Clips.Classify(quad) : ClipStack.Overlap.Inside;
            if (overlap != ClipStack.Overlap.Outside)
                m_Batch.Add(overlap == ClipStack.Overlap.Inside ? quad : m_Clips.Cut(quad));
        }
    }

    private void Place(ReadOnlySpan<Vertex> local, in Matrix4x4 toWorld, Span<Vertex> world)
    {
        for (int i = 0; i < local.Length; i++)
        {
            var color = local[i].Color with { A = (byte)(local[i].Color.A * m_Look.Alpha + 0.5f) };
            if (m_Look.Brightness < 1)
                color = color * new Color(m_Look.Brightness, m_Look.Brightness, m_Look.Brightness);
            world[i] = new Vertex(Vector3.Transform(local[i].Position, toWorld), color, local[i].Uv);
        }
    }

    /// <summary>What a display object hands down to those under it.</summary>
    private readonly record struct Look(float Alpha, float Brightness, bool IsGrayed, bool MayMix);
}
