-- F1 shows and hides the log viewer, and F2 the memory profiler.
local DebugWindows = {}

local windows = {
    { key = Engine.KeyCode.F1, name = "LogWindow", open = Vurn.UnityUtil.OpenLogWindow },
    { key = Engine.KeyCode.F2, name = "DebugTool", open = Vurn.UnityUtil.AddVurnPubProfiler },
}

--- Opening twice would give two windows, so the first is kept and hidden.
local function toggle(window)
    if window.object then
        window.object:SetActive(not window.object.ActiveSelf)
    else
        window.open()
        window.object = Engine.GameObject.Find(window.name)
    end
end

--- Makes the collector, so that the viewer has the messages from before it was opened.
function DebugWindows.start()
    local _ = Vurn.LogManager.Instance
end

function DebugWindows.tick()
    for _, window in ipairs(windows) do
        if Engine.Input.GetKeyDown(window.key) then
            toggle(window)
        end
    end
end

return DebugWindows
