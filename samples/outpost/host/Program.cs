/*
 * Packs the sample, serves its files and its world on loopback while the client runs, and exits
 * with the client's code, or with 2 if the arguments or the build fail.
 */
using Outpost.Host;
using Vurn.Engine;

if (args is not [var workFolder, .. var clientOptions])
{
    Console.Error.WriteLine("Name a folder to build the sample in; any options after it go to 'vurn run'.");
    return 2;
}

try
{
    using var build = new SampleBuild(workFolder);
    await using var delivery = await DeliveryServer.StartAsync(build.DeliveryFolder);
    using var server = new GameServer();
    // Both servers must be listening by now, as their ports go into the packed config.
    build.Pack(new Addresses(delivery.Url, server.EndPoint));

    Console.WriteLine($"Serving the game's files at {delivery.Url} and its world at {server.EndPoint}.");
    return await ClientProcess.RunAsync(["run", build.PackageFolder, .. clientOptions]);
}
catch (Exception exception) when (exception is AssetException or IOException or UnauthorizedAccessException)
{
    Console.Error.WriteLine(exception.Message);
    return 2;
}
