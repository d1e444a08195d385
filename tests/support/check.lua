-- Assertions for tests that are written in Lua.

local function show(...)
    local values = table.pack(...)
    for i = 1, values.n do
        values[i] = (math.type(values[i]) or type(values[i])) .. " " .. tostring(values[i])
    end
    return table.concat(values, ", ")
end

-- expect(1, "a")(f()) compares all the results, telling integers from floats.
function expect(...)
    local expected = table.pack(...)
    return function(...)
        local actual = table.pack(...)
        local isSame = actual.n == expected.n
        for i = 1, expected.n do
            isSame = isSame and actual[i] == expected[i] and math.type(actual[i]) == math.type(expected[i])
        end
        if not isSame then
            error("expected " .. show(table.unpack(expected, 1, expected.n)) .. " but got " .. show(...), 2)
        end
    end
end

-- Checks that the one-line function raises exactly this message, headed by its own file and line.
function fails(message, action)
    local place = debug.getinfo(action, "S")
    local expected = place.short_src .. ":" .. place.linedefined .. ": " .. message
    local succeeded, actual = pcall(action)
    if succeeded or actual ~= expected then
        error("expected the error\n" .. expected .. "\nbut got\n" .. tostring(actual), 2)
    end
end

-- near(1, 2)(f()) compares all the results as numbers that went through single precision.
function near(...)
    local expected = table.pack(...)
    return function(...)
        local actual = table.pack(...)
        local isNear = actual.n == expected.n
        for i = 1, expected.n do
            isNear = isNear and math.abs(actual[i] - expected[i]) < 1e-3
        end
        if not isNear then
            error("expected about " .. show(table.unpack(expected, 1, expected.n)) .. " but got " .. show(...), 2)
        end
    end
end
