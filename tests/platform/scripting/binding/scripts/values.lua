local Values, Overloads = Test.Values, Test.Overloads
local cases = {}

function cases.plain_values_cross_unchanged()
    expect(math.maxinteger, math.mininteger)(Values.Long(math.maxinteger), Values.Long(math.mininteger))
    expect(-1, 3, false)(Values.Handle(0xFFFFFFFFFFFFFFFF), Values.Int(3.0), Values.Not(true))
    expect("a\0战争", ("long"):rep(500), "12")(Values.Text("a\0战争"), Values.Text(("long"):rep(500)), Values.Text(12))
    expect(nil, "", nil, 0)(Values.OptionalText(nil), Values.OptionalText(""), Values.OptionalInt(), Values.OptionalInt(0))
    expect(200, 1)(Test.Side.Right, Values.Flip(Test.Side.Right))
    expect(Test.Dog, Engine.Transform)(Values.SameType(Test.Dog), Values.SameType(Engine.Transform))
end

function cases.numbers_are_read_as_lua_converts_them()
    local half = Values.Half
    expect(1.5, 0.75, -0.5, 1.5, 2.5)(half(3), half(1.5), half(-1), half("3"), coroutine.wrap(function() return half(5) end)())
    expect(7, 3, 3)(Values.Int(7), Values.Int(3.0), Values.Int(" 3 "))
    fails("bad argument #1 'value' to 'Test.Values.Half' (number expected, got boolean)", function() half(true) end)
    fails("bad argument #1 'value' to 'Test.Values.Half' (number expected, got no value)", function() half() end)
end

function cases.any_value_comes_back_the_same_through_object()
    local values = { false, 3, 3.0, "text", "\xFF\0", {}, print, fails, coroutine.create(print), io.stdout, Test.Dog, Test.Dog() }
    for _, value in ipairs(values) do
        expect(value)(Values.Any(value))
    end
    expect(nil, Engine.Vector2(1, 2))(Values.Any(nil), Values.Any(Engine.Vector2(1, 2)))
end

function cases.bytes_that_are_not_utf8_give_one_text_through_string_and_object()
    expect("ab\u{FFFD}", "\u{FFFD}", "\u{FFFD}\u{FFFD}x")(Values.Text("ab\xFF"), Values.Text("\xE4\xB8"), Values.Text("\xC0\xAFx"))
    for _, bytes in ipairs({ "ab\xFF", "\xE4\xB8", "\xC0\xAFx", "a\0战" }) do
        expect(Values.Text(bytes), bytes)(Values.TextOf(bytes), Values.Any(bytes))
    end
end

function cases.bytes_go_into_strings_that_crossed_as_objects_as_the_text_that_a_string_parameter_gets()
    local list, dictionary = Values.Strings()
    list[1], dictionary["k\xFF"] = "ab\xFF", "\xE4\xB8"
    expect("ab\u{FFFD}", "\u{FFFD}", "\u{FFFD}")(list[1], dictionary["k\xFF"], dictionary["k\u{FFFD}"])
end

function cases.boxed_values_come_out_as_what_they_are()
    local boxed = Values.Boxed()
    expect(7, 1.5, 200, -1, Engine.Vector2(1, 2))(table.unpack(boxed, 1, 5))
    table.insert(boxed[6], 5)
    expect(2, 5, Test.Dog)(#boxed[6], boxed[6][2], boxed[7])
end

function cases.bytes_are_strings_and_a_buffer_can_be_filled()
    expect("\xFF\0a", "", "\2\1")(Values.Reverse("a\0\xFF"), Values.Reverse(""), Values.Reverse({ 1, 2 }))
    local buffer = Engine.ByteBuffer(3)
    Values.Fill(buffer)
    buffer[3] = 255
    expect(3, 120, "xx\xFF", "xx")(#buffer, buffer[1], tostring(buffer), buffer:ToString(2))
end

function cases.a_ref_structure_comes_back_as_a_new_value()
    local rect = Engine.Rect(1, 2, 3, 4)
    expect(Engine.Rect(1, 2, 8, 4), 3.0)(Values.Widen(5, rect), rect.Width)
    expect(Engine.Rect(0, 0, 5, 0), Engine.Rect(0, 0, 6, 0))(Values.Widen(5), Values.Widen(6, nil))
    expect("Dog", Engine.Vector3(0, 0, 1))(Values.Locate(Test.Dog))
    expect("Side", Engine.Vector3(1, 2, 4))(Values.Locate(Test.Side, Engine.Vector3(1, 2, 3)))
    expect("hero", Engine.Vector3(0, 0, 0))(Values.Locate("hero"))
    fails("bad argument #1 'type' to 'Test.Values.SameType' (class expected, got no value)", function() Values.SameType() end)
end

function cases.optional_params_out_and_ref()
    expect("1 b Infinity Right", "1  Infinity Left")(Values.Defaults(1), Values.Defaults(1, nil, nil, Test.Side.Left))
    expect(1, 6, 6)(Values.Sum(1), Values.Sum(1, 2, 3), Values.Sum(1, { 2, 3 }))
    expect(false, 3, 1)(Values.Divide(7, 2))
    expect(true, 4, 6)(Values.Divide(8, 2, 5))
    expect(3, 1)(Values.Quotient(7, 2))
    expect(-3, -1)(Values.Quotient(-7, 2.0))
end

function cases.overloads_go_by_count_then_by_the_more_specific_type()
    local choices = {
        { "int", 1 }, { "long", 1 << 40 }, { "double", 1.0 }, { "string", "1" }, { "object", true }, { "type", Test.Dog },
        { "dog", Test.Dog() }, { "ints", { 1 } }, { "strings", { "a" } }, { "action", print },
        { "optional", 1, 2 }, { "optional", 1, 2.0, 3 }, { "params", "a", 1 }, { "params", "a", 1, 2, 3 },
    }
    for _, choice in ipairs(choices) do
        expect(choice[1])(Overloads.Pick(table.unpack(choice, 2)))
    end
    expect("object")(Overloads.Pick(nil))
    expect(1)(Overloads.Size(7))
end

function cases.static_properties_and_constants()
    Values.Scale = 0.5
    expect(0.5, 42, nil)(Values.Scale, Values.Answer, Values.Generic)
    fails("'Test.Values.Answer' is read-only", function() Values.Answer = 1 end)
    fails("'Test.Values.scale' does not exist", function() Values.scale = 1 end)
end

function cases.a_wrong_argument_names_the_member_the_argument_and_what_was_expected()
    local function refuses(message, member, ...)
        local arguments = table.pack(...)
        fails(message, function() member(table.unpack(arguments, 1, arguments.n)) end)
    end
    local int = "bad argument #1 'value' to 'Test.Values.Int' "
    refuses(int .. "(integer expected, got string)", Values.Int, "x")
    refuses(int .. "(integer expected, got no value)", Values.Int)
    refuses(int .. "(integer expected, got 1.5)", Values.Int, 1.5)
    refuses(int .. "(integer from -2147483648 to 2147483647 expected, got 4294967296)", Values.Int, 1 << 32)
    refuses(int .. "(integer expected, got userdata)", Values.Int, io.stdout)
    refuses("bad argument #1 'value' to 'Test.Values.Not' (boolean expected, got number)", Values.Not, 0)
    refuses("bad argument #1 'value' to 'Test.Values.Text' (string expected, got nil)", Values.Text, nil)
    refuses("bad argument #1 'type' to 'Test.Values.SameType' (class expected, got table)", Values.SameType, {})
    refuses("bad argument #3 to 'Test.Values.Sum' (integer expected, got Test.Dog)", Values.Sum, 1, 2, Test.Dog())
    refuses("bad argument #2 'b' to 'Test.Overloads.Strict' (string expected, got table)", Overloads.Strict, 1, {})
    refuses("bad arguments to 'Test.Overloads.Strict' ((a: boolean) or (a: integer) or (a: integer, b: string) expected, "
        .. "got (table))", Overloads.Strict, {})
    refuses("DivideByZeroException in 'Test.Values.Divide': Attempted to divide by zero.", Values.Divide, 1, 0)
    refuses("DivideByZeroException in 'Test.Values.Quotient': Attempted to divide by zero.", Values.Quotient, 1, 0)
    refuses("bad argument #2 'divisor' to 'Test.Values.Quotient' (integer expected, got 2.5)", Values.Quotient, 1, 2.5)
end

return cases
