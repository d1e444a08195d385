/*
 * Keeps the free objects of one pooled class and counts what happens to them. An acquisition
 * dequeues the oldest free object or, if there is none, makes a new one; a release clears the
 * object and puts it at the end of the queue. Both Acquire overloads count through TakeFree. The
 * queue and the counters change only under the queue's lock, so that they stay in step.
 */
namespace Vurn.Client.Core;

/// <summary>The free objects of one class, the oldest first. The queue is also the lock of the counters.</summary>
internal sealed class ReferenceCollection(Type referenceType)
{
    private readonly Queue<IReference> m_References = new();

    public Type ReferenceType { get; } = referenceType;

    public int UnusedReferenceCount => m_References.Count;

    /// <summary>
    /// After Add(2) and three acquisitions, three objects are in use and none is free; one release
    /// makes that two in use and one free.
    /// </summary>
    public int UsingReferenceCount => AcquireReferenceCount - ReleaseReferenceCount;

    public int AcquireReferenceCount { get; private set; }

    public int ReleaseReferenceCount { get; private set; }

    public int AddReferenceCount { get; private set; }

    public int RemoveReferenceCount { get; private set; }

    public ReferencePoolInfo Info => new(
        ReferenceType, UnusedReferenceCount, UsingReferenceCount,
        AcquireReferenceCount, ReleaseReferenceCount, AddReferenceCount, RemoveReferenceCount);

    public T Acquire<T>() where T : class, IReference, new()
    {
        CheckType(typeof(T));
        return (T?)TakeFree() ?? new T();
    }

    public IReference Acquire() => TakeFree() ?? CreateReference();

    public void Release(IReference reference)
    {
        reference.Clear();
        lock (m_References)
        {
            // Compares by identity, so two distinct records with equal contents are not taken for
            // a second release.
            if (ReferencePool.EnableStrictCheck && m_References.Contains(reference, ReferenceEqualityComparer.Instance))
                throw new VurnException("The reference has been released.");

            m_References.Enqueue(reference);
            ReleaseReferenceCount++;
        }
    }

    public void Add<T>(int count) where T : class, IReference, new()
    {
        CheckType(typeof(T));
        Add(count);
    }

    public void Add(int count)
    {
        lock (m_References)
        {
            for (int i = 0; i < count; i++)
            {
                m_References.Enqueue(CreateReference());
                AddReferenceCount++;
            }
        }
    }

    public void Remove(int count)
    {
        lock (m_References)
        {
            // The count is tested first, so nothing is dequeued beyond it, and an empty queue ends
            // the loop early, which RemoveAll relies on.
            for (int i = 0; i < count && m_References.TryDequeue(out _); i++)
                RemoveReferenceCount++;
        }
    }

    public void RemoveAll() => Remove(int.MaxValue);

    private void CheckType(Type type)
    {
        if (type != ReferenceType)
            throw new VurnException("Type is invalid.");
    }

    /// <summary>Counts an acquisition. Null leaves it to the caller to make an object, outside the lock.</summary>
    private IReference? TakeFree()
    {
        lock (m_References)
        {
            AcquireReferenceCount++;
            // A miss counts as an addition, because both callers then create the object
            // themselves.
            if (!m_References.TryDequeue(out var reference))
                AddReferenceCount++;
            return reference;
        }
    }

    private IReference CreateReference() => (IReference)Activator.CreateInstance(ReferenceType)!;
}
