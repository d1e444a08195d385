-- The hero on the battlefield: the town's skeleton, carried by the scene's object "Hero", whose trigger the tufts feel.
-- Sent to a point, or steered with WASD or the arrows; it keeps to the field and crosses the river by the bridge alone.
local Figure = require "screens.town.figure"
local steering = require "core.steering"

local SPEED = 6 -- units a second
local MARGIN = 0.5 -- how near the hero comes to a wall
local RIVER_SOUTH, RIVER_NORTH = 9.8, 14.2 -- with the banks' edges, as the art program's BattlefieldPlan has the river
local BRIDGE_WEST, BRIDGE_EAST = -1.6, 1.6


local Hero = {}
Hero.__index = Hero

local function isInRiver(x, y)
    return y > RIVER_SOUTH and y < RIVER_NORTH and (x < BRIDGE_WEST or x > BRIDGE_EAST)
end

--- The field is width by height units around the origin.
function Hero.new(scope, look, width, height)
    local object = Engine.GameObject.Find("/Hero")
    local figure = Figure.new(scope, look)
    figure.object.Transform:SetParent(object.Transform, false)

    local start = object.Transform.Position
    local self = setmetatable({
        object = object,
        figure = figure,
        reach = { x = width / 2 - MARGIN, y = height / 2 - MARGIN },
        -- What the figure follows, as it would a map's walker.
        walker = { CurPosX = start.X, CurPosY = start.Y },
    }, Hero)
    figure:follow(self.walker, 0)
    return self
end

function Hero:position()
    return self.walker.CurPosX, self.walker.CurPosY
end

function Hero:walkTo(x, y)
    self.goal = { x = math.max(-self.reach.x, math.min(self.reach.x, x)), y = math.max(-self.reach.y, math.min(self.reach.y, y)) }
end

function Hero:stop()
    if self.goal or self.isSteered then
        local x, y = self:position()
        Vurn.Log.Info("The hero stands at {0}, {1}.", string.format("%.1f", x), string.format("%.1f", y))
    end
    self.goal, self.isSteered = nil, false
end

--- How far to go this frame, towards the goal or the way that the keys steer.
function Hero:step(deltaTime)
    local right, up = steering()
    local x, y = self:position()
    if right ~= 0 or up ~= 0 then
        self.goal, self.isSteered = nil, true
        local length = math.sqrt(right * right + up * up)
        return right / length * SPEED * deltaTime, up / length * SPEED * deltaTime
    elseif self.isSteered then
        self:stop()
    elseif self.goal then
        local dx, dy = self.goal.x - x, self.goal.y - y
        local distance = math.sqrt(dx * dx + dy * dy)
        local stride = SPEED * deltaTime
        if distance <= stride then
            return dx, dy, true
        end
        return dx / distance * stride, dy / distance * stride
    end
    return 0, 0
end

function Hero:tick(deltaTime)
    local dx, dy, arrives = self:step(deltaTime)
    local x, y = self:position()
    local toX = math.max(-self.reach.x, math.min(self.reach.x, x + dx))
    local toY = math.max(-self.reach.y, math.min(self.reach.y, y + dy))
    if isInRiver(toX, toY) then
        -- Keys go on pushing against the bank; a goal across the water is given up.
        if self.goal then
            self:stop()
        end
    elseif dx ~= 0 or dy ~= 0 then
        self.walker.CurPosX, self.walker.CurPosY = toX, toY
        self.object.Transform.Position = Engine.Vector3(toX, toY, 0)
        if arrives then
            self:stop()
        end
    end
    self.figure:follow(self.walker, deltaTime)
end

return Hero
