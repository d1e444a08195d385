/*
 * Gives C# typed signatures for calling into scripts. A caller names one of these delegates as the
 * type argument of LuaEnv.GetFunction, together with a path such as "GameMain.Tick", and then
 * invokes the result like a C# method, with the arguments reaching Lua in the declared order. A
 * leading LuaTable is the table that the function belongs to: a script function declared with a
 * colon receives it as self, so the caller has to pass it explicitly. LuaManager binds the main
 * script's functions through several of these shapes, and a change to one of those must be matched
 * in the scripts.
 */
using Vurn.Scripting;
using Vurn.Widgets;

namespace Vurn.Client.Core;

// The shapes in which LuaEnv.GetFunction hands out a script's function. Where a name and its signature disagree, trust
// the signature. "MoreObject" is one argument, the array itself: the function does not get its values as "...".

[Scriptable] public delegate void LuaFuncReturnVoid();
/// <summary>
/// A number or a bool is boxed on its way through object, so a typed shape such as
/// LuaFuncIntReturnVoid spares an allocation on frequent calls.
/// </summary>
[Scriptable] public delegate void LuaFuncObjectReturnVoid(object? value);
[Scriptable] public delegate void LuaFuncGameObjectReturnVoid(GameObject? gameObject);
[Scriptable] public delegate bool LuaFuncLuaTableGameObjectReturnBool(LuaTable? self, GameObject? gameObject);
[Scriptable] public delegate void LuaFuncBoolReturnVoid(bool flag);
[Scriptable] public delegate void LuaFuncIntReturnVoid(int number);
[Scriptable] public delegate void LuaFuncStringReturnVoid(string? text);
[Scriptable] public delegate void LuaFuncDoubleReturnVoid(double number);
/// <summary>
/// A float such as 0.1f is about 0.100000001 once widened to a double, which matters to a script
/// that compares for equality.
/// </summary>
[Scriptable] public delegate void LuaFuncFloatReturnVoid(float number);
/// <summary>
/// The main script's start and quit functions have this shape and get nothing but their own table.
/// </summary>
[Scriptable] public delegate void LuaFuncTableReturnVoid(LuaTable? self);
[Scriptable] public delegate void LuaFuncTableFloatReturnVoid(LuaTable? self, float number);
[Scriptable] public delegate void LuaFuncTableFloatFloatBoolReturnVoid(LuaTable? self, float number1, float number2, bool flag);
/// <summary>
/// The parameter is not declared params, so the caller builds the array itself: Invoke(1, 2) does
/// not compile.
/// </summary>
[Scriptable] public delegate void LuaFuncMoreObjectReturnVoid(object?[]? values);
[Scriptable] public delegate void LuaFuncTableMoreObjectReturnVoid(LuaTable? self, object?[]? values);
[Scriptable] public delegate void LuaFuncTableObjectReturnVoid(LuaTable? self, object? value);
[Scriptable] public delegate void LuaFuncTableIntReturnVoid(LuaTable? self, int number);
[Scriptable] public delegate int LuaFuncTableIntStrReturnInt(LuaTable? self, int number, string? text);
/// <summary>
/// The main script's error function has this shape; the text is the message of the failed call.
/// </summary>
[Scriptable] public delegate void LuaFuncTableStringReturnVoid(LuaTable? self, string? text);
[Scriptable] public delegate void LuaFuncTableUlongReturnVoid(LuaTable? self, ulong number);
/// <summary>
/// LuaManager calls the main script's function for entering the background through this, with the
/// event's time stamp as the number.
/// </summary>
[Scriptable] public delegate void LuaFuncTableLongReturnVoid(LuaTable? self, long number);
/// <summary>
/// Used when the game returns to the foreground: the number is the event's time stamp and the map
/// its ShowInfo.
/// </summary>
[Scriptable]
public delegate void LuaFuncTableLongDictionaryReturnVoid(
    LuaTable? self, long number, Dictionary<string, object>? map);
[Scriptable] public delegate void LuaFuncTableDoubleReturnVoid(LuaTable? self, double number);
/// <summary>
/// The main script's tick function has this shape: number1 is the elapsed time and number2 the real
/// elapsed time, both in seconds and widened from float.
/// </summary>
[Scriptable] public delegate void LuaFuncTableDoubleDoubleReturnVoid(LuaTable? self, double number1, double number2);
[Scriptable] public delegate void LuaFuncTableBoolReturnVoid(LuaTable? self, bool flag);
/// <summary>
/// The two ints share a type, so the compiler does not notice when a caller swaps them.
/// </summary>
[Scriptable] public delegate void LuaFuncTableStringIntIntReturnVoid(LuaTable? self, string? text, int number1, int number2);
/// <summary>
/// The values arrive as separate arguments after the table, unlike the single array of the
/// MoreObject shapes.
/// </summary>
[Scriptable] public delegate void LuaFuncTable2ObjectReturnVoid(LuaTable? self, object? value1, object? value2);
[Scriptable] public delegate void LuaFuncTable3ObjectReturnVoid(LuaTable? self, object? value1, object? value2, object? value3);
[Scriptable] public delegate bool LuaFuncReturnBool();
/// <summary>
/// The result is untyped and may be null, so the caller has to test its type before unboxing it.
/// </summary>
[Scriptable] public delegate object? LuaFuncReturnObject();
[Scriptable] public delegate object? LuaFuncTableMoreObjectReturnObject(LuaTable? self, object?[]? values);
[Scriptable] public delegate object? LuaFuncMoreObjectReturnObject(object?[]? values);
/// <summary>
/// Takes the table ahead of the number, so a call passes two arguments.
/// </summary>
[Scriptable] public delegate bool LuaFuncIntReturnBool(LuaTable? self, int number);
[Scriptable] public delegate bool LuaFuncTableUlongReturnBool(LuaTable? self, ulong number);
[Scriptable] public delegate bool LuaFuncTableStringReturnBool(LuaTable? self, string? text);
[Scriptable] public delegate bool LuaFuncTableReturnBool(LuaTable? self);
[Scriptable] public delegate bool LuaFuncTableObjectReturnBool(LuaTable? self, object? value);
/// <summary>
/// The returned table refers to an object inside Lua; dispose of it when done, or it stays held
/// until its finalizer has run.
/// </summary>
[Scriptable] public delegate LuaTable? LuaFuncTableObjectReturnTable(LuaTable? self, object? value);
[Scriptable] public delegate bool LuaFuncTableDoubleReturnBool(LuaTable? self, double number);
[Scriptable] public delegate bool LuaFuncTableUintReturnBool(LuaTable? self, uint number);
[Scriptable] public delegate bool LuaFuncTableStringBoolReturnBool(LuaTable? self, string? text, bool flag);
[Scriptable] public delegate bool LuaFuncStringReturnBool(string? text);
/// <summary>
/// The table comes first here as well, which makes three arguments.
/// </summary>
[Scriptable] public delegate bool LuaFuncIntStringReturnBool(LuaTable? self, int number, string? text);
[Scriptable] public delegate bool LuaFuncMoreObjectReturnBool(object?[]? values);
[Scriptable] public delegate bool LuaFuncTableMoreObjectReturnBool(LuaTable? self, object?[]? values);
/// <summary>
/// Takes the table as its argument and gives the elements as signed longs.
/// </summary>
[Scriptable] public delegate List<long>? LuaFuncReturnListUlong(LuaTable? self);
/// <summary>
/// Has the signature of LuaFuncReturnBool but is a type of its own, so a variable of one does not
/// accept a delegate of the other.
/// </summary>
[Scriptable] public delegate bool LuaFuncReturnInt();
[Scriptable] public delegate int LuaFuncTableObjectReturnInt(LuaTable? self, object? value);
[Scriptable] public delegate int LuaFuncTable2ObjectReturnInt(LuaTable? self, object? value1, object? value2);
[Scriptable] public delegate int LuaFuncLuaTableReturnInt(LuaTable? self);
[Scriptable] public delegate int LuaFuncMoreObjectReturnInt(object?[]? values);
[Scriptable] public delegate int LuaFuncTableMoreObjectReturnInt(LuaTable? self, object?[]? values);
[Scriptable] public delegate long LuaFuncMoreObjectReturnLong(object?[]? values);
[Scriptable] public delegate long LuaFuncTableMoreObjectReturnLong(LuaTable? self, object?[]? values);
[Scriptable] public delegate string? LuaFuncReturnString();
[Scriptable] public delegate string? LuaFuncTableObjectReturnString(LuaTable? self, object? value);
[Scriptable] public delegate string? LuaFuncMoreObjectReturnString(object?[]? values);
[Scriptable] public delegate string? LuaFuncTableMoreObjectReturnString(LuaTable? self, object?[]? values);
[Scriptable] public delegate LuaTable? LuaFuncTableReturnTable(LuaTable? self);
/// <summary>
/// Both numbers are uint, so only their order tells the message id from the error code.
/// </summary>
[Scriptable] public delegate void LuaPushErrorCodeMsgFunc(LuaTable? self, uint messageId, uint errorCode);
[Scriptable] public delegate int LuaFuncProtocolHandle(LuaTable? self, byte[]? bytes, int number1, int number2, int number3);
[Scriptable]
public delegate bool LuaFuncTableObjectObjectObjectReturnBool(
    LuaTable? self, object? value1, object? value2, object? value3);
/// <summary>
/// Gives nothing back; a caller that needs an answer from the script has to choose another shape.
/// </summary>
[Scriptable] public delegate void LuaFunBoolStrReturnBool(bool flag, string? text);

// For the methods that hear of gestures.
[Scriptable] public delegate void LuaFuncTableEventContextReturnVoid(LuaTable? self, EventContext context);
[Scriptable] public delegate void LuaFuncTableEventContextFloatReturnVoid(LuaTable? self, EventContext context, float number);
[Scriptable]
public delegate void LuaFuncTableEventContext2FloatReturnVoid(LuaTable? self, EventContext context, float x, float y);
/// <summary>
/// The coordinates go in pairs, x before y, the first point before the second.
/// </summary>
[Scriptable]
public delegate void LuaFuncTableEventContext4FloatReturnVoid(
    LuaTable? self, EventContext context, float x1, float y1, float x2, float y2);
