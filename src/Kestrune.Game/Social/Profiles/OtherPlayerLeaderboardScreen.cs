using static Kestrune.Protocol.Chat.RankingEvents;

namespace Kestrune.Game.Social.Profiles;

/// <summary>
/// The reputation ranking that the town's player popup once led to, over the player's own currencies. It asks the chat
/// server for the top reputations and, should the socket stay silent for five seconds, connects it again once.
/// </summary>
public sealed partial class OtherPlayerLeaderboardScreen : ActiveScreen
{
    public const string Panel = ScreenNames.OTHER_PLAYER_LEADERBOARD_SCREEN_STRING;
    public const string ReputationListTemplate = "ReputationList";

    const int SecondsBeforeReconnect = 5;
    const float Bottom = 0.001f;
    const float Top = 0.99f;

    static LeaderboardScreen? instance;

    /// <summary>0 scrolls the list to the top, 1 to the bottom.</summary>
    public int scrolltype;

    public readonly Dictionary<string, string> rank_info = [];

    /// <summary>The list of reputations; the other two kinds are never made.</summary>
    public SceneObject? reputationList,
        detailsList,
        dungeonList;

    public Template? reputationListPrefab,
        detailsListPrefab,
        dungeonListPrefab;

    /// <summary>The town's ranking screen, or a bare one when none is kept.</summary>
    public static LeaderboardScreen Instance
    {
        get
        {
            if (instance is not { } kept)
                instance = kept = new LeaderboardScreen();
            return kept;
        }
    }

    public static OtherPlayerLeaderboardScreen? Current => Screens.Find<OtherPlayerLeaderboardScreen>(Panel);

    public override void Show()
    {
        base.Show();
        InstantiateLeaderBoard();
    }

    public void InstantiateLeaderBoard()
    {
        reputationListPrefab ??= AssetBundleLoader.Instance.GetAssetBundleUiPrefab(
            BundleAddresses.Of(Bundle.Ui),
            GameInformation.uiPrefabBundleVersion,
            ReputationListTemplate
        );
        reputationList = reputationListPrefab?.Instantiate(listScrollView.Content.Owner);
        InitializeCurrencies();
        EmitLeaderBoardbySelectedPlayer();
        Screens.Show(LoadingWindowScreen.Panel2);
        StartTask(CheckSocketServerConnection());
    }

    public void InitializeCurrencies()
    {
        goldValueLabel.Text = $"{GameInformation.PlayerGold}";
        gemValueLabel.Text = $"{GameInformation.PlayerGem}";
        staminaValueLabel.Text = $"{GameInformation.PlayerStamina}/{GameInformation.PlayerMaxStamina}";
    }

    /// <summary>Starts the ranking anew: what was waited for is dropped, and the ask goes out.</summary>
    public void EmitLeaderBoardbySelectedPlayer()
    {
        PlayButtonSFX();
        StopAllTasks();
        Screens.Show(LoadingWindowScreen.Panel2);
        EmitLeaderBoard();
    }

    public void EmitLeaderBoard()
    {
        rank_info[Field.RankType] = TopReputation;
        ChatUI.chatUi.IfExists()?.socket.Emit(Leaderboard, rank_info);
    }

    /// <summary>
    /// While the busy panel waits, counts seconds; at the fifth the chat socket is connected again, once, and on a
    /// connection the ranking starts anew, which ends this watch. Without one the watch goes on until the busy panel
    /// closes (its back does), trying no more.
    /// </summary>
    public IEnumerator CheckSocketServerConnection()
    {
        for (var seconds = 0; Screens.IsOpen(LoadingWindowScreen.Panel2); )
        {
            yield return Wait.Seconds(1);
            if (++seconds != SecondsBeforeReconnect || ChatUI.chatUi.IfExists() is not { } hub)
                continue;
            hub.isSocketConnected = false;
            yield return hub.SetupConnection();
            if (!hub.isSocketConnected)
                continue;
            EmitLeaderBoardbySelectedPlayer();
            yield break;
        }
    }

    public void ForceCanvas()
    {
        Layout.RebuildNow(listScrollView.Content.Owner);
        if (scrolltype == 1)
            listScrollView.Progress = listScrollView.Progress with { Y = Bottom };
        else if (scrolltype == 0)
            listScrollView.Progress = listScrollView.Progress with { Y = Top };
        Layout.RebuildNow(listScrollView.Content.Owner);
    }

    public override void OnBack()
    {
        if (LobbyHUDScreen.Current is { } hud)
            hud.hudContainer.SetActive(true);
        Manager.AllBack();
    }

    public void OnBackButtonClick()
    {
        PlayButtonSFX();
        OnBack();
    }

    public void OnGoldPlusButtonClick() => LobbyHUDScreen.Current.IfExists()?.OnGoldPlusButtonClick();

    public void OnGemPlusButtonClick() { }

    public void OnStaminaPlusButtonClick() => LobbyHUDScreen.Current.IfExists()?.OnStaminaPlusButtonClick();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        instance = null;
    }
}
