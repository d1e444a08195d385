-- What holds for this whole visit, whichever screen is shown.
local Save = require "core.save"
local Scope = require "core.scope"
local Server = require "core.server"
local Settings = require "settings"
local Signal = require "core.signal"
local Sounds = require "core.sounds"
local Views = require "core.views"

local KEPT_CHAT_LINES = 50

local Session = {
    playerName = "Ranger",
    visits = 0,     -- this one included
    greeting = nil, -- the server's; nil until it has answered
    stores = nil,   -- the amounts by resource; nil until then too
    chat = {},      -- the last ChatLine messages, the oldest first

    greeted = Signal.new(),
    storesChanged = Signal.new(),
    chatChanged = Signal.new(),
}

--- A request that is lost with the connection needs no care: all of these are made again on the next one.
local function ask(name, message, onReply)
    Server.request(name, message, function(reply)
        if reply then
            onReply(reply)
        end
    end)
end

local function sayHello()
    ask("Hello", { name = Session.playerName, visits = Session.visits, language = Settings.get("language") }, function(welcome)
        Session.greeting = welcome.greeting
        Session.greeted:raise()
        Vurn.Log.Info("The server says: {0}", welcome.greeting)
    end)
end

local function takeStores(stores)
    Session.stores = stores
    Session.storesChanged:raise()
    Vurn.Log.Info(("The stores hold %d wood, %d stone, %d grain and %d gold."):format(
        stores.wood, stores.stone, stores.grain, stores.gold))
end

local function takeChatHistory(history)
    Session.chat = history.lines
    Session.chatChanged:raise()
end

local function takeChatLine(line)
    table.insert(Session.chat, line)
    if #Session.chat > KEPT_CHAT_LINES then
        table.remove(Session.chat, 1)
    end
    Session.chatChanged:raise()
    Vurn.Log.Info("Chat: {0}: {1}", line.sender, line.text)
end

local function onSettingChanged(name, value)
    if name == "language" then
        Views.setLanguage(value)
        sayHello()
    end
end

function Session.start()
    Session.visits = Save.get("visits", 0) + 1
    Save.set("visits", Session.visits)
    Vurn.Log.Info("This is visit {0}.", Session.visits)

    local visit = Scope.new()
    Sounds.load(visit, { "click", "prize" })
    Views.setLanguage(Settings.get("language"))
    visit:listen(Settings.changed, onSettingChanged)

    Server.listen(visit, "Stores", takeStores)
    Server.listen(visit, "ChatLine", takeChatLine)
    Server.connect(function()
        sayHello()
        ask("GetStores", {}, takeStores)
        ask("JoinChat", {}, takeChatHistory)
    end)
end

return Session
