namespace Kestrune.Server.Domain;

/// <summary>Where a character last said it was.</summary>
public sealed class Presence
{
    /// <summary>Clients report once a minute, and one that crashed never says goodbye.</summary>
    static readonly TimeSpan Silence = TimeSpan.FromMinutes(3);

    public string Location { get; set; } = "";
    public DateTimeOffset SeenAt { get; set; }
    public bool HasLeft { get; set; }

    public bool IsOnlineAt(DateTimeOffset now) => !HasLeft && now - SeenAt < Silence;

    public void See(string location, DateTimeOffset now) => (Location, SeenAt, HasLeft) = (location, now, false);
}
