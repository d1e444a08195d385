/*
 * Checks how the client registers its components at start-up and initialises them afterwards. The
 * constructor starts the client, which registers the services of the start-up scene, and a test
 * then adds its own Probe components through Add. Each Step runs a frame: the first initialises
 * nothing, and the second makes one pass from the highest priority down to the lowest. Probes
 * report into m_Calls when their turn comes, and errors that the client logs are read from
 * m_Game.Errors.
 */
namespace Vurn.Client.Tests;

public sealed class StartupTests : IDisposable
{
    private readonly ClientGame m_Game = new();
    private readonly List<string> m_Calls = [];

    public StartupTests() => GameClient.Start();

    public void Dispose() => m_Game.Dispose();

    [Fact]
    public void Components_are_initialised_once_in_the_second_frame_by_falling_priority()
    {
        var files = GameEntry.Require<FileComponent>();
        // The probes are added in the reverse of the expected order, so the result can only come
        // from the priorities. FileComponent has 20: Early with 25 runs before it and sees HasInit
        // false, while Plain with 0 runs after it and sees true.
        Add<Late>(-1, () => m_Calls.Add("late"));
        Add<Plain>(0, () => m_Calls.Add($"plain, files {files.HasInit}"));
        Add<Early>(25, () => m_Calls.Add($"early, listener {GameObject.FindObjectOfType<AudioListener>() is not null}, "
            + $"files {files.HasInit}"));

        m_Game.Step();
        Assert.Empty(m_Calls);
        m_Game.Step();
        Assert.Equal(["early, listener True, files False", "plain, files True", "late"], m_Calls);
        Assert.Empty(m_Game.Errors);

        // The component that drives the pass is still there after the second frame. One frame
        // later it is gone, but its GameObject lives on and no probe has been called again.
        var driver = GameObject.FindObjectOfType<InitComponent>()!;
        var holder = driver.GameObject;
        m_Game.Step();
        Assert.Equal((false, true, 3), (driver.IsAlive(), holder.IsAlive(), m_Calls.Count));
    }

    [Fact]
    public void The_start_up_scene_registers_each_service_once_with_its_priority()
    {
        Dictionary<string, int> priorities = new()
        {
            ["BaseComponent"] = 100,
            ["ConfigComponent"] = 30,
            ["FileComponent"] = 20,
            ["ResourceComponent"] = 10,
            ["ProcedureComponent"] = -1,
        };
        foreach (string name in (string[])
            [
                "LocalizeComponent", "LuaComponent", "QualitySettingComponent", "SerializeComponent", "NetComponent",
                "SDKComponent", "BuglySDKComponent", "ResourceCacheComponent", "SceneComponent", "UIComponent",
                "TweenComponent", "RoTweenComponent", "Map2DComponent", "MapSlgComponent", "RendererFeatureComponent",
            ])
            priorities.Add(name, 0);

        var inScene = GameObject.FindObjectsOfType<VurnComponentBase>();
        // Comparing sorted lists rather than sets also catches a service that is in the scene
        // twice, before ToDictionary below would throw on the repeated name.
        Assert.Equal(priorities.Keys.Order(), inScene.Select(component => component.GetType().Name).Order());
        Assert.All(inScene, component => Assert.Same(component, GameEntry.GetComponent(component.GetType())));
        Assert.Equal(priorities, inScene.ToDictionary(component => component.GetType().Name, component => component.GetInitPriority()));
        Assert.Empty(m_Game.Errors);
    }

    [Fact]
    public void A_class_is_registered_once_and_found_by_its_exact_name()
    {
        var first = Add<Plain>(0, () => m_Calls.Add("first"));
        // The second Plain is refused with an error, so the first keeps the name and only its
        // callback runs. Registering null is logged as well and does not throw.
        Add<Plain>(0, () => m_Calls.Add("second"));
        GameEntry.RegisterComponent(null);
        m_Game.Step(2);

        Assert.Equal(["first"], m_Calls);
        Assert.Same(first, GameEntry.GetComponent("Plain"));
        Assert.Null(GameEntry.GetComponent("plain"));
        // Probe is the base class of a registered component, which is not enough: the lookup does
        // not search by inheritance.
        Assert.Null(GameEntry.GetComponent<Probe>());
        Assert.Equal(
            [
                "[Error] [VurnPub] VurnComponent Type \"Plain\" is Already Exist!",
                "[Error] [VurnPub] Register VurnComponent is null!",
            ],
            m_Game.Errors);
        m_Game.Run("assert(Vurn.GameEntry.GetComponent(Vurn.FileComponent) == Vurn.GameEntry.GetComponent('FileComponent'))");
    }

    [Fact]
    public void A_component_that_fails_to_initialise_is_logged_and_ends_the_pass()
    {
        // Plain comes before Late in the pass, so its exception means that Late is never reached.
        // The driver is removed after a failed pass too.
        Add<Plain>(0, () => throw new VurnException("broken"));
        Add<Late>(-1, () => m_Calls.Add("late"));
        m_Game.Step(3);

        Assert.Empty(m_Calls);
        Assert.Equal(
            ["VurnException: broken", "[Error] [VurnPub] The game cannot start, because a component failed to initialise."],
            m_Game.Errors);
        Assert.Null(GameObject.FindObjectOfType<InitComponent>());
    }

    private static T Add<T>(int priority, Action onInit) where T : Probe, new()
    {
        // AddComponent already registers the probe, before its priority and callback are set. That
        // is early enough, because the pass reads them in a later frame.
        var probe = new GameObject().AddComponent<T>();
        probe.SetInitPriority(priority);
        probe.OnInit = onInit;
        return probe;
    }

    /// <summary>
    /// The registry takes one component per class name, so each probe in a test that must run needs
    /// a subclass of its own.
    /// </summary>
    private abstract class Probe : VurnComponentBase
    {
        public Action? OnInit { get; set; }

        public override void InitComponent() => OnInit?.Invoke();
    }

    private sealed class Early : Probe;

    private sealed class Plain : Probe;

    private sealed class Late : Probe;
}
