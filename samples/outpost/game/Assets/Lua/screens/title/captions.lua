-- The words over the landscape, kept at the upper and lower edge of the camera's view.
local Session = require "session"

local WIDTH, HEIGHT = 10.4, 10.8 -- the room that Captions.prefab needs, in units

local Captions = {}
Captions.__index = Captions

function Captions.new(root, camera)
    local self = setmetatable({ camera = camera }, Captions)
    self.top = root.Transform:Find("Top")
    self.bottom = root.Transform:Find("Bottom")
    self.greeting = self.bottom:Find("Greeting"):GetComponent(Engine.TextRenderer)
    self.bottom:Find("Visits"):GetComponent(Engine.TextRenderer).Text = ("Visit %d"):format(Session.visits)
    self:tick()
    return self
end

function Captions:tick()
    self.greeting.Text = Session.greeting or "Hailing the outpost..."

    local height = 2 * self.camera.OrthographicSize
    local scale = Engine.Vector3(math.min(height / HEIGHT, height * self.camera.Aspect / WIDTH))
    local middle = self.camera.Transform.Position
    self.top.Position = Engine.Vector3(middle.X, middle.Y + height / 2, 0)
    self.top.LocalScale = scale
    self.bottom.Position = Engine.Vector3(middle.X, middle.Y - height / 2, 0)
    self.bottom.LocalScale = scale
end

return Captions
