/*
 * Shares materials by a text key made of a name and a caller's key, and counts the holders of
 * each. Loading creates the material on first use and adds a reference; unloading only lowers the
 * count. Destruction is left to a recycle pass, run by the timer in Update or called directly, so
 * a material loaded again before that pass is reused.
 */
namespace Vurn.Client.Resource;

/// <summary>One counted material for each name and key, so that what looks alike can be drawn in one batch.</summary>
internal sealed class MaterialManager
{
    private readonly Dictionary<string, SharedMaterial> m_SharedMaterials = [];
    private IntervalTimer m_Timer;

    public float CheckRecycleMaterialIntervalSec { get; set; } = 60;

    public Material LoadSharedMaterial(Shader shader, string key) =>
        Load(GenMaterialKey(shader.Name, key), shader, static source => new Material(source));

    public Material LoadSharedMaterial(Material material, string key) =>
        Load(GenMaterialKey(material.Name, key), material, static source => new Material(source));

    /// <param name="name">That of the shader or of the source material.</param>
    public void UnloadSharedMaterial(string name, string key)
    {
        string materialKey = GenMaterialKey(name, key);
        // An unknown key or a count already at zero is logged and changes nothing, so RefCnt does
        // not go negative.
        if (!m_SharedMaterials.TryGetValue(materialKey, out var shared))
            Log.Warning("[VurnPub] Unload Shared Material Error: {0} not in Cache!", materialKey);
        else if (shared.RefCnt <= 0)
            Log.Warning("[VurnPub] Unload Shared Material Error: {0} Reference Count <= 0!", materialKey);
        else
            shared.RefCnt--;
    }

    public void Update(float elapseSeconds)
    {
        if (m_Timer.Advance(elapseSeconds, CheckRecycleMaterialIntervalSec))
            CheckRecycleMaterial();
    }

    public void CheckRecycleMaterial()
    {
        // Dictionary permits Remove during its own enumeration, so no separate list of dead keys
        // is needed.
        foreach (var (key, shared) in m_SharedMaterials)
        {
            if (shared.RefCnt > 0)
                continue;

            m_SharedMaterials.Remove(key);
            EngineObject.Destroy(shared.Material);
        }
    }

    /// <summary>
    /// Name "Glow" and key "12" give "Glow|12". Load and unload must pass the same pair to reach
    /// the same entry.
    /// </summary>
    private static string GenMaterialKey(string name, string key) => TextUtil.Format("{0}|{1}", name, key);

    private Material Load<TSource>(string materialKey, TSource source, Func<TSource, Material> create)
    {
        // The source is copied only when the key is new; later loads get the existing material,
        // whatever their source looks like by then.
        if (!m_SharedMaterials.TryGetValue(materialKey, out var shared))
            m_SharedMaterials.Add(materialKey, shared = new SharedMaterial(create(source)));

        shared.RefCnt++;
        return shared.Material;
    }

    private sealed class SharedMaterial(Material material)
    {
        public Material Material { get; } = material;

        public int RefCnt { get; set; }
    }
}
