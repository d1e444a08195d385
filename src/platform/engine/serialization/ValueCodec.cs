/*
 * Maps a type to the codec that reads its values from a DataNode, copies them for a clone and
 * fills in what is missing. For looks in one shared concurrent table, which starts with the
 * built-in types and grows through Make, where the kind of type decides the codec. Built-in types
 * end up in the static Read methods, which check the form of the node and throw the node's own
 * error when it does not fit. A list's codec is built around the codec of its items, so one lookup
 * can lead to another.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Text.Json;

namespace Vurn.Engine;

/// <summary>How the values of one type are read from a file and copied into a clone. Usable on any thread.</summary>
internal abstract class ValueCodec
{
    /// <summary>
    /// Null answers from Make are kept too, so a type that cannot be stored is not examined afresh
    /// at each later lookup. Types listed here are found before Make is asked, so its tests do not
    /// apply to them.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, ValueCodec?> s_Codecs = new(
    [
        Simple(ReadBool),
        Simple(ReadWhole<byte>),
        Simple(ReadWhole<sbyte>),
        Simple(ReadWhole<short>),
        Simple(ReadWhole<ushort>),
        Simple(ReadWhole<int>),
        Simple(ReadWhole<uint>),
        Simple(ReadWhole<long>),
        Simple(ReadWhole<ulong>),
        Simple(ReadReal<float>),
        Simple(ReadReal<double>),
        Simple(node => new Vector2(ReadFloats(node, 2, "[x, y]"))),
        Simple(node => new Vector3(ReadFloats(node, 3, "[x, y, z]"))),
        Simple(node => new Vector4(ReadFloats(node, 4, "[x, y, z, w]"))),
        Simple(node => Rotations.FromEuler(new Vector3(ReadFloats(node, 3, "[x, y, z] in degrees")))),
        Simple(ReadVector2Int),
        Simple(ReadRect),
        Simple(ReadRectInt),
        Simple(ReadLayerMask),
        Simple(ReadColor),
        Simple(node => (Color32)ReadColor(node)),
        new(typeof(Shader), new SimpleCodec(node => node.IsNull ? null : ReadShader(node))),
        new(typeof(string), new StringCodec()),
    ]);

    /// <summary>Whether <see cref="Complete"/> can have anything to do.</summary>
    public virtual bool NeedsCompleting => false;

    /// <summary>Null for a type that cannot be stored, such as a dictionary or a delegate.</summary>
    public static ValueCodec? For(Type type) => s_Codecs.GetOrAdd(type, Make);

    /// <summary>Reads a value that holds no reference to an object or an asset.</summary>
    public static T Read<T>(DataNode node) => (T)For(typeof(T))!.Read(node, new ReadContext())!;

    /// <summary>
    /// ReadLayerMask shifts a bit by the result, so the range has to be checked here and not by the
    /// caller.
    /// </summary>
    public static int ReadLayer(DataNode node) => ReadWhole<int>(node) is >= 0 and < GameObject.LayerCount and int layer
        ? layer
        : throw node.Expected($"a layer from 0 to {GameObject.LayerCount - 1}");

    /// <summary>
    /// An unknown name is an error that lists the valid ones. Null is dealt with before this call
    /// in the table's entry for Shader, where it means no shader.
    /// </summary>
    public static Shader ReadShader(DataNode node) =>
        Shader.Find(node.AsString()) ?? throw node.Expected($"the name of a shader ({string.Join(", ", Shader.All)})");

    /// <summary>The value itself, or an <see cref="Unlinked"/> when it holds references.</summary>
    public abstract object? Read(DataNode node, ReadContext context);

    /// <summary>A value that shares nothing changeable with the original.</summary>
    public virtual object? Copy(object? value, Cloner cloner) => value;

    /// <summary>The value with an empty string or list wherever it has none.</summary>
    public virtual object? Complete(object? value) => value;

    /// <summary>
    /// The first kind that fits decides. GetOrAdd runs this outside the dictionary's locks, so it
    /// may call For again for an item type. Two threads may both make a codec for the same type,
    /// but only one of the two is kept and handed out.
    /// </summary>
    private static ValueCodec? Make(Type type)
    {
        if (type.IsEnum)
            return new SimpleCodec(node => ReadEnum(node, type));
        if (type.IsAssignableTo(typeof(EngineObject)))
            return new ReferenceCodec(type);
        // A list can be stored only if its items can: a null codec for the item type makes the
        // answer null for the list, and likewise for a list of such lists.
        if (ListCodec.ItemTypeOf(type) is { } itemType)
            return For(itemType) is { } itemCodec ? new ListCodec(type, itemType, itemCodec) : null;
        return StoredType.IsRecord(type) ? new RecordCodec(type) : null;
    }

    /// <summary>
    /// The lambda is needed to box the result, because a function that returns a value type does
    /// not convert to one that returns object.
    /// </summary>
    private static KeyValuePair<Type, ValueCodec?> Simple<T>(Func<DataNode, T> read) where T : notnull =>
        new(typeof(T), new SimpleCodec(node => read(node)));

    private static bool ReadBool(DataNode node) => node.Kind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => throw node.Expected("true or false"),
    };

    /// <summary>
    /// The type argument sets the range: 300 is refused for a byte, with a message that names 0 to
    /// 255.
    /// </summary>
    private static T ReadWhole<T>(DataNode node) where T : struct, IBinaryInteger<T>, IMinMaxValue<T>
    {
        if (node.Kind != JsonValueKind.Number)
            throw node.Expected("a whole number");

        // The Float style takes any spelling of a whole number, so 5.0 and 1e3 are read as 5 and
        // 1000, while 1.5 makes TryParse fail.
        return T.TryParse(node.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw node.Expected($"a whole number from {T.MinValue} to {T.MaxValue}");
    }

    private static T ReadReal<T>(DataNode node) where T : struct, IFloatingPoint<T>
    {
        if (node.Kind != JsonValueKind.Number)
            throw node.Expected("a number");

        // Parse returns infinity for a number beyond the type's range instead of throwing, hence
        // the test that follows: 1e39 is too large for a float but not for a double.
        var value = T.Parse(node.Text, CultureInfo.InvariantCulture);
        return T.IsFinite(value) ? value : throw node.Error($"The number {node.Text} is too large.");
    }

    /// <summary>
    /// The count must match exactly, so callers can index the parts without checking. The form is
    /// only used in the message.
    /// </summary>
    private static List<DataNode> ReadTuple(DataNode node, int count, string form) =>
        node.Kind == JsonValueKind.Array && node.AsList().Count == count ? node.AsList() : throw node.Expected(form);

    private static float[] ReadFloats(DataNode node, int count, string form) =>
        [.. ReadTuple(node, count, form).Select(ReadReal<float>)];

    private static Vector2Int ReadVector2Int(DataNode node)
    {
        var parts = ReadTuple(node, 2, "[x, y]");
        return new Vector2Int(ReadWhole<int>(parts[0]), ReadWhole<int>(parts[1]));
    }

    private static Rect ReadRect(DataNode node)
    {
        float[] parts = ReadFloats(node, 4, "[x, y, width, height]");
        return new Rect(parts[0], parts[1], parts[2], parts[3]);
    }

    private static RectInt ReadRectInt(DataNode node)
    {
        int[] parts = [.. ReadTuple(node, 4, "[x, y, width, height]").Select(ReadWhole<int>)];
        return new RectInt(parts[0], parts[1], parts[2], parts[3]);
    }

    /// <summary>
    /// Each listed layer sets one bit, so [0, 3] gives 1 | 8 = 9 and an empty list gives 0. A layer
    /// named twice changes nothing. A plain number is taken as the finished mask, which is how
    /// ValueFormatter writes it.
    /// </summary>
    private static LayerMask ReadLayerMask(DataNode node) => node.Kind switch
    {
        JsonValueKind.Number => ReadWhole<int>(node),
        JsonValueKind.Array => node.AsList().Aggregate(0, (mask, layer) => mask | 1 << ReadLayer(layer)),
        _ => throw node.Expected("a list of layers, or a number with one bit a layer"),
    };

    /// <summary>
    /// Also serves Color32, whose entry in the table converts the result.
    /// </summary>
    private static Color ReadColor(DataNode node)
    {
        if (node.Kind == JsonValueKind.String && Color32.TryParse(node.Text, out var parsed))
            return parsed;
        // A string that did not parse above arrives here too, and is refused because it is not an
        // array.
        if (node.Kind != JsonValueKind.Array || node.AsList().Count is not (3 or 4))
            throw node.Expected("a colour: [r, g, b], [r, g, b, a], \"#RRGGBB\" or \"#RRGGBBAA\"");

        float[] parts = [.. node.AsList().Select(ReadReal<float>)];
        // Three parts mean an opaque colour, so [1, 0, 0] becomes (1, 0, 0, 1).
        return new Color(parts[0], parts[1], parts[2], parts.Length == 4 ? parts[3] : 1);
    }

    /// <summary>
    /// Names are compared exactly, case included, before Enum.Parse sees them. Parse alone would
    /// also accept digits such as "3".
    /// </summary>
    private static object ReadEnum(DataNode node, Type type)
    {
        string[] names = Enum.GetNames(type);
        bool isFlags = type.IsDefined(typeof(FlagsAttribute), inherit: false);
        // Only a flags enum may combine names, as in "A, B", the form that its ToString gives. For
        // other enums the whole text has to be one name.
        string[] given = isFlags ? node.Text.Split(',', StringSplitOptions.TrimEntries) : [node.Text];
        return node.Kind == JsonValueKind.String && given.All(names.Contains)
            ? Enum.Parse(type, node.Text)
            : throw node.Expected($"a name of {type.Name} ({string.Join(", ", names)})");
    }

    /// <summary>
    /// Inherits Copy, which hands back the same value, so it is only fit for types whose values can
    /// be shared between an original and its clone.
    /// </summary>
    private sealed class SimpleCodec(Func<DataNode, object?> read) : ValueCodec
    {
        public override object? Read(DataNode node, ReadContext context) => read(node);
    }

    /// <summary>
    /// Read, Copy and Complete all replace null by the same fallback, so code that gets a string
    /// from this codec need not expect null.
    /// </summary>
    private sealed class StringCodec : ValueCodec
    {
        public override bool NeedsCompleting => true;

        public override object Read(DataNode node, ReadContext context) => node.IsNull ? "" : node.AsString();

        public override object Copy(object? value, Cloner cloner) => Complete(value);

        public override object Complete(object? value) => value ?? "";
    }
}
