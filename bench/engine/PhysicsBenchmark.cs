using Vurn.Engine;

namespace Vurn.Bench;

internal sealed class PhysicsBenchmark : Benchmark
{
    private const int Rounds = 3;
    private const int Probes = 100;
    private const int Units = 500;
    private const float Spacing = 2;

    public override string Name => "physics";

    public override IEnumerable<Figure> Run()
    {
        // Two games cannot run at once, so the sizes take turns, and each counts with its least disturbed round.
        var rounds = Enumerable.Range(0, Rounds)
            .Select(_ => (Few: MeasureQueries(side: 10), Many: MeasureQueries(side: 100)))
            .ToArray();
        var few = (Ray: rounds.Min(round => round.Few.Ray), Overlap: rounds.Min(round => round.Few.Overlap));
        var many = (Ray: rounds.Min(round => round.Many.Ray), Overlap: rounds.Min(round => round.Many.Overlap));
        yield return new Figure("ray cast among 100 colliders", few.Ray * 1e9, "ns");
        yield return Figure.AtMost("ray cast among 10,000, against 100", many.Ray / few.Ray, 3, "x");
        yield return new Figure("small overlap among 100 colliders", few.Overlap * 1e9, "ns");
        yield return Figure.AtMost("small overlap among 10,000, against 100", many.Overlap / few.Overlap, 3, "x");
        yield return Figure.AtMost("allocated by moving a collider and an overlap", rounds[^1].Many.Bytes, 0, "B");
        yield return new Figure($"frame in which {Units} bodies move among 10,000 colliders", MeasureContacts() * 1e3, "ms");
    }

    // The field grows and its density stays, so that a query finds as much at either size.
    private static (double Ray, double Overlap, double Bytes) MeasureQueries(int side)
    {
        using var host = new HeadlessHost();
        using var game = new Game(host, new GameOptions(Path.GetTempPath(), Path.GetTempPath()));
        var mover = FillField(side)[0];
        var random = new Random(1);
        Vector3[] points = [.. Enumerable.Range(0, Probes).Select(_ =>
            new Vector3(random.NextSingle(), random.NextSingle(), 0) * side * Spacing)];
        var buffer = new Collider[64];

        double[] seconds = Measure.Interleaved(
            () => Array.ForEach(points, point => Physics.Raycast(new Ray(point with { Z = -10 }, Vector3.UnitZ), out _)),
            () => Array.ForEach(points, point => Physics.OverlapSphere(point, Spacing, buffer)));
        double bytes = Measure.AllocatedBytes(() =>
        {
            mover.Position = points[random.Next(Probes)];
            Physics.OverlapSphere(mover.Position, Spacing, buffer);
        });
        return (seconds[0] / Probes, seconds[1] / Probes, bytes);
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
