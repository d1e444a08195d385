-- Shows the components of the packages in Assets/Resources/FairyGui over the whole window, in the player's language.
local Assets = require "core.assets"
local Scope = require "core.scope"
local Signal = require "core.signal"
local Widget = require "core.widget"

-- The window always has room for this many design units, and has more in one direction.
local LEAST_WIDTH, LEAST_HEIGHT = 1200, 1080

local ui = Vurn.GameEntry.GetComponent("UIComponent")
local localize = Vurn.GameEntry.GetComponent("LocalizeComponent")

local Views = { languageChanged = Signal.new() }

local packages = {} -- by name

Engine.Stage.Current:SetDesignSize(LEAST_WIDTH, LEAST_HEIGHT)

-- Every atlas comes with its package, so that no view is ever seen without its pictures.
ui:SetPreloadAtlasTailNames({ "_atlas", "_own" })

--- Calls build(scope) once the package has loaded, and again after each change of language, since widgets take their
--- texts as they are made. That scope lasts until then, or until the given one closes.
function Views.keep(scope, packageName, build)
    Assets.loadPackage(scope, packageName, function(package)
        packages[packageName] = package

        local current = Scope.new()
        scope:defer(function() current:close() end)
        scope:listen(Views.languageChanged, function()
            current:close()
            current = Scope.new()
            build(current)
        end)
        build(current)
    end)
end

--- Shows a component such as "Hud/Hud" while the scope is open. bind(view) fills it and handles its events, for view.scope;
--- it runs again on a new view after a change of language. onShown() is called once, as the transition "enter" begins.
function Views.show(scope, item, bind, onShown)
    local isFirst = true
    Views.keep(scope, item:match("[^/]+"), function(viewScope)
        local view = Widget.create(viewScope, item):fillScreen()
        bind(view)
        if isFirst then
            isFirst = false
            view:play("enter")
            onShown()
        end
    end)
end

--- A text of a package that is on show, such as "Hud/send".
function Views.text(name)
    local packageName, key = name:match("(.+)/(.+)")
    return packages[packageName]:GetString(key) or name
end

--- "1,234,567"
function Views.number(number)
    return (("%d"):format(number):reverse():gsub("%d%d%d", "%0,"):reverse():gsub("^,", ""))
end

--- The packages' own texts are English; another language has its file in Assets/Resources/Localization.
function Views.setLanguage(language)
    local region = language == "en" and "" or language
    if region == (localize:GetRegion() or "") then
        return
    end

    localize:SetLocalization(region, function(isSuccess)
        if isSuccess then
            Views.languageChanged:raise()
            Vurn.Log.Info("The language is now {0}.", language)
        end
    end)
end

return Views
