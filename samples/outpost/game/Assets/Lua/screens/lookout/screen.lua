-- The view from the watchtower: the HUD over the landscape, and the least that a screen with a HUD has to do.
local Hud = require "interface.hud"
local Landscape = require "screens.title.landscape"

local Lookout = {}

function Lookout:enter(scope, ready)
    Landscape.load(scope, function(landscape)
        self.landscape = landscape
        Hud.show(scope, ready)
    end)
end

function Lookout:tick(deltaTime)
    self.landscape:tick(deltaTime)
end

return Lookout
