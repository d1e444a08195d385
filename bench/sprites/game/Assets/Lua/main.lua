-- 10,000 sprites of one 16-pixel texture, each moved from Lua in every frame. The frames between WarmUp and
-- WarmUp + Timed are timed by the wall clock, and the game quits after them. love/main.lua is the same scene.
local Count, WarmUp, Timed = 10000, 100, 1000
local Width, Height, Side = 1280, 720, 16
local Step = 1 / 60

local setPos = Vurn.UnityUtil.SetPosByInstanceID
local ids, xs, ys, dxs, dys = {}, {}, {}, {}, {}
local frame, start = 0, 0

GameMain = {}

function GameMain:Init()
    Engine.GameObject.FindObjectOfType(Vurn.FirstLoadingView):TryDestroy()

    -- A unit is a pixel, and the origin is the view's lower left corner, as in LÖVE's upper left.
    local camera = Engine.GameObject("Camera"):AddComponent(Engine.Camera)
    camera.OrthographicSize = Height / 2
    camera.Transform.Position = Engine.Vector3(Width / 2, Height / 2, -10)

    local texture = Engine.Texture2D(Side, Side)
    for x = 0, Side - 1 do
        for y = 0, Side - 1 do
            texture:SetPixel(x, y, Engine.Color(1, 0.8, 0.2, 1))
        end
    end
    texture:Apply()
    local sprite = Engine.Sprite(texture)
    sprite.PixelsPerUnit = 1
    sprite.Pivot = Engine.Vector2(0, 0)

    math.randomseed(1)
    for i = 1, Count do
        ids[i] = Vurn.UnityUtil.CreateGameObjectReturnInstanceID("Sprite", nil)
        local _, renderer = Vurn.UnityUtil.GetOrAddComponentByInstanceID(ids[i], Engine.SpriteRenderer)
        renderer.Sprite = sprite
        xs[i], ys[i] = math.random() * (Width - Side), math.random() * (Height - Side)
        dxs[i], dys[i] = math.random(-100, 100), math.random(-100, 100)
    end
end

function GameMain:Tick()
    for i = 1, Count do
        local x, y = xs[i] + dxs[i] * Step, ys[i] + dys[i] * Step
        if x < 0 or x > Width - Side then dxs[i] = -dxs[i] end
        if y < 0 or y > Height - Side then dys[i] = -dys[i] end
        xs[i], ys[i] = x, y
        setPos(ids[i], x, y, 0)
    end

    frame = frame + 1
    if frame == WarmUp then
        start = Engine.Time.RealtimeSinceStartup
    elseif frame == WarmUp + Timed then
        local milliseconds = (Engine.Time.RealtimeSinceStartup - start) * 1000 / Timed
        Vurn.Log.Info(string.format("%d sprites: %.3f ms a frame over %d frames", Count, milliseconds, Timed))
        Engine.Application.Quit()
    end
end
