-- What holds for this whole visit, whichever screen is shown.
local Save = require "core.save"
local Server = require "core.server"

local Session = {
    playerName = "Ranger",
    visits = 0,     -- this one included
    greeting = nil, -- the server's; nil until it has answered
}

local function sayHello()
    Server.request("Hello", { name = Session.playerName, visits = Session.visits }, function(welcome)
        if welcome then
            Session.greeting = welcome.greeting
            Vurn.Log.Info("The server says: {0}", welcome.greeting)
        end
    end)
end

function Session.start()
    Session.visits = Save.get("visits", 0) + 1
    Save.set("visits", Session.visits)
    Vurn.Log.Info("This is visit {0}.", Session.visits)

    Server.connect(sayHello)
end

return Session
