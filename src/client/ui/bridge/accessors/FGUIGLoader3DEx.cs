using Vurn.Widgets;
using static Vurn.Client.UI.BridgeArguments;

namespace Vurn.Client.UI;

/// <summary>What scripts can do with a 3D loader.</summary>
[Scriptable(AllMembers = true)]
public static class FGUIGLoader3DEx
{
    /// <summary>Shows a scene object, taken to be this wide and high. An id that names none shows nothing.</summary>
    public static void SetWrapTarget(string id, int goInstanceId, int bCloneMaterial, int iWidth, int iHeight) =>
        Get<Loader3DWidget>(id).SetWrapTarget(FindGameObject(goInstanceId), IsOn(bCloneMaterial), iWidth, iHeight);
}
