namespace Kestrune.Server.Accounts;

public sealed class Account
{
    public long Id { get; init; }

    /// <summary>Goes into the check values of this sign-in's requests.</summary>
    public string LoginKey { get; init; } = "";

    public int LoginCount { get; init; }

    /// <summary>The character in play: most requests do not name it.</summary>
    public int Slot { get; init; }
}
