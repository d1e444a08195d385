-- The scene of ../game in LÖVE, as a yardstick: 10,000 sprites of one 16-pixel texture, each moved from Lua in every
-- frame, and the frames between WarmUp and WarmUp + Timed timed by the wall clock.
local Count, WarmUp, Timed = 10000, 100, 1000
local Width, Height, Side = 1280, 720, 16
local Step = 1 / 60

local xs, ys, dxs, dys = {}, {}, {}, {}
local image, screenshotPath
local frame, start = 0, 0

-- The one argument, if any, is where to write the last frame as a PNG.
function love.load(arguments)
    screenshotPath = arguments[1]
    local pixels = love.image.newImageData(Side, Side)
    pixels:mapPixel(function() return 1, 0.8, 0.2, 1 end)
    image = love.graphics.newImage(pixels)

    math.randomseed(1)
    for i = 1, Count do
        xs[i], ys[i] = math.random() * (Width - Side), math.random() * (Height - Side)
        dxs[i], dys[i] = math.random(-100, 100), math.random(-100, 100)
    end
end

function love.update()
    for i = 1, Count do
        local x, y = xs[i] + dxs[i] * Step, ys[i] + dys[i] * Step
        if x < 0 or x > Width - Side then dxs[i] = -dxs[i] end
        if y < 0 or y > Height - Side then dys[i] = -dys[i] end
        xs[i], ys[i] = x, y
    end

    frame = frame + 1
    if frame == WarmUp then
        start = love.timer.getTime()
    elseif frame == WarmUp + Timed then
        local milliseconds = (love.timer.getTime() - start) * 1000 / Timed
        print(string.format("%d sprites: %.3f ms a frame over %d frames", Count, milliseconds, Timed))
        if screenshotPath then
            love.graphics.captureScreenshot(function(picture)
                local file = assert(io.open(screenshotPath, "wb"))
                file:write(picture:encode("png"):getString())
                file:close()
            end)
        end
        love.event.quit()
    end
end

function love.draw()
    love.graphics.clear(0, 0, 0)
    local draw = love.graphics.draw
    for i = 1, Count do
        draw(image, xs[i], ys[i])
    end
end

-- LÖVE's own loop, without the millisecond's sleep that it takes after every frame: both scenes run unpaced.
function love.run()
    love.load(love.arg.parseGameArguments(arg), arg)
    love.timer.step()
    return function()
        love.event.pump()
        for name in love.event.poll() do
            if name == "quit" then
                return 0
            end
        end

        love.update(love.timer.step())
        love.graphics.origin()
        love.draw()
        love.graphics.present()
    end
end
