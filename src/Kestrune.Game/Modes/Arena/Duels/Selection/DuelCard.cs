/*
 * Builds and fills one fighter's card for the confirmation before a duel. Confirmation makes both
 * cards through Build and sets them around "VS", above the two buttons. DuelConfirmScreen keeps
 * the pair and hands out the values at each showing, through Fill and, where the kind shows them,
 * FillNumbers or FillPet. The flags given to Build decide which rows exist, and the fill methods
 * rely on what it stored.
 */
namespace Kestrune.Game.Modes.Arena.Duels.Selection;

/// <summary>One side of a duel's confirmation: portrait, name, level and rank, its numbers or its team.</summary>
public sealed class DuelCard : Component
{
    const float PortraitSize = 128;

    [Bound]
    public Image icon;

    [Bound]
    public Label nameLabel,
        levelLabel,
        rankLabel,
        attackLabel,
        defenseLabel;

    /// <summary>
    /// Both arrays stay empty on a card built without a team. With one, the same index in each
    /// means the same companion.
    /// </summary>
    public Image[] petIcons = [];
    public StarRow[] petStars = [];

    /// <summary>A confirmation's content: the player's card, "VS", the opponent's, and back and start beneath.</summary>
    public static (DuelCard Player, DuelCard Enemy, SceneObject[] Content) Confirmation(
        bool numbers,
        bool team,
        Action onBack,
        Action onStart
    )
    {
        // The side's name prefixes the names of the parts, as in "PlayerIcon" and "EnemyIcon",
        // which keeps the two cards' parts distinct.
        var (player, enemy) = (Build("Player", numbers, team), Build("Enemy", numbers, team));
        return (
            player,
            enemy,
            [
                Kit.Row(player.Owner, Kit.Label("VS", Style.Title with { Color = Palette.Gold }).Owner, enemy.Owner)
                    .Spaced(24)
                    .Owner,
                Kit.Row(
                        Kit.Button("Back", onBack).Named("BackButton").OnBackKey().Owner,
                        Kit.MainButton("Start", onStart).Named("StartButton").Owner
                    )
                    .Spaced(16)
                    .Owner,
            ]
        );
    }

    public static DuelCard Build(string side, bool numbers, bool team) =>
        Kit.Part<DuelCard>(s =>
        {
            var rows = new List<SceneObject>
            {
                (s.icon = Kit.Portrait(null, PortraitSize).Named($"{side}Icon")).Owner,
                (s.nameLabel = Kit.Label(Style.Title).Named($"{side}Name")).Owner,
                Kit.Row(Kit.Label("LV", Style.Muted), s.levelLabel = Kit.Amount().Named($"{side}Level"))
                    .Spaced(6)
                    .Owner,
                Kit.Row(Kit.Icon(Icons.Star, 28), s.rankLabel = Kit.Amount().Named($"{side}Rank")).Spaced(6).Owner,
            };
            // Both labels are made even when numbers is false and no row holds them, so
            // FillNumbers always has labels to write to.
            s.attackLabel = Kit.Amount().Named($"{side}Attack");
            s.defenseLabel = Kit.Amount().Named($"{side}Defense");
            if (numbers)
                rows.Add(
                    Kit.Inset(
                            Kit.Stat("Attack", s.attackLabel, Icons.Sword),
                            Kit.Stat("Defense", s.defenseLabel, Icons.Shield)
                        )
                        .Wide(320)
                        .Owner
                );
            if (team)
            {
                // The arrays must exist before the row below is built, because its Select stores
                // each icon and star row by index. Indexes start at 0 but names at 1: index 0 is
                // "PlayerPet1".
                s.petIcons = new Image[DuelRules.TeamSize];
                s.petStars = new StarRow[DuelRules.TeamSize];
                rows.Add(
                    Kit.Row([
                            .. Enumerable
                                .Range(0, DuelRules.TeamSize)
                                .Select(i =>
                                    Kit.Column(
                                            (s.petIcons[i] = Kit.Icon(null, 64).Named($"{side}Pet{i + 1}")).Owner,
                                            (s.petStars[i] = Kit.Stars(6, 14)).Owner
                                        )
                                        .Spaced(2)
                                        .Owner
                                ),
                        ])
                        .Spaced(6)
                        .Owner
                );
            }
            return Kit.Panel([.. rows]).Spaced(8).Named(side).Wide(380).Owner;
        });

    /// <summary>
    /// Sets the identity only; numbers and companions keep what they showed.
    /// </summary>
    public void Fill(string name, string level, string rank, int gender)
    {
        (nameLabel.Text, levelLabel.Text, rankLabel.Text) = (name, level, rank);
        icon.Sprite = DuelLooks.Portrait(gender);
    }

    public void FillNumbers(string attack, string defense) => (attackLabel.Text, defenseLabel.Text) = (attack, defense);

    /// <param name="fromFirst">The grade lights the first stars and hides none, else the last, the rest dark.</param>
    public void FillPet(int place, Sprite? sprite, int grade, bool fromFirst)
    {
        // A place past the team is dropped without an error: with four places, place 4 returns
        // here. On a card without a team the length is 0, so even place 0 does.
        if (place >= petIcons.Length)
            return;
        petIcons[place].Sprite = sprite;
        // Stars lit by an earlier fill stay lit on this path. ShowLast sets the whole row: grade 2
        // lights the last two of six and darkens the other four.
        if (fromFirst)
            petStars[place].Light(grade);
        else
            petStars[place].ShowLast(grade);
    }
}
