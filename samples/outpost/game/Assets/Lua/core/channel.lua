-- The player's account with the channel that distributes the game.
local Scope = require "core.scope"

local Channel = {}

local isInitialised = false

local function isSuccess(json)
    return json:find('^{"isSuccess":true') ~= nil
end

--- Calls onDone(isLoggedIn) once, unless the owner's scope closes first. The SDK is started when it is first needed.
function Channel.logIn(owner, onDone)
    local sdk = Vurn.GameEntry.GetComponent("SDKComponent"):GetSDK("Quick")
    local attempt = Scope.new()
    owner:defer(function() attempt:close() end)

    local function finish(isLoggedIn)
        attempt:close()
        Vurn.Log.Info(isLoggedIn and "Logged in with the channel." or "The channel's login failed.")
        onDone(isLoggedIn)
    end

    attempt:listen(sdk.QuickSDKLoginResult, function(json) finish(isSuccess(json)) end)
    if isInitialised then
        return sdk:Login()
    end

    attempt:listen(sdk.QuickSDKInitResult, function(json)
        isInitialised = isSuccess(json)
        if isInitialised then
            sdk:Login()
        else
            finish(false)
        end
    end)
    sdk:InitQuickSDK()
end

return Channel
