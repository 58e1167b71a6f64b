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
    public OpponentSlot[] slots;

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

    OpponentReply? reply;

    public string EnemyName => enemyName;
    public string EnemyRank => enemyRank;
    public string EnemyLevel => enemyLevel;
    public string EnemyAttack => enemyAttack;
    public string EnemyDef => enemyDef;
    public int EnemyGender => enemyGender;

    public Sprite?[] pvpLogo => DuelLooks.Portraits;

    [Template(Panel, Bundle.Ui)]
    static SceneObject Build()
    {
        var header = DuelSelection.Header.Make();
        var screen = Kit.Page<AiVsAiScreen>(
            "AI vs AI",
            s =>
                [
                    Kit.Column(
                            header.Standing(s.OnRefreshButtonClick, s.OnRewardsButtonClick),
                            Kit.Row([
                                    .. s.slots = Kit.Many(
                                        DuelRules.Opponents,
                                        i =>
                                            OpponentSlot.Build(
                                                i,
                                                () => s.OnChallenge(i),
                                                team: false,
                                                false,
                                                numbers: true
                                            )
                                    ),
                                ])
                                .Spaced(16)
                                .FillWidth()
                                .FillHeight()
                                .Owner
                        )
                        .Spaced(16)
                        .FillWidth()
                        .FillHeight()
                        .Owner,
                ]
        );
        (screen.playerClassValueLabel, screen.playerRankValueLabel, screen.playerReputationPointsValueLabel) = (
            header.Class,
            header.Rank,
            header.Reputation
        );
        (screen.goldValueLabel, screen.gemValueLabel, screen.arenaPointsValueLabel) = (
            header.Gold,
            header.Gems,
            header.ArenaPoints
        );
        return DuelSelection.Page(screen, header, screen.OnBackButtonClick, screen.OnSettingsButtonClick).Owner;
    }

    DuelSelection.Header Header =>
        new(
            playerClassValueLabel,
            playerRankValueLabel,
            playerReputationPointsValueLabel,
            goldValueLabel,
            gemValueLabel,
            arenaPointsValueLabel
        );

    public override void Show()
    {
        DuelSelection.CloseLoading();
        Header.Fill(groupedGold: true);
        base.Show();
        StartTask(InitializeEnemies());
    }

    /// <summary>One load: a reply that cannot be read is told once, and the refresh asks again.</summary>
    public override IEnumerator InitializeEnemies()
    {
        DuelSelection.ShowLoading();
        if (!isLoadingEnemyData)
            yield return FindOpponents();
        DuelSelection.CloseLoading();
        isLoadingEnemyData = false;
    }

    public IEnumerator FindOpponents()
    {
        string? text = null;
        yield return DuelSelection.Opponents(Script.Duels.OneVsOne, reply => text = reply);
        if (text is null)
            yield break;
        try
        {
            var read = OpponentReply.Read(text, OpponentLayout.Fighters);
            if (read.Opponents.Count < DuelRules.Opponents)
                throw new FormatException("Fewer than four opponents came.");
            reply = read;
        }
        catch (FormatException failure)
        {
            DuelSelection.CloseLoading();
            Dialogs.Message(failure.Message);
            yield break;
        }
        for (var i = 0; i < slots.Length; i++)
        {
            var opponent = reply.Opponents[i];
            slots[i].ShowOpponent(opponent, $"{opponent.AttackMin} - {opponent.AttackMax}");
        }
        isLoadingEnemyData = true;
    }

    /// <summary>The older list of random opponents, which nothing starts: five values an opponent, and the server's
    /// two refusals told.</summary>
    public IEnumerator GetPlayersInfo()
    {
        string? text = null;
        yield return RandomOpponents.Request(Script.Duels.RandomAiVsAi, answer => text = answer);
        if (text is null)
            yield break;
        if (text is RandomOpponents.QueryProblem or RandomOpponents.OutOfRange)
        {
            DuelSelection.CloseLoading();
            Dialogs.Message(
                text == RandomOpponents.QueryProblem ? "Database Query Problem" : "Server Data out of Range."
            );
            yield break;
        }
        List<RandomOpponent> rows;
        try
        {
            rows = RandomOpponents.Read(text, RandomOpponents.FighterValues);
        }
        catch (FormatException)
        {
            yield break;
        }
        for (var i = 0; i < slots.Length; i++)
            slots[i].ShowRandom(rows[i]);
        isLoadingEnemyData = true;
    }

    public void OnChallengeOneButtonClick() => OnChallenge(0);

    public void OnChallengeTwoButtonClick() => OnChallenge(1);

    public void OnChallengeThreeButtonClick() => OnChallenge(2);

    public void OnChallengeFourButtonClick() => OnChallenge(3);

    void OnChallenge(int index)
    {
        PlayButtonSFX();
        if (reply is null)
            return;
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
    public void InitializePVPData(int index)
    {
        var opponent = reply!.Opponents[index];
        DuelStart.WriteOpponent(opponent);
    }
}
