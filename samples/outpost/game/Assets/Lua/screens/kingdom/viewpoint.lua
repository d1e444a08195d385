-- Drag to pan, wheel to zoom about the pointer. The map keeps the camera inside its border and picks the level of detail.
local CLOSEST = 2.8    -- the camera's least size
local ZOOM_STEP = 1.22 -- for a notch of the wheel
local ZOOM_RATE = 16   -- how quickly the size follows the wheel, a second

local Input = Engine.Input
local LEFT = Engine.MouseButton.Left
local Map = Vurn.MapSlgUtil

local Viewpoint = {}
Viewpoint.__index = Viewpoint

function Viewpoint.new(camera)
    return setmetatable({ camera = camera, aspect = camera.Aspect, wantedSize = camera.OrthographicSize }, Viewpoint)
end

function Viewpoint:groundAt(pixel)
    return self.camera:ScreenToWorldPoint(Engine.Vector3(pixel.X, pixel.Y, 0))
end

--- Moves the camera so that a point of the ground lies under a pixel.
function Viewpoint:pin(ground, pixel)
    local there = self:groundAt(pixel)
    Map.MoveCameraDeltaPos(ground.X - there.X, ground.Y - there.Y)
end

function Viewpoint:pan(pointer, isOverMap)
    if Input.GetMouseButtonDown(LEFT) and isOverMap then
        self.heldAt = pointer
        Vurn.Log.Info("The map is held.")
    end
    if not self.heldAt then
        return
    end

    self:pin(self:groundAt(self.heldAt), pointer)
    self.heldAt = pointer
    if not Input.GetMouseButton(LEFT) then
        self.heldAt = nil
        Vurn.Log.Info("The map is let go.")
    end
end

function Viewpoint:zoom(deltaTime)
    local gap = self.wantedSize - self.camera.OrthographicSize
    local size = self.wantedSize - gap * math.exp(-ZOOM_RATE * deltaTime)
    local hasArrived = math.abs(self.wantedSize - size) < 0.005
    if hasArrived then
        size = self.wantedSize
    end

    local ground = self:groundAt(self.zoomAt)
    Map.SetCameraOrthSize(size)
    self:pin(ground, self.zoomAt)

    -- Notches beyond the widest view are forgotten, or the way back in would have to undo them first.
    if hasArrived or self.camera.OrthographicSize < size - 0.001 then
        self.wantedSize = self.camera.OrthographicSize
        self.zoomAt = nil
    end
end

function Viewpoint:tick(deltaTime)
    local pointer = Input.MousePosition
    local isOverMap = not Engine.Stage.IsPointerOverInterface
    self:pan(pointer, isOverMap)

    local notches = Input.MouseScrollDelta.Y
    if notches ~= 0 and isOverMap then
        self.wantedSize = math.max(CLOSEST, self.wantedSize * ZOOM_STEP ^ -notches)
        self.zoomAt = pointer
    end
    if self.zoomAt then
        self:zoom(deltaTime)
    end

    -- The map measures the view only when it is told to change it. Showing the level anew fills a window of another shape.
    if self.camera.Aspect ~= self.aspect then
        self.aspect = self.camera.Aspect
        local size = self.camera.OrthographicSize
        Map.ShowLod(Map.GetShowLod())
        Map.SetCameraOrthSize(size)
    end
end

return Viewpoint
