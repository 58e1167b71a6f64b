using System.Globalization;
using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Modes.ChaosGate;

/// <summary>
/// The way into the chaos gate: the week's ranking in three tabs, the team and potions taken along, and the start,
/// which the first time each day is free and later costs gems.
/// </summary>
public sealed partial class ChaosGateStartScreen : ActiveScreen, IStartWindow
{
    public const string Panel = "ChaosGateStartPanel";
    public const int RANK_TOP3 = 3;
    public const int RANK_TOP100 = 100;

    /// <summary>How far apart the ranking's rows stand, and how much of the list each entry of it takes.</summary>
    public const float RowPitch = 100;

    const string StartPrice = "다이아가 {0}개 소모됩니다. 시작하시겠습니까?";
    const string NoGems = "다이아가 부족하여 시작할 수 없습니다.";
    const string PricedStart = "tChaosGate_start";
    const string FreeStart = "tChaosGate_freestart";
    const string MonthKey = "{0}Mon";
    const string DayKey = "M{0}Day";
    const int DaysPerWeek = 7;

    public enum ERankButton
    {
        TOP3,
        TOP100,
        TOTAL,
    }

    static readonly string[] formats = ["Week_1", "Week_2", "Week_3", "Week_4", "Week_5"];

    readonly bool[] isFilled = new bool[Enum.GetValues<ERankButton>().Length];

    /// <summary>1 when stardust makes up for missing stamina, else 0.</summary>
    public int stamina { get; set; }

    public ProvisionSlots Provisions => provisions;

    static ChaosGateData Gate => ChaosGateData.Instance;

    /// <summary>
    /// Kept: the empty places' blank records are put at no position, as the map's window does. Left at the first
    /// position, three empty places would hold it, so that a lone companion's position button would never bring it
    /// back to "Front 1" and a first one called up would stand at "Front 2" (fault: a plainly wrong result).
    /// </summary>
    public override void Show()
    {
        base.Show();
        StageTeam.FreeEmptyPositions();
        provisions.Redraw();
        SetWeeklyText();
    }

    public override void OnBack()
    {
        SoundManager.Instance.StopBGM();
        SoundManager.Instance.PlayBGM(AudioNames.BGM_LOBBY, loop: true);
        PlayButtonSFX();
        // The entry set the stage to the gate's own number.
        TempStageNumber = StageAvailable = MaxStageAvailable = ChangeStageAvail;
        // Kept: positions changed here are saved on the way out, as the map's start window saves them, on a task that
        // outlives this screen; else a player who leaves without starting has them back as they were at his next
        // sign-in (fault: lost data).
        CoroutineHandler.RunCoroutine(StageTeam.Save());
        base.OnBack();
    }

    public void OnClickRank(int _nRankType)
    {
        PlayButtonSFX();
        ShowTab((ERankButton)_nRankType);
    }

    public void UpdateCompanionStatus() => StartTask(StageTeam.Save());

    public void OnStart()
    {
        SoundManager.Instance.PlaySFXDontDestroy(AudioNames.BUTTON_TAP_SFX);
        if (ChaosStartDia == 0)
        {
            StartEvent();
            return;
        }
        // Kept: the question is looked up before the price is joined in; joined first and looked up whole, an English
        // game asked in Hangul at every price but the one its file had a line for (fault: a plainly wrong result).
        if (Dialogs.Ask(Localization.Format(StartPrice, ChaosStartDia), onYes: StartEvent) is { } question)
            StartTask(ForgetWhenClosed(question));
    }

    public void StartEvent()
    {
        if (PlayerGem < ChaosStartDia)
        {
            Dialogs.Message(NoGems);
            return;
        }
        GameInformation.ChangeToScene(EToScene.FOREST);
        WorldMapStartFunction();
    }

    public void WorldMapStartFunction() => IStartWindow.Depart(this);

    /// <summary>
    /// Saves the team beside the start, which does not wait for it. A second start while the first is asked goes the
    /// same way: its requests are dropped as the first ones' twins, and the first's answer decides.
    /// </summary>
    public void StartChecking()
    {
        UpdateCompanionStatus();
        StartTask(CheckStamina());
    }

    public IEnumerator CheckStamina()
    {
        OnReplayButtonClick = false;
        // The gate's own refusal, like the stamina's and the stardust's, shows its code's message unreported.
        var start = ServerFunction
            .Forest.UseStamina(ChaosGateRules.Stage, withStardust: stamina == 1)
            .OnCode(eError.ChaosGateStartError, () => WWWUtility.ErrorString((int)eError.ChaosGateStartError));
        yield return start;
        // Kept: a start refused by any code stays here, where going on would play a run that the server never began
        // and will not count (fault: a failure shown as success). A dropped start has a twin in flight that decides.
        if (!start.Succeeded)
            yield break;
        (englishMapName, StageAvailable, ToForest, forestType) = (
            MapNames.CHAOS_GATE_STRING,
            ChaosGateRules.Stage,
            true,
            ForestType.CHAOSGATE
        );
        if (Multiplayer.InRoom)
            Multiplayer.LeaveRoom();
        if (Multiplayer.IsConnected)
            Multiplayer.Disconnect();
        SceneLoader.Load(Scenes.LoadingScreen);
    }

    /// <summary>Shows the week's number and its days, Wednesday to Wednesday on the ranking's clock.</summary>
    public void SetWeeklyText()
    {
        var start = ChaosGateRules.WeekStart(Clock.Calendar.GetUtcNow());
        var end = start.AddDays(DaysPerWeek);
        var week = ChaosGateRules.WeekOfMonth(start);
        weeklyText1.Text = $"{Month(start)} {Localization.Get(formats[week - 1])}";
        weeklyText2.Text = $"{Month(start)} {Day(start)} ~ {Month(end)} {Day(end)}";

        static string Month(DateTime date) =>
            Localization.Get(string.Format(CultureInfo.InvariantCulture, MonthKey, date.Month));

        static string Day(DateTime date) => Localization.Format(DayKey, date.Day);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        SoundManager.Instance.StopBGM();
        SoundManager.Instance.PlayBGM(AudioNames.BGM_CHAOS_LOBBY, loop: true);
        (isAutoRepeat, GameInformation.isAutoPlay) = (false, false);
        startButtonText.Text = Localization.Get(ChaosStartDia != 0 ? PricedStart : FreeStart);
        priceText.Text = $"{ChaosStartDia}";
        price.SetActive(ChaosStartDia != 0);
        ShowTab(ERankButton.TOP3);
    }

    void ShowTab(ERankButton tab)
    {
        tabs.Select((int)tab);
        foreach (var (index, page) in m_arrRank.Index())
            page.SetActive(index == (int)tab);
        m_pMyRanking.Text = Gate.m_tPlayerData.strRanking;
        m_pPoint.Text = Gate.m_tPlayerData.strPoint;
        if (isFilled[(int)tab] || Gate.m_arrTotalPlayerData is not { } ranking)
            return;
        isFilled[(int)tab] = true;
        switch (tab)
        {
            case ERankButton.TOP3:
                UpdateRankingInfo(ranking);
                break;
            case ERankButton.TOP100:
                Fill(m_pNormalContent, ranking, RANK_TOP100, stopAtBlank: true);
                break;
            default:
                Fill(m_pTotalNormalContent, ranking, ranking.Length, stopAtBlank: false);
                break;
        }
    }

    /// <summary>Rows past the first blank name, or past the ranking's end, stay as the window has them.</summary>
    void UpdateRankingInfo(ChaosGateData.tagPlayerData[] ranking)
    {
        for (var k = 0; k < Math.Min(ranking.Length, RANK_TOP3) && ranking[k].strID != ""; k++)
            m_arrRanking[k].Show(ranking[k]);
    }

    /// <summary>
    /// Rows 100 apart, in a list as long as the whole ranking at 100 an entry, however few of its rows it shows.
    /// </summary>
    static void Fill(ScrollView list, ChaosGateData.tagPlayerData[] ranking, int most, bool stopAtBlank)
    {
        list.Clear();
        var shown = 0;
        for (; shown < Math.Min(ranking.Length, most); shown++)
        {
            if (stopAtBlank && ranking[shown].strID == "")
                break;
            var row = list.Add(ChaosRankRow.Listed);
            row.Owner.Tall(RowPitch - Kit.Spacing / 2);
            row.Show(shown, ranking[shown]);
        }
        var layout = list.Content.Owner.Require<ListLayout>();
        layout.Padding = layout.Padding with { Bottom = layout.Padding.Bottom + RowPitch * (ranking.Length - shown) };
    }

    IEnumerator ForgetWhenClosed(DynamicYesNoConfirmationScreen question)
    {
        while (Screens.IsOpen(DynamicYesNoConfirmationScreen.Panel))
            yield return null;
        question.OnClickYesButton -= StartEvent;
    }

    void OnTop3() => OnClickRank((int)ERankButton.TOP3);

    void OnTop100() => OnClickRank((int)ERankButton.TOP100);

    void OnTotal() => OnClickRank((int)ERankButton.TOTAL);
}
