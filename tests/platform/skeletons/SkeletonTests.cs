/*
 * Tests skeletal animation by posing a small figure and checking bones, notifications and rendered
 * pixels. The constructor writes the assets into an offscreen game, instantiates the figure from a
 * prefab and records what its animation state reports. The figure starts disabled, so in most
 * tests time moves only through Draw, which advances, refreshes and renders, or through
 * AssertPose, which calls Draw and then compares two bones. Other tests replace pieces of the
 * Figure text to see how broken files are refused.
 */
using System.Text;
using static Vurn.Testing.Pixels;

namespace Vurn.Skeletons.Tests;

public sealed class SkeletonTests : IDisposable
{
    /// <summary>
    /// A red body sits on the root and a green hand on the arm, 16 pixels to the right. Tests find
    /// pieces of this text with Replace, so a change of its wording or spacing can leave a
    /// broken-file case unbroken.
    /// </summary>
    private const string Figure = """
        {"type": "SkeletonData", "PixelsPerUnit": 2, "DefaultMix": 1,
         "Atlases": [{"Materials": ["Assets/Resources/page.mat"], "Regions": [
           {"Name": "red", "Rect": [0, 0, 1, 1]}, {"Name": "green", "Rect": [1, 0, 1, 1]},
           {"Name": "blue", "Rect": [2, 0, 1, 1]}]}],
         "Bones": [{"Name": "root"}, {"Name": "arm", "Parent": "root", "Position": [16, 0]}],
         "Slots": [{"Name": "body", "Bone": "root", "Attachment": "a"}, {"Name": "hand", "Bone": "arm", "Attachment": "b"}],
         "Skins": [
           {"Name": "default", "Attachments": [
             {"Slot": "body", "Name": "a", "Region": "red", "Scale": [8, 8]},
             {"Slot": "hand", "Name": "b", "Region": "green", "Scale": [8, 4], "Pivot": [0, 0]}]},
           {"Name": "coat", "Attachments": [{"Slot": "body", "Name": "a", "Region": "blue", "Scale": [8, 8]}]},
           {"Name": "glove", "Attachments": [
             {"Slot": "hand", "Name": "b", "Region": "red", "Scale": [4, 4]}, {"Slot": "hand", "Name": "grip"}]}],
         "Animations": [
           {"Name": "turn", "Events": [{"Time": 0, "Name": "go"}, {"Time": 0.75, "Name": "late"}],
            "Bones": [{"Bone": "root", "Rotation": [{"Time": 0, "Value": 0}, {"Time": 1, "Value": 90}]}]},
           {"Name": "reach", "Bones": [{"Bone": "arm", "Position": [{"Time": 0, "Value": [8, 0]}]}]},
           {"Name": "hide", "Slots": [{"Slot": "hand", "Attachment": [{"Time": 0.5, "Value": ""}]},
             {"Slot": "body", "Color": [{"Time": 0, "Value": "#FFFFFF", "Ease": "InQuad"}, {"Time": 1, "Value": "#000000"}]}]}]}
        """;

    /// <summary>
    /// The camera shows 32 units over 64 pixels, so 2 screen pixels make a unit, as in the figure's
    /// PixelsPerUnit. The 8 by 8 body is centred on the middle, 32, and so starts at 32 - 4 = 28.
    /// </summary>
    private static readonly RectInt s_Body = new(28, 28, 8, 8);

    private readonly OffscreenGame m_Game = new();
    private readonly SkeletonAnimation m_Figure;
    private readonly List<string> m_Heard = [];

    public SkeletonTests()
    {
        // The asset texts name their types, so the skeleton assembly has to be registered before
        // anything is loaded.
        TypeRegistry.Add(typeof(SkeletonData).Assembly);
        m_Game.Files.Write("Assets/Resources/sheet.png", CreateTexture(3, Red, Green, Blue).EncodeToPng());
        m_Game.Files.Write("Assets/Resources/page.mat", """{"type": "Material", "MainTexture": "Assets/Resources/sheet.png"}""");
        m_Game.Files.Write("Assets/Resources/figure.asset", Figure);
        m_Game.Files.Write("Assets/Resources/white.mat", """{"type": "Material"}""");
        m_Game.Files.Write("Assets/Resources/hero.prefab", """
            {"components": [
              {"type": "SkeletonCustomMaterials", "Enabled": false,
               "SlotOverrides": [{"Slot": "body", "Material": "Assets/Resources/white.mat"}]},
              {"type": "SkeletonAnimation", "Data": "Assets/Resources/figure.asset", "Enabled": false}]}
            """);

        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.OrthographicSize = 16;
        camera.Transform.Position = new Vector3(0, 0, -10);
        m_Figure = GameObject.Instantiate(Resources.Load<GameObject>("hero")!).GetComponent<SkeletonAnimation>()!;
        // Each region is a single pixel stretched over many; smooth filtering would mix in the
        // neighbouring colours and break the exact comparisons.
        Page.MainTexture!.FilterMode = FilterMode.Point;

        State.Started += entry => m_Heard.Add($"start {entry}");
        State.Interrupted += entry => m_Heard.Add($"interrupt {entry}");
        State.Ended += entry => m_Heard.Add($"end {entry}");
        State.Disposed += entry => m_Heard.Add($"dispose {entry}");
        State.Completed += entry => m_Heard.Add($"complete {entry}");
        State.EventReached += (_, keyed) => m_Heard.Add(keyed.Name);
    }

    private AnimationState State => m_Figure.State;

    private Skeleton Skeleton => m_Figure.Skeleton!;

    private Material Page => m_Figure.Data!.Atlases[0].PrimaryMaterial!;

    public void Dispose() => m_Game.Dispose();

    [Fact]
    public void The_setup_pose_is_drawn_and_children_follow_an_animated_bone()
    {
        // The body spans -4 to 4 both ways. The hand has its pivot in the corner and spans 16 to
        // 24 by 0 to 4, so together they measure 28 by 8.
        Assert.Equal(new Rect(-4, -4, 28, 8), Skeleton.Data.Bounds);
        Draw().AssertFills(s_Body, Red);
        Draw().AssertFills(new RectInt(48, 32, 8, 4), Green);

        m_Figure.Enabled = true;
        State.SetAnimation(0, "turn", loop: false);
        // Here the game's own steps move the time, unlike in Draw. After the turn of 90 degrees
        // the hand spans -4 to 0 by 16 to 24, which puts its corner at 32 - 4 = 28 and 32 + 16 =
        // 48 on the screen.
        m_Game.Step(70);
        m_Game.Render().AssertFills(new RectInt(28, 48, 4, 8), Green);
    }

    [Fact]
    public void Slots_take_eased_colours_and_attachments()
    {
        State.SetAnimation(0, "hide", loop: false);
        // The hand covers 8 * 4 = 32 pixels until the key at 0.5 empties its slot. The second call
        // reaches that time exactly, so a key already counts at its own time.
        Assert.Equal(32, Draw(0.25f).Count(Green));
        Assert.Equal(0, Draw(0.25f).Count(Green));
        // No time passes here. Halfway, InQuad gives 0.5 * 0.5 = 0.25 of the way from white to
        // black, which leaves 0.75 of the red.
        Draw().AssertFills(s_Body, new Color(0.75f, 0, 0));
    }

    [Fact]
    public void Animations_mix_on_a_track_and_fade_out_to_the_track_below()
    {
        State.SetAnimation(0, "turn", loop: false);
        AssertPose(after: 1, rotation: 90, reach: 16);
        State.SetAnimation(0, "reach", loop: true);
        // The default mix lasts 1 second, so a quarter of it leaves 90 * 0.75 = 67.5 degrees and
        // adds 8 * 0.25 = 2 to the arm's 16.
        AssertPose(after: 0.25f, rotation: 67.5f, reach: 18);
        AssertPose(after: 0.75f, rotation: 0, reach: 24);

        var upper = State.SetAnimation(3, "turn", loop: false)!;
        (upper.Reverse, upper.TimeScale) = (true, 0.5f);
        // At half speed the entry has run 0.25 seconds, which in reverse is the pose at 0.75, or
        // 67.5 degrees. Track 3 was empty, so nothing is mixed in, and the arm keeps its place
        // from track 0 because this animation does not key it.
        AssertPose(after: 0.5f, rotation: 67.5f, reach: 24);
        State.SetEmptyAnimation(3, 1);
        // The outgoing entry keeps running during the fade: it is now at 0.5, or 45 degrees, and
        // half faded, which gives 22.5.
        AssertPose(after: 0.5f, rotation: 22.5f, reach: 24);
        AssertPose(after: 0.5f, rotation: 0, reach: 24);
        Assert.Null(State.GetCurrent(3));
    }

    [Fact]
    public void Notifications_come_in_order_though_listeners_throw_and_change_the_track()
    {
        State.Completed += _ => throw new InvalidOperationException("Broken listener");
        // This listener runs although the one before it throws. Its change is announced only after
        // the second "go", which the same advance had already produced.
        State.Completed += entry => State.SetAnimation(entry.Track, "hide", loop: false);
        State.SetAnimation(0, "turn", loop: true);
        m_Figure.Advance(1.25f);
        // Standing still, the new entry cannot complete and call the two listeners again. The next
        // second only finishes the mix, after which the old entry ends and is disposed.
        State.GetCurrent(0)!.TimeScale = 0;
        m_Figure.Advance(1);

        Assert.Equal(
            ["start turn", "go", "late", "complete turn", "go", "interrupt turn", "start hide", "end turn", "dispose turn"],
            m_Heard);
        Assert.Contains("Broken listener", Assert.Single(m_Game.Errors));
    }

    [Fact]
    public void A_skin_is_combined_refilled_and_looks_the_same_repacked()
    {
        var mix = new Skin("mix");
        mix.AddSkin(Skeleton.Data.FindSkin("coat"));
        Skeleton.SetSkin(mix);
        Draw().AssertFills(s_Body, Blue);

        mix.AddSkin(Skeleton.Data.FindSkin("glove"));
        // The skin was filled further after it was set, so it is set again to bring in the new
        // attachment.
        Skeleton.SetSkin(mix);
        var before = Draw();
        before.AssertFills(new RectInt(46, 30, 4, 4), Red);

        var repacked = new SkinRepacker().Repack(mix, "repacked", Page);
        Skeleton.SetSkin(repacked.Skin);
        // Blackening the old page shows that the repacked skin draws with a material of its own;
        // parts still using the page would turn black and the pixels would differ.
        Page.Color = Color.Black;
        Assert.Equal(before.Pixels.ToArray(), Draw().Pixels.ToArray());
        // This attachment has no region, so there is nothing to pack, but it must still be carried
        // over.
        Assert.NotNull(repacked.Skin.Find("hand", "grip"));

        var cramped = new SkinRepacker().Repack(mix, "cramped", Page, maxSize: 4);
        // When the regions do not fit the size limit, the attachments stay on the old page and a
        // single warning is logged.
        Assert.Same(Page, cramped.Skin.Find("hand", "b")!.Material);
        Assert.Contains("does not fit", Assert.Single(m_Game.Warnings));
    }

    [Fact]
    public void A_slots_material_goes_before_the_atlas_override()
    {
        m_Figure.MaterialOverrides[Page] = new Material { Color = Blue };
        var custom = m_Figure.GetComponent<SkeletonCustomMaterials>()!;
        custom.Enabled = true;
        // The slot's material has no texture, so the body is plain white. The hand has no slot
        // override and takes the blue of the atlas override, 32 pixels; once the component is off,
        // the body does too, 64 + 32 = 96.
        Draw().AssertFills(s_Body, Color.White);
        Assert.Equal(32, Draw().Count(Blue));
        custom.Enabled = false;
        Assert.Equal(96, Draw().Count(Blue));
    }

    [Theory]
    [InlineData(UpdateMode.Nothing, 0, 0)]
    [InlineData(UpdateMode.TimeOnly, 0.5f, 0)]
    [InlineData(UpdateMode.FullUpdate, 0.5f, 45)]
    public void Out_of_view_it_does_what_its_mode_says(UpdateMode mode, float time, float rotation)
    {
        m_Figure.UpdateWhenInvisible = mode;
        m_Figure.Transform.Position = new Vector3(500, 0, 0);
        var entry = State.SetAnimation(0, "turn", loop: false)!;
        // A frame must be rendered after the move before the figure counts as out of view; the
        // same holds for its return below.
        Draw();
        AssertPose(after: 0.5f, rotation, reach: 16);
        Assert.Equal(time, entry.Time);

        m_Figure.Transform.Position = Vector3.Zero;
        Draw();
        // All three modes arrive at 90 degrees: the one that stood still reaches time 1, and the
        // others pass it and hold the last pose, as the animation does not loop.
        AssertPose(after: 1, rotation: 90, reach: 16);
    }

    [Fact]
    public void Unknown_names_and_tracks_are_logged_and_change_nothing()
    {
        var entry = State.SetAnimation(0, "turn", loop: true);
        Assert.Null(State.SetAnimation(0, "fly", loop: true));
        Assert.Null(State.SetAnimation(-1, "turn", loop: true));
        Skeleton.SetSkinByName("fur");
        Assert.Same(entry, State.GetCurrent(0));
        Assert.Equal(3, m_Game.Errors.Length);
        Assert.Contains("The skeleton \"figure\" has no animation \"fly\".", m_Game.Errors);
    }

    [Theory]
    [InlineData("\"Parent\": \"root\"", "\"Parent\": \"arm\"", "Bones[1].Parent: There is no earlier bone \"arm\".")]
    [InlineData("\"Name\": \"coat\"", "\"Name\": \"default\"", "Skins[1].Name: The skin \"default\" is given twice.")]
    [InlineData("\"Region\": \"blue\"", "\"Region\": \"pink\"", "There is no region \"pink\".")]
    [InlineData("\"Time\": 0.75", "\"Time\": -1", "Events[1].Time: Expected a time of 0 or later")]
    [InlineData("\"Value\": \"\"", "\"Value\": \"c\"", "No skin has an attachment \"c\" for the slot \"hand\".")]
    [InlineData("[2, 0, 1, 1]", "[2, 0, 1, 1], \"Page\": 1", "The atlas has no material for page 1.")]
    [InlineData("\"PixelsPerUnit\": 2", "\"PixelsPerUnit\": 0", "Expected a number above 0")]
    public void A_broken_file_is_refused_with_the_place(string good, string bad, string message)
    {
        static AssetFile Read(string text) => AssetFile.Read("Assets/figure.asset", Encoding.UTF8.GetBytes(text));

        // The unchanged text must be readable, or the refusals below would prove nothing about the
        // replaced piece.
        Assert.Equal("Assets/Resources/page.mat", Assert.Single(Read(Figure).References).Path);
        Assert.Contains(message, Assert.Throws<AssetException>(() => Read(Figure.Replace(good, bad))).Message);
    }

    [Fact]
    public void A_broken_file_found_at_run_time_is_reported_and_the_frame_goes_on()
    {
        m_Game.Files.Write("Assets/Resources/broken.asset", Figure.Replace("\"Ease\": \"InQuad\"", "\"Ease\": \"InQuadd\""));
        Assert.Null(Resources.Load<SkeletonData>("broken"));
        Assert.Contains("InQuadd", Assert.Single(m_Game.Errors));

        m_Game.ClearLog();
        Draw().AssertFills(s_Body, Red);
    }

    [Fact]
    public void The_documented_example_loads_draws_and_waves()
    {
        string page = File.ReadAllText(Path.Join(AppContext.BaseDirectory, "formats.md"));
        // Takes the first fenced block after the heading and drops its language tag, so the test
        // depends on that heading and on the example being the first block below it.
        string example = page.Split("## Skeletons")[1].Split("```")[1]["jsonc".Length..];
        var sheet = new Color[18 * 20];
        // Paints a white block of 12 by 20 and a green one of 4 by 10 and leaves the rest
        // transparent. The bounds measured below have these same sizes.
        for (int i = 0; i < sheet.Length; i++)
            sheet[i] = (i % 18, i / 18) switch { ( < 12, _) => Color.White, ( >= 14, < 10) => Green, _ => default };
        m_Game.Files.Write("Assets/Art/Hero.png", CreateTexture(18, sheet).EncodeToPng());
        m_Game.Files.Write("Assets/Art/Hero.mat", """{"type": "Material", "MainTexture": "Assets/Art/Hero.png"}""");
        m_Game.Files.Write("Assets/Resources/Hero.asset", example);

        // At 32 pixels a unit and 32 screen pixels a unit, one pixel of the figure is one on the screen.
        GameObject.Find("Camera")!.GetComponent<Camera>()!.OrthographicSize = 1;
        // Moves the other figure out of view, so that only the hero's pixels are measured.
        m_Figure.Transform.Position = new Vector3(500, 0, 0);
        var hero = new GameObject("Hero").AddComponent<SkeletonAnimation>();
        hero.Data = Resources.Load<SkeletonData>("Hero");
        hero.Data!.Atlases[0].PrimaryMaterial!.MainTexture!.FilterMode = FilterMode.Point;
        List<string> heard = [];
        hero.State.EventReached += (_, keyed) => heard.Add(keyed.Name);

        var still = m_Game.Render();
        Assert.Equal(new RectInt(34, 38, 4, 10), still.BoundsOf(Green));
        Assert.Equal(new RectInt(26, 32, 12, 20), still.BoundsOf(Color.White));

        hero.State.SetAnimation(0, "wave", loop: false);
        hero.Advance(0.5f);
        hero.Refresh();
        var waved = m_Game.Render();
        Assert.Equal(["hello"], heard);
        Assert.Equal(55, waved.BoundsOf(Green).YMax);
        waved.AssertPixel(28, 34, new Color(1, 0.753f, 0.753f));
    }

    private ImageData Draw(float seconds = 0)
    {
        m_Figure.Advance(seconds);
        m_Figure.Refresh();
        return m_Game.Render();
    }

    /// <summary>
    /// Times add up from call to call, because each one advances the figure by the given seconds
    /// from where the last one left it.
    /// </summary>
    private void AssertPose(float after, float rotation, float reach)
    {
        Draw(after);
        Assert.Equal(rotation, Skeleton.FindBone("root")!.Rotation, 0.001f);
        Assert.Equal(reach, Skeleton.FindBone("arm")!.Position.X, 0.001f);
    }
}
