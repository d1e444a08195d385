-- What a screen shows around its world: the stores, the chat, and buttons for the dialogs and for the other screens.
-- The middle stays free; a world asks Engine.Stage.IsPointerOverInterface before it takes a click.
local Chat = require "interface.chat"
local Ranking = require "interface.ranking"
local ScratchCard = require "interface.scratch_card"
local Screens = require "core.screens"
local Session = require "session"
local Settings = require "settings"
local SettingsDialog = require "interface.settings_dialog"
local Views = require "core.views"

local RESOURCES = { "wood", "stone", "grain", "gold" }

-- The least room between the chat box and the screens' buttons, in design units.
local CHAT_GAP = 24

-- Those of its parts that lie over the world.
local PARTS = { "player", "stores", "menu", "chat", "screens" }

local Hud = {}

local shownParts = {} -- of the view, while there is one

local function bindStores(bar)
    local shown

    local function show()
        local stores = Session.stores
        for _, resource in ipairs(RESOURCES) do
            local counter = bar:find(resource):setText(stores and Views.number(stores[resource]) or "-")
            if shown and stores[resource] > shown[resource] then
                counter:play("gain")
            end
        end
        shown = stores
    end

    bar.scope:listen(Session.storesChanged, show)
    show()
end

local function bindScreens(list)
    local names = Screens.others()
    list:setRenderer(function(button, index)
        local item = "Hud/screen_" .. names[index]
        button:setPicture(item):setText(Views.text(item)):onClick(function() Screens.show(names[index]) end)
    end)
    list:setCount(#names):fitItems()
end

-- The screens' buttons stand on the bottom edge beside the chat box where the window is wide enough for both, and above
-- the box where it is not, so that the player can reach every button and the box's Send too.
local function keepScreensBesideChat(hud, screens, chat)
    -- As laid out, before the transition "enter" slides the box in from the left; in the interface's units.
    local chatLeft, _, chatWidth = chat:rootRect()
    local _, _, _, height = hud:rootRect()
    local _, laidOutTop = screens:rootRect()
    local belowTop = height - laidOutTop

    local function place()
        local _, _, _, hudHeight = hud:rootRect()
        local left, top, _, screensHeight = screens:rootRect()
        local wanted = hudHeight - belowTop
        if chat:isVisible() and left < chatLeft + chatWidth + CHAT_GAP then
            local _, chatTop = chat:rootRect()
            wanted = math.min(wanted, chatTop - CHAT_GAP - screensHeight)
        end
        local x, y = screens:rect()
        screens:moveTo(x, y + wanted - top)
    end

    -- The box's own listener, added before this one, has shown or hidden it by then.
    hud:on("onSizeChanged", place)
    hud.scope:listen(Settings.changed, place)
    place()
end

--- Shows the HUD while the scope is open, and calls onShown() once it is there.
function Hud.show(scope, onShown)
    local dialogs = {
        ranking = function() Ranking.open(scope) end,
        luckyCard = function() ScratchCard.open(scope) end,
        settings = function() SettingsDialog.open(scope) end,
    }

    Views.show(scope, "Hud/Hud", function(hud)
        local parts = {}
        for _, name in ipairs(PARTS) do
            table.insert(parts, hud:find(name))
        end
        shownParts = parts
        hud.scope:defer(function()
            if shownParts == parts then
                shownParts = {}
            end
        end)
        hud:find("player/name"):setText(Session.playerName)
        bindStores(hud:find("stores"))
        bindScreens(hud:find("screens"))
        Chat.bind(hud:find("chat"), dialogs)
        keepScreensBesideChat(hud, hud:find("screens"), hud:find("chat"))
        for name, open in pairs(dialogs) do
            hud:find("menu/" .. name):onClick(open)
        end
    end, onShown)
end

--- Whether a part of the HUD on show lies over any of the box, in the interface's units from its top-left corner.
function Hud.covers(left, top, right, bottom)
    for _, part in ipairs(shownParts) do
        if part:isVisible() then
            local x, y, width, height = part:rootRect()
            if left < x + width and x < right and top < y + height and y < bottom then
                return true
            end
        end
    end
    return false
end

return Hud
