-- The client calls GameMain's functions; everything else in the game is a module.
local DebugWindows = require "core.debug_windows"
local Dialog = require "interface.dialog"
local Screens = require "core.screens"
local Server = require "core.server"
local Session = require "session"
local Timers = require "core.timers"

GameMain = {}

function GameMain:Init()
    DebugWindows.start()
    Session.start()
    Screens.start(require "screens.list")
end

function GameMain:Tick(deltaTime, unscaledDeltaTime)
    DebugWindows.tick()
    Dialog.tick()
    Timers.tick(unscaledDeltaTime)
    Screens.tick(deltaTime)
end

function GameMain:QuitGame()
    Server.disconnect()
    Vurn.Log.Info("Goodbye.")
end
