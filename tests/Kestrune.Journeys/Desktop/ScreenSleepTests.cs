using Kestrune.Desktop;
using static SDL.SDL3;

namespace Kestrune.Journeys.Desktop;

public sealed class ScreenSleepTests
{
    /// <summary>Kept off even where the environment would let the screen saver come on: that choice is the game's.</summary>
    [Fact]
    public void The_screen_saver_is_kept_off_where_the_environment_allows_it()
    {
        SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "dummy"u8);
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1"u8);
        Assert.True(SDL_Init(SDL.SDL_InitFlags.SDL_INIT_VIDEO), SDL_GetError());
        try
        {
            Assert.True(SDL_ScreenSaverEnabled());
            ScreenSleep.KeepOff();
            Assert.False(SDL_ScreenSaverEnabled());
        }
        finally
        {
            SDL_Quit();
            SDL_ResetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER);
            SDL_ResetHint(SDL_HINT_VIDEO_DRIVER);
        }
    }
}
