using Vurn.Client.Render;
using Vurn.Engine;

namespace Vurn.EndToEnd.Tests;

/// <summary>
/// The sample's battlefield scene as its art program bakes it, drawn in this process, where a test can reach the renderer
/// feature that the scripts will drive.
/// </summary>
public sealed class BattlefieldSceneTests : IDisposable
{
    private const string Scene = "Assets/Resources/Scene/Battlefield/Battlefield.scene";
    private const int Width = 1280;
    private const int Height = 720;

    // Hides the sample's own start-up scene, whose client components this test does not run.
    private readonly TempFolder m_Hider = new();
    private readonly OffscreenGame m_Game;

    public BattlefieldSceneTests()
    {
        // The packed sample, whose game folder then holds the art too.
        string folder = SampleGame.Build.GameFolder;
        TypeRegistry.Add(typeof(TransparentLayerFeature).Assembly);
        m_Hider.Write(Game.StartupScenePath, "{}");
        m_Game = new OffscreenGame(Width, Height, options => options with { DataPath = folder, IsEditor = true, GeneratedPath = m_Hider.Root });

        // An empty one, for the settings that come with it: the sorting layers and the renderer features.
        SceneManager.LoadStartupScene();
        var load = SceneManager.LoadSceneAsync(Scene)!;
        m_Game.StepUntil(() => load.IsDone);
        Assert.True(load.IsSuccess);

        // As battlefield.lua does.
        GameObject.Find("/River/Water")!.GetComponent<SpriteRenderer>()!.Sprite!.Texture!.WrapMode = TextureWrapMode.Repeat;
    }

    public void Dispose()
    {
        m_Game.Dispose();
        m_Hider.Dispose();
    }

    [Fact]
    public void The_tree_crowns_fade_by_the_first_alpha_of_the_canopy_feature_and_nothing_else_does()
    {
        // The grass stands still, so that the pictures differ by the alpha alone.
        Time.TimeScale = 0;
        var canopy = RenderPipeline.Current.Features.OfType<TransparentLayerFeature>().Single().settings;

        // Around the middle of the crown of the tree at (-9, -8.6), left of the camera, and the road below it.
        var crown = new RectInt(Width / 2 - 120, Height / 2 + 170, 50, 40);
        var road = new RectInt(Width / 2 - 200, Height / 2 - 40, 150, 70);
        var full = m_Game.Render();
        canopy.SetAlpha1(0);
        var bare = m_Game.Render();
        canopy.SetAlpha1(0.4f);
        var faded = m_Game.Render();
        LiveWindow.Keep("battlefield-canopy-faded", faded);

        Assert.InRange(Changes(full, bare, crown), crown.Width * crown.Height * 9 / 10, int.MaxValue);
        for (int y = crown.Y; y < crown.Y + crown.Height; y++)
        {
            for (int x = crown.X; x < crown.X + crown.Width; x++)
            {
                var expected = Color.Lerp(bare[x, y], full[x, y], 0.4f);
                Pixels.AssertPixel(faded, x, y, expected, tolerance: 3);
            }
        }

        Assert.Equal(0, Changes(full, faded, road));
        canopy.SetAlpha1(1);
        Assert.Equal(0, Changes(full, m_Game.Render(), new RectInt(0, 0, Width, Height)));
    }

    [Fact]
    public void Every_blade_of_the_meadow_is_drawn_in_one_call()
    {
        SpriteRenderer[] blades =
            [.. GameObject.FindObjectsOfType<SpriteRenderer>().Where(blade => blade.GameObject.CompareTag("Grass"))];
        m_Game.Render();
        var withGrass = Batcher.Current.Statistics;
        Assert.InRange(blades.Length, 5000, 6000);
        Assert.All(blades, blade => Assert.False(blade.Enabled));

        GameObject.FindObjectOfType<GrassGPUInstancer>()!.Enabled = false;
        m_Game.Render();
        var withoutGrass = Batcher.Current.Statistics;
        Assert.Equal(1, withGrass.DrawCalls - withoutGrass.DrawCalls);
        Assert.Equal(4 * blades.Length, withGrass.Vertices - withoutGrass.Vertices);
    }

    [Fact]
    public void Chunks_out_of_view_are_switched_off_once_the_camera_moves_and_the_ground_stays_whole()
    {
        var ground = GameObject.Find("/Ground")!.Transform;
        GameObject[] chunks = [.. Enumerable.Range(0, ground.ChildCount).Select(ground.GetChild)
            .Where(child => child.Name.StartsWith("Chunk_", StringComparison.Ordinal)).Select(child => child.GameObject)];
        m_Game.Render();
        Assert.Equal(15, chunks.Count(chunk => chunk.ActiveSelf));

        // The view then spans x from 0 to 40 and y from 0.75 to 23.25; a chunk is 16 units square, five to a row.
        Camera.Main!.Transform.Position = new Vector3(20, 12, -100);
        var picture = m_Game.Render();
        LiveWindow.Keep("battlefield-north-east", picture);
        Assert.Equal(
            ["Chunk_7", "Chunk_8", "Chunk_9", "Chunk_12", "Chunk_13", "Chunk_14"],
            chunks.Where(chunk => chunk.ActiveSelf).Select(chunk => chunk.Name));
        Assert.Equal(0, picture.Count(Color.Black, tolerance: 0));
    }

    private static int Changes(ImageData one, ImageData other, RectInt area)
    {
        int count = 0;
        for (int y = area.Y; y < area.Y + area.Height; y++)
        {
            for (int x = area.X; x < area.X + area.Width; x++)
            {
                if (one[x, y] != other[x, y])
                    count++;
            }
        }

        return count;
    }
}
