using Google.Protobuf;
using Google.Protobuf.Reflection;
using Kind = Google.Protobuf.Reflection.FieldDescriptorProto.Types.Type;

namespace Vurn.Scripting;

/// <summary>The types that one Lua state has loaded. They are linked on first use, so files may come in any order.</summary>
internal sealed class TypePool
{
    private readonly Dictionary<string, Definition> m_Definitions = [];
    private readonly Dictionary<string, MessageType> m_Linked = [];
    private readonly Dictionary<string, int> m_NameRefs = [];

    /// <summary>Adds the types of a descriptor set, all or none; each replaces an earlier type of its name.</summary>
    /// <param name="anchorName">Keeps a field name as a Lua string and returns its registry reference.</param>
    public void Load(ReadOnlySpan<byte> descriptorSet, Func<string, int> anchorName)
    {
        Definition[] definitions = [.. Parse(descriptorSet).File.SelectMany(DefinitionsIn)];
        foreach (var field in definitions.OfType<MessageDefinition>().SelectMany(message => message.Descriptor.Field))
        {
            if (!m_NameRefs.ContainsKey(field.Name))
                m_NameRefs[field.Name] = anchorName(field.Name);
        }

        foreach (var definition in definitions)
        {
            if (m_Definitions.TryGetValue(definition.Name, out var earlier) && earlier != definition)
                m_Linked.Clear();
            m_Definitions[definition.Name] = definition;
        }
    }

    /// <summary>The message type of a full name. Throws unless it is loaded, with every type that it refers to.</summary>
    public MessageType Find(ReadOnlySpan<char> name)
    {
        name = name.TrimStart('.');
        return m_Linked.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(name, out var type) ? type : Link(name.ToString());
    }

    private static FileDescriptorSet Parse(ReadOnlySpan<byte> bytes)
    {
        try
        {
            var set = FileDescriptorSet.Parser.ParseFrom(bytes);
            return set.File.Count > 0 ? set : throw new InvalidDataException("not a descriptor set: it holds no file");
        }
        catch (InvalidProtocolBufferException error)
        {
            throw new InvalidDataException($"not a descriptor set: {error.Message}");
        }
    }

    private static IEnumerable<Definition> DefinitionsIn(FileDescriptorProto file)
    {
        if (file.Syntax is not ("" or "proto2" or "proto3"))
            throw new InvalidDataException($"{file.Name} is neither proto2 nor proto3");

        string scope = file.Package == "" ? "" : file.Package + ".";
        return DefinitionsIn(scope, file.MessageType, file.EnumType, file.Syntax == "proto3");
    }

    private static IEnumerable<Definition> DefinitionsIn(
        string scope, IEnumerable<DescriptorProto> messages, IEnumerable<EnumDescriptorProto> enums, bool isProto3)
    {
        foreach (var descriptor in enums)
            yield return new EnumDefinition(scope + descriptor.Name, isProto3, descriptor);

        foreach (var message in messages)
        {
            yield return new MessageDefinition(scope + message.Name, isProto3, message);
            foreach (var nested in DefinitionsIn($"{scope}{message.Name}.", message.NestedType, message.EnumType, isProto3))
                yield return nested;
        }
    }

    // A queue rather than recursion, as a chain of types may be of any length.
    private MessageType Link(string name)
    {
        var added = new Dictionary<string, MessageType> { [name] = Build(Require<MessageDefinition>(name)) };
        var pending = new Queue<MessageType>(added.Values);
        while (pending.TryDequeue(out var type))
        {
            foreach (var field in type.Fields.Where(field => field.IsMessage))
            {
                var definition = Require<MessageDefinition>(field.TypeName!);
                if (!m_Linked.TryGetValue(definition.Name, out var target) && !added.TryGetValue(definition.Name, out target))
                    pending.Enqueue(added[definition.Name] = target = Build(definition));
                field.Message = target;
                field.IsMap = field is { IsRepeated: true, Kind: Kind.Message } && definition.IsMapEntry;
            }
        }

        // Kept only now, so that a missing import leaves no half-linked type behind.
        foreach (var type in added.Values)
            m_Linked[type.Name] = type;
        return added[name];
    }

    private MessageType Build(MessageDefinition definition)
    {
        var type = new MessageType(definition.Name, definition.Descriptor.Field.Select(field => Build(definition, field)));
        if (definition.IsMapEntry && !IsValidMapEntry(type))
            throw new InvalidDataException($"{type.Name} is not a valid map entry");
        return type;
    }

    // Lua raises an error when NaN is used as a key, so a floating-point key must not get past here.
    private static bool IsValidMapEntry(MessageType type) => type.Fields is
    [
    { Number: 1, IsRepeated: false, IsMessage: false, Kind: not (Kind.Float or Kind.Double) },
    { Number: 2, IsRepeated: false, Kind: not Kind.Group },
    ];

    private MessageField Build(MessageDefinition owner, FieldDescriptorProto field)
    {
        try
        {
            var enumType = TypeOf(field) is EnumDefinition definition
                ? new EnumType(definition.Name, definition.Descriptor, isClosed: !definition.IsProto3)
                : null;
            return new MessageField(field, owner, enumType, m_NameRefs[field.Name]);
        }
        catch (InvalidDataException error)
        {
            throw new ProtobufException(owner.Name, field.Name, error.Message);
        }
    }

    private Definition? TypeOf(FieldDescriptorProto field) => field switch
    {
        { HasType: false } => Require<Definition>(field.TypeName),
        { Type: Kind.Enum } => Require<EnumDefinition>(field.TypeName),
        { Type: Kind.Message or Kind.Group } => Require<MessageDefinition>(field.TypeName),
        _ => null,
    };

    private T Require<T>(string name) where T : Definition
    {
        name = name.TrimStart('.');
        return m_Definitions.GetValueOrDefault(name) switch
        {
            T definition => definition,
            null => throw new InvalidDataException($"the type '{name}' is not loaded"),
            EnumDefinition => throw new InvalidDataException($"'{name}' is an enumeration, not a message"),
            _ => throw new InvalidDataException($"'{name}' is a message, not an enumeration"),
        };
    }
}
