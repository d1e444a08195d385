-- The battlefield: a baked tile map with swaying grass, tufts, a river, billboards and trees, walked by the town's hero.
-- The art program's Battlefield makes the scene; the sample's README gives its layout.
local Assets = require "core.assets"
local Hero = require "screens.battlefield.hero"
local Hud = require "interface.hud"

local SCENE = "Assets/Resources/Scene/Battlefield/Battlefield.scene"
local HERO_LOOK = "Assets/Resources/Scene/Town/People/Hero.prefab"
local VIEW_WIDTH, VIEW_HEIGHT = 60, 22.5 -- the most that a window shows, in units
local FIELD_WIDTH, FIELD_HEIGHT = 80, 48 -- around the origin, between the walls

local Input = Engine.Input

local Battlefield = {}

function Battlefield:enter(scope, ready)
    Assets.loadScene(scope, SCENE, function()
        self.camera = Engine.GameObject.Find("/Rig/Main Camera"):GetComponent(Engine.Camera)
        self:fitWindow()

        -- A picture is clamped at its edges unless told otherwise, and the water's runs on as it scrolls.
        local water = Engine.GameObject.Find("/River/Water"):GetComponent(Engine.SpriteRenderer)
        water.Sprite.Texture.WrapMode = Engine.TextureWrapMode.Repeat

        Assets.load(scope, HERO_LOOK, function(look)
            self.hero = Hero.new(scope, look, FIELD_WIDTH, FIELD_HEIGHT)
            self:follow()
            Hud.show(scope, ready)
        end)
    end)
end

function Battlefield:fitWindow()
    local width, height = Engine.Screen.Width, Engine.Screen.Height
    if width ~= self.width or height ~= self.height then
        self.width, self.height = width, height
        self.camera.OrthographicSize = math.min(VIEW_HEIGHT, VIEW_WIDTH / self.camera.Aspect) / 2
    end
end

--- Keeps the hero in the middle, except where that would show what lies beyond the walls.
function Battlefield:follow()
    local halfHeight = self.camera.OrthographicSize
    local halfWidth = halfHeight * self.camera.Aspect
    local function clamp(value, half, fieldHalf)
        local reach = math.max(fieldHalf - half, 0)
        return math.max(-reach, math.min(reach, value))
    end

    local x, y = self.hero:position()
    local transform = self.camera.Transform
    local z = transform.Position.Z
    transform.Position = Engine.Vector3(clamp(x, halfWidth, FIELD_WIDTH / 2), clamp(y, halfHeight, FIELD_HEIGHT / 2), z)
end

function Battlefield:tick(deltaTime)
    self:fitWindow()
    if Input.GetMouseButtonDown(Engine.MouseButton.Left) and not Engine.Stage.IsPointerOverInterface then
        local pointer = Input.MousePosition
        local point = self.camera:ScreenToWorldPoint(Engine.Vector3(pointer.X, pointer.Y, 0))
        self.hero:walkTo(point.X, point.Y)
    end

    self.hero:tick(deltaTime)
    self:follow()
end

return Battlefield
