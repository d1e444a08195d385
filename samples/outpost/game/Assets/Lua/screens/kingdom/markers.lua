-- The names and badges on the map. They keep their size on the screen, and the wider views leave the lesser ones out; so
-- does the HUD, where it would cover them. The names are the texts of the package Kingdom, in the player's language.
local Assets = require "core.assets"
local Hud = require "interface.hud"
local Views = require "core.views"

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
        local renderers = {}
        for _, part in ipairs({ "Badge", "Plate", "Name" }) do
            local child = object.Transform:Find(part)
            if child then
                table.insert(renderers, child:GetComponent(Engine.Renderer))
            end
        end
        table.insert(self.markers, {
            object = object, kind = KINDS[kind], x = tonumber(x), y = tonumber(y), name = name, renderers = renderers,
            text = object.Transform:Find("Name"):GetComponent(Engine.TextRenderer), isShown = true,
        })
    end
    return self
end

function Markers:name()
    for _, marker in ipairs(self.markers) do
        marker.text.Text = Views.text("Kingdom/" .. marker.name)
    end
end

--- Calls onLoaded(markers) once they are named. They are children of the parent, and go with its scene.
function Markers.load(scope, parent, onLoaded)
    Assets.load(scope, FOLDER .. "Places.txt", function(places)
        Assets.load(scope, FOLDER .. "Markers.prefab", function(templates)
            local markers, isFirst = create(templates, parent, places.Text), true
            Views.keep(scope, "Kingdom", function()
                markers:name()
                if isFirst then
                    isFirst = false
                    onLoaded(markers)
                end
            end)
        end)
    end)
end

--- The box around what the marker draws, in the interface's units from its top-left corner.
local function boxOf(marker)
    local left, bottom, right, top
    for _, renderer in ipairs(marker.renderers) do
        local bounds = renderer.Bounds
        local min, max = bounds.Min, bounds.Max
        left, bottom = math.min(left or min.X, min.X), math.min(bottom or min.Y, min.Y)
        right, top = math.max(right or max.X, max.X), math.max(top or max.Y, max.Y)
    end
    local x1, y1 = Vurn.FairyGUIUtil.GameObjectWorldPosToScreenPos(left, top)
    local x2, y2 = Vurn.FairyGUIUtil.GameObjectWorldPosToScreenPos(right, bottom)
    return math.min(x1, x2), math.min(y1, y2), math.max(x1, x2), math.max(y1, y2)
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
        marker.isOnLevel = kind.first <= level and level <= kind.last
        marker.object.Transform.Position = Engine.Vector3(marker.x, marker.y + lift, 0)
        marker.object.Transform.LocalScale = Engine.Vector3(scale)
    end
end

--- Every frame, since the view may have moved: a marker shows if its level does, unless it would be partly under the HUD.
function Markers:hideUnderHud()
    for _, marker in ipairs(self.markers) do
        local isShown = marker.isOnLevel and not Hud.covers(boxOf(marker))
        if isShown ~= marker.isShown then
            marker.isShown = isShown
            marker.object:SetActive(isShown)
        end
    end
end

return Markers
