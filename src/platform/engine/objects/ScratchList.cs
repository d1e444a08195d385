namespace Vurn.Engine;

/// <summary>A borrowed list, for main-thread code that needs a private one without allocating and may be re-entered.</summary>
public readonly ref struct ScratchList<T>
{
    private static readonly Stack<List<T>> s_Free = new();

    private ScratchList(List<T> items) => Items = items;

    public List<T> Items { get; }

    public static ScratchList<T> Rent() => new(s_Free.TryPop(out var list) ? list : []);

    public void Dispose()
    {
        Items.Clear();
        s_Free.Push(Items);
    }
}
