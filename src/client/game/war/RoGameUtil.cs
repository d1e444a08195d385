namespace Vurn.Client.GameExtensions;

/// <summary>Finds the units near a point, and fades the two groups of effects.</summary>
[Scriptable(AllMembers = true)]
public static class RoGameUtil
{
    public const int OverlapBufferMax = 256;

    private const int OverlapBufferMin = 64;

    /// <inheritdoc cref="OverlapSphereUnitIDsWithLayerMask"/>
    public static int[] OverlapSphereUnitIDs(float x, float y, float fRadius) =>
        OverlapSphereUnitIDsWithLayerMask(x, y, fRadius, Physics.AllLayers);

    /// <summary>The ids of the units within the radius of (x, y, 0), then zeros. The next query refills the array.</summary>
    /// <remarks>A query that fills the array may have missed units, and doubles it for later ones up to the maximum.</remarks>
    public static int[] OverlapSphereUnitIDsWithLayerMask(float x, float y, float fRadius, int layerMask)
    {
        var buffers = Game.Module<OverlapBuffers>();
        int count = Physics.OverlapSphere(new Vector3(x, y, 0), fRadius, buffers.Colliders, layerMask);

        int[] unitIDs = buffers.UnitIDs;
        Array.Clear(unitIDs);
        int found = 0;
        foreach (var collider in buffers.Colliders.AsSpan(0, count))
        {
            int unitID = LuaCollider.ParseGameObjectNameToUnitID(collider!.Name);
            if (unitID != 0)
                unitIDs[found++] = unitID;
        }

        if (count == unitIDs.Length && count < OverlapBufferMax)
            buffers.Grow();
        return unitIDs;
    }

    public static void SetTransparentLayerAlpha1(float value) =>
        GameEntry.GetComponent<RendererFeatureComponent>()?.SetTransparentLayerAlpha1(value);

    public static void SetTransparentLayerAlpha2(float value) =>
        GameEntry.GetComponent<RendererFeatureComponent>()?.SetTransparentLayerAlpha2(value);

    private sealed class OverlapBuffers : EngineModule
    {
        public Collider?[] Colliders { get; private set; } = new Collider?[OverlapBufferMin];

        public int[] UnitIDs { get; private set; } = new int[OverlapBufferMin];

        public void Grow()
        {
            Colliders = new Collider?[Colliders.Length * 2];
            UnitIDs = new int[Colliders.Length];
        }
    }
}
