namespace Kestrune.Game.Realtime.Parties.Inviting;

/// <summary>The invitations that the player has sent and that are still open. Each admits one answer.</summary>
public static class Invitations
{
    /// <summary>Well beyond the life of the card, so that a slow line loses no answer.</summary>
    const float OpenSeconds = 30;

    static readonly List<(string Name, float Until)> open = [];

    /// <summary>Why the player can invite nobody; none if the player can.</summary>
    public static string? PartyMemberCheck() =>
        Party.IsMember ? PartyPrompts.LeaderOnly
        : Party.IsFull ? InvitationCalls.PartyIsFull
        : null;

    public static void Send(string name)
    {
        Settle(name);
        open.Add((name, Clock.RealTime + OpenSeconds));
        var own = PartyEntry.Own;
        Party.Tell(name, nameof(InvitationCalls.PartyInvite), own.Name, own.ViewId, own.Gender, own.Level);
    }

    public static bool IsOpen(string name) => open.Exists(sent => sent.Name == name && sent.Until > Clock.RealTime);

    public static void Settle(string name) => open.RemoveAll(sent => sent.Name == name || sent.Until <= Clock.RealTime);

    [OnReset]
    static void Reset() => open.Clear();
}
