using static Kestrune.Game.Core.Constants.ScreenNames;

namespace Kestrune.Game.Modes.Arena.Duels.Selection;

/// <summary>
/// Four stored characters that the server offers for a duel in which both fighters fight on their own. A challenge
/// carries the chosen one's fighting values into the duel.
/// </summary>
public sealed class AiVsAiScreen : DuelSelectionScreen
{
    public const string Panel = AI_VS_AI_SCREEN_STRING;

    [Bound]
    public Label playerClassValueLabel,
        playerRankValueLabel,
        playerReputationPointsValueLabel,
        goldValueLabel,
        gemValueLabel,
        arenaPointsValueLabel;

    // The challenged opponent as its slot shows it.
    string enemyName = "",
        enemyRank = "",
        enemyLevel = "",
        enemyAttack = "",
        enemyDef = "";
    int enemyGender;

    /// <summary>True from a reply that was read until the load closes its busy window.</summary>
    public bool isLoadingEnemyData;

    public string EnemyName => enemyName;
    public string EnemyRank => enemyRank;
    public string EnemyLevel => enemyLevel;
    public string EnemyAttack => enemyAttack;
    public string EnemyDef => enemyDef;
    public int EnemyGender => enemyGender;

    // The opponents' worked-out values, from the last reply whose values all read.
    IReadOnlyList<DuelOpponent> opponents = [];

    public Sprite?[] pvpLogo => DuelLooks.Portraits;

    protected override bool GroupsGold => true;

    [Template(Panel, Bundle.Ui)]
    static SceneObject Build()
    {
        var header = DuelSelection.Header.Make();
        var screen = BuildList<AiVsAiScreen>(
            "AI vs AI",
            header,
            (s, i) => OpponentSlot.Build(i, () => s.OnChallenge(i), team: false, petLevelsShown: false, numbers: true)
        );
        (
            screen.playerClassValueLabel,
            screen.playerRankValueLabel,
            screen.playerReputationPointsValueLabel,
            screen.goldValueLabel,
            screen.gemValueLabel,
            screen.arenaPointsValueLabel
        ) = header;
        return screen.Owner;
    }

    protected override DuelSelection.Header Header =>
        new(
            playerClassValueLabel,
            playerRankValueLabel,
            playerReputationPointsValueLabel,
            goldValueLabel,
            gemValueLabel,
            arenaPointsValueLabel
        );

    /// <summary>
    /// One load: a reply that cannot be read is told, and the whole load begins again. Kept: not once requests are
    /// given up. Then no reply comes, and each new load would put the busy panel up again over the page for good,
    /// taking every tap (fault: a plainly wrong result).
    /// </summary>
    public override IEnumerator InitializeEnemies()
    {
        DuelSelection.ShowLoading();
        if (!isLoadingEnemyData)
            yield return FindOpponents();
        if (isLoadingEnemyData)
        {
            DuelSelection.CloseLoading();
            isLoadingEnemyData = false;
        }
        else if (!DatabaseChecker.Instance.HasGivenUp)
            StartTask(InitializeEnemies());
    }

    public IEnumerator FindOpponents() => FindOpponents(Script.Duels.OneVsOne, OpponentLayout.Fighters);

    /// <summary>Works every opponent's values out first, then fills the four slots in order.</summary>
    protected override void ShowOpponents(OpponentReply read)
    {
        var worked = new List<DuelOpponent>(read.Count);
        for (var i = 0; i < read.Count; i++)
            worked.Add(read.OpponentAt(i));
        opponents = worked;
        for (var i = 0; i < slots.Length; i++)
            slots[i].ShowOpponent(worked[i], $"{worked[i].AttackMin} - {worked[i].AttackMax}");
        isLoadingEnemyData = true;
    }

    protected override bool HasRandomList => true;

    /// <summary>The older list of random opponents, which nothing starts: five values an opponent, and the server's
    /// two refusals told. It asks by the level and name of the moment and the check value that the screen holds.</summary>
    public IEnumerator GetPlayersInfo() =>
        ShowRandom(
            RandomOpponents.Request(
                Script.Duels.RandomAiVsAi,
                GameInformation.PlayerLevel,
                GameInformation.FinalUsername,
                codec
            ),
            RandomOpponents.FighterValues,
            [RandomOpponents.QueryProblem, RandomOpponents.OutOfRange],
            onRefused: TellRefusal,
            onShown: () => isLoadingEnemyData = true
        );

    static void TellRefusal(string refusal)
    {
        DuelSelection.CloseLoading();
        Dialogs.Message(
            refusal == RandomOpponents.QueryProblem ? "Database Query Problem" : "Server Data out of Range."
        );
    }

    public void OnChallengeOneButtonClick() => OnChallenge(0);

    public void OnChallengeTwoButtonClick() => OnChallenge(1);

    public void OnChallengeThreeButtonClick() => OnChallenge(2);

    public void OnChallengeFourButtonClick() => OnChallenge(3);

    void OnChallenge(int index)
    {
        PlayButtonSFX();
        var slot = slots[index];
        (enemyName, enemyLevel, enemyRank, enemyAttack, enemyDef, enemyGender) = (
            slot.nameLabel.Text,
            slot.levelLabel.Text,
            slot.rankLabel.Text,
            slot.attackLabel.Text,
            slot.defenseLabel.Text,
            slot.gender
        );
        InitializePVPData(index);
        Screens.Show(AiVsAiConfirmScreen.Panel);
    }

    /// <summary>The chosen opponent's values into the duel's store; the rest of the store keeps what it held.</summary>
    public void InitializePVPData(int index) => DuelStart.WriteOpponent(opponents[index]);
}
