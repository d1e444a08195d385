namespace Vurn.Client.Core;

/// <summary>A record that <see cref="ReferencePool"/> recycles.</summary>
public interface IReference
{
    /// <summary>Makes the object equal to a new one.</summary>
    void Clear();
}

/// <summary>The counters of one pooled class since the pool was last emptied.</summary>
public readonly record struct ReferencePoolInfo(
    Type Type,
    int UnusedReferenceCount,
    int UsingReferenceCount,
    int AcquireReferenceCount,
    int ReleaseReferenceCount,
    int AddReferenceCount,
    int RemoveReferenceCount);
