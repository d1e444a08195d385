namespace Vurn.Scripting;

/// <summary>The basic types of Lua values, numbered as the C API numbers them.</summary>
internal enum LuaType
{
    /// <summary>A stack index past the last argument.</summary>
    None = -1,
    Nil,
    Boolean,
    LightUserData,
    Number,
    String,
    Table,
    Function,
    UserData,
    Thread,
}
