-- Picking a building: each has a box collider over its picture, on a layer of their own.
local LAYER = 8
local REACH = 200 -- beyond the furthest, whose depth is its y

local map = Vurn.GameEntry.GetComponent("Map2DComponent")

local Buildings = {}

--- The foremost building at a point of the screen, as its name and the cell before the middle of its front; or nil.
function Buildings.pick(camera, pointer)
    local collider = Vurn.UnityUtil.CameraScreenPointRaycast(camera, pointer.X, pointer.Y, REACH, 1 << LAYER)
    if not collider then
        return nil
    end

    local foot = collider.Transform.Position
    local frontX, frontY = map:GetGridPosByPos(foot.X + 0.25, foot.Y - 0.5)
    return { name = collider.Name, frontX = frontX, frontY = frontY }
end

return Buildings
