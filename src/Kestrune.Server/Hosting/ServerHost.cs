namespace Kestrune.Server.Hosting;

/// <summary>Runs the server for a program whose main thread belongs to the frame loop and so cannot await.</summary>
public sealed class ServerHost(ServerOptions options) : IDisposable
{
    /// <summary>How long a closing client's last reports may take.</summary>
    public static readonly TimeSpan FarewellPatience = TimeSpan.FromSeconds(2);

    // Starting and stopping come before the first frame and after the last, so blocking on them holds up no frame.
#pragma warning disable RS0030
    public LocalServer Server { get; } = LocalServer.StartAsync(options).GetAwaiter().GetResult();

    public void Dispose() => Server.DisposeAsync().AsTask().GetAwaiter().GetResult();
#pragma warning restore RS0030
}
