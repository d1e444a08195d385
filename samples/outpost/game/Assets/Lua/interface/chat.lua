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

--- links has a function for each address that a notice may link to.
function Chat.bind(box, links)
    local lines = box:find("lines"):setRenderer(fillLine)
    local input = box:find("input")

    local function showLines(toEnd)
        lines:setCount(#Session.chat)
        if toEnd then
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
