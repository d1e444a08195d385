-- How a person looks: a template of the art program's TownPeople, which faces where its walker goes and swings its limbs.
local Assets = require "core.assets"

local FOLDER = "Assets/Resources/Scene/Town/People/"
local HERO = "Hero"
local VILLAGERS = { "Farmer", "Maid", "Trader", "Baker" }

local SWING_DEGREES = { NearLeg = 34, FarLeg = -34, NearArm = -38, FarArm = 38 }
local STRIDE = 2.6       -- cells to a step with each leg
local BOUNCE = 0.07      -- cells
local EASE_SECONDS = 0.1 -- between standing and walking

local Figure = {}
Figure.__index = Figure

--- Calls onLoaded({ hero = look, villagers = { look, ... } }).
function Figure.loadLooks(scope, onLoaded)
    local looks = { villagers = {} }
    local missing = 1 + #VILLAGERS

    local function load(name, into, key)
        Assets.load(scope, FOLDER .. name .. ".prefab", function(template)
            into[key] = template
            missing = missing - 1
            if missing == 0 then
                onLoaded(looks)
            end
        end)
    end

    load(HERO, looks, "hero")
    for index, name in ipairs(VILLAGERS) do
        load(name, looks.villagers, index)
    end
end

--- Its `object` is for a walker to carry, and is destroyed with the scope.
function Figure.new(scope, look)
    local object = Engine.GameObject.Instantiate(look)
    scope:defer(function() Engine.EngineObject.Destroy(object) end)

    local self = setmetatable({ object = object, limbs = {}, phase = 0, vigour = 0 }, Figure)
    self.body = object.Transform:Find("Body")
    for name, degrees in pairs(SWING_DEGREES) do
        self.limbs[object.Transform:Find(name)] = degrees
    end
    return self
end

function Figure:swing(distance, deltaTime)
    local change = (distance > 0 and 1 or -1) * deltaTime / EASE_SECONDS
    self.vigour = math.max(0, math.min(self.vigour + change, 1))
    self.phase = self.phase + 2 * math.pi * distance / STRIDE

    local swing = self.vigour * math.sin(self.phase)
    for limb, degrees in pairs(self.limbs) do
        limb.LocalEulerAngles = Engine.Vector3(0, 0, degrees * swing)
    end
    self.body.LocalPosition = Engine.Vector3(0, BOUNCE * math.abs(swing), 0)
end

--- Goes by how far the walker has really moved, so that nobody treads against a wall.
function Figure:follow(walker, deltaTime)
    local x, y = walker.CurPosX, walker.CurPosY
    local right, up = x - (self.x or x), y - (self.y or y)
    self.x, self.y = x, y

    -- Its y is its depth, like the decorations'.
    local transform = self.object.Transform
    transform.LocalPosition = Engine.Vector3(0, 0, y)
    if math.abs(right) > 0.1 * math.abs(up) then
        transform.LocalScale = Engine.Vector3(right > 0 and 1 or -1, 1, 1)
    end
    self:swing(math.sqrt(right * right + up * up), deltaTime)
end

return Figure
