namespace Kestrune.Game.Net;

/// <summary>Gives none when it accepts the reply, else the failure to log and report.</summary>
public delegate Exception? EchoFunction(string reply);

/// <summary>
/// The road to the game server: one request per address, resent until it is answered.
/// Features describe their operations with <see cref="Request"/>, which travels on it.
/// </summary>
public static class WWWUtility
{
    public const string LoginIdField = Script.Common.Field.LoginId;

    public const float ResendPause = 1;

    /// <summary>The status of a post that the server turned away in a rush, before its turn.</summary>
    public const int TurnedAwayStatus = 503;

    /// <summary>Posts sent and not yet answered.</summary>
    public static int CoroutineCount { get; private set; }

    /// <summary>Set while the login id is being renewed; no post leaves meanwhile.</summary>
    public static bool m_bUUIDChange { get; internal set; }

    /// <summary>Ends once the reply has been handled, or at once when the address is already in flight.</summary>
    /// <param name="waiter">
    /// The operation that the player waits for: it raises the busy panel, and its reply lets go of it. None for one in
    /// the background, which leaves the panel to whoever opened it. Kept against closing the panel at any reply: a
    /// background reply would free the player's taps while the character is still being saved (fault: corrupted data).
    /// </param>
    /// <param name="resendPause">How long a post that got no answer waits before it is sent again.</param>
    public static IEnumerator CreateWWW(
        string url,
        HttpForm form,
        EchoFunction? echo,
        object? waiter,
        float resendPause = ResendPause
    )
    {
        // On the global host, so that a caller that goes away cannot leave the address claimed.
        if (CustomUtility.g_setURL.Add(url))
            yield return ServerFunction.StartCoroutine(Exchange(url, form, echo, waiter, resendPause));
    }

    /// <summary>Renews the login id. It waits for the posts under way and holds new ones back.</summary>
    public static IEnumerator UUIDChange()
    {
        yield return m_bUUIDChange
            ? Wait.While(() => m_bUUIDChange)
            : ServerFunction.StartCoroutine(LoginIdRenewal.Run());
    }

    /// <summary>True brings an open busy panel to the front, and never opens one; false closes it.</summary>
    public static void Loading(bool enable)
    {
        if (enable)
            BusyPanel.Raise();
        else
            BusyPanel.Close();
    }

    public static string ToString(eError code) => ResultTexts.Of(code);

    /// <summary>Shows the message of a refused code and gives its text.</summary>
    public static string ErrorString(int retCode)
    {
        var code = (eError)retCode;
        var message = ToString(code);
        if (code == eError.LoginFailure)
            ServerFunction.Error.DuplicateLogin();
        else if (message != "")
            ServerFunction.Error.ErrorWindow(message);
        else if (code != eError.Success)
        {
            Log.Error($"{retCode} Code : {code}");
            ServerFunction.Error.ErrorWindow(retCode);
        }
        return message;
    }

    /// <summary>A post that the server answers from its first reply when it has seen this id before.</summary>
    internal static HttpCall Post(string url, HttpForm form, string requestId) =>
        Web.Send(new HttpCall(url) { Form = form.Copy(), Headers = { [WireNames.OperationHeader] = requestId } });

    internal static string NewRequestId() => Guid.NewGuid().ToString("N");

    internal static void Report(string url, Exception failure)
    {
        Log.Error($"{url} {failure}");
        EmailSender.ErrorPush(failure);
    }

    static IEnumerator Exchange(string url, HttpForm form, EchoFunction? echo, object? waiter, float resendPause)
    {
        if (waiter is not null)
            Loading(true);
        var requestId = NewRequestId();
        while (true)
        {
            // Every post begins its own trace, so a resent request reads Begin, Error, Begin, Success.
            Trace(url + " :: Begin");
            while (m_bUUIDChange)
                yield return null;
            CoroutineCount++;
            var call = Post(url, form, requestId);
            yield return call;
            CoroutineCount--;
            // Any answer with a success status is the caller's to read, whatever it holds.
            if (call.Error is null)
            {
                HandOver(url, call.Text, echo, waiter);
                yield break;
            }
            // Every resend brings an open busy panel to the front, a background one's too; it opens none. The address
            // is free through the pause: a post for it in that second goes, and the resend is dropped if it is still
            // under way, as any second post for an address in flight is.
            Loading(true);
            CustomUtility.g_setURL.Remove(url);
            if (resendPause > 0)
                yield return Wait.RealSeconds(resendPause);
            GameInformation.phpLogString.Add(url + " :: Error");
            Log.Error($"ErrorPHP : {url}, ErrorString : {call.Error}");
            if (!CustomUtility.g_setURL.Add(url))
            {
                // The operation ends unanswered, and lets go of the busy panel that it held.
                if (waiter is not null)
                    BusyPanel.Release(waiter);
                yield break;
            }
            Loading(true);
        }
    }

    static void HandOver(string url, string reply, EchoFunction? echo, object? waiter)
    {
        CustomUtility.g_setURL.Remove(url);
        if (waiter is not null)
            BusyPanel.Release(waiter);
        if (echo is not null)
            Log.Info($"{url}\n{SecretMask.Apply(reply)}");
        if (echo?.Invoke(reply) is { } failure)
            Report(url, failure);
        else
            Trace(url + " :: Success");
    }

    static void Trace(string line)
    {
        Log.Info(line);
        GameInformation.phpLogString.Add(line);
    }

    [OnReset]
    static void Reset() => (CoroutineCount, m_bUUIDChange) = (0, false);
}
