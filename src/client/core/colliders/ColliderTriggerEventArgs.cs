/*
 * Describes one trigger contact in an object taken from the reference pool: Create copies the id,
 * references and tags from both sides, and Clear resets them so that a reused instance holds
 * nothing of the last contact.
 */
namespace Vurn.Client.Core;

/// <summary>One trigger contact, with the tags as they were when it was reported. Pooled.</summary>
internal sealed class ColliderTriggerEventArgs : VurnEventArgsBase
{
    public int ColliderID { get; private set; }

    public Collider? Collider { get; private set; }

    public GameObject? ColliderGO { get; private set; }

    public string? OtherColliderTag { get; private set; }

    public string? SelfColliderTag { get; private set; }

    public string colliderName => ColliderGO?.Name ?? "";

    public static ColliderTriggerEventArgs Create(Collider other, ColliderTriggerComponent self)
    {
        var args = ReferencePool.Acquire<ColliderTriggerEventArgs>();
        args.ColliderID = other.InstanceId;
        args.Collider = other;
        args.ColliderGO = other.GameObject;
        // Null when GetComponent finds no trigger component, so a plain collider is reported
        // without a tag.
        args.OtherColliderTag = other.GetComponent<ColliderTriggerComponent>()?.ColliderTag;
        args.SelfColliderTag = self.ColliderTag;
        return args;
    }

    public override void Clear()
    {
        ColliderID = 0;
        Collider = null;
        ColliderGO = null;
        OtherColliderTag = null;
        SelfColliderTag = null;
    }
}
