using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.FileProviders;
using Microsoft.Extensions.Hosting;

namespace Outpost.Host;

/// <summary>Stands where a content-delivery network would: a static web server on a free loopback port.</summary>
internal sealed class DeliveryServer(WebApplication web) : IAsyncDisposable
{
    /// <summary>The root, without a closing slash.</summary>
    public string Url => web.Urls.Single();

    public static async Task<DeliveryServer> StartAsync(string folder)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel => kestrel.Listen(IPAddress.Loopback, 0));
        builder.Services.AddSingleton<IHostLifetime, OwnedLifetime>();

        var web = builder.Build();
        var files = new PhysicalFileProvider(Directory.CreateDirectory(folder).FullName);
        web.UseStaticFiles(new StaticFileOptions { FileProvider = files, ServeUnknownFileTypes = true });
        await web.StartAsync();
        return new DeliveryServer(web);
    }

    public ValueTask DisposeAsync() => web.DisposeAsync();

    /// <summary>The default lifetime would swallow Ctrl+C, which is the launcher's to handle.</summary>
    private sealed class OwnedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
