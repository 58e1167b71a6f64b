using Kestrune.Server.Hosting;

namespace Kestrune.Dev.Bench;

/// <summary>A server of its own on an empty data folder, for one measurement; the folder goes with it.</summary>
static class BenchServer
{
    public static async Task<T> OnFresh<T>(Func<LocalServer, Task<T>> measure)
    {
        var folder = Directory.CreateTempSubdirectory("kestrune-bench");
        try
        {
            await using var server = await LocalServer.StartAsync(new ServerOptions { DataFolder = folder.FullName });
            return await measure(server);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
