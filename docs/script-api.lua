---@meta
-- Everything that scripts can reach. Generated from the [Scriptable] marks: run docs/update-script-api.sh.

---A class table, such as Engine.Transform, standing for its type.
---@alias Class table

---@class Event<F>: { Add: fun(self: Event<F>, handler: F), Remove: fun(self: Event<F>, handler: F) }

Engine = {}

---@class Engine.Animation
---@field Duration number # read-only
---@field Name string # read-only
Engine.Animation = {}

---@class Engine.AnimationCurve
---@field EndTime number # read-only
---@field Evaluate fun(self: Engine.AnimationCurve, time: number): number
---@field Keys Engine.Keyframe[] # a copy
---@field Linear fun(startTime: number, startValue: number, endTime: number, endValue: number): Engine.AnimationCurve
---@overload fun(): Engine.AnimationCurve
---@overload fun(...: Engine.Keyframe): Engine.AnimationCurve
Engine.AnimationCurve = {}

---@class Engine.AnimationState
---@field Completed Event<fun(obj: Engine.TrackEntry)>
---@field Disposed Event<fun(obj: Engine.TrackEntry)>
---@field Ended Event<fun(obj: Engine.TrackEntry)>
---@field EventReached Event<fun(arg1: Engine.TrackEntry, arg2: Engine.SkeletonEvent)>
---@field GetCurrent fun(self: Engine.AnimationState, track: integer): Engine.TrackEntry?
---@field Interrupted Event<fun(obj: Engine.TrackEntry)>
---@field SetAnimation fun(self: Engine.AnimationState, track: integer, name: string?, loop: boolean): Engine.TrackEntry?
---@field SetEmptyAnimation fun(self: Engine.AnimationState, track: integer, mixDuration: number)
---@field SetEmptyAnimations fun(self: Engine.AnimationState, mixDuration: number)
---@field Started Event<fun(obj: Engine.TrackEntry)>
Engine.AnimationState = {}

---@class Engine.Application
---@field DataPath string # static, read-only
---@field PersistentDataPath string # static, read-only
---@field Quit fun()
---@field StreamingAssetsPath string # static, read-only
---@field TargetFrameRate integer # static
Engine.Application = {}

---@class Engine.AssetRequest: Engine.PolledOperation
---@field Asset Engine.EngineObject? # read-only
Engine.AssetRequest = {}

---@class Engine.AudioClip: Engine.EngineObject
---@field Channels integer # read-only
---@field Length number # read-only
---@field SampleRate integer # read-only
Engine.AudioClip = {}

---@class Engine.AudioListener: Engine.Component
Engine.AudioListener = {}

---@class Engine.AudioSource: Engine.Component
---@field Clip Engine.AudioClip?
---@field IsPlaying boolean # read-only
---@field Loop boolean
---@field Pause fun(self: Engine.AudioSource)
---@field Pitch number
---@field Play fun(self: Engine.AudioSource)
---@field PlayOnCreate boolean
---@field Resume fun(self: Engine.AudioSource)
---@field Stop fun(self: Engine.AudioSource)
---@field Volume number
Engine.AudioSource = {}

---@class Engine.Behaviour: Engine.Component
Engine.Behaviour = {}

---@enum Engine.BlendMode
Engine.BlendMode = {
    Alpha = 0,
    Additive = 1,
    Multiply = 2,
    Replace = 3,
}

---@class Engine.Bone
---@field Position Engine.Vector2 # read-only
---@field Rotation number # read-only
---@field Scale Engine.Vector2 # read-only
---@field SkeletonPosition Engine.Vector2 # read-only
Engine.Bone = {}

---@class Engine.Bounds
---@field Around fun(points: Engine.Vector3[]): Engine.Bounds
---@field Center Engine.Vector3
---@field Contains fun(self: Engine.Bounds, point: Engine.Vector3): boolean
---@field Extents Engine.Vector3 # read-only
---@field FromMinMax fun(min: Engine.Vector3, max: Engine.Vector3): Engine.Bounds
---@field Intersects fun(self: Engine.Bounds, other: Engine.Bounds): boolean
---@field Max Engine.Vector3 # read-only
---@field Min Engine.Vector3 # read-only
---@field Size Engine.Vector3
---@field ToString fun(self: Engine.Bounds): string?
---@field Union fun(self: Engine.Bounds, other: Engine.Bounds): Engine.Bounds
---@overload fun(): Engine.Bounds
---@overload fun(Center: Engine.Vector3, Size: Engine.Vector3): Engine.Bounds
Engine.Bounds = {}

---@class Engine.BoxCollider: Engine.Collider
---@field Size Engine.Vector3
Engine.BoxCollider = {}

---@class Engine.BoxCollider2D: Engine.Collider2D
---@field Size Engine.Vector2
Engine.BoxCollider2D = {}

---@class Engine.ByteBuffer
---@field Length integer # read-only
---@field ToString fun(self: Engine.ByteBuffer, count?: integer): string
---@field [integer] integer
---@overload fun(length: integer): Engine.ByteBuffer
Engine.ByteBuffer = {}

---@class Engine.Camera: Engine.Component
---@field Aspect number # read-only
---@field BackgroundColor Engine.Color
---@field ClearFlags Engine.CameraClearFlags
---@field CullingMask integer
---@field Depth number
---@field FarClipPlane number
---@field FieldOfView number
---@field Main Engine.Camera? # static, read-only
---@field NearClipPlane number
---@field Orthographic boolean
---@field OrthographicSize number
---@field PixelHeight integer # read-only
---@field PixelWidth integer # read-only
---@field Render fun(self: Engine.Camera)
---@field ScreenPointToRay fun(self: Engine.Camera, screenPoint: Engine.Vector3): Engine.Ray
---@field ScreenToViewportPoint fun(self: Engine.Camera, screenPoint: Engine.Vector3): Engine.Vector3
---@field ScreenToWorldPoint fun(self: Engine.Camera, screenPoint: Engine.Vector3): Engine.Vector3
---@field TargetTexture Engine.RenderTexture?
---@field ViewportPointToRay fun(self: Engine.Camera, viewportPoint: Engine.Vector3): Engine.Ray
---@field ViewportToScreenPoint fun(self: Engine.Camera, viewportPoint: Engine.Vector3): Engine.Vector3
---@field ViewportToWorldPoint fun(self: Engine.Camera, viewportPoint: Engine.Vector3): Engine.Vector3
---@field WorldToScreenPoint fun(self: Engine.Camera, worldPoint: Engine.Vector3): Engine.Vector3
---@field WorldToViewportPoint fun(self: Engine.Camera, worldPoint: Engine.Vector3): Engine.Vector3
Engine.Camera = {}

---@enum Engine.CameraClearFlags
Engine.CameraClearFlags = {
    SolidColor = 0,
    Nothing = 1,
}

---@class Engine.CapsuleCollider: Engine.Collider
---@field Direction integer
---@field Height number
---@field Radius number
Engine.CapsuleCollider = {}

---@class Engine.Collider: Engine.Component
---@field AttachedRigidbody Engine.Rigidbody? # read-only
---@field Bounds Engine.Bounds # read-only
---@field Center Engine.Vector3
---@field ClosestPoint fun(self: Engine.Collider, point: Engine.Vector3): Engine.Vector3
---@field IsTrigger boolean
Engine.Collider = {}

---@class Engine.Collider2D: Engine.Component
---@field Bounds Engine.Bounds # read-only
---@field Offset Engine.Vector2
---@field OverlapPoint fun(self: Engine.Collider2D, point: Engine.Vector2): boolean
Engine.Collider2D = {}

---@class Engine.Color
---@field A number
---@field B number
---@field Black Engine.Color # static, read-only
---@field Clear Engine.Color # static, read-only
---@field G number
---@field Lerp fun(from: Engine.Color, to: Engine.Color, t: number): Engine.Color
---@field R number
---@field ToString fun(self: Engine.Color): string?
---@field White Engine.Color # static, read-only
---@operator mul(Engine.Color): Engine.Color
---@overload fun(): Engine.Color
---@overload fun(R: number, G: number, B: number, A?: number): Engine.Color
Engine.Color = {}

---@class Engine.Component: Engine.EngineObject
---@field Enabled boolean
---@field GameObject Engine.GameObject # read-only
---@field GetComponent fun(self: Engine.Component, type: Class): Engine.Component?
---@field IsActiveAndEnabled boolean # read-only
---@field Transform Engine.Transform # read-only
Engine.Component = {}

---@class Engine.Constraint: Engine.Component
---@field ConstraintActive boolean
---@field Sources Engine.ConstraintSource[]
---@field TranslationOffset Engine.Vector3
Engine.Constraint = {}

---@class Engine.ConstraintSource
---@field SourceTransform Engine.Transform?
---@field Weight number
---@overload fun(): Engine.ConstraintSource
Engine.ConstraintSource = {}

---@class Engine.Controller
---@field Changed Event<fun(obj: Engine.Controller)>
---@field GetPageName fun(self: Engine.Controller, index: integer): string
---@field HasPage fun(self: Engine.Controller, page: string): boolean
---@field Name string # read-only
---@field PageCount integer # read-only
---@field PreviousIndex integer # read-only
---@field Select fun(self: Engine.Controller, index: integer, isTweened: boolean)
---@field SelectedIndex integer
---@field SelectedPage string
Engine.Controller = {}

---@class Engine.DataAsset: Engine.EngineObject
Engine.DataAsset = {}

---@enum Engine.Ease
Engine.Ease = {
    Linear = 0,
    InQuad = 1,
    OutQuad = 2,
    InOutQuad = 3,
    InCubic = 4,
    OutCubic = 5,
    InOutCubic = 6,
    InQuart = 7,
    OutQuart = 8,
    InOutQuart = 9,
    InQuint = 10,
    OutQuint = 11,
    InOutQuint = 12,
    InSine = 13,
    OutSine = 14,
    InOutSine = 15,
    InExpo = 16,
    OutExpo = 17,
    InOutExpo = 18,
    InCirc = 19,
    OutCirc = 20,
    InOutCirc = 21,
    InBack = 22,
    OutBack = 23,
    InOutBack = 24,
    InElastic = 25,
    OutElastic = 26,
    InOutElastic = 27,
    InBounce = 28,
    OutBounce = 29,
    InOutBounce = 30,
}

---@class Engine.EngineLog
---@field Error fun(message: string)
---@field Info fun(message: string)
---@field Warning fun(message: string)
Engine.EngineLog = {}

---@class Engine.EngineObject
---@field Destroy fun(target: Engine.EngineObject?)
---@field FromInstanceId fun(instanceId: integer): Engine.EngineObject?
---@field InstanceId integer # read-only
---@field IsDestroyed boolean # read-only
---@field Name string
Engine.EngineObject = {}

---@class Engine.EventContext
---@field Button Engine.MouseButton # read-only
---@field CaptureTouch fun(self: Engine.EventContext)
---@field Data any # read-only
---@field DataUid string # read-only
---@field Initiator userdata? # read-only
---@field InitiatorUid string # read-only
---@field IsDoubleClick boolean # read-only
---@field Key Engine.KeyCode # read-only
---@field Position Engine.Vector2 # read-only
---@field PreventDefault fun(self: Engine.EventContext)
---@field SenderUid string # read-only
---@field StopPropagation fun(self: Engine.EventContext)
---@field TouchId integer # read-only
Engine.EventContext = {}

---@enum Engine.FilterMode
Engine.FilterMode = {
    Point = 0,
    Bilinear = 1,
}

---@class Engine.Font: Engine.EngineObject
---@field HasCharacter fun(self: Engine.Font, codePoint: integer): boolean
Engine.Font = {}

---@class Engine.GameObject: Engine.EngineObject
---@field ActiveInHierarchy boolean # read-only
---@field ActiveSelf boolean # read-only
---@field AddComponent fun(self: Engine.GameObject, type: Class): Engine.Component
---@field CompareTag fun(self: Engine.GameObject, tag: string?): boolean
---@field Find fun(path: string?): Engine.GameObject?
---@field FindObjectOfType fun(type: Class): Engine.Component?
---@field GetComponent fun(self: Engine.GameObject, type: Class): Engine.Component?
---@field GetComponentInChildren fun(self: Engine.GameObject, type: Class, includeInactive?: boolean): Engine.Component?
---@field GetComponents fun(self: Engine.GameObject, type: Class): Engine.Component[]
---@field GetComponentsInChildren fun(self: Engine.GameObject, type: Class, includeInactive?: boolean): Engine.Component[]
---@field Instantiate fun(original: Engine.GameObject, parent?: Engine.Transform): Engine.GameObject
---@field Layer integer
---@field SetActive fun(self: Engine.GameObject, isActive: boolean)
---@field SurviveSceneLoads fun(self: Engine.GameObject)
---@field Tag string
---@field Transform Engine.Transform # read-only
---@overload fun(name?: string): Engine.GameObject
Engine.GameObject = {}

---@class Engine.Input
---@field GetKey fun(key: Engine.KeyCode): boolean
---@field GetKeyDown fun(key: Engine.KeyCode): boolean
---@field GetKeyUp fun(key: Engine.KeyCode): boolean
---@field GetMouseButton fun(button: Engine.MouseButton): boolean
---@field GetMouseButtonDown fun(button: Engine.MouseButton): boolean
---@field GetMouseButtonUp fun(button: Engine.MouseButton): boolean
---@field GetTouch fun(index: integer): Engine.Touch
---@field MousePosition Engine.Vector2 # static, read-only
---@field MouseScrollDelta Engine.Vector2 # static, read-only
---@field TouchCount integer # static, read-only
---@field TypedText string # static, read-only
Engine.Input = {}

---@enum Engine.KeyCode
Engine.KeyCode = {
    None = 0,
    A = 1,
    B = 2,
    C = 3,
    D = 4,
    E = 5,
    F = 6,
    G = 7,
    H = 8,
    I = 9,
    J = 10,
    K = 11,
    L = 12,
    M = 13,
    N = 14,
    O = 15,
    P = 16,
    Q = 17,
    R = 18,
    S = 19,
    T = 20,
    U = 21,
    V = 22,
    W = 23,
    X = 24,
    Y = 25,
    Z = 26,
    Digit0 = 27,
    Digit1 = 28,
    Digit2 = 29,
    Digit3 = 30,
    Digit4 = 31,
    Digit5 = 32,
    Digit6 = 33,
    Digit7 = 34,
    Digit8 = 35,
    Digit9 = 36,
    Keypad0 = 37,
    Keypad1 = 38,
    Keypad2 = 39,
    Keypad3 = 40,
    Keypad4 = 41,
    Keypad5 = 42,
    Keypad6 = 43,
    Keypad7 = 44,
    Keypad8 = 45,
    Keypad9 = 46,
    KeypadPlus = 47,
    KeypadMinus = 48,
    KeypadEnter = 49,
    F1 = 50,
    F2 = 51,
    F3 = 52,
    F4 = 53,
    F5 = 54,
    F6 = 55,
    F7 = 56,
    F8 = 57,
    F9 = 58,
    F10 = 59,
    F11 = 60,
    F12 = 61,
    Space = 62,
    Return = 63,
    Escape = 64,
    Tab = 65,
    Backspace = 66,
    Delete = 67,
    Insert = 68,
    LeftArrow = 69,
    RightArrow = 70,
    UpArrow = 71,
    DownArrow = 72,
    Home = 73,
    End = 74,
    PageUp = 75,
    PageDown = 76,
    Minus = 77,
    Equal = 78,
    Comma = 79,
    Period = 80,
    Slash = 81,
    Backslash = 82,
    Semicolon = 83,
    Quote = 84,
    BackQuote = 85,
    LeftBracket = 86,
    RightBracket = 87,
    LeftShift = 88,
    RightShift = 89,
    LeftControl = 90,
    RightControl = 91,
    LeftAlt = 92,
    RightAlt = 93,
}

---@class Engine.Keyframe
---@field InTangent number
---@field OutTangent number
---@field Time number
---@field ToString fun(self: Engine.Keyframe): string?
---@field Value number
---@overload fun(): Engine.Keyframe
---@overload fun(Time: number, Value: number, InTangent?: number, OutTangent?: number): Engine.Keyframe
Engine.Keyframe = {}

---@class Engine.Light2D: Engine.Component
---@field Color Engine.Color
---@field Radius number
Engine.Light2D = {}

---@class Engine.LightingCamera
---@field Camera Engine.Camera?
---@field Preset integer
---@overload fun(): Engine.LightingCamera
Engine.LightingCamera = {}

---@class Engine.LightingManager2D: Engine.Component
---@field CustomCameras Engine.LightingCamera[]
---@field MaxCustomCameras integer # static, read-only
---@field Profile Engine.LightingProfile
---@field SetCustomCamera fun(self: Engine.LightingManager2D, id: integer, camera: Engine.Camera?)
Engine.LightingManager2D = {}

---@class Engine.LightingProfile
---@field GetPreset fun(self: Engine.LightingProfile, index: integer): Engine.LightmapPreset?
---@field LightmapPresets Engine.LightmapPreset[]
---@overload fun(): Engine.LightingProfile
Engine.LightingProfile = {}

---@class Engine.LightmapPreset
---@field DarknessColor Engine.Color
---@field Resolution number
---@overload fun(): Engine.LightmapPreset
Engine.LightmapPreset = {}

---@class Engine.LineRenderer: Engine.Renderer
---@field EndColor Engine.Color
---@field EndWidth number
---@field GetPosition fun(self: Engine.LineRenderer, index: integer): Engine.Vector3
---@field Loop boolean
---@field PositionCount integer
---@field Positions Engine.Vector3[] # a copy
---@field SetPosition fun(self: Engine.LineRenderer, index: integer, position: Engine.Vector3)
---@field StartColor Engine.Color
---@field StartWidth number
---@field UseWorldSpace boolean
---@field WidthMultiplier number
Engine.LineRenderer = {}

---@enum Engine.ListLayoutType
Engine.ListLayoutType = {
    SingleColumn = 0,
    SingleRow = 1,
    FlowHorizontal = 2,
    FlowVertical = 3,
    Pagination = 4,
}

---@enum Engine.LoopType
Engine.LoopType = {
    Restart = 0,
    Yoyo = 1,
}

---@class Engine.Material: Engine.EngineObject
---@field BlendMode Engine.BlendMode
---@field Color Engine.Color
---@field DisableKeyword fun(self: Engine.Material, keyword: string)
---@field EnableKeyword fun(self: Engine.Material, keyword: string)
---@field GetColor fun(self: Engine.Material, name: string): Engine.Color
---@field GetFloat fun(self: Engine.Material, name: string): number
---@field GetTexture fun(self: Engine.Material, name: string): Engine.Texture?
---@field HasProperty fun(self: Engine.Material, name: string): boolean
---@field IsKeywordEnabled fun(self: Engine.Material, keyword: string): boolean
---@field MainTexture Engine.Texture?
---@field MainTextureOffset Engine.Vector2
---@field MainTextureScale Engine.Vector2
---@field RenderQueue integer
---@field SetColor fun(self: Engine.Material, name: string, value: Engine.Color)
---@field SetFloat fun(self: Engine.Material, name: string, value: number)
---@field SetTexture fun(self: Engine.Material, name: string, texture: Engine.Texture?)
---@field Shader Engine.Shader
---@overload fun(shader: Engine.Shader): Engine.Material
---@overload fun(source: Engine.Material): Engine.Material
Engine.Material = {}

---@class Engine.Mesh: Engine.EngineObject
---@field Bounds Engine.Bounds # read-only
---@field SubMeshCount integer
---@field VertexCount integer # read-only
Engine.Mesh = {}

---@class Engine.MeshFilter: Engine.Component
---@field SharedMesh Engine.Mesh?
Engine.MeshFilter = {}

---@class Engine.MeshRenderer: Engine.Renderer
Engine.MeshRenderer = {}

---@enum Engine.MouseButton
Engine.MouseButton = {
    Left = 0,
    Right = 1,
    Middle = 2,
}

---@class Engine.PackageItem
---@field Height integer # read-only
---@field Name string # read-only
---@field Owner Engine.UIPackage # read-only
---@field Url string # read-only
---@field Width integer # read-only
Engine.PackageItem = {}

---@class Engine.ParentConstraint: Engine.Constraint
---@field RotationOffset Engine.Vector3
Engine.ParentConstraint = {}

---@class Engine.ParticleEmissionModule
---@field Burst integer
---@field Enabled boolean
---@field Radius number
---@field RateOverTime number
---@field Spread number
---@overload fun(): Engine.ParticleEmissionModule
Engine.ParticleEmissionModule = {}

---@class Engine.ParticleExternalForcesModule
---@field AddInfluence fun(self: Engine.ParticleExternalForcesModule, field: Engine.ParticleSystemForceField)
---@field Enabled boolean
---@field Influences (Engine.ParticleSystemForceField?)[]
---@field Multiplier number
---@overload fun(): Engine.ParticleExternalForcesModule
Engine.ParticleExternalForcesModule = {}

---@class Engine.ParticleMainModule
---@field Acceleration Engine.Vector3
---@field ColorOverLifetime Engine.Color[]
---@field Duration number
---@field Loop boolean
---@field MaxParticles integer
---@field PlayOnEnable boolean
---@field Prewarm boolean
---@field SimulationSpace Engine.ParticleSpace
---@field SimulationSpeed number
---@field SizeOverLifetime number[]
---@field StartColor Engine.Color
---@field StartLifetime Engine.Vector2
---@field StartRotation Engine.Vector2
---@field StartSize Engine.Vector2
---@field StartSpeed Engine.Vector2
---@field StopAction Engine.ParticleStopAction
---@overload fun(): Engine.ParticleMainModule
Engine.ParticleMainModule = {}

---@enum Engine.ParticleSheetMode
Engine.ParticleSheetMode = {
    Grid = 0,
    Sprites = 1,
}

---@enum Engine.ParticleSpace
Engine.ParticleSpace = {
    Local = 0,
    World = 1,
}

---@enum Engine.ParticleStopAction
Engine.ParticleStopAction = {
    None = 0,
    Destroy = 1,
    Callback = 2,
}

---@class Engine.ParticleSystem: Engine.Renderer
---@field Clear fun(self: Engine.ParticleSystem)
---@field Emission Engine.ParticleEmissionModule
---@field ExternalForces Engine.ParticleExternalForcesModule
---@field IsEmitting boolean # read-only
---@field IsPlaying boolean # read-only
---@field Main Engine.ParticleMainModule
---@field ParticleCount integer # read-only
---@field Play fun(self: Engine.ParticleSystem)
---@field RandomSeed integer
---@field Stop fun(self: Engine.ParticleSystem)
---@field TextureSheet Engine.ParticleTextureSheetModule
---@field Trigger Engine.ParticleTriggerModule
---@field UseAutoRandomSeed boolean
Engine.ParticleSystem = {}

---@class Engine.ParticleSystemForceField: Engine.Component
---@field Gravity number
---@field Range number
Engine.ParticleSystemForceField = {}

---@class Engine.ParticleTextureSheetModule
---@field Columns integer
---@field Enabled boolean
---@field Mode Engine.ParticleSheetMode
---@field Rows integer
---@field Sprites (Engine.Sprite?)[]
---@overload fun(): Engine.ParticleTextureSheetModule
Engine.ParticleTextureSheetModule = {}

---@class Engine.ParticleTriggerModule
---@field Colliders (Engine.Collider2D?)[]
---@field Enabled boolean
---@overload fun(): Engine.ParticleTriggerModule
Engine.ParticleTriggerModule = {}

---@class Engine.Physics
---@field AllLayers integer # static, read-only
---@field OverlapSphere fun(center: Engine.Vector3, radius: number, layerMask?: integer): Engine.Collider[]
---@field Raycast fun(ray: Engine.Ray, maxDistance?: number, layerMask?: integer): boolean, Engine.RaycastHit
---@field RaycastAll fun(ray: Engine.Ray, maxDistance?: number, layerMask?: integer): Engine.RaycastHit[]
Engine.Physics = {}

---@class Engine.PinchGesture: Engine.TouchGesture
---@field Delta number # read-only
---@field Scale number # read-only
---@field TouchesPos number[] # read-only, a copy
Engine.PinchGesture = {}

---@class Engine.PixelPerfectCamera: Engine.Behaviour
---@field AssetsPixelsPerUnit integer
---@field ReferenceHeight integer
---@field ReferenceWidth integer
Engine.PixelPerfectCamera = {}

---@class Engine.PolledOperation
---@field IsDone boolean # read-only
Engine.PolledOperation = {}

---@class Engine.PositionConstraint: Engine.Constraint
Engine.PositionConstraint = {}

---@class Engine.Profiler
---@field GetRuntimeMemorySize fun(target: Engine.EngineObject?): integer
---@field GraphicsMemory integer # static, read-only
---@field ManagedReservedMemory integer # static, read-only
---@field ManagedUsedMemory integer # static, read-only
---@field TextureMemory integer # static, read-only
---@field TotalAllocatedMemory integer # static, read-only
---@field TotalReservedMemory integer # static, read-only
Engine.Profiler = {}

---@class Engine.Quaternion
---@field CreateFromAxisAngle fun(axis: Engine.Vector3, angle: number): Engine.Quaternion
---@field Dot fun(quaternion1: Engine.Quaternion, quaternion2: Engine.Quaternion): number
---@field Identity Engine.Quaternion # static, read-only
---@field Inverse fun(value: Engine.Quaternion): Engine.Quaternion
---@field Lerp fun(quaternion1: Engine.Quaternion, quaternion2: Engine.Quaternion, amount: number): Engine.Quaternion
---@field Slerp fun(quaternion1: Engine.Quaternion, quaternion2: Engine.Quaternion, amount: number): Engine.Quaternion
---@field W number
---@field X number
---@field Y number
---@field Z number
---@operator add(Engine.Quaternion): Engine.Quaternion
---@operator div(Engine.Quaternion): Engine.Quaternion
---@operator mul(Engine.Quaternion): Engine.Quaternion
---@operator mul(number): Engine.Quaternion
---@operator sub(Engine.Quaternion): Engine.Quaternion
---@operator unm: Engine.Quaternion
---@overload fun(): Engine.Quaternion
---@overload fun(vectorPart: Engine.Vector3, scalarPart: number): Engine.Quaternion
---@overload fun(x: number, y: number, z: number, w: number): Engine.Quaternion
Engine.Quaternion = {}

---@class Engine.Ray
---@field Direction Engine.Vector3 # read-only
---@field GetPoint fun(self: Engine.Ray, distance: number): Engine.Vector3
---@field Origin Engine.Vector3 # read-only
---@overload fun(): Engine.Ray
---@overload fun(origin: Engine.Vector3, direction: Engine.Vector3): Engine.Ray
Engine.Ray = {}

---@class Engine.RaycastHit
---@field Collider Engine.Collider? # read-only
---@field ColliderInstanceId integer # read-only
---@field Distance number # read-only
---@field Normal Engine.Vector3 # read-only
---@field Point Engine.Vector3 # read-only
---@overload fun(): Engine.RaycastHit
Engine.RaycastHit = {}

---@class Engine.Rect
---@field Center Engine.Vector2 # read-only
---@field Contains fun(self: Engine.Rect, point: Engine.Vector2): boolean
---@field FromMinMax fun(min: Engine.Vector2, max: Engine.Vector2): Engine.Rect
---@field Height number
---@field Max Engine.Vector2 # read-only
---@field Min Engine.Vector2 # read-only
---@field Overlaps fun(self: Engine.Rect, other: Engine.Rect): boolean
---@field Size Engine.Vector2 # read-only
---@field ToString fun(self: Engine.Rect): string?
---@field Width number
---@field X number
---@field XMax number # read-only
---@field Y number
---@field YMax number # read-only
---@overload fun(): Engine.Rect
---@overload fun(X: number, Y: number, Width: number, Height: number): Engine.Rect
Engine.Rect = {}

---@class Engine.RenderPipelineAsset
---@field Active Engine.RenderPipelineAsset? # static
---@field RenderScale number
---@overload fun(): Engine.RenderPipelineAsset
Engine.RenderPipelineAsset = {}

---@class Engine.RenderTexture: Engine.Texture
---@overload fun(width: integer, height: integer, format?: Engine.TextureFormat): Engine.RenderTexture
Engine.RenderTexture = {}

---@class Engine.Renderer: Engine.SortedComponent
---@field Bounds Engine.Bounds # read-only
---@field GetMaterial fun(self: Engine.Renderer, part: integer): Engine.Material?
---@field IsVisible boolean # read-only
---@field Material Engine.Material? # read-only
---@field SharedMaterial Engine.Material?
Engine.Renderer = {}

---@class Engine.Resources
---@field Exists fun(path: string): boolean
---@field Load fun(path: string, type?: Class): Engine.EngineObject?
---@field LoadAsync fun(path: string, type?: Class): Engine.AssetRequest
---@field UnloadUnusedAssets fun(): Engine.PolledOperation
Engine.Resources = {}

---@class Engine.Rigidbody: Engine.Component
---@field AngularDrag number
---@field IsKinematic boolean
---@field UseGravity boolean
Engine.Rigidbody = {}

---@class Engine.Rotations
---@field FromEuler fun(degrees: Engine.Vector3): Engine.Quaternion
---@field FromEuler fun(x: number, y: number, z: number): Engine.Quaternion
---@field FromTo fun(from: Engine.Vector3, to: Engine.Vector3): Engine.Quaternion
---@field Normalized fun(rotation: Engine.Quaternion): Engine.Quaternion
---@field ToEuler fun(rotation: Engine.Quaternion): Engine.Vector3
Engine.Rotations = {}

---@class Engine.Screen
---@field Height integer # static, read-only
---@field NeverSleep integer # static, read-only
---@field SafeArea Engine.Rect # static, read-only
---@field SleepTimeout integer # static
---@field SystemSleepTimeout integer # static, read-only
---@field Width integer # static, read-only
Engine.Screen = {}

---@class Engine.Sequence: Engine.Tween
---@field Append fun(self: Engine.Sequence, part: Engine.Tween): Engine.Sequence
---@field AppendInterval fun(self: Engine.Sequence, seconds: number): Engine.Sequence
---@field Insert fun(self: Engine.Sequence, at: number, part: Engine.Tween): Engine.Sequence
---@field Join fun(self: Engine.Sequence, part: Engine.Tween): Engine.Sequence
---@overload fun(): Engine.Sequence
Engine.Sequence = {}

---@class Engine.Shader
---@field Find fun(name: string): Engine.Shader?
---@field GetGlobalFloat fun(name: string): number
---@field Name string # read-only
---@field SetGlobalFloat fun(name: string, value: number)
Engine.Shader = {}

---@class Engine.Skeleton
---@field Alpha number
---@field Color Engine.Color
---@field Data Engine.SkeletonData # read-only
---@field FindBone fun(self: Engine.Skeleton, name: string): Engine.Bone?
---@field FindSlot fun(self: Engine.Skeleton, name: string): Engine.Slot?
---@field SetSkin fun(self: Engine.Skeleton, skin: Engine.Skin?)
---@field SetSkinByName fun(self: Engine.Skeleton, name: string)
---@field SetSlotsToSetupPose fun(self: Engine.Skeleton)
---@field Skin Engine.Skin? # read-only
Engine.Skeleton = {}

---@class Engine.SkeletonAnimation: Engine.Behaviour
---@field Advance fun(self: Engine.SkeletonAnimation, seconds: number)
---@field Data Engine.SkeletonData?
---@field InitialAnimation string
---@field InitialSkin string
---@field Loop boolean
---@field Refresh fun(self: Engine.SkeletonAnimation)
---@field Skeleton Engine.Skeleton? # read-only
---@field State Engine.AnimationState # read-only
---@field TimeScale number
---@field UpdateWhenInvisible Engine.UpdateMode
Engine.SkeletonAnimation = {}

---@class Engine.SkeletonCustomMaterials: Engine.Behaviour
Engine.SkeletonCustomMaterials = {}

---@class Engine.SkeletonData: Engine.DataAsset
---@field Bounds Engine.Rect # read-only
---@field DefaultMix number # read-only
---@field FindAnimation fun(self: Engine.SkeletonData, name: string?): Engine.Animation?
---@field FindSkin fun(self: Engine.SkeletonData, name: string?): Engine.Skin?
---@field PixelsPerUnit number # read-only
Engine.SkeletonData = {}

---@class Engine.SkeletonEvent
---@field Name string # read-only
---@field Time number # read-only
Engine.SkeletonEvent = {}

---@class Engine.Skin
---@field AddSkin fun(self: Engine.Skin, other: Engine.Skin?)
---@field Clear fun(self: Engine.Skin)
---@field Name string # read-only
---@overload fun(name: string): Engine.Skin
Engine.Skin = {}

---@class Engine.Slot
---@field AttachmentName string # read-only
---@field Bone Engine.Bone # read-only
---@field Color Engine.Color # read-only
Engine.Slot = {}

---@class Engine.SortedComponent: Engine.Component
---@field SortingLayerId integer
---@field SortingLayerName string
---@field SortingOrder integer
Engine.SortedComponent = {}

---@class Engine.SortingGroup: Engine.SortedComponent
Engine.SortingGroup = {}

---@class Engine.SortingLayer
---@field Find fun(name: string?): Engine.SortingLayer?
---@field Id integer # read-only
---@field Name string # read-only
---@field Value integer # read-only
Engine.SortingLayer = {}

---@class Engine.SphereCollider: Engine.Collider
---@field Radius number
Engine.SphereCollider = {}

---@class Engine.Sprite: Engine.EngineObject
---@field Pivot Engine.Vector2
---@field PixelsPerUnit number
---@field Rect Engine.Rect
---@field Size Engine.Vector2 # read-only
---@field Texture Engine.Texture2D?
---@overload fun(texture: Engine.Texture2D): Engine.Sprite
Engine.Sprite = {}

---@enum Engine.SpriteDrawMode
Engine.SpriteDrawMode = {
    Simple = 0,
    Sliced = 1,
    Tiled = 2,
}

---@class Engine.SpriteRenderer: Engine.Renderer
---@field Color Engine.Color
---@field DrawMode Engine.SpriteDrawMode
---@field FlipX boolean
---@field FlipY boolean
---@field Size Engine.Vector2
---@field Sprite Engine.Sprite?
Engine.SpriteRenderer = {}

---@class Engine.Stage
---@field Current Engine.Stage # static, read-only
---@field IsPointerOverInterface boolean # static, read-only
---@field IsTyping boolean # static, read-only
---@field PlaySound fun(self: Engine.Stage, clip: Engine.AudioClip, volume: number)
---@field SetDesignSize fun(self: Engine.Stage, width: integer, height: integer)
Engine.Stage = {}

---@class Engine.SwipeGesture: Engine.TouchGesture
---@field ActionDistance number
---@field Delta Engine.Vector2 # read-only
---@field Position Engine.Vector2 # read-only
Engine.SwipeGesture = {}

---@enum Engine.TextAlignment
Engine.TextAlignment = {
    Left = 0,
    Center = 1,
    Right = 2,
}

---@class Engine.TextAsset: Engine.EngineObject
---@field Bytes string # read-only
---@field Text string # read-only
Engine.TextAsset = {}

---@class Engine.TextRenderer: Engine.Renderer
---@field Alignment Engine.TextAlignment
---@field Bold boolean
---@field Color Engine.Color
---@field Font Engine.Font?
---@field FontSize number
---@field Italic boolean
---@field LineSpacing number
---@field OutlineColor Engine.Color
---@field OutlineWidth number
---@field Text string
---@field VerticalAlignment Engine.TextVerticalAlignment
---@field WrapWidth number
Engine.TextRenderer = {}

---@enum Engine.TextVerticalAlignment
Engine.TextVerticalAlignment = {
    Top = 0,
    Middle = 1,
    Bottom = 2,
}

---@class Engine.Texture: Engine.EngineObject
---@field FilterMode Engine.FilterMode
---@field Format Engine.TextureFormat # read-only
---@field Height integer # read-only
---@field Width integer # read-only
---@field WrapMode Engine.TextureWrapMode
Engine.Texture = {}

---@class Engine.Texture2D: Engine.Texture
---@field Apply fun(self: Engine.Texture2D)
---@field EncodeToPng fun(self: Engine.Texture2D): string
---@field GetPixel fun(self: Engine.Texture2D, x: integer, y: integer): Engine.Color
---@field LoadImage fun(self: Engine.Texture2D, file: string): boolean
---@field SetPixel fun(self: Engine.Texture2D, x: integer, y: integer, color: Engine.Color)
---@overload fun(width: integer, height: integer, format?: Engine.TextureFormat): Engine.Texture2D
Engine.Texture2D = {}

---@enum Engine.TextureFormat
Engine.TextureFormat = {
    RGBA32 = 0,
    RGBAHalf = 1,
    Alpha8 = 2,
    R8 = 3,
}

---@enum Engine.TextureWrapMode
Engine.TextureWrapMode = {
    Repeat = 0,
    Clamp = 1,
}

---@class Engine.Time
---@field DeltaTime number # static, read-only
---@field Elapsed number # static, read-only
---@field FrameCount integer # static, read-only
---@field MaximumDeltaTime number # static
---@field RealtimeSinceStartup number # static, read-only
---@field TimeScale number # static
---@field UnscaledDeltaTime number # static, read-only
---@field UnscaledElapsed number # static, read-only
Engine.Time = {}

---@class Engine.Touch
---@field DeltaPosition Engine.Vector2 # read-only
---@field FingerId integer # read-only
---@field Phase Engine.TouchPhase # read-only
---@field Position Engine.Vector2 # read-only
---@field ToString fun(self: Engine.Touch): string?
---@overload fun(): Engine.Touch
---@overload fun(FingerId: integer, Phase: Engine.TouchPhase, Position: Engine.Vector2, DeltaPosition: Engine.Vector2): Engine.Touch
Engine.Touch = {}

---@class Engine.TouchGesture
---@field Enable fun(self: Engine.TouchGesture, isEnabled: boolean)
Engine.TouchGesture = {}

---@enum Engine.TouchPhase
Engine.TouchPhase = {
    Began = 0,
    Moved = 1,
    Stationary = 2,
    Ended = 3,
    Canceled = 4,
}

---@class Engine.TrackEntry
---@field Animation Engine.Animation # read-only
---@field Loop boolean # read-only
---@field MixDuration number
---@field Reverse boolean
---@field Time number # read-only
---@field TimeScale number
---@field ToString fun(self: Engine.TrackEntry): string
---@field Track integer # read-only
Engine.TrackEntry = {}

---@class Engine.Transform: Engine.Component
---@field ChildCount integer # read-only
---@field EulerAngles Engine.Vector3
---@field Find fun(self: Engine.Transform, path: string?): Engine.Transform?
---@field Forward Engine.Vector3 # read-only
---@field GetChild fun(self: Engine.Transform, index: integer): Engine.Transform
---@field InverseTransformPoint fun(self: Engine.Transform, worldPoint: Engine.Vector3): Engine.Vector3
---@field IsChildOf fun(self: Engine.Transform, ancestor: Engine.Transform): boolean
---@field LocalEulerAngles Engine.Vector3
---@field LocalPosition Engine.Vector3
---@field LocalRotation Engine.Quaternion
---@field LocalScale Engine.Vector3
---@field Parent Engine.Transform?
---@field Position Engine.Vector3
---@field Right Engine.Vector3 # read-only
---@field Root Engine.Transform # read-only
---@field Rotation Engine.Quaternion
---@field SetParent fun(self: Engine.Transform, parent: Engine.Transform?, keepWorldPose?: boolean)
---@field SiblingIndex integer
---@field TransformDirection fun(self: Engine.Transform, localDirection: Engine.Vector3): Engine.Vector3
---@field TransformPoint fun(self: Engine.Transform, localPoint: Engine.Vector3): Engine.Vector3
---@field Up Engine.Vector3
---@field WorldScale Engine.Vector3 # read-only
Engine.Transform = {}

---@class Engine.Transition
---@field ClearHooks fun(self: Engine.Transition)
---@field Duration number # read-only
---@field IsPlaying boolean # read-only
---@field Name string # read-only
---@field Play fun(self: Engine.Transition, times?: integer, delay?: number, startTime?: number, endTime?: number, onComplete?: (fun()))
---@field PlayReverse fun(self: Engine.Transition, times?: integer, delay?: number, onComplete?: (fun()))
---@field SetHook fun(self: Engine.Transition, label: string, hook: (fun())?)
---@field Stop fun(self: Engine.Transition, jumpToEnd?: boolean)
---@field TimeScale number
Engine.Transition = {}

---@class Engine.Tween
---@field AutoKill boolean # read-only
---@field Complete fun(self: Engine.Tween)
---@field CompletedLoops integer # read-only
---@field Delay number # read-only
---@field Duration number # read-only
---@field Forever integer # static, read-only
---@field IsComplete boolean # read-only
---@field IsKilled boolean # read-only
---@field IsPaused boolean # read-only
---@field IsPlaying boolean # read-only
---@field IsUnscaled boolean # read-only
---@field Kill fun(self: Engine.Tween, complete?: boolean)
---@field LocalMove fun(target: Engine.Transform, axis: Engine.TweenAxis, to: number, duration: number): Engine.Tween
---@field LocalMove fun(target: Engine.Transform, to: Engine.Vector3, duration: number): Engine.Tween
---@field LocalRotate fun(target: Engine.Transform, axis: Engine.TweenAxis, to: number, duration: number): Engine.Tween
---@field LocalRotate fun(target: Engine.Transform, to: Engine.Vector3, duration: number): Engine.Tween
---@field LocalRotateBy fun(target: Engine.Transform, axis: Engine.TweenAxis, degrees: number, duration: number): Engine.Tween
---@field LocalRotateBy fun(target: Engine.Transform, degrees: Engine.Vector3, duration: number): Engine.Tween
---@field LoopType Engine.LoopType # read-only
---@field Loops integer # read-only
---@field MaterialFloat fun(target: Engine.Material, property: string, to: number, duration: number): Engine.Tween
---@field Move fun(target: Engine.Transform, axis: Engine.TweenAxis, to: number, duration: number): Engine.Tween
---@field Move fun(target: Engine.Transform, to: Engine.Vector3, duration: number): Engine.Tween
---@field MoveAlong fun(target: Engine.Transform, points: Engine.Vector3[], duration: number, resolution?: integer): Engine.Tween
---@field OnComplete fun(self: Engine.Tween, callback: (fun())?): Engine.Tween
---@field OnKill fun(self: Engine.Tween, callback: (fun())?): Engine.Tween
---@field OnPlay fun(self: Engine.Tween, callback: (fun())?): Engine.Tween
---@field OnRewind fun(self: Engine.Tween, callback: (fun())?): Engine.Tween
---@field OnStepComplete fun(self: Engine.Tween, callback: (fun())?): Engine.Tween
---@field OnUpdate fun(self: Engine.Tween, callback: (fun())?): Engine.Tween
---@field Pause fun(self: Engine.Tween)
---@field Play fun(self: Engine.Tween)
---@field Rewind fun(self: Engine.Tween)
---@field Scale fun(target: Engine.Transform, axis: Engine.TweenAxis, to: number, duration: number): Engine.Tween
---@field Scale fun(target: Engine.Transform, to: Engine.Vector3, duration: number): Engine.Tween
---@field SetAutoKill fun(self: Engine.Tween, autoKill?: boolean): Engine.Tween
---@field SetDelay fun(self: Engine.Tween, seconds: number): Engine.Tween
---@field SetEase fun(self: Engine.Tween, curve: Engine.AnimationCurve): Engine.Tween
---@field SetEase fun(self: Engine.Tween, ease: Engine.Ease): Engine.Tween
---@field SetLoops fun(self: Engine.Tween, loops: integer, type?: Engine.LoopType): Engine.Tween
---@field SetTarget fun(self: Engine.Tween, target: Engine.EngineObject?): Engine.Tween
---@field SetTimeScale fun(self: Engine.Tween, timeScale: number): Engine.Tween
---@field SetUnscaled fun(self: Engine.Tween, isUnscaled?: boolean): Engine.Tween
---@field TimeScale number
---@field Tint fun(target: Engine.Material, to: Engine.Color, duration: number): Engine.Tween
---@field Tint fun(target: Engine.SpriteRenderer, to: Engine.Color, duration: number): Engine.Tween
---@field Tint fun(target: Engine.TextRenderer, to: Engine.Color, duration: number): Engine.Tween
---@field To fun(from: Engine.Color, to: Engine.Color, duration: number, set?: (fun(obj: Engine.Color))): Engine.ValueTween
---@field To fun(from: Engine.Vector2, to: Engine.Vector2, duration: number, set?: (fun(obj: Engine.Vector2))): Engine.ValueTween
---@field To fun(from: Engine.Vector3, to: Engine.Vector3, duration: number, set?: (fun(obj: Engine.Vector3))): Engine.ValueTween
---@field To fun(from: Engine.Vector4, to: Engine.Vector4, duration: number, set?: (fun(obj: Engine.Vector4))): Engine.ValueTween
---@field To fun(from: number, to: number, duration: number, set?: (fun(obj: number))): Engine.ValueTween
Engine.Tween = {}

---@class Engine.TweenAnimation: Engine.Behaviour
---@field Duration number
---@field EaseCurve Engine.AnimationCurve
---@field LoopType Engine.LoopType
---@field Loops integer
Engine.TweenAnimation = {}

---@enum Engine.TweenAxis
Engine.TweenAxis = {
    X = 0,
    Y = 1,
    Z = 2,
}

---@enum Engine.TweenProperty
Engine.TweenProperty = {
    X = 0,
    Y = 1,
    Position = 2,
    Width = 3,
    Height = 4,
    Size = 5,
    ScaleX = 6,
    ScaleY = 7,
    Scale = 8,
    Rotation = 9,
    Alpha = 10,
}

---@class Engine.UIPackage
---@field GetString fun(self: Engine.UIPackage, key: string): string?
---@field Name string # read-only
Engine.UIPackage = {}

---@class Engine.UIPanel: Engine.Behaviour
---@field PackageName string
---@field RenderCamera Engine.Camera?
---@field SortingLayerName string
---@field SortingOrder integer
---@field ViewName string
Engine.UIPanel = {}

---@enum Engine.UpdateMode
Engine.UpdateMode = {
    Nothing = 0,
    TimeOnly = 1,
    FullUpdate = 2,
}

---@class Engine.ValueTween: Engine.Tween
---@field Value Engine.Vector4 # read-only
Engine.ValueTween = {}

---@class Engine.Vector2
---@field Abs fun(value: Engine.Vector2): Engine.Vector2
---@field Approximately fun(a: Engine.Vector2, b: Engine.Vector2): boolean
---@field Clamp fun(value1: Engine.Vector2, min: Engine.Vector2, max: Engine.Vector2): Engine.Vector2
---@field Distance fun(value1: Engine.Vector2, value2: Engine.Vector2): number
---@field DistanceSquared fun(value1: Engine.Vector2, value2: Engine.Vector2): number
---@field Dot fun(value1: Engine.Vector2, value2: Engine.Vector2): number
---@field Length fun(self: Engine.Vector2): number
---@field LengthSquared fun(self: Engine.Vector2): number
---@field Lerp fun(value1: Engine.Vector2, value2: Engine.Vector2, amount: Engine.Vector2): Engine.Vector2
---@field Lerp fun(value1: Engine.Vector2, value2: Engine.Vector2, amount: number): Engine.Vector2
---@field Max fun(value1: Engine.Vector2, value2: Engine.Vector2): Engine.Vector2
---@field Min fun(value1: Engine.Vector2, value2: Engine.Vector2): Engine.Vector2
---@field Normalized fun(vector: Engine.Vector2): Engine.Vector2
---@field One Engine.Vector2 # static, read-only
---@field Reflect fun(vector: Engine.Vector2, normal: Engine.Vector2): Engine.Vector2
---@field UnitX Engine.Vector2 # static, read-only
---@field UnitY Engine.Vector2 # static, read-only
---@field X number
---@field Y number
---@field Zero Engine.Vector2 # static, read-only
---@operator add(Engine.Vector2): Engine.Vector2
---@operator div(Engine.Vector2): Engine.Vector2
---@operator div(number): Engine.Vector2
---@operator mul(Engine.Vector2): Engine.Vector2
---@operator mul(number): Engine.Vector2
---@operator sub(Engine.Vector2): Engine.Vector2
---@operator unm: Engine.Vector2
---@overload fun(): Engine.Vector2
---@overload fun(value: number): Engine.Vector2
---@overload fun(x: number, y: number): Engine.Vector2
Engine.Vector2 = {}

---@class Engine.Vector3
---@field Abs fun(value: Engine.Vector3): Engine.Vector3
---@field Approximately fun(a: Engine.Vector3, b: Engine.Vector3): boolean
---@field Clamp fun(value1: Engine.Vector3, min: Engine.Vector3, max: Engine.Vector3): Engine.Vector3
---@field Cross fun(vector1: Engine.Vector3, vector2: Engine.Vector3): Engine.Vector3
---@field Distance fun(value1: Engine.Vector3, value2: Engine.Vector3): number
---@field DistanceSquared fun(value1: Engine.Vector3, value2: Engine.Vector3): number
---@field Dot fun(vector1: Engine.Vector3, vector2: Engine.Vector3): number
---@field Length fun(self: Engine.Vector3): number
---@field LengthSquared fun(self: Engine.Vector3): number
---@field Lerp fun(value1: Engine.Vector3, value2: Engine.Vector3, amount: Engine.Vector3): Engine.Vector3
---@field Lerp fun(value1: Engine.Vector3, value2: Engine.Vector3, amount: number): Engine.Vector3
---@field Max fun(value1: Engine.Vector3, value2: Engine.Vector3): Engine.Vector3
---@field Min fun(value1: Engine.Vector3, value2: Engine.Vector3): Engine.Vector3
---@field Normalized fun(vector: Engine.Vector3): Engine.Vector3
---@field One Engine.Vector3 # static, read-only
---@field Reflect fun(vector: Engine.Vector3, normal: Engine.Vector3): Engine.Vector3
---@field Transform fun(position: Engine.Vector3, matrix: userdata): Engine.Vector3
---@field Transform fun(value: Engine.Vector3, rotation: Engine.Quaternion): Engine.Vector3
---@field UnitX Engine.Vector3 # static, read-only
---@field UnitY Engine.Vector3 # static, read-only
---@field UnitZ Engine.Vector3 # static, read-only
---@field X number
---@field Y number
---@field Z number
---@field Zero Engine.Vector3 # static, read-only
---@operator add(Engine.Vector3): Engine.Vector3
---@operator div(Engine.Vector3): Engine.Vector3
---@operator div(number): Engine.Vector3
---@operator mul(Engine.Vector3): Engine.Vector3
---@operator mul(number): Engine.Vector3
---@operator sub(Engine.Vector3): Engine.Vector3
---@operator unm: Engine.Vector3
---@overload fun(): Engine.Vector3
---@overload fun(value: Engine.Vector2, z: number): Engine.Vector3
---@overload fun(value: number): Engine.Vector3
---@overload fun(x: number, y: number, z: number): Engine.Vector3
Engine.Vector3 = {}

---@class Engine.Vector4
---@field Distance fun(value1: Engine.Vector4, value2: Engine.Vector4): number
---@field Dot fun(vector1: Engine.Vector4, vector2: Engine.Vector4): number
---@field Length fun(self: Engine.Vector4): number
---@field LengthSquared fun(self: Engine.Vector4): number
---@field Lerp fun(value1: Engine.Vector4, value2: Engine.Vector4, amount: Engine.Vector4): Engine.Vector4
---@field Lerp fun(value1: Engine.Vector4, value2: Engine.Vector4, amount: number): Engine.Vector4
---@field Max fun(value1: Engine.Vector4, value2: Engine.Vector4): Engine.Vector4
---@field Min fun(value1: Engine.Vector4, value2: Engine.Vector4): Engine.Vector4
---@field One Engine.Vector4 # static, read-only
---@field W number
---@field X number
---@field Y number
---@field Z number
---@field Zero Engine.Vector4 # static, read-only
---@operator add(Engine.Vector4): Engine.Vector4
---@operator div(Engine.Vector4): Engine.Vector4
---@operator div(number): Engine.Vector4
---@operator mul(Engine.Vector4): Engine.Vector4
---@operator mul(number): Engine.Vector4
---@operator sub(Engine.Vector4): Engine.Vector4
---@operator unm: Engine.Vector4
---@overload fun(): Engine.Vector4
---@overload fun(value: Engine.Vector2, z: number, w: number): Engine.Vector4
---@overload fun(value: Engine.Vector3, w: number): Engine.Vector4
---@overload fun(value: number): Engine.Vector4
---@overload fun(x: number, y: number, z: number, w: number): Engine.Vector4
Engine.Vector4 = {}

Vurn = {}

---@class Vurn.AfterEnterForegroundEventArgs: Vurn.VurnEventArgsBase
---@field CurTimeStamp integer # read-only
---@field ShowInfo table<string, any>? # read-only
Vurn.AfterEnterForegroundEventArgs = {}

---@class Vurn.AsyncDeserializerBase
---@field Dispose fun(self: Vurn.AsyncDeserializerBase)
---@field IsFailure fun(self: Vurn.AsyncDeserializerBase): boolean
---@field IsSuccess fun(self: Vurn.AsyncDeserializerBase): boolean
---@field ResultData string? # read-only
---@field Start fun(self: Vurn.AsyncDeserializerBase)
---@field Update fun(self: Vurn.AsyncDeserializerBase)
Vurn.AsyncDeserializerBase = {}

---@class Vurn.AudioInterruptEventArgs: Vurn.VurnEventArgsBase
---@field CanPlay boolean # read-only
Vurn.AudioInterruptEventArgs = {}

---@class Vurn.BaseComponent: Vurn.VurnComponentBase
---@field AfterEnterForeground Event<fun(sender: any, e: Vurn.AfterEnterForegroundEventArgs)>
---@field AudioConfigurationChanged Event<fun(sender: any, e: Vurn.NoParamEventArgs)>
---@field AudioInterrupt Event<fun(sender: any, e: Vurn.AudioInterruptEventArgs)>
---@field BeforeEnterBackground Event<fun(sender: any, e: Vurn.BeforeEnterBackgroundEventArgs)>
---@field DoGC fun(self: Vurn.BaseComponent)
---@field EditorResourceMode boolean # read-only
---@field ExitGame fun(self: Vurn.BaseComponent)
---@field GetDeviceInfo fun(self: Vurn.BaseComponent): table<string, any>
---@field GetFPS fun(self: Vurn.BaseComponent): integer
---@field GetNetState fun(self: Vurn.BaseComponent): integer
---@field GetQualityLevel fun(self: Vurn.BaseComponent): integer
---@field GetScreenSafeArea fun(self: Vurn.BaseComponent): number, number, number, number
---@field GetScreenSize fun(self: Vurn.BaseComponent): number, number
---@field InitComponent fun(self: Vurn.BaseComponent)
---@field QuitGame Event<fun(sender: any, e: Vurn.NoParamEventArgs)>
---@field ScreenSizeChange Event<fun(sender: any, e: Vurn.ScreenSizeChangeEventArgs)>
---@field SetFPS fun(self: Vurn.BaseComponent, fps: integer)
---@field SetQualityLevel fun(self: Vurn.BaseComponent, qualityLevel: integer)
Vurn.BaseComponent = {}

---@class Vurn.Beam: Vurn.SpanningEffect
---@field SetStartObjAndTargetObj fun(self: Vurn.Beam, startObject: Engine.GameObject?, targetObject: Engine.GameObject?)
---@field SetStartPosAndTargetPos fun(self: Vurn.Beam, v3StartPos: Engine.Vector3, v3TargetPos: Engine.Vector3)
---@field SetWidthScale fun(self: Vurn.Beam, widthScale: number)
---@field startPos Engine.Vector3
---@field targetPos Engine.Vector3
---@field yOffset number
Vurn.Beam = {}

---@class Vurn.BeforeEnterBackgroundEventArgs: Vurn.VurnEventArgsBase
---@field CurTimeStamp integer # read-only
Vurn.BeforeEnterBackgroundEventArgs = {}

---@class Vurn.BindMap2DCameraCallbacks
---@field BindMap2DCameraFailureCallback (fun(runtimeSceneAssetName: string?, errorMessage: string, userData: any))? # read-only
---@field BindMap2DCameraSuccessCallback (fun(runtimeSceneAssetName: string?, duration: number, userData: any))? # read-only
---@overload fun(success: (fun(runtimeSceneAssetName: string?, duration: number, userData: any))?, failure: (fun(runtimeSceneAssetName: string?, errorMessage: string, userData: any))?): Vurn.BindMap2DCameraCallbacks
Vurn.BindMap2DCameraCallbacks = {}

---@class Vurn.BindMap2DCameraFailureEventArgs: Vurn.VurnEventArgsBase
---@field ErrorMessage string? # read-only
---@field RuntimeSceneAssetName string? # read-only
---@field UserData any # read-only
Vurn.BindMap2DCameraFailureEventArgs = {}

---@class Vurn.BindMap2DCameraSuccessEventArgs: Vurn.VurnEventArgsBase
---@field Duration number # read-only
---@field RuntimeSceneAssetName string? # read-only
---@field UserData any # read-only
Vurn.BindMap2DCameraSuccessEventArgs = {}

---@class Vurn.BuglySDKComponent: Vurn.VurnComponentBase
---@field PutUserData fun(self: Vurn.BuglySDKComponent, key: string, value: string?)
---@field SetUserId fun(self: Vurn.BuglySDKComponent, userId: string?)
---@field SetUserSceneTag fun(self: Vurn.BuglySDKComponent, tagId: integer)
---@field TestANRCrash fun(self: Vurn.BuglySDKComponent)
---@field TestJavaCrash fun(self: Vurn.BuglySDKComponent)
---@field TestNativeCrash fun(self: Vurn.BuglySDKComponent)
Vurn.BuglySDKComponent = {}

---@class Vurn.ChainLightning: Vurn.FlickeringBeam
---@field detail number
Vurn.ChainLightning = {}

---@class Vurn.ColliderTriggerComponent: Engine.Behaviour
---@field AddBoxCollider fun(self: Vurn.ColliderTriggerComponent, center: Engine.Vector3, size: Engine.Vector3)
---@field AddCapsuleCollider fun(self: Vurn.ColliderTriggerComponent, center: Engine.Vector3, radius: number, height: number, direction: integer)
---@field AddRigidbody fun(self: Vurn.ColliderTriggerComponent)
---@field AddSphereCollider fun(self: Vurn.ColliderTriggerComponent, center: Engine.Vector3, radius: number)
---@field Collider Engine.Collider?
---@field ColliderTag string? # read-only
---@field GetBoxColliderData fun(self: Vurn.ColliderTriggerComponent): boolean, number, number, number, number, number, number
---@field GetCapsuleColliderData fun(self: Vurn.ColliderTriggerComponent): boolean, number, number, integer, number, number, number
---@field GetColliderType fun(self: Vurn.ColliderTriggerComponent): integer
---@field GetSphereColliderData fun(self: Vurn.ColliderTriggerComponent): boolean, number, number, number, number
---@field OnColliderTriggerEnter Event<fun(colliderID: integer, colliderGBName: string, selfColliderTag: string?, otherColliderTag: string?)>
---@field OnColliderTriggerExit Event<fun(colliderID: integer, colliderGBName: string, selfColliderTag: string?, otherColliderTag: string?)>
---@field OnGlobalColliderTriggerEnter Event<fun(colliderID: integer, colliderGBName: string, selfColliderTag: string?, otherColliderTag: string?)>
---@field OnGlobalColliderTriggerExit Event<fun(colliderID: integer, colliderGBName: string, selfColliderTag: string?, otherColliderTag: string?)>
---@field SetColliderIsTrigger fun(self: Vurn.ColliderTriggerComponent, isTrigger: boolean)
---@field SetColliderTag fun(self: Vurn.ColliderTriggerComponent, colliderTag: string?)
Vurn.ColliderTriggerComponent = {}

---@class Vurn.ColliderUtil
---@field ColliderClosestPoint fun(colliderGameInstanceId: integer, x: number, y: number, z: number): number, number, number
---@field ColliderTriggerComponentAddBoxCollider fun(instance: integer, centerX: number, centerY: number, centerZ: number, sizeX: number, sizeY: number, sizeZ: number)
---@field ColliderTriggerComponentAddCapsuleCollider fun(instance: integer, centerX: number, centerY: number, centerZ: number, radius: number, height: number, direction: integer)
---@field ColliderTriggerComponentAddExistCollider fun(instance: integer, colliderId: integer)
---@field ColliderTriggerComponentAddRigidbodyByColliderInstance fun(colliderInstanceID: integer)
---@field ColliderTriggerComponentAddSphereCollider fun(instance: integer, centerX: number, centerY: number, centerZ: number, radius: number)
---@field ColliderTriggerComponentGetBoxColliderData fun(colliderInstanceID: integer): boolean, number, number, number, number, number, number
---@field ColliderTriggerComponentGetCapsuleColliderData fun(colliderInstanceID: integer): boolean, number, number, integer, number, number, number
---@field ColliderTriggerComponentGetColliderType fun(colliderInstanceID: integer): integer
---@field ColliderTriggerComponentGetSphereColliderData fun(colliderInstanceID: integer): boolean, number, number, number, number
---@field ColliderTriggerComponentOnColliderTriggerByColliderInstance fun(colliderInstanceID: integer, flag: integer, e: (fun(colliderID: integer, colliderGBName: string, selfColliderTag: string?, otherColliderTag: string?))?)
---@field ColliderTriggerComponentRemoveColliderTriggerEnterByColliderInstance fun(colliderInstanceID: integer, flag: integer, e: (fun(colliderID: integer, colliderGBName: string, selfColliderTag: string?, otherColliderTag: string?))?)
---@field ColliderTriggerComponentSetColliderIsTrigger fun(colliderInstanceID: integer, flag: integer)
---@field ColliderTriggerComponentSetColliderTag fun(instance: integer, ColliderTag: string?)
---@field GetCapsuleColliderInfo fun(colliderInstanceID: integer): number, number, number, number, number, integer
---@field GetColliderByInstance fun(instance: integer): integer, Engine.Collider?
---@field GetColliderTriggerComponentColliderInstanceID fun(instance: integer): integer
---@field JudgeColliderContainsPoint fun(colliderGameInstanceId: integer, x: number, y: number, z: number): integer
---@field JudgeTwoColliderIntersects fun(colliderGameInstanceId: integer, otherColliderGameInstanceId: integer): integer
---@field SetColliderEnable fun(instance: integer, flag: integer)
---@field SetColliderTriggerComponentColliderEnable fun(instance: integer, flag: integer)
Vurn.ColliderUtil = {}

---@enum Vurn.CompressionType
Vurn.CompressionType = {
    None = 0,
    GZip = 1,
    Brotli = 2,
    Deflate = 3,
}

---@class Vurn.ConfigComponent: Vurn.VurnComponentBase
---@field GetBranch fun(self: Vurn.ConfigComponent): string?
---@field GetCDNKeyRootUrl fun(self: Vurn.ConfigComponent): string?
---@field GetPatchVersion fun(self: Vurn.ConfigComponent): string?
---@field GetProgramVersion fun(self: Vurn.ConfigComponent): string?
---@field GetWebPatchVersion fun(self: Vurn.ConfigComponent): string?
---@field InitComponent fun(self: Vurn.ConfigComponent)
---@field InitWebUpdateConfig fun(self: Vurn.ConfigComponent, initWebConfigCompleteCallback: (fun(isSuccess: boolean, errorMessage: string?))?)
---@field IsBeta fun(self: Vurn.ConfigComponent): boolean
---@field IsInVerifyProgramVersion fun(self: Vurn.ConfigComponent): boolean
---@field IsStable fun(self: Vurn.ConfigComponent): boolean
---@field IsTrunk fun(self: Vurn.ConfigComponent): boolean
---@field LoadGameConfig fun(self: Vurn.ConfigComponent, configName: string?, sessionName: string?, keyName: string?): string?
---@field LoadLocalUpdateConfig fun(self: Vurn.ConfigComponent, keyName: string?): string?
---@field LoadWebUpdateConfig fun(self: Vurn.ConfigComponent, keyName: string?): string?
Vurn.ConfigComponent = {}

---@enum Vurn.CustomSocketCloseErrorCode
Vurn.CustomSocketCloseErrorCode = {
    NoSuitSocketType = 1,
    AddressError = 2,
    PortInvalid = 3,
    UnknowError = 4,
    DeadLink = 5,
    HeartbeatTimeout = 6,
}

---@class Vurn.DagonEffect: Vurn.FlickeringBeam
---@field detail integer
Vurn.DagonEffect = {}

---@class Vurn.FGUIGButtonEx
---@field EnableLongPress fun(id: string, flag: integer)
---@field FireClick fun(id: string, downEffectFlag: integer, clickCallFlag: integer)
---@field GetDownEffect fun(id: string): integer
---@field GetDownEffectValue fun(id: string): number
---@field GetIcon fun(id: string): string
---@field GetIsSelected fun(id: string): integer
---@field GetScaleXY fun(id: string): number, number
---@field GetTemplateText fun(id: string): table<string, string>?
---@field GetText fun(id: string): string
---@field SetButtonMode fun(id: string, mode: integer)
---@field SetIcon fun(id: string, url: string?)
---@field SetIsSelected fun(id: string, flag: integer)
---@field SetTemplateText fun(id: string, variables: table<string, string>?)
---@field SetText fun(id: string, text: string?)
---@field SetTriggerAndActionTime fun(id: string, triggerTime: number, actionDelta: number, flag: integer)
---@field StopContinueClick fun(id: string)
Vurn.FGUIGButtonEx = {}

---@class Vurn.FGUIGComboBoxEx
---@field GetItems fun(id: string): string[]
---@field GetSelectedIndex fun(id: string): integer
---@field GetSelectedValue fun(id: string): string
---@field SetItems fun(id: string, items: string[]?)
---@field SetSelectedIndex fun(id: string, index: integer)
---@field SetSelectedValue fun(id: string, value: string?)
---@field SetValues fun(id: string, values: string[]?)
Vurn.FGUIGComboBoxEx = {}

---@class Vurn.FGUIGComponentEx
---@field AddChild fun(id: string?, childId: string?)
---@field AddChildAt fun(id: string, childId: string, index: integer)
---@field ClearTransitionHooks fun(id: string, name: string?)
---@field CreateObjectFromURL fun(url: string?): string
---@field EnsureBoundsCorrect fun(id: string)
---@field GetChildAtReturnID fun(id: string, index: integer): string
---@field GetChildIndexByName fun(id: string, sVariableName: string?): integer
---@field GetChildReturnID fun(id: string, childName: string?): string
---@field GetController fun(id: string, name: string?): Engine.Controller?
---@field GetControllerSelectedIndex fun(id: string, name: string?): integer
---@field GetControllerSelectedPage fun(id: string, name: string?): string?
---@field GetCurrentPageXY fun(id: string): integer, integer
---@field GetFirstChildInView fun(id: string): integer
---@field GetIsPageMode fun(id: string): integer
---@field GetScrollContentSize fun(id: string): number, number
---@field GetScrollPanePos fun(id: string): number, number
---@field GetScrollPanePosX fun(id: string): number
---@field GetScrollPanePosY fun(id: string): number
---@field GetScrollViewSize fun(id: string): number, number
---@field GetTransitionDuration fun(id: string, name: string?): number
---@field HasController fun(id: string, name: string?): integer
---@field HasTransition fun(id: string, name: string?): integer
---@field InvalidateBatchingState fun(id: string)
---@field IsTransitionPlaying fun(id: string, name: string?): integer
---@field IsTransitionPlayingAnyAnimation fun(id: string): integer
---@field RemoveChild fun(id: string, childId: string, flag: integer)
---@field RemoveChildren fun(id: string, beginIndex: integer, endIndex: integer, flag: integer)
---@field RemoveFromParent fun(id: string, flag: integer)
---@field SetAllGameObjectSortLayer fun(id: string, sSortLayer: string?)
---@field SetBoundsChangedFlag fun(id: string)
---@field SetChildGroup fun(id: string, childId: string, groupName: string?)
---@field SetChildIndex fun(id: string, childId: string, index: integer)
---@field SetControllerSelectedIndex fun(id: string, name: string?, index: integer)
---@field SetControllerSelectedPage fun(id: string, name: string?, page: string)
---@field SetFairyBatching fun(id: string, flag: integer)
---@field SetOpaque fun(id: string, flag: integer)
---@field SetScrollPanePosX fun(id: string, x: number, anim: integer)
---@field SetScrollPanePosY fun(id: string, y: number, anim: integer)
---@field SetTransitionHook fun(id: string, name: string, label: string, callback: (fun())?)
---@field SetTransitionPlay fun(id: string, name: string, time: integer, speed: number, delay: number, startTime: number, endTime: number, callback?: (fun()))
---@field SetTransitionSpeed fun(id: string, name: string?, speed: number)
---@field StopTransitionPlay fun(id: string, name: string?)
---@field UpdateFairyBatching fun(id: string)
Vurn.FGUIGComponentEx = {}

---@class Vurn.FGUIGGraphEx
---@field ReInitGraphShape fun(id: string)
---@field SetColor fun(id: string, r: number, g: number, b: number, a: number)
Vurn.FGUIGGraphEx = {}

---@class Vurn.FGUIGGroupEx
---@field EnsureBoundsCorrect fun(id: string)
---@field SetBoundsChangedFlag fun(id: string)
Vurn.FGUIGGroupEx = {}

---@class Vurn.FGUIGImageEx
---@field ClearMaterial fun(id: string)
---@field SetColor fun(id: string?, r: number, g: number, b: number, a: number)
---@field SetFillAmount fun(id: string, amount: number)
---@field SetMaterialByInstanceId fun(id: string, instanceId: integer)
---@field SetMaterialParameterFloat fun(id: string, key: string, value: number)
Vurn.FGUIGImageEx = {}

---@class Vurn.FGUIGLabelEx
---@field GetTemplateText fun(id: string, temp?: table<string, string>): integer
---@field GetText fun(id: string): string
---@field SetTemplateText fun(id: string, variables: table<string, string>?)
---@field SetText fun(id: string, text: string?)
Vurn.FGUIGLabelEx = {}

---@class Vurn.FGUIGListEx
---@field AddItemFromPoolAndUpdateBoundsReturnId fun(id: string, url?: string): string
---@field AddItemFromPoolAtAndUpdateBoundsReturnId fun(id: string, index: integer): string
---@field AddItemFromPoolAtAndUpdateBoundsReturnId fun(id: string, url: string?, index: integer): string
---@field GetApexIndex fun(id: string): integer
---@field GetChildrenCount fun(id: string): integer
---@field GetColumnCount fun(id: string): integer
---@field GetColumnGap fun(id: string): integer
---@field GetDefaultItemContentV2Size fun(id: string): integer, integer
---@field GetFromPoolReturnId fun(id: string, url: string?): string
---@field GetIsScrolledToEnd fun(id: string): integer
---@field GetIsScrolledToTop fun(id: string): integer
---@field GetLineCount fun(id: string): integer
---@field GetLineGap fun(id: string): integer
---@field GetMargin fun(id: string): integer, integer, integer, integer
---@field GetNumItems fun(id: string): integer
---@field GetPoolCount fun(id: string): integer
---@field GetSelectedIndex fun(id: string): integer
---@field HasScrollPanel fun(id: string): integer
---@field IsChildInView fun(id: string, childId: string): integer
---@field IsChildInViewByIndex fun(id: string, index: integer): integer
---@field IsContentEnoughScroll fun(id: string): integer
---@field ItemIndexToChildIndex fun(id: string, index: integer): integer
---@field RefreshVirtualList fun(id: string)
---@field RemoveChildToPool fun(id: string, childId: string)
---@field RemoveChildToPoolAt fun(id: string, index: integer)
---@field RemoveChildrenToPool fun(id: string)
---@field RemoveItemRenderer fun(handle: integer)
---@field ResizeToFit fun(id: string, count: integer)
---@field ScrollToIndex fun(id: string, index: integer, iAnim: integer, iFirst: integer)
---@field ScrollToViewPortCenter4Vertical fun(id: string, index: integer, iAnim: integer)
---@field SetApexIndex fun(id: string, index: integer)
---@field SetColumnGap fun(id: string, gap: integer)
---@field SetItemRenderer fun(id: string, renderer: (fun(index: integer, id: string))?): integer
---@field SetLineGap fun(id: string, gap: integer)
---@field SetNumItems fun(id: string, numItems: integer)
---@field SetSelectedIndex fun(id: string, index: integer)
---@field SetVirtual fun(id: string)
Vurn.FGUIGListEx = {}

---@class Vurn.FGUIGLoader3DEx
---@field SetWrapTarget fun(id: string, goInstanceId: integer, bCloneMaterial: integer, iWidth: integer, iHeight: integer)
Vurn.FGUIGLoader3DEx = {}

---@class Vurn.FGUIGLoaderEx
---@field ClearMaterial fun(id: string)
---@field GetFillAmount fun(id: string): number
---@field GetIcon fun(id: string): string
---@field GetLoaderComponetId fun(id: string): string
---@field GetMaterial fun(id: string): Engine.Material?
---@field GetShader fun(id: string): string
---@field SetColor fun(id: string, r: number, g: number, b: number, a: number)
---@field SetFillAmount fun(id: string, amount: number)
---@field SetFillType fun(id: string, type: integer)
---@field SetGLoaderEraseComponent fun(id: string, radius: integer, finishPercent: number, eraseFinishEvent: (fun())?, onTouchStartEvent?: (fun()), onTouchMoveEvent?: (fun()), onTouchEndEvent?: (fun()))
---@field SetGLoaderTextureByInstanceID fun(id: string, instanceID: integer)
---@field SetIcon fun(id: string, url: string?)
---@field SetMaterial fun(id: string, instanceId: integer)
---@field SetShader fun(id: string, shader: string?)
---@field SetTextureByTextureObject fun(id: string, texture: userdata?)
---@field SetUrl fun(id: string, url: string?)
Vurn.FGUIGLoaderEx = {}

---@class Vurn.FGUIGObjectEx
---@field AddGameObjectComponent fun(id: string, type: Class): Engine.Component
---@field DisposeGObject fun(id: string?)
---@field GetAlpha fun(id: string): number
---@field GetAnchor fun(id: string): number, number
---@field GetContentRootRect fun(id: string): number, number, number, number
---@field GetContentRootSize fun(id: string): number, number
---@field GetContentSize fun(id: string): number, number
---@field GetDisplayGameObjetLocalPosition fun(id: string): number, number, number
---@field GetDisplayGameObjetPosition fun(id: string): number, number, number
---@field GetDragable fun(id: string): integer
---@field GetEnabled fun(id: string, unused?: integer): integer
---@field GetGObjectLocation fun(id: string): number, number
---@field GetGObjectName fun(id: string): string
---@field GetGObjetGameObjectInstance fun(id: string): integer
---@field GetGameObjectName fun(id: string): string
---@field GetGrey fun(id: string, unused?: integer): integer
---@field GetPackageItemName fun(id: string): string, string
---@field GetPivot fun(id: string): number, number, integer
---@field GetPosition fun(id: string): number, number
---@field GetRootPosition fun(id: string): number, number
---@field GetRootPosition fun(id: string): number, number, number, number
---@field GetRotationX fun(id: string): number
---@field GetRotationY fun(id: string): number
---@field GetRotationZ fun(id: string): number
---@field GetScale fun(id: string): number, number
---@field GetTouchable fun(id: string, unused?: integer): integer
---@field GetTransform fun(id: string): Engine.Transform?
---@field GetVisibility fun(id: string, unused?: integer): integer
---@field GetWidgetData fun(id: string?): string?
---@field GetWidgetRootSize fun(id: string): number, number
---@field GlobalToLocalPosition fun(id: string, globalX: number, globalY: number): number, number
---@field LocalToRoot fun(id: string, localX: number, localY: number): number, number
---@field LocalToScreen fun(id: string, localX: number, localY: number): number, number
---@field LocalToWidget fun(id: string, attachId: string, localX: number, localY: number): number, number
---@field LocalToWorld fun(id: string, localX: number, localY: number): number, number
---@field MakeFullScreen fun(id: string)
---@field RemoveFromParent fun(id: string)
---@field RootToGameObjectLocalPosition fun(instanceID: integer, rootX: number, rootY: number): number, number
---@field RootToLocal fun(id: string, rootX: number, rootY: number): number, number
---@field RootToParent fun(id: string, rootX: number, rootY: number): number, number
---@field ScreenToLocal fun(id: string, globalX: number, globalY: number): number, number
---@field SetAlpha fun(id: string, alpha: number)
---@field SetContentRootRect fun(id: string, rootX: number, rootY: number, rootWidth: number, rootHeight: number)
---@field SetContentRootSize fun(id: string, rootWidth: number, rootHeight: number)
---@field SetContentSize fun(id: string, width: number, height: number)
---@field SetDisplayGameObjetLocalPosition fun(id: string, x: number, y: number, z: number)
---@field SetDisplayGameObjetPosition fun(id: string, x: number, y: number, z: number)
---@field SetDragBounds fun(id: string, x: number, y: number, w: number, h: number)
---@field SetDragable fun(id: string, flag: integer)
---@field SetEnabled fun(id: string, flag: integer)
---@field SetGameObjectSortLayer fun(id: string, sortingName: string?)
---@field SetGray fun(id: string, flag: integer)
---@field SetGroup fun(id: string, groupId: string?)
---@field SetPivot fun(id: string, x: number, y: number, flag: integer)
---@field SetPosition fun(id: string, x: number, y: number)
---@field SetRootPosition fun(id: string, rootX: number, rootY: number)
---@field SetRotationX fun(id: string, degrees: number)
---@field SetRotationY fun(id: string, degrees: number)
---@field SetRotationZ fun(id: string, degrees: number)
---@field SetScale fun(id: string, x: number, y: number)
---@field SetSortingOrder fun(id: string, order: integer)
---@field SetTouchable fun(id: string, flag: integer)
---@field SetVisibility fun(id: string, flag: integer)
---@field SetWidgetRect fun(id: string, x: number, y: number, w: number, h: number)
---@field TweenFade fun(id: string, alpha: number, time: number): Engine.Tween
---@field TweenMove fun(id: string, x: number, y: number, time: number): Engine.Tween
---@field TweenMoveX fun(id: string, x: number, time: number, type?: integer): Engine.Tween
---@field TweenMoveY fun(id: string, y: number, time: number): Engine.Tween
---@field TweenResize fun(id: string, x: number, y: number, time: number): Engine.Tween
---@field TweenRotate fun(id: string, degrees: number, time: number): Engine.Tween
---@field TweenScale fun(id: string, x: number, y: number, time: number): Engine.Tween
---@field TweenScaleX fun(id: string, x: number, time: number): Engine.Tween
---@field TweenScaleY fun(id: string, y: number, time: number): Engine.Tween
---@field WorldToLocalPosition fun(id: string, worldX: number, worldY: number, worldZ: number, cameraInstanceId: integer): number, number
Vurn.FGUIGObjectEx = {}

---@class Vurn.FGUIGProgressBarEx
---@field GetMax fun(id: string): number
---@field GetMin fun(id: string): number
---@field GetReverse fun(id: string): integer
---@field GetTitleType fun(id: string): integer
---@field GetValue fun(id: string): number
---@field SetMax fun(id: string, max: number)
---@field SetMin fun(id: string, min: number)
---@field SetReverse fun(id: string, flag: integer)
---@field SetTitleType fun(id: string, type: integer)
---@field SetValue fun(id: string, value: number)
---@field TweenValue fun(id: string, process: number, time: number): Engine.Tween
Vurn.FGUIGProgressBarEx = {}

---@class Vurn.FGUIGRichTextFieldEx
---@field SetHtmlLine fun(id: string, flag: integer)
---@field SetOpaque fun(id: string, flag: integer)
Vurn.FGUIGRichTextFieldEx = {}

---@class Vurn.FGUIGRootEx
---@field AddChild fun(childId: string)
---@field RemoveChild fun(childId: string, flag: integer)
Vurn.FGUIGRootEx = {}

---@class Vurn.FGUIGSliderEx
---@field GetValue fun(id: string): number
---@field SetMax fun(id: string, max: number)
---@field SetMin fun(id: string, min: number)
---@field SetValue fun(id: string, value: number)
---@field SetWholeNum fun(id: string, flag: integer)
Vurn.FGUIGSliderEx = {}

---@class Vurn.FGUIGTextFieldEx
---@field DoText fun(id: string, interval: number, onTweenFinish?: (fun())): integer
---@field GetTemplateText fun(id: string): table<string, string>?
---@field GetText fun(id: string): string
---@field SetColor fun(id: string, r: number, g: number, b: number, a: number)
---@field SetLinkUnderline fun(id: string?, flag: integer)
---@field SetOpaque fun(id: string?, flag: integer)
---@field SetStrokeColor fun(id: string, r: number, g: number, b: number, a: number)
---@field SetTemplateText fun(id: string, variables: table<string, string>?)
---@field SetText fun(id: string, text: string?)
Vurn.FGUIGTextFieldEx = {}

---@class Vurn.FGUIGTextInputEx
---@field GetText fun(id: string?): string
---@field SetSingleLine fun(id: string?, msg: string?, flag: integer)
---@field SetText fun(id: string?, msg: string?)
Vurn.FGUIGTextInputEx = {}

---@class Vurn.FGuiLoaderEraseComponent: Engine.Behaviour
---@field CalFinishPercent number
---@field CurrentPercent number # read-only
---@field Dispose fun(self: Vurn.FGuiLoaderEraseComponent)
---@field EarseRadius integer
---@field ErasePoint fun(self: Vurn.FGuiLoaderEraseComponent, pScreenPos: Engine.Vector3)
---@field OnImagePaint fun(self: Vurn.FGuiLoaderEraseComponent)
---@field OnTouchBegin fun(self: Vurn.FGuiLoaderEraseComponent, context: Engine.EventContext)
---@field OnTouchEnd fun(self: Vurn.FGuiLoaderEraseComponent, context: Engine.EventContext)
---@field OnTouchMove fun(self: Vurn.FGuiLoaderEraseComponent, context: Engine.EventContext)
---@field ReInit fun(self: Vurn.FGuiLoaderEraseComponent)
---@field RefreshErasePercent fun(self: Vurn.FGuiLoaderEraseComponent)
Vurn.FGuiLoaderEraseComponent = {}

---@class Vurn.FairyGUIUtil
---@field AddGObjectEvent fun(uid: string?, eventName: string?, objType: integer, callback: (fun(context: Engine.EventContext))?)
---@field AddKaMap2DFogRenderTarget fun(target: Vurn.KaMap2DFogRenderTarget?): integer
---@field AddOneGObject fun(widget: userdata?): string
---@field AddVirtualListRenderCallback fun(uid: string, listItemRenderer: (fun(index: integer, id: string))?): integer
---@field CancelDoText fun(handle: integer)
---@field CreateCaptureBorderWidget fun(): string
---@field CreateObject fun(packageName: string?, viewName: string?): string
---@field CreateObjectAsync fun(packageName: string?, viewName: string?, callback: (fun(name: string, id: string))?)
---@field CreateObjectFromURL fun(url: string?): string
---@field CreateObjectFromURL fun(url: string?, callback: (fun(name: string, id: string))?)
---@field CreateTextureReturnInstanceID fun(width: integer, height: integer, data: string): integer
---@field DeleteDelegateChangeClass fun(handle: integer)
---@field DestoryGoWrapper fun(handle: integer)
---@field DragDropManagerStartDrag fun(uid: string?, icon: string?, sourceData: any, touchPointID: integer)
---@field GameObjectWorldPosToScreenPos fun(x: number, y: number): number, number
---@field GetDragDropManagerDragAgent fun(): string
---@field GetFGUIGObject fun(uid: string?): userdata?
---@field GetGObjectType fun(uid: string): string
---@field GetGRootSize fun(): number, number
---@field GetUIPanelGComponentId fun(instanceID: integer): string
---@field GetUIPanelGComponentIdAndNameInChild fun(instanceID: integer): string, string
---@field KaMap2DFogRenderTarget_BindMainHero fun(handle: integer, walkerInstanceId: integer)
---@field KaMap2DFogRenderTarget_BindMaterialToImage fun(handle: integer, imageId: string?)
---@field KaMap2DFogRenderTarget_BindMaterialToMiniMapImage fun(handle: integer, imageId: string?)
---@field KaMap2DFogRenderTarget_Reset fun(handle: integer)
---@field PrintAllGObject fun()
---@field RemoveGObjectEvent fun(uid: string?, eventName: string?, objType: integer, callback: (fun(context: Engine.EventContext))?)
---@field RemoveKaMap2DFogRenderTarget fun(handle: integer)
---@field RemoveOneGObject fun(uid: string?)
---@field SetContainerCamera fun(container: userdata, camera: Engine.Camera?)
---@field SetCustomClicked fun(context: Engine.EventContext)
---@field SetCustomInput fun(context: Engine.EventContext, mode: integer)
---@field SetGLoaderEraseComponent fun(loader: userdata, radius: integer, finishPercent: number, onFinish: (fun())?)
---@field SetGraphGameObjectByInstanceId fun(uid: string, instanceID: integer): integer
---@field SetGraphGameObjectWithWrapperByInstanceId fun(handle: integer, instanceID: integer)
---@field SetUIPanelCameraByInstance fun(instanceID: integer, camera: Engine.Camera?)
---@field SortWorldSpacePanelsByZOrder fun(panelSortingOrder: integer)
---@field TempSetHideAllView fun(hide: boolean)
Vurn.FairyGUIUtil = {}

---@class Vurn.FileComponent: Vurn.VurnComponentBase
---@field AppendFileBufferData fun(self: Vurn.FileComponent, filePath: string, data: string, offset: integer, loopTimes?: integer): integer
---@field AppendFileData fun(self: Vurn.FileComponent, filePath: string, data: string)
---@field AppendFileString fun(self: Vurn.FileComponent, filePath: string, str: string)
---@field CloseAllFiles fun(self: Vurn.FileComponent)
---@field CloseFile fun(self: Vurn.FileComponent, filePath: string): boolean
---@field CombineWithPersistentDataPath fun(self: Vurn.FileComponent, path: string): string
---@field DeleteFile fun(self: Vurn.FileComponent, filePath: string)
---@field DeleteGameInSlot fun(self: Vurn.FileComponent, slotName: string)
---@field ExistsFile fun(self: Vurn.FileComponent, filePath: string): boolean
---@field Flush fun(self: Vurn.FileComponent, filePath: string)
---@field GetFileData fun(self: Vurn.FileComponent, filePath: string): string?
---@field GetFileSize fun(self: Vurn.FileComponent, filePath: string): integer
---@field GetFileString fun(self: Vurn.FileComponent, filePath: string): string?
---@field GetFullFilePath fun(self: Vurn.FileComponent, filePath: string): string?
---@field GetGameSaveSlotData fun(self: Vurn.FileComponent, slotName: string): string?
---@field HasInit boolean # read-only
---@field InitComponent fun(self: Vurn.FileComponent)
---@field IsLock fun(self: Vurn.FileComponent, filePath: string): boolean
---@field ListDirectories fun(self: Vurn.FileComponent, dirPath: string): string[]?
---@field ListFiles fun(self: Vurn.FileComponent, dirPath: string): string[]?
---@field MoveFile fun(self: Vurn.FileComponent, oldFilePath: string, newFilePath: string): boolean
---@field ReadFileBufferData fun(self: Vurn.FileComponent, filePath: string, inData: string, inOffset: integer, seek: integer, loopTimes?: integer): integer
---@field SaveGameToSlot fun(self: Vurn.FileComponent, slotName: string, data: string)
---@field SetFileData fun(self: Vurn.FileComponent, filePath: string, data: string)
---@field SetFileString fun(self: Vurn.FileComponent, filePath: string, str: string)
---@field SetIsLock fun(self: Vurn.FileComponent, filePath: string, isLock: boolean)
Vurn.FileComponent = {}

---@class Vurn.FileUtil
---@field ClearDirectory fun(dirPath: string): boolean
---@field ClipResourcesPath fun(assetPath: string): string
---@field CombineFiles fun(filePath2Name: table<string, string>): string
---@field CopyDirectory fun(srcDirPath: string, destDirPath: string): boolean
---@field CreateSavedDirectory fun(subDir: string?): string?
---@field ForceDeleteDirectory fun(dirPath: string): boolean
---@field ForceDeleteFile fun(filePath: string): boolean
---@field GetRegularPath fun(path: string): string
---@field GetSavedDirectoryPath fun(): string?
---@field MakeSureDirectoryByFilePath fun(filePath: string)
---@field ReadFile fun(filePath: string): string
---@field SplitDirectoryPath fun(filePath: string, isExceptFileName: boolean): string[]
---@field SplitFileExtend fun(fileName: string): string
---@field SplitFileName fun(fileName: string): string
---@field SplitFiles fun(datas: string): table<string, string>
---@field SplitLeftPath fun(filePath: string): string
---@field SplitRightPath fun(filePath: string): string
---@field WriteFile fun(filePath: string, data: string)
Vurn.FileUtil = {}

---@class Vurn.FirstLoadingView: Engine.Behaviour
---@field TryDestroy fun(self: Vurn.FirstLoadingView)
Vurn.FirstLoadingView = {}

---@class Vurn.FlickeringBeam: Vurn.Beam
---@field displacement number
---@field pauseFrame integer
Vurn.FlickeringBeam = {}

---@class Vurn.GameEntry
---@field GetComponent fun(type: Class): Vurn.VurnComponentBase?
---@field GetComponent fun(typeName: string): Vurn.VurnComponentBase?
Vurn.GameEntry = {}

---@class Vurn.HolyLightEffect: Vurn.Beam
Vurn.HolyLightEffect = {}

---@class Vurn.KaDebugLineComponent: Engine.Behaviour
---@field DrawBox fun(self: Vurn.KaDebugLineComponent, width: number, height: number, centerX: number, centerY: number, centerZ: number)
---@field DrawCapsule fun(self: Vurn.KaDebugLineComponent, radius: number, height: number, direction: integer, centerX: number, centerY: number, centerZ: number)
---@field DrawCircle fun(self: Vurn.KaDebugLineComponent, radius: number, centerX: number, centerY: number, centerZ: number)
---@field DrawLine fun(self: Vurn.KaDebugLineComponent, startX: number, startY: number, startZ: number, endX: number, endY: number, endZ: number)
---@field SetLineColor fun(self: Vurn.KaDebugLineComponent, r: integer, b: integer, g: integer, a: integer)
---@field SetLineWidth fun(self: Vurn.KaDebugLineComponent, lineWidth: number)
Vurn.KaDebugLineComponent = {}

---@class Vurn.KaMap2DFogRenderTarget: Engine.Behaviour
---@field BindMainHero fun(self: Vurn.KaMap2DFogRenderTarget, instanceID: integer)
---@field BindMaterialToImage fun(self: Vurn.KaMap2DFogRenderTarget, image: userdata)
---@field BindMaterialToMiniMapImage fun(self: Vurn.KaMap2DFogRenderTarget, image: userdata)
---@field RT Engine.RenderTexture? # read-only
---@field Reset fun(self: Vurn.KaMap2DFogRenderTarget)
---@field clearMat Engine.Material?
---@field fogMat Engine.Material?
---@field gridPosRangeHeight integer
---@field gridPosRangeWidth integer
---@field miniMapMat Engine.Material?
---@field pixelX integer
---@field pixelY integer
---@field viewSize number
---@field viewTex Engine.Texture?
Vurn.KaMap2DFogRenderTarget = {}

---@class Vurn.KaMapGridsComponent: Engine.Behaviour
---@field AnchorGridX integer # read-only
---@field AnchorGridY integer # read-only
---@field GetAllBlockGridIdxs fun(self: Vurn.KaMapGridsComponent): Engine.Vector2[]
---@field GetAllPassablePointInRange fun(self: Vurn.KaMapGridsComponent, gridX: integer, gridY: integer, rangeX: integer, rangeY: integer): Engine.Vector2[]
---@field GetHeroBornGridPos fun(self: Vurn.KaMapGridsComponent, gridPosX?: integer, gridPosY?: integer): integer, integer
---@field GetMapEnterGridPos fun(self: Vurn.KaMapGridsComponent, gridPosX?: integer, gridPosY?: integer): integer, integer
---@field GetMapExitGridPos fun(self: Vurn.KaMapGridsComponent, gridPosX?: integer, gridPosY?: integer): integer, integer
---@field GetSpawnMonsterAndDecoratePointList fun(self: Vurn.KaMapGridsComponent, spawnMonsterPoints?: Engine.Vector2[], spawnDecoratePoints?: Engine.Vector2[], spawnEffectTowerPoints?: Engine.Vector2[]): Engine.Vector2[]?, Engine.Vector2[]?, Engine.Vector2[]?
---@field GridFlags string # read-only
---@field GridHeight integer # read-only
---@field GridSize integer # read-only
---@field GridUnitSize number # read-only
---@field GridWidth integer # read-only
---@field HeroBornGrid integer # read-only
---@field InitGridFlags fun(self: Vurn.KaMapGridsComponent)
---@field MapEnterGrid integer # read-only
---@field MapExitGrid integer # read-only
---@field MapGridName string # read-only
---@field PixelsPerUnit number # read-only
---@field SetHeroBornGrid fun(self: Vurn.KaMapGridsComponent, gridIdx: integer)
---@field SetMapEnterGrid fun(self: Vurn.KaMapGridsComponent, gridIdx: integer)
---@field SetMapExitGrid fun(self: Vurn.KaMapGridsComponent, gridIdx: integer)
---@field SpawnDecorateGrids integer[] # read-only, a copy
---@field SpawnEffectTowerGrids integer[] # read-only, a copy
---@field SpawnMonsterGrids integer[] # read-only, a copy
---@field UpdateGridFlags fun(self: Vurn.KaMapGridsComponent, gridIdxs: integer[], srcGridFlags: string)
---@field UpdateSpawnDecorateGrids fun(self: Vurn.KaMapGridsComponent, gridIdxs: integer[]?, srcGridIdxs: integer[])
---@field UpdateSpawnEffectTowerGrids fun(self: Vurn.KaMapGridsComponent, gridIdxs: integer[]?, srcGridIdxs: integer[])
---@field UpdateSpawnMonsterGrids fun(self: Vurn.KaMapGridsComponent, gridIdxs: integer[]?, srcGridIdxs: integer[])
Vurn.KaMapGridsComponent = {}

---@class Vurn.KaMapStaticGameObjectBase: Engine.Behaviour
---@field CustomExportServerData fun(self: Vurn.KaMapStaticGameObjectBase, sb: userdata, preStringPerLine: string?)
---@field ExportServerData fun(self: Vurn.KaMapStaticGameObjectBase, preStringPerLine: string?): string
---@field GetStaticGameObjectType fun(self: Vurn.KaMapStaticGameObjectBase): integer
---@field StaticGameObjectUID integer
Vurn.KaMapStaticGameObjectBase = {}

---@class Vurn.KaMapStaticGameObjectDynamicBlock: Vurn.KaMapStaticGameObjectBase
---@field CustomExportServerData fun(self: Vurn.KaMapStaticGameObjectDynamicBlock, sb: userdata, preStringPerLine: string?)
---@field GetStaticGameObjectType fun(self: Vurn.KaMapStaticGameObjectDynamicBlock): integer
---@field MapBlockPrefabKey string # read-only
Vurn.KaMapStaticGameObjectDynamicBlock = {}

---@class Vurn.KaMapStaticGameObjectEventTrigger: Vurn.KaMapStaticGameObjectBase
---@field CustomExportServerData fun(self: Vurn.KaMapStaticGameObjectEventTrigger, sb: userdata, preStringPerLine: string?)
---@field GetStaticGameObjectType fun(self: Vurn.KaMapStaticGameObjectEventTrigger): integer
---@field Radius number # read-only
Vurn.KaMapStaticGameObjectEventTrigger = {}

---@class Vurn.KaMapStaticGameObjectMapDecorate: Vurn.KaMapStaticGameObjectBase
---@field CustomExportServerData fun(self: Vurn.KaMapStaticGameObjectMapDecorate, sb: userdata, preStringPerLine: string?)
---@field GetStaticGameObjectType fun(self: Vurn.KaMapStaticGameObjectMapDecorate): integer
---@field MapDecorateId integer # read-only
Vurn.KaMapStaticGameObjectMapDecorate = {}

---@class Vurn.KaMonsterSpineUpdateManager: Engine.Behaviour
---@field AddOneSpine fun(self: Vurn.KaMonsterSpineUpdateManager, skeletonAnimationId: integer, isBoss: boolean)
---@field AddUpdateIntervalConfig fun(self: Vurn.KaMonsterSpineUpdateManager, threshold: integer, interval: integer)
---@field ClearUpdateIntervalConfigs fun(self: Vurn.KaMonsterSpineUpdateManager)
---@field EndManager fun(self: Vurn.KaMonsterSpineUpdateManager)
---@field GetConfigCount fun(self: Vurn.KaMonsterSpineUpdateManager): integer
---@field GetCurrentUpdateInterval fun(self: Vurn.KaMonsterSpineUpdateManager): integer
---@field GetManagedSpineCount fun(self: Vurn.KaMonsterSpineUpdateManager): integer
---@field GetUpdateIntervalConfigs fun(self: Vurn.KaMonsterSpineUpdateManager): Vurn.UpdateIntervalConfig[]
---@field RemoveOneSpine fun(self: Vurn.KaMonsterSpineUpdateManager, skeletonAnimationId: integer)
---@field SetUpdateIntervalConfigs fun(self: Vurn.KaMonsterSpineUpdateManager, configs: Vurn.UpdateIntervalConfig[]?)
---@field StartManager fun(self: Vurn.KaMonsterSpineUpdateManager)
Vurn.KaMonsterSpineUpdateManager = {}

---@class Vurn.KaServerWarMoveTickManager: Engine.Behaviour
---@field AddOneMap2DWalker fun(self: Vurn.KaServerWarMoveTickManager, walkComponentId: integer)
---@field AddOneMoveComponent fun(self: Vurn.KaServerWarMoveTickManager, moveComponentId: integer)
---@field DoWarTick fun(self: Vurn.KaServerWarMoveTickManager, deltaTime: number)
---@field EndOneWar fun(self: Vurn.KaServerWarMoveTickManager)
---@field RemoveOneMap2DWalker fun(self: Vurn.KaServerWarMoveTickManager, walkComponentId: integer)
---@field RemoveOneMoveComponent fun(self: Vurn.KaServerWarMoveTickManager, moveComponentId: integer)
---@field SetFrameSplitMode fun(self: Vurn.KaServerWarMoveTickManager, mode: integer)
---@field SetFrameSplitThreshold fun(self: Vurn.KaServerWarMoveTickManager, threshold: integer)
---@field StartOneWar fun(self: Vurn.KaServerWarMoveTickManager, isServerWar: boolean, frameSplitMode: integer)
Vurn.KaServerWarMoveTickManager = {}

---@class Vurn.KaStageMapFogRenderTarget: Engine.Behaviour
---@field BindMaterialToImage fun(self: Vurn.KaStageMapFogRenderTarget, image: userdata)
---@field BindMaterialToImageWidgetId fun(self: Vurn.KaStageMapFogRenderTarget, widgetId: string?)
---@field RT Engine.RenderTexture? # read-only
---@field Reset fun(self: Vurn.KaStageMapFogRenderTarget)
---@field SetFogBitData fun(self: Vurn.KaStageMapFogRenderTarget, bitSize: integer, fogBit: integer[]?)
---@field SetFogSizeData fun(self: Vurn.KaStageMapFogRenderTarget, fWidth: number, fHeight: number, iPixelX: integer, iPixelY: integer)
---@field clearMat Engine.Material?
---@field fogMat Engine.Material?
---@field height number
---@field pixelX integer
---@field pixelY integer
---@field viewTex Engine.Texture?
---@field width number
Vurn.KaStageMapFogRenderTarget = {}

---@class Vurn.LoadAssetCallbacks
---@field LoadAssetFailureCallback (fun(assetName: string, errorMessage: string, userData: any))? # read-only
---@field LoadAssetSuccessCallback (fun(assetName: string, asset: any, duration: number, userData: any))? # read-only
---@overload fun(loadAssetSuccessCallback: (fun(assetName: string, asset: any, duration: number, userData: any))?, loadAssetFailureCallback: (fun(assetName: string, errorMessage: string, userData: any))?): Vurn.LoadAssetCallbacks
Vurn.LoadAssetCallbacks = {}

---@class Vurn.LoadAssetFailureEventArgs: Vurn.VurnEventArgsBase
---@field AssetName string? # read-only
---@field ErrorMessage string? # read-only
---@field UserData any # read-only
Vurn.LoadAssetFailureEventArgs = {}

---@class Vurn.LoadAssetSuccessEventArgs: Vurn.VurnEventArgsBase
---@field Asset any # read-only
---@field AssetName string? # read-only
---@field Duration number # read-only
---@field UserData any # read-only
Vurn.LoadAssetSuccessEventArgs = {}

---@class Vurn.LoadMap2DCallbacks
---@field LoadMap2DFailureCallback (fun(runtimeSceneAssetName: string?, errorMessage: string, userData: any))? # read-only
---@field LoadMap2DSuccessCallback (fun(runtimeSceneAssetName: string?, duration: number, userData: any))? # read-only
---@overload fun(success: (fun(runtimeSceneAssetName: string?, duration: number, userData: any))?, failure: (fun(runtimeSceneAssetName: string?, errorMessage: string, userData: any))?): Vurn.LoadMap2DCallbacks
Vurn.LoadMap2DCallbacks = {}

---@class Vurn.LoadMapSlgCallbacks
---@field LoadMapSlgFailureCallback (fun(runtimeSceneAssetName: string?, errorMessage: string, userData: any))? # read-only
---@field LoadMapSlgSuccessCallback (fun(runtimeSceneAssetName: string?, mapUnitWidth: number, mapUnitHeight: number, centerPosX: number, centerPosY: number, gridWidth: integer, gridHeight: integer, duration: number, userData: any))? # read-only
---@overload fun(success: (fun(runtimeSceneAssetName: string?, mapUnitWidth: number, mapUnitHeight: number, centerPosX: number, centerPosY: number, gridWidth: integer, gridHeight: integer, duration: number, userData: any))?, failure: (fun(runtimeSceneAssetName: string?, errorMessage: string, userData: any))?): Vurn.LoadMapSlgCallbacks
Vurn.LoadMapSlgCallbacks = {}

---@class Vurn.LoadSceneCallbacks
---@field LoadSceneFailureCallback (fun(sceneAssetName: string?, errorMessage: string, userData: any))? # read-only
---@field LoadSceneSuccessCallback (fun(sceneAssetName: string, duration: number, userData: any))? # read-only
---@overload fun(success: (fun(sceneAssetName: string, duration: number, userData: any))?, failure: (fun(sceneAssetName: string?, errorMessage: string, userData: any))?): Vurn.LoadSceneCallbacks
Vurn.LoadSceneCallbacks = {}

---@class Vurn.LoadSceneFailureEventArgs: Vurn.SceneFailureEventArgsBase
Vurn.LoadSceneFailureEventArgs = {}

---@class Vurn.LoadSceneSuccessEventArgs: Vurn.SceneEventArgsBase
---@field Duration number # read-only
---@field UsetData any # read-only
Vurn.LoadSceneSuccessEventArgs = {}

---@class Vurn.LoadUIPackageCallbacks
---@field LoadUIPackageFailureCallback (fun(assetName: string, errorMessage: string, userData: any))? # read-only
---@field LoadUIPackageSuccessCallback (fun(assetName: string, uiPackage: Engine.UIPackage, duration: number, userData: any))? # read-only
---@overload fun(loadUIPackageSuccessCallback: (fun(assetName: string, uiPackage: Engine.UIPackage, duration: number, userData: any))?, loadUIPackageFailureCallback: (fun(assetName: string, errorMessage: string, userData: any))?): Vurn.LoadUIPackageCallbacks
Vurn.LoadUIPackageCallbacks = {}

---@class Vurn.LoadUIPackageFailureEventArgs: Vurn.VurnEventArgsBase
---@field AssetName string? # read-only
---@field ErrorMessage string? # read-only
---@field UserData any # read-only
Vurn.LoadUIPackageFailureEventArgs = {}

---@class Vurn.LoadUIPackageSuccessEventArgs: Vurn.VurnEventArgsBase
---@field AssetName string? # read-only
---@field Duration number # read-only
---@field UIPackage Engine.UIPackage? # read-only
---@field UserData any # read-only
Vurn.LoadUIPackageSuccessEventArgs = {}

---@class Vurn.LoadUISpriteCallbacks
---@field LoadUISpriteFailureCallback (fun(descFilePath: string, spriteName: string, errorMessage: string, userData: any))? # read-only
---@field LoadUISpriteSuccessCallback (fun(descFilePath: string, spriteName: string, sprite: Engine.Sprite, duration: number, userData: any))? # read-only
---@overload fun(loadUISpriteSuccessCallback: (fun(descFilePath: string, spriteName: string, sprite: Engine.Sprite, duration: number, userData: any))?, loadUISpriteFailureCallback: (fun(descFilePath: string, spriteName: string, errorMessage: string, userData: any))?): Vurn.LoadUISpriteCallbacks
Vurn.LoadUISpriteCallbacks = {}

---@class Vurn.LoadUISpriteFailureEventArgs: Vurn.VurnEventArgsBase
---@field DescFilePath string? # read-only
---@field ErrorMessage string? # read-only
---@field SpriteName string? # read-only
---@field UserData any # read-only
Vurn.LoadUISpriteFailureEventArgs = {}

---@class Vurn.LoadUISpriteSuccessEventArgs: Vurn.VurnEventArgsBase
---@field DescFilePath string? # read-only
---@field Duration number # read-only
---@field Sprite Engine.Sprite? # read-only
---@field SpriteName string? # read-only
---@field UserData any # read-only
Vurn.LoadUISpriteSuccessEventArgs = {}

---@class Vurn.LoadUITextureCallbacks
---@field LoadUITextureFailureCallback (fun(descFilePath: string, textureName: string, errorMessage: string, userData: any))? # read-only
---@field LoadUITextureSuccessCallback (fun(descFilePath: string, textureName: string, nTexture: userdata, duration: number, userData: any))? # read-only
---@overload fun(loadUITextureSuccessCallback: (fun(descFilePath: string, textureName: string, nTexture: userdata, duration: number, userData: any))?, loadUITextureFailureCallback: (fun(descFilePath: string, textureName: string, errorMessage: string, userData: any))?): Vurn.LoadUITextureCallbacks
Vurn.LoadUITextureCallbacks = {}

---@class Vurn.LoadUITextureFailureEventArgs: Vurn.VurnEventArgsBase
---@field DescFilePath string? # read-only
---@field ErrorMessage string? # read-only
---@field TextureName string? # read-only
---@field UserData any # read-only
Vurn.LoadUITextureFailureEventArgs = {}

---@class Vurn.LoadUITextureSuccessEventArgs: Vurn.VurnEventArgsBase
---@field DescFilePath string? # read-only
---@field Duration number # read-only
---@field NTexture userdata? # read-only
---@field TextureName string? # read-only
---@field UserData any # read-only
Vurn.LoadUITextureSuccessEventArgs = {}

---@class Vurn.LocalizeComponent: Vurn.VurnComponentBase
---@field GetRegion fun(self: Vurn.LocalizeComponent): string?
---@field InitLocalization fun(self: Vurn.LocalizeComponent, setLocalizeCompleteCallback: (fun(isSuccess: boolean, region: string?, errorMessage: string?))?)
---@field SetLocalization fun(self: Vurn.LocalizeComponent, region: string?)
---@field SetLocalization fun(self: Vurn.LocalizeComponent, region: string?, setLocalizeCompleteCallback: (fun(isSuccess: boolean, region: string?, errorMessage: string?))?)
---@field SetLocalizeResult Event<fun(sender: any, e: Vurn.SetLocalizeResultEventArgs)>
---@field SetUILocalizeRootPath fun(self: Vurn.LocalizeComponent, uiLocalizeRootPath: string)
Vurn.LocalizeComponent = {}

---@class Vurn.Log
---@field ClearOldLogFiles fun()
---@field Debug fun(format: string?, ...: any)
---@field Debug fun(message: any)
---@field Debug fun(message: string?)
---@field Error fun(format: string?, ...: any)
---@field Error fun(message: any)
---@field Error fun(message: string?)
---@field Fatal fun(format: string?, ...: any)
---@field Fatal fun(message: any)
---@field Fatal fun(message: string?)
---@field Flush fun()
---@field Info fun(format: string?, ...: any)
---@field Info fun(message: any)
---@field Info fun(message: string?)
---@field InitEditorLog fun(logName: string?)
---@field InitLogger fun(configs: table<string, any>?)
---@field Stop fun()
---@field Update fun()
---@field Warning fun(format: string?, ...: any)
---@field Warning fun(message: any)
---@field Warning fun(message: string?)
Vurn.Log = {}

---@class Vurn.LogManager: Engine.Behaviour
---@field Instance Vurn.LogManager # static, read-only
Vurn.LogManager = {}

---@class Vurn.LogUtil
---@field GetStacksInfo fun(skipFrame: integer): string
Vurn.LogUtil = {}

---@class Vurn.LormSDK
---@field InitLormSDK fun(self: Vurn.LormSDK, appID: string?, isDebug: boolean)
---@field LormSDKInitResult Event<fun(obj: string)>
---@field LormSDKLoadAdState Event<fun(obj: string)>
---@field LormSDKVedioAdState Event<fun(obj: string)>
---@field ShowAd fun(self: Vurn.LormSDK, codeID: string?)
Vurn.LormSDK = {}

---@class Vurn.LuaCollider: Engine.Behaviour
---@field AttachLua fun(self: Vurn.LuaCollider, scriptEnv: table)
---@field DetachLua fun(self: Vurn.LuaCollider)
Vurn.LuaCollider = {}

---@class Vurn.LuaComponent: Vurn.VurnComponentBase
---@field FullGC fun(self: Vurn.LuaComponent)
---@field GetEditorLuaRootPath fun(self: Vurn.LuaComponent): string?
---@field InitComponent fun(self: Vurn.LuaComponent)
---@field InitLua fun(self: Vurn.LuaComponent, initLuaCompleteCallback: (fun(isSuccess: boolean, errorMessage: string?))?, initLuaProgressCallback: (fun(progress: number))?)
---@field InitLuaMain fun(self: Vurn.LuaComponent)
---@field IsLuaCompress fun(self: Vurn.LuaComponent): boolean
---@field IsLuaCompressCompatMode fun(self: Vurn.LuaComponent): boolean
---@field IsLuaEncrypt fun(self: Vurn.LuaComponent): boolean
---@field IsLuaEncryptCompatMode fun(self: Vurn.LuaComponent): boolean
Vurn.LuaComponent = {}

---@class Vurn.LuaGestureRelay: Engine.Behaviour
---@field AttachLua fun(self: Vurn.LuaGestureRelay, scriptEnv: table, gObject: userdata)
---@field AttachLuaWithWidgetId fun(self: Vurn.LuaGestureRelay, scriptEnv: table, widgetId: string?)
---@field DetachLua fun(self: Vurn.LuaGestureRelay)
Vurn.LuaGestureRelay = {}

---@class Vurn.LuaPinchGesture: Vurn.LuaGestureRelay
---@field GetGesture fun(self: Vurn.LuaPinchGesture): Engine.PinchGesture?
Vurn.LuaPinchGesture = {}

---@class Vurn.LuaSwipeGesture: Vurn.LuaGestureRelay
---@field GetGesture fun(self: Vurn.LuaSwipeGesture): Engine.SwipeGesture?
Vurn.LuaSwipeGesture = {}

---@class Vurn.MAP2DFogRenderTarget: Engine.Behaviour
---@field ClearFog fun(self: Vurn.MAP2DFogRenderTarget)
---@field DispareFog fun(self: Vurn.MAP2DFogRenderTarget)
---@field EnableFlag integer
---@field Init fun(self: Vurn.MAP2DFogRenderTarget)
---@field InitFog fun(self: Vurn.MAP2DFogRenderTarget, bitSize: integer, fogBit: integer[]?)
---@field Map2DFogChangeEventHandler Event<fun(x: integer, y: integer, width: integer)>
---@field RT Engine.RenderTexture? # read-only
---@field Reset fun(self: Vurn.MAP2DFogRenderTarget)
---@field player Engine.GameObject?
Vurn.MAP2DFogRenderTarget = {}

---@class Vurn.Map2DComponent: Vurn.VurnComponentBase
---@field AddCullingData fun(self: Vurn.Map2DComponent, leftBottomX: number, leftBottomY: number, rightTopX: number, rightTopY: number, userData: any, callback: (fun(cullingID: integer, state: Vurn.Map2DCullingState, userData: any, isFromLua: boolean))?): integer
---@field AddCullingDataFromLua fun(self: Vurn.Map2DComponent, leftBottomX: number, leftBottomY: number, rightTopX: number, rightTopY: number, userData?: any): integer
---@field AddDynamicBlockGrid fun(self: Vurn.Map2DComponent, gridX: integer, gridY: integer)
---@field AddDynamicBlockGridIdx fun(self: Vurn.Map2DComponent, gridIdx: integer)
---@field AddDynamicBlockGridIdxs fun(self: Vurn.Map2DComponent, gridIdxs: integer[])
---@field AddDynamicGrids fun(self: Vurn.Map2DComponent, posGridX: integer, posGridY: integer, gridFlags: string?, gridWidth: integer, gridHeight: integer, anchorGridX: integer, anchorGridY: integer)
---@field AddDynamicGrids fun(self: Vurn.Map2DComponent, posGridX: integer, posGridY: integer, grids: Vurn.Map2DDynamicGridsComponent)
---@field AddDynamicGridsGameObject fun(self: Vurn.Map2DComponent, posGridX: integer, posGridY: integer, obstacle: Engine.GameObject?)
---@field AddDynamicGridsGameObjectByInstanceID fun(self: Vurn.Map2DComponent, posGridX: integer, posGridY: integer, instanceID: integer)
---@field AddDynamicTransparentGrid fun(self: Vurn.Map2DComponent, gridX: integer, gridY: integer)
---@field AddDynamicTransparentGridIdx fun(self: Vurn.Map2DComponent, gridIdx: integer)
---@field AddDynamicTransparentGridIdxs fun(self: Vurn.Map2DComponent, gridIdxs: integer[])
---@field AddOtherWalker fun(self: Vurn.Map2DComponent, walkerName: string, walker: Engine.GameObject?, bornGridX: integer, bornGridY: integer, canWalkable: boolean): Vurn.Map2DWalkComponent?
---@field AddOtherWalkerByInstanceId fun(self: Vurn.Map2DComponent, walkerName: string, instanceID: integer, bornGridX: integer, bornGridY: integer, canWalkable: boolean): Vurn.Map2DWalkComponent?
---@field BindCamera fun(self: Vurn.Map2DComponent)
---@field BindCamera fun(self: Vurn.Map2DComponent, camera: Engine.Camera?)
---@field BindCamera fun(self: Vurn.Map2DComponent, camera: Engine.Camera?, callbacks: Vurn.BindMap2DCameraCallbacks?, userData: any)
---@field BindMainWalker fun(self: Vurn.Map2DComponent, walker: Engine.GameObject?): Vurn.Map2DWalkComponent?
---@field BindMainWalkerByInstanceId fun(self: Vurn.Map2DComponent, instanceID: integer): Vurn.Map2DWalkComponent?
---@field BindMap2DCameraFailure Event<fun(sender: any, e: Vurn.BindMap2DCameraFailureEventArgs)>
---@field BindMap2DCameraSuccess Event<fun(sender: any, e: Vurn.BindMap2DCameraSuccessEventArgs)>
---@field CameraJumpToDistance fun(self: Vurn.Map2DComponent, distance: number)
---@field CameraJumpToGridPos fun(self: Vurn.Map2DComponent, gridX: integer, gridY: integer)
---@field CameraJumpToPosition fun(self: Vurn.Map2DComponent, posX: number, posY: number)
---@field DecorateGameObjectName string? # static
---@field FindPath fun(self: Vurn.Map2DComponent, startPos: Engine.Vector2, endPos: Engine.Vector2): Engine.Vector2[]?
---@field FloorGameObjectName string? # static
---@field GetCameraDistance fun(self: Vurn.Map2DComponent, distance?: number): number
---@field GetCameraPosition fun(self: Vurn.Map2DComponent, posX?: number, posY?: number): number, number
---@field GetGridIdxByGridPos fun(self: Vurn.Map2DComponent, gridX: integer, gridY: integer): integer
---@field GetGridIdxByPos fun(self: Vurn.Map2DComponent, posX: number, posY: number): integer
---@field GetGridPosByGridIdx fun(self: Vurn.Map2DComponent, gridIdx: integer, gridX?: integer, gridY?: integer): integer, integer
---@field GetGridPosByPos fun(self: Vurn.Map2DComponent, posX: number, posY: number, gridX?: integer, gridY?: integer): integer, integer
---@field GetGridPosByScreenPos fun(self: Vurn.Map2DComponent, screenX: number, screenY: number, gridX?: integer, gridY?: integer): integer, integer
---@field GetGridSize fun(self: Vurn.Map2DComponent): integer
---@field GetGridUnitSize fun(self: Vurn.Map2DComponent): number
---@field GetGridWidthAndHeight fun(self: Vurn.Map2DComponent, width?: integer, height?: integer): integer, integer
---@field GetMapRect fun(self: Vurn.Map2DComponent, leftBottomX?: number, leftBottomY?: number, rightTopX?: number, rightTopY?: number): number, number, number, number
---@field GetOtherWalkerParentGO fun(self: Vurn.Map2DComponent, walkerID: integer): Engine.GameObject?
---@field GetPosByGridPos fun(self: Vurn.Map2DComponent, gridX: integer, gridY: integer, posX?: number, posY?: number): number, number
---@field GetRuntimeSceneAssetName fun(self: Vurn.Map2DComponent, sceneAssetName: string): string
---@field IsBlockGrid fun(self: Vurn.Map2DComponent, gridX: integer, gridY: integer): boolean
---@field IsBlockGridIdx fun(self: Vurn.Map2DComponent, gridIdx: integer): boolean
---@field IsGameObjectInCameraSceneByInstanceID fun(self: Vurn.Map2DComponent, instanceID: integer): boolean
---@field IsGridPosInCameraScene fun(self: Vurn.Map2DComponent, x: integer, y: integer): boolean
---@field IsTransparentGrid fun(self: Vurn.Map2DComponent, gridX: integer, gridY: integer): boolean
---@field IsTransparentGridIdx fun(self: Vurn.Map2DComponent, gridIdx: integer): boolean
---@field LoadMap2D fun(self: Vurn.Map2DComponent, bornGridX: integer, bornGridY: integer, isAutoBindCamera: boolean)
---@field LoadMap2D fun(self: Vurn.Map2DComponent, bornGridX: integer, bornGridY: integer, isAutoBindCamera: boolean, loadMap2DCallbacks: Vurn.LoadMap2DCallbacks?, userData: any)
---@field LoadMap2DFailure Event<fun()>
---@field LoadMap2DSuccess Event<fun()>
---@field Map2DCullingStateChange Event<fun(sender: any, e: Vurn.Map2DCullingStateChangeEventArgs)>
---@field Map2DFromLuaCullingStateChange Event<fun(cullId: integer, state: integer)>
---@field MapStageGameObjectName string? # static
---@field RefreshCameraCulling fun(self: Vurn.Map2DComponent)
---@field RefreshCullingData fun(self: Vurn.Map2DComponent, cullingID: integer, leftBottomX: number, leftBottomY: number, rightTopX: number, rightTopY: number)
---@field RemoveCullingData fun(self: Vurn.Map2DComponent, cullingID: integer)
---@field RemoveDynamicBlockGrid fun(self: Vurn.Map2DComponent, gridX: integer, gridY: integer)
---@field RemoveDynamicBlockGridIdx fun(self: Vurn.Map2DComponent, gridIdx: integer)
---@field RemoveDynamicBlockGridIdxs fun(self: Vurn.Map2DComponent, gridIdxs: integer[])
---@field RemoveDynamicGrids fun(self: Vurn.Map2DComponent, posGridX: integer, posGridY: integer, gridFlags: string?, gridWidth: integer, gridHeight: integer, anchorGridX: integer, anchorGridY: integer)
---@field RemoveDynamicGrids fun(self: Vurn.Map2DComponent, posGridX: integer, posGridY: integer, grids: Vurn.Map2DDynamicGridsComponent)
---@field RemoveDynamicGridsGameObject fun(self: Vurn.Map2DComponent, posGridX: integer, posGridY: integer, obstacle: Engine.GameObject?)
---@field RemoveDynamicGridsGameObjectByInstanceID fun(self: Vurn.Map2DComponent, posGridX: integer, posGridY: integer, instanceID: integer)
---@field RemoveDynamicTransparentGrid fun(self: Vurn.Map2DComponent, gridX: integer, gridY: integer)
---@field RemoveDynamicTransparentGridIdx fun(self: Vurn.Map2DComponent, gridIdx: integer)
---@field RemoveDynamicTransparentGridIdxs fun(self: Vurn.Map2DComponent, gridIdxs: integer[])
---@field RemoveOtherWalker fun(self: Vurn.Map2DComponent, walker: Engine.GameObject?)
---@field RemoveOtherWalkerByInstanceID fun(self: Vurn.Map2DComponent, instanceID: integer)
---@field ResetMap2D fun(self: Vurn.Map2DComponent): boolean
---@field SetCameraBorder fun(self: Vurn.Map2DComponent, posMinX: number, posMaxX: number, posMinY: number, posMaxY: number)
---@field SetCameraCanFollowWalker fun(self: Vurn.Map2DComponent, canFollow: boolean)
---@field SetCameraFollowSpeed fun(self: Vurn.Map2DComponent, speed: number)
---@field SetCameraNotLimitBorder fun(self: Vurn.Map2DComponent, notLimitBorder: boolean)
---@field SetCameraOrthSize fun(self: Vurn.Map2DComponent, orthSize: number)
---@field SetOtherWalkable fun(self: Vurn.Map2DComponent, walker: Engine.GameObject?, canWalkable: boolean): Vurn.Map2DWalkComponent?
---@field SetOtherWalkableByInstance fun(self: Vurn.Map2DComponent, instanceID: integer, flag: integer): Vurn.Map2DWalkComponent?
---@field WalkerGameObjectName string? # static
Vurn.Map2DComponent = {}

---@class Vurn.Map2DComponentUtil
---@field AddCullingDataFromLua fun(leftBottomX: number, leftBottomY: number, rightTopX: number, rightTopY: number): integer
---@field AddDynamicGrids fun(x: integer, y: integer, gridFlags: string?, gridWidth: integer, gridHeight: integer, anchorGridX: integer, anchorGridY: integer)
---@field AddDynamicGridsGameObjectByInstanceID fun(x: integer, y: integer, instanceId: integer)
---@field AddLoadMapFailCB fun(e: (fun()))
---@field AddLoadMapSuccessCB fun(e: (fun()))
---@field AddMap2DFromLuaCullingStateChange fun(e: (fun(cullId: integer, state: integer)))
---@field AddMap2DWalkCB fun(instanceID: integer, flag: integer, e: (fun(x: number, y: number, flag1: integer, flag2: integer)))
---@field AddOtherWalkerByInstanceId fun(name: string, instanceID: integer, x: integer, y: integer, flag: integer, iSuccess?: integer, componentInstanceID?: integer): integer, integer
---@field BindMainWalkerByInstanceId fun(instanceID: integer): integer
---@field CameraJumpToDistance fun(distance: number)
---@field CameraJumpToGridPos fun(gridX: integer, gridY: integer)
---@field CameraJumpToPosition fun(posX: number, posY: number)
---@field FindPath fun(startPos: Engine.Vector2, endPos: Engine.Vector2): Engine.Vector2[]?
---@field FindPathByPos fun(sx: number, sy: number, ex: number, ey: number): number[]?
---@field GetCameraDistance fun(distance?: number): number
---@field GetCameraPosition fun(posX?: number, posY?: number): number, number
---@field GetCurPosY fun(instanceID: integer): number
---@field GetCurV2LocalPosition fun(instanceID: integer, fX?: number, fY?: number): number, number
---@field GetCurV2Position fun(instanceID: integer, fX?: number, fY?: number): number, number
---@field GetGridIdxByGridPos fun(gridX: integer, gridY: integer, index?: integer): integer
---@field GetGridPosByGridIdx fun(index: integer, gx?: integer, gy?: integer): integer, integer
---@field GetGridPosByPos fun(x: number, y: number, gx?: integer, gy?: integer): integer, integer
---@field GetGridSize fun(): integer
---@field GetGridUnitSize fun(): number
---@field GetGridWidthAndHeight fun(width?: integer, height?: integer): integer, integer
---@field GetMap2DFogEnable fun(): integer
---@field GetMap2DWalkerCurGridPosIdx fun(instanceID: integer, index?: integer): integer
---@field GetMapRect fun(fLeftBottomX?: number, fLeftBottomY?: number, fRightTopX?: number, fRightTopY?: number): number, number, number, number
---@field GetOtherWalkerParentGOReturnInstanceID fun(walkerID: integer, instanceID?: integer): integer
---@field GetPosByGridPos fun(gx: integer, gy: integer, x?: number, y?: number): number, number
---@field GetWalkingPathGrids fun(instanceID: integer): integer[]?
---@field GetWalkingPathPoints fun(instanceID: integer): Engine.Vector2[]?
---@field IsBlockGrid fun(x: integer, y: integer): integer
---@field IsEmitGridChangesAlongLine fun(): boolean
---@field IsGameObjectInCameraSceneByInstanceID fun(instanceID: integer): integer
---@field IsGridPosInCameraScene fun(x: integer, y: integer): integer
---@field IsTransparentGrid fun(x: integer, y: integer): integer
---@field LoadMap2D fun(iBornPosX: integer, iBornPosY: integer, flag: integer)
---@field Map2DGetIsPauseUnitWalk fun(instanceID: integer): boolean
---@field Map2DGetUnitWalkSpeed fun(instanceID: integer): number
---@field Map2DJumpTo fun(instanceID: integer, x: integer, y: integer)
---@field Map2DJumpToWorldPos fun(instanceID: integer, x: number, y: number)
---@field Map2DSetGridWalkSpeed fun(instanceID: integer, speed: number)
---@field Map2DSetIsPauseUnitWalk fun(instanceID: integer, isPauseWalk: boolean)
---@field Map2DSetUnitWalkSpeed fun(instanceID: integer, unitWalkSpeed: number)
---@field Map2DStopWalk fun(instanceID: integer)
---@field Map2DWalkDirection fun(instanceID: integer, x: number, y: number)
---@field Map2DWalkTo fun(instanceID: integer, x: integer, y: integer)
---@field Map2DWalkToWorldPos fun(instanceID: integer, x: number, y: number)
---@field RefreshCullingData fun(cullid: integer, leftBottomX: number, leftBottomY: number, rightTopX: number, rightTopY: number)
---@field RemoveCullingData fun(cullid: integer)
---@field RemoveDynamicGrids fun(x: integer, y: integer, gridFlags: string?, gridWidth: integer, gridHeight: integer, anchorGridX: integer, anchorGridY: integer)
---@field RemoveDynamicGridsGameObjectByInstanceID fun(x: integer, y: integer, instanceId: integer)
---@field RemoveLoadMapFailCB fun(e: (fun()))
---@field RemoveLoadMapSuccessCB fun(e: (fun()))
---@field RemoveMap2DFromLuaCullingStateChange fun(e: (fun(cullId: integer, state: integer)))
---@field RemoveMap2DWalkCB fun(instanceID: integer, flag: integer, e: (fun(x: number, y: number, flag1: integer, flag2: integer)))
---@field RemoveOtherWalkerByInstanceID fun(instanceID: integer)
---@field ResetMap2D fun()
---@field ResetMap2DFogComponent fun()
---@field SetCameraBorder fun(posMinX: number, posMaxX: number, posMinY: number, posMaxY: number)
---@field SetCameraCanFollowWalker fun(canFollow: boolean)
---@field SetCameraFollowSpeed fun(speed: number)
---@field SetCameraNotLimitBorder fun(notLimitBorder: boolean)
---@field SetCameraOrthSize fun(fSceneCameraPPU: number)
---@field SetMap2DFogEnable fun(flag: integer)
---@field SetOtherWalkableByInstance fun(instanceID: integer, flag: integer): integer
---@field SetTargetDelegateInstanceToMap2DFogComponent fun(e: (fun(x: integer, y: integer, width: integer)), flag: integer)
---@field SetTargetGameObjectInstanceToMap2DFogComponent fun(instanceID: integer, bitSize: integer, fogBit: integer[]?): integer
Vurn.Map2DComponentUtil = {}

---@enum Vurn.Map2DCullingState
Vurn.Map2DCullingState = {
    Unload = 0,
    Show = 1,
    Hide = 2,
}

---@class Vurn.Map2DCullingStateChangeEventArgs: Vurn.VurnEventArgsBase
---@field CullingID integer # read-only
---@field State integer # read-only
---@field UserData any # read-only
Vurn.Map2DCullingStateChangeEventArgs = {}

---@class Vurn.Map2DDynamicGridsComponent: Engine.Behaviour
---@field AnchorGridX integer # read-only
---@field AnchorGridY integer # read-only
---@field GridFlags string? # read-only
---@field GridHeight integer # read-only
---@field GridSize integer # read-only
---@field GridUnitSize number # read-only
---@field GridWidth integer # read-only
---@field InitGridFlags fun(self: Vurn.Map2DDynamicGridsComponent)
---@field PixelsPerUnit number # read-only
---@field UpdateGridFlags fun(self: Vurn.Map2DDynamicGridsComponent, gridIdxs: integer[], srcGridFlags: string)
Vurn.Map2DDynamicGridsComponent = {}

---@class Vurn.Map2DWalkCameraComponent: Engine.Behaviour
---@field BoundTarget fun(self: Vurn.Map2DWalkCameraComponent, target: Engine.Transform?, offset: Engine.Vector2)
---@field CameraHalfHeight number # read-only
---@field CameraHalfWidth number # read-only
---@field CameraPos Engine.Vector2 # read-only
---@field SetMapSize fun(self: Vurn.Map2DWalkCameraComponent, width: number, height: number)
Vurn.Map2DWalkCameraComponent = {}

---@class Vurn.Map2DWalkComponent: Engine.Behaviour
---@field CannotAutoTick boolean
---@field CurGridX integer # read-only
---@field CurGridY integer # read-only
---@field CurPosX number # read-only
---@field CurPosY number # read-only
---@field DestGridPosX integer # read-only
---@field DestGridPosY integer # read-only
---@field DoTick fun(self: Vurn.Map2DWalkComponent, dt: number)
---@field GetCurV2LocalPosition fun(self: Vurn.Map2DWalkComponent, fX?: number, fY?: number): number, number
---@field GetWalkingPathGrids fun(self: Vurn.Map2DWalkComponent): integer[]?
---@field GetWalkingPathPoints fun(self: Vurn.Map2DWalkComponent): Engine.Vector2[]?
---@field GridWalkSpeed number # read-only
---@field InitPos fun(self: Vurn.Map2DWalkComponent)
---@field IsPauseMap2DWalk boolean
---@field JumpTo fun(self: Vurn.Map2DWalkComponent, gridX: integer, gridY: integer)
---@field JumpTo fun(self: Vurn.Map2DWalkComponent, gridX: integer, gridY: integer, callback: (fun(isJumpInterrupt: boolean, gridX: integer, gridY: integer, isTransparent: boolean))?)
---@field JumpToWorldPos fun(self: Vurn.Map2DWalkComponent, x: number, y: number)
---@field JumpToWorldPos fun(self: Vurn.Map2DWalkComponent, x: number, y: number, callback: (fun(isJumpInterrupt: boolean, gridX: integer, gridY: integer, isTransparent: boolean))?)
---@field Map2DDirectionChange Event<fun(x: number, y: number, flag1: integer, flag2: integer)>
---@field Map2DGridChange Event<fun(x: number, y: number, flag1: integer, flag2: integer)>
---@field Map2DJumpEnd Event<fun(x: number, y: number, flag1: integer, flag2: integer)>
---@field Map2DJumpEndCallback (fun(isJumpInterrupt: boolean, gridX: integer, gridY: integer, isTransparent: boolean))?
---@field Map2DJumpStart Event<fun(x: number, y: number, flag1: integer, flag2: integer)>
---@field Map2DJumpStartCallback (fun())?
---@field Map2DWalkEnd Event<fun(x: number, y: number, flag1: integer, flag2: integer)>
---@field Map2DWalkEndCallback (fun(isWalkInterrupt: boolean, gridX: integer, gridY: integer, isTransparent: boolean))?
---@field Map2DWalkStart Event<fun(x: number, y: number, flag1: integer, flag2: integer)>
---@field Map2DWalkStartCallback (fun())?
---@field SetGridWalkSpeed fun(self: Vurn.Map2DWalkComponent, gridWalkSpeed: number)
---@field SetUnitWalkSpeed fun(self: Vurn.Map2DWalkComponent, unitWalkSpeed: number)
---@field StopJump fun(self: Vurn.Map2DWalkComponent)
---@field StopWalk fun(self: Vurn.Map2DWalkComponent)
---@field UnitWalkSpeed number # read-only
---@field VurnPub_InitComponent fun(self: Vurn.Map2DWalkComponent)
---@field WalkDirection fun(self: Vurn.Map2DWalkComponent, dirX: number, dirY: number)
---@field WalkTo fun(self: Vurn.Map2DWalkComponent, gridX: integer, gridY: integer)
---@field WalkTo fun(self: Vurn.Map2DWalkComponent, gridX: integer, gridY: integer, callback: (fun(isWalkInterrupt: boolean, gridX: integer, gridY: integer, isTransparent: boolean))?)
---@field WalkToWorldPos fun(self: Vurn.Map2DWalkComponent, x: number, y: number)
---@field WalkToWorldPos fun(self: Vurn.Map2DWalkComponent, x: number, y: number, callback: (fun(isWalkInterrupt: boolean, gridX: integer, gridY: integer, isTransparent: boolean))?)
Vurn.Map2DWalkComponent = {}

---@class Vurn.MapSlgComponent: Vurn.VurnComponentBase
---@field ChangeCameraDeltaOrthSize fun(self: Vurn.MapSlgComponent, deltaOrthSize: number)
---@field CityGameObjectName string? # static
---@field DecorateGameObjectName string? # static
---@field FloorGameObjectName string? # static
---@field GetCameraViewGridRect fun(self: Vurn.MapSlgComponent): integer, integer, integer, integer
---@field GetCameraViewRect fun(self: Vurn.MapSlgComponent): number, number, number, number
---@field GetGridPosByPos fun(self: Vurn.MapSlgComponent, posX: number, posY: number): integer, integer
---@field GetGridUnitSize fun(self: Vurn.MapSlgComponent): number
---@field GetPosByGridPos fun(self: Vurn.MapSlgComponent, gridX: integer, gridY: integer): number, number
---@field GetShowLod fun(self: Vurn.MapSlgComponent): integer
---@field InitComponent fun(self: Vurn.MapSlgComponent)
---@field LoadMapSlg fun(self: Vurn.MapSlgComponent, bornLod: integer, bornGridX: integer, bornGridY: integer)
---@field LoadMapSlg fun(self: Vurn.MapSlgComponent, bornLod: integer, bornGridX: integer, bornGridY: integer, callbacks: Vurn.LoadMapSlgCallbacks?, userData: any)
---@field LoadMapSlgFailure Event<fun(runtimeSceneAssetName: string?, errorMessage: string, userData: any)>
---@field LoadMapSlgSuccess Event<fun(runtimeSceneAssetName: string?, mapUnitWidth: number, mapUnitHeight: number, centerPosX: number, centerPosY: number, gridWidth: integer, gridHeight: integer, duration: number, userData: any)>
---@field MapStageGameObjectName string? # static
---@field MoveCameraDeltaPos fun(self: Vurn.MapSlgComponent, deltaX: number, deltaY: number)
---@field ResetMapSlg fun(self: Vurn.MapSlgComponent): boolean
---@field SetCameraGridPos fun(self: Vurn.MapSlgComponent, gridX: integer, gridY: integer)
---@field SetCameraOrthSize fun(self: Vurn.MapSlgComponent, orthSize: number)
---@field SetCameraPos fun(self: Vurn.MapSlgComponent, posX: number, posY: number)
---@field ShowLod fun(self: Vurn.MapSlgComponent, lod: integer)
---@field ShowLod fun(self: Vurn.MapSlgComponent, lod: integer, callback: (fun(runtimeSceneAssetName: string?, lod: integer, userData: any))?, userData: any)
---@field ShowLodWithCameraGridPos fun(self: Vurn.MapSlgComponent, lod: integer, gridX: integer, gridY: integer)
---@field ShowLodWithCameraGridPos fun(self: Vurn.MapSlgComponent, lod: integer, gridX: integer, gridY: integer, callback: (fun(runtimeSceneAssetName: string?, lod: integer, userData: any))?, userData: any)
---@field ShowLodWithCameraPos fun(self: Vurn.MapSlgComponent, lod: integer, posX: number, posY: number)
---@field ShowLodWithCameraPos fun(self: Vurn.MapSlgComponent, lod: integer, posX: number, posY: number, callback: (fun(runtimeSceneAssetName: string?, lod: integer, userData: any))?, userData: any)
---@field ShowMapSlgLodComplete Event<fun(runtimeSceneAssetName: string?, lod: integer, userData: any)>
---@field SwitchMapSlgLodByCamera Event<fun(lod: integer)>
Vurn.MapSlgComponent = {}

---@class Vurn.MapSlgUtil
---@field AddLoadMapSlgFailureEvent fun(callback: (fun(runtimeSceneAssetName: string?, errorMessage: string, userData: any))?)
---@field AddLoadMapSlgSuccessEvent fun(callback: (fun(runtimeSceneAssetName: string?, mapUnitWidth: number, mapUnitHeight: number, centerPosX: number, centerPosY: number, gridWidth: integer, gridHeight: integer, duration: number, userData: any))?)
---@field AddShowLodCompleteEvent fun(callback: (fun(runtimeSceneAssetName: string?, lod: integer, userData: any))?)
---@field AddSwitchLodByCameraOrthSizeChangeEvent fun(callback: (fun(lod: integer))?)
---@field ChangeCameraDeltaOrthSize fun(deltaOrthSize: number)
---@field GetCameraViewGridRect fun(): integer, integer, integer, integer
---@field GetCameraViewRect fun(): number, number, number, number
---@field GetGridPosByPos fun(posX: number, posY: number): integer, integer
---@field GetGridUnitSize fun(): number
---@field GetPosByGridPos fun(gridX: integer, gridY: integer): number, number
---@field GetShowLod fun(): integer
---@field LoadMapSlg fun(bornLod: integer, bornGridX: integer, bornGridY: integer)
---@field LoadMapSlg fun(bornLod: integer, bornGridX: integer, bornGridY: integer, success: (fun(runtimeSceneAssetName: string?, mapUnitWidth: number, mapUnitHeight: number, centerPosX: number, centerPosY: number, gridWidth: integer, gridHeight: integer, duration: number, userData: any))?, failure: (fun(runtimeSceneAssetName: string?, errorMessage: string, userData: any))?, userData: any)
---@field MoveCameraDeltaPos fun(deltaX: number, deltaY: number)
---@field RemoveLoadMapSlgFailureEvent fun(callback: (fun(runtimeSceneAssetName: string?, errorMessage: string, userData: any))?)
---@field RemoveLoadMapSlgSuccessEvent fun(callback: (fun(runtimeSceneAssetName: string?, mapUnitWidth: number, mapUnitHeight: number, centerPosX: number, centerPosY: number, gridWidth: integer, gridHeight: integer, duration: number, userData: any))?)
---@field RemoveShowLodCompleteEvent fun(callback: (fun(runtimeSceneAssetName: string?, lod: integer, userData: any))?)
---@field RemoveSwitchLodByCameraOrthSizeChangeEvent fun(callback: (fun(lod: integer))?)
---@field ResetMapSlg fun()
---@field SetCameraGridPos fun(gridX: integer, gridY: integer)
---@field SetCameraOrthSize fun(orthSize: number)
---@field SetCameraPos fun(posX: number, posY: number)
---@field ShowLod fun(lod: integer)
---@field ShowLod fun(lod: integer, callback: (fun(runtimeSceneAssetName: string?, lod: integer, userData: any))?, userData: any)
---@field ShowLodWithCameraGridPos fun(lod: integer, gridX: integer, gridY: integer)
---@field ShowLodWithCameraGridPos fun(lod: integer, gridX: integer, gridY: integer, callback: (fun(runtimeSceneAssetName: string?, lod: integer, userData: any))?, userData: any)
---@field ShowLodWithCameraPos fun(lod: integer, posX: number, posY: number)
---@field ShowLodWithCameraPos fun(lod: integer, posX: number, posY: number, callback: (fun(runtimeSceneAssetName: string?, lod: integer, userData: any))?, userData: any)
Vurn.MapSlgUtil = {}

---@class Vurn.MathUtil
---@field GetLine2DInterectPoint fun(x1: number, y1: number, x2: number, y2: number, x3: number, y3: number, x4: number, y4: number, x?: number, y?: number): boolean, number, number
---@field IsRectAndCircleInterect fun(rectCenterPos: Engine.Vector2, rectSize: Engine.Vector2, circleCenterPos: Engine.Vector2, circleRadius: number): boolean
---@field IsRectAndRectInterect fun(leftBottomX1: number, leftBottomY1: number, rightTopX1: number, rightTopY1: number, leftBottomX2: number, leftBottomY2: number, rightTopX2: number, rightTopY2: number): boolean
Vurn.MathUtil = {}

---@class Vurn.NetComponent: Vurn.VurnComponentBase
---@field AddSocketCloseEvent fun(self: Vurn.NetComponent, socketID: integer, callback: (fun(socketID: integer, errorCode: integer, errorMessage: string?))?): boolean
---@field AddSocketErrorEvent fun(self: Vurn.NetComponent, socketID: integer, callback: (fun(socketID: integer, errorCode: integer, errorMessage: string?))?): boolean
---@field AddSocketOpenEvent fun(self: Vurn.NetComponent, socketID: integer, callback: (fun(socketID: integer))?): boolean
---@field AddSocketReceiveEvent fun(self: Vurn.NetComponent, socketID: integer, callback: (fun(socketID: integer, messages: string[]))?): boolean
---@field ClearAllProto fun(self: Vurn.NetComponent)
---@field CreateTcpSocket fun(self: Vurn.NetComponent): integer
---@field HttpGet fun(self: Vurn.NetComponent, url: string?)
---@field HttpGet fun(self: Vurn.NetComponent, url: string?, header: table<string, string>?, timeoutSec: integer, userData: any)
---@field HttpGet fun(self: Vurn.NetComponent, url: string?, header: table<string, string>?, timeoutSec: integer, webRequestCallbacks: Vurn.WebRequestCallbacks?)
---@field HttpGet fun(self: Vurn.NetComponent, url: string?, header: table<string, string>?, timeoutSec: integer, webRequestCallbacks: Vurn.WebRequestCallbacks?, userData: any)
---@field HttpGetFailure Event<fun(sender: any, e: Vurn.WebRequestFailureEventArgs)>
---@field HttpGetSuccess Event<fun(sender: any, e: Vurn.WebRequestSuccessEventArgs)>
---@field HttpPost fun(self: Vurn.NetComponent, url: string?)
---@field HttpPost fun(self: Vurn.NetComponent, url: string?, header: table<string, string>?, form: string?, timeoutSec: integer, userData: any)
---@field HttpPost fun(self: Vurn.NetComponent, url: string?, header: table<string, string>?, form: string?, timeoutSec: integer, webRequestCallbacks: Vurn.WebRequestCallbacks?)
---@field HttpPost fun(self: Vurn.NetComponent, url: string?, header: table<string, string>?, form: string?, timeoutSec: integer, webRequestCallbacks: Vurn.WebRequestCallbacks?, userData: any)
---@field HttpPostFailure Event<fun(sender: any, e: Vurn.WebRequestFailureEventArgs)>
---@field HttpPostSuccess Event<fun(sender: any, e: Vurn.WebRequestSuccessEventArgs)>
---@field InitComponent fun(self: Vurn.NetComponent)
---@field InitProto fun(self: Vurn.NetComponent, initProtoCompleteCallback: (fun(isSuccess: boolean, errorMessage: string?))?, initProtoProgressCallback: (fun(progress: number))?)
---@field IsSupportMultiSocket fun(self: Vurn.NetComponent): boolean
---@field LoadProtoData fun(self: Vurn.NetComponent, fileName: string): string?
---@field RemoveSocketCloseEvent fun(self: Vurn.NetComponent, socketID: integer, callback: (fun(socketID: integer, errorCode: integer, errorMessage: string?))?): boolean
---@field RemoveSocketErrorEvent fun(self: Vurn.NetComponent, socketID: integer, callback: (fun(socketID: integer, errorCode: integer, errorMessage: string?))?): boolean
---@field RemoveSocketOpenEvent fun(self: Vurn.NetComponent, socketID: integer, callback: (fun(socketID: integer))?): boolean
---@field RemoveSocketReceiveEvent fun(self: Vurn.NetComponent, socketID: integer, callback: (fun(socketID: integer, messages: string[]))?): boolean
---@field RequestResource fun(self: Vurn.NetComponent, url: string?, webRequestCallbacks: Vurn.WebRequestCallbacks?, userData: any)
---@field SetMaxWebRequestCount fun(self: Vurn.NetComponent, maxWebRequestCount: integer)
---@field SetSocketPacketPerFrame fun(self: Vurn.NetComponent, socketPacketPerFrame: integer)
---@field SocketClose fun(self: Vurn.NetComponent, socketID: integer)
---@field SocketConnect fun(self: Vurn.NetComponent, socketID: integer, address: string?, port: integer)
---@field SocketDestroy fun(self: Vurn.NetComponent, socketID: integer)
---@field SocketReceveMessages Event<fun(sender: any, e: Vurn.SocketReceiveEventArgs)>
---@field SocketSend fun(self: Vurn.NetComponent, socketID: integer, message: string?)
---@field SocketStateClose Event<fun(sender: any, e: Vurn.SocketCloseEventArgs)>
---@field SocketStateError Event<fun(sender: any, e: Vurn.SocketErrorEventArgs)>
---@field SocketStateOpen Event<fun(sender: any, e: Vurn.SocketOpenEventArgs)>
Vurn.NetComponent = {}

---@class Vurn.NoParamEventArgs: Vurn.VurnEventArgsBase
Vurn.NoParamEventArgs = {}

---@class Vurn.QualitySettingComponent: Vurn.VurnComponentBase
---@field CurrentRenderScale number # read-only
---@field SetRenderScale fun(self: Vurn.QualitySettingComponent, value: number)
Vurn.QualitySettingComponent = {}

---@class Vurn.QuickSDK
---@field BDATrackingEvent fun(self: Vurn.QuickSDK, eventName: string?, paramsJson: string?)
---@field BindPhone fun(self: Vurn.QuickSDK)
---@field CallFunction fun(self: Vurn.QuickSDK, funcType: integer): string
---@field DeleteCurrentAccount fun(self: Vurn.QuickSDK)
---@field Exit fun(self: Vurn.QuickSDK)
---@field GetChannelType fun(self: Vurn.QuickSDK): integer
---@field HideFloatMenuBtn fun(self: Vurn.QuickSDK)
---@field InitADSDK fun(self: Vurn.QuickSDK, adId: string?)
---@field InitAliyunOneKey fun(self: Vurn.QuickSDK, secrect: string?)
---@field InitBDA fun(self: Vurn.QuickSDK)
---@field InitGDT fun(self: Vurn.QuickSDK, actionSetId: string?, secretKey: string?)
---@field InitKefu fun(self: Vurn.QuickSDK, kefuAppID: string?)
---@field InitQuickSDK fun(self: Vurn.QuickSDK)
---@field IsFunctionSupported fun(self: Vurn.QuickSDK, funcType: integer): boolean
---@field Kefu fun(self: Vurn.QuickSDK, Params: table<string, any>)
---@field Log fun(self: Vurn.QuickSDK, logParams: table<string, any>)
---@field LogGDTEvent fun(self: Vurn.QuickSDK, actionName: string?, paramsJson: string?)
---@field Login fun(self: Vurn.QuickSDK)
---@field Logout fun(self: Vurn.QuickSDK)
---@field OpenAppComment fun(self: Vurn.QuickSDK, appid: string?)
---@field Pay fun(self: Vurn.QuickSDK, payParams: table<string, any>)
---@field QuickSDKAdResultAction Event<fun(obj: string)>
---@field QuickSDKDoBindPhoneResult Event<fun(obj: string)>
---@field QuickSDKDoPayResult Event<fun(obj: string)>
---@field QuickSDKDoUnBindPhoneSuccess Event<fun(obj: string)>
---@field QuickSDKInitResult Event<fun(obj: string)>
---@field QuickSDKLoginResult Event<fun(obj: string)>
---@field QuickSDKLogoutSuccess Event<fun(obj: string)>
---@field ReportGDTFinishQuest fun(self: Vurn.QuickSDK, questID: string?, questType: string?, questName: string?, questNumber: integer, questDesc: string?, isSuccess: boolean)
---@field SetFloatMenuBtnAlpha fun(self: Vurn.QuickSDK, alpha: number)
---@field SetGuestLoginShow fun(self: Vurn.QuickSDK, show: boolean)
---@field SetNeedAutoLogin fun(self: Vurn.QuickSDK, autoLogin: boolean)
---@field ShowAd fun(self: Vurn.QuickSDK, extra: string?)
---@field ShowFloatMenuBtn fun(self: Vurn.QuickSDK, isLeft: boolean, centerY: number)
---@field ShowUserCenter fun(self: Vurn.QuickSDK)
---@field TriggerAdResultAction fun(self: Vurn.QuickSDK, sJson: string)
Vurn.QuickSDK = {}

---@class Vurn.RecycleAssetBundleEventArgs: Vurn.VurnEventArgsBase
---@field AssetBundleName string? # read-only
Vurn.RecycleAssetBundleEventArgs = {}

---@class Vurn.RecycleAssetEventArgs: Vurn.VurnEventArgsBase
---@field AssetName string? # read-only
Vurn.RecycleAssetEventArgs = {}

---@class Vurn.ResourceComponent: Vurn.VurnComponentBase
---@field AddLuaGameObject fun(self: Vurn.ResourceComponent, gameObject: Engine.GameObject): integer
---@field EditorAssetLoaderCount integer # read-only
---@field EnterWarningLoadAssetCount Event<fun(sender: any, e: Vurn.WarningLoadAssetCountEventArgs)>
---@field GC fun(self: Vurn.ResourceComponent)
---@field GameAssetLoaderCount integer # read-only
---@field GetAllAssetBundleRefCnts fun(self: Vurn.ResourceComponent): table<string, integer>?
---@field GetAllAssetRefCnts fun(self: Vurn.ResourceComponent): table<string, integer>
---@field GetLuaGameObjectByInstanceID fun(self: Vurn.ResourceComponent, iGBID: integer, gameObject?: Engine.GameObject): Engine.GameObject?
---@field InitResources fun(self: Vurn.ResourceComponent, initResourceCompleteCallback: (fun(isSuccess: boolean, errorMessage: string?))?)
---@field LeaveWarningLoadAssetCount Event<fun(sender: any, e: Vurn.WarningLoadAssetCountEventArgs)>
---@field LoadAsset fun(self: Vurn.ResourceComponent, assetName: string)
---@field LoadAsset fun(self: Vurn.ResourceComponent, assetName: string, priority: integer)
---@field LoadAsset fun(self: Vurn.ResourceComponent, assetName: string, priority: integer, assetType: Class?, loadAssetCallbacks: Vurn.LoadAssetCallbacks?, userData: any)
---@field LoadAsset fun(self: Vurn.ResourceComponent, assetName: string, priority: integer, userData: any)
---@field LoadAsset fun(self: Vurn.ResourceComponent, assetName: string, userData: any)
---@field LoadAssetFailure Event<fun(sender: any, e: Vurn.LoadAssetFailureEventArgs)>
---@field LoadAssetFromLua fun(self: Vurn.ResourceComponent, assetName: string)
---@field LoadAssetFromLua fun(self: Vurn.ResourceComponent, assetName: string, priority: integer, userData: any)
---@field LoadAssetFromLua fun(self: Vurn.ResourceComponent, assetName: string, userData: any)
---@field LoadAssetFromLuaFailure Event<fun(sender: any, e: Vurn.LoadAssetFailureEventArgs)>
---@field LoadAssetFromLuaSuccess Event<fun(sender: any, e: Vurn.LoadAssetSuccessEventArgs)>
---@field LoadAssetSuccess Event<fun(sender: any, e: Vurn.LoadAssetSuccessEventArgs)>
---@field LoadSharedMaterial fun(self: Vurn.ResourceComponent, material: Engine.Material, key: string): Engine.Material
---@field LoadSharedMaterial fun(self: Vurn.ResourceComponent, shader: Engine.Shader, key: string): Engine.Material
---@field LoadTextureSharedMaterial fun(self: Vurn.ResourceComponent, material: Engine.Material, texture: Engine.Texture): Engine.Material
---@field LoadTextureSharedMaterial fun(self: Vurn.ResourceComponent, shader: Engine.Shader, texture: Engine.Texture): Engine.Material
---@field RecycleAsset Event<fun(sender: any, e: Vurn.RecycleAssetEventArgs)>
---@field RecycleAssetBundle Event<fun(sender: any, e: Vurn.RecycleAssetBundleEventArgs)>
---@field RemoveLuaGameObject fun(self: Vurn.ResourceComponent, GBID: integer)
---@field SetAssetLoaderCount fun(self: Vurn.ResourceComponent, assetLoaderCount: integer)
---@field SetCheckRecycleMaterialIntervalSec fun(self: Vurn.ResourceComponent, checkRecycleMaterialIntervalSec: number)
---@field SetCheckRecycleResourceIntervalSec fun(self: Vurn.ResourceComponent, checkRecycleResourceIntervalSec: number)
---@field SetWarningLoadAssetCount fun(self: Vurn.ResourceComponent, warningLoadAssetCount: integer)
---@field UnloadAsset fun(self: Vurn.ResourceComponent, assetName: string)
---@field UnloadSharedMaterial fun(self: Vurn.ResourceComponent, material: Engine.Material, key: string)
---@field UnloadSharedMaterial fun(self: Vurn.ResourceComponent, shader: Engine.Shader, key: string)
---@field UnloadTextureSharedMaterial fun(self: Vurn.ResourceComponent, material: Engine.Material, texture: Engine.Texture)
---@field UnloadTextureSharedMaterial fun(self: Vurn.ResourceComponent, shader: Engine.Shader, texture: Engine.Texture)
---@field UpdateLoadAssetPriority fun(self: Vurn.ResourceComponent, assetName: string, priority: integer)
---@field WarningLoadAssetCount integer # read-only
Vurn.ResourceComponent = {}

---@class Vurn.RoGameUtil
---@field OverlapBufferMax integer # static, read-only
---@field OverlapSphereUnitIDs fun(x: number, y: number, fRadius: number): integer[]
---@field OverlapSphereUnitIDsWithLayerMask fun(x: number, y: number, fRadius: number, layerMask: integer): integer[]
---@field SetTransparentLayerAlpha1 fun(value: number)
---@field SetTransparentLayerAlpha2 fun(value: number)
Vurn.RoGameUtil = {}

---@class Vurn.RoTweenComponent: Vurn.TweenComponent
---@field RegisterEquipDropTween fun(self: Vurn.RoTweenComponent, gameObjectID: integer, posX: number, posY: number, posZ: number, posXCurveKey: string?, posYCurveKey: string?, posZCurveKey: string?, scaleCurveKey: string?, onComplete: (fun())?): integer
---@field RegisterForceMoveTween fun(self: Vurn.RoTweenComponent, gameObjectID: integer, posX: number, posY: number, posZ: number, duration: number, onComplete: (fun())?): integer
---@field RegisterMonsterDieTween fun(self: Vurn.RoTweenComponent, gameObjectID: integer, posX: number, posY: number, posZ: number, rotateZ: number, posXCurveKey: string?, posYCurveKey: string?, posZCurveKey: string?, scaleCurveKey: string?, rotateXCurveKey: string?, onComplete: (fun())?): integer
---@field RegisterPopTipsTween fun(self: Vurn.RoTweenComponent, gameObjectID: integer, scaleCurveKey: string?, positionCurveKey: string?, colorCurveKey: string?, hasColor: boolean, colorR: number, colorG: number, colorB: number, colorA: number, randomAngleMin: number, randomAngleMax: number, randomRadiusMin: number, randomRadiusMax: number): integer
---@field RegisterSequenceOnHitTween fun(self: Vurn.RoTweenComponent, gameObjectID: integer, curveKey: string?): integer
---@field RegisterSpineOnHitMaterialTween fun(self: Vurn.RoTweenComponent, gameObjectID: integer, curveKey: string?, materialParamKey: string)
---@field RegisterSpineOnHitScaleTween fun(self: Vurn.RoTweenComponent, gameObjectID: integer, scaleXCurveKey: string?, scaleYCurveKey: string?, scaleX: number, scaleY: number, scaleZ: number): integer
---@field UnRegisterSpineOnHitMaterialTween fun(self: Vurn.RoTweenComponent, gameObjectID: integer)
Vurn.RoTweenComponent = {}

---@class Vurn.RoWarUnitMoveComponent: Engine.Behaviour
---@field CannotAutoTick boolean
---@field DoTick fun(self: Vurn.RoWarUnitMoveComponent, dt: number)
---@field OnMoveArrived Event<fun(sender: any, e: Vurn.NoParamEventArgs)>
---@field SetCheckLessPosY fun(self: Vurn.RoWarUnitMoveComponent, checkLessPosY: number)
---@field SetCheckTargetPos fun(self: Vurn.RoWarUnitMoveComponent, targetPos: Engine.Vector2)
---@field SetNoCheckState fun(self: Vurn.RoWarUnitMoveComponent)
---@field VurnPub_InitComponent fun(self: Vurn.RoWarUnitMoveComponent)
---@field angularVelocity number
---@field velocity Engine.Vector2
Vurn.RoWarUnitMoveComponent = {}

---@class Vurn.SDKComponent: Vurn.VurnComponentBase
---@field GetSDK fun(self: Vurn.SDKComponent, name: string): any
---@field GetVurnPubSDK fun(self: Vurn.SDKComponent): Vurn.VurnPubSDK?
---@field H5DisableNoSleep fun(self: Vurn.SDKComponent)
---@field H5EnableNoSleep fun(self: Vurn.SDKComponent)
---@field H5GetLocalStorage fun(self: Vurn.SDKComponent, key: string?): string?
---@field H5RemoveLocalStorage fun(self: Vurn.SDKComponent, key: string?)
---@field H5SetLocalStorage fun(self: Vurn.SDKComponent, key: string?, value: string?)
---@field InitComponent fun(self: Vurn.SDKComponent)
---@field IsH5Android fun(self: Vurn.SDKComponent): boolean
---@field IsH5Harmony fun(self: Vurn.SDKComponent): boolean
---@field IsH5IOS fun(self: Vurn.SDKComponent): boolean
---@field IsH5Mobile fun(self: Vurn.SDKComponent): boolean
---@field IsSDK fun(self: Vurn.SDKComponent, name: string): boolean
Vurn.SDKComponent = {}

---@class Vurn.SceneComponent: Vurn.VurnComponentBase
---@field ActiveSceneAssetName string? # read-only
---@field GetSceneName fun(sceneAssetName: string?): string?
---@field IsSceneLoaded fun(self: Vurn.SceneComponent, sceneAssetName: string?): boolean
---@field IsSceneLoading fun(self: Vurn.SceneComponent, sceneAssetName: string?): boolean
---@field IsSceneUnloading fun(self: Vurn.SceneComponent, sceneAssetName: string?): boolean
---@field LoadScene fun(self: Vurn.SceneComponent, sceneAssetName: string?)
---@field LoadScene fun(self: Vurn.SceneComponent, sceneAssetName: string?, priority: integer)
---@field LoadScene fun(self: Vurn.SceneComponent, sceneAssetName: string?, priority: integer, loadSceneCallbacks: Vurn.LoadSceneCallbacks?, userData: any)
---@field LoadScene fun(self: Vurn.SceneComponent, sceneAssetName: string?, priority: integer, userData: any)
---@field LoadSceneFailure Event<fun(sender: any, e: Vurn.LoadSceneFailureEventArgs)>
---@field LoadSceneSuccess Event<fun(sender: any, e: Vurn.LoadSceneSuccessEventArgs)>
---@field MainCamera Engine.Camera? # read-only
---@field UnloadScene fun(self: Vurn.SceneComponent, sceneAssetName: string?)
---@field UnloadScene fun(self: Vurn.SceneComponent, sceneAssetName: string?, unloadSceneCallbacks: Vurn.UnloadSceneCallbacks?, userData: any)
---@field UnloadScene fun(self: Vurn.SceneComponent, sceneAssetName: string?, userData: any)
---@field UnloadSceneFailure Event<fun(sender: any, e: Vurn.UnloadSceneFailureEventArgs)>
---@field UnloadSceneSuccess Event<fun(sender: any, e: Vurn.UnloadSceneSuccessEventArgs)>
Vurn.SceneComponent = {}

---@class Vurn.SceneEventArgsBase: Vurn.VurnEventArgsBase
---@field SceneAssetName string? # read-only
Vurn.SceneEventArgsBase = {}

---@class Vurn.SceneFailureEventArgsBase: Vurn.SceneEventArgsBase
---@field ErrorMessage string? # read-only
---@field UserData any # read-only
Vurn.SceneFailureEventArgsBase = {}

---@class Vurn.ScreenSizeChangeEventArgs: Vurn.VurnEventArgsBase
---@field ScreenHeight number # read-only
---@field ScreenWidth number # read-only
Vurn.ScreenSizeChangeEventArgs = {}

---@class Vurn.SerializeComponent: Vurn.VurnComponentBase
---@field Decompress fun(self: Vurn.SerializeComponent, compressionType: Vurn.CompressionType, data: string, offset: integer, size: integer): string
---@field DecompressByBrotli fun(self: Vurn.SerializeComponent, data: string, offset: integer, size: integer): string
---@field DecompressByDeflate fun(self: Vurn.SerializeComponent, data: string, offset: integer, size: integer): string
---@field DecompressByGZip fun(self: Vurn.SerializeComponent, data: string, offset: integer, size: integer): string
---@field DecompressWithHead fun(self: Vurn.SerializeComponent, data: string): string
---@field Deserialize fun(self: Vurn.SerializeComponent, data: string): string?
---@field GetAsyncDeserializer fun(self: Vurn.SerializeComponent, data: string): Vurn.AsyncDeserializerBase?
Vurn.SerializeComponent = {}

---@class Vurn.SetLocalizeResultEventArgs: Vurn.VurnEventArgsBase
---@field ErrorMessage string? # read-only
---@field IsSuccess boolean # read-only
---@field Region string? # read-only
Vurn.SetLocalizeResultEventArgs = {}

---@class Vurn.SocketCloseEventArgs: Vurn.SocketEndEventArgs
Vurn.SocketCloseEventArgs = {}

---@class Vurn.SocketEndEventArgs: Vurn.VurnEventArgsBase
---@field ErrorCode integer # read-only
---@field ErrorMessage string? # read-only
---@field SocketID integer # read-only
Vurn.SocketEndEventArgs = {}

---@class Vurn.SocketErrorEventArgs: Vurn.SocketEndEventArgs
Vurn.SocketErrorEventArgs = {}

---@class Vurn.SocketOpenEventArgs: Vurn.VurnEventArgsBase
---@field SocketID integer # read-only
Vurn.SocketOpenEventArgs = {}

---@class Vurn.SocketReceiveEventArgs: Vurn.VurnEventArgsBase
---@field Messages string[]? # read-only
---@field SocketID integer # read-only
Vurn.SocketReceiveEventArgs = {}

---@class Vurn.SpanningEffect: Engine.Behaviour
---@field _startObject Engine.GameObject?
---@field _startPos Engine.Vector3
---@field _targetObject Engine.GameObject?
---@field _targetPos Engine.Vector3
Vurn.SpanningEffect = {}

---@class Vurn.SpineMixSkinComponent: Engine.Behaviour
---@field AnimationStateCompleteEvent Event<fun(name: string)>
---@field AnimationStateDisposeEvent Event<fun(name: string)>
---@field AnimationStateEndEvent Event<fun(name: string)>
---@field AnimationStateEventEvent Event<fun(name: string, param: string)>
---@field AnimationStateInterruptEvent Event<fun(name: string)>
---@field AnimationStateStartEvent Event<fun(name: string)>
---@field IsAutoOptimizeSkin boolean # read-only
---@field OptimizeSkin fun(self: Vurn.SpineMixSkinComponent)
---@field SetAutoOptimizeSkin fun(self: Vurn.SpineMixSkinComponent, isAutoOptimizeSkin: boolean)
---@field SetMixSkins fun(self: Vurn.SpineMixSkinComponent, baseSkinName: string?, mixSkinNames: (string?)[]?)
---@field SetSkin fun(self: Vurn.SpineMixSkinComponent, skinName: string?)
Vurn.SpineMixSkinComponent = {}

---@class Vurn.SpineUtil
---@field ChangeCustomMaterialOverride fun(gameObject: Engine.GameObject?, StencilComp: number)
---@field ChangeCustomMaterialOverrideByInstanceID fun(instanceID: integer, StencilComp: number)
---@field ChangeCustomMaterialOverrideWithOutlineMaterial fun(gameObject: Engine.GameObject?, StencilComp: number, color: Engine.Color)
---@field ChangeCustomMaterialOverrideWithOutlineMaterial fun(instanceID: integer, StencilComp: number, color: Engine.Color)
---@field DeleteCustomMaterialOverride fun(gameObject: Engine.GameObject?)
---@field DeleteCustomMaterialOverrideByInstance fun(instanceID: integer)
---@field GetSpineLocalSizeAndPivot fun(gameObject: Engine.GameObject?): number, number, number, number
---@field GetSpineWorldSizeAndPivot fun(gameObject: Engine.GameObject?): number, number, number, number
---@field RefreshMeshByInstanceID fun(instanceID: integer)
---@field RemoveSkeletonAnimationEventByInstanceID fun(instanceID: integer, flag: integer, e: (fun(name: string))?)
---@field RemoveSkeletonAnimationEventEventByInstanceID fun(instanceID: integer, e: (fun(name: string, param: string))?)
---@field SetAnimationNameAndTraceByInstanceID fun(instanceID: integer, traceid: integer, animName: string, flag: integer)
---@field SetAnimationNameByInstanceID fun(instanceID: integer, animName: string, flag: integer)
---@field SetCustomMaterialBoolByInstanceID fun(instanceID: integer, key: string, isOpen: integer)
---@field SetCustomMaterialColorByInstanceID fun(instanceID: integer, key: string, r: number, g: number, b: number, a: number)
---@field SetCustomMaterialFloatByInstanceID fun(instanceID: integer, key: string, value: number)
---@field SetGameObjectLayerByInstanceID fun(instanceID: integer, layer: integer)
---@field SetMixSkinByInstanceID fun(instanceID: integer, baseSkin: string?, mixSkinNames: (string?)[]?)
---@field SetSkeletonAnimationEventByInstanceID fun(instanceID: integer, flag: integer, e: (fun(name: string))?)
---@field SetSkeletonAnimationEventEventByInstanceID fun(instanceID: integer, e: (fun(name: string, param: string))?)
---@field SetSkeletonAnimationOpacityByInstanceID fun(instanceID: integer, fOpacity: number)
---@field SetSkeletonAnimationRateByInstanceID fun(instanceID: integer, fRate: number)
---@field SetSkinByInstanceID fun(instanceID: integer, sSkin: string?)
---@field SetSpineReverseByInstanceID fun(instanceID: integer, flag: integer)
---@field SetSpineSortLayerByInstanceID fun(instanceID: integer, layerName: string)
---@field SetSpineSortingOrderByInstanceID fun(instanceID: integer, order: integer)
---@field SetTraceAnimationRateByInstanceID fun(instanceID: integer, traceid: integer, fRate: number)
---@field StopAnimationNameByInstanceID fun(instanceID: integer, endtime: number)
---@field StopTraceAnimationNameByInstanceID fun(instanceID: integer, traceId: integer, endtime: number)
---@field TryAddSpineMixSkinComponent fun(instanceID: integer)
Vurn.SpineUtil = {}

---@class Vurn.SpriteComponent: Engine.Behaviour
---@field Color Engine.Color # read-only
---@field Material Engine.Material?
---@field Pivot Engine.Vector2 # read-only
---@field PixelsPerUnit number # read-only
---@field RefreshMaterialTexture fun(self: Vurn.SpriteComponent)
---@field SetColor fun(self: Vurn.SpriteComponent, color: Engine.Color)
---@field SetMaterial fun(self: Vurn.SpriteComponent, material: Engine.Material?)
---@field SetPivot fun(self: Vurn.SpriteComponent, x: number, y: number)
---@field SetTexture fun(self: Vurn.SpriteComponent, texture: Engine.Texture2D?)
---@field SetVisible fun(self: Vurn.SpriteComponent, isVisible: boolean)
---@field Texture Engine.Texture2D?
Vurn.SpriteComponent = {}

---@class Vurn.TextUtil
---@field Format fun(format: string?, ...: any): string
Vurn.TextUtil = {}

---@class Vurn.TimeUtil
---@field DecimalTimeStamp fun(): number
---@field TimeStamp fun(): integer
---@field TimeStampMilliseconds fun(): integer
Vurn.TimeUtil = {}

---@class Vurn.TweenChain: Vurn.SpanningEffect
---@field SetStartObjAndTargetObj fun(self: Vurn.TweenChain, startObject: Engine.GameObject?, targetObject: Engine.GameObject?)
---@field SetStartTarget fun(self: Vurn.TweenChain, v3StartPos: Engine.Vector3, v3TargetPos: Engine.Vector3)
---@field singleLength number
---@field time number
Vurn.TweenChain = {}

---@class Vurn.TweenComponent: Vurn.VurnComponentBase
---@field AddCurve fun(self: Vurn.TweenComponent, key: string, curve: Engine.TweenAnimation)
---@field AddCurveFromScene fun(self: Vurn.TweenComponent, gameObjectName: string, curve: Engine.TweenAnimation)
---@field AddObjectTween fun(self: Vurn.TweenComponent, obj: Engine.EngineObject, tween: Engine.Tween): integer
---@field AddObjectTweenByID fun(self: Vurn.TweenComponent, objectID: integer, tween: Engine.Tween): integer
---@field AddTween fun(self: Vurn.TweenComponent, tween: Engine.Tween): integer
---@field ClearAllTweens fun(self: Vurn.TweenComponent)
---@field ClearCurveFromScene fun(self: Vurn.TweenComponent)
---@field GetCurve fun(self: Vurn.TweenComponent, key: string?): Engine.AnimationCurve?
---@field GetCurveComponent fun(self: Vurn.TweenComponent, key: string?): Engine.TweenAnimation?
---@field GetCurveDuration fun(self: Vurn.TweenComponent, key: string?): number
---@field GetTimeScale fun(self: Vurn.TweenComponent): number
---@field GetTween fun(self: Vurn.TweenComponent, tweenID: integer): Engine.Tween?
---@field GetTweenByObject fun(self: Vurn.TweenComponent, obj: Engine.EngineObject): Engine.Tween?
---@field GetTweenByObjectID fun(self: Vurn.TweenComponent, objectID: integer): Engine.Tween?
---@field LoadCurveFromScene fun(self: Vurn.TweenComponent, gameObjectNames: string[])
---@field RemoveCurve fun(self: Vurn.TweenComponent, key: string)
---@field RemoveCurveFromScene fun(self: Vurn.TweenComponent, key: string)
---@field RemoveObjectTween fun(self: Vurn.TweenComponent, obj: Engine.EngineObject)
---@field RemoveObjectTweenByID fun(self: Vurn.TweenComponent, objectID: integer)
---@field RemoveTweenByID fun(self: Vurn.TweenComponent, tweenID: integer)
---@field SetTimeScale fun(self: Vurn.TweenComponent, timeScale: number)
Vurn.TweenComponent = {}

---@class Vurn.TweenUtil
---@field ClearCurveFromScene fun()
---@field LoadCurveFromScene fun(gameObjectNames: string[])
---@field TweenCallByTweenId fun(tweenID: integer, flag: integer, e: (fun())?)
---@field TweenDOCureMoveByInstance fun(instance: integer, x: number, y: number, z: number, time: number): integer
---@field TweenDOMoveToOtherGameObjectInstanceByInstance fun(instance: integer, otherInstance: integer, time: number, key: string?): integer
---@field TweenDOMoveToPosByInstance fun(instance: integer, x: number, y: number, z: number, time: number, key: string?): integer
---@field TweenDORotateByInstance fun(instance: integer, x: number, y: number, z: number, time: number, count: integer, key: string?): integer
---@field TweenDORotateMoveByInstance fun(instance: integer, x: number, y: number, z: number, time: number, key: string?): integer
---@field TweenDOScaleXToPosByInstance fun(instance: integer, x: number, time: number, key: string?): integer
---@field TweenDOScaleYToPosByInstance fun(instance: integer, y: number, time: number, key: string?): integer
---@field TweenDOShakeMoveByInstance fun(instance: integer, x: number, y: number, z: number, time: number, count: integer, key: string?): integer
Vurn.TweenUtil = {}

---@class Vurn.UIComponent: Vurn.VurnComponentBase
---@field AddOneGObject fun(self: Vurn.UIComponent, obj: userdata?): string
---@field AddPackageAsync fun(self: Vurn.UIComponent, descFilePath: string)
---@field AddPackageAsync fun(self: Vurn.UIComponent, descFilePath: string, loadUIPackageCallbacks: Vurn.LoadUIPackageCallbacks?, userData: any)
---@field AddPackageAsync fun(self: Vurn.UIComponent, descFilePath: string, userData: any)
---@field GC fun(self: Vurn.UIComponent)
---@field GetGObject fun(self: Vurn.UIComponent, id: string?): userdata?
---@field InitComponent fun(self: Vurn.UIComponent)
---@field LoadPackageSprite fun(self: Vurn.UIComponent, descFilePath: string, spriteName: string)
---@field LoadPackageSprite fun(self: Vurn.UIComponent, descFilePath: string, spriteName: string, loadUISpriteCallbacks: Vurn.LoadUISpriteCallbacks?, userData: any)
---@field LoadPackageSprite fun(self: Vurn.UIComponent, descFilePath: string, spriteName: string, userData: any)
---@field LoadPackageTexture fun(self: Vurn.UIComponent, descFilePath: string, textureName: string)
---@field LoadPackageTexture fun(self: Vurn.UIComponent, descFilePath: string, textureName: string, loadUITextureCallbacks: Vurn.LoadUITextureCallbacks?, userData: any)
---@field LoadPackageTexture fun(self: Vurn.UIComponent, descFilePath: string, textureName: string, userData: any)
---@field LoadUIPackageFailure Event<fun(sender: any, e: Vurn.LoadUIPackageFailureEventArgs)>
---@field LoadUIPackageSuccess Event<fun(sender: any, e: Vurn.LoadUIPackageSuccessEventArgs)>
---@field LoadUISpriteFailure Event<fun(sender: any, e: Vurn.LoadUISpriteFailureEventArgs)>
---@field LoadUISpriteSuccess Event<fun(sender: any, e: Vurn.LoadUISpriteSuccessEventArgs)>
---@field LoadUITextureFailure Event<fun(sender: any, e: Vurn.LoadUITextureFailureEventArgs)>
---@field LoadUITextureSuccess Event<fun(sender: any, e: Vurn.LoadUITextureSuccessEventArgs)>
---@field PrintAllInfo fun(self: Vurn.UIComponent)
---@field RemoveOneGObject fun(self: Vurn.UIComponent, id: string?)
---@field RemovePackage fun(self: Vurn.UIComponent, descFilePath: string)
---@field SetCheckRecycleUIPackageIntervalSec fun(self: Vurn.UIComponent, intervalSec: number)
---@field SetFairyGUIRootPath fun(self: Vurn.UIComponent, rootPath: string)
---@field SetFairyGUITailName fun(self: Vurn.UIComponent, tailName: string)
---@field SetPreloadAtlasTailNames fun(self: Vurn.UIComponent, tailNames: string[]?)
---@field UnloadPackageSprite fun(self: Vurn.UIComponent, descFilePath: string, spriteName: string, sprite: Engine.Sprite?)
---@field UnloadPackageTexture fun(self: Vurn.UIComponent, descFilePath: string, textureName: string?)
Vurn.UIComponent = {}

---@class Vurn.UIOpenTraceProfiler
---@field AddDebugInfo fun(viewName: string?, state: string?)
---@field AddDebugInfoWithTime fun(viewName: string?, state: string?, time: number)
---@field AddListRefreshCost fun(objectId: string?, duration: number)
---@field BeginTrace fun(viewName: string?)
---@field GetDebugViewInfoLog fun(): string
---@field GetTraceLog fun(viewName: string?): string
---@field MarkAddPackageBegin fun(viewName: string?, packagePath: string?)
---@field MarkAddPackageEnd fun(viewName: string?, duration: number, isSuccess: boolean)
---@field MarkAddToRootBegin fun(rootId: string?)
---@field MarkAddToRootEnd fun(rootId: string?)
---@field MarkCreateObjectBegin fun(viewName: string?)
---@field MarkCreateObjectEnd fun(viewName: string?, rootId: string?)
---@field MarkCreateObjectReuse fun(viewName: string?, rootId: string?)
---@field MarkLuaBindBegin fun(viewName: string?, rootId: string?)
---@field MarkLuaBindEnd fun(viewName: string?, rootId: string?)
---@field MarkOpenEnd fun(viewName: string?, rootId: string?)
---@field PrintDebugViewInfo fun()
---@field PrintTrace fun(viewName: string?)
---@field ResetDebugTime fun(viewName: string?)
Vurn.UIOpenTraceProfiler = {}

---@class Vurn.UISpriteComponent: Engine.Behaviour
---@field GetColor fun(self: Vurn.UISpriteComponent): Engine.Color
---@field RefreshOrderInLayer fun(self: Vurn.UISpriteComponent)
---@field RefreshSortingLayer fun(self: Vurn.UISpriteComponent)
---@field ReleaseUISprite fun(self: Vurn.UISpriteComponent)
---@field SetColor fun(self: Vurn.UISpriteComponent, r: number, g: number, b: number, a: number)
---@field SetUISprite fun(self: Vurn.UISpriteComponent, descFilePath: string?, spriteName: string?)
---@field m_OrderInLayer integer
---@field m_SortingLayerID integer
Vurn.UISpriteComponent = {}

---@class Vurn.UnityUtil
---@field AddVurnPubProfiler fun()
---@field CameraRenderTexture fun(camera: Engine.Camera): Engine.Texture2D
---@field CameraScreenPointRaycast fun(camera: Engine.Camera, screenX: number, screenY: number, maxDistance: number, layerMask: integer): Engine.Collider?
---@field CameraScreenPointRaycastAllColliderDatas fun(camera: Engine.Camera, screenX: number, screenY: number, maxDistance: number, layerMask: integer): Engine.RaycastHit[]?
---@field CameraScreenPointRaycastAllColliderIDs fun(camera: Engine.Camera, screenX: number, screenY: number, maxDistance: number, layerMask: integer): integer[]?
---@field CameraScreenPointRaycastAllColliderNames fun(camera: Engine.Camera, screenX: number, screenY: number, maxDistance: number, layerMask: integer): string[]?
---@field CameraScreenPointRaycastCollideData fun(camera: Engine.Camera, screenX: number, screenY: number, maxDistance: number, layerMask: integer): boolean, integer, Engine.Vector3
---@field CameraScreenPointRaycastColliderID fun(camera: Engine.Camera, screenX: number, screenY: number, maxDistance: number, layerMask: integer): integer
---@field CameraScreenPointRaycastColliderName fun(camera: Engine.Camera, screenX: number, screenY: number, maxDistance: number, layerMask: integer): string?
---@field CameraScreenPointToRay fun(camera: Engine.Camera, screenX: number, screenY: number): number, number, number, number, number, number
---@field CaptureCameraToRenderTexture fun(camera: Engine.Camera, rt: Engine.RenderTexture)
---@field CompareTagByInstanceID fun(instanceID: integer, sTag: string?): integer
---@field CreateGameObject fun(name: string?, parent: Engine.Transform?): Engine.GameObject
---@field CreateGameObjectInTransform fun(instanceID: integer, name: string?): integer
---@field CreateGameObjectReturnInstanceID fun(name: string?, parent: Engine.Transform?): integer
---@field CreateScreenRenderTexture fun(pixelFactor: number): Engine.RenderTexture
---@field DestroyLuaGameObject fun(iGBID: integer)
---@field GC fun()
---@field GetActiveByInstanceID fun(instanceID: integer): integer
---@field GetApplicationPath fun(): string
---@field GetChildGameObjectInstanceID fun(instanceID: integer, name: string?): integer, integer
---@field GetFileList fun(sPath: string?): string[]
---@field GetGameObjectByInstanceID fun(iGBID: integer): Engine.GameObject?
---@field GetGameObjectLayerByInstanceID fun(instanceID: integer): integer
---@field GetGameObjectNameByInstanceID fun(instanceID: integer): string
---@field GetHeadVersion fun(): string
---@field GetLocalPosByInstanceID fun(instance: integer): number, number, number
---@field GetLocalRotationByInstanceID fun(instance: integer): number, number, number, number
---@field GetLocalRotationWithEulerByInstanceID fun(instance: integer): number, number, number
---@field GetLocalScaleByInstanceID fun(instance: integer): number, number, number
---@field GetLuaGameObjectByInstanceID fun(iGBID: integer): integer, Engine.GameObject?
---@field GetLuaTransformByInstanceID fun(iGBID: integer): integer, Engine.Transform?
---@field GetLuaTransformScaleByInstanceID fun(iGBID: integer, iType: integer): number, number, number
---@field GetMaterialPropertyBlockByFloat fun(gameObject: Engine.GameObject?, position: Engine.Vector3, maxDistance: integer, layermask: integer)
---@field GetOrAddComponent fun(gameObject: Engine.GameObject?, type: Class?): boolean, Engine.Component?
---@field GetOrAddComponentByInstanceID fun(instanceID: integer, type: Class?): boolean, Engine.Component?
---@field GetOrAddComponentByInstanceIDReturnInstance fun(instanceID: integer, type: Class?): integer
---@field GetPersistentDataPath fun(): string
---@field GetPlayerPrefsString fun(key: string?, defaultValue?: string): string
---@field GetPosByInstanceID fun(instance: integer): number, number, number
---@field GetRegion fun(): string?
---@field GetRotatePosition fun(Roll: integer, Pitch: integer, Yaw: integer, v3OffsetPosx: integer, v3OffsetPosy: integer, v3OffsetPosz: integer): number, number, number
---@field GetRotationByInstanceID fun(instance: integer): number, number, number, number
---@field GetRotationWithEulerByInstanceID fun(instance: integer): number, number, number
---@field GetTexture2DLoadImage fun(width: integer, height: integer, data: string): Engine.Texture2D
---@field GetUpPositionByInstanceID fun(instance: integer): number, number, number
---@field Instantiate fun(template: Engine.GameObject, parent: Engine.Transform?, localPosition: Engine.Vector3, localRotation: Engine.Quaternion): Engine.GameObject
---@field InstantiateDefault fun(template: Engine.GameObject, parent: Engine.Transform?): Engine.GameObject
---@field InstantiateDefaultReturnInstanceID fun(template: Engine.GameObject, parent: Engine.Transform?): integer
---@field InstantiateReturnInstanceID fun(template: Engine.GameObject, parent: Engine.Transform?, localPosition: Engine.Vector3, localRotation: Engine.Quaternion): integer
---@field MD5 fun(source: string): string
---@field OpenLogWindow fun()
---@field OpenURL fun(url: string?)
---@field PauseAudio fun(gameObject: Engine.GameObject)
---@field PauseAudioByInstanceID fun(gameObjectInstanceID: integer)
---@field PlayAudio fun(gameObject: Engine.GameObject, clip: Engine.AudioClip?, isLoop: boolean): number
---@field PlayAudioByInstanceID fun(gameObjectInstanceID: integer, clip: Engine.AudioClip?, isLoop: boolean): number
---@field RemocePositionConstraintSourceByInstanceID fun(instanceID: integer)
---@field RemoveGameObjectParent fun(gameObject: Engine.GameObject)
---@field RemoveGameObjectParentByInstanceID fun(instanceID: integer)
---@field RemoveParentConstraintSourceByInstanceID fun(instanceID: integer)
---@field ResumeAudio fun(gameObject: Engine.GameObject)
---@field ResumeAudioByInstanceID fun(gameObjectInstanceID: integer)
---@field SetActiveByInstanceID fun(instanceID: integer, iActive: integer)
---@field SetAudioPitch fun(gameObject: Engine.GameObject, fPitch: number)
---@field SetAudioPitchByInstanceID fun(gameObjectInstanceID: integer, fPitch: number)
---@field SetAudioVolume fun(gameObject: Engine.GameObject, volume: number)
---@field SetAudioVolumeByInstanceID fun(gameObjectInstanceID: integer, volume: number)
---@field SetBoxColliderEnabled fun(gameObject: Engine.GameObject, isEnabled: boolean)
---@field SetBoxColliderEnabledByInstance fun(instanceID: integer, flag: integer)
---@field SetBoxColliderParams fun(gameObject: Engine.GameObject, isTrigger: boolean, sizeX: number, sizeY: number, sizeZ: number, centerX: number, centerY: number, centerZ: number)
---@field SetBoxColliderParamsByInstance fun(instanceID: integer, isTrigger: boolean, sizeX: number, sizeY: number, sizeZ: number, centerX: number, centerY: number, centerZ: number)
---@field SetCapsuleColliderEnabled fun(gameObject: Engine.GameObject, isEnabled: boolean)
---@field SetCapsuleColliderEnabledByInstance fun(instanceID: integer, flag: integer)
---@field SetCapsuleColliderParams fun(gameObject: Engine.GameObject, isTrigger: boolean, radius: number, height: number, direction: integer): Engine.CapsuleCollider
---@field SetCapsuleColliderParamsByInstance fun(instanceID: integer, isTrigger: boolean, radius: number, height: number, direction: integer)
---@field SetCharPartPosZByInstanceID fun(instance: integer, z: number)
---@field SetColor fun(color?: Engine.Color, r: number, g: number, b: number, a: number): Engine.Color
---@field SetGameObjectLayer fun(obj: Engine.GameObject, layer: integer)
---@field SetGameObjectLayerByInstanceID fun(instanceID: integer, layer: integer, changeChildren?: integer)
---@field SetGameObjectNameByInstanceID fun(instanceID: integer, name: string?)
---@field SetGameObjectParent fun(gameObject: Engine.GameObject, parent: Engine.Transform?)
---@field SetGameObjectParentByInstanceID fun(instanceID: integer, parent: Engine.Transform?)
---@field SetGameObjectParentByInstanceIDWithInstanceID fun(instanceID: integer, parentInstanceID: integer)
---@field SetGameObjectRendererAlpha fun(gameObject: Engine.GameObject, alpha: number)
---@field SetGameObjectRendererAlphaByInstanceID fun(instanceID: integer, alpha: number)
---@field SetGameObjectSortingLayer fun(gameObject: Engine.GameObject, sortingLayer: string?)
---@field SetGameObjectSortingLayer fun(name: string, sortingLayer: string?)
---@field SetGameObjectSortingLayerByInstanceID fun(instanceID: integer, sortingLayer: string?)
---@field SetGameObjectSpriteRenderColor fun(go: Engine.GameObject, r: number, g: number, b: number, a: number)
---@field SetGameObjectSpriteRenderColor fun(spriteRenderer: Engine.SpriteRenderer?, r: number, g: number, b: number, a: number)
---@field SetGameObjectSpriteRenderColorByInstanceID fun(instanceID: integer, r: number, g: number, b: number, a: number)
---@field SetLight2dMgrCustomCamera fun(sGameObjPath: string?, id: integer, cameraGameObjectInstanceId: integer)
---@field SetLight2dProfileDarknessColor fun(sGameObjPath: string?, idx: integer, r: number, g: number, b: number, a: number)
---@field SetLight2dProfileResolution fun(sGameObjPath: string?, idx: integer, resolution: number)
---@field SetLocalPosByInstanceID fun(instance: integer, x: number, y: number, z: number)
---@field SetLocalRotationByInstanceID fun(instance: integer, x: number, y: number, z: number, w: number)
---@field SetLocalRotationWithEulerByInstanceID fun(instance: integer, x: number, y: number, z: number)
---@field SetLocalScaleByInstanceID fun(instance: integer, x: number, y: number, z: number)
---@field SetLocalization fun(region: string?)
---@field SetLocalization fun(region: string?, callback: (fun(isSuccess: boolean, region: string?, errorMessage: string?))?)
---@field SetParentConstraintSourceByInstanceID fun(instanceID: integer, sourceInstanceID: integer, translationOffset: Engine.Vector3, rotationOffset: Engine.Vector3): boolean
---@field SetParticleEmissionByInstanceID fun(psInstanceID: integer, rateOverTime: integer)
---@field SetParticleForceFieldByInstanceID fun(psInstanceID: integer, psffInstanceID: integer)
---@field SetParticleForceFieldStrengthByInstanceID fun(psffInstanceID: integer, gravityStrength: number)
---@field SetParticleRootByInstanceID fun(psInstanceID: integer, looping: boolean)
---@field SetParticleTextSheetAnimationByInstanceID fun(psInstanceID: integer, sprites: (Engine.Sprite?)[]?)
---@field SetParticleTriggerByInstanceID fun(psInstanceID: integer, colliders: (Engine.Collider2D?)[]?)
---@field SetPlayerPrefsString fun(key: string?, value: string?)
---@field SetPosByInstanceID fun(instance: integer, x: number, y: number, z: number)
---@field SetPositionConstraintSourceByInstanceID fun(instanceID: integer, sourceInstanceID: integer, x: number, y: number, z: number): boolean
---@field SetQualityRenderScaling fun(scaling: number)
---@field SetRecurseGameObjectSortingLayer fun(gameObject: Engine.GameObject, sortingLayer: string?)
---@field SetRecurseGameObjectSortingLayerByInstanceID fun(instanceID: integer, sortingLayer: string?)
---@field SetRecurseGameObjectSortingOrderByInstanceID fun(instanceID: integer, sortingOrder: integer, useSortingGroup?: boolean)
---@field SetRecurseMeshEnabled fun(gameObject: Engine.GameObject, isEnabled: boolean)
---@field SetRecurseMeshEnabledByInstanceID fun(instanceID: integer, setflag: integer)
---@field SetRecurseSpriteRenderColorByInstanceID fun(instanceID: integer, r: number, g: number, b: number, a: number)
---@field SetRendererMaterialColorProperty fun(spriteRenderer: Engine.SpriteRenderer, propKey: string, r: number, g: number, b: number, a: number)
---@field SetRotationByInstanceID fun(instance: integer, x: number, y: number, z: number, w: number)
---@field SetRotationWithEulerByInstanceID fun(instance: integer, x: number, y: number, z: number)
---@field SetSpineRenderColor fun(name: string?, r: number, g: number, b: number, a: number)
---@field SetSprite fun(spriteRenderer: Engine.SpriteRenderer?, sprite: Engine.Sprite?)
---@field SetSpriteRenderColor fun(name: string?, r: number, g: number, b: number, a: number)
---@field SetSpriteRenderColorByInstanceID fun(instanceID: integer, r: number, g: number, b: number, a: number)
---@field SetUpPositionByInstanceID fun(instance: integer, x: number, y: number, z: number)
---@field StopAudio fun(gameObject: Engine.GameObject)
---@field StopAudioByInstanceID fun(gameObjectInstanceID: integer)
---@field TryAddComponent fun(gameObject: Engine.GameObject, type: Class): boolean, Engine.Component?
---@field TryAddComponentByInstanceID fun(instanceID: integer, type: Class): boolean, Engine.Component?
---@field TryAddComponentByInstanceIDReturnInstance fun(instanceID: integer, type: Class): integer, integer
---@field TryFind fun(transform: Engine.Transform, name: string?): boolean, Engine.Transform?
---@field TryFindByInstanceID fun(instanceID: integer, name: string?): boolean, Engine.Transform?
---@field TryFindGameObject fun(name: string?): boolean, Engine.GameObject?
---@field TryFindGameObjectReturnInstanceID fun(name: string?): integer, integer
---@field TryFindTransform fun(name: string?): boolean, Engine.Transform?
---@field TryGetChildComponentByInstanceIDReturnInstance fun(instanceID: integer, name: string?, type: Class): integer, integer
---@field TryGetComponent fun(gameObject: Engine.GameObject, type: Class): boolean, Engine.Component?
---@field TryGetComponentByInstanceID fun(instanceID: integer, type: Class): boolean, Engine.Component?
---@field TryGetComponentByInstanceIDReturnInstance fun(instanceID: integer, type: Class): integer, integer
---@field TryGetComponentGameObjectInstanceIDInChildrenByInstanceID fun(instanceID: integer, type: Class): integer, integer
---@field TryGetComponentInChildren fun(gameObject: Engine.GameObject, type: Class): boolean, Engine.Component?
---@field TryGetComponentInChildrenByInstanceID fun(instanceID: integer, type: Class): boolean, Engine.Component?
---@field TryGetComponents fun(gameObject: Engine.GameObject, type: Class): boolean, Engine.Component[]
---@field TryGetComponentsByInstanceID fun(instanceID: integer, type: Class): boolean, Engine.Component[]?
---@field TryGetComponentsInAChildrenByInstanceID fun(instanceID: integer, name: string?, type: Class): boolean, Engine.Component?
---@field TryGetComponentsInChildren fun(gameObject: Engine.GameObject, type: Class): boolean, Engine.Component[]
---@field TryGetComponentsInChildrenByInstanceID fun(instanceID: integer, type: Class): boolean, Engine.Component[]?
---@field VurnPub_GetOrAddComponentWithInit fun(gameObject: Engine.GameObject?, type: Class?, initMethodName: string?): boolean, Engine.Component?
---@field VurnPub_GetOrAddComponentWithInitByInstanceID fun(instanceID: integer, type: Class?, initMethodName: string?): boolean, Engine.Component?
---@field VurnPub_GetOrAddComponentWithInitByInstanceIDReturnInstance fun(instanceID: integer, type: Class?, initMethodName: string?): integer
Vurn.UnityUtil = {}

---@class Vurn.UnloadSceneCallbacks
---@field UnloadSceneFailureCallback (fun(sceneAssetName: string?, errorMessage: string, userData: any))? # read-only
---@field UnloadSceneSuccessCallback (fun(sceneAssetName: string, duration: number, userData: any))? # read-only
---@overload fun(success: (fun(sceneAssetName: string, duration: number, userData: any))?, failure: (fun(sceneAssetName: string?, errorMessage: string, userData: any))?): Vurn.UnloadSceneCallbacks
Vurn.UnloadSceneCallbacks = {}

---@class Vurn.UnloadSceneFailureEventArgs: Vurn.SceneFailureEventArgsBase
Vurn.UnloadSceneFailureEventArgs = {}

---@class Vurn.UnloadSceneSuccessEventArgs: Vurn.SceneEventArgsBase
---@field Duration number # read-only
---@field UserData any # read-only
Vurn.UnloadSceneSuccessEventArgs = {}

---@class Vurn.UpdateIntervalConfig
---@field interval integer
---@field threshold integer
---@overload fun(threshold: integer, interval: integer): Vurn.UpdateIntervalConfig
Vurn.UpdateIntervalConfig = {}

---@class Vurn.VurnComponentBase: Engine.Behaviour
---@field AfterInit fun(self: Vurn.VurnComponentBase)
---@field InitComponent fun(self: Vurn.VurnComponentBase)
Vurn.VurnComponentBase = {}

---@class Vurn.VurnEventArgsBase
Vurn.VurnEventArgsBase = {}

---@class Vurn.VurnPubSDK
---@field H5CloseVConsole fun(self: Vurn.VurnPubSDK)
---@field H5DisableNoSleep fun(self: Vurn.VurnPubSDK)
---@field H5EnableNoSleep fun(self: Vurn.VurnPubSDK)
---@field H5GetHarmonySafeHeight fun(self: Vurn.VurnPubSDK): number
---@field H5GetLocalStorage fun(self: Vurn.VurnPubSDK, key: string?): string?
---@field H5GetOrientation fun(self: Vurn.VurnPubSDK): string?
---@field H5OpenVConsole fun(self: Vurn.VurnPubSDK)
---@field H5RemoveLocalStorage fun(self: Vurn.VurnPubSDK, key: string?)
---@field H5SetLocalStorage fun(self: Vurn.VurnPubSDK, key: string?, value: string?)
---@field H5SyncIndexedDB fun(self: Vurn.VurnPubSDK)
---@field IsH5Android fun(self: Vurn.VurnPubSDK): boolean
---@field IsH5Harmony fun(self: Vurn.VurnPubSDK): boolean
---@field IsH5IOS fun(self: Vurn.VurnPubSDK): boolean
---@field IsH5Mobile fun(self: Vurn.VurnPubSDK): boolean
---@field IsWebSubPlatform fun(self: Vurn.VurnPubSDK, subPlatform: string?): boolean
---@field Log fun(self: Vurn.VurnPubSDK, messsage: string)
---@field OpenURL fun(self: Vurn.VurnPubSDK, url: string?)
---@field VurnPubSDKAudioInterrupt Event<fun(sender: any, e: Vurn.AudioInterruptEventArgs)>
---@field VurnPubSDKOnEnterBackground Event<fun(sender: any, e: Vurn.BeforeEnterBackgroundEventArgs)>
---@field VurnPubSDKOnEnterForeground Event<fun(sender: any, e: Vurn.AfterEnterForegroundEventArgs)>
---@field VurnPubSDKOnQuitGame Event<fun(sender: any, e: Vurn.NoParamEventArgs)>
---@field VurnPubSDKScreenSizeChange Event<fun(sender: any, e: Vurn.NoParamEventArgs)>
---@overload fun(sdkComponent: Vurn.SDKComponent): Vurn.VurnPubSDK
Vurn.VurnPubSDK = {}

---@class Vurn.VurnPubSkeletonRendererCustomMaterials: Engine.SkeletonCustomMaterials
Vurn.VurnPubSkeletonRendererCustomMaterials = {}

---@class Vurn.WXSDK
---@field Authorize fun(self: Vurn.WXSDK, scope: string?)
---@field CreateGameClubButton fun(self: Vurn.WXSDK, id: string?, x: number, y: number, width: number, height: number): boolean
---@field CreateUserInfoButton fun(self: Vurn.WXSDK, x: number, y: number, width: number, height: number, lang: string?): boolean
---@field DestoryAllGameClubButton fun(self: Vurn.WXSDK)
---@field DestroyGameClubButton fun(self: Vurn.WXSDK, id: string?)
---@field DestroyUserInfoButton fun(self: Vurn.WXSDK)
---@field DoGC fun(self: Vurn.WXSDK)
---@field ExitMiniProgram fun(self: Vurn.WXSDK)
---@field GetAuthSetting fun(self: Vurn.WXSDK)
---@field GetGameClubData fun(self: Vurn.WXSDK, typeList: number[]?, subKeyList: string[]?)
---@field GetPreferredFramesPerSecond fun(self: Vurn.WXSDK): integer
---@field GetSystemInfo fun(self: Vurn.WXSDK): table<string, any>?
---@field GetUserInfo fun(self: Vurn.WXSDK)
---@field HideCustomRank fun(self: Vurn.WXSDK)
---@field Login fun(self: Vurn.WXSDK, timeoutSec: number)
---@field OpenCustomerServiceConversation fun(self: Vurn.WXSDK, sendMessageImg: string?, sendMessagePath: string?, sendMessageTitle: string?, sessionFrom: string?, showMessageCard: boolean)
---@field SetCustomRankScore fun(self: Vurn.WXSDK, rankID: integer, score: integer)
---@field SetPreferredFramesPerSecond fun(self: Vurn.WXSDK, fps: integer)
---@field SetUserCloudStorage fun(self: Vurn.WXSDK, key: string?, value: string?)
---@field ShowCustomRank fun(self: Vurn.WXSDK, rankID: integer, scoreTitle: string?, isReverse: boolean, x: integer, y: integer, width: integer, height: integer)
---@field StorageDeleteAllSync fun(self: Vurn.WXSDK)
---@field StorageDeleteKeySync fun(self: Vurn.WXSDK, key: string?)
---@field StorageGetFloatSync fun(self: Vurn.WXSDK, key: string?, defaultValue: number): number
---@field StorageGetIntSync fun(self: Vurn.WXSDK, key: string?, defaultValue: integer): integer
---@field StorageGetStringSync fun(self: Vurn.WXSDK, key: string?, defaultValue: string?): string?
---@field StorageHasKeySync fun(self: Vurn.WXSDK, key: string?): boolean
---@field StorageSetFloatSync fun(self: Vurn.WXSDK, key: string?, value: number)
---@field StorageSetIntSync fun(self: Vurn.WXSDK, key: string?, value: integer)
---@field StorageSetStringSync fun(self: Vurn.WXSDK, key: string?, value: string?)
---@field WXSDKAuthSetting Event<fun(sender: any, e: Vurn.WXSDKAuthSettingEventArgs)>
---@field WXSDKAuthorize Event<fun(sender: any, e: Vurn.WXSDKAuthorizeEventArgs)>
---@field WXSDKClickGameClubButton Event<fun(sender: any, e: Vurn.WXSDKClickGameClubButtonEventArgs)>
---@field WXSDKClickUserInfoButton Event<fun(sender: any, e: Vurn.WXSDKClickUserInfoButtonEventArgs)>
---@field WXSDKGameClubData Event<fun(sender: any, e: Vurn.WXSDKGameClubDataEventArgs)>
---@field WXSDKLoginResult Event<fun(sender: any, e: Vurn.WXSDKLoginResultEventArgs)>
---@field WXSDKOnHide Event<fun(sender: any, e: Vurn.BeforeEnterBackgroundEventArgs)>
---@field WXSDKOnShow Event<fun(sender: any, e: Vurn.AfterEnterForegroundEventArgs)>
---@field WXSDKOpenCustomerServiceConversation Event<fun(sender: any, e: Vurn.WXSDKOpenCustomerServiceConversationEventArgs)>
---@field WXSDKQuitGame Event<fun(sender: any, e: Vurn.NoParamEventArgs)>
---@field WXSDKUserInfo Event<fun(sender: any, e: Vurn.WXSDKUserInfoEventArgs)>
---@overload fun(): Vurn.WXSDK
Vurn.WXSDK = {}

---@class Vurn.WXSDKAuthSettingEventArgs: Vurn.VurnEventArgsBase
---@field AuthSetting table<string, boolean>? # read-only
---@field ErrorMessage string? # read-only
---@field IsSuccess boolean # read-only
Vurn.WXSDKAuthSettingEventArgs = {}

---@class Vurn.WXSDKAuthorizeEventArgs: Vurn.VurnEventArgsBase
---@field ErrorMessage string? # read-only
---@field IsSuccess boolean # read-only
Vurn.WXSDKAuthorizeEventArgs = {}

---@class Vurn.WXSDKClickGameClubButtonEventArgs: Vurn.VurnEventArgsBase
---@field Id string? # read-only
Vurn.WXSDKClickGameClubButtonEventArgs = {}

---@class Vurn.WXSDKClickUserInfoButtonEventArgs: Vurn.VurnEventArgsBase
---@field ErrorMessage string? # read-only
---@field HeadUrl string? # read-only
---@field IsSuccess boolean # read-only
---@field NickName string? # read-only
Vurn.WXSDKClickUserInfoButtonEventArgs = {}

---@class Vurn.WXSDKGameClubDataEventArgs: Vurn.VurnEventArgsBase
---@field EncryptedData string? # read-only
---@field ErrorMessage string? # read-only
---@field IsSuccess boolean # read-only
---@field Iv string? # read-only
Vurn.WXSDKGameClubDataEventArgs = {}

---@class Vurn.WXSDKLoginResultEventArgs: Vurn.VurnEventArgsBase
---@field Code string? # read-only
---@field ErrorMessage string? # read-only
---@field IsSuccess boolean # read-only
Vurn.WXSDKLoginResultEventArgs = {}

---@class Vurn.WXSDKOpenCustomerServiceConversationEventArgs: Vurn.VurnEventArgsBase
---@field ErrorMessage string? # read-only
---@field IsSuccess boolean # read-only
---@field Path string? # read-only
Vurn.WXSDKOpenCustomerServiceConversationEventArgs = {}

---@class Vurn.WXSDKUserInfoEventArgs: Vurn.VurnEventArgsBase
---@field ErrorMessage string? # read-only
---@field HeadUrl string? # read-only
---@field IsSuccess boolean # read-only
---@field NickName string? # read-only
Vurn.WXSDKUserInfoEventArgs = {}

---@class Vurn.WarningLoadAssetCountEventArgs: Vurn.VurnEventArgsBase
---@field LoadingAssetCount integer # read-only
Vurn.WarningLoadAssetCountEventArgs = {}

---@class Vurn.WebRequestCallbacks
---@field WebRequestFailureCallback (fun(url: string?, errorMessage: string, userData: any))? # read-only
---@field WebRequestSuccessCallback (fun(url: string, result: string, duration: number, userData: any))? # read-only
---@overload fun(success: (fun(url: string, result: string, duration: number, userData: any))?, failure: (fun(url: string?, errorMessage: string, userData: any))?): Vurn.WebRequestCallbacks
Vurn.WebRequestCallbacks = {}

---@class Vurn.WebRequestFailureEventArgs: Vurn.VurnEventArgsBase
---@field ErrorMessage string? # read-only
---@field Url string? # read-only
---@field UserData any # read-only
Vurn.WebRequestFailureEventArgs = {}

---@class Vurn.WebRequestSuccessEventArgs: Vurn.VurnEventArgsBase
---@field Duration number # read-only
---@field Result string? # read-only
---@field Url string? # read-only
---@field UserData any # read-only
Vurn.WebRequestSuccessEventArgs = {}
