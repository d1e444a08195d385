-- The Lua half of the binding: everything that raises errors or runs metamethods, which managed code must not do.
-- Returns the helpers that LuaEnv calls.

local findClass, viewKeys = ...

-- Kept here, so that a script that replaces a global cannot break the binding.
local error, next, rawset, setmetatable, tostring, type = error, next, rawset, setmetatable, tostring, type
local find, gmatch, insert = string.find, string.gmatch, table.insert
local getinfo, setAnyMetatable, traceback = debug.getinfo, debug.setmetatable, debug.traceback
local globals, package = _G, package
local ownSource = getinfo(1, "S").source

local helpers = { objects = setmetatable({}, { __mode = "v" }), classIds = {} }

-- Errors

-- Raises the message at the nearest line of a script, past C functions and this file.
local function fail(message)
    local level = 2
    local frame = getinfo(level, "Sl")
    while frame and (frame.currentline < 0 or frame.source == ownSource) do
        level = level + 1
        frame = getinfo(level, "Sl")
    end
    error(message, level)
end

helpers.pendingError = {
    __close = function(pending)
        if pending[2] then
            fail(pending[1])
        end
        error(pending[1], 0)
    end,
}

function helpers.addTraceback(problem)
    if type(problem) == "string" and not find(problem, "\nstack traceback:", 1, true) then
        return traceback(problem, 2)
    end
    return problem
end

-- Tables and modules

helpers.tostring = tostring

function helpers.get(target, key)
    return target[key]
end

function helpers.set(target, key, value)
    target[key] = value
end

function helpers.setGlobal(name, value)
    globals[name] = value
end

function helpers.lookUp(path)
    local value = globals
    for name in gmatch(path, "[^.]+") do
        if type(value) ~= "table" then
            return nil
        end
        value = value[name]
    end
    return value
end

function helpers.preload()
    return package.preload
end

-- Loaders are asked after the built-in modules and before the file system, in the order they were added.
function helpers.addLoader(load, number)
    insert(package.searchers, 1 + number, function(name)
        return load(name, number)
    end)
end

-- Classes

local function copy(source)
    local result = {}
    for key, value in next, source do
        result[key] = value
    end
    return result
end

local function nestedClass(parent, parentName, key)
    local class = type(key) == "string" and findClass(parentName .. "." .. key) or nil
    if class then
        rawset(parent, key, class)
    end
    return class
end

function helpers.addNamespace(name)
    globals[name] = setmetatable({}, {
        __name = name,
        __index = function(namespace, key)
            return nestedClass(namespace, name, key)
        end,
    })
end

-- Gives the getter of an event, whose result has Add and Remove. A static event has no target.
local function eventGetter(name, add, remove)
    local meta = { __name = name, __index = {} }
    for verb, change in next, { Add = add, Remove = remove } do
        meta.__index[verb] = function(event, handler)
            if type(event) ~= "table" then
                fail("'" .. name .. "' takes its handler as " .. name .. ":" .. verb .. "(handler)")
            end
            change(event[1], handler)
        end
    end
    return function(target)
        return setmetatable({ target }, meta)
    end
end

local function refuseWrite(name, key, isKnown)
    fail("'" .. name .. "." .. tostring(key) .. (isKnown and "' is read-only" or "' does not exist"))
end

local function newClassTable(name, members, constructor)
    local getters, setters = members.staticGetters, members.staticSetters
    local class = copy(members.values)
    return setmetatable(class, {
        __name = name,
        __metatable = name,
        __call = constructor or function()
            fail("'" .. name .. "' cannot be constructed by a script")
        end,
        __index = function(_, key)
            local get = getters[key]
            if get then
                return get()
            end
            return nestedClass(class, name, key)
        end,
        __newindex = function(_, key, value)
            local set = setters[key] or refuseWrite(name, key, getters[key])
            set(nil, value)
        end,
    })
end

-- An __index function costs as much as the call that follows it, and an __index table does not know which object is asked
-- for a property. So an object whose methods are busy gets a table of its own, which remembers both.
local lookupsPerMethodCache = 32
local ownerKey = {}

local function giveMethodCache(object, classMeta, cacheMeta)
    local meta = copy(classMeta)
    meta.__index = setmetatable({ [ownerKey] = object }, cacheMeta)
    setAnyMetatable(object, meta)
end

local function newIndexer(meta, members, isStructure)
    local values, getters, getItem = members.values, members.getters, members.metamethods.__index
    if not getItem and not next(getters) then
        return values
    end

    local function index(object, key)
        local get = getters[key]
        if get then
            return get(object)
        elseif getItem and type(key) ~= "string" then
            return getItem(object, key)
        end
        return values[key]
    end

    -- Structures come and go too quickly to repay a cache.
    if isStructure then
        return index
    end

    local cacheMeta = {
        __index = function(cache, key)
            local get = getters[key]
            if get then
                return get(cache[ownerKey])
            elseif values[key] then
                cache[key] = values[key]
            end
            return index(cache[ownerKey], key)
        end,
    }

    -- The count is the class's, so the objects that are used most are the likeliest to be picked.
    local lookups = 0
    return function(object, key)
        local get = getters[key]
        if get then
            return get(object)
        end
        lookups = lookups + 1
        if lookups % lookupsPerMethodCache == 0 then
            giveMethodCache(object, meta, cacheMeta)
        end
        return index(object, key)
    end
end

local function newObjectMetatable(name, members, isStructure)
    local values, getters, setters = members.values, members.getters, members.setters
    local setItem = members.metamethods.__newindex
    local meta = copy(members.metamethods)
    meta.__name, meta.__metatable = name, name
    meta.__index = newIndexer(meta, members, isStructure)

    function meta.__newindex(object, key, value)
        local set = setters[key]
        if set then
            set(object, value)
        elseif setItem and type(key) ~= "string" then
            setItem(object, key, value)
        else
            refuseWrite(name, key, getters[key] or values[key])
        end
    end
    return meta
end

local sections = { "values", "getters", "setters", "staticGetters", "staticSetters", "metamethods" }
local membersById = {}

-- Takes what a ClassBuilder listed, three entries a member, and gives the class table and its objects' metatable.
function helpers.defineClass(entries, name, id, baseId, isStructure)
    local members = { adders = {}, removers = {}, staticAdders = {}, constructors = {} }
    for _, section in next, sections do
        members[section] = membersById[baseId] and copy(membersById[baseId][section]) or {}
    end
    for i = 1, #entries, 3 do
        members[entries[i]][entries[i + 1]] = entries[i + 2]
    end
    for key, add in next, members.adders do
        members.getters[key] = eventGetter(name .. "." .. key, add, members.removers[key])
    end
    for key, add in next, members.staticAdders do
        members.staticGetters[key] = eventGetter(name .. "." .. key, add, members.removers[key])
    end

    local class = newClassTable(name, members, members.constructors.new)
    membersById[id] = members
    helpers.classIds[class] = id
    return class, newObjectMetatable(name, members, isStructure)
end

-- Collections

-- A dictionary's keys are taken up front, so that the loop may add and remove entries as it may with a table.
local function pairsOfView(view)
    local keys, position = viewKeys(view), 0
    return function()
        while position < #(keys or view) do
            position = position + 1
            local key = keys == nil and position or keys[position]
            local value = view[key]
            if value ~= nil or not keys then
                return key, value
            end
        end
    end, view, nil
end

function helpers.defineView(entries, name)
    local meta = { __name = name, __metatable = name, __pairs = pairsOfView }
    for i = 1, #entries, 3 do
        meta[entries[i + 1]] = entries[i + 2]
    end
    return {}, meta
end

return helpers
