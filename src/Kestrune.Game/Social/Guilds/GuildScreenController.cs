namespace Kestrune.Game.Social.Guilds;

/// <summary>
/// The guild's page, for the player's own guild and any other looked up by name: four tabs, the page's own question,
/// and the daily attendance reward. Its back first returns from another guild to the player's own.
/// </summary>
public sealed partial class GuildScreenController : GuildScreenParent
{
    public const string Panel = ScreenNames.GUILD_SCREEN_STRING;

    /// <summary>The answer to the page's question: none yet, yes, no.</summary>
    public const int Waiting = 0;
    public const int Yes = 1;
    public const int No = 2;

    /// <summary>Set when a guild is looked up by name: then, while another guild shows, only the ranking tab opens.</summary>
    public static bool g_TabButtonActive;

    public int m_DelayType;

    // The tab that the page lit, which a tap of a tab that does nothing lights again.
    int litTab;

    [OnReset]
    static void Reset() => g_TabButtonActive = false;

    public override void Show()
    {
        CompanionInfo = false;
        HudSteps.HideChat();
        m_SmallLoadingWindow.SetActive(false);
        OnInitialized();
        base.Show();
        if (!Screens.IsOpen(NoGuildScreen.Panel))
        {
            LightTab(0);
            StartTask(GetGuildInfomation(GameInformation.GuildNames));
            StartTask(GetGuildPlayerData(GameInformation.GuildNames));
            ViewReset(0);
        }
        if (SoundManager.Instance.PlayingBGM != AudioNames.BGM_GUILD_LOBBY)
            SoundManager.Instance.PlayBGM(AudioNames.BGM_GUILD_LOBBY);
        m_DelayType = Waiting;
        m_YesNoConfirmationPanel.SetActive(false);
        m_GuildContentsScreen.ReSetAlliance();
    }

    /// <summary>Each tab's background.</summary>
    static readonly string[] Backgrounds =
    [
        "InfomationBackground",
        "Guild UI 2",
        "Guild UI 06",
        "GuildRankingBackground",
    ];

    public void ViewReset(int tab)
    {
        foreach (var page in Pages)
            page.SetActive(false);
        if (tab is < 0 or > 3)
            return;
        Pages[tab].SetActive(true);
        ShowBackground(BackgroundImage, Backgrounds[tab]);
    }

    public void ShowInformation()
    {
        LightTab(0);
        ViewReset(0);
    }

    /// <summary>Lights one tab's button, leaving the pages as they are.</summary>
    public void LightTab(int tab) => tabs.Select(litTab = tab);

    public void OnTabButtonClick(int tab)
    {
        if (tab != 3 && m_DataScreen.m_GuildName != GameInformation.GuildNames && g_TabButtonActive)
        {
            // The tap has lit its tab already; the one lit before is lit again.
            LightTab(litTab);
            return;
        }
        LightTab(tab);
        ViewReset(tab);
    }

    public override void OnBack()
    {
        if (GameInformation.GuildNames != "" && m_DataScreen.m_GuildName != GameInformation.GuildNames)
        {
            StartTask(GetGuildInfomation(GameInformation.GuildNames));
            StartTask(GetGuildPlayerData(GameInformation.GuildNames));
            // Kept: the first tab is lit with its page. Another guild's page may be left from the ranking tab, the one
            // tab it lets the player choose, which would stay lit over the information (fault: a plainly wrong result).
            LightTab(0);
            ViewReset(0);
            return;
        }
        if (!Screens.IsOpen(NoGuildScreen.Panel))
        {
            HudSteps.HideChat(false);
            SoundManager.Instance.PlayBGM(AudioNames.BGM_LOBBY);
        }
        g_TabButtonActive = false;
        base.OnBack();
    }

    /// <summary>
    /// Asks the page's own question; <see cref="m_DelayType"/> then holds the answer. The answer slot is not cleared
    /// here: each question's waiting task clears it once it has used it, and showing the page clears it.
    /// </summary>
    public void Ask(string question, params object[] values)
    {
        m_YesNoConfirmationLabel.Text = string.Format(Localization.Get(question), values);
        m_YesNoConfirmationPanel.SetActive(true);
        m_YesNoConfirmationPanel.MoveToFront();
    }

    public void OnConfirmationButtonClick(bool yes)
    {
        m_DelayType = yes ? Yes : No;
        m_YesNoConfirmationPanel.SetActive(false);
    }

    /// <summary>The member row of that character on the information tab, if it lists him.</summary>
    public MemberSlot? FindMemberSlot(int account, int character) =>
        m_DataScreen.memberSlots.Find(slot => slot.m_PlayerID == account && slot.m_Gender == character);

    /// <summary>The viewer's own position in the guild shown, or 0 when the tab does not list him.</summary>
    public int OwnPosition =>
        FindMemberSlot(GameInformation.UserIDRandNumber, GameInformation.CharacterPlayer)?.m_Position ?? 0;

    /// <summary>Every press asks: the server pays once a day and refuses again after that.</summary>
    public void OnAttendanceCompensationButtonClick()
    {
        StartTask(ServerFunction.Guild.GuildCompensation(OnAttendanceReply));
        SettingsStore.Set(GuildEntry.AttendanceKey, Clock.Now.Day);
        m_DataScreen.SetAttendanceButton(lit: false);
    }

    void OnAttendanceReply(string text) =>
        ServerFunction.Kind.Of<Action<string>>(OnCurrentAttendanceReply, OnLegacyAttendanceReply)(text);

    void OnCurrentAttendanceReply(string text)
    {
        var reply = JsonView.Parse(text)[Script.Guilds.AttendanceReward.ReplyKey!];
        if (reply[Request.CodeKey].Int < 0)
        {
            Dialogs.Message(AlreadyClaimed);
            return;
        }
        Reward(
            reply[Script.Guilds.Reply.Score].Int,
            reply[Script.Guilds.Reply.Stamina].Int,
            reply[Script.Guilds.Reply.Gold].Int
        );
    }

    const string AlreadyClaimed = "You already received attendance compensation.";
    const string NobodyAttended = "There are no attendance yesterday.";

    /// <summary>
    /// The older kind's answer: "2" claimed already, "3" not the player's guild, "5" nobody came yesterday; else the
    /// guild's points, the stamina and the gold as they now stand, after the first "+" and parted by "+".
    /// </summary>
    void OnLegacyAttendanceReply(string text)
    {
        switch (text)
        {
            case "":
            case "3":
                return;
            case "2":
                Dialogs.Message(AlreadyClaimed);
                return;
            case "5":
                Dialogs.Message(NobodyAttended);
                return;
        }
        var totals = text.Split('+');
        int Total(int part) => part < totals.Length && int.TryParse(totals[part], out var total) ? total : 0;
        Reward(
            Total(1) - m_DataScreen.m_GuildPoint,
            Total(2) - GameInformation.PlayerStamina,
            Total(3) - GameInformation.PlayerGold
        );
    }

    /// <summary>Adds the day's gains to the purse and the guild, and shows them.</summary>
    void Reward(int score, int stamina, int gold)
    {
        (GuildRewardScreen.ExpCount, GuildRewardScreen.StaminaCount, GuildRewardScreen.GoldCount) = (
            score,
            stamina,
            gold
        );
        GameInformation.PlayerGold += gold;
        GameInformation.PlayerStamina += stamina;
        m_DataScreen.m_GuildPoint += score;
        OnInitialized();
        m_DataScreen.SetText();
        if (score != 0 && stamina != 0 && gold != 0)
            GuildEntry.ShowPage(GuildRewardScreen.Panel);
        else
            Dialogs.Message(NobodyAttended);
    }
}
