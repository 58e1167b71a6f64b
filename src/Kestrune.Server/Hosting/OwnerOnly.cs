namespace Kestrune.Server.Hosting;

/// <summary>The server's files hold accounts and what players said: nobody but the user who runs it may read them.</summary>
static class OwnerOnly
{
    const UnixFileMode File = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    const UnixFileMode Folder = File | UnixFileMode.UserExecute;

    public static void CreateFolder(string path)
    {
        if (OperatingSystem.IsWindows())
            Directory.CreateDirectory(path);
        else
            Directory.CreateDirectory(path, Folder);
    }

    /// <summary>Makes an existing file the owner's alone; a file that does not exist yet is left to be made.</summary>
    public static void Keep(string path)
    {
        if (!OperatingSystem.IsWindows() && System.IO.File.Exists(path))
            System.IO.File.SetUnixFileMode(path, File);
    }
}
