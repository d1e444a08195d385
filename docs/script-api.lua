---@meta
-- Everything that scripts can reach. Generated from the [Scriptable] marks: run docs/update-script-api.sh.

---A class table, such as Engine.Transform, standing for its type.
---@alias Class table

---@class Event<F>: { Add: fun(self: Event<F>, handler: F), Remove: fun(self: Event<F>, handler: F) }

Engine = {}

---@class Engine.Behaviour: Engine.Component
Engine.Behaviour = {}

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
---@field ToString fun(self: Engine.ByteBuffer, count?: integer?): string
---@field [integer] integer
---@overload fun(length: integer): Engine.ByteBuffer
Engine.ByteBuffer = {}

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
---@field Layer integer
---@field SetActive fun(self: Engine.GameObject, isActive: boolean)
---@field SurviveSceneLoads fun(self: Engine.GameObject)
---@field Tag string
---@field Transform Engine.Transform # read-only
---@overload fun(name?: string?): Engine.GameObject
Engine.GameObject = {}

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

---@class Engine.Rotations
---@field FromEuler fun(degrees: Engine.Vector3): Engine.Quaternion
---@field FromEuler fun(x: number, y: number, z: number): Engine.Quaternion
---@field FromTo fun(from: Engine.Vector3, to: Engine.Vector3): Engine.Quaternion
---@field Normalized fun(rotation: Engine.Quaternion): Engine.Quaternion
---@field ToEuler fun(rotation: Engine.Quaternion): Engine.Vector3
Engine.Rotations = {}

---@class Engine.Screen
---@field Height integer # static, read-only
---@field Width integer # static, read-only
Engine.Screen = {}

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
