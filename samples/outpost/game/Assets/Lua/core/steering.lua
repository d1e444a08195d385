-- Which way the player steers with WASD or the arrows: right and up, each -1, 0 or 1. Nothing while a text field is typed in.
local Key = Engine.KeyCode

local function isHeld(letter, arrow)
    return (Engine.Input.GetKey(letter) or Engine.Input.GetKey(arrow)) and 1 or 0
end

return function()
    if Engine.Stage.IsTyping then
        return 0, 0
    end
    return isHeld(Key.D, Key.RightArrow) - isHeld(Key.A, Key.LeftArrow), isHeld(Key.W, Key.UpArrow) - isHeld(Key.S, Key.DownArrow)
end
