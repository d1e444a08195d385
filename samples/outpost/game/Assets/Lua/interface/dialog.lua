-- Shows a Window of a package in the middle of the dimmed screen, until the player closes it (with its ×, a click beside it
-- or Escape) or the owner's scope closes.
local Scope = require "core.scope"
local Views = require "core.views"
local Widget = require "core.widget"

local Dialog = {}

local isOpen = false
local closeShown -- the dialog on show's close, once its window is there

--- bind(window, close) fills the window and handles its events, again after each change of language.
--- There is one dialog at a time, so a second click while the first is loading does nothing.
function Dialog.open(owner, item, bind)
    if isOpen then
        return
    end

    local scope = Scope.new()
    local isFirst, isClosing = true, false
    isOpen = true
    scope:defer(function() isOpen = false end)
    owner:defer(function() scope:close() end)

    local function finish()
        scope:close()
        Vurn.Log.Info("Closed {0}.", item)
    end

    Views.keep(scope, item:match("[^/]+"), function(viewScope)
        if isClosing then
            return finish()
        end

        local dialog = Widget.create(viewScope, "Common/Dialog"):fillScreen()
        local function close()
            if not isClosing then
                isClosing = true
                dialog:play("close", finish)
            end
        end

        -- Filled before it is shown, so that a window made anew in another language does not animate its controls into
        -- the values that they already had.
        local window = Widget.create(viewScope, item)
        window:find("close"):onClick(close)
        closeShown = close
        viewScope:defer(function() closeShown = nil end)
        dialog:find("backdrop"):on("onClick", close)
        bind(window, close)
        window:centreOn(dialog:find("middle"))
        if isFirst then
            isFirst = false
            dialog:play("open", function() Vurn.Log.Info("Opened {0}.", item) end)
        end
    end)
end

--- Every frame: Escape closes the dialog on show, as its × does.
function Dialog.tick()
    if closeShown and Engine.Input.GetKeyDown(Engine.KeyCode.Escape) then
        closeShown()
    end
end

return Dialog
