-- Loads assets, scenes and interface packages for a scope (core.scope), which gives them back. A load that fails, as a
-- download may, is tried again while the scope is open; once it has closed, no callback runs.
local Scope = require "core.scope"
local Timers = require "core.timers"

local RETRY_SECONDS = 3

local resources = Vurn.GameEntry.GetComponent("ResourceComponent")
local scenes = Vurn.GameEntry.GetComponent("SceneComponent")
local ui = Vurn.GameEntry.GetComponent("UIComponent")

local Assets = {}

local changingScenes = 0

-- Each request's user data is the function that takes its result. Requests from elsewhere carry something else.
local function answer(receiver, ...)
    if type(receiver) == "function" then
        receiver(...)
    end
end

resources.LoadAssetFromLuaSuccess:Add(function(_, args) answer(args.UserData, args.Asset) end)
resources.LoadAssetFromLuaFailure:Add(function(_, args) answer(args.UserData, nil, args.ErrorMessage) end)
scenes.LoadSceneSuccess:Add(function(_, args) answer(args.UsetData, true) end)
scenes.LoadSceneFailure:Add(function(_, args) answer(args.UserData, nil, args.ErrorMessage) end)
scenes.UnloadSceneSuccess:Add(function(_, args) answer(args.UserData) end)
scenes.UnloadSceneFailure:Add(function(_, args) answer(args.UserData) end)
ui.LoadUIPackageSuccess:Add(function(_, args) answer(args.UserData, args.UIPackage) end)
ui.LoadUIPackageFailure:Add(function(_, args) answer(args.UserData, nil, args.ErrorMessage) end)

local function acquire(scope, path, request, release, onLoaded)
    if not scope.isOpen then
        return
    end

    request(path, function(result, problem)
        if not result then
            Vurn.Log.Warning("{0} did not load: {1}", path, problem)
            Timers.after(RETRY_SECONDS, function() acquire(scope, path, request, release, onLoaded) end)
            return
        end

        scope:defer(function() release(path) end)
        if scope.isOpen then
            onLoaded(result)
        end
    end)
end

local function requestAsset(path, receiver)
    resources:LoadAssetFromLua(path, 0, receiver)
end

local function releaseAsset(path)
    resources:UnloadAsset(path)
end

local function requestScene(path, receiver)
    changingScenes = changingScenes + 1
    scenes:LoadScene(path, 0, function(...)
        changingScenes = changingScenes - 1
        receiver(...)
    end)
end

local function releaseScene(path)
    changingScenes = changingScenes + 1
    scenes:UnloadScene(path, function() changingScenes = changingScenes - 1 end)
end

local function requestPackage(path, receiver)
    ui:AddPackageAsync(path, receiver)
end

local function releasePackage(path)
    ui:RemovePackage(path)
end

--- Calls onLoaded(asset).
function Assets.load(scope, path, onLoaded)
    acquire(scope, path, requestAsset, releaseAsset, onLoaded)
end

--- Loads a table of paths, and calls onLoaded(assets) once all have come, with each asset under its path's key.
function Assets.loadAll(scope, paths, onLoaded)
    -- Counted first, since an asset that is already loaded comes at once.
    local assets, missing = {}, 0
    for _ in pairs(paths) do
        missing = missing + 1
    end
    for key, path in pairs(paths) do
        Assets.load(scope, path, function(asset)
            assets[key] = asset
            missing = missing - 1
            if missing == 0 then
                onLoaded(assets)
            end
        end)
    end
end

--- Calls onReady(object) with a clone of the template, which is destroyed with the scope.
function Assets.instantiate(scope, path, parent, onReady)
    Assets.load(scope, path, function(template)
        local object = Engine.GameObject.Instantiate(template, parent)
        scope:defer(function() Engine.EngineObject.Destroy(object) end)
        onReady(object)
    end)
end

--- Calls onLoaded() when the scene has become the active one.
function Assets.loadScene(scope, path, onLoaded)
    acquire(scope, path, requestScene, releaseScene, onLoaded)
end

--- Calls onLoaded(package) when the interface package of that name, and those that it builds on, can be used.
function Assets.loadPackage(scope, name, onLoaded)
    acquire(scope, ("Assets/Resources/FairyGui/%s/%s_fui.bytes"):format(name, name), requestPackage, releasePackage, onLoaded)
end

--- Loads the active scene's map, given as { load, reset, succeeded, failed }: two functions and two events. Calls onLoaded().
function Assets.loadMap(scope, name, map, onLoaded)
    local function request(_, receiver)
        local waiting = Scope.new()
        local function finish(...)
            changingScenes = changingScenes - 1
            waiting:close()
            receiver(...)
        end

        waiting:listen(map.succeeded, function() finish(true) end)
        waiting:listen(map.failed, function()
            map.reset()
            finish(nil, "see the error above")
        end)
        changingScenes = changingScenes + 1
        map.load()
    end

    acquire(scope, name, request, map.reset, onLoaded)
end

--- Whether a scene is on its way in or out, or its map is loading.
function Assets.isChangingScenes()
    return changingScenes > 0
end

return Assets
