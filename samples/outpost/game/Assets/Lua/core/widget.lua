-- A widget as an object. The client knows widgets only by uid, and has a class of functions for each kind: this module alone
-- calls them. Widgets come from core.views, and last as long as their scope. Setters return the widget, so calls can chain.
local Sounds = require "core.sounds"

local Util, Object, Component = Vurn.FairyGUIUtil, Vurn.FGUIGObjectEx, Vurn.FGUIGComponentEx
local Button, ComboBox, Label, List = Vurn.FGUIGButtonEx, Vurn.FGUIGComboBoxEx, Vurn.FGUIGLabelEx, Vurn.FGUIGListEx
local Loader, Slider, Text = Vurn.FGUIGLoaderEx, Vurn.FGUIGSliderEx, Vurn.FGUIGTextFieldEx

local function flag(isOn)
    return isOn and 1 or 0
end

-- By kind of widget: how it takes a text, unless as a text field does, and how a control keeps its value.
local TEXT = { ButtonWidget = Button.SetText, LabelWidget = Label.SetText }
local VALUE = {
    ButtonWidget = {
        get = function(uid) return Button.GetIsSelected(uid) == 1 end,
        set = function(uid, isOn) Button.SetIsSelected(uid, flag(isOn)) end,
    },
    ComboBoxWidget = { get = ComboBox.GetSelectedValue, set = ComboBox.SetSelectedValue },
    SliderWidget = { get = Slider.GetValue, set = Slider.SetValue },
}

local Widget = {}
Widget.__index = Widget

--- The client keeps every widget that a script has named, so each is struck off again with the scope.
local function wrap(uid, scope, known)
    if not known[uid] then
        known[uid] = setmetatable({ uid = uid, kind = Util.GetGObjectType(uid), scope = scope, known = known }, Widget)
        scope:defer(function() Util.RemoveOneGObject(uid) end)
    end
    return known[uid]
end

--- Makes a component of a loaded package, such as "Hud/Chat", which is disposed with the scope.
function Widget.create(scope, item)
    local uid = Util.CreateObjectFromURL("ui://" .. item)
    assert(uid ~= "", item .. " cannot be made.")
    local widget = wrap(uid, scope, {})
    scope:defer(function() Object.DisposeGObject(uid) end)
    return widget
end

--- The descendant at a path of names, such as "menu/play".
function Widget:find(path)
    local widget = self
    for name in path:gmatch("[^/]+") do
        local uid = Component.GetChildReturnID(widget.uid, name)
        if uid == "" then
            error(('There is no widget "%s".'):format(path), 2)
        end
        widget = wrap(uid, self.scope, self.known)
    end
    return widget
end

-- Places

function Widget:fillScreen()
    Vurn.FGUIGRootEx.AddChild(self.uid)
    Object.MakeFullScreen(self.uid)
    return self
end

--- Becomes a child of the parent, with its middle on the parent's origin.
function Widget:centreOn(parent)
    Component.AddChild(parent.uid, self.uid)
    local width, height = Object.GetContentSize(self.uid)
    Object.SetPosition(self.uid, -width / 2, -height / 2)
    return self
end

--- x and y of its position in its parent (its top-left corner, or its pivot where that is its anchor), its width and its
--- height.
function Widget:rect()
    local x, y = Object.GetPosition(self.uid)
    local width, height = Object.GetContentSize(self.uid)
    return x, y, width, height
end

--- To a position in its parent, as rect gives it.
function Widget:moveTo(x, y)
    Object.SetPosition(self.uid, x, y)
    return self
end

--- The same in the interface's units, from the window's top-left corner.
function Widget:rootRect()
    return Object.GetContentRootRect(self.uid)
end

function Widget:setRect(x, y, width, height)
    Object.SetWidgetRect(self.uid, x, y, width, height)
    return self
end

-- Looks

--- Each {name} in the text shows that one of the variables, which rich text never takes for markup.
function Widget:setText(text, variables)
    (TEXT[self.kind] or Text.SetText)(self.uid, text)
    return variables and self:setVariables(variables) or self
end

function Widget:setVariables(variables)
    Text.SetTemplateText(self.uid, variables)
    return self
end

function Widget:getText()
    return Text.GetText(self.uid)
end

--- Of a loader, or of a component's loader "icon". The item is such as "Hud/gold", or nil for none.
function Widget:setPicture(item)
    local loader = self.kind == "LoaderWidget" and self or self:find("icon")
    Loader.SetUrl(loader.uid, item and "ui://" .. item or "")
    return self
end

function Widget:isVisible()
    return Object.GetVisibility(self.uid) == 1
end

function Widget:setVisible(isVisible)
    Object.SetVisibility(self.uid, flag(isVisible))
    return self
end

function Widget:setPage(controller, page)
    Component.SetControllerSelectedPage(self.uid, controller, page)
    return self
end

function Widget:play(transition, onDone)
    Component.SetTransitionPlay(self.uid, transition, 1, 1, 0, 0, -1, onDone)
    return self
end

-- Input

--- A check box has a Boolean, a combo box a string and a slider a number.
function Widget:setValue(value)
    VALUE[self.kind].set(self.uid, value)
    return self
end

function Widget:getValue()
    return VALUE[self.kind].get(self.uid)
end

--- The handler gets the event's context.
function Widget:on(event, handler)
    Util.AddGObjectEvent(self.uid, event, 0, handler)
    return self
end

function Widget:onClick(handler)
    return self:on("onClick", function()
        Sounds.play("click")
        handler()
    end)
end

--- Lets the player rub a loader's picture away, with a radius in its pixels, until that share of it is gone.
function Widget:scratchOff(radius, share, onDone)
    Loader.SetGLoaderEraseComponent(self.uid, radius, share, onDone, nil, nil, nil)
    return self
end

-- Lists. Their items count from 1, like Lua's.

--- render(item, index) fills an item's widget; in a virtual list, whenever it comes into view.
function Widget:setRenderer(render)
    local handle = List.SetItemRenderer(self.uid, function(index, uid) render(wrap(uid, self.scope, self.known), index + 1) end)
    self.scope:defer(function() List.RemoveItemRenderer(handle) end)
    return self
end

--- Renders the items again, even if there are as many as before.
function Widget:setCount(count)
    List.SetNumItems(self.uid, count)
    return self
end

function Widget:fitItems()
    List.ResizeToFit(self.uid, 0)
    return self
end

--- The widget of an item of a list that is not virtual.
function Widget:item(index)
    return wrap(Component.GetChildAtReturnID(self.uid, index - 1), self.scope, self.known)
end

function Widget:lineGap()
    return List.GetLineGap(self.uid)
end

--- Brings an item as near to the start of the view as it can come.
function Widget:scrollTo(index)
    List.ScrollToIndex(self.uid, index - 1, 0, 1)
    return self
end

function Widget:isScrolledToEnd()
    local _, viewHeight = Component.GetScrollViewSize(self.uid)
    local _, contentHeight = Component.GetScrollContentSize(self.uid)
    return Component.GetScrollPanePosY(self.uid) + viewHeight >= contentHeight - 1
end

return Widget
