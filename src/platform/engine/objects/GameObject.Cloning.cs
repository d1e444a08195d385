namespace Vurn.Engine;

public sealed partial class GameObject
{
    /// <summary>
    /// Clones a template or a scene object with everything under it. The clone keeps the name and the local transform,
    /// and its creation steps run inside the call, when it is already under <paramref name="parent"/>.
    /// </summary>
    /// <param name="parent">Without one the clone is a root of the active scene.</param>
    [Scriptable]
    public static GameObject Instantiate(GameObject original, Transform? parent = null)
    {
        if (original.IsDestroyed)
            throw new InvalidOperationException($"Cannot clone \"{original.Name}\", which has been destroyed.");

        var clone = Cloner.Clone(original);
        var scene = parent.IsAlive() ? parent.GameObject.Scene : Game.Current.ActiveScene;
        if (scene is null)
            clone.Transform.SetParent(parent, keepWorldPose: false);
        else
            scene.Adopt([clone], parent);
        return clone;
    }
}
