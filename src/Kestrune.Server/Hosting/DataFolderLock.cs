namespace Kestrune.Server.Hosting;

public sealed class DataFolderInUseException(string folder, Exception cause)
    : IOException($"Kestrune is already running with the data folder {folder}.", cause);

/// <summary>Keeps a second server out of a data folder. The system releases it however the process ends.</summary>
static class DataFolderLock
{
    public static IDisposable Take(string folder)
    {
        if (!Directory.Exists(folder))
            OwnerOnly.CreateFolder(folder);
        var path = Path.Combine(folder, "server.lock");
        try
        {
            var held = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            OwnerOnly.Keep(path);
            return held;
        }
        catch (IOException held)
        {
            throw new DataFolderInUseException(folder, held);
        }
    }
}
