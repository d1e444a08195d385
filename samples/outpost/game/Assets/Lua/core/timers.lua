-- Calls for later, in real time.
local Timers = {}

local now = 0
local waiting = {} -- the soonest first

function Timers.after(seconds, action)
    local due = now + seconds
    local place = #waiting + 1
    while place > 1 and waiting[place - 1].due > due do
        place = place - 1
    end
    table.insert(waiting, place, { due = due, action = action })
end

function Timers.tick(seconds)
    now = now + seconds
    while waiting[1] and waiting[1].due < now do
        table.remove(waiting, 1).action()
    end
end

return Timers
