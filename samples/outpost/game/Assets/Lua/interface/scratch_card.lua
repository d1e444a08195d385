-- The scratch card. The server decides the prize, and pays it when enough of the foil is gone.
local Dialog = require "interface.dialog"
local Server = require "core.server"
local Sounds = require "core.sounds"
local Views = require "core.views"

local COIN_RADIUS = 40
local SHARE_TO_WIN = 0.5

local ScratchCard = {}

local function win(window)
    Server.request("ClaimCard", {})
    Sounds.play("prize")
    window:setPage("stage", "won"):play("win")
    Vurn.Log.Info("The card is scratched.")
end

local function deal(window)
    Server.request("DrawCard", {}, function(prize)
        if not window.scope.isOpen then
            return
        elseif not prize then
            return deal(window)
        end

        local variables = { amount = Views.number(prize.amount), resource = Views.text("Hud/" .. prize.resource) }
        window:find("prize"):setPicture("Hud/" .. prize.resource):find("title"):setText(Views.text("Hud/prize"), variables)
        window:setPage("stage", "scratching")
        window:find("foil"):scratchOff(COIN_RADIUS, SHARE_TO_WIN, function() win(window) end)
        Vurn.Log.Info("A card is dealt.")
    end)
end

function ScratchCard.open(scope)
    Dialog.open(scope, "Hud/ScratchCard", function(window, close)
        window:find("collect"):onClick(close)
        deal(window)
    end)
end

return ScratchCard
