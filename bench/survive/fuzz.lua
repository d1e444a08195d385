-- The game of the fuzz trial: calls every member that scripts can reach with values that it does not expect, a member a
-- frame. Before each call it writes "call N WHAT" and flushes, so that the trial can name the call that killed the
-- process; after each it writes "fault N MESSAGE" when the error came from an exception that the member did not mean.
-- Calls before the starting number are counted but not made, so that a new process goes on after the one that died, and
-- so are those of a member that closed or replaced the scripts before.
GameMain = {}

local members = require "fuzz_members" -- { { class, name, kind, arity }, ... } in a fixed order
-- { seed, mixes, start, skipped = { [number] = true }, ended = { ["Class.Name"] = true }, refusedUrl }
local settings = require "fuzz_settings"

local out = io.stdout
local pcall, tostring, type = pcall, tostring, type

-- Exceptions that mean a member was not ready for what it was given: a Lua error should have said what was wrong.
local unmeant = {
    "NullReferenceException", "IndexOutOfRangeException", "InvalidCastException", "KeyNotFoundException",
    "DivideByZeroException", "OverflowException", "NotImplementedException", "AccessViolationException",
    "ArrayTypeMismatchException", "InvalidProgramException", "ObjectDisposedException",
    "OutOfMemoryException", "StackOverflowException", "FormatException", "ArithmeticException",
    "InsufficientExecutionStackException", "TypeInitializationException", "TargetInvocationException",
}

local function isUnmeant(problem)
    if type(problem) ~= "string" then
        return false
    end
    for _, name in ipairs(unmeant) do
        if problem:find(name, 1, true) then
            return true
        end
    end
    return false
end

local live, dead -- a live and a destroyed game object
local pool -- { { name, value } }
local number = 0

local function describe(what)
    return (what:gsub("\n", " "))
end

local currentMember -- "Class.Name" of the calls that are being made

-- Runs one call, unless it comes before the start. A call that must be made anyway, because later ones need what it
-- makes, is made even then, unless it is one of those that killed a process.
local function try(what, call, isNeeded)
    number = number + 1
    if number < settings.start and not (isNeeded and not settings.skipped[number]) or settings.ended[currentMember] then
        return
    end
    out:write("call ", number, " ", describe(what), "\n")
    out:flush()
    local ok, problem = pcall(call)
    if not ok and isUnmeant(problem) then
        out:write("fault ", number, " ", describe(tostring(problem):match("^[^\n]*")), "\n")
    end
end

local function makePool()
    local doomed = Engine.GameObject("fuzz: doomed")
    local deadId = doomed.InstanceId
    Engine.EngineObject.Destroy(doomed)
    live = Engine.GameObject("fuzz: live")
    dead = doomed
    pool = {
        { "nil", nil }, { "true", true }, { "NaN", 0 / 0 }, { "inf", math.huge }, { "-inf", -math.huge },
        { "maxinteger", math.maxinteger }, { "mininteger", math.mininteger }, { "1e308", 1e308 }, { "-1e308", -1e308 },
        { "2^53", 2 ^ 53 }, { "-1", -1 }, { "0", 0 }, { "0.5", 0.5 }, { '""', "" }, { '"x"', "x" },
        { "a long string", string.rep("x", 10000) }, { '"a\\0b"', "a\0b" }, { "{}", {} }, { "{1, 2, 3}", { 1, 2, 3 } },
        { "a function", function() end }, { "a coroutine", coroutine.create(function() end) },
        { "a dead object", doomed }, { "a dead id", deadId }, { "a live game object", live },
        { "a refused URL", settings.refusedUrl }, { "a vector", Engine.Vector3(1, 2, 3) },
        { "a colour", Engine.Color(1, 0.5, 0, 1) }, { "a class", Engine.Transform },
    }
end

-- Values of each class to call its members on: "live" and "dead" instances where a script could make one.
local function instancesOf(className, class)
    local made = {}
    currentMember = className
    try("make a live and a dead " .. className, function()
        if className == "Engine.GameObject" then
            made.live, made.dead = Engine.GameObject("fuzz: a live one"), Engine.GameObject("fuzz: a dead one")
        elseif className == "Engine.Transform" then
            made.live, made.dead = Engine.GameObject("fuzz").Transform, Engine.GameObject("fuzz").Transform
        else
            -- The client's own components are the ones that scripts call.
            local ok, component = pcall(function() return Engine.GameObject("fuzz"):AddComponent(class) end)
            local found = Vurn.GameEntry.GetComponent(class)
            if ok and component then
                made.live = found or component
                made.dead = Engine.GameObject("fuzz"):AddComponent(class)
            elseif found then
                made.live = found
            else
                local built, value = pcall(class)
                made.live = built and value or nil
            end
        end
        if made.dead then
            Engine.EngineObject.Destroy(made.dead.GameObject or made.dead)
        end
    end, true)
    return made
end

local function pick(random)
    local entry = pool[random(#pool)]
    return entry[2], entry[1]
end

-- The same value in every place, and then mixes of random values.
local function argumentLists(arity, mixes, random)
    local lists = {}
    for _, entry in ipairs(pool) do
        local values, names = {}, {}
        for i = 1, arity do
            values[i], names[i] = entry[2], entry[1]
        end
        lists[#lists + 1] = { values = values, names = names, count = arity }
    end
    for _ = 1, mixes do
        local values, names = {}, {}
        for i = 1, arity do
            values[i], names[i] = pick(random)
        end
        lists[#lists + 1] = { values = values, names = names, count = arity }
    end
    return lists
end

local function listText(list)
    return table.concat(list.names, ", ", 1, list.count)
end

local operators = {
    add = function(a, b) return a + b end,
    sub = function(a, b) return a - b end,
    mul = function(a, b) return a * b end,
    div = function(a, b) return a / b end,
    unm = function(a) return -a end,
}

-- The calls of one member, each with a text that names the member and its arguments.
local function callMember(member, class, made, random)
    local className, name, kind, arity = member[1], member[2], member[3], member[4]
    local full = className .. "." .. name
    currentMember = full
    local isStatic = kind:find("^static") ~= nil

    -- Targets: the instances, and what a careless script may pass in their place.
    local selves = {}
    if not isStatic and kind ~= "constructor" then
        selves = {
            { "nil", nil }, { "1", 1 }, { '"x"', "x" }, { "{}", {} }, { "a dead object", dead },
            { "a live game object", live },
        }
        -- Listed even when there is none, so that the calls are numbered alike in every process.
        selves[#selves + 1] = { "a live one", made.live }
        selves[#selves + 1] = { "a dead one", made.dead }
    end

    local lists = argumentLists(math.max(arity, 1), settings.mixes, random)
    local function eachTarget(action)
        for _, target in ipairs(selves) do
            -- Every value for a live target; for the others, whether the target alone is refused.
            for i = 1, target[1] == "a live one" and #lists or 1 do
                action(target, lists[i])
            end
        end
    end

    if kind == "method" then
        local method = class[name]
        eachTarget(function(target, list)
            try(("%s(%s: %s)"):format(full, target[1], listText(list)), function()
                return method(target[2], table.unpack(list.values, 1, list.count))
            end)
        end)
    elseif kind == "static method" or kind == "constructor" then
        local method = kind == "constructor" and class or class[name]
        for _, list in ipairs(lists) do
            try(("%s(%s)"):format(full, listText(list)), function()
                return method(table.unpack(list.values, 1, list.count))
            end)
        end
    elseif kind == "property" or kind == "read-only property" then
        eachTarget(function(target, list)
            if list == lists[1] then
                try(("%s: get on %s"):format(full, target[1]), function() return target[2][name] end)
            end
            if kind == "property" then
                try(("%s = %s on %s"):format(full, list.names[1], target[1]), function() target[2][name] = list.values[1] end)
            end
        end)
    elseif kind == "static property" or kind == "static read-only property" then
        try(full .. ": get", function() return class[name] end)
        if kind == "static property" then
            for _, list in ipairs(lists) do
                try(("%s = %s"):format(full, list.names[1]), function() class[name] = list.values[1] end)
            end
        end
    elseif kind == "event" or kind == "static event" then
        local function eachEventTarget(action)
            if isStatic then
                for _, list in ipairs(lists) do
                    action({ "the class", class }, list)
                end
            else
                eachTarget(action)
            end
        end
        eachEventTarget(function(target, list)
            for _, verb in ipairs({ "Add", "Remove" }) do
                try(("%s:%s(%s) on %s"):format(full, verb, list.names[1], target[1]), function()
                    local event = target[2][name]
                    return event[verb](event, list.values[1])
                end)
            end
        end)
    elseif kind == "indexer" then
        eachTarget(function(target, list)
            try(("%s[%s] on %s"):format(className, list.names[1], target[1]), function() return target[2][list.values[1]] end)
            try(("%s[%s] = %s on %s"):format(className, list.names[1], list.names[1], target[1]), function()
                target[2][list.values[1]] = list.values[1]
            end)
        end)
    elseif operators[name] then
        local operate = operators[name]
        eachTarget(function(target, list)
            try(("%s %s %s"):format(target[1], name, list.names[1]), function() return operate(target[2], list.values[1]) end)
        end)
    end
end

local random
local memberIndex = 1
local made = {}
local currentClass
local finished = false

function GameMain:Init()
    makePool()
    math.randomseed(settings.seed)
    random = math.random
    out:write("ready\n")
    out:flush()
end

-- One member a frame, so that what its calls left behind meets the frame, and a frame's end that finds the scripts
-- closed or replaced names the member that did it. A new class first gets its instances, and the destroyed one is
-- gone by the next frame.
function GameMain:Tick()
    if memberIndex <= #members then
        local member = members[memberIndex]
        local className = member[1]
        local class = _G
        for part in className:gmatch("[^.]+") do
            class = class and class[part]
        end
        if className ~= currentClass then
            currentClass = className
            made = instancesOf(className, class)
            return
        end
        callMember(member, class, made, random)
        memberIndex = memberIndex + 1
    end
    if memberIndex > #members and not finished then
        finished = true
        out:write("done ", number, "\n")
        out:flush()
    end
end
