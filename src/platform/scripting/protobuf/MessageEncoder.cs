/*
 * Writes a table's fields in the order of their numbers, then checks that no oneof has two members
 * set. WriteFields pushes each field's value and hands it down by shape (map, list or single
 * value) and then by wire type; a nested message leads back to WriteFields one level deeper.
 * Output goes to the writer as values are found, so a failure leaves partial bytes there and the
 * caller must clear it before the next message. An InvalidDataException carries a problem up to
 * WriteFields, which adds the type and field names.
 */
using static Google.Protobuf.WireFormat;
using static Vurn.Scripting.Lua;
using Kind = Google.Protobuf.Reflection.FieldDescriptorProto.Types.Type;

namespace Vurn.Scripting;

/// <summary>Turns a Lua table into the bytes of a message. Each method works on the value on top and leaves it there.</summary>
/// <remarks>
/// It reads raw and makes no Lua value, so no metamethod or finalizer runs meanwhile: no script can change a map that is
/// being traversed, or use the writer.
/// </remarks>
internal readonly unsafe struct MessageEncoder(nint state, WireWriter writer)
{
    /// <summary>
    /// The deepest use within one level is a map: the field's value, a key, its value and a copy of
    /// the key, four slots. A nested WriteFields reserves its own.
    /// </summary>
    private const int StackPerLevel = 8;

    public void WriteFields(MessageType type, int depth = 0)
    {
        Reserve(state, StackPerLevel);
        foreach (var field in type.Fields)
        {
            try
            {
                if (PushValueOf(field) != LuaType.Nil)
                    WriteField(field, depth);
                else if (field.IsRequired)
                    throw new InvalidDataException("the required field is missing");
                Pop(state);
            }
            catch (InvalidDataException error)
            {
                // ProtobufException is not an InvalidDataException, so one from a nested message
                // passes the outer levels unchanged and names the innermost field.
                throw new ProtobufException(type.Name, field.Name, error.Message);
            }
        }

        foreach (int[] members in type.Oneofs.Values)
            CheckOneof(type, members);
    }

    private void WriteField(MessageField field, int depth)
    {
        if (field.IsMap)
            WriteMap(field, depth);
        else if (field.IsRepeated)
            WriteList(field, depth);
        else
            WriteValue(field, depth);
    }

    private void WriteValue(MessageField field, int depth)
    {
        if (field.IsMessage)
            WriteMessage(field, depth);
        else if (field.WireType == WireType.LengthDelimited)
            WriteString(field);
        else
            WriteNumber(field);
    }

    private void WriteMessage(MessageField field, int depth)
    {
        Expect(LuaType.Table);
        // A table that contains itself ends here too, at depth 101, instead of recursing without
        // end.
        MessageType.CheckDepth(depth + 1);
        writer.WriteTag(field.Number, field.WireType);
        if (field.Kind == Kind.Group)
        {
            WriteFields(field.Message!, depth + 1);
            writer.WriteTag(field.Number, WireType.EndGroup);
        }
        else
        {
            // The length precedes the content but is known only after it, so start must go back to
            // EndDelimited.
            int start = writer.BeginDelimited();
            WriteFields(field.Message!, depth + 1);
            writer.EndDelimited(start);
        }
    }

    private void WriteString(MessageField field)
    {
        Expect(LuaType.String);
        var bytes = ToBytes(state, -1);
        if (field.OmitsDefault && bytes.IsEmpty)
            return;

        field.CheckText(bytes);
        writer.WriteTag(field.Number, field.WireType);
        writer.WriteDelimited(bytes);
    }

    private void WriteNumber(MessageField field)
    {
        ulong bits = ReadBits(field);
        // Repeated fields and oneof members never have OmitsDefault, so a zero in a list or a
        // oneof is still sent.
        if (field.OmitsDefault && bits == 0)
            return;

        writer.WriteTag(field.Number, field.WireType);
        writer.WriteBits(field.WireType, bits);
    }

    private void WriteList(MessageField field, int depth)
    {
        long count = ListLength();
        if (count == 0)
            return;

        // Packed values share one tag and one length; otherwise WriteValue writes a tag for every
        // element.
        int start = field.IsPacked ? BeginDelimited(field) : 0;
        for (long i = 1; i <= count; i++)
        {
            lua_rawgeti(state, -1, i);
            if (field.IsPacked)
                writer.WriteBits(field.WireType, ReadBits(field));
            else
                WriteValue(field, depth);
            Pop(state);
        }
        if (field.IsPacked)
            writer.EndDelimited(start);
    }

    private void WriteMap(MessageField field, int depth)
    {
        Expect(LuaType.Table);
        var entry = field.Message!.Fields;
        // lua_next needs the previous key on top, so each round pops just the value.
        for (lua_pushnil(state); lua_next(state, -2) != 0; Pop(state))
        {
            MessageType.CheckDepth(depth + 1);
            int start = BeginDelimited(field);
            // The key lies below its value, while WriteValue works on the top, hence the copy.
            lua_pushvalue(state, -2);
            WriteValue(entry[0], depth + 1);
            Pop(state);
            WriteValue(entry[1], depth + 1);
            writer.EndDelimited(start);
        }
    }

    private int BeginDelimited(MessageField field)
    {
        writer.WriteTag(field.Number, WireType.LengthDelimited);
        return writer.BeginDelimited();
    }

    private long ListLength()
    {
        Expect(LuaType.Table);
        long count = (long)lua_rawlen(state, -1);
        if (count == 0)
        {
            // A lone message or a map, given by mistake, would otherwise be sent as an empty list.
            lua_pushnil(state);
            // For an empty table lua_next pops the nil and pushes nothing, which leaves the stack
            // as it was.
            if (lua_next(state, -2) != 0)
                throw new InvalidDataException("list expected, got a table with other keys");
        }
        return count;
    }

    private ulong ReadBits(MessageField field)
    {
        switch (field.Kind)
        {
            case Kind.Bool:
                Expect(LuaType.Boolean);
                return (ulong)lua_toboolean(state, -1);
            case Kind.Float or Kind.Double:
                Expect(LuaType.Number);
                return Scalar.FromReal(field.Kind, lua_tonumberx(state, -1, null));
            case Kind.Enum when lua_type(state, -1) == LuaType.String:
                return (ulong)field.Enum!.NumberOf(ToText(state, -1));
            default:
                ulong bits = Scalar.FromInteger(field.Kind, ReadInteger());
                return field.Allows(bits) ? bits : throw new InvalidDataException($"{field.Enum!.Name} has no value {(int)bits}");
        }
    }

    private long ReadInteger()
    {
        // lua_tointegerx would also convert a string such as "12", so the type is checked first. A
        // float with an integral value passes: 3.0 gives 3, while 3.5 fails.
        Expect(LuaType.Number);
        int isInteger;
        long value = lua_tointegerx(state, -1, &isInteger);
        return isInteger != 0 ? value : throw new InvalidDataException("number has no integer representation");
    }

    private void CheckOneof(MessageType type, int[] members)
    {
        MessageField? chosen = null;
        foreach (int index in members)
        {
            var member = type.Fields[index];
            // Any value but nil counts as set, even 0 or false.
            bool isSet = PushValueOf(member) != LuaType.Nil;
            Pop(state);
            if (!isSet)
                continue;
            if (chosen != null)
                throw new ProtobufException(type.Name, member.Name, $"the oneof '{member.Oneof}' already holds '{chosen.Name}'");
            chosen = member;
        }
    }

    /// <summary>
    /// The name comes from the registry, so no string is made. The raw read skips the metatable, so
    /// a default that a decoded table merely inherits counts as absent and is not sent.
    /// </summary>
    private LuaType PushValueOf(MessageField field)
    {
        lua_rawgeti(state, RegistryIndex, field.NameRef);
        return lua_rawget(state, -2);
    }

    private void Expect(LuaType expected)
    {
        var actual = lua_type(state, -1);
        if (actual != expected)
            throw new InvalidDataException($"{NameOf(expected)} expected, got {NameOf(actual)}");
    }
}
