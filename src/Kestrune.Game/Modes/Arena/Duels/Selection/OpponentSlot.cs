using System.Globalization;

namespace Kestrune.Game.Modes.Arena.Duels.Selection;

/// <summary>One opponent on a selection screen: portrait, name, standing and numbers, its team if it has one, and the
/// button that challenges it.</summary>
public sealed class OpponentSlot : Component
{
    const float PortraitSize = 112;

    // Numbers and a team together leave the slot less room, so its portrait and gaps are smaller.
    const float CrowdedPortraitSize = 88;
    const float Gap = 10,
        CrowdedGap = 6;
    const float PetIconSize = 56;

    // Four companions' levels side by side, with a gap between that keeps them apart as words.
    const float PetCellWidth = 60,
        PetGap = 8;
    const float StarSize = 12;

    [Bound]
    public Image portrait;

    [Bound]
    public Label nameLabel,
        rankLabel,
        levelLabel,
        attackLabel,
        defenseLabel;

    [Bound]
    public Button challengeButton;

    /// <summary>Empty for an opponent that fights alone.</summary>
    public Image[] petIcons = [];

    public StarRow[] petStars = [];
    public Label[] petLevels = [];

    /// <summary>The gender as the reply gave it, 0 male.</summary>
    public int gender;

    /// <param name="team">Whether it shows four companions.</param>
    /// <param name="petLevelsShown">Whether each companion has its level beneath it.</param>
    /// <param name="numbers">Whether attack and defence are shown.</param>
    public static OpponentSlot Build(int index, Action onChallenge, bool team, bool petLevelsShown, bool numbers) =>
        Kit.Part<OpponentSlot>(s =>
        {
            var crowded = numbers && team;
            var rows = new List<SceneObject>
            {
                (s.portrait = Kit.Portrait(null, crowded ? CrowdedPortraitSize : PortraitSize)).Owner,
                (s.nameLabel = Kit.Label(Style.Title).Named("EnemyName")).Owner,
                Kit.Row(Kit.Icon(Icons.Star, 28), s.rankLabel = Kit.Amount().Named("EnemyRank")).Spaced(6).Owner,
                Kit.Row(Kit.Label("LV", Style.Muted), s.levelLabel = Kit.Amount().Named("EnemyLevel")).Spaced(6).Owner,
            };
            s.attackLabel = Kit.Amount().Named("EnemyAttack");
            s.defenseLabel = Kit.Amount().Named("EnemyDefense");
            if (numbers)
                rows.Add(
                    Kit.Inset(
                        Kit.Row(Kit.Icon(Icons.Sword, 30), s.attackLabel).Spaced(8),
                        Kit.Row(Kit.Icon(Icons.Shield, 30), s.defenseLabel).Spaced(8)
                    ).Owner
                );
            if (team)
                rows.Add(Team(s, petLevelsShown).Owner);
            rows.Add(
                (s.challengeButton = Kit.MainButton("Challenge", onChallenge).Named($"Challenge{index + 1}")).Owner
            );
            return Kit.Panel([.. rows])
                .Spaced(crowded ? CrowdedGap : Gap)
                .Named($"Opponent{index + 1}")
                .Growing()
                .FillHeight()
                .Owner;
        });

    static ListLayout Team(OpponentSlot s, bool levels)
    {
        s.petIcons = new Image[DuelRules.TeamSize];
        s.petStars = new StarRow[DuelRules.TeamSize];
        s.petLevels = new Label[DuelRules.TeamSize];
        var cells = new SceneObject[DuelRules.TeamSize];
        for (var i = 0; i < DuelRules.TeamSize; i++)
        {
            s.petIcons[i] = Kit.Icon(null, PetIconSize).Named($"PetIcon{i + 1}");
            s.petStars[i] = Kit.Stars(6, StarSize);
            s.petLevels[i] = Kit.Label("", Style.HudSmall).Named($"PetLevel{i + 1}").Wide(PetCellWidth);
            s.petLevels[i].SetActive(levels);
            cells[i] = Kit.Column(s.petIcons[i].Owner, s.petStars[i].Owner, s.petLevels[i].Owner).Spaced(2).Owner;
        }
        return Kit.Row(cells).Spaced(PetGap).Named("Team");
    }

    public void ShowOpponent(DuelOpponent opponent, string attack)
    {
        ShowNamed(opponent);
        ShowFighting(opponent, attack);
    }

    /// <summary>The name, reputation, level and gender, which every kind's reply gives.</summary>
    public void ShowNamed(DuelOpponent opponent)
    {
        nameLabel.Text = opponent.Name;
        rankLabel.Text = opponent.Reputation;
        levelLabel.Text = $"{opponent.Level}";
        gender = opponent.GenderNumber;
        portrait.Sprite = DuelLooks.Portrait(opponent.Gender == "0" ? 0 : 1);
    }

    /// <summary>The attack as the kind shows it, and the defence.</summary>
    public void ShowFighting(DuelOpponent opponent, string attack)
    {
        attackLabel.Text = attack;
        defenseLabel.Text = $"{opponent.Defense}";
    }

    /// <summary>
    /// An opponent of the older random lists from its values at <paramref name="first"/>, each shown as it is read:
    /// name, rank, the level before "-", then the gender after it with the portrait, attack and defence, and where the
    /// slot shows a team its companions' icons and grades. The one-against-one list takes the gender after the
    /// defence. A value that is missing or not a number throws there, what came before it shown.
    /// </summary>
    public void ShowRandom(string[] values, int first, bool withTeam)
    {
        nameLabel.Text = values[first];
        rankLabel.Text = values[first + 1];
        var levelAndGender = values[first + 2].Split(RandomOpponents.LevelAndGender);
        levelLabel.Text = levelAndGender[0];
        if (withTeam)
            ShowGender(levelAndGender[1]);
        attackLabel.Text = values[first + 3];
        defenseLabel.Text = values[first + 4];
        if (!withTeam)
        {
            ShowGender(levelAndGender[1]);
            return;
        }
        var icons = first + RandomOpponents.FighterValues;
        for (var i = 0; i < petIcons.Length; i++)
            petIcons[i].Sprite = Art.Sprite(Bundle.PetIcon, values[icons + i]);
        for (var i = 0; i < petStars.Length; i++)
            petStars[i].ShowLast(TeamBattleScreen.StarConversion(values[icons + petIcons.Length + i]));
    }

    void ShowGender(string text)
    {
        gender = int.Parse(text, CultureInfo.InvariantCulture);
        portrait.Sprite = DuelLooks.Portrait(gender);
    }

    /// <summary>
    /// One companion in place <paramref name="place"/>: its icon, its grade's stars and its level. A team battle's
    /// group lights its last stars, the rest dark; the brawl's marks light from the first and hide none, so that an
    /// earlier opponent's stay until they are reset.
    /// </summary>
    public void ShowCompanion(int place, DuelCompanion pet, bool marksStay)
    {
        petIcons[place].Sprite = Art.Sprite(Bundle.PetIcon, pet.Name);
        if (marksStay)
            petStars[place].Light(pet.Grade);
        else
            petStars[place].ShowLast(pet.Grade);
        petLevels[place].Text = $"Lvl. {pet.Level}";
    }

    /// <summary>Each companion's grade as the confirmation shows it again: its lit stars, or the brawl's marks from the
    /// first up to the first hidden one.</summary>
    public List<int> Grades(bool marksStay = false) =>
        [.. petStars.Select(stars => marksStay ? stars.LitFromFirst() : stars.Lit())];

    public List<Sprite?> PetIconSprites() => [.. petIcons.Select(icon => icon.Sprite)];
}
