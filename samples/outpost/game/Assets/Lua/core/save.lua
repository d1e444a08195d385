-- The player's progress and settings: named numbers, strings and Booleans in one save slot, as lines of `name = value`.
local SLOT = "outpost"

local files = Vurn.GameEntry.GetComponent("FileComponent")

local Save = {}

local values = {}

-- The slot runs with the values as its only globals, so it can set them and reach nothing else.
local chunk = load(files:GetGameSaveSlotData(SLOT) or "", "=save", "t", values)
if not (chunk and pcall(chunk)) then
    Vurn.Log.Warning("The save is damaged; what could not be read starts afresh.")
end

--- The saved value, or the default if there is none of its type.
function Save.get(name, default)
    if type(values[name]) == type(default) then
        return values[name]
    end
    return default
end

--- The value is on the disk when this returns. The name must be one that a Lua variable could have.
function Save.set(name, value)
    values[name] = value

    local lines = {}
    for savedName, savedValue in pairs(values) do
        table.insert(lines, ("%s = %q\n"):format(savedName, savedValue))
    end
    table.sort(lines)
    files:SaveGameToSlot(SLOT, table.concat(lines))
end

return Save
