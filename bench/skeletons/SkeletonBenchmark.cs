/*
 * Times frames of a headless game in which 500 skeletons play one looping animation. Run writes a
 * material and the asset text from Chain into the game's files, and only then creates the objects
 * that load it. The figures are computed in order as they are asked for, so the count of pictures
 * reads what the frames before it left in the batcher.
 */
using Vurn.Engine;
using Vurn.Skeletons;
using Vurn.Testing;

namespace Vurn.Bench;

/// <summary>Whole frames of skeletons in view, every bone keyed and showing a picture, on the headless device.</summary>
internal sealed class SkeletonBenchmark : Benchmark
{
    private const int Count = 500;
    private const int BoneCount = 20;

    public override string Name => "skeletons";

    public override IEnumerable<Figure> Run()
    {
        TypeRegistry.Add(typeof(SkeletonData).Assembly);
        using var game = new TestGame();
        game.Files.Write("Assets/Resources/page.mat", """{"type": "Material"}""");
        game.Files.Write("Assets/Resources/chain.asset", Chain());
        new GameObject("Camera").AddComponent<Camera>().Transform.Position = new Vector3(0, 0, -10);
        for (int i = 0; i < Count; i++)
        {
            var figure = new GameObject().AddComponent<SkeletonAnimation>();
            figure.Data = Resources.Load<SkeletonData>("chain");
            // Rows of 25, 0.1 apart: i = 26 is at (0.1, 0.1). The integer division i / 25 gives
            // the row.
            figure.Transform.Position = new Vector3(i % 25, i / 25, 0) / 10;
            // Speeds run from 1 to 1.998, so that the skeletons drift out of step.
            figure.State.SetAnimation(0, "sway", loop: true)!.TimeScale = 1 + i / 500f;
        }

        void Frame() => game.Game.RunFrame(1 / 60.0);
        yield return Figure.AtMost("a frame of 500 skeletons of 20 bones", Measure.Seconds(Frame) * 1e3, 3, "ms");
        yield return Figure.AtMost("allocated in that frame", Measure.AllocatedBytes(Frame), 0, "bytes");
        // A quad has four vertices, so the 10,000 pictures need 40,000.
        yield return Figure.AtLeast("pictures drawn", Batcher.Current.Statistics.Vertices / 4, Count * BoneCount, "quads");
    }

    private static string Chain()
    {
        // For i = 3, NAME becomes b3 and PARENT b2; b0 gets an empty parent and starts the chain.
        static string Each(string item) => string.Join(", ", Enumerable.Range(0, BoneCount)
            .Select(i => item.Replace("NAME", $"b{i}").Replace("PARENT", i > 0 ? $"b{i - 1}" : "")));

        string bones = Each("""{"Name": "NAME", "Parent": "PARENT", "Position": [4, 0]}""");
        string slots = Each("""{"Name": "NAME", "Bone": "NAME", "Attachment": "link"}""");
        string attachments = Each("""{"Slot": "NAME", "Name": "link", "Region": "link"}""");
        // The first and last keys are equal, so the loop joins without a jump.
        string timelines = Each("""
            {"Bone": "NAME", "Rotation": [{"Time": 0, "Value": -9}, {"Time": 0.5, "Value": 9}, {"Time": 1, "Value": -9}]}
            """);
        return $$"""
            {"type": "SkeletonData", "Bones": [{{bones}}], "Slots": [{{slots}}],
             "Atlases": [{"Materials": ["Assets/Resources/page.mat"], "Regions": [{"Name": "link", "Rect": [0, 0, 4, 4]}]}],
             "Skins": [{"Name": "default", "Attachments": [{{attachments}}]}],
             "Animations": [{"Name": "sway", "Bones": [{{timelines}}]}]}
            """;
    }
}
