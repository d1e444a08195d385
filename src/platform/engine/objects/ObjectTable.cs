using System.Runtime.CompilerServices;

namespace Vurn.Engine;

/// <summary>
/// Every live object by instance id. An id's low bits are its slot and ids whose slot is taken are skipped,
/// so a lookup is one array read, without hashing or probing.
/// </summary>
internal static class ObjectTable
{
    private const int InitialSize = 1024;

    private static EngineObject?[] s_Slots = new EngineObject?[InitialSize];
    private static int s_LastId;

    public static int Count { get; private set; }

    public static EngineObject? Find(int id)
    {
        var slots = s_Slots;
        var found = slots[id & (slots.Length - 1)];
        return found is not null && found.InstanceId == id ? found : null;
    }

    public static int Add(EngineObject added)
    {
        if (Count * 2 >= s_Slots.Length)
            Grow();

        do
            s_LastId = s_LastId == int.MaxValue ? 1 : s_LastId + 1;
        while (Slot(s_LastId) is not null);

        Slot(s_LastId) = added;
        Count++;
        return s_LastId;
    }

    public static void Remove(EngineObject removed)
    {
        ref var slot = ref Slot(removed.InstanceId);
        if (slot != removed)
            return;

        slot = null;
        Count--;
    }

    /// <summary>Gives back the room that a large game took, once it has ended. Ids go on where they were.</summary>
    public static void Shrink()
    {
        if (Count == 0)
            s_Slots = new EngineObject?[InitialSize];
    }

    /// <summary>A copy, so that the caller may make and destroy objects while it walks them.</summary>
    public static List<T> Snapshot<T>() where T : EngineObject => [.. s_Slots.OfType<T>().OrderBy(found => found.InstanceId)];

    /// <summary>
    /// Frees the assets that only this table refers to, by letting the collector judge them. Returns their number.
    /// </summary>
    public static int Sweep()
    {
        var candidates = LetGoOfSweepables();
        GC.Collect();

        int freed = 0;
        foreach (var (id, reference, nativeResource) in candidates)
        {
            if (reference.TryGetTarget(out var survivor))
            {
                Slot(id) = survivor;
                continue;
            }

            nativeResource?.Dispose();
            freed++;
        }

        Count -= freed;
        return freed;
    }

    // A frame of its own, so that no local variable keeps an object alive through the collection.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static List<(int, WeakReference<EngineObject>, IDisposable?)> LetGoOfSweepables()
    {
        List<(int, WeakReference<EngineObject>, IDisposable?)> candidates = [];
        foreach (ref var slot in s_Slots.AsSpan())
        {
            if (slot is not { IsSweepable: true })
                continue;

            candidates.Add((slot.InstanceId, new WeakReference<EngineObject>(slot), slot.NativeResource));
            slot = null;
        }

        return candidates;
    }

    private static ref EngineObject? Slot(int id) => ref s_Slots[id & (s_Slots.Length - 1)];

    // Ids that differ in their low bits still differ with one bit more, so nothing can collide.
    private static void Grow()
    {
        var old = s_Slots;
        s_Slots = new EngineObject?[old.Length * 2];
        foreach (var moved in old)
        {
            if (moved is not null)
                Slot(moved.InstanceId) = moved;
        }
    }
}
