---@meta
-- Everything that scripts can reach. Generated from the [Scriptable] marks: run docs/update-script-api.sh.

---A class table, such as Engine.Transform, standing for its type.
---@alias Class table

---@class Event<F>: { Add: fun(self: Event<F>, handler: F), Remove: fun(self: Event<F>, handler: F) }

Engine = {}

---@class Engine.Application
---@field DataPath string # static, read-only
---@field PersistentDataPath string # static, read-only
---@field Quit fun()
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

---@class Engine.Bounds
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

---@class Engine.DataAsset: Engine.EngineObject
Engine.DataAsset = {}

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

---@class Engine.LineRenderer: Engine.Renderer
---@field EndColor Engine.Color
---@field EndWidth number
---@field GetPosition fun(self: Engine.LineRenderer, index: integer): Engine.Vector3
---@field Loop boolean
---@field PositionCount integer
---@field Positions Engine.Vector3[]
---@field SetPosition fun(self: Engine.LineRenderer, index: integer, position: Engine.Vector3)
---@field StartColor Engine.Color
---@field StartWidth number
---@field UseWorldSpace boolean
---@field WidthMultiplier number
Engine.LineRenderer = {}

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

---@class Engine.PolledOperation
---@field IsDone boolean # read-only
Engine.PolledOperation = {}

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

---@class Engine.Shader
---@field Find fun(name: string): Engine.Shader?
---@field GetGlobalFloat fun(name: string): number
---@field Name string # read-only
---@field SetGlobalFloat fun(name: string, value: number)
Engine.Shader = {}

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

---@enum Engine.TouchPhase
Engine.TouchPhase = {
    Began = 0,
    Moved = 1,
    Stationary = 2,
    Ended = 3,
    Canceled = 4,
}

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
