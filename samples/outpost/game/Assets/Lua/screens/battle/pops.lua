-- The numbers that pop out of whoever is hit. Blows land on a crowd several at once, so each number keeps to a box of its
-- own for as long as it is shown: the box it rises through, which no other number's may touch. One that would touch is put
-- at the nearest place that is free, above or beside where it was struck.
local SHOWN = 1.2   -- seconds
local RISE = 0.9    -- units that a number rises
local LEAN = 0.35   -- radians at most that it rises aslant, either way
local MARGIN = 0.1  -- units kept clear around a number, also for the overshoot of its growth
local UNITS_PER_RADIUS = 3 -- how the recipe of RoTweenComponent turns its radius into units

-- Where a number may go, in units from where it was struck, the nearest first; up costs less than aside.
local PLACES = {}
for row = 0, 12 do
    for column = -6, 6 do
        table.insert(PLACES, { x = column * 0.25, y = row * 0.25 })
    end
end
table.sort(PLACES, function(a, b)
    return a.x * a.x + 0.5 * a.y * a.y < b.x * b.x + 0.5 * b.y * b.y
end)

local Pops = {}
Pops.__index = Pops

--- The battle gives `now` and `after(seconds, action)`; the numbers are made of the template under the holder.
function Pops.new(battle, template, holder)
    return setmetatable({
        battle = battle, template = template, holder = holder, shown = {},
        tweens = Vurn.GameEntry.GetComponent("RoTweenComponent"),
    }, Pops)
end

local function overlaps(a, b)
    return a.left < b.right and b.left < a.right and a.bottom < b.top and b.bottom < a.top
end

--- The box that a number of that size sweeps, from where it starts until it has risen by (dx, dy).
local function sweep(x, y, width, height, dx, dy)
    return {
        left = x - width / 2 + math.min(0, dx) - MARGIN, right = x + width / 2 + math.max(0, dx) + MARGIN,
        bottom = y - height / 2 - MARGIN, top = y + height / 2 + dy + MARGIN,
    }
end

function Pops:isFree(box)
    for _, other in ipairs(self.shown) do
        if overlaps(box, other.box) then
            return false
        end
    end
    return true
end

--- Shows a number over the point (x, y), of a colour { r, g, b }.
function Pops:show(x, y, number, colour)
    local now = self.battle.now
    for index = #self.shown, 1, -1 do
        if self.shown[index].due <= now then
            table.remove(self.shown, index)
        end
    end

    local pop = Engine.GameObject.Instantiate(self.template, self.holder.Transform)
    pop.Transform.Position = Engine.Vector3(x, y, -1)
    local text = pop.Transform:Find("Text"):GetComponent(Engine.TextRenderer)
    text.Text = tostring(number)
    -- Measured before the recipe shrinks it, to grow it again.
    local size = text.Bounds.Size
    local lean = (math.random() * 2 - 1) * LEAN
    local dx, dy = math.sin(lean) * RISE, math.cos(lean) * RISE

    local box = sweep(x, y, size.X, size.Y, dx, dy)
    for _, place in ipairs(PLACES) do
        local tried = sweep(x + place.x, y + place.y, size.X, size.Y, dx, dy)
        if self:isFree(tried) then
            box = tried
            pop.Transform.Position = Engine.Vector3(x + place.x, y + place.y, -1)
            break
        end
    end
    table.insert(self.shown, { box = box, due = now + SHOWN })

    local radius = RISE / UNITS_PER_RADIUS
    self.tweens:RegisterPopTipsTween(pop.InstanceId, "PopScale", "PopMove", "PopFade", true, colour[1], colour[2], colour[3], 0,
        lean, lean, radius, radius)
    self.battle:after(SHOWN, function() Engine.EngineObject.Destroy(pop) end)
end

return Pops
