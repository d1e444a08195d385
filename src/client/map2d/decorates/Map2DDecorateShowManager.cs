/*
 * Keeps one record for each decoration index and makes the object once two things have met: the
 * decoration is to be shown, and its template is there. They may come in either order, and both
 * paths end in SetDecorateShow, which makes a missing object and otherwise only switches it.
 * Unloading and Reset release the record and its object with it. LoadDecorateTransform finds the
 * parent, so it runs before anything is shown.
 */
using Vurn.Client.Maps;

namespace Vurn.Client.Map2D;

/// <summary>Makes the decorations' objects from their templates, and switches them on and off.</summary>
internal sealed class Map2DDecorateShowManager : MapManager<Map2DContext>
{
    private readonly Dictionary<int, Map2DDecorateShowData> m_DecorateShowDatas = [];
    private Transform? m_DecorateRootTransform;

    /// <summary>In a scene without the root, decorations stand at the top level.</summary>
    public void LoadDecorateTransform()
    {
        string path = TextUtil.Format("/{0}/{1}", Map2DComponent.MapStageGameObjectName, Map2DComponent.DecorateGameObjectName);
        m_DecorateRootTransform = GameObject.Find(path)?.Transform;
    }

    public void Reset()
    {
        m_DecorateRootTransform = null;
        foreach (var data in m_DecorateShowDatas.Values)
            Map2DDecorateShowData.Release(data);
        m_DecorateShowDatas.Clear();
    }

    public void ShowDecorate(int decorateIdx)
    {
        // A new record starts hidden, so the first call passes, and a repeat while it is shown
        // does nothing.
        if (GenDecorateShowData(decorateIdx) is { IsShow: false } data)
            SetDecorateShow(data, true);
    }

    public void HideDecorate(int decorateIdx)
    {
        // Looks up without creating, since a decoration without a record has nothing to hide.
        if (GetDecorateShowData(decorateIdx) is { IsShow: true } data)
            SetDecorateShow(data, false);
    }

    public void UnloadDecorate(int decorateIdx)
    {
        if (m_DecorateShowDatas.Remove(decorateIdx, out var data))
            Map2DDecorateShowData.Release(data);
    }

    public void OnOneDecoratePrefabLoadDone(int decorateIdx, GameObject? decoratePrefab)
    {
        var data = GenDecorateShowData(decorateIdx);
        data.SetDecoratePrefab(decoratePrefab);
        // An earlier ShowDecorate without a template could only set the flag, so the call is
        // repeated to make the object. If the decoration was hidden meanwhile, the template waits
        // in the record for the next show.
        if (data.IsShow)
            SetDecorateShow(data, true);
    }

    private Map2DDecorateShowData? GetDecorateShowData(int decorateIdx) => m_DecorateShowDatas.GetValueOrDefault(decorateIdx);

    private Map2DDecorateShowData GenDecorateShowData(int decorateIdx) =>
        GetDecorateShowData(decorateIdx) ?? (m_DecorateShowDatas[decorateIdx] = Map2DDecorateShowData.Create(decorateIdx));

    private void SetDecorateShow(Map2DDecorateShowData data, bool isShow)
    {
        data.SetShow(isShow);
        // A fresh object is left as its template made it. Hiding before there is an object changes
        // only the flag.
        if (isShow && !data.DecorateGO.IsAlive())
            Instantiate(data);
        else if (data.DecorateComponent.IsAlive())
            data.DecorateComponent.SetDecorateEnabled(isShow);
        else if (data.DecorateRenderer.IsAlive())
            data.DecorateRenderer.Enabled = isShow;
    }

    private void Instantiate(Map2DDecorateShowData data)
    {
        // The template is still loading or has failed, so only the flag remains.
        if (!data.DecoratePrefab.IsAlive())
            return;

        var instance = GameObject.Instantiate(data.DecoratePrefab, m_DecorateRootTransform.OrNull());
        data.SetDecorateGO(instance);
        data.SetDecorateComponent(instance.GetComponent<Map2DDecorateComponentBase>());
        data.SetDecorateRenderer(data.DecorateComponent is null ? instance.GetComponent<Renderer>() : null);
    }
}
