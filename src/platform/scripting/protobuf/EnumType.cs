using Google.Protobuf.Reflection;

namespace Vurn.Scripting;

/// <summary>An enumeration of a descriptor set.</summary>
internal sealed class EnumType
{
    private readonly Dictionary<string, int> m_ByName = [];
    private readonly HashSet<int>? m_ClosedNumbers;

    /// <param name="isClosed">Whether only the declared numbers are values, as in proto2.</param>
    public EnumType(string name, EnumDescriptorProto descriptor, bool isClosed)
    {
        Name = name;
        foreach (var value in descriptor.Value)
            m_ByName[value.Name] = value.Number;
        First = descriptor.Value.FirstOrDefault()?.Number ?? throw new InvalidDataException($"{name} has no values");
        m_ClosedNumbers = isClosed ? [.. m_ByName.Values] : null;
    }

    public string Name { get; }

    /// <summary>The first declared number, which is the default of a field that names no other.</summary>
    public int First { get; }

    public bool Allows(int number) => m_ClosedNumbers?.Contains(number) ?? true;

    public int NumberOf(string valueName) => m_ByName.TryGetValue(valueName, out int number)
        ? number
        : throw new InvalidDataException($"{Name} has no value '{valueName}'");
}
