-- The gate in the palisade. The map's file leaves the gateway free; while the gate is closed, its footprint blocks it.
local SWING_SECONDS = 0.35
local OPEN_WIDTH = 0.14 -- of a leaf that is seen from its edge

local map = Vurn.GameEntry.GetComponent("Map2DComponent")

local Gate = {}
Gate.__index = Gate

--- It starts out closed.
function Gate.new(transform)
    local self = setmetatable({ object = transform.GameObject, isOpen = false, openness = 0 }, Gate)
    self.left, self.right = transform:Find("Left"), transform:Find("Right")
    self.arch = transform:GetComponent(Engine.SpriteRenderer)
    self.width = transform:GetComponent(Vurn.Map2DDynamicGridsComponent).GridWidth

    -- The footprint is anchored at its left cell, where the left leaf hangs.
    self.x, self.y = map:GetGridPosByPos(self.left.Position.X + 0.5, self.left.Position.Y + 0.5)
    map:AddDynamicGridsGameObject(self.x, self.y, self.object)
    return self
end

--- Whether a point of the world is on its picture.
function Gate:isAt(point)
    local bounds = self.arch.Bounds
    return point.X >= bounds.Min.X and point.X <= bounds.Max.X and point.Y >= bounds.Min.Y and point.Y <= bounds.Max.Y
end

--- Opens or closes it, unless the walker stands in the gateway. Tells whether it did.
function Gate:toggle(walker)
    if walker.CurGridY == self.y and walker.CurGridX >= self.x and walker.CurGridX < self.x + self.width then
        return false
    end

    self.isOpen = not self.isOpen
    if self.isOpen then
        map:RemoveDynamicGridsGameObject(self.x, self.y, self.object)
    else
        map:AddDynamicGridsGameObject(self.x, self.y, self.object)
    end
    Vurn.Log.Info("The gate {0}.", self.isOpen and "opens" or "closes")
    return true
end

function Gate:tick(deltaTime)
    local change = (self.isOpen and 1 or -1) * deltaTime / SWING_SECONDS
    self.openness = math.max(0, math.min(self.openness + change, 1))

    local width = math.max(OPEN_WIDTH, math.cos(self.openness * math.pi / 2))
    self.left.LocalScale = Engine.Vector3(width, 1, 1)
    self.right.LocalScale = Engine.Vector3(-width, 1, 1)
end

return Gate
