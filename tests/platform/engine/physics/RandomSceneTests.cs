/*
 * Changes a scene of 60 random colliders step by step and checks rays, overlaps and contacts
 * against slow reference calculations. Disturb makes one random change at a time; each test then
 * queries or steps the engine and builds a new Solid from each collider's current settings. The
 * random numbers come from one seeded generator, so a run repeats as long as the order of draws
 * stays the same. An added draw therefore changes all that follows.
 */
namespace Vurn.Engine.Tests;

/// <summary>Compares the engine with <see cref="Solid"/> on a changing scene. Grazing cases may go either way.</summary>
public sealed class RandomSceneTests : IDisposable
{
    /// <summary>
    /// Half the width of the band around a surface in which rounding may decide between a hit and a
    /// miss.
    /// </summary>
    private const float Graze = 0.005f;

    private readonly TestGame m_Game = new();
    private readonly Random m_Random = new(7);
    private readonly List<Collider> m_Colliders = [];
    /// <summary>
    /// Field initialisers run from top to bottom, so the game exists before this object is created.
    /// </summary>
    private readonly Transform m_Group = new GameObject().Transform;

    public RandomSceneTests()
    {
        for (int i = 0; i < 60; i++)
            AddCollider();
    }

    /// <summary>
    /// The list also holds disabled and inactive colliders, which queries must not report.
    /// </summary>
    private IEnumerable<Collider> Active => m_Colliders.Where(collider => collider.IsActiveAndEnabled);

    public void Dispose() => m_Game.Dispose();

    [Fact]
    public void Rays_enter_what_a_march_along_them_meets()
    {
        int hitCount = 0;
        for (int round = 0; round < 400; round++)
        {
            Disturb();
            var origin = Point(8);
            // Every third ray runs exactly along the z axis, where two components of the direction
            // are zero.
            var ray = new Ray(origin, round % 3 == 0 ? -Vector3.UnitZ * origin.Z : Point(3) - origin);
            var (reach, layers) = (Between(4, 20), new LayerMask(m_Random.Next(1, 8)));

            // A collider reported twice would make ToDictionary throw, so this also checks that
            // each is hit at most once.
            var hits = Physics.RaycastAll(ray, reach, layers).ToDictionary(hit => hit.Collider!);

            Assert.Equal(hits.Count > 0, Physics.Raycast(ray, out var nearest, reach, layers));
            // Without hits the minimum falls back to 0, which is also the distance expected from
            // the missed ray.
            Assert.Equal(hits.Values.Select(hit => hit.Distance).DefaultIfEmpty().Min(), nearest.Distance);
            Assert.Empty(hits.Keys.Except(On(layers)));
            foreach (var collider in On(layers))
                CheckRay(new Solid(collider), ray, reach, hits.TryGetValue(collider, out var hit) ? hit : null);
            hitCount += hits.Count;
        }

        // Guards against a scene so empty that the checks above would prove nothing.
        Assert.InRange(hitCount, 200, int.MaxValue);
    }

    [Fact]
    public void Overlaps_closest_points_and_bounds_agree_with_plain_distances()
    {
        var buffer = new Collider[128];
        for (int round = 0; round < 200; round++)
        {
            Disturb();
            var (center, radius, layers) = (Point(6), Between(0, 4), new LayerMask(m_Random.Next(1, 8)));

            // The range copies the results, so the next use of the buffer does not change them.
            var found = buffer[..Physics.OverlapSphere(center, radius, buffer, layers)];

            Assert.Distinct(found);
            Assert.Equal(found, Physics.OverlapSphere(center, radius, layers));
            Assert.Empty(found.Except(On(layers)));
            // A buffer that is too small is filled, and only what was written is counted.
            Assert.Equal(Math.Min(found.Length, 2), Physics.OverlapSphere(center, radius, new Collider[2], layers));
            foreach (var collider in On(layers))
            {
                var solid = new Solid(collider);
                var (distance, closest) = (solid.DistanceTo(center), collider.ClosestPoint(center));
                // Outside the grazing band, a collider must be found exactly when its distance is
                // less than the radius.
                Assert.True(Math.Abs(distance - radius) < Graze || found.Contains(collider) == distance < radius);
                // A centre inside the solid is its own closest point, at distance 0; otherwise the
                // closest point lies on the surface.
                Assert.Equal(Math.Max(distance, 0), Vector3.Distance(center, closest), Graze);
                Assert.Equal(Math.Min(distance, 0), solid.DistanceTo(closest), Graze);
                Assert.True((collider.Bounds with { Size = collider.Bounds.Size + new Vector3(Graze) }).Contains(closest));
            }
        }
    }

    [Fact]
    public void Contacts_are_those_of_every_pair_compared_and_enter_and_exit_take_turns()
    {
        int contactCount = 0;
        for (int round = 0; round < 25; round++)
        {
            // Several changes pass between steps, so the engine must compare whole steps and may
            // not rely on seeing each change alone.
            for (int change = 0; change < 12; change++)
                Disturb();
            m_Game.Step();

            var solids = Active.ToDictionary(collider => collider, collider => new Solid(collider));
            foreach (var (a, solid) in solids)
            {
                var touching = a.GetComponent<Toucher>()!.Touching;
                Assert.Empty(touching.Keys.Except(Active));
                // Comparing ids visits each pair only once.
                foreach (var b in Active.Where(b => b.InstanceId > a.InstanceId))
                {
                    bool hasBody = (a.GetComponent<Rigidbody>() ?? b.GetComponent<Rigidbody>()) is not null;
                    // Two colliders without a Rigidbody get no contact, so their gap is set to 1,
                    // well clear of touching.
                    float gap = hasBody ? solid.GapTo(solids[b]) : 1;
                    bool touches = touching.TryGetValue(b, out bool isTrigger);
                    // A gap of 0.003 may go either way, -0.2 must touch and 0.1 must not.
                    Assert.True(gap is > 1e-5f and < Graze || touches == gap <= 1e-5f, $"Gap: {gap}");
                    Assert.Equal(touches, b.GetComponent<Toucher>()!.Touching.ContainsKey(a));
                    // When there is no contact TryGetValue leaves isTrigger false, which matches
                    // the left side.
                    Assert.Equal(touches && (a.IsTrigger || b.IsTrigger), isTrigger);
                }

                // Each pair is counted twice, once from either side.
                contactCount += touching.Count;
            }
        }

        // Exceptions from callbacks end up in this list instead of stopping the step.
        Assert.Empty(m_Game.Errors);
        Assert.InRange(contactCount, 500, int.MaxValue);
    }

    private static void CheckRay(Solid solid, Ray ray, float reach, RaycastHit? found)
    {
        // A miss is right if the ray starts inside or at the surface, or if it does not even reach
        // the solid shrunk by the graze.
        if (found is not { } hit)
        {
            Assert.True(solid.DistanceTo(ray.Origin) < Graze || solid.March(ray, reach, -Graze) is null);
            return;
        }

        // The grown solid is met first and the shrunk one last. A head-on ray at a sphere of
        // radius 1, 5 away, must hit between about 3.995 and 4.005. If the shrunk solid is missed,
        // the reach is the limit.
        Assert.InRange(hit.Distance, solid.March(ray, reach, Graze)!.Value, solid.March(ray, reach, -Graze) ?? reach);
        Assert.InRange(solid.DistanceTo(ray.Origin), -Graze, float.MaxValue);
        Assert.Equal(0, solid.DistanceTo(hit.Point), Graze);
        // The shapes are convex, so one unit along a correct normal of length 1 is exactly 1 from
        // the surface.
        Assert.Equal(1, solid.DistanceTo(hit.Point + hit.Normal), Graze);
    }

    private IEnumerable<Collider> On(LayerMask layers) => Active.Where(collider => layers.Contains(collider.GameObject.Layer));

    private float Between(float least, float most) => float.Lerp(least, most, m_Random.NextSingle());

    private Vector3 Between3(float least, float most) => new(Between(least, most), Between(least, most), Between(least, most));

    private Vector3 Point(float reach) => Between3(-reach, reach);

    private void AddCollider()
    {
        // Layers 0 to 2 match the masks 1 to 7 used by the queries, so no mask is empty.
        var holder = new GameObject { Layer = m_Random.Next(3) };
        // The contact test reads a Toucher from each active collider, so none may be without one.
        holder.AddComponent<Toucher>();
        if (m_Random.Next(2) == 0)
            holder.AddComponent<Rigidbody>();

        Type[] kinds = [typeof(SphereCollider), typeof(BoxCollider), typeof(CapsuleCollider)];
        var collider = (Collider)holder.AddComponent(kinds[m_Random.Next(3)]);
        m_Colliders.Add(collider);
        Reshape(collider);
        Repose(holder.Transform);
    }

    /// <summary>
    /// An assignment through ?. evaluates its right side only if the cast succeeds, so numbers are
    /// drawn only for the matching shape.
    /// </summary>
    private void Reshape(Collider collider)
    {
        collider.Center = Point(0.5f);
        (collider as SphereCollider)?.Radius = Between(0.2f, 1);
        (collider as BoxCollider)?.Size = Between3(0.2f, 3);
        // The height may be less than twice the radius, which leaves a capsule that is only a
        // sphere.
        if (collider is CapsuleCollider capsule)
            (capsule.Radius, capsule.Height, capsule.Direction) = (Between(0.2f, 0.7f), Between(0.5f, 5), m_Random.Next(3));
    }

    private void Repose(Transform transform)
    {
        transform.LocalPosition = Point(5);
        // A quarter of the colliders stay unturned, so boxes aligned with the axes occur too.
        transform.LocalEulerAngles = m_Random.Next(4) == 0 ? Vector3.Zero : Point(180);
        // The sizes come from the first vector and the signs from the second, so some scales
        // mirror the shape but none comes near zero.
        transform.LocalScale = Vector3.CopySign(Between3(0.5f, 1.8f), Point(1));
    }

    private void Disturb()
    {
        var collider = m_Colliders[m_Random.Next(m_Colliders.Count)];
        // The changes are delegates, so only the chosen one acts and draws random numbers. Turning
        // the group moves all colliders that have joined it, and the Rigidbody to destroy may be
        // null.
        Action[] changes =
        [
            () => Repose(collider.Transform),
            () => Reshape(collider),
            () => collider.Transform.Position += Point(0.2f),
            () => collider.Transform.SetParent(m_Group, keepWorldPose: false),
            () => m_Group.EulerAngles = Point(180),
            () => collider.IsTrigger = !collider.IsTrigger,
            () => collider.Enabled = m_Random.Next(4) > 0,
            () => collider.GameObject.SetActive(m_Random.Next(4) > 0),
            () => collider.GameObject.GetOrAddComponent<Rigidbody>(),
            () => EngineObject.DestroyImmediate(collider.GetComponent<Rigidbody>()),
            () => Replace(collider),
        ];
        changes[m_Random.Next(changes.Length)]();
    }

    private void Replace(Collider collider)
    {
        // The object must be gone before the next query, so it is destroyed at once. Adding
        // another keeps the number of colliders the same.
        EngineObject.DestroyImmediate(collider.GameObject);
        m_Colliders.Remove(collider);
        AddCollider();
    }
}
