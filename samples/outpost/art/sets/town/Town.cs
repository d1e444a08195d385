/*
 * Lists the files that make up the town: the map's data, the props' pictures and prefabs, the
 * gate, the places that scripts look up, and the floor. Positions come from TownPlan in cells with
 * y upwards, whereas pictures use pixels with y downwards, so CornersOf and Building flip the sign
 * and divide by CellPixels. Standing gives roots their depth, and children are placed relative to
 * their parent. The order of Props ties the map's decorations to the numbered prefabs.
 */
using Vurn.MapFiles;
using static Outpost.Art.TownPlan;

namespace Outpost.Art;

/// <summary>Turns <see cref="TownPlan"/> into a 2D map: its data file, floor slices, decorations and fog brush.</summary>
internal sealed class Town : IArtSet
{
    /// <summary>
    /// PropKinds and TownPeople build their paths on this too, so their files move along with it.
    /// </summary>
    public const string Folder = "Assets/Resources/Scene/Town";

    /// <summary>
    /// Used both for the map's data and for cutting the floor, which have to agree.
    /// </summary>
    private const int SlicePixels = 256;

    // The fog takes a pixel of its brush for a unit of the world, so this is twice as far as the hero sees.
    private const int SightPixels = 42;

    // What buildings.lua casts its ray against.
    private const int BuildingLayer = 8;

    /// <summary>
    /// Only kinds listed here get a collider and an entry under Buildings in the places prefab. A
    /// new kind of house has to be added.
    /// </summary>
    private static readonly PropKind[] s_Buildings =
        [PropKinds.Hall, PropKinds.Inn, PropKinds.Smithy, PropKinds.Cottage, PropKinds.Cabin, PropKinds.Barn];

    /// <summary>
    /// Flags is asked about cells, not pixels. Decorations follows the order of Props, as do the
    /// prefabs below, so the corners at position n belong to Town_Decorate_n.
    /// </summary>
    private readonly Map2DFile m_Map = new(Width * CellPixels, Height * CellPixels, CellPixels, SlicePixels)
    {
        PixelsPerUnit = CellPixels,
        Center = new Vector2(Width, Height) / 2,
        Flags = (x, y) => IsBlocked(x, y) ? Map2DFile.Blocked : (byte)0,
        Decorations = [.. Props.Select(CornersOf)],
    };

    /// <summary>
    /// Props of one kind share their picture, hence Distinct, while each prop has a prefab of its
    /// own. The gate's pictures are added by hand because they are used by Places. Each call for
    /// the ground makes a new TownGround, which restarts its random sequence and so paints the same
    /// picture again.
    /// </summary>
    public IEnumerable<ArtFile> Files =>
    [
        new($"{Folder}/Town_Map2D.bytes", m_Map.ToBytes),
        .. Props.Select(prop => prop.Kind).Distinct().SelectMany(kind => kind.Picture.Files),
        .. Props.Select(Decoration),
        .. PropKinds.GateArch.Files,
        .. PropKinds.GateLeaf.Files,
        ArtFile.Json($"{Folder}/Places.prefab", Places()),
        ArtFile.Picture($"{Folder}/Sight.png", SightPixels, SightPixels, DrawSight),
        ArtFile.Picture($"{Folder}/Marker.png", 64, 64, DrawMarker),
        .. FloorSlices.Cut(
            index => $"{Folder}/Floor/Town_Floor_{index}.png",
            TownGround.Area, SlicePixels, scale: 1, canvas => new TownGround(canvas).Draw()),
    ];

    /// <summary>What stands further up is further from the camera, and so drawn first.</summary>
    private static float[] Standing(Vector2 foot) => [foot.X, foot.Y, foot.Y];

    /// <summary>
    /// The lower left and upper right corners in cells. An oak's bounds of (-76, -176, 76, 4)
    /// become the foot plus (-76, -4) and the foot plus (76, 176), both divided by CellPixels.
    /// </summary>
    private static (Vector2, Vector2) CornersOf(Prop prop)
    {
        var bounds = prop.Kind.Picture.Bounds;
        return (
            prop.Foot + new Vector2(bounds.Left, -bounds.Bottom) / CellPixels,
            prop.Foot + new Vector2(bounds.Right, -bounds.Top) / CellPixels);
    }

    private static ArtFile Decoration(Prop prop, int index) => ArtFile.Json(
        $"{Folder}/Decorate/Town_Decorate_{index}.prefab",
        new
        {
            name = prop.Kind.Name,
            position = Standing(prop.Foot),
            components = new[] { prop.Kind.Picture.Renderer() },
            children = prop.Kind.Flue is { } flue ? new[] { Smoke(flue) } : [],
        });

    /// <summary>Prewarmed, because a house is only loaded as the camera comes near, and has been smoking all along.</summary>
    private static object Smoke(Vector2 flue)
    {
        // Four puffs a second that live for 3 to 4.5 seconds keep some 12 to 18 in the air. They
        // drift to the right, growing and fading as they age.
        var particles = new
        {
            type = "ParticleSystem",
            Main = new
            {
                Prewarm = true,
                StartLifetime = new[] { 3, 4.5 },
                StartSpeed = new[] { 0.6, 0.8 },
                StartSize = new[] { 0.5, 0.75 },
                Acceleration = new[] { 0.22, -0.04, 0 },
                SizeOverLifetime = new[] { 0.8, 2, 3.2 },
                ColorOverLifetime = new[] { "#D8D2D0B0", "#EEEAE688", "#F6F3F040", "#FFFFFF00" },
            },
            Emission = new { RateOverTime = 4, Radius = 0.08, Spread = 22 },
        };
        // The flue is relative to the house, and the small negative depth puts the smoke in front
        // of its picture.
        return new { name = "Smoke", position = new[] { flue.X, flue.Y, -0.1f }, components = new[] { particles } };
    }

    /// <summary>What the scripts need of the plan.</summary>
    private static object Places() => new
    {
        children = new[]
        {
            new { name = "Start", position = Standing(Start) },
            new { name = "Haunts", children = Haunts.Select(haunt => new { position = Standing(haunt) }) },
            new { name = "Buildings", children = Props.Where(prop => s_Buildings.Contains(prop.Kind)).Select(Building) },
            Gate(),
            Forecourt(),
        },
    };

    /// <summary>A box over the picture. Where two overlap, a ray meets the one that is drawn in front.</summary>
    private static object Building(Prop prop)
    {
        // The cast comes before the division, which would otherwise drop the fraction of a cell.
        // The box stands on the foot, so its middle is at half the height; what the picture has
        // below the foot is left out.
        float height = (float)-prop.Kind.Picture.Bounds.Top / CellPixels;
        var box = new { type = "BoxCollider", Center = new[] { 0, height / 2, 0 }, Size = new[] { prop.Kind.Width, height, 1 } };
        return new { name = prop.Kind.Name, layer = BuildingLayer, position = Standing(prop.Foot), components = new[] { box } };
    }

    /// <summary>
    /// One cell in front of the hall. Single throws unless the plan has exactly one hall. The glow
    /// starts inactive, is stretched from a circle to an oval, and has a sorting order below zero
    /// to stay under what stands there.
    /// </summary>
    private static object Forecourt()
    {
        var glow = new { type = "SpriteRenderer", Sprite = $"{Folder}/Marker.png", SortingOrder = -1 };
        return new
        {
            name = "Forecourt",
            position = Standing(Props.Single(prop => prop.Kind == PropKinds.Hall).Foot - Vector2.UnitY),
            children = new[] { new { name = "Glow", active = false, scale = new[] { 9, 4, 1 }, components = new[] { glow } } },
        };
    }

    private static object Gate()
    {
        // Blocks a single row of cells across the whole gateway, as a component of the gate rather
        // than in the map's own flags.
        var footprint = new
        {
            type = "Map2DDynamicGridsComponent",
            m_GridWidth = GateWidth,
            m_GridHeight = 1,
            m_Anchor = new[] { 0, 0 },
            m_GridFlags = Enumerable.Repeat((int)Map2DFile.Blocked, GateWidth),
        };
        return new
        {
            name = "Gate",
            position = Standing(new(GateX + GateWidth / 2f, South)),
            components = new[] { footprint, PropKinds.GateArch.Renderer() },
            children = new[] { Leaf("Left", -1), Leaf("Right", 1) },
        };

        // One picture serves both leaves: the left one hangs at the left edge as drawn, and the
        // right one at the right edge, mirrored by a scale of -1. The depth of 0.1 puts them
        // behind the arch.
        static object Leaf(string name, int side) => new
        {
            name,
            position = new[] { side * GateWidth / 2f, 0, 0.1f },
            scale = new[] { -side, 1, 1 },
            components = new[] { PropKinds.GateLeaf.Renderer() },
        };
    }

    private static void DrawSight(SKCanvas canvas)
    {
        const float Radius = SightPixels / 2f;
        // Step 0 is the middle and step 20 the rim. The value that is eased runs from 20 / 9,
        // about 2.2, down to 0 and passes 1 at step 11, so the fading belongs to the outer part.
        var falloff = Enumerable.Range(0, 21).Select(step => SKColors.White.Faded(MathF.Pow(Noise.Ease((20 - step) / 9f), 2)));
        canvas.Circle(Brush.Radial(new(Radius, Radius), Radius, [.. falloff]), Radius, Radius, Radius);
    }

    private static void DrawMarker(SKCanvas canvas)
    {
        // Gold without opacity rather than plain transparent, so that the ring keeps its hue where
        // it fades out on both sides.
        var clear = Palette.Gold.Faded(0);
        var ring = Brush.Radial(new(32, 32), 32, clear, clear, clear, Palette.Gold.Faded(0.4f), Palette.Sun, clear);
        canvas.Circle(ring, 32, 32, 32);
    }
}
