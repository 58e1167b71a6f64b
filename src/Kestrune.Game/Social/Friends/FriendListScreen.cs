using Tab = Kestrune.Game.Social.Friends.FriendListScreen_Manager.EFriendListKinds;

namespace Kestrune.Game.Social.Friends;

/// <summary>
/// The friend lists behind six tabs: friends, recommended players, requests received and sent, blocked players and
/// a search by name. It opens on the friends, drawn from what the store holds and again when the list arrives.
/// </summary>
public sealed partial class FriendListScreen : ActiveScreen
{
    public const string Panel = ScreenNames.FRIEND_LIST_SCREEN_STRING;

    public static FriendListScreen? Current => Screens.Find<FriendListScreen>(Panel);

    public override void Show()
    {
        base.Show();
        if (m_pFriendListScreenManager.m_arrFriendListScreen.Length == 0)
            m_pFriendListScreenManager.Init(this);
        FriendData.Instance.Download(FriendData.EDataKinds.FRIEND);
        StartTask(m_pFriendListScreenManager.WaitDataDownloadAndInitScreen(Tab.FRIEND));
        HidePages();
        MarkTab(Tab.FRIEND);
        m_pFriendListScreenManager.InitScreen(Tab.FRIEND);
        m_arrMainWindow[(int)Tab.FRIEND].SetActive(true);
    }

    public override void OnBack()
    {
        base.OnBack();
        PlayButtonSFX();
        GiveBackTheTown();
    }

    /// <summary>
    /// The top bar's back press over a friend's equipment closes the list with it, and ends the inspection, so that the
    /// player's own companions are what the town's pages load next, not the friend's as his own (fault: corrupted data).
    /// </summary>
    public override void CloseRun()
    {
        if (LobbyHUDScreen.Current is { } hud)
            hud.otherPlayerInfoClicked = hud.otherPlayerPetClicked = false;
        GiveBackTheTown();
    }

    /// <summary>Puts the chat button back where the HUD's friend button raised it from, and shows the chat again.</summary>
    // Kept: the chat that the friend button hid is shown again. Left hidden, the town would go on without its chat
    // after the friends were closed, with nothing on the way back to bring it (fault: a plainly wrong result).
    static void GiveBackTheTown()
    {
        ChattingManager.Get.IfExists()?.SetPosChatButton(new ChatButtonPos_Friend());
        LobbyPrompts.FollowHudToggle();
        HudSteps.HideChat(false);
    }

    public void HidePages()
    {
        foreach (var page in m_arrMainWindow)
            page.SetActive(false);
    }

    /// <summary>The tab ends lit at once, while its page waits for its list.</summary>
    public void MarkTab(Tab kind) => tabs.Select((int)kind);
}

/// <summary>A notice over the friend list, with the screen's own showing and closing; nothing opens it yet.</summary>
public sealed class FriendNoticeScreen : ActiveScreen;
