/*
 * Checks tweens that drive transforms, sprites and materials, by starting them on an object and
 * advancing the game in frames of 0.25 s. With a duration of 1 s, a frame is a quarter of the way,
 * which the expected numbers rely on. Tweens given no ease follow the default curve, which reaches
 * 0.4375 at a quarter and 0.75 at half.
 */
namespace Vurn.Tweening.Tests;

public sealed class ObjectTweenTests : IDisposable
{
    private readonly TestGame m_Game = new();
    private readonly Transform m_Target = new GameObject().Transform;

    public void Dispose() => m_Game.Dispose();

    [Fact]
    public void Axes_move_independently_in_their_own_space_until_the_object_is_destroyed()
    {
        m_Target.SetParent(new GameObject().Transform);
        m_Target.Parent!.Position = new Vector3(10, 10, 0);
        var world = Tween.Move(m_Target, TweenAxis.X, 18, 1).SetEase(Ease.Linear);
        Tween.LocalMove(m_Target, TweenAxis.Y, 16, 1).SetEase(Ease.InQuad);
        Tween.Scale(m_Target, new Vector3(5, 1, 9), 1);
        m_Game.Step(1, 0.25);
        // World X runs from 10 to 18 and stands at 12, which is 2 inside the parent at 10. Local Y
        // is 16 * 0.25² = 1.
        Assert.Equal(new Vector3(2, 1, 0), m_Target.LocalPosition);
        // The default ease gives 1 + 4 * 0.4375 = 2.75 and 1 + 8 * 0.4375 = 4.5.
        Assert.Equal(new Vector3(2.75f, 1, 4.5f), m_Target.LocalScale);

        EngineObject.DestroyImmediate(m_Target.GameObject);
        m_Game.Step(1, 0.25);
        Assert.True(world is { IsKilled: true, IsComplete: false });
        Assert.Throws<ArgumentException>(() => Tween.Move(m_Target, Vector3.One, 1));
    }

    [Theory]
    [InlineData("whole", 5)]
    [InlineData("axis", 5)]
    [InlineData("relative", 95)]
    public void A_rotation_takes_the_shortest_way_unless_it_is_relative(string kind, float expected)
    {
        // From 10° to 350° the short way is -20°, so a quarter gives 5°. The relative turn goes
        // the long way, 10 + 340 / 4 = 95°, yet ends at 350° too.
        m_Target.LocalEulerAngles = new Vector3(0, 30, 10);
        var tween = kind switch
        {
            "whole" => Tween.LocalRotate(m_Target, new Vector3(0, 30, 350), 1),
            "axis" => Tween.LocalRotate(m_Target, TweenAxis.Z, 350, 1),
            _ => Tween.LocalRotateBy(m_Target, TweenAxis.Z, 340, 1),
        };
        tween.SetEase(Ease.Linear);
        m_Game.Step(1, 0.25);
        Assert.Equal(0, Vector3.Distance(new Vector3(0, 30, expected), m_Target.LocalEulerAngles), 0.01f);

        tween.Complete();
        Assert.Equal(350, m_Target.LocalEulerAngles.Z, 0.01f);
    }

    [Fact]
    public void A_path_bends_through_its_points()
    {
        Tween.MoveAlong(m_Target, [Vector3.Zero, new(2, 2, 0), new(4, 0, 0)], 1).SetEase(Ease.Linear);
        m_Game.Step(1, 0.25);
        // On straight lines between the points Y would equal X here.
        Assert.True(m_Target.Position.Y > m_Target.Position.X + 0.1f);
        m_Game.Step(1, 0.25);
        Assert.Equal(0, Vector3.Distance(new Vector3(2, 2, 0), m_Target.Position), 0.001f);
        m_Game.Step(2, 0.25);
        Assert.Equal(new Vector3(4, 0, 0), m_Target.Position);
    }

    [Fact]
    public void A_path_is_travelled_evenly_however_its_points_are_spaced_and_may_have_no_length()
    {
        var still = new GameObject().Transform;
        var nowhere = Tween.MoveAlong(still, [Vector3.Zero], 1);
        Tween.MoveAlong(m_Target, [new(2, 0, 0), new(8, 0, 0)], 1).SetEase(Ease.Linear);
        // The path starts at the target's own position, 0, so it is 8 long and covers 2 a frame,
        // although its legs measure 2 and 6.
        foreach (float x in new[] { 2, 4, 6, 8 })
        {
            m_Game.Step(1, 0.25);
            Assert.Equal(x, m_Target.Position.X, 0.02f);
            Assert.Equal(Vector3.Zero, still.Position);
        }

        Assert.True(nowhere.IsComplete);
    }

    [Fact]
    public void Colours_and_material_floats_start_from_what_they_are()
    {
        var sprite = m_Target.GameObject.AddComponent<SpriteRenderer>();
        var material = new Material();
        Tween.Tint(sprite, new Color(1, 0, 1, 0), 0.5f);
        Tween.MaterialFloat(material, "_Flash", 6, 0.5f);
        // Set after the tween was made but before its first frame, so 2 is the start: 2 + 4 * 0.75
        // = 5.
        material.SetFloat("_Flash", 2);
        m_Game.Step(1, 0.25);
        Assert.Equal(new Color(1, 0.25f, 1, 0.25f), sprite.Color);
        Assert.Equal(5, material.GetFloat("_Flash"));
    }
}
