using Vurn.Widgets;

namespace Vurn.Client.UI;

/// <summary>
/// The registry of packages by description path: which are loaded, which are loading, and who holds them.
/// A package is held by counted outer references and, uncounted, by the packages that depend on it (its referrers).
/// </summary>
internal sealed class UIPackageReference
{
    private readonly OrderedDictionary<string, UIPackageObject> m_UIPackageObjects = [];
    private readonly Dictionary<string, int> m_LoadingUIPackageRefCnt = [];
    private readonly HashSet<string> m_LoadingUIPackages = [];
    private readonly HashSet<string> m_TmpCheckUIPackageDescFilePaths = [];
    private readonly HashSet<string> m_TmpCanRecycleUIPackageDescFilePaths = [];
    private readonly Queue<UIPackageObject> m_DisposedUIPackageObjects = [];

    /// <summary>The package at a path has failed or been recycled, so that no reference taken on it counts any more.</summary>
    public event Action<string>? ReferencesDropped;

    public UIPackageObject? GetUIPackageObject(string descFilePath) => m_UIPackageObjects.GetValueOrDefault(descFilePath);

    public void AddUIPackageRef(string descFilePath, int addRefCnt)
    {
        if (GetUIPackageObject(descFilePath) is { } package)
            package.AddOuterReference(addRefCnt);
        else
            m_LoadingUIPackageRefCnt[descFilePath] = m_LoadingUIPackageRefCnt.GetValueOrDefault(descFilePath) + addRefCnt;
    }

    public void SubUIPackageRef(string descFilePath, int subRefCnt)
    {
        if (GetUIPackageObject(descFilePath) is { } package)
        {
            package.SubOuterReference(subRefCnt);
        }
        else if (!m_LoadingUIPackageRefCnt.TryGetValue(descFilePath, out int count))
        {
            Log.Warning("[VurnPub] Sub UIPackage Reference Error: {0} not in Cache!", descFilePath);
        }
        else if (count < subRefCnt)
        {
            Log.Warning(
                "[VurnPub] Sub UIPackage Reference Error: {0} Loading Reference Count {1} - {2} <= 0!",
                descFilePath, count, subRefCnt);
        }
        else
        {
            m_LoadingUIPackageRefCnt[descFilePath] = count - subRefCnt;
        }
    }

    /// <summary>Takes a reference if the package is registered.</summary>
    public UIPackage? AllotUIPackage(string descFilePath) => AllotUIPackageObject(descFilePath)?.UIPackage;

    /// <summary>Takes a reference if the package is registered.</summary>
    public UIPackageObject? AllotUIPackageObject(string descFilePath)
    {
        var package = GetUIPackageObject(descFilePath);
        package?.AddOuterReference(1);
        return package;
    }

    /// <summary>Records the referrer if the package is registered.</summary>
    public UIPackage? AllotUIPackageByDepend(string descFilePath, string referenceDescFilePath)
    {
        var package = GetUIPackageObject(descFilePath);
        package?.AddReferenceDescFilePath(referenceDescFilePath);
        return package?.UIPackage;
    }

    public void SetUIPackageLoading(string descFilePath)
    {
        if (m_UIPackageObjects.ContainsKey(descFilePath))
            Log.Error("[VurnPub] Set UIPackage Loading Error: {0}", descFilePath);
        else
            m_LoadingUIPackages.Add(descFilePath);
    }

    /// <summary>Registers the package with the references that were taken while it loaded.</summary>
    public void UIPackageLoadSuccess(UIPackageObject uiPackageObject)
    {
        string descFilePath = uiPackageObject.DescFilePath;
        if (!m_LoadingUIPackages.Remove(descFilePath))
        {
            Log.Error("[VurnPub] Add Success UIPackage Reference Error: {0}", descFilePath);
            return;
        }

        m_LoadingUIPackageRefCnt.Remove(descFilePath, out int count);
        uiPackageObject.SetOuterReference(count);
        m_UIPackageObjects.Add(descFilePath, uiPackageObject);
    }

    /// <summary>Drops the references that were taken while it loaded.</summary>
    public void UIPackageLoadFailure(string descFilePath)
    {
        if (!m_LoadingUIPackages.Remove(descFilePath))
        {
            Log.Error("[VurnPub] Add Failure UIPackage Reference Error: {0} already in Cache!", descFilePath);
            return;
        }

        m_LoadingUIPackageRefCnt.Remove(descFilePath);
        ReferencesDropped?.Invoke(descFilePath);
    }

    /// <summary>Takes a package without outer references out of the registry, and leaves it to the caller.</summary>
    public UIPackageObject? UIPackageUnload(string descFilePath)
    {
        if (GetUIPackageObject(descFilePath) is not { } package)
        {
            Log.Warning("[VurnPub] Unload UIPackage Reference Error: {0} not in Cache!", descFilePath);
            return null;
        }

        if (package.OuterReferenceCnt > 0)
        {
            Log.Error(
                "[VurnPub] Unload UIPackage Reference Error: {0} Reference Count {1} > 0!",
                descFilePath, package.OuterReferenceCnt);
            return null;
        }

        m_UIPackageObjects.Remove(descFilePath);
        return package;
    }

    /// <summary>Unloads every package that no outer reference reaches, directly or through referrers.</summary>
    public void CheckRecycleUIPackage()
    {
        m_TmpCanRecycleUIPackageDescFilePaths.Clear();
        foreach (var (descFilePath, package) in m_UIPackageObjects)
        {
            m_TmpCheckUIPackageDescFilePaths.Clear();
            if (CheckUIPackageCanRecycle(package))
                m_TmpCanRecycleUIPackageDescFilePaths.Add(descFilePath);
        }

        foreach (string descFilePath in m_TmpCanRecycleUIPackageDescFilePaths)
            RecycleOneUIPackage(descFilePath);

        // Only now, because a release fails the requests that still wait, whose callbacks may load or recycle in turn.
        while (m_DisposedUIPackageObjects.TryDequeue(out var package))
            UIPackageObject.Release(package);
    }

    private bool CheckUIPackageCanRecycle(UIPackageObject package)
    {
        if (package.OuterReferenceCnt > 0)
            return false;

        // Met again, it is part of a ring, and a ring alone holds nothing.
        if (!m_TmpCheckUIPackageDescFilePaths.Add(package.DescFilePath))
            return true;
        if (m_TmpCanRecycleUIPackageDescFilePaths.Contains(package.DescFilePath))
            return true;

        foreach (string path in package.ReferenceDescFilePaths)
        {
            bool isHolding = GetUIPackageObject(path) is { } referrer
                ? !CheckUIPackageCanRecycle(referrer)
                : m_LoadingUIPackages.Contains(path);
            if (isHolding)
                return false;
        }

        return true;
    }

    private void RecycleOneUIPackage(string descFilePath)
    {
        if (!m_UIPackageObjects.Remove(descFilePath, out var package))
        {
            Log.Warning("[VurnPub] Recycle UIPackage Error: {0} No UIPackage Object!", descFilePath);
            return;
        }

        foreach (string dependency in package.DependDescFilePaths)
            GetUIPackageObject(dependency)?.RemoveReferenceDescFilePath(descFilePath);

        package.DisposeUIPackage();
        ReferencesDropped?.Invoke(descFilePath);
        m_DisposedUIPackageObjects.Enqueue(package);
    }
}
