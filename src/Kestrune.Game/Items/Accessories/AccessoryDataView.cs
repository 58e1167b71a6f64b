using ItemOptions = Kestrune.Game.Items.Records.AccessoryItem.ItemOptions;

namespace Kestrune.Game.Items.Accessories;

/// <summary>Every sub-option a character's or a companion's accessory may carry, with its range at the unique or legendary grade.</summary>
public sealed class AccessoryDataView : Component
{
    const int UniqueRank = 2;
    const int LegendaryRank = 3;

    static ItemOptions[] CharacterOption => AccessoryOption.CharacterOptions;
    static ItemOptions[] CompanionOption => AccessoryOption.CompanionOptions;

    public bool isCompanion;

    /// <summary>2 for the unique grade, any other value for the legendary grade.</summary>
    public int accessoryRank = UniqueRank;

    [Bound]
    public Label[] rows;

    [Bound]
    public TabBar kinds,
        grades;

    public static AccessoryDataView Build(Action onClose) =>
        Kit.Part<AccessoryDataView>(s =>
            Kit.Window(
                    "Option Range",
                    // One row of both choices, so that the panel clears the top bar where it stands.
                    Kit.Row(
                            s.kinds = Kit.Tabs(("Character", s.OnCharacterClick), ("Companion", s.OnCompanionClick)),
                            s.grades = Kit.Tabs(("Unique", s.OnUniqueClick), ("Legendary", s.OnLegendaryClick))
                        )
                        .Spaced(16),
                    Kit.Inset([
                        .. s.rows = Kit.Many(CharacterOption.Length, _ => Kit.Label(Style.Body).Aligned(Anchor.Left)),
                    ])
                )
                .Closable(onClose)
                .Wide(620)
        );

    /// <summary>Where the panel stands in its screen as it starts: over the middle of the page.</summary>
    static readonly Vector3 Place = new(312, 34, 0);

    protected override void OnCreated() => Rebuild();

    protected override void OnFirstFrame() => Owner.LocalPosition = Place;

    void OnCharacterClick() => OnAccessoryButtonClickButton(false);

    void OnCompanionClick() => OnAccessoryButtonClickButton(true);

    void OnUniqueClick() => OnAccessoryRankButtonClick(UniqueRank);

    void OnLegendaryClick() => OnAccessoryRankButtonClick(LegendaryRank);

    public void OnAccessoryButtonClickButton(bool companion)
    {
        isCompanion = companion;
        Rebuild();
    }

    public void OnAccessoryRankButtonClick(int rank)
    {
        accessoryRank = rank;
        Rebuild();
    }

    void Rebuild()
    {
        var options = isCompanion ? CompanionOption : CharacterOption;
        var grade = accessoryRank == UniqueRank ? AccessoryRules.Unique : AccessoryRules.Legendary;
        for (var i = 0; i < rows.Length; i++)
        {
            rows[i].Owner.SetActive(i < options.Length);
            if (i < options.Length)
                rows[i].Text = $"{OptionName(options[i])} {Range(i + 1, grade)}";
        }
    }

    string Range(int option, int grade)
    {
        var (low, high) = AccessoryRules.SubOptionRange(isCompanion, option, grade);
        return low == high ? $"({low})" : $"({low}~{high})";
    }

    static string OptionName(ItemOptions option) => Localization.Get(AccessoryItem.Char_Main_OptionString[(int)option]);
}
