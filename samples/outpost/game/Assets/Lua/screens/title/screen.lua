-- The first screen: the frontier at dusk, with the server's greeting and the count of visits.
local Assets = require "core.assets"
local Captions = require "screens.title.captions"
local Landscape = require "screens.title.landscape"

local Title = {}

function Title:enter(scope, ready)
    Assets.loadScene(scope, "Assets/Resources/Scene/Title/Title.scene", function()
        self.landscape = Landscape.new(Engine.GameObject.Find("/Landscape"))

        Assets.instantiate(scope, "Assets/Resources/Scene/Title/Captions.prefab", nil, function(object)
            self.captions = Captions.new(object, self.landscape.camera)
            ready()
        end)
    end)
end

function Title:tick(deltaTime)
    self.landscape:tick(deltaTime)
    self.captions:tick()
end

return Title
