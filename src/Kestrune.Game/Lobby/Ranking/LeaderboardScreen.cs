using System.Globalization;
using static Kestrune.Protocol.Chat.RankingEvents;

namespace Kestrune.Game.Lobby.Ranking;

/// <summary>
/// The level ranking of all players or of the player's friends, ten places a page, from the chat server. Pulling
/// the list past its end brings the next ten, up to four pages on, and past its start the ten before. Opened for
/// another player it shows the ten around them, with the top tabs locked.
/// </summary>
public sealed partial class LeaderboardScreen : ActiveScreen, ICurrencyDisplay
{
    public const string Panel = ScreenNames.LEADERBOARD_SCREEN_STRING;
    public const string TopPlayers = "TopPlayers";
    public const string Friends = "Friends";
    public const string Level = "Level";

    const int MostPagesDown = 4;
    const float UnlockSeconds = 0.2f;
    const float PullBeyond = 0.02f;
    const float FirstRetrySeconds = 1;
    const float RetrySeconds = 2;

    public sealed record RankingInfo(string rankPlace, string rankName, string rankRewards)
    {
        public string rankPoints { get; set; } = "";
    }

    public string currentTopButton = TopPlayers,
        currentBottomButton = Level;
    public bool isTopPressed,
        isPassed = true,
        showTop = true;
    public int counterDown,
        pageCOunter,
        maximumPageCount,
        rankStartPos;
    public string myRankLevel = "";
    public readonly Dictionary<string, string> rank_info = [];
    public List<RankingInfo> RankingList { get; private set; } = [];

    LobbyHUDScreen? lobbyHUDScreen;

    /// <summary>A pull opens one page; the next waits for the finger to let go.</summary>
    bool awaitsRelease;

    /// <summary>The busy panel stands for an ask that waits for the line, and lets taps through.</summary>
    bool waitingThrough;

    bool IsOtherPlayer => lobbyHUDScreen.IfExists() is { otherPlayerRankingClicked: true };

    static ChatSocket? Socket => ChatUI.chatUi.IfExists()?.socket;

    public override void Show()
    {
        base.Show();
        InitializeCurrencies();
        (currentBottomButton, currentTopButton) = (Level, TopPlayers);
        lobbyHUDScreen = LobbyHUDScreen.Current;
        Socket?.On(RankingEvents.Ranking, InitializeLevel);
        (showTop, RankingList) = (true, []);
        StartTask(InitializeEvent());
    }

    public override void OnBack()
    {
        Socket?.Off(RankingEvents.Ranking, InitializeLevel);
        // Kept: the busy panel that waits for the line goes with the page. No reply comes to a page that is gone,
        // and the panel would stand over the town for good (fault: a plainly wrong result).
        if (waitingThrough && Screens.IsOpen(LoadingWindowScreen.Panel2))
            Screens.Close(LoadingWindowScreen.Panel2);
        waitingThrough = false;
        if (lobbyHUDScreen.IfExists() is { } hud)
        {
            hud.hudContainer.SetActive(true);
            ChatPrompts.AllowChatWindow();
        }
        Screens.Close(Panel);
    }

    public void OnBackButtonClick()
    {
        PlayButtonSFX();
        lobbyHUDScreen.IfExists()?.otherPlayerRankingClicked = false;
        OnBack();
    }

    public void InitializeCurrencies() => currencies.Refresh();

    void ICurrencyDisplay.RefreshCurrencies() => InitializeCurrencies();

    IEnumerator InitializeEvent()
    {
        currentTopButton = TopPlayers;
        buttonTop.Select(0);
        isTopPressed = true;
        OnLevelButtonClick();
        yield break;
    }

    public void OnTopPlayersButtonClick() => ChooseTop(TopPlayers, 0);

    public void OnFriendsButtonClick()
    {
        if (currentTopButton != Friends)
            lobbyHUDScreen.IfExists()?.otherPlayerRankingClicked = false;
        ChooseTop(Friends, 1);
    }

    void ChooseTop(string tab, int index)
    {
        if (currentTopButton == tab)
            return;
        (counterDown, currentTopButton, isTopPressed) = (0, tab, true);
        buttonTop.Select(index);
        OnLevelButtonClick();
    }

    public void OnLevelButtonClick()
    {
        PlayButtonSFX();
        if (currentBottomButton == Level && !isTopPressed)
            return;
        isTopPressed = false;
        (counterDown, pageCOunter, maximumPageCount, showTop, currentBottomButton) = (0, 0, 0, true, Level);
        RankingList = [];
        var busy = Screens.IsOpen(LoadingWindowScreen.Panel2)
            ? null
            : Screens.Open<LoadingWindowScreen>(LoadingWindowScreen.Panel2);
        SetAsk(IsOtherPlayer ? lobbyHUDScreen!.otherPlayerRankingName : GameInformation.FinalUsername, "0");
        var ask =
            currentTopButton == Friends ? AmongFriends
            : IsOtherPlayer ? AroundPlayer
            : RankingEvents.Level;
        if (Socket is { } socket && socket.TryEmit(ask, rank_info))
            return;
        // An ask that found the line down, or no chat hub to carry it, is made again until one goes out; meanwhile
        // the busy panel stays up but lets the page be used.
        StartTask(RetryEmit(ask));
        if (busy.IfExists() is { } waiting)
            (waiting.Owner.GetOrAdd<Canvas>().TakesTaps, waitingThrough) = (false, true);
    }

    /// <summary>After a second, and then every two, the ask again with what it holds then, until one goes out.</summary>
    IEnumerator RetryEmit(string ask)
    {
        yield return Wait.RealSeconds(FirstRetrySeconds);
        while (Socket is not { } socket || !socket.TryEmit(ask, rank_info))
            yield return Wait.RealSeconds(RetrySeconds);
    }

    void SetAsk(string name, string afterRank) =>
        (rank_info[Field.Name], rank_info[Field.ScrollType], rank_info[Field.AfterRank]) = (name, "bot", afterRank);

    /// <summary>
    /// The next page's ask, under the busy panel whether or not the line is up: the socket keeps the ask until it is,
    /// and the page's reply takes the panel away.
    /// </summary>
    void AskNext(string afterRank)
    {
        Screens.Show(LoadingWindowScreen.Panel2);
        SetAsk(GameInformation.FinalUsername, afterRank);
        Socket?.Emit(RankingEvents.Level, rank_info);
    }

    /// <summary>A page of the ranking, or word that nothing follows.</summary>
    public void InitializeLevel(JsonView reply)
    {
        if (reply.Has(Reply.Bottom))
        {
            Screens.Back(LoadingWindowScreen.Panel2);
            waitingThrough = false;
            return;
        }
        if (reply.Has(Reply.StartPos))
            rankStartPos = reply[Reply.StartPos].Int;
        if (reply.Has(Reply.MyRank))
            myRankLevel = reply[Reply.MyRank].Text;
        var online = reply.Has(Reply.Online) ? Texts(reply[Reply.Online]) : [];
        StartTask(Init_RankingData(Texts(reply[Reply.Data]), online));
    }

    IEnumerator Init_RankingData(string[] data, string[] online)
    {
        for (var i = 0; i + 1 < data.Length; i += 2)
        {
            rankStartPos++;
            // Such a name makes no row, though it takes a place.
            if (data[i].Contains('-'))
                continue;
            var status = Array.IndexOf(online, data[i]) >= 0 ? "Online" : "Offline";
            RankingList.Add(new RankingInfo($"{rankStartPos}", data[i], status) { rankPoints = data[i + 1] });
        }
        if (IsOtherPlayer)
            DisplayLevel(0, PageSize);
        else
            DisplayLevel(Math.Max(0, rankStartPos - PageSize), rankStartPos);
        Screens.Close(LoadingWindowScreen.Panel2);
        waitingThrough = false;
        yield return null;
    }

    /// <summary>The own box, then the rows from one index of the list to another.</summary>
    public void DisplayLevel(int min, int max)
    {
        myPointsTitle.Text = Localization.Get("Lvl.");
        myPointsValue.Text = $"{GameInformation.PlayerLevel}";
        CheckMyRankTrophy(myRankLevel);
        StartTask(InstantiateLeaderBoard(min, max));
    }

    public void CheckMyRankTrophy(string ranking)
    {
        var medal = RankRow.TrophyOf(ranking);
        myRankImage.Sprite = medal;
        myRankImage.SetActive(medal is not null);
        myRankPlace.Text = ranking;
        myRankPlace.SetActive(medal is null);
    }

    IEnumerator InstantiateLeaderBoard(int minCounter, int maxCounter)
    {
        isPassed = true;
        foreach (var row in rows)
            row.SetActive(false);
        buttonTop.Owner.GetOrAdd<CanvasGroup>().Interactable = !IsOtherPlayer;
        var sought = IsOtherPlayer ? lobbyHUDScreen!.otherPlayerRankingName : GameInformation.FinalUsername;
        // Kept: the first place of the page takes the first row, where each place would take the row of its index's
        // last figure. A short last page (places 11 to 13 after the first ten) begins at no tenth, and that way would
        // read 11, 12, 13 above 4 to 10 (fault: a plainly wrong result, a ranking out of its order).
        var first = Math.Max(0, minCounter);
        for (var index = first; index < maxCounter && index < RankingList.Count && index - first < PageSize; index++)
            rows[index - first].Show(RankingList[index], isSought: RankingList[index].rankName == sought);
        if (showTop)
            scrollViewPanel.ScrollToTop();
        else
            scrollViewPanel.ScrollToBottom();
        yield return Wait.Seconds(UnlockSeconds);
        isPassed = false;
    }

    protected override void OnUpdate()
    {
        if (IsOtherPlayer || isPassed || currentBottomButton != Level)
            return;
        if (!scrollViewPanel.IsDragging)
        {
            awaitsRelease = false;
            return;
        }
        if (awaitsRelease)
            return;
        var pulled = scrollViewPanel.Progress.Y;
        // Kept: a pull past the end asks for more only while the tenth row is shown. A shorter page is the ranking's
        // last, and its hidden tenth row holds no place, or one left from an earlier page, so the ask would fail to
        // read it or list places already shown a second time (fault: a crash, or a plainly wrong result).
        if (pulled > 1 + PullBeyond && counterDown > 0)
            PageUp();
        else if (pulled < -PullBeyond && counterDown < MostPagesDown && rows[PageSize - 1].Owner.Active)
            PageDown();
    }

    void PageUp()
    {
        (awaitsRelease, isPassed, showTop) = (true, true, false);
        counterDown--;
        pageCOunter--;
        var first = int.Parse(rows[0].rankLabel.Text, CultureInfo.InvariantCulture);
        DisplayLevel(first - 1 - PageSize, first - 1);
    }

    void PageDown()
    {
        (awaitsRelease, isPassed, showTop) = (true, true, true);
        var last = int.Parse(rows[PageSize - 1].rankLabel.Text, CultureInfo.InvariantCulture);
        if (pageCOunter == maximumPageCount)
            AskNext($"{last}");
        else
            DisplayLevel(last, last + PageSize);
        counterDown++;
        pageCOunter++;
        maximumPageCount = Math.Max(maximumPageCount, pageCOunter);
    }

    /// <summary>An array's values as the older replies read them: the text without quotes and brackets, cut at commas.</summary>
    static string[] Texts(JsonView value) =>
        value.Exists
            ? value
                .Verbatim.Replace("\"", "")
                .Replace("[", "")
                .Replace("]", "")
                .Split(',', StringSplitOptions.RemoveEmptyEntries)
            : [];
}
