/*
 * Ties one object to another through a parent or a position constraint, and unties it again. The
 * forms that take instance ids resolve them and pass on the objects, which may be null. Setting
 * goes through Constrain and removing through Unconstrain, so both kinds of constraint follow the
 * same rules. The setters return false when either object is missing.
 */
namespace Vurn.Client.Core;

// Setting a source replaces those that the constraint had. Removing them leaves the component on the object, inactive.
public static partial class UnityUtil
{
    public static bool SetParentConstraintSourceByInstanceID(
        int instanceID, int sourceInstanceID, Vector3 translationOffset, Vector3 rotationOffset) =>
        SetParentConstraintSource(Resolve(instanceID), Resolve(sourceInstanceID), translationOffset, rotationOffset);

    public static void RemoveParentConstraintSourceByInstanceID(int instanceID) =>
        RemoveParentConstraintSource(Resolve(instanceID));

    public static bool SetPositionConstraintSourceByInstanceID(int instanceID, int sourceInstanceID, float x, float y, float z) =>
        SetPositionConstraintSource(Resolve(instanceID), Resolve(sourceInstanceID), new Vector3(x, y, z));

    public static void RemocePositionConstraintSourceByInstanceID(int instanceID) =>
        RemocePositionConstraintSource(Resolve(instanceID));

    internal static bool SetParentConstraintSource(
        GameObject? target, GameObject? source, Vector3 translationOffset, Vector3 rotationOffset)
    {
        var constraint = Constrain<ParentConstraint>(target, source, translationOffset);
        // Only the parent constraint takes a rotation offset, so it is set here, after the shared
        // part. Nothing is assigned when Constrain returned null.
        constraint?.RotationOffset = rotationOffset;
        return constraint is not null;
    }

    internal static void RemoveParentConstraintSource(GameObject? target) => Unconstrain<ParentConstraint>(target);

    internal static bool SetPositionConstraintSource(GameObject? target, GameObject? source, Vector3 translationOffset) =>
        Constrain<PositionConstraint>(target, source, translationOffset) is not null;

    internal static void RemocePositionConstraintSource(GameObject? target) => Unconstrain<PositionConstraint>(target);

    private static T? Constrain<T>(GameObject? target, GameObject? source, Vector3 translationOffset) where T : Constraint
    {
        // Both objects are checked before anything changes, so a missing source neither adds a
        // component nor disturbs the sources already set.
        if (!source.IsAlive() || !target.IsAlive())
            return null;

        var constraint = target.GetOrAddComponent<T>();
        constraint.Sources = [new ConstraintSource { SourceTransform = source.Transform }];
        constraint.TranslationOffset = translationOffset;
        // Activated after the source and the translation offset are in place. This also revives a
        // constraint that Unconstrain had switched off.
        constraint.ConstraintActive = true;
        return constraint;
    }

    private static void Unconstrain<T>(GameObject? target) where T : Constraint
    {
        // Removing adds no component: a missing target, or one without this constraint, is left as
        // it is.
        if (target?.GetComponent<T>() is not { } constraint)
            return;

        constraint.Sources.Clear();
        constraint.ConstraintActive = false;
    }
}
