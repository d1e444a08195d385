-- An event of the scripts' own. It has the Add and Remove of the client's events, so a scope can listen to it.
local guarded = require "core.guarded"

local Signal = {}
Signal.__index = Signal

function Signal.new()
    return setmetatable({ handlers = {} }, Signal)
end

function Signal:Add(handler)
    table.insert(self.handlers, handler)
end

function Signal:indexOf(handler)
    for index, other in ipairs(self.handlers) do
        if other == handler then
            return index
        end
    end
end

function Signal:Remove(handler)
    local index = self:indexOf(handler)
    if index then
        table.remove(self.handlers, index)
    end
end

--- Handlers may add and remove others: one that is added waits for the next time, and one that is removed is not called.
function Signal:raise(...)
    for _, handler in ipairs({ table.unpack(self.handlers) }) do
        if self:indexOf(handler) then
            guarded(handler, ...)
        end
    end
end

return Signal
