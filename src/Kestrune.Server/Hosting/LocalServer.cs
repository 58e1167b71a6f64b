using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Kestrune.Server.Hosting;

/// <summary>The one process behind the game: scripts, bundles, rooms and chat.</summary>
public sealed class LocalServer : IAsyncDisposable
{
    const int MaxBodyBytes = 256 * 1024;
    static readonly TimeSpan ShutdownPatience = TimeSpan.FromSeconds(2);

    readonly WebApplication app;
    readonly IDisposable folderLock;

    LocalServer(WebApplication app, IDisposable folderLock) => (this.app, this.folderLock) = (app, folderLock);

    /// <summary>The web root, ending in a slash.</summary>
    public string Url => app.Urls.First() + "/";

    public IServiceProvider Services => app.Services;

    /// <exception cref="DataFolderInUseException">Another server has the data folder.</exception>
    /// <exception cref="DatabaseDamagedException">The database cannot be read.</exception>
    public static async Task<LocalServer> StartAsync(ServerOptions options)
    {
        var folderLock = DataFolderLock.Take(options.DataFolder);
        WebApplication? app = null;
        try
        {
            app = Build(options);
            // Opened now, so that a damaged file stops the start with a word rather than the first request.
            app.Services.GetRequiredService<Database>();
            await app.StartAsync().ConfigureAwait(false);
            return new LocalServer(app, folderLock);
        }
        catch
        {
            (app as IDisposable)?.Dispose();
            folderLock.Dispose();
            throw;
        }
    }

    /// <summary>Gives the guest account of a device a ready-made character, unless it has one.</summary>
    public void Seed(SavedGame save, string deviceSecret) =>
        Services.GetRequiredService<Database>().Write(store => SavedGames.Seed(store, save, deviceSecret));

    public async ValueTask DisposeAsync()
    {
        using var patience = new CancellationTokenSource(ShutdownPatience);
        await app.StopAsync(patience.Token).ConfigureAwait(false);
        await app.DisposeAsync().ConfigureAwait(false);
        folderLock.Dispose();
    }

    static WebApplication Build(ServerOptions options)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel => kestrel.Limits.MaxRequestBodySize = MaxBodyBytes);
        builder
            .Services.AddRoutingCore()
            .AddSingleton<IHostLifetime, GuestLifetime>()
            .AddSingleton(options)
            .AddSingleton(options.Time)
            .AddSingleton<ServerLog>()
            .AddSingleton<Database>()
            .AddSingleton<SignIns>();

        var features = Discovery.InstancesOf<IServerFeature>();
        features.ForEach(feature => feature.Register(builder.Services));

        var app = builder.Build();
        var address = options.Listen ?? "127.0.0.1:0";
        app.Urls.Add(address.Contains("://") ? address : $"http://{address}");
        app.UseWebSockets();
        features.ForEach(feature => feature.Map(app));
        return app;
    }

    /// <summary>The process and its signals belong to whoever started the server.</summary>
    sealed class GuestLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellation) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellation) => Task.CompletedTask;
    }
}
