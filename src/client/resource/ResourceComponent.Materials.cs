using System.Globalization;

namespace Vurn.Client.Resource;

public sealed partial class ResourceComponent
{
    private MaterialManager? m_MaterialManager;

    [Stored]
    private float m_CheckRecycleMaterialIntervalSec = 30;

    private MaterialManager MaterialManager => m_MaterialManager ?? throw NotInitialised();

    /// <summary>In scaled seconds.</summary>
    [Scriptable]
    public void SetCheckRecycleMaterialIntervalSec(float checkRecycleMaterialIntervalSec)
    {
        m_CheckRecycleMaterialIntervalSec = checkRecycleMaterialIntervalSec;
        m_MaterialManager?.CheckRecycleMaterialIntervalSec = checkRecycleMaterialIntervalSec;
    }

    /// <summary>Takes a reference on the one material for the shader's name and the key.</summary>
    [Scriptable]
    public Material LoadSharedMaterial(Shader shader, string key) => MaterialManager.LoadSharedMaterial(shader, key);

    /// <summary>Takes a reference on the one copy for the material's name and the key.</summary>
    [Scriptable]
    public Material LoadSharedMaterial(Material material, string key) => MaterialManager.LoadSharedMaterial(material, key);

    /// <summary>A shared material that shows the texture, which serves as its key.</summary>
    [Scriptable]
    public Material LoadTextureSharedMaterial(Shader shader, Texture texture) =>
        Showing(texture, LoadSharedMaterial(shader, KeyOf(texture)));

    /// <summary>A shared copy that shows the texture, which serves as its key.</summary>
    [Scriptable]
    public Material LoadTextureSharedMaterial(Material material, Texture texture) =>
        Showing(texture, LoadSharedMaterial(material, KeyOf(texture)));

    [Scriptable]
    public void UnloadSharedMaterial(Shader shader, string key) => MaterialManager.UnloadSharedMaterial(shader.Name, key);

    /// <param name="material">The source that the load was given.</param>
    [Scriptable]
    public void UnloadSharedMaterial(Material material, string key) => MaterialManager.UnloadSharedMaterial(material.Name, key);

    [Scriptable]
    public void UnloadTextureSharedMaterial(Shader shader, Texture texture) => UnloadSharedMaterial(shader, KeyOf(texture));

    /// <param name="material">The source that the load was given.</param>
    [Scriptable]
    public void UnloadTextureSharedMaterial(Material material, Texture texture) => UnloadSharedMaterial(material, KeyOf(texture));

    private static string KeyOf(Texture texture) => texture.InstanceId.ToString(CultureInfo.InvariantCulture);

    private static Material Showing(Texture texture, Material material)
    {
        material.MainTexture = texture;
        return material;
    }

    private void InitMaterialManager() =>
        m_MaterialManager = new MaterialManager { CheckRecycleMaterialIntervalSec = m_CheckRecycleMaterialIntervalSec };
}
