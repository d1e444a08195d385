-- The connection to the game server. A message goes by its name in Assets/Proto, and is a plain table.
local guarded = require "core.guarded"
local pb = require "protobuf.c"
local Timers = require "core.timers"

local RETRY_SECONDS = 3

local config = Vurn.GameEntry.GetComponent("ConfigComponent")
local net = Vurn.GameEntry.GetComponent("NetComponent")

local Server = {}

local socket         -- the id, from connecting until the end is reported
local isOpen = false
local outbox = {}    -- what was sent while there was no connection
local awaited = {}   -- request id -> the function that takes the reply
local listeners = {} -- message name -> those who listen for such news
local lastRequestId = 0

pb.load(net:LoadProtoData("outpost.pb"))

local function transmit(letter)
    local requestId = 0
    if letter.onReply then
        lastRequestId = lastRequestId + 1
        requestId = lastRequestId
        awaited[requestId] = letter.onReply
    end
    net:SocketSend(socket, pb.encode("outpost.Envelope", { type = letter.name, body = letter.body, request_id = requestId }))
end

local function receive(bytes)
    local envelope = pb.decode("outpost.Envelope", bytes)
    local message = pb.decode("outpost." .. envelope.type, envelope.body)
    local onReply = awaited[envelope.request_id]
    if onReply then
        awaited[envelope.request_id] = nil
        onReply(message)
        return
    end

    for _, listener in ipairs(listeners[envelope.type] or {}) do
        if listener.scope.isOpen then
            listener.onMessage(message)
        end
    end
end

--- Connects, and does so again whenever the connection is lost. What onOpen sends goes before anything that has waited.
function Server.connect(onOpen)
    local function onEnd(_, _, reason)
        local unanswered = awaited
        socket, isOpen, awaited = nil, false, {}
        Timers.after(RETRY_SECONDS, function() Server.connect(onOpen) end)
        for _, onReply in pairs(unanswered) do
            guarded(onReply, nil, reason)
        end
    end

    socket = net:CreateTcpSocket()
    net:AddSocketCloseEvent(socket, onEnd)
    net:AddSocketErrorEvent(socket, onEnd)
    net:AddSocketOpenEvent(socket, function()
        isOpen = true
        onOpen()
        for _, letter in ipairs(outbox) do
            transmit(letter)
        end
        outbox = {}
    end)
    net:AddSocketReceiveEvent(socket, function(_, messages)
        for _, bytes in ipairs(messages) do
            guarded(receive, bytes)
        end
    end)

    local port = tonumber(config:LoadGameConfig("Server.txt", "Server", "Port"))
    net:SocketConnect(socket, config:LoadGameConfig("Server.txt", "Server", "Address"), port)
end

function Server.disconnect()
    if socket then
        net:SocketDestroy(socket)
        socket, isOpen = nil, false
    end
end

--- Sends a message as soon as there is a connection. onReply, if given, gets the reply, or nil and the reason if the
--- connection is lost first; a screen should see that its scope is still open.
function Server.request(name, message, onReply)
    local letter = { name = name, body = pb.encode("outpost." .. name, message), onReply = onReply }
    if isOpen then
        transmit(letter)
    else
        table.insert(outbox, letter)
    end
end

--- Calls onMessage(message) for each such message that the server sends unasked, while the scope is open.
function Server.listen(scope, name, onMessage)
    -- A new list, without the listeners that are done: the old one may be being walked.
    local current = {}
    for _, listener in ipairs(listeners[name] or {}) do
        if listener.scope.isOpen then
            table.insert(current, listener)
        end
    end
    table.insert(current, { scope = scope, onMessage = onMessage })
    listeners[name] = current
end

return Server
