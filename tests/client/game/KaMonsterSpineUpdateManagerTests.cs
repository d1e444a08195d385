/*
 * Tests the manager that advances skeleton animations in place of their own updates and gives
 * ordinary ones fewer turns as their number grows. Each test gets a fresh game and an idle
 * manager, registers animations through Add, and then steps the game or drives the manager from a
 * script. The shared clip moves for four seconds, so the time on track 0 shows how far an
 * animation was taken. StartManager has to come before Add for an animation to be managed, because
 * one offered earlier is left alone.
 */
using Vurn.Client.GameExtensions;
using Vurn.Skeletons;

namespace Vurn.Client.Tests;

public sealed class KaMonsterSpineUpdateManagerTests : IDisposable
{
    private readonly ClientGame m_Game = new();
    private readonly KaMonsterSpineUpdateManager m_Manager;

    public KaMonsterSpineUpdateManagerTests()
    {
        // The clip has to outlast the 1.5 s reached in the crowd test, and its four seconds are
        // what the callback test completes in a single step.
        m_Game.Files.Write("Assets/Resources/clock.asset", """
            {"type": "SkeletonData", "Bones": [{"Name": "root"}], "Animations": [{"Name": "run", "Bones": [
              {"Bone": "root", "Position": [{"Time": 0, "Value": [0, 0]}, {"Time": 4, "Value": [4, 0]}]}]}]}
            """);
        m_Game.Start().ClearLog();
        m_Manager = new GameObject().AddComponent<KaMonsterSpineUpdateManager>();
    }

    public void Dispose() => m_Game.Dispose();

    /// <summary>
    /// With 61 managed, an ordinary animation gets its turn on frames 1 and 4 and takes three
    /// frames' time at once: 3 * 0.25 = 0.75, then 1.5. The boss adds 0.25 on each frame.
    /// </summary>
    [Fact]
    public void A_crowd_moves_every_third_frame_a_boss_every_frame_and_the_unseen_not_at_all()
    {
        m_Manager.StartManager();
        var (boss, monster) = (Add(isBoss: true), Add());
        // The unseen count towards the tier too: 59 + 2 = 61 gives an interval of 3, and the
        // removal below leaves 60 and an interval of 2.
        var unseen = Enumerable.Range(0, 59).Select(_ => Add(isSeen: false)).ToList();

        var times = new List<(float, float)>();
        for (int i = 0; i < 4; i++)
        {
            m_Game.Step(1, 0.25);
            times.Add((TimeOf(boss), TimeOf(monster)));
        }

        Assert.Equal([(0.25f, 0.75f), (0.5f, 0.75f), (0.75f, 0.75f), (1, 1.5f)], times);
        Assert.Equal(0, TimeOf(unseen[0]));

        m_Manager.RemoveOneSpine(monster.InstanceId);
        Assert.Equal((true, 60, 2), (monster.Enabled, m_Manager.GetManagedSpineCount(), m_Manager.GetCurrentUpdateInterval()));
        EngineObject.DestroyImmediate(unseen[0].GameObject);
        // Destroying the manager has to leave the animations it still held enabled, even after one
        // of them was destroyed under it.
        EngineObject.DestroyImmediate(m_Manager);
        Assert.True(boss.Enabled && unseen[1].Enabled);
        Assert.Empty(m_Game.Errors);
    }

    [Fact]
    public void A_callback_may_remove_and_destroy_animations_without_others_losing_their_turn()
    {
        m_Manager.StartManager();
        SkeletonAnimation[] all = [Add(), Add(), Add(), Add(), Add()];
        // At 16 times the speed, one step of 0.25 s covers all four seconds, so Completed is
        // raised in the middle of the manager's round.
        all[0].State.SetAnimation(0, "run", false)!.TimeScale = 16;
        all[0].State.Completed += _ =>
        {
            m_Manager.RemoveOneSpine(all[0]);
            m_Manager.RemoveOneSpine(all[2]);
            // A removed animation is enabled and could move by itself, so it is disabled to keep
            // its time at 0.
            all[2].Enabled = false;
            EngineObject.DestroyImmediate(all[3].GameObject);
        };

        m_Game.Step(1, 0.25);
        Assert.Equal([0.25f, 0, 0, 0.25f], all[1..].Select(TimeOf));
        Assert.Empty(m_Game.Errors);
    }

    [Fact]
    public void Nothing_is_managed_before_the_start_and_scripts_set_the_tiers()
    {
        m_Manager.EndManager();
        EngineObject.DestroyImmediate(new GameObject().AddComponent<KaMonsterSpineUpdateManager>());
        Assert.True(Add().Enabled);
        m_Manager.StartManager();
        Add();
        Add();
        // Two animations are managed, so the tier (2, 5) applies although it is listed after (50,
        // 6), and (1, 7) does not. Clearing or resetting the tiers leaves the interval at 5, while
        // adding one works it out anew and gives 1. StartManager brings back the four defaults.
        m_Game.Run(LuaChecks.Script + """

            local manager = Engine.GameObject.FindObjectOfType(Vurn.KaMonsterSpineUpdateManager)
            local function state() return manager:GetConfigCount(), manager:GetCurrentUpdateInterval() end
            for _, id in ipairs({ 0, -1, manager.InstanceId }) do
                manager:AddOneSpine(id, false)
                manager:RemoveOneSpine(id)
            end
            expect(2)(manager:GetManagedSpineCount())

            manager:GetUpdateIntervalConfigs()[1].interval = 9
            manager:SetUpdateIntervalConfigs({ Vurn.UpdateIntervalConfig(50, 6), Vurn.UpdateIntervalConfig(2, 5) })
            expect(2, 5)(state())
            manager:ClearUpdateIntervalConfigs()
            expect(0, 5)(state())
            manager:SetUpdateIntervalConfigs(nil)
            expect(4, 5)(state())
            manager:AddUpdateIntervalConfig(1, 7)
            expect(5, 1)(state())
            manager:EndManager()
            expect(0, 5, 1)(manager:GetManagedSpineCount(), state())
            manager:StartManager()
            expect(4, 1)(state())
            """);
        Assert.Equal(["[KaMonsterSpineUpdateManager] 配置列表为空，使用默认配置"], m_Game.Warnings);
    }

    private static float TimeOf(SkeletonAnimation animation) => animation.State.GetCurrent(0)!.Time;

    /// <summary>
    /// An ordinary animation left without FullUpdate stays at time 0 here, whereas a boss keeps the
    /// default mode and has to move all the same.
    /// </summary>
    private SkeletonAnimation Add(bool isBoss = false, bool isSeen = true)
    {
        var animation = new GameObject("Monster").AddComponent<SkeletonAnimation>();
        animation.InitialAnimation = "run";
        animation.Data = Resources.Load<SkeletonData>("clock");
        m_Manager.AddOneSpine(animation.InstanceId, isBoss);
        if (isSeen && !isBoss)
            animation.UpdateWhenInvisible = UpdateMode.FullUpdate;
        return animation;
    }
}
