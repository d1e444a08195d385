namespace Vurn.Client.Map2D;

public static partial class Map2DComponentUtil
{
    private static MAP2DFogRenderTarget? Fog => GameObject.Find("FogGameObject")?.GetComponent<MAP2DFogRenderTarget>();

    /// <summary>Makes the object clear the fog, and replays what was explored before. 0 without the object or a fog.</summary>
    public static int SetTargetGameObjectInstanceToMap2DFogComponent(int instanceID, int bitSize, ulong[]? fogBit)
    {
        UnityUtil.GetGameObjectByInstanceID(instanceID, out var player);
        if (player is null || Fog is not { } fog)
            return 0;

        fog.player = player;
        fog.InitFog(bitSize, fogBit);
        return 1;
    }

    /// <summary>Subscribes to the fog's stamps if the flag is 1, and else unsubscribes.</summary>
    public static void SetTargetDelegateInstanceToMap2DFogComponent(
        MAP2DFogRenderTarget.TriggerFogChangeParamsDelegate e, int flag)
    {
        if (flag == 1)
            Fog?.Map2DFogChangeEventHandler += e;
        else
            Fog?.Map2DFogChangeEventHandler -= e;
    }

    /// <summary>Covers the whole map again.</summary>
    public static void ResetMap2DFogComponent() => Fog?.Init();

    public static int GetMap2DFogEnable() => Fog?.EnableFlag ?? 0;

    /// <summary>0 deactivates the fog's object, after which none of these functions finds it.</summary>
    public static void SetMap2DFogEnable(int flag) => Fog?.EnableFlag = flag;
}
