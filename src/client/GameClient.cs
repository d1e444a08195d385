using Vurn.Client.Map2D;
using Vurn.Client.MapSlg;
using Vurn.Scripting;
using Vurn.Skeletons;
using Vurn.Tweening;
using Vurn.Widgets;

[assembly: ScriptableAssembly("Vurn")]

namespace Vurn.Client;

/// <summary>The way into the client, for whoever has made a <see cref="Game"/> to run it in.</summary>
public static class GameClient
{
    /// <summary>The classes that scripts can reach.</summary>
    public static ScriptApi ScriptApi => ScriptBindings.Api;

    /// <summary>The text of the start-up scene of every game that has none of its own.</summary>
    public static string BuiltInStartupScene
    {
        get
        {
            using var reader = new StreamReader(typeof(GameClient).Assembly.GetManifestResourceStream("Startup.scene")!);
            return reader.ReadToEnd();
        }
    }

    /// <summary>Lets files name the client's and the platform's components and data assets. It needs no running game.</summary>
    public static void RegisterTypes()
    {
        TypeRegistry.Add(typeof(GameClient).Assembly);
        TypeRegistry.Add(typeof(TweenAnimation).Assembly);
        TypeRegistry.Add(typeof(UIPanel).Assembly);
        TypeRegistry.Add(typeof(SkeletonData).Assembly);
    }

    /// <summary>Makes the start-up scene's objects, which boot the game over the frames that follow.</summary>
    /// <exception cref="AssetException">The game's own start-up scene or settings are wrong.</exception>
    public static void Start()
    {
        RegisterTypes();
        Game.Module<StaticState>();
        SceneManager.LoadStartupScene(BuiltInStartupScene);
    }

    /// <summary>Clears what the client keeps in static fields, where any thread can reach it, when the game ends.</summary>
    private sealed class StaticState : EngineModule
    {
        protected override void Shutdown()
        {
            Log.Uninstall();
            GameEntry.GetComponent<FileComponent>()?.Shutdown();
            GameEntry.Clear();
            ReferencePool.ClearAll();
            Map2DComponent.ResetGameObjectNames();
            MapSlgComponent.ResetGameObjectNames();
        }
    }
}
