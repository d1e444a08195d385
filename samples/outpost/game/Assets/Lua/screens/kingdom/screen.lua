-- The kingdom: a strategy map with three levels of detail, from single trees out to a chart of the provinces.
local Assets = require "core.assets"
local Hud = require "interface.hud"
local Markers = require "screens.kingdom.markers"
local Viewpoint = require "screens.kingdom.viewpoint"

local SCENE = "Assets/Resources/Scene/Kingdom/Kingdom_Runtime.scene"
local FIRST_LEVEL, FIRST_CELL_X, FIRST_CELL_Y = 0, 93, 49 -- over the capital

local map = Vurn.GameEntry.GetComponent("MapSlgComponent")

local Kingdom = {}

local function loadMap(scope, onLoaded)
    Assets.loadMap(scope, "The kingdom's map", {
        load = function() map:LoadMapSlg(FIRST_LEVEL, FIRST_CELL_X, FIRST_CELL_Y) end,
        reset = function() map:ResetMapSlg() end,
        succeeded = map.LoadMapSlgSuccess,
        failed = map.LoadMapSlgFailure,
    }, onLoaded)
end

function Kingdom:enter(scope, ready)
    Assets.loadScene(scope, SCENE, function()
        self.camera = Engine.GameObject.Find("/Camera"):GetComponent(Engine.Camera)
        self.sketch = Engine.GameObject.Find("/MapStage/Sketch")
        self.loadedLevel, self.toldLevel, self.isSketchShown = FIRST_LEVEL, nil, true
        scope:listen(map.ShowMapSlgLodComplete, function(_, level) self.loadedLevel = level end)

        loadMap(scope, function()
            self.viewpoint = Viewpoint.new(self.camera)
            Markers.load(scope, Engine.GameObject.Find("/MapStage/City").Transform, function(markers)
                self.markers = markers
                self:showMarkers()
                Hud.show(scope, ready)
            end)
        end)
    end)
end

function Kingdom:showMarkers()
    self.markers:show(map:GetShowLod(), self.camera.OrthographicSize)
    self.markers:hideUnderHud()
end

function Kingdom:tick(deltaTime)
    self.viewpoint:tick(deltaTime)
    self:showMarkers()

    -- Told on the frame after the sketch is put away, when the whole level has been drawn.
    if self.toldLevel ~= self.loadedLevel and not self.isSketchShown then
        self.toldLevel = self.loadedLevel
        Vurn.Log.Info("The kingdom shows level {0}.", self.loadedLevel)
    end

    -- A quick zoom outruns the downloads, and the sketch lies under the gaps until the new level is there.
    self.isSketchShown = self.loadedLevel ~= map:GetShowLod()
    self.sketch:SetActive(self.isSketchShown)
end

return Kingdom
