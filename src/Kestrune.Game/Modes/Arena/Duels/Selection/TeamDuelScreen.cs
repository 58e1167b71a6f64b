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

    /// <summary>What the challenge writes of opponent <paramref name="index"/> beside its team.</summary>
    protected virtual void WriteOpponent(OpponentReply read, int index) { }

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

    protected override string? NobodyIn(OpponentReply read) =>
        read.IsEmpty ? "No Available PvP Battle. Player with companion equipped in pvp is 3 only or less." : null;

    /// <summary>
    /// Each row's opponent in order, its companions with it where the kind shows them so, else every row's after all
    /// the rows; a value that cannot be read ends the filling there.
    /// </summary>
    protected override void ShowOpponents(OpponentReply read)
    {
        for (var row = 0; row < slots.Length; row++)
        {
            slots[row].ShowNamed(read.NamedAt(row));
            if (ShowsFighting)
            {
                var opponent = read.OpponentAt(row);
                slots[row].ShowFighting(opponent, AttackOf(opponent));
            }
            if (TeamWithItsRow)
                ShowTeam(read, row);
        }
        if (!TeamWithItsRow)
            for (var row = 0; row < slots.Length; row++)
                ShowTeam(read, row);
    }

    void ShowTeam(OpponentReply read, int row)
    {
        for (var place = 0; place < DuelRules.TeamSize; place++)
            slots[row].ShowCompanion(place, read.CompanionAt(row * DuelRules.TeamSize + place), MarksStay);
    }

    /// <summary>Whether a row shows the opponent's attack and defence, worked out from its base numbers.</summary>
    protected abstract bool ShowsFighting { get; }

    /// <summary>Whether each row's companions are shown with it, or every row's after all the rows.</summary>
    protected abstract bool TeamWithItsRow { get; }

    /// <summary>Whether a companion's grade only lights marks from the first, the rest left as they were.</summary>
    protected virtual bool MarksStay => false;

    /// <summary>Darkens every star.</summary>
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
        (enemyPetIcons, enemyPetGradeCountList) = (slot.PetIconSprites(), slot.Grades(MarksStay));
        // Kept: a row whose opponent or team the last reply cannot give (a reply that broke off before it) takes no
        // challenge, where the stores' writing would throw out of the tap (fault: a crash).
        try
        {
            WriteOpponent(reply, index);
            DuelStart.WriteTeam(reply.TeamOf(reply.TeamIdsOf(index)));
        }
        catch (Exception failure) when (IsUnreadable(failure))
        {
            Log.Info(failure.Message);
            return;
        }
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
