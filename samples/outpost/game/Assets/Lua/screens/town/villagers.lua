-- One villager to each of the town's haunts. They stroll to another, rest there a while, and go on.
local Figure = require "screens.town.figure"

local SLOWEST, FASTEST = 1.6, 2.6 -- cells a second
local LONGEST_REST = 6            -- seconds

local map = Vurn.GameEntry.GetComponent("Map2DComponent")

local Villagers = {}
Villagers.__index = Villagers

local function newVillager(scope, look, home, onArrival)
    local villager = { figure = Figure.new(scope, look) }
    local function rest()
        villager.restLeft = math.random() * LONGEST_REST
    end

    villager.walker = map:AddOtherWalker("Villager", villager.figure.object, home.x, home.y, true)
    villager.walker:SetGridWalkSpeed(SLOWEST + math.random() * (FASTEST - SLOWEST))
    villager.walker.Map2DWalkEnd:Add(function(x, y)
        -- A walk also ends at once where there is no way.
        if villager.figure.animation == "walk" then
            onArrival(x, y)
        end
        rest()
    end)
    villager.figure:follow(villager.walker, 0)
    rest()
    return villager
end

--- The haunts are the children of a transform.
function Villagers.new(scope, looks, haunts)
    local self = setmetatable({ haunts = {}, people = {} }, Villagers)
    local function onArrival(x, y)
        if not self.hasAnyoneArrived then
            self.hasAnyoneArrived = true
            Vurn.Log.Info("The first villager has walked to {0}, {1}.", math.floor(x), math.floor(y))
        end
    end

    for index = 1, haunts.ChildCount do
        local position = haunts:GetChild(index - 1).Position
        local x, y = map:GetGridPosByPos(position.X, position.Y)
        self.haunts[index] = { x = x, y = y }
        self.people[index] = newVillager(scope, looks[index % #looks + 1], self.haunts[index], onArrival)
    end
    return self
end

function Villagers:setOut(villager)
    -- Not all to the same cell, where they would stand in one another.
    local haunt = self.haunts[math.random(#self.haunts)]
    villager.restLeft = nil
    villager.walker:WalkTo(haunt.x + math.random(-1, 1), haunt.y + math.random(-1, 1))
end

function Villagers:tick(deltaTime)
    for _, villager in ipairs(self.people) do
        if villager.restLeft then
            villager.restLeft = villager.restLeft - deltaTime
            if villager.restLeft <= 0 then
                self:setOut(villager)
            end
        end
        villager.figure:follow(villager.walker, deltaTime)
    end
end

return Villagers
