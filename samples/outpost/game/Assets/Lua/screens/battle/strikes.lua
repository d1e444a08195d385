-- The hero's blows: Space swings the sword at whatever stands before him, and 1, 2 and 3 cast the three beams at the nearest
-- monster in range beyond the sword's reach. Both find their targets by the war runtime's overlap query.
local SWING_EVERY = 0.45 -- seconds
local SWING_REACH = 1.7  -- units, around a point a little before the hero
local BEAM_RANGE = 10
local BEAM_LEAST = 3     -- units: a beam goes over the heads of those that the sword reaches, if it can
local BEAM_SHOWN = 1.2    -- seconds

local Input = Engine.Input
local Key = Engine.KeyCode

-- By key: the template, the damage of a cast, its cool-down in seconds, and its name for the log.
local BEAMS = {
    { key = Key.Digit1, template = "lightning", damage = { 25, 40 }, every = 0.8, name = "lightning" },
    { key = Key.Digit2, template = "dagon", damage = { 15, 30 }, every = 0.5, name = "ray" },
    { key = Key.Digit3, template = "holy", damage = { 40, 60 }, every = 1.5, name = "holy light" },
}

local Strikes = {}
Strikes.__index = Strikes

function Strikes.new(battle, horde, templates)
    return setmetatable({ battle = battle, horde = horde, templates = templates, ready = {}, wanted = {} }, Strikes)
end

function Strikes:isReady(what, every)
    if (self.ready[what] or 0) > self.battle.now then
        return false
    end
    self.ready[what] = self.battle.now + every
    return true
end

function Strikes:swing()
    local hero = self.battle.hero
    local figure = hero.figure
    Vurn.SpineUtil.SetAnimationNameByInstanceID(figure.id, "attack", 0)
    -- The figure picks "idle" or "walk" again once it no longer knows what it shows.
    self.battle:after(0.6, function() figure.animation = nil end)

    local x, y = hero:position()
    local facing = figure.object.Transform.LocalScale.X >= 0 and 1 or -1
    local struck = 0
    for _, unitId in ipairs(Vurn.RoGameUtil.OverlapSphereUnitIDs(x + facing * 0.9, y + 0.5, SWING_REACH)) do
        if unitId == 0 then
            break
        end
        if self.horde:monster(unitId) then
            struck = struck + 1
            self.horde:hit(unitId, math.random(10, 18))
        end
    end
    Vurn.Log.Info("The hero swings, and strikes {0}.", struck)
end

function Strikes:cast(beam)
    local hero = self.battle.hero
    local x, y = hero:position()
    local target = self.horde:nearest(x, y, BEAM_RANGE, BEAM_LEAST)
    if not target then
        return
    end
    local object = Engine.GameObject.Instantiate(self.templates[beam.template], self.horde.holder.Transform)
    local effect = object:GetComponent(Vurn.ChainLightning) or object:GetComponent(Vurn.DagonEffect)
        or object:GetComponent(Vurn.HolyLightEffect)
    effect:SetStartObjAndTargetObj(hero.object, target.object)
    table.insert(target.beams, effect)
    self.battle:after(BEAM_SHOWN, function() Engine.EngineObject.Destroy(object) end)
    Vurn.Log.Info("The hero casts the {0}.", beam.name)
    self.horde:hit(target.id, math.random(beam.damage[1], beam.damage[2]))
end

function Strikes:tick()
    if self.battle.heroHealth <= 0 then
        return
    end
    -- A key pressed too soon is kept until the hero is ready again.
    self.wanted.swing = self.wanted.swing or Input.GetKeyDown(Key.Space)
    if self.wanted.swing and self:isReady("swing", SWING_EVERY) then
        self.wanted.swing = false
        self:swing()
    end
    for _, beam in ipairs(BEAMS) do
        self.wanted[beam.name] = self.wanted[beam.name] or Input.GetKeyDown(beam.key)
        if self.wanted[beam.name] and self:isReady(beam.name, beam.every) then
            self.wanted[beam.name] = false
            self:cast(beam)
        end
    end
end

return Strikes
