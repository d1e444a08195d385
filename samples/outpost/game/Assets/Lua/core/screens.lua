-- Shows one screen at a time. The screen called "name" is the module screens.name.screen, a table of these functions:
--
--   enter(self, scope, ready)   loads what it needs for the scope (core.scope), and calls ready() once it is on show
--   tick(self, deltaTime)       optional; every frame from then on
--   leave(self)                 optional; before the scope closes, if it got as far as ready()
--
-- Each showing has a fresh `self`, so nothing of one is left for the next.
local Assets = require "core.assets"
local guarded = require "core.guarded"
local Scope = require "core.scope"

local Screens = {}

local list
local current -- { name, screen, scope, isReady }
local wanted  -- the name of the next screen

local function dismissBootScreen()
    local bootScreen = Engine.GameObject.FindObjectOfType(Vurn.FirstLoadingView)
    if bootScreen then
        bootScreen:TryDestroy()
    end
end

local function enter(name)
    local screen = setmetatable({}, { __index = require("screens." .. name .. ".screen") })
    local showing = { name = name, screen = screen, scope = Scope.new(), isReady = false }
    current = showing
    screen:enter(showing.scope, function()
        showing.isReady = true
        dismissBootScreen()
        Vurn.Log.Info("Showing the {0} screen.", name)
    end)
end

local function leave()
    local showing = current
    current = nil
    if showing.isReady and showing.screen.leave then
        guarded(showing.screen.leave, showing.screen)
    end
    showing.scope:close()
end

--- Takes the list of { name, key }, and shows the first.
function Screens.start(screens)
    list = screens
    Screens.show(list[1].name)
end

--- The change begins on the next tick, so a screen may ask for it from anywhere in its own code.
function Screens.show(name)
    wanted = name
end

--- The names of all but the screen that is shown, in the list's order.
function Screens.others()
    local names = {}
    for _, entry in ipairs(list) do
        if entry.name ~= current.name then
            table.insert(names, entry.name)
        end
    end
    return names
end

function Screens.tick(deltaTime)
    for _, entry in ipairs(list) do
        if Engine.Input.GetKeyDown(entry.key) then
            Screens.show(entry.name)
        end
    end

    if not wanted then
        if current and current.isReady and current.screen.tick then
            current.screen:tick(deltaTime)
        end
    elseif Assets.isChangingScenes() then
        -- A map cannot be reset in the middle of its load.
        return
    elseif current then
        leave()
        -- What the screen's scripts held, such as the templates of its figures, stays with them until the collector
        -- comes round, and the one sweep after its bundles are unloaded would find it still in use.
        collectgarbage()
    else
        -- Only now is the last screen's scene gone, with its camera and its names.
        local name = wanted
        wanted = nil
        enter(name)
    end
end

return Screens
