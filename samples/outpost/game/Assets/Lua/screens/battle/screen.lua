-- The battle: the battlefield's scene with a horde on its meadow, which the hero fights with the sword and three beams.
-- Coins that the fallen drop fly to him; the fog clears where he goes; a mini-map shows the whole field.
local Assets = require "core.assets"
local Hero = require "screens.battlefield.hero"
local Horde = require "screens.battle.horde"
local Hud = require "interface.hud"
local Pops = require "screens.battle.pops"
local Sight = require "screens.battle.sight"
local Strikes = require "screens.battle.strikes"
local Views = require "core.views"

local SCENE = "Assets/Resources/Scene/Battlefield/Battlefield.scene"
local HERO_LOOK = "Assets/Resources/Scene/Town/People/Hero.prefab"
local FOLDER = "Assets/Resources/Scene/Battle/"
local TEMPLATES = {
    goblin = FOLDER .. "Goblin.prefab", ogre = FOLDER .. "Ogre.prefab", coin = FOLDER .. "Drop.prefab",
    pop = FOLDER .. "PopNumber.prefab", curves = FOLDER .. "Curves.prefab", lightning = FOLDER .. "Lightning.prefab",
    dagon = FOLDER .. "Dagon.prefab", holy = FOLDER .. "Holy.prefab", sight = FOLDER .. "Sight.prefab",
}
local CURVES = {
    "PopScale", "PopMove", "PopFade", "HitSquashX", "HitSquashY", "DieX", "DieY", "DieScale", "DieTurn", "DropX", "DropHop",
    "DropScale",
}
local FIELD_WIDTH, FIELD_HEIGHT = 80, 48
local VIEW_HEIGHT = 22.5   -- units that the window shows at first, as on the battlefield
local HEALTH = 500
local TIMED_FRAMES = 120   -- after which the log tells how long a frame took, and then every minute or so

local Battle = {}

function Battle:enter(scope, ready)
    self.now, self.later = 0, {}
    self.heroHealth = HEALTH
    Assets.loadScene(scope, SCENE, function()
        local camera = Engine.GameObject.Find("/Rig/Main Camera"):GetComponent(Engine.Camera)
        camera.OrthographicSize = VIEW_HEIGHT / 2
        local water = Engine.GameObject.Find("/River/Water"):GetComponent(Engine.SpriteRenderer)
        water.Sprite.Texture.WrapMode = Engine.TextureWrapMode.Repeat

        Assets.loadAll(scope, TEMPLATES, function(templates)
            self.templates = templates
            self:loadCurves(scope)
            Assets.load(scope, HERO_LOOK, function(look)
                self.hero = Hero.new(scope, look, FIELD_WIDTH, FIELD_HEIGHT)
                self:listenToHero(scope)
                self.horde = Horde.new(scope, self, templates)
                self.pops = Pops.new(self, templates.pop, self.horde.holder)
                self.strikes = Strikes.new(self, self.horde, templates)
                self.sight = Sight.new(scope, self, templates.sight)
                self.sight:follow(self.hero)
                Views.show(scope, "Battle/Battle", function(view) self:bind(view) end, function()
                    Hud.show(scope, ready)
                end)
            end)
        end)
    end)
end

--- The tween recipes find their curves by the names of the template's objects.
function Battle:loadCurves(scope)
    local tweens = Vurn.GameEntry.GetComponent("RoTweenComponent")
    local curves = Engine.GameObject.Instantiate(self.templates.curves)
    tweens:LoadCurveFromScene(CURVES)
    scope:defer(function()
        tweens:ClearCurveFromScene()
        tweens:ClearAllTweens()
        Engine.EngineObject.Destroy(curves)
    end)
end

--- The hero's trigger tells what it touches by the second part of its name, as the monsters' and the coins' carry it.
function Battle:listenToHero(scope)
    local relay = self.hero.object:AddComponent(Vurn.LuaCollider)
    local battle = self
    relay:AttachLua({
        OnTriggerIDEnter = function(_, unitId)
            if battle.horde then
                battle.horde:touched(unitId)
            end
        end,
    })
    scope:defer(function() relay:DetachLua() end)
end

function Battle:bind(view)
    self.view = view
    self.sight:bind(view)
    self:tallyChanged()

    local field = view:find("field")
    field:onClick(function()
        if self.sight:isDragging() or self.heroHealth <= 0 then
            return
        end
        local pointer = Engine.Input.MousePosition
        local point = self.sight.camera:ScreenToWorldPoint(Engine.Vector3(pointer.X, pointer.Y, 0))
        self.hero:walkTo(point.X, point.Y)
    end)

    -- Each relay lives on an object of its own, and ends with the view.
    local holder = Engine.GameObject("Gestures")
    holder:AddComponent(Vurn.LuaSwipeGesture):AttachLuaWithWidgetId(self.sight, field.uid)
    holder:AddComponent(Vurn.LuaPinchGesture):AttachLuaWithWidgetId(self.sight, field.uid)
    view.scope:defer(function() Engine.EngineObject.Destroy(holder) end)
end

function Battle:after(seconds, action)
    table.insert(self.later, { due = self.now + seconds, action = action })
end

--- A number that pops out of a point and fades in, of a colour { r, g, b }.
function Battle:pop(x, y, number, colour)
    self.pops:show(x, y, number, colour)
end

function Battle:hurtHero(damage)
    if self.heroHealth <= 0 then
        return
    end
    self.heroHealth = math.max(0, self.heroHealth - damage)
    local x, y = self.hero:position()
    self:pop(x, y + 2.2, damage, { 1, 0.35, 0.3 })
    self:tallyChanged()
    if self.heroHealth == 0 then
        Vurn.Log.Info("The hero has fallen.")
        self.hero:stop()
        self.horde:stop()
    end
end

function Battle:tallyChanged()
    if self.view and self.horde then
        self.view:find("tally"):setVariables({
            slain = tostring(self.horde.slain), coins = tostring(self.horde.coinsPicked), health = tostring(self.heroHealth),
        })
    end
end

function Battle:tick(deltaTime)
    self.now = self.now + deltaTime
    local due = {}
    for index = #self.later, 1, -1 do
        if self.later[index].due <= self.now then
            table.insert(due, table.remove(self.later, index))
        end
    end
    for index = #due, 1, -1 do
        due[index].action()
    end

    if self.heroHealth > 0 then
        self.hero:tick(deltaTime)
    end
    self.strikes:tick()
    self.horde:tick()
    self.sight:tick(deltaTime)
    self:time()
end

function Battle:time()
    self.frames = (self.frames or 0) + 1
    self.frameTime = (self.frameTime or 0) + Engine.Time.UnscaledDeltaTime
    if self.frames % (30 * TIMED_FRAMES) == TIMED_FRAMES then
        Vurn.Log.Info("A frame takes {0} ms on average with {1} monsters.", string.format("%.1f", 1000 * self.frameTime / self.frames),
            #self.horde.all)
    end
end

--- What the tests read: how the battle stands.
function Battle:leave()
    local x, y = self.hero:position()
    Vurn.Log.Info("The battle ends: {0} slain, {1} coins, {2} health, the hero at {3}, {4}.", self.horde.slain,
        self.horde.coinsPicked, self.heroHealth, string.format("%.1f", x), string.format("%.1f", y))
end

return Battle
