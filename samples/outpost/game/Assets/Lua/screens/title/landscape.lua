-- Keeps the picture of Title.scene filling the window, its clouds drifting and its fire flickering.
local Assets = require "core.assets"

local WIDTH, HEIGHT = 19.2, 10.8    -- of the picture, in units
local FOCUS_X, FOCUS_Y = 3.6, -0.6  -- what stays in view when the window's shape crops the picture
local CLOUD_SPEED = 0.06            -- units a second

local Landscape = {}
Landscape.__index = Landscape

local function clamp(value, limit)
    return math.max(-limit, math.min(value, limit))
end

function Landscape.new(root)
    local self = setmetatable({ time = 0 }, Landscape)
    self.camera = root.Transform:Find("Camera"):GetComponent(Engine.Camera)
    self.clouds = root.Transform:Find("Clouds")
    self.cloudLevel = self.clouds.LocalPosition.Y
    self.firelight = root.Transform:Find("Firelight"):GetComponent(Engine.SpriteRenderer)
    self:tick(0)
    return self
end

--- Calls onLoaded(landscape) once its scene is the active one.
function Landscape.load(scope, onLoaded)
    Assets.loadScene(scope, "Assets/Resources/Scene/Title/Title.scene", function()
        onLoaded(Landscape.new(Engine.GameObject.Find("/Landscape")))
    end)
end

function Landscape:coverWindow()
    local aspect = self.camera.Aspect
    local height = math.min(HEIGHT, WIDTH / aspect)
    local x = clamp(FOCUS_X, (WIDTH - height * aspect) / 2)
    local y = clamp(FOCUS_Y, (HEIGHT - height) / 2)
    self.camera.OrthographicSize = height / 2
    self.camera.Transform.Position = Engine.Vector3(x, y, -10)
end

function Landscape:tick(deltaTime)
    self.time = self.time + deltaTime
    self:coverWindow()

    -- The clouds repeat at the picture's width, so the jump back cannot be seen.
    self.clouds.LocalPosition = Engine.Vector3(self.time * CLOUD_SPEED % WIDTH, self.cloudLevel, 0)

    local flicker = math.sin(self.time * 7) + math.sin(self.time * 11.3)
    self.firelight.Color = Engine.Color(1, 1, 1, 0.42 + 0.04 * flicker)
end

return Landscape
