namespace Kestrune.Game.Net;

/// <summary>The description of a server request, which is also its step task. Nothing is sent until it is run.</summary>
public abstract class Operation<TSelf>(string script) : IEnumerator
    where TSelf : Operation<TSelf>
{
    bool isStarted;

    public object? Current { get; private set; }

    protected string Url => ServerURL.SERVER_URL + script;
    protected HttpForm Form { get; } = [];
    protected bool IsBlocking { get; private set; }

    /// <summary>Whether the fields go in the address of a get, rather than in a posted form.</summary>
    protected bool IsInQuery { get; private set; }

    /// <summary>The address with the fields, escaped, as its query.</summary>
    protected string QueryUrl =>
        Url
        + (Form.Any() ? "?" : "")
        + string.Join('&', Form.Select(f => $"{f.Name}={Uri.EscapeDataString($"{f.Value}")}"));
    protected TSelf Self => (TSelf)this;

    public TSelf With(string name, object? value)
    {
        Form.Add(name, value);
        return Self;
    }

    public TSelf With(params ReadOnlySpan<(string Name, object? Value)> fields)
    {
        foreach (var field in fields)
            Form.Add(field);
        return Self;
    }

    public TSelf WithFile(string name, byte[] bytes, string? fileName = null, string? mediaType = null)
    {
        Form.AddFile(name, bytes, fileName, mediaType);
        return Self;
    }

    /// <summary>Gets the script with the fields in its address, as the older scripts read them.</summary>
    public TSelf InQuery()
    {
        IsInQuery = true;
        return Self;
    }

    /// <summary>Opens the busy panel and holds it, so that only this operation's reply closes it.</summary>
    public TSelf Blocking()
    {
        IsBlocking = true;
        return Self;
    }

    public bool MoveNext()
    {
        if (isStarted)
            return false;
        isStarted = true;
        if (IsBlocking)
            BusyPanel.Hold(this);
        // The reply is handled even if the screen that asked has closed by then.
        Current = ServerFunction.StartCoroutine(Run());
        return true;
    }

    void IEnumerator.Reset() => throw new NotSupportedException("A request runs once.");

    protected abstract IEnumerator Run();
}
