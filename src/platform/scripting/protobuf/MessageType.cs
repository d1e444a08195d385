namespace Vurn.Scripting;

/// <summary>A message type, linked to the types of its fields.</summary>
internal sealed class MessageType
{
    /// <summary>How deep messages may nest. It is protoc's limit, and keeps the codec's recursion off the stack's end.</summary>
    public const int MaxDepth = 100;

    private readonly int[] m_Numbers;

    public MessageType(string name, IEnumerable<MessageField> fields)
    {
        Name = name;
        Fields = [.. fields.OrderBy(field => field.Number)];
        m_Numbers = [.. Fields.Select(field => field.Number)];
        if (m_Numbers.Distinct().Count() != m_Numbers.Length)
            throw new InvalidDataException($"{name} uses a field number twice");

        Oneofs = Enumerable.Range(0, Fields.Length)
            .Where(index => Fields[index].Oneof != null)
            .GroupBy(index => Fields[index].Oneof!)
            .ToDictionary(oneof => oneof.Key, oneof => oneof.ToArray());
        AlwaysPresentCount = Fields.Count(field => field.IsAlwaysPresent);
        HasInheritedDefaults = Fields.Any(field => field.InheritsDefault);
    }

    public string Name { get; }

    /// <summary>In the order of their numbers. A map's entry has exactly two: the key, then the value.</summary>
    public MessageField[] Fields { get; }

    /// <summary>The members of each oneof, as indices into <see cref="Fields"/>.</summary>
    public Dictionary<string, int[]> Oneofs { get; }

    public int AlwaysPresentCount { get; }

    public bool HasInheritedDefaults { get; }

    /// <summary>The registry reference of the metatable that holds the inherited defaults, once one was needed.</summary>
    public int? MetatableRef { get; set; }

    /// <summary>The index in <see cref="Fields"/> of the field with a number; negative if there is none.</summary>
    public int IndexOf(int number)
    {
        // Most messages number their fields from 1 without gaps.
        bool isInPlace = number <= m_Numbers.Length && m_Numbers[number - 1] == number;
        return isInPlace ? number - 1 : m_Numbers.AsSpan().BinarySearch(number);
    }

    public static void CheckDepth(int depth)
    {
        if (depth > MaxDepth)
            throw new InvalidDataException($"messages are nested more than {MaxDepth} deep");
    }
}
