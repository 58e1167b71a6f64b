using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Realtime.Parties.Roster;

/// <summary>The screens that show the party.</summary>
public static class PartyDisplays
{
    static int held;

    /// <summary>
    /// Redraws those that are open. Without members the party's own are put away. While held, nothing is redrawn: the
    /// chat server's reports redraw by scene only the screens that each names.
    /// </summary>
    public static void Refresh()
    {
        if (held > 0)
            return;
        Redraw(LobbyHUDScreen.Current.IfExists()?.m_PartyView);
        Redraw(ForestHUDScreen.Current.IfExists()?.partyPopUp);
        if (Party.HasMembers)
            RedrawMemberScreen();
        else
            Screens.Close(PartyMemberDetailScreen.Panel);
        RedrawStartWindow();
    }

    /// <summary>Holds <see cref="Refresh"/> back until the returned value is disposed.</summary>
    public static Held Hold()
    {
        held++;
        return default;
    }

    /// <summary>In town: the HUD's party view and the member screen, or, with nobody left, both put away.</summary>
    public static void RedrawTown()
    {
        if (SceneName != Scenes.Lobby)
            return;
        if (Party.HasMembers)
        {
            RedrawMemberScreen();
            RedrawTownHud();
            return;
        }
        Screens.Close(PartyMemberDetailScreen.Panel);
        LobbyHUDScreen.Current.IfExists()?.m_PartyView.SetActive(false);
    }

    /// <summary>The town HUD's party view, shown, if the HUD is open.</summary>
    public static void RedrawTownHud()
    {
        var view = LobbyHUDScreen.Current.IfExists()?.m_PartyView;
        if (!view.Exists())
            return;
        view.SetActive(true);
        view.DataUpdate();
    }

    /// <summary>
    /// In a stage, the battle HUD's party view if it is up, redrawn without being put away. Kept: a member whom the
    /// chat server reports gone is taken off it at once. Redrawn only by the room's comings and goings, the view would
    /// go on showing a member who dropped from the room before the report came, his bars full and his bonus counted,
    /// for the rest of the stage (fault: a plainly wrong result).
    /// </summary>
    public static void RedrawStagePanel()
    {
        var view = ForestHUDScreen.Current.IfExists()?.partyPopUp;
        if (SceneName == Scenes.Forest && view.Exists() && view.Owner.Active)
            view.DataUpdate();
    }

    public static void RedrawMemberScreen() =>
        Screens.Find<PartyMemberDetailScreen>(PartyMemberDetailScreen.Panel).IfExists()?.DisplayPartyMembers();

    public static void RedrawStartWindow() =>
        Screens.Find<WorldMapStartScreen>(WorldMapStartScreen.Panel).IfExists()?.CheckForPartyMembers();

    static void Redraw(PartyView? view)
    {
        if (!view.Exists())
            return;
        view.SetActive(Party.HasMembers);
        view.DataUpdate();
    }

    public readonly struct Held : IDisposable
    {
        public void Dispose() => held--;
    }
}
