using static Kestrune.Game.Core.Constants.ScreenNames;

namespace Kestrune.Game.Modes.Arena.Duels.Selection;

/// <summary>
/// What the team battle's and the brawl's selections share: four opponents, each with its four companions, the check
/// that the player's PvP team is whole, and the way to set that team up.
/// </summary>
public abstract class TeamDuelScreen : DuelSelectionScreen
{
    [Bound]
    public Label classValueLabel,
        rankValueLabel,
        reputationValueLabel,
        goldValueLabel,
        gemValueLabel,
        arenaPointsValueLabel;

    protected string enemyName = "";
    protected int enemyLevel,
        enemyRank,
        enemyGender;
    protected List<Sprite?> enemyPetIcons = [];
    protected List<int> enemyPetGradeCountList = [];

    public string EnemyName => enemyName;
    public int EnemyLevel => enemyLevel;
    public int EnemyRank => enemyRank;
    public int EnemyGender => enemyGender;
    public IReadOnlyList<Sprite?> EnemyPetIcons => enemyPetIcons;
    public IReadOnlyList<int> EnemyPetGradeCountList => enemyPetGradeCountList;

    protected abstract Script Request { get; }
    protected abstract OpponentLayout Layout { get; }
    protected abstract string ConfirmPanel { get; }

    /// <summary>The opponent's attack as its slot shows it.</summary>
    protected abstract string AttackOf(DuelOpponent opponent);

    /// <summary>What the challenge writes of the opponent beside its team.</summary>
    protected virtual void WriteOpponent(DuelOpponent opponent) { }

    protected static T Build<T>(string title, bool numbers, bool petLevels)
        where T : TeamDuelScreen, new()
    {
        var header = DuelSelection.Header.Make();
        var screen = BuildList<T>(
            title,
            header,
            (s, i) => OpponentSlot.Build(i, () => s.OnChallenge(i), true, petLevels, numbers),
            s => Kit.Button("Set up team", s.OnSetupTeamButtonClick, Tone.Green).Named("SetupTeamButton").Owner
        );
        (
            screen.classValueLabel,
            screen.rankValueLabel,
            screen.reputationValueLabel,
            screen.goldValueLabel,
            screen.gemValueLabel,
            screen.arenaPointsValueLabel
        ) = header;
        return screen;
    }

    protected override DuelSelection.Header Header =>
        new(
            classValueLabel,
            rankValueLabel,
            reputationValueLabel,
            goldValueLabel,
            gemValueLabel,
            arenaPointsValueLabel
        );

    public override IEnumerator InitializeEnemies()
    {
        DuelSelection.ShowLoading();
        yield return FindOpponents();
    }

    public IEnumerator FindOpponents() => FindOpponents(Request, Layout);

    protected override string? RefusalOf(string text) =>
        text == Protocol.Scripts.Script.Duels.Reply.Failed ? "Error Data Sync" : null;

    protected override string? ShortOf(OpponentReply read) =>
        read.IsEmpty ? "No Available PvP Battle. Player with companion equipped in pvp is 3 only or less."
        : read.Companions.Count < slots.Length * DuelRules.TeamSize ? Fewer
        : base.ShortOf(read);

    protected override void ShowOpponents(OpponentReply read)
    {
        ResetAllPetGrade();
        for (var i = 0; i < slots.Length; i++)
        {
            slots[i].ShowOpponent(read.Opponents[i], AttackOf(read.Opponents[i]));
            slots[i].ShowTeam(read.Companions, i * DuelRules.TeamSize);
        }
    }

    /// <summary>Darkens every star, as a refresh does before the new opponents' grades are lit.</summary>
    public void ResetAllPetGrade()
    {
        foreach (var slot in slots)
        foreach (var stars in slot.petStars)
            stars.Show(0);
    }

    /// <summary>Needs a whole PvP team; a challenge before any opponent shows does nothing.</summary>
    protected void OnChallenge(int index)
    {
        if (DuelSelection.RefusesShortTeam())
            return;
        PlayButtonSFX();
        if (reply is null)
            return;
        var slot = slots[index];
        if (!int.TryParse(slot.levelLabel.Text, out var level) || !int.TryParse(slot.rankLabel.Text, out var rank))
            return;
        (enemyName, enemyLevel, enemyRank, enemyGender) = (slot.nameLabel.Text, level, rank, slot.gender);
        (enemyPetIcons, enemyPetGradeCountList) = (slot.PetIconSprites(), slot.Grades());
        WriteOpponent(reply.Opponents[index]);
        DuelStart.WriteTeam(reply.TeamOf(reply.TeamIdsOf(index)));
        Screens.Show(ConfirmPanel);
    }

    public void OnSetupTeamButtonClick()
    {
        DuelSelection.ShowLoading();
        PlayButtonSFX();
        if (LobbyHUDScreen.Current.IfExists() is { } hud)
            hud.For_PVP_Companion();
        else
            DuelSelection.CloseLoading();
    }
}

/// <summary>Four opponents for a team battle: each player's character with its four PvP companions.</summary>
public sealed class TeamBattleScreen : TeamDuelScreen
{
    public const string Panel = TEAM_BATTLE_SCREEN_STRING;

    protected override Script Request => Script.Duels.TeamBattle;
    protected override OpponentLayout Layout => OpponentLayout.Teams;
    protected override string ConfirmPanel => TeamBattleConfirmScreen.Panel;

    [Template(Panel, Bundle.Ui)]
    static SceneObject Build() => Build<TeamBattleScreen>("Team Battle", numbers: true, petLevels: false).Owner;

    /// <summary>A blow of the opponent's range, drawn anew at every showing.</summary>
    protected override string AttackOf(DuelOpponent opponent) =>
        $"{(opponent.AttackMin < opponent.AttackMax ? Dice.Range(opponent.AttackMin, opponent.AttackMax) : opponent.AttackMin)}";

    protected override void WriteOpponent(DuelOpponent opponent) => DuelStart.WriteOpponent(opponent);

    public void OnChallengeButtonClick(int index) => OnChallenge(index);

    /// <summary>The older list of random opponents, which nothing starts: thirteen values an opponent in the address,
    /// and silence for a lost reply or a refusal.</summary>
    public IEnumerator GetPlayersInfo()
    {
        ResetAllPetGrade();
        return ShowRandom(
            RandomOpponents.Request(Script.Duels.RandomTeamBattle).InQuery(),
            RandomOpponents.TeamValues,
            onRefused: null,
            onShown: () => { }
        );
    }

    public static int StarConversion(string petNameGrade) =>
        petNameGrade switch
        {
            "ONESTAR" => 1,
            "TWOSTAR" => 2,
            "THREESTAR" => 3,
            "FOURSTAR" => 4,
            "FIVESTAR" => 5,
            "SIXSTAR" => 6,
            _ => 1,
        };
}

/// <summary>Four opponents for the companion brawl: their four PvP companions against the player's.</summary>
public sealed class CompanionBrawlScreen : TeamDuelScreen
{
    public const string Panel = COMPANION_BRAWL_SCREEN_STRING;

    protected override Script Request => Script.Duels.CompanionBrawl;
    protected override OpponentLayout Layout => OpponentLayout.Brawl;
    protected override string ConfirmPanel => CompanionBrawlConfirmScreen.Panel;

    [Template(Panel, Bundle.Ui)]
    static SceneObject Build() => Build<CompanionBrawlScreen>("Companion Brawl", numbers: false, petLevels: true).Owner;

    protected override string AttackOf(DuelOpponent opponent) => "";

    public void OnChallengeOneButtonClick() => OnChallenge(0);

    public void OnChallengeTwoButtonClick() => OnChallenge(1);

    public void OnChallengeThreeButtonClick() => OnChallenge(2);

    public void OnChallengeFourButtonClick() => OnChallenge(3);

    /// <summary>The opponent's companions into the duel's store, in the reply's order.</summary>
    public void InitializePVP_PetData(IReadOnlyList<int> ids)
    {
        if (reply is not null)
            DuelStart.WriteTeam(reply.TeamOf(ids));
    }

    /// <summary>Hides every grade mark of the opponents' companions.</summary>
    public void ResetAllGradeIcons() => ResetAllPetGrade();
}
