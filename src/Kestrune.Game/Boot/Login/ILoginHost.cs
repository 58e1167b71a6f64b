namespace Kestrune.Game.Boot.Login;

/// <summary>
/// What runs the steps of a login: the loading scene's driver, or a core that carries a login of its own. The steps
/// run as its tasks, and its <c>Error</c>, which gives the load up, stops them.
/// </summary>
public interface ILoginHost
{
    /// <summary>The older steps give up after this many seconds' worth of frames of lost posts.</summary>
    const int LostPostSeconds = 15;

    timerLoadingScreen Driver { get; }

    /// <summary>Lost posts of the older tutorial and online steps, counted across both.</summary>
    int iCount { get; set; }

    StepTask StartTask(IEnumerator steps);

    /// <summary>Stops this host's tasks and returns to the character selection.</summary>
    void Error();

    void ErrorPush(string doit, string Message)
    {
        Error();
        Log.Info(
            $"idnum : {GameInformation.UserIDRandNumber} /  chargen : {GameInformation.CharacterPlayer}"
                + $" / player_doit : {doit} / error_message : {Message}"
                + $" / Time(h,m,s) : {Clock.Now.Hour}:{Clock.Now.Minute}:{Clock.Now.Second}"
        );
    }

    /// <summary>Counts a lost post of an older step, and gives the load up once there have been too many.</summary>
    void CountLostPost()
    {
        if (++iCount > LostPostSeconds * Clock.FrameRate)
            Error();
    }
}
