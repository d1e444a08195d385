-- The HUD's chat box.
local Server = require "core.server"
local Session = require "session"
local Settings = require "settings"
local Views = require "core.views"

local Chat = {}

-- Markup comes only from the game's own texts. What a player wrote goes in as a variable, and so is shown as it was typed.
local function fillLine(row, index)
    local line = Session.chat[index]
    local text = Views.text(line.notice == "" and "Hud/line" or "Hud/notice_" .. line.notice)
    row:setText(text, { sender = line.sender, text = line.text })
end

-- Lines differ in height, as they wrap. Scrolled to the end, the list is as high as the last lines that fit whole into
-- its room, and stands on the room's bottom, so that the top line is never cut in half.
local function fitToEnd(lines, room)
    local gap, height, index = lines:lineGap(), 0, #Session.chat
    while index >= 1 do
        local _, _, _, lineHeight = lines:item(index):rect()
        local withLine = height == 0 and lineHeight or height + gap + lineHeight
        if withLine > room.height then
            break
        end
        height, index = withLine, index - 1
    end
    if index < 1 or height == 0 then
        height = room.height
    end
    lines:setRect(room.x, room.y + room.height - height, room.width, height)
end

--- links has a function for each address that a notice may link to.
function Chat.bind(box, links)
    local lines = box:find("lines"):setRenderer(fillLine)
    local input = box:find("input")
    local room = {}
    room.x, room.y, room.width, room.height = lines:rect()

    local function showLines(toEnd)
        lines:setCount(#Session.chat)
        if toEnd then
            fitToEnd(lines, room)
            lines:scrollTo(#Session.chat)
        end
    end

    local function send()
        Server.request("Say", { text = input:getText() })
        input:setText("")
        showLines(true)
    end

    local function showOrHide()
        box:setVisible(Settings.get("showChat"))
    end

    input:on("onSubmit", send)
    box:find("send"):onClick(send)
    lines:on("onClickLink", function(context) links[context.Data]() end)

    -- Whoever has scrolled back to read is left there.
    box.scope:listen(Session.chatChanged, function() showLines(lines:isScrolledToEnd()) end)
    box.scope:listen(Settings.changed, showOrHide)
    showLines(true)
    showOrHide()
end

return Chat
