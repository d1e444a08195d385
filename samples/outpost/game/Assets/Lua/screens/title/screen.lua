-- The first screen: the frontier at dusk, with the menu, the server's greeting and the count of visits.
local Channel = require "core.channel"
local Landscape = require "screens.title.landscape"
local Screens = require "core.screens"
local Session = require "session"
local SettingsDialog = require "interface.settings_dialog"
local Views = require "core.views"

local Title = {}

local function bindLogIn(view)
    local isWaiting = false
    view:find("logIn"):onClick(function()
        if isWaiting then
            return
        end

        isWaiting = true
        view:find("greeting"):setText(Views.text("Title/loggingIn"))
        Channel.logIn(view.scope, function(isLoggedIn)
            isWaiting = false
            view:find("greeting"):setText(Views.text(isLoggedIn and "Title/loggedIn" or "Title/noLogIn"))
        end)
    end)
end

local function bind(view, scope)
    local function showGreeting()
        view:find("greeting"):setText(Session.greeting or Views.text("Title/hailing"))
    end

    view.scope:listen(Session.greeted, showGreeting)
    showGreeting()
    view:find("visit"):setVariables({ count = tostring(Session.visits) })
    view:find("menu/play"):onClick(function() Screens.show("town") end)
    view:find("menu/settings"):onClick(function() SettingsDialog.open(scope) end)
    bindLogIn(view)
end

function Title:enter(scope, ready)
    Landscape.load(scope, function(landscape)
        self.landscape = landscape
        Views.show(scope, "Title/Title", function(view) bind(view, scope) end, ready)
    end)
end

function Title:tick(deltaTime)
    self.landscape:tick(deltaTime)
end

return Title
