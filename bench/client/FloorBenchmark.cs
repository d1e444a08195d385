/*
 * Compares the cost of a camera move on a 16 x 16 floor with that on a 128 x 128 floor, for two
 * kinds of map. Open2D and OpenSlg each connect the managers of a map, fill its data, load the
 * slices along the route and return an action that moves the camera to an x. RoundTrip turns that
 * action into one pass over the route, and the passes of both floors are timed in turns. All four
 * maps live in the same game, so each has a name of its own.
 */
using Vurn.Client;
using Vurn.Client.Core;
using Vurn.Client.Map2D;
using Vurn.Client.MapSlg;
using Vurn.Client.Maps;
using Vurn.Engine;
using Vurn.MapFiles;
using Vurn.Testing;

namespace Vurn.Bench;

/// <summary>A camera move on a small floor against one on a large floor. Each brings a new column into view.</summary>
internal sealed class FloorBenchmark : Benchmark
{
    private const int Small = 16;
    private const int Large = 128;

    // A slice is one world unit wide, and every floor begins at the origin.
    private const int SlicePixels = TestFloors.PixelsPerUnit;
    /// <summary>
    /// Halfway up the small floor, so the camera stays inside both floors.
    /// </summary>
    private const float Row = 8;

    /// <summary>
    /// Neighbouring stops are one slice apart. The last, 5.5, is also one slice from the first,
    /// 4.5, so repeated rounds join without a jump.
    /// </summary>
    private static readonly float[] s_Route = [4.5f, 5.5f, 6.5f, 7.5f, 8.5f, 9.5f, 10.5f, 9.5f, 8.5f, 7.5f, 6.5f, 5.5f];

    public override string Name => "camera moves over a floor";

    public override IEnumerable<Figure> Run()
    {
        using var game = new TestGame(configure: options => options with { IsEditor = true });
        TestConfig.Write(game.Files, "http://localhost");
        GameClient.Start();
        game.Step(2);
        EngineObject.DestroyImmediate(GameObject.FindObjectOfType<InitComponent>());

        foreach (var (kind, open) in new (string, Func<TestGame, int, Action<float>>)[] { ("2D", Open2D), ("strategy", OpenSlg) })
        {
            Action[] rounds = [RoundTrip(open(game, Small)), RoundTrip(open(game, Large))];
            double[] seconds = Measure.Interleaved(rounds);
            // A round has 12 moves, so 12 microseconds a round are 1000 ns a move.
            yield return new Figure($"{kind} map, {Small} x {Small} slices", seconds[0] / s_Route.Length * 1e9, "ns");
            yield return new Figure($"{kind} map, {Large} x {Large} slices", seconds[1] / s_Route.Length * 1e9, "ns");
            yield return Figure.AtMost($"{kind} map, large against small", seconds[1] / seconds[0], 1.1, "x");
            yield return new Figure($"{kind} map, allocated a move", Measure.AllocatedBytes(rounds[1]) / s_Route.Length, "bytes");
        }

        // Looks at the log once everything has run. The figures have been handed out by then, but
        // a logged warning or error still ends the run with an exception.
        if (game.Warnings.Concat(game.Errors).FirstOrDefault() is { } problem)
            throw new InvalidOperationException(problem);
    }

    private static Action RoundTrip(Action<float> moveTo) => () =>
    {
        foreach (float x in s_Route)
            moveTo(x);
    };

    private static Action<float> Open2D(TestGame game, int side)
    {
        var (context, camera, floor) = (new Map2DContext(), new Map2DCameraManager(), new Map2DFloorManager());
        context.SetMap2DDataManager(new Map2DDataManager());
        context.SetMap2DCameraManager(camera);
        context.SetMap2DFloorManager(floor);
        // Managers and context refer to each other, so both directions are set before any data is
        // filled in.
        camera.SetContext(context);
        floor.SetContext(context);

        var file = new Map2DFile(side * SlicePixels, side * SlicePixels, 5, SlicePixels);
        Fill(game, context.Map2DData, new Map2DDataSerializer(), file, side, TestFloors.Image);
        floor.InitFloorData();
        Await(game, done => floor.LoadFloorSlicePrefab(new((_, _, _) => done(), null), null));

        var view = CreateCamera();
        view.Transform.Parent!.Position = new Vector3(s_Route[0], Row, 0);
        camera.BindCamera(view, null, null);
        // Loads what each stop needs before the timing begins, to keep image loading out of the
        // measured moves.
        foreach (float x in s_Route)
            Await(game, done => floor.PreloadViewRectFloorSlices(x, Row, (_, _) => done(), null));

        return x =>
        {
            // The floor has to be told of the move by a second call here. OpenSlg sets up a
            // callback beforehand, so there SetCameraPos is enough.
            camera.CameraJumpToPosition(x, Row);
            floor.OnCameraMove();
        };
    }

    private static Action<float> OpenSlg(TestGame game, int side)
    {
        var (context, camera, floor) = (new MapSlgContext(), new MapSlgCameraManager(), new MapSlgFloorManager());
        context.SetMapSlgDataManager(new MapSlgDataManager());
        context.SetMapSlgCameraManager(camera);
        context.SetMapSlgFloorManager(floor);
        camera.SetContext(context);
        floor.SetContext(context);
        floor.InitCameraMoveCallback();

        var file = new MapSlgFile(side * SlicePixels, side * SlicePixels, 5, SlicePixels) { Levels = [new(1.5f, side, side, 1)] };
        Fill(game, context.MapSlgData, new MapSlgDataSerializer(), file, side, (map, i) => TestFloors.Image(map, 0, i));
        floor.InitFloorData();
        Await(game, done => floor.LoadFloorSlicePrefab(new((_, _, _) => done(), null), null));

        var view = CreateCamera();
        // Visits each stop and waits for its slices, as Open2D does with its preload.
        foreach (float x in s_Route)
        {
            camera.BindCamera(view, 0, x, Row);
            Await(game, done => floor.ShowLod(0, (_, _) => done(), null));
        }

        return x => camera.SetCameraPos(x, Row);
    }

    /// <summary>Fills the model, and writes the images of the corner that the camera keeps to.</summary>
    private static void Fill<TData>(
        TestGame game, TData data, MapDataSerializer<TData> serializer, MapFile file, int side, Func<string, int, string> imageOf)
        where TData : MapData
    {
        // The serializer must hold the data object before it parses, since the parsed values go
        // into that object.
        serializer.SetData(data);
        // A centre of half the side puts the floor's corner at the origin: 8 for 16 slices, 64 for
        // 128.
        serializer.Unserialize((file with { PixelsPerUnit = SlicePixels, Center = new Vector2(side / 2f) }).ToBytes());
        data.MapName = $"{serializer.Kind}{side}";
        TestFloors.WriteSceneAndTemplate(game.Files, data.MapName);
        // Writes 256 images for either size, as the route stays in that corner. Slices are
        // numbered row by row over the full side: i = 17 is column 1 of row 1, which is slice 17
        // on the small floor and 129 on the large one.
        for (int i = 0; i < Small * Small; i++)
            TestFloors.WriteImage(game.Files, imageOf(data.MapName, i % Small + i / Small * side), SlicePixels, Pixels.Green);
    }

    private static Camera CreateCamera()
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        // Open2D positions this parent rather than the camera, so it has to exist.
        camera.Transform.SetParent(new GameObject("Rig").Transform);
        camera.OrthographicSize = 1.5f;
        return camera;
    }

    private static void Await(TestGame game, Action<Action> begin)
    {
        bool isDone = false;
        begin(() => isDone = true);
        // Runs frames until the callback comes, which may already have happened inside begin.
        game.StepUntil(() => isDone);
    }
}
