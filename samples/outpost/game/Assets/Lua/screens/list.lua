-- Every screen, with the key that leads to it from anywhere. The game starts on the first.
-- Function keys from F5 on, since letters and digits are for typing and steering.
-- The HUD has a button for each, with the picture and the text "screen_NAME" of its package.
local Key = Engine.KeyCode

return {
    { name = "title", key = Key.F5 },
    { name = "town", key = Key.F6 },
    { name = "kingdom", key = Key.F7 },
    { name = "battlefield", key = Key.F8 },
    { name = "battle", key = Key.F9 },
    { name = "lookout", key = Key.F12 },
}
