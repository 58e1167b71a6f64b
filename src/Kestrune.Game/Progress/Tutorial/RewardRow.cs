/*
 * Chooses which pair of reward cards fits the tutorial flags as they stand. Current tries the rows
 * from first to last and returns the first whose Holds is true. Conditions, pictures and captions
 * all sit in delegates, so the flags, the art and the item's level are read when a row is tested
 * or a card is asked for, not when the table is built.
 */
using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Progress.Tutorial;

/// <summary>What a part of the tutorial pays, as its two cards show it; the first row whose lessons hold wins.</summary>
/// <param name="Name">As the log names the row.</param>
public sealed record RewardRow(
    string Name,
    Func<bool> Holds,
    Func<(Sprite? Picture, string Caption)> First,
    Func<(Sprite? Picture, string Caption)> Second
)
{
    public bool ClaimsAtOnce { get; init; }
    public bool Last { get; init; }

    static (Sprite?, string) Card(string bundle, string picture, string caption) =>
        (Art.Sprite(bundle, picture), caption);

    /// <summary>
    /// Order settles overlaps: with the companion equip and evolve flags set but the strengthen and
    /// account flags clear, the third and fourth rows both hold, and the third is returned.
    /// </summary>
    public static readonly RewardRow[] Rows =
    [
        new(
            "첫번째 보상",
            () => IsForestTutorialDones && !IsInventoryTutorialDone,
            () => Card(Bundle.Currency, "gold3", "50000"),
            () => Card(Bundle.Item, "Large HP Potion", "25")
        )
        {
            ClaimsAtOnce = true,
        },
        new(
            "두번째 보상",
            () => IsInventoryTutorialDone && !IsCompanionEquipTutorialDone,
            () => Card(Bundle.PetIcon, "Baby Troll", $"+{TutorialGrants.FirstCompanionStrengthen}"),
            () => Card(Bundle.PetIcon, "Baby Troll", "")
        ),
        new(
            "세번째 보상",
            () => IsCompanionEquipTutorialDone && !IsCompanionStrengthenTutorialDone,
            () => Card(Bundle.PetIcon, "Baby Troll", "Max"),
            () => Card(Bundle.Icon, "EXP Icon", "300")
        ),
        new(
            "튜토리얼완료",
            () => isCompanionEvolveTutorialDone && !IsAccountTutorialDone,
            () =>
                Card(Bundle.Weapon, TutorialGrants.LastSword, $"Lv.{GameTables.Item(TutorialGrants.LastSword).Level}"),
            () => Card(Bundle.Icon, "EXP Icon", $"{TutorialGrants.LastExperience}")
        )
        {
            Last = true,
        },
    ];

    /// <summary>
    /// Null when no row holds, as when the strengthen lesson is done but the evolve lesson is not.
    /// </summary>
    public static RewardRow? Current() => Array.Find(Rows, row => row.Holds());
}
