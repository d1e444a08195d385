using static Outpost.Art.Palette;

namespace Outpost.Art;

/// <summary>
/// What the battle adds to the battlefield: the monsters, skeletons on the people's rig (<see cref="PersonRig"/>) that face
/// right and stand on the origin; the coin that they drop; the glow along which the beams are drawn; and the stamp and mask of
/// the fog and the mini-map. The templates that use them are written by hand, beside them in the game folder.
/// </summary>
internal sealed class BattleArt : IArtSet
{
    public const string Folder = "Assets/Resources/Scene/Battle";

    // The pictures of the interface package Battle.
    private const string Interface = "Assets/Resources/FairyGui/Battle/images";

    // How many cells across the hero sees, for one pixel of the stamp covers a cell of the fog.
    private const int RevealCells = 15;

    private static readonly Cutout s_Coin = new($"{Folder}/Coin", new(-9, -18, 9, 1), DrawCoin, Detail: 2);

    private static readonly Monster[] s_Monsters =
    [
        new("Goblin", Grass.Mix(Gold, 0.25f), Timber.Mix(Pine, 0.3f), Ember, Detail: 0),
        new("Ogre", Stone.Mix(Plum, 0.35f), Banner.Mix(Ink, 0.45f), Gold, Detail: 1),
    ];

    public IEnumerable<ArtFile> Files =>
    [
        .. s_Coin.Files,
        .. s_Monsters.SelectMany(FilesOf),
        ArtFile.Picture($"{Folder}/Beam.png", 4, 32, DrawBeam),
        ArtFile.Picture($"{Folder}/Reveal.png", RevealCells, RevealCells, DrawReveal),
        ArtFile.Picture($"{Folder}/MiniMapMask.png", 64, 64, DrawMask),
        ArtFile.Picture($"{Interface}/blank.png", 4, 4, canvas => canvas.Clear(SKColors.White)),
        ArtFile.Picture($"{Interface}/frame.png", 48, 48, DrawFrame),
    ];

    private static IEnumerable<ArtFile> FilesOf(Monster monster)
    {
        string path = $"{Folder}/{monster.Name}";
        var atlas = new PartAtlas(
            new("body", new(-24, -42, 14, 0), canvas => DrawBody(canvas, monster)),
            new("head", new(-20, -72, 24, -30), canvas => DrawHead(canvas, monster)),
            new("arm", new(-6, -5, 6, 18), canvas => DrawArm(canvas, monster)),
            new("leg", new(-6, -4, 9, 18), canvas => DrawLeg(canvas, monster)),
            new("weapon", new(-7, -10, 29, 10), canvas => DrawClub(canvas, monster)));
        return PersonRig.Files(path, atlas, "walk");
    }

    /// <summary>A hunched body in rags, with a belt of rope.</summary>
    private static void DrawBody(SKCanvas canvas, Monster monster)
    {
        canvas.Oval(monster.Skin.Mix(Night, 0.2f), -1, -30, 10, 9);
        var rags = Brush.Linear(new(-10, 0), new(10, 0), monster.Rags.Mix(Sun, 0.1f), monster.Rags.Mix(Ink, 0.3f));
        canvas.Polygon(rags, new(-10, -32), new(9, -32), new(11, -8), new(6, -5), new(2, -9), new(-3, -5), new(-8, -9), new(-12, -6));
        canvas.Box(Sand.Mix(Timber, 0.4f), -10, -23, 20, 2.5f);
        if (monster.Detail > 0)
        {
            // The chief wears a chain of gold across the chest.
            canvas.Line(monster.Eyes, 2.2f, new(-8, -31), new(8, -20));
            canvas.Circle(monster.Eyes, 0, -25.5f, 2.5f);
        }
    }

    /// <summary>A bald head with long pointed ears and glowing eyes, leaning forward.</summary>
    private static void DrawHead(SKCanvas canvas, Monster monster)
    {
        var skin = monster.Skin;
        canvas.Polygon(skin.Mix(Night, 0.25f), new(-6, -50), new(-19, -58), new(-5, -43));
        canvas.Oval(skin, 2, -45, 10, 9.5f);
        canvas.Polygon(skin.Mix(Sun, 0.1f), new(9, -47), new(16, -44), new(10, -41));
        canvas.Oval(skin.Mix(Ink, 0.35f), 5, -37.5f, 5, 1.8f);
        canvas.Box(Parchment, 6.5f, -39, 1.6f, 2.4f);
        canvas.Glow(monster.Eyes.Faded(0.6f), 7, -47, 4.5f);
        canvas.Oval(monster.Eyes, 7, -47, 1.8f, 1.6f);
        canvas.Oval(monster.Eyes, 12, -47, 1.4f, 1.5f);
        if (monster.Detail > 0)
        {
            // Horns, so that the chief stands out of the crowd.
            canvas.Polygon(Parchment.Mix(Sand, 0.5f), new(-4, -52), new(-10, -70), new(0, -54));
            canvas.Polygon(Parchment.Mix(Sand, 0.3f), new(4, -53), new(6, -71), new(9, -52));
        }
    }

    private static void DrawArm(SKCanvas canvas, Monster monster)
    {
        canvas.Line(monster.Skin.Mix(Night, 0.3f), 6.5f, new(0, 0), new(0, 12));
        canvas.Line(monster.Skin, 5, new(0, 0), new(0, 12));
        canvas.Circle(monster.Skin.Mix(Sun, 0.1f), 0, 13.5f, 3.2f);
    }

    private static void DrawLeg(SKCanvas canvas, Monster monster)
    {
        canvas.Line(monster.Skin.Mix(Night, 0.35f), 6, new(0, 0), new(0, 13));
        canvas.Oval(monster.Skin.Mix(Night, 0.2f), 2.5f, 14.5f, 5.5f, 2.5f);
    }

    /// <summary>A gnarled club, studded for the chief.</summary>
    private static void DrawClub(SKCanvas canvas, Monster monster)
    {
        canvas.Polygon(Timber.Mix(Ink, 0.2f), new(-5, -1.5f), new(20, -4.5f), new(20, 4.5f), new(-5, 1.5f));
        canvas.Circle(Timber, 21, 0, 5);
        canvas.Circle(Timber.Mix(Sun, 0.2f), 22, -1.5f, 2);
        if (monster.Detail > 0)
        {
            foreach (float x in (float[])[15, 20, 25])
                canvas.Polygon(Stone.Mix(Parchment, 0.5f), new(x - 1.5f, -4), new(x, -8), new(x + 1.5f, -4));
        }
    }

    /// <summary>A gold coin on its edge, ringed with a darker rim.</summary>
    private static void DrawCoin(SKCanvas canvas)
    {
        canvas.Glow(Sun.Faded(0.5f), 0, -9, 9);
        canvas.Oval(Gold.Mix(Timber, 0.4f), 0, -8.5f, 7, 8);
        canvas.Oval(Brush.Vertical(-16, -1, Sun, Gold, Gold.Mix(Ember, 0.3f)), 0, -9, 6, 7);
        canvas.Star(Gold.Mix(Timber, 0.25f), 0, -9, 3.2f);
    }

    /// <summary>Across the line, from one edge to the other: a white core that fades out to both sides.</summary>
    private static void DrawBeam(SKCanvas canvas) =>
        canvas.Box(Brush.Vertical(0, 32, SKColors.White.Faded(0), SKColors.White.Faded(0.35f), SKColors.White, SKColors.White.Faded(0.35f), SKColors.White.Faded(0)), 0, 0, 4, 32);

    /// <summary>What the fog loses around one cell: one pixel a cell, clear two thirds of the way out and soft beyond.</summary>
    private static void DrawReveal(SKCanvas canvas)
    {
        const float Middle = RevealCells / 2f;
        var soft = Brush.Radial(new(Middle, Middle), Middle, SKColors.White, SKColors.White, SKColors.White, SKColors.White.Faded(0));
        canvas.Circle(soft, Middle, Middle, Middle);
    }

    /// <summary>The mini-map's shape: a rounded square whose alpha the shaders multiply by.</summary>
    private static void DrawMask(SKCanvas canvas) => canvas.Box(SKColors.White, 1, 1, 62, 62, rounding: 8);

    /// <summary>The mini-map's frame, for nine slices of 14 pixels: a gold rim round a dark well.</summary>
    private static void DrawFrame(SKCanvas canvas)
    {
        canvas.Box(Ink.Faded(0.8f), 0, 0, 48, 48, rounding: 12);
        canvas.Frame(Gold.Mix(Timber, 0.3f), new SKRect(2, 2, 46, 46), 10, 3);
        canvas.Frame(Sun.Faded(0.5f), new SKRect(4.5f, 4.5f, 43.5f, 43.5f), 8, 1);
    }

    /// <param name="Detail">0 for the crowd, 1 for the chief, who gets horns, a chain and studs.</param>
    private sealed record Monster(string Name, SKColor Skin, SKColor Rags, SKColor Eyes, int Detail);
}
