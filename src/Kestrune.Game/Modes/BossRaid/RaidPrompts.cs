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

    public static void DeclineInvitation() =>
        (GameInformation.BossTeamData, GameInformation.BossTeamString) = (new TeamMainData(), "");

    /// <summary>Backs out of the matching screen if it is open, and leaves the party if there is one.</summary>
    public static void LeaveMatching() => NotBuilt.Yet("leaving a raid");
}
