/*
 * Supplies the managed types that the binding tests reach from Lua: value conversions, overload
 * sets, a chain of base classes, collections, delegates and counted frames. The marks expose them
 * under the global table `Test`, so a script writes `Test.Dog()` or `Test.Values.Int(5)`. Many
 * members return their argument or a fixed word, which lets a test see what crossed or which
 * overload ran. Static state, such as the counters of `Frames` and the subscribers of
 * `Animal.Born`, outlives any one Lua environment.
 */
using Vurn.Engine;

[assembly: ScriptableAssembly("Test")]

namespace Vurn.Scripting.Tests;

[Scriptable]
internal enum Side : byte
{
    Left = 1,
    /// <summary>
    /// Fits a byte but not a signed one: read as signed, 200 would come back as -56.
    /// </summary>
    Right = 200,
}

[Scriptable]
internal delegate void TickFunction(LuaTable self, double deltaTime, double unscaledDeltaTime);

[Scriptable]
internal delegate List<long> IdsFunction(LuaTable self, Dictionary<string, object>? info);

[Scriptable]
internal delegate int CountFunction(params object?[] values);

/// <summary>
/// Carries no mark of its own and has an out parameter; it is exposed only as a parameter of
/// `Callbacks.Parse`.
/// </summary>
internal delegate bool Parser(string text, out int number);

[Scriptable(AllMembers = true)]
internal static class Values
{
    public const int Answer = 42;

    public static float Scale { get; set; } = 1;

    public static long Long(long value) => value;

    public static ulong Handle(ulong value) => value;

    public static int Int(int value) => value;

    public static double Half(double value) => value / 2;

    public static bool Not(bool value) => !value;

    public static string Text(string value) => value;

    public static string? OptionalText(string? value) => value;

    public static int? OptionalInt(int? value) => value;

    public static Side Flip(Side side) => side == Side.Left ? Side.Right : Side.Left;

    public static object? Any(object? value) => value;

    public static string? TextOf(object? value) => ScriptText.Of(value);

    /// <summary>Collections of strings that cross as plain objects.</summary>
    public static object Strings(out object dictionary)
    {
        // Both results are declared as object, so only their run-time types tell that they are
        // collections of strings.
        dictionary = new Dictionary<string, string>();
        return new List<string>();
    }

    /// <summary>
    /// Every element has to be converted by its run-time type; ulong.MaxValue also lies beyond the
    /// signed 64-bit integers of Lua.
    /// </summary>
    public static object?[] Boxed() => [7, 1.5f, Side.Right, ulong.MaxValue, new Vector2(1, 2), new List<int> { 4 }, typeof(Dog)];

    public static Type SameType(Type type) => type;

    /// <summary>
    /// Enumerable.Reverse is called by name because `bytes.Reverse()` can bind to the span
    /// extension, which reverses in place and returns nothing. The result is a new array.
    /// </summary>
    public static byte[] Reverse(byte[] bytes) => [.. Enumerable.Reverse(bytes)];

    /// <summary>
    /// Changes the given array itself and returns nothing, so the effect shows only if the caller
    /// sees that same array afterwards.
    /// </summary>
    public static void Fill(byte[] bytes) => Array.Fill(bytes, (byte)'x');

    public static string Defaults(int a, string? b = "b", float c = float.PositiveInfinity, Side d = Side.Right) =>
        $"{a} {b} {c} {d}";

    /// <summary>
    /// The span is copied because LINQ cannot enumerate it. Sum(1, 2, 3) is 6, and without further
    /// arguments the result is `first`. LINQ's Sum throws on overflow.
    /// </summary>
    public static int Sum(int first, params ReadOnlySpan<int> rest) => first + rest.ToArray().Sum();

    /// <summary>
    /// The out parameter sits between the inputs, so positions in the signature differ from those
    /// of the values passed in. Divide(7, out q, 2, ref calls) sets q to 3, raises calls by one and
    /// returns false. A zero divisor throws before calls is raised.
    /// </summary>
    public static bool Divide(int a, out int quotient, int b, ref int calls)
    {
        quotient = a / b;
        calls++;
        return a % b == 0;
    }

    public static long Quotient(long dividend, long divisor, out long remainder) => Math.DivRem(dividend, divisor, out remainder);

    public static void Widen(float amount, ref Rect rect) => rect.Width += amount;

    /// <summary>
    /// Differs from the next overload only in taking a Type rather than a string. This one moves Z
    /// by one and the other leaves the position alone, so the result shows which ran.
    /// </summary>
    public static string Locate(Type type, ref Vector3 position)
    {
        position.Z++;
        return type.Name;
    }

    public static string Locate(string name, ref Vector3 position) => name;

    public static T Generic<T>(T value) => value;
}

/// <summary>
/// Each `Pick` and `Strict` returns a word for its own signature, so a test reads the chosen
/// overload from the result.
/// </summary>
[Scriptable(AllMembers = true)]
internal static class Overloads
{
    public static string Pick(object? value) => "object";

    public static string Pick(double value) => "double";

    public static string Pick(long value) => "long";

    public static string Pick(int value) => "int";

    public static string Pick(string value) => "string";

    public static string Pick(Animal value) => "animal";

    public static string Pick(Dog value) => "dog";

    public static string Pick(string[] value) => "strings";

    public static string Pick(int[] value) => "ints";

    public static string Pick(Type value) => "type";

    public static string Pick(Action value) => "action";

    public static string Pick(int a, int b, int c = 0) => "optional";

    public static string Pick(string a, params int[] b) => "params";

    /// <summary>
    /// Both `Size` overloads take the same input and differ only in their out parameters; a width
    /// of 1 or 2 tells them apart.
    /// </summary>
    public static void Size(int id, out int width) => width = 1;

    public static void Size(int id, out int width, out int height) => (width, height) = (2, 2);

    /// <summary>
    /// Unlike `Pick`, this set has no overload for object, so a lone string matches none of them.
    /// </summary>
    public static string Strict(int a) => "int";

    public static string Strict(bool a) => "bool";

    public static string Strict(int a, string b) => "two";
}

[Scriptable]
internal class Animal
{
    [Scriptable]
    public int Legs = 4;

    [Scriptable]
    public event EventHandler<NoiseEventArgs>? MadeNoise;

    /// <summary>
    /// Static, so a handler that is not removed stays subscribed, and is kept alive, beyond the
    /// test that added it.
    /// </summary>
    [Scriptable]
    public static event Action<string>? Born;

    [Scriptable]
    public string Name { get; protected set; } = "";

    /// <summary>
    /// Neither this property nor its class exposes it, and AllMembers on `Dog` does not reach back
    /// to it: LifetimeTests expects nil from `dog.Secret`.
    /// </summary>
    public string Secret => "unmarked";

    [Scriptable]
    public static Animal Adopt(string name)
    {
        Born?.Invoke(name);
        // The run-time type is private and unmarked; its nearest marked base is `Dog`, whose
        // `Speak` answers "woof" although the declared type is `Animal`.
        return new Puppy { Name = name };
    }

    [Scriptable]
    public virtual string Speak() => "...";

    /// <summary>
    /// `Dog` adds an overload for a string, so the set is spread over two classes with an unmarked
    /// generic one between them.
    /// </summary>
    [Scriptable]
    public string Eat(int amount) => "amount";

    [Scriptable]
    public Animal Self() => this;

    [Scriptable]
    public void MakeNoise(int volume) => MadeNoise?.Invoke(this, new NoiseEventArgs(volume));

    [Scriptable(AllMembers = true)]
    internal sealed class NoiseEventArgs(int volume) : EventArgs
    {
        public int Volume => volume;
    }

    private sealed class Puppy : Dog;
}

internal abstract class Pet<TToy> : Animal
{
    [Scriptable]
    public TToy? Toy { get; set; }
}

[Scriptable(AllMembers = true)]
internal class Dog : Pet<string>
{
    public override string Speak() => "woof";

    public string Eat(string food) => "food";
}

[Scriptable(AllMembers = true)]
internal record struct Tagged(string Tag, int Number);

[Scriptable(AllMembers = true)]
internal sealed class Spinner : Behaviour
{
    public float Speed { get; set; }
}

[Scriptable(AllMembers = true)]
internal sealed class Bag
{
    public List<int> Numbers { get; set; } = [10, 20];

    public string?[]? Names { get; set; }

    public int[] Counts { get; set; } = [1, 2];

    public Dictionary<string, object> Info { get; set; } = [];

    public List<List<Vector2>> Paths { get; set; } = [];

    /// <summary>
    /// Declared read-only, though the object behind it is a List&lt;int&gt; that could be changed
    /// through its run-time type.
    /// </summary>
    public IReadOnlyList<int> Fixed { get; } = new List<int> { 1 };

    public string Describe() => string.Join(",", Numbers);
}

[Scriptable(AllMembers = true)]
internal sealed class Callbacks(Func<int, int>? onSuccess, Action<string>? onFailure = null)
{
    public Func<int, int>? OnSuccess => onSuccess;

    public static string Parse(Parser parser, string text) => parser(text, out int number) ? $"got {number}" : "no";

    /// <summary>
    /// Gives -1 when no callback was passed.
    /// </summary>
    public int Succeed(int value) => onSuccess?.Invoke(value) ?? -1;

    public void Fail(string message) => onFailure?.Invoke(message);
}

/// <summary>Counts the managed frames that were entered and those that were left in an orderly way.</summary>
[Scriptable(AllMembers = true)]
internal static class Frames
{
    /// <summary>
    /// Belongs to the process and is not reset here, so a test has to set it or compare
    /// differences.
    /// </summary>
    public static int Entered { get; set; }

    public static int Left { get; set; }

    public static void Throw(string message) => Call(() => throw new InvalidOperationException(message));

    /// <summary>Throws from a method that takes only numbers, whose entry reads them itself.</summary>
    public static void ThrowNumbered(int number) => Call(() => throw new InvalidOperationException($"boom {number}"));

    public static void Call(Action action)
    {
        Entered++;
        try
        {
            action();
        }
        finally
        {
            // Runs on a return and on an exception alike. If native code jumped across this frame,
            // it would be skipped and `Left` would fall behind `Entered`.
            Left++;
        }
    }

    /// <summary>Uses up the stack long before Lua's own limit on nested calls is reached.</summary>
    public static void CallWithLargeFrame(Action action)
    {
        // Each call takes 48 KiB, so a stack of 1 MiB holds about 21 of them.
        Span<byte> ballast = stackalloc byte[48 * 1024];
        ballast.Fill(1);
        Call(action);
    }
}
