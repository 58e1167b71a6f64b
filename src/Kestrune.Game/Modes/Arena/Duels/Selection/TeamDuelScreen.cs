using System.Globalization;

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

    /// <summary>What the challenge writes of opponent <paramref name="index"/>: its team of the companions with these
    /// ids, and whatever else the kind takes.</summary>
    protected abstract void Write(int index, IReadOnlyList<int> ids);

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

    /// <summary>The opponent's companions with these ids into the duel's store, each once, in the reply's order.</summary>
    protected void WriteTeam(IReadOnlyList<int> ids)
    {
        if (reply is not null)
            DuelStart.WriteTeam(reply.TeamOf(ids));
    }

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

    /// <summary>
    /// Needs a whole PvP team. The chosen opponent is taken from its row as shown, in order: its name, then its level
    /// and reputation, each read as a number, a text that is none stopping the challenge there; then its gender, its
    /// companions' icons and grades.
    /// </summary>
    protected void OnChallenge(int index)
    {
        if (DuelSelection.RefusesShortTeam())
            return;
        PlayButtonSFX();
        (enemyPetGradeCountList, enemyPetIcons) = ([], []);
        var slot = slots[index];
        enemyName = slot.nameLabel.Text;
        if (Number(slot.levelLabel.Text) is not { } level)
            return;
        enemyLevel = level;
        if (Number(slot.rankLabel.Text) is not { } rank)
            return;
        (enemyRank, enemyGender) = (rank, slot.gender);
        (enemyPetIcons, enemyPetGradeCountList) = (slot.PetIconSprites(), slot.Grades(MarksStay));
        // The stores take the row's opponent from the last list read, by the row's index.
        Write(index, reply!.TeamIdsOf(index));
        Screens.Show(ConfirmPanel);
    }

    static int? Number(string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) ? number : null;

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
