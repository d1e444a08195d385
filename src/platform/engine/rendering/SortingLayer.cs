namespace Vurn.Engine;

/// <summary>One of the game's named drawing layers. Everything in a later layer covers everything in an earlier one.</summary>
[Scriptable]
public sealed class SortingLayer
{
    public const string DefaultName = "Default";

    private SortingLayer(string name, int id)
    {
        Name = name;
        Id = id;
    }

    /// <summary>Always exists, with id 0 and value 0.</summary>
    public static SortingLayer Default { get; } = new(DefaultName, 0);

    /// <summary>From back to front.</summary>
    public static IReadOnlyList<SortingLayer> Layers => Game.Module<Table>().Layers;

    [Scriptable]
    public string Name { get; }

    /// <summary>Follows from the name alone, so that a stored id outlasts a change of the layers' order.</summary>
    [Scriptable]
    public int Id { get; }

    /// <summary>The place in the order, counted from the default layer: negative behind it, positive in front of it.</summary>
    [Scriptable]
    public int Value { get; private set; }

    /// <summary>Sets the game's layers, from back to front. "Default" is the first unless the list places it.</summary>
    /// <exception cref="ArgumentException">A name is empty or repeated. The layers are then unchanged.</exception>
    public static void Define(IEnumerable<string> names)
    {
        List<SortingLayer> layers = [];
        foreach (string name in names)
        {
            if (string.IsNullOrEmpty(name))
                throw new ArgumentException("A sorting layer needs a name.");

            // Renderers hold their layer, so one that stays has to remain the same object.
            var layer = Find(name) ?? new SortingLayer(name, IdOf(name));
            if (layers.Find(other => other.Id == layer.Id) is { } twin)
                throw new ArgumentException($"The sorting layer \"{name}\" cannot be told from the earlier \"{twin.Name}\".");
            layers.Add(layer);
        }

        if (!layers.Contains(Default))
            layers.Insert(0, Default);

        int defaultIndex = layers.IndexOf(Default);
        for (int i = 0; i < layers.Count; i++)
            layers[i].Value = i - defaultIndex;
        Game.Module<Table>().Layers = [.. layers];
    }

    [Scriptable]
    public static SortingLayer? Find(string? name)
    {
        foreach (var layer in Game.Module<Table>().Layers)
        {
            if (layer.Name == name)
                return layer;
        }

        return null;
    }

    public static SortingLayer? FromId(int id)
    {
        foreach (var layer in Game.Module<Table>().Layers)
        {
            if (layer.Id == id)
                return layer;
        }

        return null;
    }

    public override string ToString() => Name;

    internal static SortingLayer FindOrDefault(string? name) =>
        string.IsNullOrEmpty(name) ? Default : Find(name) ?? DefaultInPlaceOf($"\"{name}\"");

    internal static SortingLayer FromIdOrDefault(int id) => FromId(id) ?? DefaultInPlaceOf($"with the id {id}");

    private static SortingLayer DefaultInPlaceOf(string description)
    {
        if (Game.Module<Table>().Reported.Add(description))
            EngineLog.Warning($"Assets/Settings.asset has no sorting layer {description}; \"{DefaultName}\" is used instead.");
        return Default;
    }

    // FNV-1a, because a string's own hash code differs from run to run.
    private static int IdOf(string name) => (int)name.Aggregate(2166136261, (hash, letter) => (hash ^ letter) * 16777619);

    private sealed class Table : EngineModule
    {
        public SortingLayer[] Layers { get; set; } = [Default];

        public HashSet<string> Reported { get; } = [];
    }
}
