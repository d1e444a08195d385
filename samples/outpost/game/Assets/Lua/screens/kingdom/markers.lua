-- The names and badges on the map. They keep their size on the screen, and the wider views leave the lesser ones out.
local Assets = require "core.assets"

local FOLDER = "Assets/Resources/Scene/Kingdom/"
local VIEW_SIZE = 5.4 -- the camera's size for which Markers.prefab is laid out

-- By kind: the levels of detail that show it, and how far above its place it floats on the closest, to clear the roofs.
local KINDS = {
    Capital = { first = 0, last = 2, lift = 1.45 },
    Town = { first = 0, last = 2, lift = 1.05 },
    Village = { first = 0, last = 1, lift = 0.65 },
    Province = { first = 2, last = 2 },
}
local HANG = 0.7 -- how far a marker's name hangs below its badge, in the prefab's units

local Markers = {}
Markers.__index = Markers

local function create(templates, parent, places)
    local self = setmetatable({ markers = {} }, Markers)
    for kind, x, y, name in places:gmatch("(%a+) (%S+) (%S+) ([^\n]+)") do
        local object = Engine.GameObject.Instantiate(templates.Transform:Find(kind).GameObject, parent)
        object.Name = name
        object.Transform:Find("Name"):GetComponent(Engine.TextRenderer).Text = kind == "Province" and name:upper() or name
        table.insert(self.markers, { object = object, kind = KINDS[kind], x = tonumber(x), y = tonumber(y) })
    end
    return self
end

--- Calls onLoaded(markers). They are children of the parent, and go with its scene.
function Markers.load(scope, parent, onLoaded)
    Assets.load(scope, FOLDER .. "Places.txt", function(places)
        Assets.load(scope, FOLDER .. "Markers.prefab", function(templates)
            onLoaded(create(templates, parent, places.Text))
        end)
    end)
end

function Markers:show(level, cameraSize)
    if level == self.level and cameraSize == self.cameraSize then
        return
    end

    self.level, self.cameraSize = level, cameraSize
    local scale = cameraSize / VIEW_SIZE
    for _, marker in ipairs(self.markers) do
        local kind = marker.kind
        local lift = level == 0 and kind.lift and kind.lift + HANG * scale or 0
        marker.object:SetActive(kind.first <= level and level <= kind.last)
        marker.object.Transform.Position = Engine.Vector3(marker.x, marker.y + lift, 0)
        marker.object.Transform.LocalScale = Engine.Vector3(scale)
    end
end

return Markers
