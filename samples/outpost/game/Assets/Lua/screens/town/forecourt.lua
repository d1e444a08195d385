-- A trigger zone before the hall, which glows while the hero is in it.
local SIZE = Engine.Vector3(5, 2, 10) -- deep, since whatever stands has its y for its z
local HERO_RADIUS = 0.3
local HERO_TAG = "hero"

local Forecourt = {}

local function equip(hero)
    local feet = hero:AddComponent(Vurn.ColliderTriggerComponent)
    feet:AddSphereCollider(Engine.Vector3.Zero, HERO_RADIUS)
    feet:AddRigidbody()
    feet:SetColliderTag(HERO_TAG)
end

function Forecourt.watch(scope, transform, hero)
    local glow = transform:Find("Glow").GameObject
    local zone = transform.GameObject:AddComponent(Vurn.ColliderTriggerComponent)
    zone:AddBoxCollider(Engine.Vector3.Zero, SIZE)
    equip(hero)

    local function onHero(isInside)
        return function(_, _, _, otherTag)
            if otherTag == HERO_TAG then
                glow:SetActive(isInside)
                Vurn.Log.Info("The hero {0} the forecourt.", isInside and "enters" or "leaves")
            end
        end
    end

    scope:listen(zone.OnColliderTriggerEnter, onHero(true))
    scope:listen(zone.OnColliderTriggerExit, onHero(false))
end

return Forecourt
