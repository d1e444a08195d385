using Vurn.Client.GameExtensions;
using Vurn.Widgets;

namespace Vurn.Client.UI;

/// <summary>What scripts address by number because it has no uid. All kinds draw their numbers from one counter.</summary>
internal sealed class BridgeHandles : EngineModule
{
    private ulong _gCounter;

    public static BridgeHandles Current => Game.Module<BridgeHandles>();

    /// <summary>An effect that was cancelled leaves an empty entry.</summary>
    public Dictionary<ulong, TypingEffect?> TypeingEffectMgr { get; } = [];

    public Dictionary<ulong, SceneObjectWrapper> Wrapper { get; } = [];

    public Dictionary<ulong, DelegateChangeClass> DelegateChangeClass { get; } = [];

    public Dictionary<ulong, KaMap2DFogRenderTarget> FogRenderTarget { get; } = [];

    /// <summary>The first is 0, which is as valid as any other.</summary>
    public ulong Take() => _gCounter++;

    public DelegateChangeClass AddAdapter()
    {
        var adapter = new DelegateChangeClass(Take());
        DelegateChangeClass.Add(adapter.Uid, adapter);
        return adapter;
    }

    /// <summary>Counts first, since for a fog 0 stands for none.</summary>
    public ulong AddFog(KaMap2DFogRenderTarget target)
    {
        FogRenderTarget[++_gCounter] = target;
        return _gCounter;
    }

    public void PrintAll()
    {
        Print("Wrapper:{0}--{1}", Wrapper);
        Print("TypeEffectMgr:{0}--{1}", TypeingEffectMgr);
        Print("DelegateChangeClass:{0}--{1}", DelegateChangeClass);
    }

    private static void Print<T>(string format, Dictionary<ulong, T> entries)
    {
        foreach (var (handle, entry) in entries)
            Log.Info(format, handle, entry);
    }
}
