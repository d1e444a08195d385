-- What the player sees of the battle: a camera that follows the hero and stops at the walls, a drag that looks around and a
-- wheel (or a pinch) that zooms; the fog, which the hero clears as he goes; the mini-map; and the tree crowns, which fade
-- while he walks under them.
local FIELD_WIDTH, FIELD_HEIGHT = 80, 48 -- around the origin, between the walls; a cell of the fog is a unit
local REVEAL = 15                        -- cells across that the fog's stamp clears, as wide as its picture
local NEAREST, FARTHEST = 5, 16          -- the camera's sizes, half the height that it sees
local MAP_PIXELS_X, MAP_PIXELS_Y = 400, 240
local MAP_EVERY = 10                     -- frames between two pictures of the mini-map, each the whole field drawn anew
local CROWN_ALPHA = 0.3                  -- of a crown over the hero
local FADE_RATE = 6                      -- a second

local Object, Util = Vurn.FGUIGObjectEx, Vurn.FairyGUIUtil
local Vector2, Vector3 = Engine.Vector2, Engine.Vector3

local Sight = {}
Sight.__index = Sight

--- sightTemplate holds the two fogs; the trees are the scene's, under "/Trees".
function Sight.new(scope, battle, sightTemplate)
    local camera = Engine.GameObject.Find("/Rig/Main Camera"):GetComponent(Engine.Camera)
    local self = setmetatable({ battle = battle, camera = camera, frame = 0, crownAlpha = 1, isUnderCrown = false, trees = {} }, Sight)

    local holder = Engine.GameObject.Instantiate(sightTemplate)
    scope:defer(function() Engine.EngineObject.Destroy(holder) end)
    self.fog = holder:GetComponent(Vurn.KaStageMapFogRenderTarget)
    self.fog:Reset()
    self.mapHandle = Util.AddKaMap2DFogRenderTarget(holder:GetComponent(Vurn.KaMap2DFogRenderTarget))
    scope:defer(function() Util.RemoveKaMap2DFogRenderTarget(self.mapHandle) end)

    -- Films the whole field for the mini-map, on demand.
    local mapCamera = Engine.GameObject("MiniMapCamera")
    scope:defer(function() Engine.EngineObject.Destroy(mapCamera) end)
    mapCamera.Transform.Position = Vector3(0, 0, -100)
    self.mapCamera = mapCamera:AddComponent(Engine.Camera)
    self.mapCamera.OrthographicSize = FIELD_HEIGHT / 2
    self.mapCamera.BackgroundColor = Engine.Color(0.07, 0.06, 0.13, 1)
    self.mapCamera.TargetTexture = Engine.RenderTexture(MAP_PIXELS_X, MAP_PIXELS_Y)
    self.mapCamera.Enabled = false
    scope:defer(function() Engine.EngineObject.Destroy(self.mapCamera.TargetTexture) end)

    -- The ground's chunks that the main camera's culling has hidden are shown to the mini-map's camera alone.
    self.chunks = {}
    local ground = Engine.GameObject.Find("/Ground").Transform
    for index = 0, ground.ChildCount - 1 do
        local chunk = ground:GetChild(index).GameObject
        if chunk.Name:find("^Chunk_") then
            table.insert(self.chunks, chunk)
        end
    end

    local trees = Engine.GameObject.Find("/Trees").Transform
    for index = 0, trees.ChildCount - 1 do
        local at = trees:GetChild(index).Position
        table.insert(self.trees, { x = at.X, y = at.Y })
    end
    scope:defer(function() Vurn.RoGameUtil.SetTransparentLayerAlpha1(1) end)
    return self
end

--- Shows the fogs in the view's images, anew after a change of language.
function Sight:bind(view)
    self.view = view
    self.fogImage = view:find("fog")
    self.fog:BindMaterialToImageWidgetId(self.fogImage.uid)
    Util.KaMap2DFogRenderTarget_BindMaterialToMiniMapImage(self.mapHandle, view:find("map/picture").uid)
    self.field = view:find("field")
end

--- Follows the hero within the walls. The camera measures its view once, so it is made anew for each size.
function Sight:follow(hero)
    self.hero = hero
    local object = self.camera.GameObject
    if self.walkCamera then
        Engine.EngineObject.Destroy(self.walkCamera)
        for _, wall in ipairs(object:GetComponents(Engine.BoxCollider2D)) do
            Engine.EngineObject.Destroy(wall)
        end
    end
    self.walkCamera = object:AddComponent(Vurn.Map2DWalkCameraComponent)
    self.walkCamera:BoundTarget(hero.object.Transform, Vector2(0, 0))
    self.walkCamera:SetMapSize(FIELD_WIDTH, FIELD_HEIGHT)
end

function Sight:clampToField(x, y)
    local halfHeight = self.camera.OrthographicSize
    local halfWidth = halfHeight * self.camera.Aspect
    local reachX = math.max(FIELD_WIDTH / 2 - halfWidth, 0)
    local reachY = math.max(FIELD_HEIGHT / 2 - halfHeight, 0)
    return math.max(-reachX, math.min(reachX, x)), math.max(-reachY, math.min(reachY, y))
end

-- The gestures' functions, called on the sight as methods.

function Sight:OnBegin()
    local at = self.camera.Transform.Position
    self.panFrom = { x = at.X, y = at.Y }
end

--- From where the finger went down, in the field's units, whose y runs down.
function Sight:OnMove(_, x, y)
    if not self.panFrom then
        return
    end
    local _, height = Object.GetContentSize(self.field.uid)
    local unitsPerPoint = 2 * self.camera.OrthographicSize / height
    local toX, toY = self:clampToField(self.panFrom.x - x * unitsPerPoint, self.panFrom.y + y * unitsPerPoint)
    self.camera.Transform.Position = Vector3(toX, toY, self.camera.Transform.Position.Z)
    self.hasPanned = true
end

function Sight:OnEnd()
    if self.panFrom and self.hasPanned then
        local at = self.camera.Transform.Position
        Vurn.Log.Info("The view is moved to {0}, {1}.", string.format("%.1f", at.X), string.format("%.1f", at.Y))
    end
    self.panFrom = nil
end

--- A growing pinch, or the wheel turned away, comes nearer. The view goes back to the hero with his next step.
function Sight:OnPinchAction(_, delta)
    local size = math.max(NEAREST, math.min(FARTHEST, self.camera.OrthographicSize / (1 + delta)))
    if size ~= self.camera.OrthographicSize then
        self.camera.OrthographicSize = size
        self:follow(self.hero)
        Vurn.Log.Info("The view is zoomed to {0} units high.", string.format("%.1f", 2 * size))
    end
end

--- Whether a click is a click, and not the end of a drag.
function Sight:isDragging()
    return self.hasPanned and true or false
end

--- Lays the fog over the field where the camera shows it, clears it around the hero, and films the mini-map.
function Sight:tick(deltaTime)
    if not self.panFrom then
        self.hasPanned = false
    end
    local cameraId = self.camera.GameObject.InstanceId
    local left, top = Object.WorldToLocalPosition(self.view.uid, -FIELD_WIDTH / 2, FIELD_HEIGHT / 2, 0, cameraId)
    local right, bottom = Object.WorldToLocalPosition(self.view.uid, FIELD_WIDTH / 2, -FIELD_HEIGHT / 2, 0, cameraId)
    Object.SetWidgetRect(self.fogImage.uid, left, top, right - left, bottom - top)

    local x, y = self.battle.hero:position()
    local column, row = math.floor(x + FIELD_WIDTH / 2), math.floor(FIELD_HEIGHT / 2 - y)
    if column ~= self.column or row ~= self.row then
        self.column, self.row = column, row
        self:reveal(column, row)
    end

    self.frame = self.frame + 1
    if self.frame % MAP_EVERY == 1 then
        self:filmField()
    end
    self:fadeCrowns(x, y, deltaTime)
end

--- Films the whole ground for the mini-map, and gives the culled chunks back to the culling as it left them.
function Sight:filmField()
    local hidden = {}
    for _, chunk in ipairs(self.chunks) do
        if not chunk.ActiveSelf then
            chunk:SetActive(true)
            table.insert(hidden, chunk)
        end
    end
    self.mapCamera:Render()
    for _, chunk in ipairs(hidden) do
        chunk:SetActive(false)
    end
end

--- Clears the fog around a cell, counted from the top left: the stamp's corner goes on a cell of the saved bits.
function Sight:reveal(column, row)
    local half = (REVEAL - 1) // 2
    local cornerX = math.max(0, math.min(FIELD_WIDTH - REVEAL, column - half))
    local cornerY = math.max(0, math.min(FIELD_HEIGHT - REVEAL, row - half))
    local cell = cornerX + cornerY * FIELD_WIDTH
    local bits = {}
    for word = 1, cell // 32 do
        bits[word] = 0
    end
    table.insert(bits, 1 << (cell % 32))
    self.fog:SetFogBitData(32, bits)
end

--- A crown hangs above its tree's foot, from one and a half to nearly five units up, and covers a hero of two units below it.
function Sight:fadeCrowns(x, y, deltaTime)
    local isUnder = false
    for _, tree in ipairs(self.trees) do
        if math.abs(x - tree.x) < 2.2 and y > tree.y - 1 and y < tree.y + 4.5 then
            isUnder = true
            break
        end
    end
    if isUnder ~= self.isUnderCrown then
        self.isUnderCrown = isUnder
        Vurn.Log.Info(isUnder and "The hero walks under a tree." or "The hero leaves the trees.")
    end

    local wanted = isUnder and CROWN_ALPHA or 1
    if self.crownAlpha ~= wanted then
        local step = FADE_RATE * deltaTime * (1 - CROWN_ALPHA)
        self.crownAlpha = wanted < self.crownAlpha and math.max(wanted, self.crownAlpha - step) or math.min(wanted, self.crownAlpha + step)
        Vurn.RoGameUtil.SetTransparentLayerAlpha1(self.crownAlpha)
    end
end

return Sight
