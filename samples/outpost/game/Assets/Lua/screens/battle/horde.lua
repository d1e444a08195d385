-- The monsters of the battle: a few hundred goblins and their chief, who wander the meadow, run at the hero when he comes near
-- and club him. The war runtime moves them, a third of them a frame, and throttles their skeletons by their number; the
-- scripts only steer them, a few each frame. A hit pops up a number, squashes and knocks the monster back; at no health it
-- is thrown off, and leaves a coin behind.
local COUNT = 300
local MEADOW = { west = -38, east = 38, south = -8.5, north = 8.5 } -- between the road and the river
local HOME_REACH = 4    -- how far from where it stood a monster wanders
local SIGHT = 7         -- how near the hero must come for a monster to run at him
local RING = 0.9        -- how far from the hero a monster stands to club him, on its own side of him
local BLOW = 1          -- health a blow takes from the hero
local BLOW_EVERY = 4    -- seconds
local THINKERS = 30     -- monsters steered a frame
local KNOCK_BACK = 1.3  -- units, for a goblin; the chief hardly moves
local COIN_HOP = 1.2    -- units up that a coin hops as it is dropped

local Vector2, Vector3 = Engine.Vector2, Engine.Vector3
local Kind = {
    goblin = { health = 30, walk = 1.1, run = 2.4, size = 1, knockBack = KNOCK_BACK },
    ogre = { health = 400, walk = 0.7, run = 1.8, size = 1.7, knockBack = 0.25 },
}

local Horde = {}
Horde.__index = Horde

local function distance(ax, ay, bx, by)
    local dx, dy = bx - ax, by - ay
    return math.sqrt(dx * dx + dy * dy), dx, dy
end

--- templates holds goblin, ogre and coin; the battle gives `after(seconds, action)`, `pop(x, y, number, colour)` and the hero.
function Horde.new(scope, battle, templates)
    local holder = Engine.GameObject("Horde")
    local war = holder:AddComponent(Vurn.KaServerWarMoveTickManager)
    local spines = holder:AddComponent(Vurn.KaMonsterSpineUpdateManager)
    local self = setmetatable({
        battle = battle,
        templates = templates,
        holder = holder,
        war = war,
        spines = spines,
        tweens = Vurn.GameEntry.GetComponent("RoTweenComponent"),
        byUnit = {},   -- monsters by unit id: the id of their mover, which their collider's name carries
        all = {},      -- in the order in which they are steered
        coins = {},    -- by unit id too, which is the coin's own instance id
        next = 1,
        slain = 0,
        coinsPicked = 0,
    }, Horde)

    -- Mode 2 ticks a third of the movers a frame, each with the time since its own last tick.
    war:StartOneWar(false, 2)
    spines:StartManager()
    scope:defer(function()
        war:EndOneWar()
        spines:EndManager()
        Engine.EngineObject.Destroy(holder)
    end)

    math.randomseed(11)
    for index = 1, COUNT do
        local x = MEADOW.west + math.random() * (MEADOW.east - MEADOW.west)
        local y = MEADOW.south + math.random() * (MEADOW.north - MEADOW.south)
        self:spawn(index == 1 and "ogre" or "goblin", index == 1 and -3 or x, index == 1 and -3 or y)
    end
    Vurn.Log.Info("The battle begins with {0} monsters, whose skeletons move every {1} frames.", #self.all,
        spines:GetCurrentUpdateInterval())
    return self
end

function Horde:spawn(kindName, x, y)
    local kind = Kind[kindName]
    local object = Engine.GameObject("Monster")
    object.Transform:SetParent(self.holder.Transform, false)
    object.Transform.Position = Vector3(x, y, y)
    local look = Engine.GameObject.Instantiate(self.templates[kindName], object.Transform)
    look.Transform.LocalScale = Vector3(kind.size, kind.size, 1)

    local collider = object:AddComponent(Engine.BoxCollider)
    collider.IsTrigger = true
    collider.Center = Vector3(0, 0.5 * kind.size, 0)
    collider.Size = Vector3(0.9 * kind.size, 1.2 * kind.size, 400)

    local mover = object:AddComponent(Vurn.RoWarUnitMoveComponent)
    mover:VurnPub_InitComponent()
    local id = mover.InstanceId
    object.Name = "Monster_" .. id
    local animation = look:GetComponent(Engine.SkeletonAnimation)

    local monster = {
        id = id, kind = kind, object = object, look = look, mover = mover, collider = collider, animation = animation,
        health = kind.health, homeX = x, homeY = y, facing = 1, restUntil = math.random() * 3, nextBlow = 0, side = math.random() * 2 * math.pi,
        beams = {}, -- aimed at it, which stay where it fell
    }
    mover.OnMoveArrived:Add(function() self:rest(monster) end)
    self.war:AddOneMoveComponent(id)
    self.spines:AddOneSpine(animation.InstanceId, kindName == "ogre")
    self.byUnit[id] = monster
    table.insert(self.all, monster)
end

function Horde:setAnimation(monster, name)
    if monster.animationName ~= name then
        monster.animationName = name
        monster.animation.State:SetAnimation(0, name, true)
    end
end

function Horde:head(monster, x, y, toX, toY, speed)
    local length, dx, dy = distance(x, y, toX, toY)
    if length < 0.01 then
        return self:rest(monster)
    end
    monster.mover.velocity = Vector2(dx / length * speed, dy / length * speed)
    monster.mover:SetCheckTargetPos(Vector2(toX, toY))
    self:setAnimation(monster, "walk")
    if math.abs(dx) > 0.05 then
        monster.facing = dx > 0 and 1 or -1
        monster.look.Transform.LocalScale = Vector3(monster.facing * monster.kind.size, monster.kind.size, 1)
    end
end

--- Stops where it is, for a while. It is called from the mover's own arrival, too.
function Horde:rest(monster)
    monster.mover.velocity = Vector2(0, 0)
    monster.mover:SetNoCheckState()
    monster.restUntil = self.battle.now + 1 + math.random() * 2.5
    self:setAnimation(monster, "idle")
end

--- Steers one monster: towards the hero when he is near, else on a walk around its home.
function Horde:think(monster)
    if monster.isStunned then
        return
    end
    local battle = self.battle
    local position = monster.object.Transform.Position
    local x, y = position.X, position.Y
    monster.object.Transform.Position = Vector3(x, y, y) -- its y is its depth, as for whatever stands

    local heroX, heroY = battle.hero:position()
    if battle.heroHealth > 0 and distance(x, y, heroX, heroY) < SIGHT then
        -- The ring is flattened as the ground is seen, so that the crowd surrounds him rather than queue behind him.
        local ring = RING * monster.kind.size
        local toX, toY = heroX + math.cos(monster.side) * ring, heroY + math.sin(monster.side) * ring * 0.6
        if distance(x, y, toX, toY) > 0.3 then
            self:head(monster, x, y, toX, toY, monster.kind.run)
        else
            self:rest(monster)
            if battle.now >= monster.nextBlow then
                monster.nextBlow = battle.now + BLOW_EVERY
                battle:hurtHero(BLOW)
            end
        end
    elseif battle.now >= monster.restUntil and monster.animationName ~= "walk" then
        local angle = math.random() * 2 * math.pi
        local reach = math.random() * HOME_REACH
        local toX = math.max(MEADOW.west, math.min(MEADOW.east, monster.homeX + math.cos(angle) * reach))
        local toY = math.max(MEADOW.south, math.min(MEADOW.north, monster.homeY + math.sin(angle) * reach))
        self:head(monster, x, y, toX, toY, monster.kind.walk)
    end
end

function Horde:tick()
    if self.hasStopped then
        return
    end
    local count = #self.all
    for _ = 1, math.min(THINKERS, count) do
        if self.next > count then
            self.next = 1
        end
        self:think(self.all[self.next])
        self.next = self.next + 1
    end
    self:attractCoins()
end

--- A monster of a unit id, unless it is dead or gone.
function Horde:monster(unitId)
    return self.byUnit[unitId]
end

function Horde:hit(unitId, damage)
    local monster = self.byUnit[unitId]
    if not monster then
        return
    end
    local position = monster.object.Transform.Position
    local heroX, heroY = self.battle.hero:position()
    local _, dx, dy = distance(heroX, heroY, position.X, position.Y)
    local length = math.max(math.sqrt(dx * dx + dy * dy), 0.01)
    dx, dy = dx / length, dy / length

    monster.health = monster.health - damage
    self.battle:pop(position.X, position.Y + 1.6 * monster.kind.size, damage, { 1, 0.89, 0.36 })
    if monster.health <= 0 then
        return self:kill(monster, dx)
    end

    local size = monster.kind.size
    self.tweens:RegisterSpineOnHitScaleTween(monster.look.InstanceId, "HitSquashX", "HitSquashY", monster.facing * size, size, 1)
    monster.isStunned = true
    monster.mover.velocity = Vector2(0, 0)
    monster.mover:SetNoCheckState()
    local push = monster.kind.knockBack
    self.tweens:RegisterForceMoveTween(monster.object.InstanceId, position.X + dx * push, position.Y + dy * push, 0, 0.18,
        function()
            monster.isStunned = false
            self:rest(monster)
        end)
end

function Horde:kill(monster, direction)
    self.byUnit[monster.id] = nil
    for index, other in ipairs(self.all) do
        if other == monster then
            table.remove(self.all, index)
            break
        end
    end
    -- Handed back before it goes, or the war and the skeletons would go on counting it.
    self.war:RemoveOneMoveComponent(monster.id)
    self.spines:RemoveOneSpine(monster.animation.InstanceId)
    monster.collider.Enabled = false
    self.slain = self.slain + 1
    self.battle:tallyChanged()

    local position = monster.object.Transform.Position
    local side = direction >= 0 and 1 or -1
    -- A beam would fall back to its own two points when the body goes, so it is pinned where the monster fell.
    local heroX, heroY = self.battle.hero:position()
    for _, beam in ipairs(monster.beams) do
        if not beam.IsDestroyed then
            beam:SetStartPosAndTargetPos(Vector3(heroX, heroY, 0), position)
        end
    end
    self.tweens:RegisterMonsterDieTween(monster.object.InstanceId, position.X + side * 3, position.Y + 1.5, position.Z,
        -side * 540, "DieX", "DieY", nil, "DieScale", "DieTurn", function()
            Engine.EngineObject.Destroy(monster.object)
        end)
    self:drop(position.X, position.Y, side)
    Vurn.Log.Info("A monster is slain, {0} so far; {1} are left.", self.slain, #self.all)
end

--- A coin hops out of the fallen monster and lies where it lands, until the hero comes near.
function Horde:drop(x, y, side)
    local coin = Engine.GameObject.Instantiate(self.templates.coin, self.holder.Transform)
    coin.Transform.Position = Vector3(x, y, y - 0.05)
    local id = coin.InstanceId
    coin.Name = "Drop_" .. id
    local entry = { object = coin, isFlying = true }
    self.coins[id] = entry
    self.tweens:RegisterEquipDropTween(id, side * 0.8, COIN_HOP, 0, "DropX", "DropHop", nil, "DropScale", function()
        entry.isFlying = false
    end)
end

--- A coin that lies within reach flies to the hero, whose trigger picks it up.
function Horde:attractCoins()
    local heroX, heroY = self.battle.hero:position()
    for id, coin in pairs(self.coins) do
        if not coin.isFlying then
            local position = coin.object.Transform.Position
            if distance(position.X, position.Y, heroX, heroY) < 3.5 then
                coin.isFlying = true
                self.tweens:RegisterForceMoveTween(id, heroX, heroY + 0.3, 0, 0.25, function() coin.isFlying = false end)
            end
        end
    end
end

--- What the hero's trigger touched: a coin is picked up, and anything else left alone.
function Horde:touched(unitId)
    local coin = self.coins[unitId]
    if coin then
        self.coins[unitId] = nil
        Engine.EngineObject.Destroy(coin.object)
        self.coinsPicked = self.coinsPicked + 1
        self.battle:tallyChanged()
        Vurn.Log.Info("A coin is picked up, {0} so far.", self.coinsPicked)
    end
end

--- The nearest monster within the radius of a point, by the war runtime's overlap query, and one at least `least` away
--- before any nearer.
function Horde:nearest(x, y, radius, least)
    local best, bestDistance
    for _, unitId in ipairs(Vurn.RoGameUtil.OverlapSphereUnitIDs(x, y, radius)) do
        if unitId == 0 then
            break
        end
        local monster = self.byUnit[unitId]
        if monster then
            local position = monster.object.Transform.Position
            local away = distance(x, y, position.X, position.Y)
            -- Those nearer than the least come after all the others.
            local rank = away < least and away + radius or away
            if not bestDistance or rank < bestDistance then
                best, bestDistance = monster, rank
            end
        end
    end
    return best
end

--- Ends the war: whatever stands stops where it is.
function Horde:stop()
    self.hasStopped = true
    for _, monster in ipairs(self.all) do
        self:rest(monster)
    end
    self.war:EndOneWar()
end

return Horde
