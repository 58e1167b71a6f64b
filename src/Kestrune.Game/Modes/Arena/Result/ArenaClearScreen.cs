using static Kestrune.Game.Modes.Arena.ArenaStaticData;

namespace Kestrune.Game.Modes.Arena.Result;

/// <summary>
/// The end of a match: win or defeat, reported to the server, its picture and sound, then the fighters and the
/// medals, score and rank with their changes once the server has counted the match. "Try Again" goes straight back
/// into matching; "Exit" to the arena's lobby.
/// </summary>
public sealed partial class ArenaClearScreen : ActiveScreen
{
    public const string Panel = Arena_Clear_Screen;

    const float PresentSeconds = 4.2f;
    const string SunMarkSprite = "Arena UI v2 black";

    // The result's picture stands a little wider than tall; its art is drawn narrower to match.
    static readonly Vector3 PictureScale = new(115.56f, 101.25f, 0);

    public bool isWin;
    public int origMedal,
        origRating,
        prevArenaRank;

    readonly GameStatsInfo gameStatsInfo = new();
    SceneObject? hudObject;
    StepTask? report;

    /// <summary>The report has been answered and the figures read again.</summary>
    public bool IsCounted { get; private set; }

    protected override void OnCreated()
    {
        isWin = World.Find<ArenaGenerator>().IfExists()?.CheckWin() ?? false;
        ArenaHandler.judg = isWin ? 1 : 0;
        (origMedal, origRating) = (ArenaMedal, ArenaHandler.GetRating());
        // On the global host, so that leaving the screen never cuts the report off.
        report = CoroutineHandler.RunCoroutine(ArenaHandler.ArenaWinResult());
        m_enemyTitle.Text = Localization.Get("Opponent");
        m_arenaRateText.Text = Localization.Get("Arena Score");
        m_arenaRankText.Text = Localization.Get("Arena Rank");
        m_tryAgainBtnText.Text = Localization.Get("Try Again");
        m_exitBtnText.Text = Localization.Get("Exit");
        if (Screens.Find<ActiveScreen>(ForestHUDScreen.Panel).IfExists() is { } hud)
        {
            hudObject = hud.Owner;
            hudObject.SetActive(false);
        }
        // Kept: the pause menu is closed. The match goes on under it, so a fighter can fall with it open; left open, it
        // holds the screens' canvas above the result's picture, which the shade and then the frame cover, so that the
        // outcome is never seen (fault: a plainly wrong result).
        Screens.Back(PauseScreen.Panel);
        TopPanel.Owner[1].SetActive(false);
        foreach (var part in (ReadOnlySpan<Image>)[TopPanel, LeftPanel, RightPanel])
            part.SetActive(false);
        StartTask(Refresh());
        sunMark.Sprite = Art.Sprite(Bundle.Arena, SunMarkSprite);
        foreach (var mark in (ReadOnlySpan<Image>)[sunMark, resultMark, resultText])
            mark.SetActive(false);
        resultPanel.Enabled = false;
        StartTask(Present());
    }

    /// <summary>
    /// Kept: the record is read once the report has been answered. Posted side by side, the two reach the server
    /// together and the read may be served first: the match's own medals and score then show unchanged, "+0" after a
    /// won match (fault: a plainly wrong result).
    /// </summary>
    IEnumerator Refresh()
    {
        medal.Enabled = arenaRating.Enabled = false;
        if (report is { } posted)
            yield return posted;
        yield return ArenaHandler.GetArenaInfo();
        prevArenaRank = ArenaMyRank;
        yield return Lobby.ArenaRankHandler.GetArenaRankInfo();
        medal.Text = $"{ArenaMedal}({Change(ArenaMedal - origMedal)})";
        arenaRating.Text = $"{ArenaHandler.GetRating()}({Change(ArenaHandler.GetRating() - origRating)})";
        prevArenaRank -= ArenaMyRank;
        arenaRank.Text = $"{ArenaMyRank}({(prevArenaRank == 0 ? "-" : Change(prevArenaRank))})";
        medal.Enabled = arenaRating.Enabled = true;
        IsCounted = true;
    }

    /// <summary>Naught and gains with a plus, losses with their own minus.</summary>
    public static string Change(int change) => change >= 0 ? $"+{change}" : $"{change}";

    IEnumerator Present()
    {
        if (isWin)
            SoundManager.Instance.PlaySFX(AudioNames.STAGE_CLEAR_SFX);
        else
            SoundManager.Instance.PlaySFX(Art.Load<SoundClip>(Bundle.Arena, Arena_Defeat_SFX));
        resultAnim.Data = Art.Load<RigData>(Bundle.Arena, isWin ? Arena_Clear_Win_Skel : Arena_Clear_Defeat_Skel);
        (resultAnim.Owner.LocalScale, resultAnim.Owner.LocalPosition) = (PictureScale, Vector3.Zero);
        resultAnim.SortingOrder = PictureOrder;
        StartTask(Animate());
        yield return Wait.Seconds(PresentSeconds);
        playerFace.Sprite = Art.Sprite(Bundle.Arena, GameInformation.CharacterPlayer != 0 ? "bigFemale" : "bigMale");
        playerName.Text = GameInformation.FinalUsername;
        playerLevel.Text = $"LV {GameInformation.PlayerLevel}";
        ShowEnemies();
        foreach (var part in (ReadOnlySpan<Image>)[TopPanel, LeftPanel, RightPanel])
            part.SetActive(true);
        enemyScroll.ScrollToTop();
    }

    IEnumerator Animate()
    {
        var first = isWin ? Arena_Clear_Win_Anim : Arena_Clear_Defeat_Anim;
        resultAnim.Play(first);
        yield return Wait.Seconds(resultAnim.Duration(first));
        if (!isWin)
            resultAnim.Play(first + " loop", loop: true);
    }

    void ShowEnemies()
    {
        if (is3VS3)
        {
            // The enemy team's seats give the count.
            for (var seat = 0; seat < arenaEnemyTeamRandID.Length; seat++)
                enemyInfoPanel[seat]
                    .Show(arenaEnemyTeamChGen[seat], arenaEnemyTeamName[seat], arenaEnemyTeamLevel[seat]);
            return;
        }
        enemyInfoPanel[0].Show(arenaEnemyChGen, arenaEnemyName, arenaEnemyLevel);
        foreach (var slot in enemyInfoPanel[1..])
            slot.SetActive(false);
    }

    /// <summary>"Try Again": straight back into matching.</summary>
    public void OnClickRematching()
    {
        ArenaHandler.ResetHandleData();
        gameStatsInfo.UpdateStatsInfo();
        ArenaHandler.ToArenaMatch();
    }

    /// <summary>"Exit": to the arena's lobby.</summary>
    public void OnClickMain()
    {
        ArenaHandler.ResetHandleData();
        gameStatsInfo.UpdateStatsInfo();
        ArenaHandler.ToArena();
    }

    public void OnClickInfo() { }
}
