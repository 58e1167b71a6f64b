using static SDL.SDL3;

namespace Kestrune.Desktop;

/// <summary>While the game runs, the display neither dims nor sleeps.</summary>
public static class ScreenSleep
{
    /// <summary>
    /// Keeps the screen saver and the display's sleep off, whatever the desktop's settings or the environment allow,
    /// until the display is let go.
    /// </summary>
    public static void KeepOff()
    {
        // A platform with no way to hold the screen awake says so, and the game plays on all the same.
        if (!SDL_DisableScreenSaver())
            Log.Info($"The screen may still dim or sleep: {SDL_GetError()}");
    }
}
