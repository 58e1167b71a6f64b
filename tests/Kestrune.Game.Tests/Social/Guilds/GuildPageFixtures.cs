namespace Kestrune.Game.Tests.Social.Guilds;

/// <summary>What several guild page tests set up alike.</summary>
static class GuildPageFixtures
{
    /// <summary>Lists the player's own member row on the information tab, at that position.</summary>
    public static void ListOwnRow(GuildScreenController main, int position)
    {
        var own = MemberSlot.Build();
        (own.m_PlayerID, own.m_Gender, own.m_Position) = (
            GameInformation.UserIDRandNumber,
            GameInformation.CharacterPlayer,
            position
        );
        main.m_DataScreen.memberSlots.Add(own);
    }
}
