-- How a person looks: a skeleton of the art program's TownPeople, which faces where its walker goes, and idles or walks.
local Assets = require "core.assets"

local FOLDER = "Assets/Resources/Scene/Town/People/"
local HERO = "Hero"
local VILLAGERS = { "Farmer", "Maid", "Trader", "Baker" }

local WALK_SPEED = 2.6 -- cells a second that "walk" covers at its own pace
local LOOP = 1

local Skeletons = Vurn.SpineUtil

local Figure = {}
Figure.__index = Figure

--- Calls onLoaded({ hero = look, villagers = { look, ... } }).
function Figure.loadLooks(scope, onLoaded)
    local paths = { hero = FOLDER .. HERO .. ".prefab" }
    for index, name in ipairs(VILLAGERS) do
        paths[index] = FOLDER .. name .. ".prefab"
    end
    Assets.loadAll(scope, paths, function(assets)
        local looks = { hero = assets.hero, villagers = {} }
        for index = 1, #VILLAGERS do
            looks.villagers[index] = assets[index]
        end
        onLoaded(looks)
    end)
end

--- Its `object` is for a walker to carry, and is destroyed with the scope.
function Figure.new(scope, look)
    local object = Engine.GameObject.Instantiate(look)
    scope:defer(function() Engine.EngineObject.Destroy(object) end)

    local self = setmetatable({ object = object, id = object.InstanceId }, Figure)
    self.breathRate = 0.8 + 0.4 * math.random() -- so that a crowd does not breathe as one
    self:moveAt(0)
    return self
end

--- The speed is in cells a second.
function Figure:moveAt(speed)
    local animation = speed > 0 and "walk" or "idle"
    if animation ~= self.animation then
        self.animation = animation
        Skeletons.SetAnimationNameByInstanceID(self.id, animation, LOOP)
    end
    Skeletons.SetTraceAnimationRateByInstanceID(self.id, 0, speed > 0 and speed / WALK_SPEED or self.breathRate)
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
    if deltaTime > 0 then
        self:moveAt(math.sqrt(right * right + up * up) / deltaTime)
    end
end

return Figure
