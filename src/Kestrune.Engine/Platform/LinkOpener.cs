using System.ComponentModel;
using System.Diagnostics;

namespace Kestrune.Engine.Platform;

/// <summary>Opens web and mail links outside the game.</summary>
public static class LinkOpener
{
    /// <summary>Set by the desktop host. Headless runs leave it off and only note the link.</summary>
    public static bool UsesDesktop { get; set; }

    public static string? LastOpened { get; private set; }

    [OnReset]
    static void Reset() => LastOpened = null;

    public static void Open(string link)
    {
        // Links can come from the server, and the shell would just as gladly start a program.
        if (
            !Uri.TryCreate(link, UriKind.Absolute, out var address)
            || address.Scheme is not ("http" or "https" or "mailto")
        )
        {
            Log.Warn($"Not a web or mail link: {link}");
            return;
        }
        LastOpened = link;
        if (!UsesDesktop)
            return;
        try
        {
            Process.Start(new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true })?.Dispose();
        }
        catch (Win32Exception)
        {
            Log.Warn($"No program here opens {link}");
        }
    }
}
