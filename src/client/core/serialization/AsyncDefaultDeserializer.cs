/*
 * Reads an unencrypted container over several updates. The first update checks the start and
 * allocates the result, and later ones fill it until it is full. The base class keeps the position
 * between updates and turns exceptions into failure.
 */
namespace Vurn.Client.Core;

/// <summary>The incremental reader of plain containers.</summary>
internal sealed class AsyncDefaultDeserializer : AsyncDeserializerBase
{
    private protected override string ErrorPrefix => "[VurnPub] Async Default Deserialize Error: ";

    public static AsyncDefaultDeserializer Create() => ReferencePool.Acquire<AsyncDefaultDeserializer>();

    private protected override AsyncDeserializerState Advance(AsyncDeserializerState state, Stream stream) => state switch
    {
        AsyncDeserializerState.Prepare => Prepare(stream),
        _ => FillResult(stream, ReadLoopTimes) ? AsyncDeserializerState.Success : state,
    };

    private AsyncDeserializerState Prepare(Stream stream)
    {
        if (!CheckStart(stream))
            return AsyncDeserializerState.Failure;

        BeginResult(ResourceContainer.AllocateBody(stream));
        return AsyncDeserializerState.Deserialize;
    }
}
