-- The map's main walker, whom the camera follows and around whom the fog clears: sent to a cell, or steered with the keys.
local Figure = require "screens.town.figure"
local steering = require "core.steering"

local SPEED = 7                  -- cells a second
local LONGEST_STEP = 0.5 / SPEED -- seconds

local map = Vurn.GameEntry.GetComponent("Map2DComponent")

local Hero = {}
Hero.__index = Hero

-- Cell by cell rather than by the fog's own clock: stamps add up, and many in one place would wear its soft edge away.
local function clearFogAround(walker)
    local fog = Engine.GameObject.Find("/FogGameObject"):GetComponent(Vurn.MAP2DFogRenderTarget)
    fog.player = walker.GameObject
    fog:DispareFog()
    walker.Map2DGridChange:Add(function() fog:DispareFog() end)
end

function Hero.new(scope, look)
    local self = setmetatable({ figure = Figure.new(scope, look), right = 0, up = 0 }, Hero)
    self.marker = Engine.GameObject.Find("/MapStage").Transform:Find("Marker")
    self.walker = map:BindMainWalker(self.figure.object)
    self.walker:SetGridWalkSpeed(SPEED)
    self.walker.CannotAutoTick = true
    self.walker.Map2DWalkEnd:Add(function(x, y)
        self:setGoal(nil)
        Vurn.Log.Info("The hero stands at {0}, {1}.", math.floor(x), math.floor(y))
    end)
    self.figure:follow(self.walker, 0)
    clearFogAround(self.walker)
    return self
end

function Hero:setGoal(goal)
    self.goal = goal
    self.marker.GameObject:SetActive(goal ~= nil)
    if goal then
        local x, y = map:GetPosByGridPos(goal.x, goal.y)
        self.marker.Position = Engine.Vector3(x, y, 0)
    end
end

function Hero:walkTo(x, y)
    if self.right == 0 and self.up == 0 then
        self:setGoal({ x = x, y = y })
        self.walker:WalkTo(x, y)
    end
end

--- For when the obstacles have changed.
function Hero:findNewWay()
    if self.goal then
        self:walkTo(self.goal.x, self.goal.y)
    elseif self.right ~= 0 or self.up ~= 0 then
        self.walker:WalkDirection(self.right, self.up)
    end
end

function Hero:steer(right, up)
    if right == self.right and up == self.up then
        return
    end

    self.right, self.up = right, up
    self:setGoal(nil)
    if right == 0 and up == 0 then
        self.walker:StopWalk()
    else
        self.walker:WalkDirection(right, up)
    end
end

function Hero:tick(deltaTime)
    self:steer(steering())

    -- A steered walker tests only the cell on which a step ends, so a slow frame in one step would take it through the palisade.
    local steps = math.ceil(deltaTime / LONGEST_STEP)
    for _ = 1, steps do
        self.walker:DoTick(deltaTime / steps)
    end
    self.figure:follow(self.walker, deltaTime)
end

return Hero
