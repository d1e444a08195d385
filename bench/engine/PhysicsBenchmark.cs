using Vurn.Engine;

namespace Vurn.Bench;

internal sealed class PhysicsBenchmark : Benchmark
{
    private const int Turns = 21;
    private const int Probes = 100;
    private const int Units = 500;
    private const float Spacing = 2;
    private static readonly TimeSpan s_Turn = TimeSpan.FromMilliseconds(25);

    public override string Name => "physics";

    // Two games cannot run at once, so the sizes take turns, each in a game of its own, and every ratio is taken within one
    // turn: a machine that gets busier meanwhile slows both sides of it alike.
    public override IEnumerable<Figure> Run()
    {
        // At length once, so that the compiler has optimised the queries before the turns are timed.
        MeasureQueries(side: 100, TimeSpan.FromSeconds(1));

        var turns = Enumerable.Range(0, Turns)
            .Select(_ => (Few: MeasureQueries(side: 10, s_Turn), Many: MeasureQueries(side: 100, s_Turn)))
            .ToArray();
        yield return new Figure("ray cast among 100 colliders", Measure.Median(turns.Select(t => t.Few.Ray)) * 1e9, "ns");
        yield return Figure.AtMost(
            "ray cast among 10,000, against 100", Measure.Median(turns.Select(t => t.Many.Ray / t.Few.Ray)), 3, "x");
        yield return new Figure("small overlap among 100 colliders", Measure.Median(turns.Select(t => t.Few.Overlap)) * 1e9, "ns");
        yield return Figure.AtMost(
            "small overlap among 10,000, against 100", Measure.Median(turns.Select(t => t.Many.Overlap / t.Few.Overlap)), 3, "x");
        yield return Figure.AtMost("allocated by moving a collider and an overlap", MeasureAllocation(), 0, "B");
        yield return new Figure($"frame in which {Units} bodies move among 10,000 colliders", MeasureContacts() * 1e3, "ms");
    }

    // The field grows and its density stays, so that a query finds as much at either size.
    private static (double Ray, double Overlap) MeasureQueries(int side, TimeSpan duration)
    {
        using var host = new HeadlessHost();
        using var game = new Game(host, new GameOptions(Path.GetTempPath(), Path.GetTempPath()));
        FillField(side);
        var points = ProbePoints(side);
        var buffer = new Collider[64];

        // The first query places the field in the broad phase, and a collection of what the making left behind would fall on
        // one size's turn: neither is a query's cost.
        Game.Module<PhysicsWorld>().CatchUp();
        GC.Collect();
        GC.WaitForPendingFinalizers();

        double ray = Measure.SecondsACall(
            () => Array.ForEach(points, point => Physics.Raycast(new Ray(point with { Z = -10 }, Vector3.UnitZ), out _)),
            duration);
        double overlap = Measure.SecondsACall(() => Array.ForEach(points, point => Physics.OverlapSphere(point, Spacing, buffer)),
            duration);
        return (ray / Probes, overlap / Probes);
    }

    private static double MeasureAllocation()
    {
        using var host = new HeadlessHost();
        using var game = new Game(host, new GameOptions(Path.GetTempPath(), Path.GetTempPath()));
        var mover = FillField(side: 100)[0];
        var points = ProbePoints(side: 100);
        var buffer = new Collider[64];
        var random = new Random(1);
        return Measure.AllocatedBytes(() =>
        {
            mover.Position = points[random.Next(Probes)];
            Physics.OverlapSphere(mover.Position, Spacing, buffer);
        });
    }

    // Far enough from the edge for a probe's sphere to lie wholly in the field, or more of the small field's probes would find less.
    private static Vector3[] ProbePoints(int side)
    {
        var random = new Random(1);
        var (inset, span) = (2 * Spacing, (side - 1 - 4) * Spacing);
        return [.. Enumerable.Range(0, Probes).Select(_ =>
            new Vector3(inset + random.NextSingle() * span, inset + random.NextSingle() * span, 0))];
    }

    private static double MeasureContacts()
    {
        using var host = new HeadlessHost();
        using var game = new Game(host, new GameOptions(Path.GetTempPath(), Path.GetTempPath()));
        Transform[] units = [.. FillField(side: 100).Where((_, i) => i % 19 == 0).Take(Units)];
        foreach (var unit in units)
            unit.GameObject.AddComponent<Rigidbody>();

        return Measure.Seconds(() =>
        {
            var (sin, cos) = MathF.SinCos(Time.FrameCount / 50f);
            foreach (var unit in units)
                unit.Position += new Vector3(cos, sin, 0) * 0.1f;
            game.RunFrame(1 / 60.0);
        });
    }

    private static Transform[] FillField(int side)
    {
        Type[] kinds = [typeof(SphereCollider), typeof(BoxCollider), typeof(CapsuleCollider)];
        return [.. Enumerable.Range(0, side * side).Select(i =>
        {
            var transform = new GameObject().AddComponent(kinds[i % kinds.Length]).Transform;
            transform.Position = new Vector3(i % side, i / side, 0) * Spacing;
            transform.EulerAngles = new Vector3(0, 0, i * 37);
            return transform;
        })];
    }
}
