using System.Text.Json;

namespace Kestrune.Game.Net;

/// <summary>
/// An operation of the current kind: its script, its fields and what success changes.
/// Unless it says otherwise, a code above 0 is success and any other is shown to the player and reported.
/// </summary>
public sealed class Request : Operation<Request>
{
    public const string CodeKey = Script.Common.CodeKey;

    readonly string? replyKey;
    readonly Dictionary<int, Action<JsonView>> codeHandlers = [];
    Func<int, bool> isSuccess = code => code > 0;
    Action<JsonView>? onSuccess;
    Action<JsonView>? onRefusal;
    MissingText missingText;
    bool isInBackground;
    bool isUncaught;
    float resendPause = WWWUtility.ResendPause;
    string text = "";
    JsonView whole;

    Request(string script, string? replyKey)
        : base(script) => this.replyKey = replyKey;

    public RequestOutcome Outcome { get; private set; }
    public bool Succeeded => Outcome == RequestOutcome.Succeeded;
    public int Code { get; private set; }

    /// <summary>The object under the reply key. Like the two below, it can only be read after a success.</summary>
    public JsonView Reply => WholeReply[replyKey ?? ""];
    public JsonView WholeReply => Succeeded ? whole : throw NoSuccess();
    public string ReplyText => Succeeded ? text : throw NoSuccess();

    /// <summary>A request whose form begins with the login id.</summary>
    public static Request To(Script script) => Bare(script).WithLoginId();

    /// <summary>A request whose form begins empty.</summary>
    public static Request Bare(Script script) => new(script.Path, script.ReplyKey);

    /// <summary>A request whose reply is not read.</summary>
    public static Request Unread(Script script) => new Request(script.Path, replyKey: null).WithLoginId();

    /// <summary>Adds the login id's field with the id of this moment: a post held through a renewal sends it as built.</summary>
    public Request WithLoginId() => With(WWWUtility.LoginIdField, GameInformation.UserUniqueID);

    /// <summary>Adds the check value over the sum of the operation's numeric fields.</summary>
    public Request Signed(int sum) =>
        With(Script.Common.Field.Encoded, CEncryption.createEncode(CEncryption.EncryptionKey, sum));

    /// <summary>Neither brings an open busy panel to the front nor closes it with its reply.</summary>
    public Request InBackground()
    {
        isInBackground = true;
        return this;
    }

    /// <summary>
    /// An exception raised while the reply is read or applied is not caught: it ends the transport's task, which
    /// reports nothing, and is logged as any exception that leaves a task.
    /// </summary>
    public Request Uncaught()
    {
        isUncaught = true;
        return this;
    }

    /// <summary>A post that gets no answer is sent again at once, where the road waits a second first.</summary>
    public Request ResendsAtOnce()
    {
        resendPause = 0;
        return this;
    }

    /// <summary>Missing keys read as the empty text instead of "null".</summary>
    public Request MissingAsEmpty()
    {
        missingText = MissingText.Empty;
        return this;
    }

    /// <summary>Replaces the test that a code is above 0.</summary>
    public Request SucceedsWhen(Func<int, bool> test)
    {
        isSuccess = test;
        return this;
    }

    /// <summary>Gets the object under the reply key. Handlers add up, so a caller can append its own.</summary>
    public Request OnSuccess(Action<JsonView>? apply)
    {
        onSuccess += apply;
        return this;
    }

    public Request OnSuccess(Action? apply) => OnSuccess(_ => apply?.Invoke());

    /// <summary>Gets the whole reply, for results that lie beside the reply key.</summary>
    public Request OnWholeReply(Action<JsonView>? apply) => OnSuccess(_ => apply?.Invoke(whole));

    public Request OnReplyText(Action<string>? apply) => OnSuccess(_ => apply?.Invoke(text));

    /// <summary>Takes one refusal over: its usual message is not shown, and it is not reported.</summary>
    public Request OnCode(int code, Action<JsonView> handle)
    {
        codeHandlers[code] = handle;
        return this;
    }

    public Request OnCode(eError code, Action<JsonView> handle) => OnCode((int)code, handle);

    public Request OnCode(eError code, Action handle) => OnCode((int)code, handle);

    public Request OnCode(int code, Action handle) => OnCode(code, _ => handle());

    public Request OnCode(int code, string message) => OnCode(code, () => ServerFunction.Error.normalError(message));

    /// <summary>Takes over every refusal that has no handler of its own.</summary>
    public Request OnRefusal(Action<JsonView> handle)
    {
        onRefusal = handle;
        return this;
    }

    /// <summary>A refusal shows the player nothing: its code's text is only logged and reported.</summary>
    public Request RefusalsUnshown() =>
        OnRefusal(reply => throw new ReplyException(WWWUtility.ToString((eError)reply[CodeKey].Int)));

    /// <summary>Refusals are reported with this message, and the player is shown nothing of any failure.</summary>
    public Request FailsQuietly(string message) => OnRefusal(_ => throw new ReplyException(message));

    protected override IEnumerator Run()
    {
        // A blocking request holds the panel that it opened, whatever it was told of the background.
        var waiter = isInBackground && !IsBlocking ? null : this;
        yield return WWWUtility.CreateWWW(Url, Form, Handle, waiter, resendPause);
        if (Outcome != RequestOutcome.Pending)
            yield break;
        Outcome = RequestOutcome.Dropped;
        if (IsBlocking)
            BusyPanel.Release(this);
    }

    Exception? Handle(string replyText)
    {
        text = replyText;
        try
        {
            return Judge();
        }
        catch (Exception failure)
        {
            // A reply that cannot be read is only reported, as a refusal's exception is: the player is told nothing.
            if (Outcome != RequestOutcome.Refused)
                Outcome = RequestOutcome.Unreadable;
            if (isUncaught)
                throw;
            // Anything else is a fault in our own handler, which a test has to notice.
            if (failure is not (ReplyException or JsonException or FormatException))
                Log.Escape(failure);
            return failure;
        }
    }

    Exception? Judge()
    {
        if (replyKey is null)
            return Accept(default);
        whole = JsonView.Parse(text, missingText);
        var reply = whole[replyKey];
        Code = reply[CodeKey].Int;
        return isSuccess(Code) ? Accept(reply) : Refuse(reply);
    }

    Exception? Accept(JsonView reply)
    {
        Outcome = RequestOutcome.Succeeded;
        try
        {
            onSuccess?.Invoke(reply);
            return null;
        }
        catch (RefusalException refusal)
        {
            Code = refusal.Code;
            return Refuse(reply);
        }
    }

    Exception? Refuse(JsonView reply)
    {
        Outcome = RequestOutcome.Refused;
        if ((codeHandlers.GetValueOrDefault(Code) ?? onRefusal) is not { } handle)
            return new ReplyException(WWWUtility.ErrorString(Code));
        handle(reply);
        return null;
    }

    InvalidOperationException NoSuccess() => new($"{Url} has no reply to read: {Outcome}.");
}

public enum RequestOutcome
{
    Pending,
    Succeeded,
    Refused,

    /// <summary>Never sent, because the same script was still in flight.</summary>
    Dropped,

    /// <summary>The reply was not JSON, or could not be applied.</summary>
    Unreadable,
}
