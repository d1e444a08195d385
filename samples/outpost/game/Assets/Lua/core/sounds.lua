-- Short sounds from Assets/Resources/Sound, at the volume that the player has chosen.
local Assets = require "core.assets"
local Settings = require "settings"

local Sounds = {}

local clips = {}
local source

function Sounds.load(scope, names)
    -- The client's own objects outlast every screen's scene.
    local speaker = Vurn.GameEntry.GetComponent("UIComponent").GameObject
    speaker:AddComponent(Engine.AudioListener)
    source = speaker:AddComponent(Engine.AudioSource)
    for _, name in ipairs(names) do
        Assets.load(scope, ("Assets/Resources/Sound/%s.wav"):format(name), function(clip) clips[name] = clip end)
    end
end

--- Takes the place of the sound that is playing. One that has not loaded yet is skipped.
function Sounds.play(name)
    if clips[name] then
        source.Clip = clips[name]
        source.Volume = Settings.get("volume") / 100
        source:Play()
    end
end

return Sounds
