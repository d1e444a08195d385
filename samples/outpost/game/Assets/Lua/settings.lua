-- What the player has chosen, kept in the save slot.
local Save = require "core.save"
local Signal = require "core.signal"

local DEFAULTS = { language = "en", volume = 80, showChat = true }

local Settings = { changed = Signal.new() } -- raised with the name and the value

function Settings.get(name)
    return Save.get(name, DEFAULTS[name])
end

function Settings.set(name, value)
    if value ~= Settings.get(name) then
        Save.set(name, value)
        Vurn.Log.Info("The setting {0} is now {1}.", name, tostring(value))
        Settings.changed:raise(name, value)
    end
end

return Settings
