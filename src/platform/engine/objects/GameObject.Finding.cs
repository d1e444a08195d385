namespace Vurn.Engine;

public sealed partial class GameObject
{
    /// <summary>
    /// Finds an active object in any loaded scene by its name or by a path such as "Hero/Hand".
    /// A leading '/' makes the path start at a root; otherwise it may start anywhere.
    /// </summary>
    [Scriptable]
    public static GameObject? Find(string? path)
    {
        if (string.IsNullOrEmpty(path))
            return null;

        bool isRooted = path[0] == '/';
        foreach (var scene in Game.Current.Scenes)
        {
            var found = isRooted
                ? Transform.FindAmong(scene.Roots, path.AsSpan(1), activeOnly: true)
                : FindAtAnyDepth(scene.Roots, path);
            if (found is not null)
                return found.GameObject;
        }

        return null;
    }

    public static T? FindObjectOfType<T>() where T : Component => (T?)FindObjectOfType(typeof(T));

    /// <summary>The first component of the type on an active object of any loaded scene.</summary>
    [Scriptable]
    public static Component? FindObjectOfType(Type type)
    {
        foreach (var scene in Game.Current.Scenes)
        {
            foreach (var root in scene.Roots)
            {
                if (root.GameObject.ActiveSelf && root.GameObject.GetComponentInChildren(type) is { } found)
                    return found;
            }
        }

        return null;
    }

    /// <summary>Every component of the type on the active objects of all loaded scenes, in the order of the hierarchy.</summary>
    public static List<T> FindObjectsOfType<T>() where T : Component
    {
        List<T> found = [];
        using var underRoot = ScratchList<T>.Rent();
        foreach (var scene in Game.Current.Scenes)
        {
            foreach (var root in scene.Roots)
            {
                if (!root.GameObject.ActiveSelf)
                    continue;

                underRoot.Items.Clear();
                root.GameObject.GetComponentsInChildren(underRoot.Items);
                found.AddRange(underRoot.Items);
            }
        }

        return found;
    }

    private static Transform? FindAtAnyDepth(ReadOnlySpan<Transform> siblings, string path)
    {
        if (Transform.FindAmong(siblings, path, activeOnly: true) is { } here)
            return here;

        foreach (var sibling in siblings)
        {
            if (sibling.GameObject.ActiveSelf && FindAtAnyDepth(sibling.Children, path) is { } below)
                return below;
        }

        return null;
    }
}
