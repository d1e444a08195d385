-- The ranking: thousands of rows, of which only those in view have widgets, and only their pages are asked of the server.
local Dialog = require "interface.dialog"
local Server = require "core.server"
local Views = require "core.views"

local PAGE_SIZE = 50
local MEDALS = 3
local ROWS_ABOVE_OWN = 4

local Ranking = {}

local function fillRow(row, rank, entry, ownRank)
    local hasMedal = rank <= MEDALS
    row:setPage("kind", hasMedal and "leader" or rank == ownRank and "own" or "rival")
    row:find("medal"):setPicture(hasMedal and "Hud/medal" .. rank or nil)
    row:find("rank"):setText(Views.number(rank))
    row:find("name"):setText(entry and entry.name or "...")
    row:find("alliance"):setText(entry and entry.alliance or "")
    row:find("power"):setText(entry and Views.number(entry.power) or "")
end

local function bind(window)
    local rows = window:find("rows")
    local entries = {} -- by rank
    local isAsked = {} -- by a page's first rank
    local ownRank

    local function askForPageOf(rank)
        local first = rank - (rank - 1) % PAGE_SIZE
        if isAsked[first] or not window.scope.isOpen then
            return
        end

        isAsked[first] = true
        Server.request("GetRanking", { first = first, count = PAGE_SIZE }, function(page)
            if not page then
                -- The connection was lost. A new request waits for the next one.
                isAsked[first] = nil
                askForPageOf(first)
            elseif window.scope.isOpen then
                for _, entry in ipairs(page.entries) do
                    entries[entry.rank] = entry
                end
                ownRank = page.own.rank
                rows:setCount(page.total)
                Vurn.Log.Info("The ranking has its page from rank {0}.", first)
            end
        end)
    end

    rows:setRenderer(function(row, rank)
        fillRow(row, rank, entries[rank], ownRank)
        askForPageOf(rank)
    end)
    window:find("top"):onClick(function() rows:scrollTo(1) end)
    window:find("findMe"):onClick(function() rows:scrollTo(math.max((ownRank or 1) - ROWS_ABOVE_OWN, 1)) end)
    askForPageOf(1)
end

function Ranking.open(scope)
    Dialog.open(scope, "Hud/Ranking", bind)
end

return Ranking
