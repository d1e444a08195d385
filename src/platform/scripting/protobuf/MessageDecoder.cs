using static Google.Protobuf.WireFormat;
using static Vurn.Scripting.Lua;
using Kind = Google.Protobuf.Reflection.FieldDescriptorProto.Types.Type;

namespace Vurn.Scripting;

/// <summary>Turns the bytes of a message into a Lua table. Unless told otherwise, a method works on the table on top.</summary>
/// <remarks>Any allocation may run a script's finalizer, which may decode too; so a call keeps its state on the stack.</remarks>
internal readonly struct MessageDecoder(nint state)
{
    private const int StackPerLevel = 8;
    private const int MaxFieldsOnStack = 256;

    public void PushMessage(MessageType type, ReadOnlySpan<byte> bytes)
    {
        var reader = new WireReader(bytes);
        PushNewTable(type, bytes.Length);
        ReadFields(type, ref reader, endTag: 0, isNew: true, depth: 0);
    }

    // A message that occurs again is merged into the table of its first occurrence, which is then not new.
    private void ReadFields(MessageType type, ref WireReader reader, uint endTag, bool isNew, int depth)
    {
        Reserve(state, StackPerLevel);
        var fields = type.Fields;
        Span<bool> seen = fields.Length <= MaxFieldsOnStack ? stackalloc bool[fields.Length] : new bool[fields.Length];
        MessageField? field = null;
        try
        {
            for (; reader.NextField(endTag, out uint tag); field = null)
            {
                int index = type.IndexOf(GetTagFieldNumber(tag));
                field = index >= 0 ? fields[index] : null;
                if (field == null || !Matches(field, tag))
                {
                    reader.Skip(tag, depth);
                }
                else if (ReadField(field, tag, ref reader, depth))
                {
                    seen[index] = true;
                    if (field.Oneof != null)
                        ClearOtherMembers(type, field, seen, isNew);
                }
            }
        }
        catch (InvalidDataException error)
        {
            throw new ProtobufException(type.Name, field?.Name, error.Message);
        }

        if (isNew)
            AddDefaults(type, seen);
    }

    // A list of numbers is accepted packed or not, whichever way it is declared.
    private static bool Matches(MessageField field, uint tag) =>
        GetTagWireType(tag) == field.WireType || (field.IsPackable && GetTagWireType(tag) == WireType.LengthDelimited);

    /// <summary>Stores one occurrence of a field; false if it was dropped as unknown.</summary>
    private bool ReadField(MessageField field, uint tag, ref WireReader reader, int depth)
    {
        if (field.IsRepeated)
        {
            PushCollection(field);
            if (field.IsMap)
                ReadMapEntry(field.Message!, reader.ReadDelimited(), depth + 1);
            else
                ReadElements(field, tag, ref reader, depth);
            Pop(state);
            return true;
        }

        PushName(field);
        if (field.IsMessage)
        {
            lua_pushvalue(state, -1);
            lua_rawget(state, -3);
            MergeMessage(field, ref reader, depth);
        }
        else if (!TryPushScalar(field, ref reader))
        {
            Pop(state);
            return false;
        }
        lua_rawset(state, -3);
        return true;
    }

    /// <summary>Reads a nested message into the table on top, or into a new one that replaces the nil on top.</summary>
    private void MergeMessage(MessageField field, ref WireReader reader, int depth)
    {
        MessageType.CheckDepth(depth + 1);
        var type = field.Message!;
        bool isGroup = field.Kind == Kind.Group;
        var content = isGroup ? reader : new WireReader(reader.ReadDelimited());

        bool isNew = lua_type(state, -1) != LuaType.Table;
        if (isNew)
        {
            Pop(state);
            PushNewTable(type, isGroup ? 0 : content.Remaining);
        }
        ReadFields(type, ref content, isGroup ? MakeTag(field.Number, WireType.EndGroup) : 0, isNew, depth + 1);
        if (isGroup)
            reader = content;
    }

    private void ReadElements(MessageField field, uint tag, ref WireReader reader, int depth)
    {
        long count = (long)lua_rawlen(state, -1);
        if (GetTagWireType(tag) != field.WireType)
        {
            for (var packed = new WireReader(reader.ReadDelimited()); packed.Remaining > 0;)
            {
                if (TryPushScalar(field, ref packed))
                    lua_rawseti(state, -2, ++count);
            }
        }
        else if (field.IsMessage)
        {
            lua_pushnil(state);
            MergeMessage(field, ref reader, depth);
            lua_rawseti(state, -2, count + 1);
        }
        else if (TryPushScalar(field, ref reader))
        {
            lua_rawseti(state, -2, count + 1);
        }
    }

    private void ReadMapEntry(MessageType entry, ReadOnlySpan<byte> bytes, int depth)
    {
        MessageType.CheckDepth(depth);
        bool hasKey = PushEntryPart(entry.Fields[0], bytes, depth);
        bool hasValue = PushEntryPart(entry.Fields[1], bytes, depth);
        if (hasKey && hasValue)
            lua_rawset(state, -3);
        else
            Pop(state, 2);
    }

    /// <summary>Pushes an entry's key or value, which may come in any order or not at all; false if it is unknown.</summary>
    private bool PushEntryPart(MessageField part, ReadOnlySpan<byte> entry, int depth)
    {
        if (part.IsMessage)
            PushMessage(part.Message!, []);
        else
            PushDefault(part);

        bool isKnown = true;
        for (var reader = new WireReader(entry); reader.NextField(endTag: 0, out uint tag);)
        {
            if (tag != MakeTag(part.Number, part.WireType))
            {
                reader.Skip(tag, depth);
            }
            else if (part.IsMessage)
            {
                MergeMessage(part, ref reader, depth);
            }
            else
            {
                Pop(state);
                isKnown = TryPushScalar(part, ref reader);
                if (!isKnown)
                    lua_pushnil(state);
            }
        }
        return isKnown;
    }

    /// <summary>Reads and pushes a value; a number that a closed enumeration does not declare is not pushed.</summary>
    private bool TryPushScalar(MessageField field, ref WireReader reader)
    {
        if (field.WireType == WireType.LengthDelimited)
        {
            var bytes = reader.ReadDelimited();
            field.CheckText(bytes);
            PushBytes(state, bytes);
            return true;
        }

        ulong bits = reader.ReadBits(field.WireType);
        if (!field.Allows(bits))
            return false;
        PushBits(field.Kind, bits);
        return true;
    }

    private void PushBits(Kind kind, ulong bits)
    {
        if (kind == Kind.Bool)
            lua_pushboolean(state, bits != 0 ? 1 : 0);
        else if (kind is Kind.Float or Kind.Double)
            lua_pushnumber(state, Scalar.ToReal(kind, bits));
        else
            lua_pushinteger(state, Scalar.ToInteger(kind, bits));
    }

    private void ClearOtherMembers(MessageType type, MessageField member, Span<bool> seen, bool isNew)
    {
        foreach (int index in type.Oneofs[member.Oneof!])
        {
            if (type.Fields[index] == member || (isNew && !seen[index]))
                continue;

            PushName(type.Fields[index]);
            lua_pushnil(state);
            lua_rawset(state, -3);
        }
    }

    private void AddDefaults(MessageType type, ReadOnlySpan<bool> seen)
    {
        for (int i = 0; i < seen.Length; i++)
        {
            if (!seen[i] && type.Fields[i].IsAlwaysPresent)
                SetDefault(type.Fields[i]);
        }

        if (type.HasInheritedDefaults)
        {
            lua_rawgeti(state, RegistryIndex, type.MetatableRef ??= CreateMetatable(type));
            lua_setmetatable(state, -2);
        }
    }

    private int CreateMetatable(MessageType type)
    {
        lua_createtable(state, 0, 1);
        PushBytes(state, "__index"u8);
        lua_createtable(state, 0, type.Fields.Length);
        foreach (var field in type.Fields.Where(field => field.InheritsDefault))
            SetDefault(field);
        lua_rawset(state, -3);
        return luaL_ref(state, RegistryIndex);
    }

    private void SetDefault(MessageField field)
    {
        PushName(field);
        PushDefault(field);
        lua_rawset(state, -3);
    }

    private void PushDefault(MessageField field)
    {
        if (field.IsRepeated)
            lua_createtable(state, 0, 0);
        else if (field.WireType == WireType.LengthDelimited)
            PushBytes(state, field.DefaultBytes);
        else
            PushBits(field.Kind, field.DefaultBits);
    }

    /// <summary>Pushes a field's list or map, which is made on the field's first occurrence.</summary>
    private void PushCollection(MessageField field)
    {
        PushName(field);
        if (lua_rawget(state, -2) == LuaType.Table)
            return;

        Pop(state);
        SetDefault(field);
        PushName(field);
        lua_rawget(state, -2);
    }

    // A field takes two bytes at least, which keeps the table of a short message small however wide its type is.
    private void PushNewTable(MessageType type, int size) =>
        lua_createtable(state, 0, Math.Min(type.Fields.Length, type.AlwaysPresentCount + size / 2));

    private void PushName(MessageField field) => lua_rawgeti(state, RegistryIndex, field.NameRef);
}
