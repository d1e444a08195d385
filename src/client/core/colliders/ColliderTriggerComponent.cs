namespace Vurn.Client.Core;

/// <summary>Gives its object a trigger volume, and tells scripts when other colliders enter and leave it.</summary>
[Scriptable(AllMembers = true)]
public sealed class ColliderTriggerComponent : Behaviour
{
    private Collider? m_Collider;
    private Rigidbody? m_Rigidbody;

    /// <summary>Hears the other collider's id, its object's name, and the tags of the two objects' trigger components.</summary>
    public delegate void ColliderTriggerComponentDelegate(
        int colliderID, string colliderGBName, string? selfColliderTag, string? otherColliderTag);

    public event ColliderTriggerComponentDelegate? OnColliderTriggerEnter;

    public event ColliderTriggerComponentDelegate? OnColliderTriggerExit;

    /// <summary>A second list for this component's own contacts, which runs after the first.</summary>
    public event ColliderTriggerComponentDelegate? OnGlobalColliderTriggerEnter;

    /// <inheritdoc cref="OnGlobalColliderTriggerEnter"/>
    public event ColliderTriggerComponentDelegate? OnGlobalColliderTriggerExit;

    public Collider? Collider
    {
        get => m_Collider.OrNull();
        set => m_Collider = value;
    }

    public string? ColliderTag { get; private set; }

    public void AddSphereCollider(Vector3 center, float radius) => UseTrigger<SphereCollider>(center).Radius = radius;

    public void AddBoxCollider(Vector3 center, Vector3 size) => UseTrigger<BoxCollider>(center).Size = size;

    /// <summary>The direction is 0, 1 or 2 for x, y or z.</summary>
    public void AddCapsuleCollider(Vector3 center, float radius, float height, int direction)
    {
        CapsuleCollider.CheckDirection(direction);
        var capsule = UseTrigger<CapsuleCollider>(center);
        capsule.Radius = radius;
        capsule.Height = height;
        capsule.Direction = direction;
    }

    /// <summary>Of two objects that touch, one needs a rigid body for the contact to be reported.</summary>
    public void AddRigidbody()
    {
        if (m_Rigidbody.IsAlive())
            return;

        m_Rigidbody = GameObject.GetOrAddComponent<Rigidbody>();
        m_Rigidbody.UseGravity = false;
        m_Rigidbody.IsKinematic = true;
        m_Rigidbody.AngularDrag = 0;
    }

    public void SetColliderIsTrigger(bool isTrigger) => Collider?.IsTrigger = isTrigger;

    public void SetColliderTag(string? colliderTag) => ColliderTag = colliderTag;

    /// <summary>0 for none, 1 for a sphere, 2 for a box, 3 for a capsule.</summary>
    public int GetColliderType() => Collider switch
    {
        SphereCollider => 1,
        BoxCollider => 2,
        CapsuleCollider => 3,
        _ => 0,
    };

    public bool GetSphereColliderData(out float radius, out float centerX, out float centerY, out float centerZ) =>
        ColliderData.ReadSphere(Collider, out radius, out centerX, out centerY, out centerZ);

    public bool GetBoxColliderData(
        out float sizeX, out float sizeY, out float sizeZ, out float centerX, out float centerY, out float centerZ) =>
        ColliderData.ReadBox(Collider, out sizeX, out sizeY, out sizeZ, out centerX, out centerY, out centerZ);

    public bool GetCapsuleColliderData(
        out float radius, out float height, out int direction, out float centerX, out float centerY, out float centerZ) =>
        ColliderData.ReadCapsule(Collider, out radius, out height, out direction, out centerX, out centerY, out centerZ);

    protected override void OnCreate()
    {
        m_Collider = GetComponent<Collider>();
        m_Rigidbody = GetComponent<Rigidbody>();
    }

    protected override void OnDestroy()
    {
        // A script function that refers to this component would otherwise keep both alive.
        OnColliderTriggerEnter = null;
        OnColliderTriggerExit = null;
        OnGlobalColliderTriggerEnter = null;
        OnGlobalColliderTriggerExit = null;
    }

    protected override void OnTriggerEnter(Collider other) =>
        Report(other, in OnColliderTriggerEnter, in OnGlobalColliderTriggerEnter);

    protected override void OnTriggerExit(Collider other) =>
        Report(other, in OnColliderTriggerExit, in OnGlobalColliderTriggerExit);

    /// <summary>The lists come by reference, because a callback of the first may change the second.</summary>
    private void Report(Collider other, in ColliderTriggerComponentDelegate? own, in ColliderTriggerComponentDelegate? global)
    {
        if (own is null && global is null)
            return;

        var args = ColliderTriggerEventArgs.Create(other, this);
        try
        {
            own?.Invoke(args.ColliderID, args.colliderName, args.SelfColliderTag, args.OtherColliderTag);
            global?.Invoke(args.ColliderID, args.colliderName, args.SelfColliderTag, args.OtherColliderTag);
        }
        finally
        {
            VurnEventArgsBase.Release(args);
        }
    }

    /// <summary>Reuses the collider if it is a <typeparamref name="T"/>, and otherwise replaces it.</summary>
    private T UseTrigger<T>(Vector3 center) where T : Collider
    {
        if (Collider is not T collider)
        {
            Destroy(Collider);
            m_Collider = collider = GameObject.AddComponent<T>();
        }

        collider.Center = center;
        collider.IsTrigger = true;
        collider.Enabled = true;
        return collider;
    }
}
