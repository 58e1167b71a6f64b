namespace Kestrune.Game.Net;

/// <summary>
/// An operation of the legacy kind: a form signed with a pass code, and a plain-text reply.
/// After a network error it is sent again at once, for as long as it takes.
/// </summary>
public sealed class LegacyRequest : Operation<LegacyRequest>
{
    /// <summary>When a lost post is written to the log.</summary>
    public enum LostPostLog
    {
        /// <summary>As it is lost.</summary>
        AtOnce,
        Never,

        /// <summary>Once the request has ended, the last first, as a step that waits for its own retry writes them.</summary>
        AtEnd,
    }

    const string LostPostText = "There was an error Connecting to server: ";

    const char Separator = '+';

    readonly Dictionary<string, Action<string[]>> statusHandlers = [];
    readonly Dictionary<string, Action> wholeHandlers = [];
    Action<string>? onReply;
    Action<string>? onOtherStatus;
    Action<string>? onNetworkError;
    Action<Exception>? onReadFailure;
    Func<bool> hasGivenUp = () => false;
    bool isWatched;
    bool armsOnEmptyReply;
    LostPostLog lostPostLog = LostPostLog.AtOnce;
    List<string>? lostPosts;
    bool isSentOnce;
    bool readsPastErrors;

    LegacyRequest(string script)
        : base(script) { }

    /// <summary>The reply; none until there is one.</summary>
    public string? Text { get; private set; }

    /// <summary>A request whose form begins with the player's account, character and the check value over both.</summary>
    /// <param name="alsoChecked">Further values that the check value covers.</param>
    public static LegacyRequest To(Script script, params ReadOnlySpan<object> alsoChecked) =>
        Bare(script).WithCharacter().Signed(alsoChecked);

    /// <summary>A request whose form begins empty.</summary>
    public static LegacyRequest Bare(Script script) => new(script.Path);

    public LegacyRequest WithCharacter() =>
        WithCharacter(GameInformation.UserIDRandNumber, GameInformation.CharacterPlayer);

    public LegacyRequest WithCharacter(int account, int character) =>
        With((Script.Common.Field.Account, account), (Script.Common.Field.Character, character));

    /// <summary>Adds the check value over the player's account, character and the given values.</summary>
    public LegacyRequest Signed(params ReadOnlySpan<object> values) =>
        SignedOver(
            WireSettings.LoadingPassCode,
            [GameInformation.UserIDRandNumber, GameInformation.CharacterPlayer, .. values]
        );

    /// <summary>Adds the check value over exactly these values and the pass code.</summary>
    public LegacyRequest SignedOver(string passCode, params ReadOnlySpan<object> values) =>
        With(Script.Common.Field.Codec, CheckValues.Codec(passCode, [.. values]));

    /// <summary>A network error arms the server wait time-out, and a reply disarms it.</summary>
    /// <param name="armsOnEmptyReply">An empty reply arms it too, as no answer.</param>
    public LegacyRequest Watched(bool armsOnEmptyReply = true)
    {
        isWatched = true;
        this.armsOnEmptyReply = armsOnEmptyReply;
        return this;
    }

    public LegacyRequest LogsLostPosts(LostPostLog when)
    {
        lostPostLog = when;
        return this;
    }

    /// <summary>A handler of the reply that fails hands its failure here, rather than letting it escape.</summary>
    public LegacyRequest OnReadFailure(Action<Exception> handle)
    {
        onReadFailure = handle;
        return this;
    }

    /// <summary>Gives up after a network error, leaving <see cref="Text"/> none.</summary>
    public LegacyRequest Once()
    {
        isSentOnce = true;
        return this;
    }

    /// <summary>
    /// Is sent once and reads the reply's text whether or not the post failed; a network error is not looked at, nor
    /// logged.
    /// </summary>
    public LegacyRequest ReadsPastErrors()
    {
        readsPastErrors = true;
        return Once();
    }

    /// <summary>
    /// Is sent once: after a network error the operation starts again on the global task host, and this attempt
    /// ends without waiting for it.
    /// </summary>
    public LegacyRequest AgainApart(Func<IEnumerator> again) =>
        Once().OnNetworkError(() => ServerFunction.StartCoroutine(again()));

    /// <summary>Sends nothing more once this holds; it is asked before every attempt, the first included.</summary>
    public LegacyRequest GivesUpWhen(Func<bool> test)
    {
        hasGivenUp = test;
        return this;
    }

    public LegacyRequest OnNetworkError(Action handle) => OnNetworkError(_ => handle());

    /// <summary>Gets the error's text of each network error.</summary>
    public LegacyRequest OnNetworkError(Action<string> handle)
    {
        onNetworkError += handle;
        return this;
    }

    /// <summary>Gets every reply, before any handler of a status.</summary>
    public LegacyRequest OnReply(Action<string>? read)
    {
        onReply += read;
        return this;
    }

    /// <summary>Gets the reply split at "+", when its first part is this status.</summary>
    public LegacyRequest OnStatus(string status, Action<string[]> handle)
    {
        statusHandlers[status] = handle;
        return this;
    }

    public LegacyRequest OnStatus(string status, Action handle) => OnStatus(status, _ => handle());

    /// <summary>Gets the reply when it is this text as a whole, before any handler of a status is asked.</summary>
    public LegacyRequest OnWhole(string reply, Action handle)
    {
        wholeHandlers[reply] = handle;
        return this;
    }

    public LegacyRequest OnWhole(string reply, string message) =>
        OnWhole(reply, () => ServerFunction.Error.normalError(message));

    public LegacyRequest OnStatus(string status, string message) =>
        OnStatus(status, () => ServerFunction.Error.normalError(message));

    public LegacyRequest OnOtherStatus(Action<string> handle)
    {
        onOtherStatus = handle;
        return this;
    }

    protected override IEnumerator Run()
    {
        var requestId = WWWUtility.NewRequestId();
        do
        {
            if (hasGivenUp())
            {
                if (IsBlocking)
                    BusyPanel.Release(this);
                yield break;
            }
            var www = IsInQuery ? new WWW(QueryUrl) : new WWW(Url, new WWWForm(Form), requestId);
            yield return www.Get();
            if (www.error is null || readsPastErrors)
                Read(www.text);
            else
                Fail(www.error);
        } while (Text is null && !isSentOnce);
        for (var lost = lostPosts?.Count ?? 0; lost-- > 0; )
            Log.Info(LostPostText + lostPosts![lost]);
    }

    void Fail(string error)
    {
        if (lostPostLog == LostPostLog.AtOnce)
            Log.Info(LostPostText + error);
        else if (lostPostLog == LostPostLog.AtEnd)
            (lostPosts ??= []).Add(error);
        if (isWatched)
            ErrorTimer.Get.Arm();
        if (IsBlocking && isSentOnce)
            BusyPanel.Release(this);
        onNetworkError?.Invoke(error);
    }

    void Read(string reply)
    {
        Text = reply;
        if (isWatched && armsOnEmptyReply && reply == "")
            ErrorTimer.Get.Arm();
        else if (isWatched)
            ErrorTimer.Get.ErrorStop();
        if (IsBlocking)
            BusyPanel.Release(this);
        try
        {
            Dispatch(reply);
        }
        catch (Exception failure) when (onReadFailure is { } handle)
        {
            handle(failure);
        }
    }

    void Dispatch(string reply)
    {
        onReply?.Invoke(reply);
        if (wholeHandlers.TryGetValue(reply, out var whole))
        {
            whole();
            return;
        }
        var parts = reply.Split(Separator);
        if (statusHandlers.TryGetValue(parts[0], out var handle))
            handle(parts);
        else
            onOtherStatus?.Invoke(reply);
    }
}
