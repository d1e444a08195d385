using System.Diagnostics.CodeAnalysis;

namespace Vurn.Client.Core;

/// <summary>Recycles short-lived records, with one free list for each class. Safe on any thread.</summary>
public static class ReferencePool
{
    // Its lock comes before any collection's.
    private static readonly Dictionary<Type, ReferenceCollection> s_ReferenceCollections = [];

    /// <summary>Refuses types that cannot be pooled and a second release, at the price of a search on every release.</summary>
    public static bool EnableStrictCheck { get; set; }

    /// <summary>The number of classes seen since the pool was last emptied.</summary>
    public static int Count => s_ReferenceCollections.Count;

    public static T Acquire<T>() where T : class, IReference, new() => CollectionOf(typeof(T)).Acquire<T>();

    public static IReference Acquire(Type? referenceType) => CheckedCollectionOf(referenceType).Acquire();

    public static void Release(IReference? reference)
    {
        if (reference is null)
            throw new VurnException("Reference is invalid.");

        CheckedCollectionOf(reference.GetType()).Release(reference);
    }

    public static void Add<T>(int count) where T : class, IReference, new() => CollectionOf(typeof(T)).Add<T>(count);

    public static void Add(Type? referenceType, int count) => CheckedCollectionOf(referenceType).Add(count);

    public static void Remove<T>(int count) where T : class, IReference => CollectionOf(typeof(T)).Remove(count);

    public static void Remove(Type? referenceType, int count) => CheckedCollectionOf(referenceType).Remove(count);

    public static void RemoveAll<T>() where T : class, IReference => CollectionOf(typeof(T)).RemoveAll();

    public static void RemoveAll(Type? referenceType) => CheckedCollectionOf(referenceType).RemoveAll();

    /// <summary>Drops every free object and every counter. Objects that are in use may still be released.</summary>
    public static void ClearAll()
    {
        lock (s_ReferenceCollections)
        {
            foreach (var collection in s_ReferenceCollections.Values)
                collection.RemoveAll();
            s_ReferenceCollections.Clear();
        }
    }

    public static ReferencePoolInfo[] GetAllReferencePoolInfos()
    {
        lock (s_ReferenceCollections)
            return [.. s_ReferenceCollections.Values.Select(collection => collection.Info)];
    }

    private static ReferenceCollection CollectionOf([NotNull] Type? referenceType)
    {
        if (referenceType is null)
            throw new VurnException("ReferenceType is invalid.");

        lock (s_ReferenceCollections)
        {
            if (!s_ReferenceCollections.TryGetValue(referenceType, out var collection))
                s_ReferenceCollections.Add(referenceType, collection = new ReferenceCollection(referenceType));
            return collection;
        }
    }

    private static ReferenceCollection CheckedCollectionOf(Type? referenceType)
    {
        if (!EnableStrictCheck)
            return CollectionOf(referenceType);

        if (referenceType is null)
            throw new VurnException("Reference type is invalid.");
        if (!referenceType.IsClass || referenceType.IsAbstract)
            throw new VurnException("Reference type is not a non-abstract class type.");
        if (!referenceType.IsAssignableTo(typeof(IReference)))
            throw new VurnException(TextUtil.Format("Reference type '{0}' is invalid.", referenceType.FullName));
        return CollectionOf(referenceType);
    }
}
