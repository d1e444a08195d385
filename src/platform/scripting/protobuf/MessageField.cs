using System.Text.Unicode;
using Google.Protobuf.Reflection;
using static Google.Protobuf.WireFormat;
using Kind = Google.Protobuf.Reflection.FieldDescriptorProto.Types.Type;
using Label = Google.Protobuf.Reflection.FieldDescriptorProto.Types.Label;

namespace Vurn.Scripting;

/// <summary>A field of a message type, with all that the codec asks about it worked out beforehand.</summary>
internal sealed class MessageField
{
    private const int MaxNumber = (1 << 29) - 1;

    private readonly bool m_MustBeUtf8;

    /// <param name="enumType">The field's type, if that is an enumeration.</param>
    public MessageField(FieldDescriptorProto field, MessageDefinition owner, EnumType? enumType, int nameRef)
    {
        if (field.Number is < 1 or > MaxNumber)
            throw new InvalidDataException($"the field number {field.Number} is out of range");

        Name = field.Name;
        NameRef = nameRef;
        Number = field.Number;
        Enum = enumType;
        Kind = KindOf(field, enumType);
        WireType = WireTypeOf(Kind);
        TypeName = IsMessage ? field.TypeName.TrimStart('.') : null;
        Oneof = field.HasOneofIndex && !field.Proto3Optional ? OneofName(field, owner.Descriptor) : null;

        IsRepeated = field.Label == Label.Repeated;
        IsRequired = field.Label == Label.Required;
        IsPackable = IsRepeated && WireType is not (WireType.LengthDelimited or WireType.StartGroup);
        IsPacked = IsPackable && (field.Options is { HasPacked: true } ? field.Options.Packed : owner.IsProto3);
        m_MustBeUtf8 = Kind == Kind.String && owner.IsProto3;

        bool isPlainScalar = !IsRepeated && !IsMessage && !field.HasOneofIndex && !field.Proto3Optional;
        OmitsDefault = isPlainScalar && owner.IsProto3 && !owner.IsMapEntry;
        InheritsDefault = isPlainScalar && !owner.IsProto3;
        (DefaultBits, DefaultBytes) = DefaultValue.Parse(Kind, field.DefaultValue, enumType);
    }

    public string Name { get; }

    /// <summary>The registry reference of the name as a Lua string.</summary>
    public int NameRef { get; }

    public int Number { get; }

    public Kind Kind { get; }

    /// <summary>The wire type of one value, outside a packed run.</summary>
    public WireType WireType { get; }

    public EnumType? Enum { get; }

    /// <summary>The full name of the message type that the field holds, if it holds one.</summary>
    public string? TypeName { get; }

    /// <summary>The type called <see cref="TypeName"/>. Set after construction, since types may refer to each other.</summary>
    public MessageType? Message { get; set; }

    public bool IsMap { get; set; }

    public bool IsMessage => Kind is Kind.Message or Kind.Group;

    /// <summary>The name of the oneof that the field is a member of, if any.</summary>
    public string? Oneof { get; }

    public bool IsRepeated { get; }

    public bool IsRequired { get; }

    public bool IsPackable { get; }

    public bool IsPacked { get; }

    /// <summary>Whether the default is the same as no value and is not sent, as with a plain proto3 scalar.</summary>
    public bool OmitsDefault { get; }

    /// <summary>Whether the field, when not sent, shows its default through the metatable, as a proto2 scalar does.</summary>
    public bool InheritsDefault { get; }

    /// <summary>Whether a decoded table holds the field even when it was not sent.</summary>
    public bool IsAlwaysPresent => IsRepeated || OmitsDefault;

    /// <summary>The default of a number, Boolean or enumeration, as it would be on the wire.</summary>
    public ulong DefaultBits { get; }

    public byte[] DefaultBytes { get; }

    /// <summary>False for a number that the field's closed enumeration does not declare.</summary>
    public bool Allows(ulong bits) => Enum?.Allows((int)bits) ?? true;

    /// <summary>Throws for a proto3 string that is not UTF-8, which every peer would refuse.</summary>
    public void CheckText(ReadOnlySpan<byte> bytes)
    {
        if (m_MustBeUtf8 && !Utf8.IsValid(bytes))
            throw new InvalidDataException("the string is not valid UTF-8");
    }

    private static Kind KindOf(FieldDescriptorProto field, EnumType? enumType)
    {
        if (enumType != null)
            return Kind.Enum;

        // A compiler may leave the kind out where the type's name says it all.
        return field.HasType ? field.Type : Kind.Message;
    }

    private static WireType WireTypeOf(Kind kind) => kind switch
    {
        Kind.Int32 or Kind.Int64 or Kind.Uint32 or Kind.Uint64 or Kind.Sint32 or Kind.Sint64 => WireType.Varint,
        Kind.Bool or Kind.Enum => WireType.Varint,
        Kind.Fixed32 or Kind.Sfixed32 or Kind.Float => WireType.Fixed32,
        Kind.Fixed64 or Kind.Sfixed64 or Kind.Double => WireType.Fixed64,
        Kind.String or Kind.Bytes or Kind.Message => WireType.LengthDelimited,
        Kind.Group => WireType.StartGroup,
        _ => throw new InvalidDataException($"the field type {kind} is unknown"),
    };

    private static string OneofName(FieldDescriptorProto field, DescriptorProto owner) =>
        owner.OneofDecl.ElementAtOrDefault(field.OneofIndex)?.Name ?? throw new InvalidDataException("its oneof is not declared");
}
