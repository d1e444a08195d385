local cases = {}

local function collect(...)
    local entries = {}
    for key, value in ... do
        entries[#entries + 1] = key .. "=" .. tostring(value)
    end
    table.sort(entries)
    return table.concat(entries, " ")
end

function cases.a_list_is_a_live_sequence()
    local bag = Test.Bag()
    local numbers = bag.Numbers
    numbers[1] = 11
    table.insert(numbers, 30)
    table.insert(numbers, 1, 5)
    expect(20, "5,11,30")(table.remove(numbers, 3), bag:Describe())
    expect(3, nil, nil, nil, true)(#numbers, numbers[0], numbers[4], numbers.Count, rawequal(numbers, bag.Numbers))
    expect("1=5 2=11 3=30", "1=5 2=11 3=30")(collect(ipairs(numbers)), collect(pairs(numbers)))
    fails("index 9 is outside the collection (1 to 4)", function() numbers[9] = 1 end)
    fails("the collection is read-only", function() bag.Fixed[1] = 2 end)
end

function cases.an_array_keeps_its_length_and_nil_differs_from_empty()
    local bag = Test.Bag()
    expect(nil)(bag.Names)
    bag.Names = {}
    expect(0)(#bag.Names)
    bag.Names = { "a", "b" }
    bag.Names[1] = nil
    expect("1=nil 2=b")(collect(pairs(bag.Names)))
    fails("index 3 is outside the collection (1 to 2)", function() bag.Names[3] = "c" end)

    -- The table library keeps to the length: an insertion is refused, and a removal leaves nil at the end, where it can.
    bag.Names = { "a", "b", "c" }
    fails("index 4 is outside the collection (1 to 3)", function() table.insert(bag.Names, 1, "z") end)
    expect("a", "1=b 2=c 3=nil")(table.remove(bag.Names, 1), collect(pairs(bag.Names)))
    fails("bad argument #2 'value' to 'collection.__newindex' (integer expected, got nil)",
        function() table.remove(bag.Counts) end)
    expect(2)(#bag.Counts)
end

function cases.a_dictionary_is_a_live_table()
    local bag, nested = Test.Bag(), {}
    bag.Info = { a = 1, b = "two", c = nested }
    expect(3, nested, nil, nil)(#bag.Info, bag.Info.c, bag.Info.missing, bag.Info[1])
    for key in pairs(bag.Info) do
        bag.Info.c = nil
        bag.Info.d = true
    end
    expect("a=1 b=two d=true")(collect(pairs(bag.Info)))
end

function cases.tables_go_in_at_any_depth_and_a_wrong_element_is_named()
    local bag, other = Test.Bag(), Test.Bag()
    bag.Paths = { {}, { Engine.Vector2(1, 2) } }
    other.Numbers = bag.Numbers
    expect(2.0, true)(bag.Paths[2][1].Y, rawequal(other.Numbers, bag.Numbers))

    local prefix = "bad argument #1 'value' to 'Test.Bag."
    fails(prefix .. "Paths' (element 2: element 1: Engine.Vector2 expected, got number)",
        function() bag.Paths = { {}, { 1 } } end)
    fails(prefix .. "Info' (a key: string expected, got boolean)", function() bag.Info = { [true] = 1 } end)
    fails(prefix .. "Numbers' (table expected, got nil)", function() bag.Numbers = nil end)
end

return cases
