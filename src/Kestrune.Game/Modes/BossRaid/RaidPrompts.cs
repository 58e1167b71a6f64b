namespace Kestrune.Game.Modes.BossRaid;

/// <summary>What the question dialog does for boss raids.</summary>
static class RaidPrompts
{
    /// <summary>False when the inviter has gone.</summary>
    public static bool AcceptInvitation(DynamicYesNoConfirmationScreen dialog)
    {
        NotBuilt.Yet("joining a raid");
        return false;
    }

    /// <summary>Empties the player's raid team record and its text form.</summary>
    public static void DeclineInvitation() => NotBuilt.Yet("declining a raid", quiet: true);

    /// <summary>Backs out of the matching screen if it is open, and leaves the party if there is one.</summary>
    public static void LeaveMatching() => NotBuilt.Yet("leaving a raid");
}
