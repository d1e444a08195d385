using Vurn.Scripting;

namespace Vurn.Client.Tests;

/// <summary>The client over scratch folders. Write the files that a test needs, and then call <see cref="Start"/>.</summary>
internal class ClientGame(IHost? host = null, Func<GameOptions, GameOptions>? configure = null) : TestGame(host, configure)
{
    private LuaEnv? m_Lua;

    /// <summary>An environment of the test's own, which sees the classes that a game's scripts see.</summary>
    public LuaEnv Lua => m_Lua ??= new LuaEnv(GameClient.ScriptApi);

    /// <summary>Writes a game config file such as "Game.txt".</summary>
    public ClientGame WithConfig(string fileName, string text)
    {
        Files.Write($"Assets/Resources/Config/{fileName}", text);
        return this;
    }

    /// <summary>Loads the start-up scene and initialises its components, but removes the boot's driver and screen.</summary>
    public ClientGame Start()
    {
        GameClient.Start();
        Step(2);
        EngineObject.DestroyImmediate(GameObject.FindObjectOfType<InitComponent>());
        EngineObject.DestroyImmediate(GameObject.FindObjectOfType<FirstLoadingView>()?.GameObject);
        return this;
    }

    /// <summary>Runs a script, whose errors and failed assertions fail the test, and gives its results.</summary>
    public object?[] Run(string script) => Lua.DoString(script, "test.lua");

    public override void Relaunch(Func<GameOptions, GameOptions>? configure = null)
    {
        base.Relaunch(configure);
        m_Lua?.Dispose();
        m_Lua = null;
    }

    public override void Dispose()
    {
        // The game first, since what closes with it may still call the test's functions.
        base.Dispose();
        m_Lua?.Dispose();
    }
}
