namespace Kestrune.Server.Hosting;

public sealed class DataFolderInUseException(string folder, Exception cause)
    : IOException($"Kestrune is already running with the data folder {folder}.", cause);

/// <summary>Keeps a second server out of a data folder. The system releases it however the process ends.</summary>
static class DataFolderLock
{
    public static IDisposable Take(string folder)
    {
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, "server.lock");
        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException held)
        {
            throw new DataFolderInUseException(folder, held);
        }
    }
}
