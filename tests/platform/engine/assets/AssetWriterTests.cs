/*
 * Checks that what AssetWriter saves can be loaded again with equal content, and that it refuses
 * what could not be. Most tests build an asset in memory and pass it to SaveAndLoad, which writes
 * it as a resource, loads it through the game and demands that nothing was logged. Almanac and
 * Page supply fields of many kinds, so a new kind of value needs a field there and a value in the
 * first test.
 */
namespace Vurn.Engine.Tests;

public sealed class AssetWriterTests : AssetTestBase
{
    [Fact]
    public void A_value_of_every_kind_comes_back_as_it_was_saved()
    {
        // Several values are chosen to expose a lossy format. 16,777,217 is 2^24 + 1, the first
        // whole number that a float cannot hold, so a Cell that went through floats would come
        // back as 16,777,216. The thirds and 0.1 + 0.2 need all their digits, the text needs
        // escapes for quotes, a line break and a backslash, and the 2 in Tint would show a clamp
        // to 1.
        var saved = DataAsset.Create<Almanac>();
        saved.Entry = new Page
        {
            Flag = true,
            Big = long.MinValue,
            Small = 1e-20f / 3,
            Exact = 0.1 + 0.2,
            Text = "\"引号\"\n\\",
            Sides = Sides.Left | Sides.Right,
            Point = new Vector4(1, -2, 0.1f, 3e30f),
            Cell = new Vector2Int(-3, 16_777_217),
            Area = new Rect(1, 2, 3, 4.5f),
            Pixels = new RectInt(5, 6, 7, 8),
            Box = new Bounds(new Vector3(1, 2, 3), new Vector3(4, 5, 6)),
            Tint = new Color(2, 0.3f, 0, 0.5f),
            Dye = new Color32(1, 128, 254, 7),
            Mask = -2,
            Shader = null,
        };
        saved.Turn = Rotations.FromEuler(10, 20, 30);
        saved.Pages = [null, new Page { Shader = Shader.All[1] }];
        saved.Rows = [[], [.. Enumerable.Range(0, 200)]];

        var loaded = SaveAndLoad(saved);

        Assert.Equal(saved.Entry, loaded.Entry);
        Assert.Equal(saved.Pages, loaded.Pages);
        Assert.Equal(saved.Rows, loaded.Rows);
        // The dot product of two unit quaternions is 1 when they are equal, so this allows for
        // rounding in the components, which an exact comparison would not.
        Assert.Equal(1, Quaternion.Dot(saved.Turn, loaded.Turn), 1e-6f);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_mesh_keeps_its_channels_and_sub_meshes(int subMeshCount)
    {
        // The second sub-mesh winds the same triangle the other way, so a swap or a merge of the
        // two would show. A count of 1 keeps only the first.
        int[][] triangles = [[0, 1, 2], [2, 1, 0]];
        var saved = new Mesh
        {
            Vertices = [Vector3.Zero, Vector3.UnitX / 3, Vector3.One],
            Uv = [Vector2.Zero, Vector2.UnitX, Vector2.One / 7],
            Uv2 = [Vector2.One, Vector2.UnitY, Vector2.Zero],
            Colors = [Color.Black, Color.White, Color.Clear],
            SubMeshes = triangles[..subMeshCount],
        };

        var loaded = SaveAndLoad(saved);

        Assert.Equal(saved.Vertices, loaded.Vertices);
        Assert.Equal(saved.Uv, loaded.Uv);
        Assert.Equal(saved.Uv2, loaded.Uv2);
        Assert.Equal(saved.Colors, loaded.Colors);
        Assert.Equal(saved.SubMeshes, loaded.SubMeshes);
    }

    /// <summary>
    /// The callback knows only the texture made in memory and gives null for others, so the loaded
    /// ones must fall back on the path that they came from. The made texture returns as the object
    /// loaded from made.png and not as the instance that was saved, and the destroyed one returns
    /// as null.
    /// </summary>
    [Fact]
    public void References_take_the_path_that_they_were_loaded_from_or_the_one_that_the_caller_gives()
    {
        Write("loaded.png", Png(2, 2));
        Write("made.png", Png(4, 4));
        Write("guard.prefab", """{"components": [{"type": "Keeper"}]}""");
        var (made, destroyed) = (new Texture2D(4, 4), new Texture2D(1, 1));
        EngineObject.DestroyImmediate(destroyed);
        var saved = DataAsset.Create<Almanac>();
        saved.Pictures = [Load<Texture2D>("loaded"), made, destroyed];
        saved.Icon = Load<Sprite>("loaded");
        saved.Guard = Load<GameObject>("guard")!.GetComponent<Keeper>();

        var loaded = SaveAndLoad(saved, target => target == made ? "Assets/Resources/made.png" : null);

        Assert.Equal([saved.Pictures[0], Load<Texture2D>("made"), null], loaded.Pictures);
        Assert.Same(saved.Icon, loaded.Icon);
        Assert.Same(saved.Guard, loaded.Guard);
    }

    /// <summary>
    /// Each message must name the place of the bad value. In the first case the null at index 0 is
    /// accepted and the loose texture at index 1 is refused, hence Pictures[1]. The mesh has one
    /// vertex, so its third index, 1, points past the end.
    /// </summary>
    [Fact]
    public void What_could_not_be_loaded_again_is_refused_and_leaves_the_old_file()
    {
        var ring = new Page();
        ring.Next = ring;
        (EngineObject Asset, string Message)[] cases =
        [
            (With(asset => asset.Pictures = [null, new Texture2D(1, 1) { Name = "loose" }]), "Pictures[1]: loose (Texture2D)"),
            (With(asset => asset.Entry.Point.Y = float.NaN), "Entry.Point: Only finite numbers"),
            (With(asset => asset.Entry.Sides = (Sides)8), "Entry.Sides: Expected a name of Sides"),
            (With(asset => asset.Entry = ring), "nested too deeply"),
            (new Mesh { Vertices = [Vector3.Zero], Triangles = [0, 0, 1] }, "Triangles[2]"),
            (new Material(), "Only a data asset, a mesh or a sprite"),
        ];
        string file = Game.Files.Write("old.asset", "old");

        Assert.All(cases, bad =>
            Assert.Contains(bad.Message, Assert.Throws<AssetException>(() => AssetWriter.Save(bad.Asset, file)).Message));
        // All the failed saves aimed at this one file, so its old text shows that a refusal comes
        // before anything is overwritten.
        Assert.Equal("old", File.ReadAllText(file));

        static Almanac With(Action<Almanac> change)
        {
            var asset = DataAsset.Create<Almanac>();
            change(asset);
            return asset;
        }
    }

    /// <summary>
    /// Call this once per test: the path is fixed, and a load gives the living object of a path
    /// again, so a second call could return the first result. Messages logged earlier in the test
    /// also fail it.
    /// </summary>
    private T SaveAndLoad<T>(T asset, Func<EngineObject, string?>? pathOf = null) where T : EngineObject
    {
        AssetWriter.Save(asset, Game.Files["Assets/Resources/saved.asset"], pathOf);
        var loaded = Load<T>("saved");
        Assert.Empty(Game.Messages);
        return loaded!;
    }

    public sealed class Almanac : DataAsset
    {
        public Page Entry = new();
        public Quaternion Turn = Quaternion.Identity;
        public List<Page?> Pages = [];
        public int[][] Rows = [];
        public List<Texture2D?> Pictures = [];
        public Sprite? Icon;
        public Keeper? Guard;
    }

    /// <summary>
    /// A record compares its fields by value, which lets the tests compare whole pages with one
    /// assertion.
    /// </summary>
    public sealed record Page
    {
        public bool Flag;
        public long Big;
        public float Small;
        public double Exact;
        public string Text = "";
        public Sides Sides = Sides.Left;
        public Vector4 Point;
        public Vector2Int Cell;
        public Rect Area;
        public RectInt Pixels;
        public Bounds Box;
        public Color Tint;
        public Color32 Dye;
        public LayerMask Mask;
        /// <summary>
        /// The default is not null, so a saved null has to be written out; if it were left out,
        /// loading would bring back the default shader.
        /// </summary>
        public Shader? Shader = Shader.Default;
        public Page? Next;
    }
}
