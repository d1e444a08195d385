-- The town, a 2D map: the hero walks it and clears its fog, villagers wander, and its gate opens and closes.
local Assets = require "core.assets"
local Buildings = require "screens.town.buildings"
local Figure = require "screens.town.figure"
local Forecourt = require "screens.town.forecourt"
local Gate = require "screens.town.gate"
local Hero = require "screens.town.hero"
local Hud = require "interface.hud"
local Villagers = require "screens.town.villagers"

local FOLDER = "Assets/Resources/Scene/Town/"
local VIEW_WIDTH, VIEW_HEIGHT = 60, 22.5 -- the most that a window shows, in cells
local FOLLOW_SPEED = 5

local Input = Engine.Input
local map = Vurn.GameEntry.GetComponent("Map2DComponent")

local Town = {}

local function loadMap(scope, start, onLoaded)
    local x, y = math.floor(start.X), math.floor(start.Y)
    Assets.loadMap(scope, "The town's map", {
        load = function() map:LoadMap2D(x, y, true) end,
        reset = function() map:ResetMap2D() end,
        succeeded = map.LoadMap2DSuccess,
        failed = map.LoadMap2DFailure,
    }, onLoaded)
end

function Town:enter(scope, ready)
    Assets.loadScene(scope, FOLDER .. "Town_Runtime.scene", function()
        self.camera = Engine.GameObject.Find("/Rig/Camera"):GetComponent(Engine.Camera)
        self:fitWindow()

        Assets.instantiate(scope, FOLDER .. "Places.prefab", nil, function(places)
            Figure.loadLooks(scope, function(looks)
                loadMap(scope, places.Transform:Find("Start").Position, function()
                    self:populate(scope, places.Transform, looks)
                    Hud.show(scope, ready)
                end)
            end)
        end)
    end)
end

function Town:populate(scope, places, looks)
    map:SetCameraFollowSpeed(FOLLOW_SPEED)
    self.hero = Hero.new(scope, looks.hero)
    self.villagers = Villagers.new(scope, looks.villagers, places:Find("Haunts"))
    self.gate = Gate.new(places:Find("Gate"))
    Forecourt.watch(scope, places:Find("Forecourt"), self.hero.figure.object)
end

function Town:fitWindow()
    local width, height = Engine.Screen.Width, Engine.Screen.Height
    if width ~= self.width or height ~= self.height then
        self.width, self.height = width, height
        map:SetCameraOrthSize(math.min(VIEW_HEIGHT, VIEW_WIDTH / self.camera.Aspect) / 2)
    end
end

function Town:workGate()
    -- A walker keeps to the path that it has found, so the hero has to look again.
    if self.gate:toggle(self.hero.walker) then
        self.hero:findNewWay()
    end
end

function Town:takeClick()
    local pointer = Input.MousePosition
    local point = self.camera:ScreenToWorldPoint(Engine.Vector3(pointer.X, pointer.Y, 0))
    local building = Buildings.pick(self.camera, pointer)
    if self.gate:isAt(point) then
        self:workGate()
    elseif building then
        Vurn.Log.Info("The hero heads for the {0}.", building.name)
        self.hero:walkTo(building.frontX, building.frontY)
    else
        self.hero:walkTo(map:GetGridPosByPos(point.X, point.Y))
    end
end

function Town:tick(deltaTime)
    self:fitWindow()
    if Input.GetMouseButtonDown(Engine.MouseButton.Left) and not Engine.Stage.IsPointerOverInterface then
        self:takeClick()
    end
    if Input.GetKeyDown(Engine.KeyCode.G) and not Engine.Stage.IsTyping then
        self:workGate()
    end

    self.hero:tick(deltaTime)
    self.villagers:tick(deltaTime)
    self.gate:tick(deltaTime)
end

return Town
