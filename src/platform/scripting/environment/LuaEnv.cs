using System.Runtime.InteropServices;
using System.Text;
using static Vurn.Scripting.Lua;

namespace Vurn.Scripting;

/// <summary>Gives the source or precompiled chunk of a module, or null. It may change the name that errors show.</summary>
public delegate byte[]? ModuleLoader(ref string moduleName);

/// <summary>One Lua state with its standard libraries and the classes of a <see cref="ScriptApi"/>.</summary>
/// <remarks>It belongs to the thread that made it, and lives until it is disposed.</remarks>
public sealed unsafe partial class LuaEnv : IDisposable
{
    private readonly ScriptApi m_Api;
    private readonly List<ModuleLoader> m_Loaders = [];
    private readonly nint m_State = luaL_newstate();
    private GCHandle<LuaEnv> m_Handle;

    /// <param name="api">The generated <c>ScriptBindings.Api</c>. Without one, scripts see no classes.</param>
    public LuaEnv(ScriptApi? api = null)
    {
        m_Api = api ?? ScriptApi.Empty;
        Classes = new ClassRegistry(m_Api);
        References = new ReferenceRegistry(this);
        m_Handle = new GCHandle<LuaEnv>(this);
        *ExtraSpace(m_State) = GCHandle<LuaEnv>.ToIntPtr(m_Handle);

        luaL_openlibs(m_State);
        RunPrelude();
        foreach (string name in m_Api.Namespaces)
            CallHelper("addNamespace", name);
    }

    public bool IsDisposed { get; private set; }

    /// <summary>Whether the scripts came from an encrypted pack. They load the same either way.</summary>
    public bool IsEncrypted { get; set; }

    internal ClassRegistry Classes { get; }

    internal ObjectRegistry Objects { get; } = new();

    internal ReferenceRegistry References { get; }

    /// <summary>Makes <c>require(name)</c> give what the opener returns.</summary>
    public void AddBuiltInModule(string name, delegate* unmanaged[Cdecl]<nint, int> opener)
    {
        using var call = BeginCall(2);
        PushHelper(m_State, "preload");
        CallOrThrow(m_State, 0, 1);
        PushString(m_State, name);
        lua_pushcclosure(m_State, opener, 0);
        lua_rawset(m_State, -3);
    }

    /// <summary>Lets <c>require</c> ask the loader, after the built-in modules and before Lua's own search.</summary>
    public void AddLoader(ModuleLoader loader)
    {
        using var call = BeginCall(2);
        m_Loaders.Add(loader);
        PushHelper(m_State, "addLoader");
        ManagedFunction.Push(m_State, &LoadModule, "require", "name");
        lua_pushinteger(m_State, m_Loaders.Count);
        call.Invoke(0);
    }

    /// <summary>Runs source text and gives its results.</summary>
    public object?[] DoString(string chunk, string chunkName = "chunk") => DoChunk(Encoding.UTF8.GetBytes(chunk), chunkName);

    /// <summary>Runs UTF-8 source or a precompiled chunk and gives its results.</summary>
    public object?[] DoChunk(ReadOnlySpan<byte> chunk, string chunkName = "chunk")
    {
        using var call = BeginCall(0);
        if (TryLoad(m_State, chunk, "@" + chunkName))
            return call.InvokeForAll();

        Report(ToText(m_State, -1));
        return [];
    }

    /// <summary>Compiles a chunk without running it. The line counts from 1, and is 0 for a bad precompiled chunk.</summary>
    public (int Line, string Problem)? FindSyntaxError(ReadOnlySpan<byte> chunk)
    {
        using var call = BeginCall(0);
        if (TryLoad(m_State, chunk, "=chunk"))
            return null;

        string message = ToText(m_State, -1);
        return message.Split(':', 3) is [_, var number, var problem] && int.TryParse(number, out int line)
            ? (line, problem.TrimStart())
            : (0, message);
    }

    public void SetGlobal(string name, object? value) => CallHelper("setGlobal", name, value);

    /// <summary>The table at a dotted path from the globals, or null when there is none.</summary>
    public LuaTable? GetTable(string path) => CallHelper("lookUp", path) as LuaTable;

    /// <summary>The function at a dotted path from the globals, or null when there is none.</summary>
    /// <typeparam name="T">A delegate type that is marked scriptable, or that a scriptable member takes.</typeparam>
    public T? GetFunction<T>(string path) where T : Delegate => ToCallback<T>(CallHelper("lookUp", path));

    /// <summary>Runs a full Lua collection, which lets go of the objects that scripts no longer hold.</summary>
    public void CollectGarbage()
    {
        using var call = BeginCall(0);
        lua_gc(m_State, CollectEverything);
    }

    /// <summary>Lets go of the tables and functions whose references the managed collector has found unused.</summary>
    public void ReleaseDroppedReferences()
    {
        using var call = BeginCall(0);
        References.ReleaseDropped(m_State);
    }

    /// <summary>
    /// Closes the state; if a script is running, as soon as it returns. References and callbacks that are still held
    /// throw <see cref="ObjectDisposedException"/> from now on.
    /// </summary>
    public void Dispose()
    {
        if (IsDisposed)
            return;

        IsDisposed = true;
        if (m_CallDepth == 0)
            Close();
    }

    /// <summary>The environment of a state or of any of its coroutines, which inherit the extra space.</summary>
    internal static LuaEnv Of(nint state) => GCHandle<LuaEnv>.FromIntPtr(*ExtraSpace(state)).Target;

    private static nint* ExtraSpace(nint state) => (nint*)state - 1;

    private static int LoadModule(LuaStack lua)
    {
        string name = StringConverter.Read(lua, 1);
        var loader = lua.Env.m_Loaders[IntegerConverter<int>.Read(lua, 2) - 1];
        if (loader(ref name) is not { } chunk)
        {
            PushString(lua.State, $"no script '{name}'");
            return 1;
        }

        string fileName = name.Replace('.', '/') + ".lua";
        if (!TryLoad(lua.State, chunk, "@" + fileName))
            throw new ScriptException($"error loading module '{name}': {ToText(lua.State, -1)}");

        PushString(lua.State, fileName);
        return 2;
    }

    private void RunPrelude()
    {
        using var resource = typeof(LuaEnv).Assembly.GetManifestResourceStream("Prelude.lua")!;
        byte[] source = new byte[resource.Length];
        resource.ReadExactly(source);
        if (!TryLoad(m_State, source, "=binding"))
            throw new ScriptException(ToText(m_State, -1));

        ManagedFunction.Push(m_State, &ClassRegistry.FindClass, "findClass", "name");
        ManagedFunction.Push(m_State, &CollectionView.Keys, "pairs", "self");
        CallOrThrow(m_State, 2, 1);
        lua_rawsetp(m_State, RegistryIndex, RegistryKey.Helpers);

        Register("pendingError", RegistryKey.PendingError);
        Register("addTraceback", RegistryKey.AddTraceback);
        Register("objects", RegistryKey.Objects);
        Register("classIds", RegistryKey.ClassIds);

        void Register(string helper, nint key)
        {
            PushHelper(m_State, helper);
            lua_rawsetp(m_State, RegistryIndex, key);
        }
    }

    private void Close()
    {
        // The scripts' finalizers run in here and may still call wrappers, which find the environment by its handle.
        lua_close(m_State);
        m_Handle.Dispose();
        Objects.Clear();
    }
}
