-- The settings. Each takes effect, and is saved, as soon as the player has chosen.
local Dialog = require "interface.dialog"
local Settings = require "settings"
local Sounds = require "core.sounds"

-- Each setting's control has its name. A slider is heard only once it is let go, or a drag would save at every step.
local EVENTS = { language = "onChanged", volume = "onGripTouchEnd", showChat = "onChanged" }

local SettingsDialog = {}

function SettingsDialog.open(scope)
    Dialog.open(scope, "Common/Settings", function(window, close)
        for name, event in pairs(EVENTS) do
            local control = window:find(name):setValue(Settings.get(name))
            control:on(event, function()
                Settings.set(name, control:getValue())
                Sounds.play("click")
            end)
        end
        window:find("done"):onClick(close)
    end)
end

return SettingsDialog
