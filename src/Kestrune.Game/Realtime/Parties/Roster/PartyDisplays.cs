namespace Kestrune.Game.Realtime.Parties.Roster;

/// <summary>The screens that show the party.</summary>
public static class PartyDisplays
{
    /// <summary>Redraws those that are open. Without members the party's own are put away.</summary>
    public static void Refresh()
    {
        Redraw(LobbyHUDScreen.Current.IfExists()?.m_PartyView);
        Redraw(ForestHUDScreen.Current.IfExists()?.partyPopUp);
        if (Party.HasMembers)
            Screens.Find<PartyMemberDetailScreen>(PartyMemberDetailScreen.Panel).IfExists()?.DisplayPartyMembers();
        else
            Screens.Close(PartyMemberDetailScreen.Panel);
        Screens.Find<WorldMapStartScreen>(WorldMapStartScreen.Panel).IfExists()?.CheckForPartyMembers();
    }

    static void Redraw(PartyView? view)
    {
        if (!view.Exists())
            return;
        view.SetActive(Party.HasMembers);
        view.DataUpdate();
    }
}
