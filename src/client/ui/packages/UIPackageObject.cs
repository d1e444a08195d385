using Vurn.Client.Resource;
using Vurn.Widgets;

namespace Vurn.Client.UI;

/// <summary>One loaded package: its dependencies, its holders, the assets it has taken and the sprites made of it.</summary>
internal sealed partial class UIPackageObject : IReference
{
    private readonly HashSet<string> m_DependDescFilePaths = [];
    private readonly Dictionary<string, HashSet<Sprite>> m_Sprites = [];
    private string m_FairyGUIRootPath = "";
    private string m_FairyGUITailName = "";

    public UIPackageObject()
    {
        m_LoadResourceAsyncCallback = OnLoadItemResourceAsync;
        m_LoadItemResourceCallbacks = new LoadAssetCallbacks(OnLoadItemResourceSuccess, OnLoadItemResourceFailure);
    }

    public string DescFilePath { get; private set; } = "";

    /// <summary>Null before the description has been read, and once disposed.</summary>
    public UIPackage? UIPackage { get; private set; }

    /// <summary>Never holds the package's own path.</summary>
    public IReadOnlySet<string> DependDescFilePaths => m_DependDescFilePaths;

    /// <summary>The packages that depend on this one.</summary>
    public HashSet<string> ReferenceDescFilePaths { get; } = [];

    /// <summary>One for each direct request, sprite and texture that has not been given back.</summary>
    public int OuterReferenceCnt { get; private set; }

    public static UIPackageObject Create(string descFilePath)
    {
        var package = ReferencePool.Acquire<UIPackageObject>();
        package.DescFilePath = descFilePath;
        return package;
    }

    /// <summary>The requests that still wait for an image fail first, or their tasks would never end.</summary>
    public static void Release(UIPackageObject package)
    {
        package.FailTextureWaiters();
        ReferencePool.Release(package);
    }

    public void SetFairyGUIRootPath(string rootPath) => m_FairyGUIRootPath = rootPath;

    public void SetFairyGUITailName(string tailName) => m_FairyGUITailName = tailName;

    /// <summary>Adds the package to the toolkit. "Common_Icons" is looked for in the folder Common/Icons of the root.</summary>
    /// <exception cref="AssetException">The description is malformed.</exception>
    public void CreateUIPackage(byte[] uiPackageBytes)
    {
        UIPackage = UIPackage.AddPackage(uiPackageBytes, DescFilePath, m_LoadResourceAsyncCallback);
        foreach (string name in UIPackage.Dependencies)
        {
            string path = TextUtil.Format("{0}/{1}/{2}{3}", m_FairyGUIRootPath, name.Replace('_', '/'), name, m_FairyGUITailName);
            if (path != DescFilePath)
                m_DependDescFilePaths.Add(path);
        }
    }

    /// <summary>Removes the package from the toolkit and gives its assets back. Its sprites stay their holders'.</summary>
    public void DisposeUIPackage()
    {
        if (UIPackage is not null)
            UIPackage.RemovePackage(UIPackage.Id);
        UIPackage = null;
        UnloadItemAssets();
    }

    public void AddReferenceDescFilePath(string descFilePath) => ReferenceDescFilePaths.Add(descFilePath);

    public void AddReferenceDescFilePaths(HashSet<string> descFilePaths) => ReferenceDescFilePaths.UnionWith(descFilePaths);

    public void RemoveReferenceDescFilePath(string descFilePath) => ReferenceDescFilePaths.Remove(descFilePath);

    public void SetOuterReference(int count) => OuterReferenceCnt = count;

    public void AddOuterReference(int count) => OuterReferenceCnt += count;

    public void SubOuterReference(int count)
    {
        if (OuterReferenceCnt >= count)
        {
            OuterReferenceCnt -= count;
            return;
        }

        Log.Warning(
            "[VurnPub] UIPackage Sub Outer Reference Error: {0} Outer Reference {1} - {2} <= 0!",
            DescFilePath, OuterReferenceCnt, count);
    }

    public void AddSprites(string spriteName, List<Sprite> sprites)
    {
        if (!m_Sprites.TryGetValue(spriteName, out var held))
            m_Sprites.Add(spriteName, held = []);
        held.UnionWith(sprites);
    }

    /// <summary>Whether the sprite had been handed out under that name.</summary>
    public bool RemoveSprite(string spriteName, Sprite sprite) => m_Sprites.GetValueOrDefault(spriteName)?.Remove(sprite) == true;

    public void Clear()
    {
        DescFilePath = m_FairyGUIRootPath = m_FairyGUITailName = "";
        UIPackage = null;
        OuterReferenceCnt = 0;
        m_DependDescFilePaths.Clear();
        ReferenceDescFilePaths.Clear();
        m_Sprites.Clear();
        ClearItems();
    }
}
