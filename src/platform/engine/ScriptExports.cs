using Vurn.Engine;

[assembly: ScriptableAssembly("Engine")]

[assembly: ScriptableType(
    typeof(Vector2), "X", "Y", "Zero", "One", "UnitX", "UnitY", "Length", "LengthSquared", "Distance", "DistanceSquared",
    "Dot", "Lerp", "Min", "Max", "Clamp", "Abs", "Reflect", Equality = nameof(Vectors.Approximately))]

[assembly: ScriptableType(
    typeof(Vector3), "X", "Y", "Z", "Zero", "One", "UnitX", "UnitY", "UnitZ", "Length", "LengthSquared", "Distance",
    "DistanceSquared", "Dot", "Cross", "Lerp", "Min", "Max", "Clamp", "Abs", "Reflect", "Transform",
    Equality = nameof(Vectors.Approximately))]

[assembly: ScriptableType(
    typeof(Vector4), "X", "Y", "Z", "W", "Zero", "One", "Length", "LengthSquared", "Distance", "Dot", "Lerp", "Min", "Max")]

[assembly: ScriptableType(
    typeof(Quaternion), "X", "Y", "Z", "W", "Identity", "CreateFromAxisAngle", "Inverse", "Dot", "Lerp", "Slerp")]
