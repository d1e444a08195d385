/*
 * Checks what the console log prints for repeated messages and for exceptions. A ConsoleLog
 * receives what goes through EngineLog from its construction until it is disposed, and writes to a
 * string writer that Lines splits up. Disposing prints counts still outstanding, so the tests read
 * Lines after the using block.
 */
namespace Vurn.Engine.Tests;

public sealed class ConsoleLogTests
{
    private readonly StringWriter m_Errors = new();

    private string[] Lines => m_Errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);

    [Fact]
    public void A_repeated_message_is_counted_and_the_count_is_printed_when_the_log_closes()
    {
        // The hour-long interval never runs out here, so the counts can come from closing alone.
        using (new ConsoleLog(m_Errors, TimeSpan.FromHours(1)))
        {
            for (int i = 0; i < 5; i++)
            {
                EngineLog.Error("main.lua:7: attempt to index a nil value\nstack traceback:\n\tmain.lua:7: in function");
                EngineLog.Warning("slow");
                // This kind of exception prints nothing, as the expected lines show.
                EngineLog.Exception(new LoggedException("thrown on after it was logged"));
            }

            EngineLog.Warning("slow, then quick");
        }

        // The first of five is printed in full and the other four are counted. A count repeats
        // just the first line of its message, and "slow, then quick" is a message of its own.
        Assert.Equal(
            [
                "error: main.lua:7: attempt to index a nil value", "stack traceback:", "\tmain.lua:7: in function",
                "warning: slow", "warning: slow, then quick",
                "error: the same error 4 more times: main.lua:7: attempt to index a nil value",
                "warning: the same warning 4 more times: slow",
            ],
            Lines);
    }

    [Fact]
    public void A_count_is_printed_whenever_the_message_comes_again_after_the_interval()
    {
        using (new ConsoleLog(m_Errors, TimeSpan.Zero))
        {
            EngineLog.Error("a");
            EngineLog.Error("a");
            EngineLog.Error("a");
        }

        // With an interval of zero each repeat is reported at once, which leaves no count for
        // closing.
        Assert.Equal(["error: a", "error: the same error once more: a", "error: the same error once more: a"], Lines);
    }

    [Fact]
    public void An_exception_from_code_is_printed_with_its_stack()
    {
        using (new ConsoleLog(m_Errors, TimeSpan.FromHours(1)))
            EngineLog.Exception(Record.Exception(Throw));

        Assert.Equal("error: InvalidOperationException: broken", Lines[0]);
        Assert.Contains(nameof(Throw), Lines[1]);
    }

    private static void Throw() => throw new InvalidOperationException("broken");
}
