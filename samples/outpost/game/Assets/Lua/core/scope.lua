-- A lifetime. Whatever is loaded or subscribed for a scope is given back when it closes, the latest first.
local guarded = require "core.guarded"

local Scope = {}
Scope.__index = Scope

function Scope.new()
    return setmetatable({ isOpen = true, cleanUps = {} }, Scope)
end

--- Runs cleanUp when the scope closes, or at once if it has closed already.
function Scope:defer(cleanUp)
    if self.isOpen then
        table.insert(self.cleanUps, cleanUp)
    else
        cleanUp()
    end
end

--- Handles one of the client's events for as long as the scope is open.
function Scope:listen(event, handler)
    event:Add(handler)
    self:defer(function() event:Remove(handler) end)
end

function Scope:close()
    self.isOpen = false
    while #self.cleanUps > 0 do
        guarded(table.remove(self.cleanUps))
    end
end

return Scope
