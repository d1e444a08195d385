// Reads a trace in speedscope's form and prints where the main thread's frames spend their time:
// dotnet run bench/profile/Report.cs -- TRACE.speedscope.json [N]
using System.Text.Json;

using var document = JsonDocument.Parse(File.ReadAllBytes(args[0]));
int top = args.Length > 1 ? int.Parse(args[1]) : 30;
// Events refer to a frame by its index in this list, so the order has to stay as it is in the
// trace.
string[] names = [.. document.RootElement.GetProperty("shared").GetProperty("frames").EnumerateArray()
    .Select(frame => frame.GetProperty("name").GetString()!)];

// The main thread is the one that runs the frames.
var threads = document.RootElement.GetProperty("profiles").EnumerateArray().Select(Tally).ToArray();
// MaxBy returns null when there are no threads. Threads that ran no frame get through to the next
// check, which also keeps Print from dividing by zero.
var main = threads.MaxBy(thread => thread.FrameTime) ?? throw new InvalidDataException("The trace holds no thread.");
if (main.FrameTime == 0)
    throw new InvalidDataException("No thread of the trace ran a frame.");

Console.WriteLine($"{main.Name}: {main.FrameTime:#,0} ms in frames, {main.Frames:#,0} frames");
Print("Longest on the stack in a frame", main.Inclusive);
Print("Longest at the top of the stack in a frame; [native] is time in the system's code that the method called", main.Exclusive);

// Percentages are of the main thread's time in frames. Inclusive ones can add up to more than 100,
// as a caller's time contains that of the methods it calls.
void Print(string heading, Dictionary<string, double> times)
{
    Console.WriteLine($"\n{heading}:");
    foreach (var (name, time) in times.OrderByDescending(pair => pair.Value).Take(top))
        Console.WriteLine($"{100 * time / main.FrameTime,6:0.0}%  {(name.Length > 150 ? name[..150] : name)}");
}

// Replays one thread's events. The stack stands still between two events, so the span is booked
// before the event changes the stack: if a method opens at 2 and the next event comes at 5, the
// method gets 3.
ThreadTimes Tally(JsonElement profile)
{
    var thread = new ThreadTimes(profile.GetProperty("name").GetString()!);
    List<int> stack = [];
    double last = profile.GetProperty("startValue").GetDouble();
    foreach (var change in profile.GetProperty("events").EnumerateArray())
    {
        double at = change.GetProperty("at").GetDouble();
        // Finds the outermost call of the frame's method, or -1 outside a frame. Spans outside are
        // dropped, and callers of that method are cut off the stack.
        int inFrame = stack.FindIndex(frame => names[frame].Contains(ThreadTimes.FrameMethod));
        if (inFrame >= 0)
            thread.Add([.. stack.Skip(inFrame).Select(frame => names[frame])], at - last);
        last = at;

        if (change.GetProperty("type").GetString() == "O")
        {
            stack.Add(change.GetProperty("frame").GetInt32());
            // inFrame dates from before the push, so only the call that enters a frame counts and
            // a nested one does not.
            if (inFrame < 0 && names[stack[^1]].Contains(ThreadTimes.FrameMethod))
                thread.Frames++;
        }
        else
        {
            // Every type other than O closes the top entry, whatever frame the event names.
            stack.RemoveAt(stack.Count - 1);
        }
    }

    return thread;
}

internal sealed class ThreadTimes(string name)
{
    /// <summary>
    /// The parenthesis ends the method's name, so that a longer name with the same beginning does
    /// not match.
    /// </summary>
    public const string FrameMethod = "Vurn.Engine.Game.RunFrame(";
    private const string NativeTime = "UNMANAGED_CODE_TIME";

    public string Name => name;

    public double FrameTime { get; private set; }

    public int Frames { get; set; }

    public Dictionary<string, double> Inclusive { get; } = [];

    public Dictionary<string, double> Exclusive { get; } = [];

    /// <summary>A span of time in which the stack, from the frame's method up, stood still.</summary>
    public void Add(string[] stack, double time)
    {
        // The sampler's own pseudo-frames name the kind of time, not its place.
        string[] methods = [.. stack.Where(method => method is not (NativeTime or "CPU_TIME"))];
        FrameTime += time;
        // Distinct books a span once for a recursive method: 2 ms on a stack of RunFrame, A, B, A
        // add 2 to A and not 4.
        foreach (string method in methods.Distinct())
            Inclusive[method] = Inclusive.GetValueOrDefault(method) + time;

        // Native time goes to the method below it, so A under UNMANAGED_CODE_TIME becomes "A
        // [native]", while A under CPU_TIME stays A. There is always such a method, because
        // Tally's stacks begin with the frame's own.
        string place = stack[^1] == NativeTime ? $"{methods[^1]} [native]" : methods[^1];
        Exclusive[place] = Exclusive.GetValueOrDefault(place) + time;
    }
}
