/*
 * Times every single call to Update while a reader works through a container held in memory, once
 * plain and once encrypted. Run writes both containers from one payload and passes each, with a
 * serializer to match, to Read, which sets the read sizes and loads it nine times.
 * MillisecondsOfUpdates drives one load to its end and returns a duration for each update.
 */
using System.Diagnostics;
using Vurn.Client.Core;

namespace Vurn.Bench;

/// <summary>A 50 MB container through the incremental readers, with the sizes that docs/formats.md suggests for one.</summary>
internal sealed class ContainerBenchmark : Benchmark
{
    public override string Name => "containers";

    public override IEnumerable<Figure> Run()
    {
        byte[] payload = new byte[50 << 20];
        new Random(1).NextBytes(payload);

        // One encryption object both writes the container and serves the serializer that reads it,
        // so the two sides share their key.
        var encryption = new AESEncryption("0123456789abcdef");
        var encrypted = new EncryptSerializer(encryption);
        encrypted.SetCopyLoopTimes(16);
        return
        [
            .. Read("plain", new DefaultSerializer(), ResourceContainer.Write(payload, null)),
            .. Read("encrypted", encrypted, ResourceContainer.Write(payload, encryption)),
        ];
    }

    private static Figure[] Read(string kind, ResourceSerializerBase serializer, byte[] container)
    {
        serializer.SetReadBufferSize(64 * 1024);
        serializer.SetReadLoopTimes(16);
        // ToArray runs the nine loads here, once; a lazy sequence would load again for each figure
        // that enumerates it.
        var loads = Enumerable.Range(0, 9).Select(_ => MillisecondsOfUpdates(serializer, container)).ToArray();
        return
        [
            Figure.AtMost($"{kind}: longest update of the median load", Measure.Median(loads.Select(Enumerable.Max)), 16, "ms"),
            new($"{kind}: longest update of all loads", loads.Max(Enumerable.Max), "ms"),
            new($"{kind}: a load", loads[0].Count, "updates"),
        ];
    }

    private static List<double> MillisecondsOfUpdates(IResourceSerializer serializer, byte[] container)
    {
        using var reader = serializer.GetAsyncDeserializer(new MemoryStream(container));
        reader.Start();
        List<double> updates = [];
        while (!reader.IsSuccess())
        {
            // Asked before each update, so that a load that fails ends in an exception and not in
            // a figure.
            if (reader.IsFailure())
                throw new InvalidOperationException("The container could not be read.");

            long start = Stopwatch.GetTimestamp();
            reader.Update();
            updates.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        return updates;
    }
}
