/*
 * Translates the server's option numbers into ItemOptions and keeps the resulting kind with its
 * amount. The constructor chooses a numbering by the main flag and the accessory type, and each
 * numbering is a table that Pick reads with a bounds check. AccessoryItem sums these options and
 * uses IsSubOption to decide which names to show. It is a mutable struct, so SetTextFormat must be
 * called on the stored option itself, since a copy would take the change with it.
 */
using static Kestrune.Game.Items.Records.AccessoryItem;
using static Kestrune.Game.Items.Records.AccessoryItem.ItemOptions;

namespace Kestrune.Game.Items.Records;

/// <summary>One option of an accessory. The server numbers main, character and companion options each in its own way.</summary>
public struct AccessoryOption
{
    /// <summary>
    /// Numbered from 0, unlike the sub-options: main id 0 is ATK, while sub-option id 1 is HitRate.
    /// </summary>
    static readonly ItemOptions[] MainOptions = [ATK, DEF, HP, MP];

    /// <summary>The character's sub-options and the companions', in the order the server numbers them from 1.</summary>
    public static readonly ItemOptions[] CharacterOptions =
    [
        HitRate,
        Critical,
        CriticalATK,
        SkillATK,
        Stun,
        Freezing,
        Poison,
        GoldBonus,
        ExperienceBonus,
        Dodge,
        DamageReflex,
    ];
    public static readonly ItemOptions[] CompanionOptions =
    [
        HitRate,
        Critical,
        CriticalATK,
        SkillATK,
        DEF,
        Dodge,
        DamageReflex,
    ];

    public ItemOptions OptionKinds;
    public float Value;
    string? textFormat;

    public AccessoryOption(int option_id, float option_amount, int type, bool MainOption)
    {
        Value = option_amount;
        // The main flag is tested first, so type does not matter for a main option. Otherwise the
        // same id can differ by type: 5 is Stun for type 1 but DEF for type 3.
        OptionKinds = type switch
        {
            _ when MainOption => SetMainOption(option_id),
            1 or 2 => CharSubOption(option_id),
            3 or 4 => CompanionSubOption(option_id),
            _ => ATK,
        };
    }

    public readonly string TextFormat => textFormat ?? "";

    /// <summary>
    /// Every 0 in the translated text becomes a placeholder, so "0 increases by 1%." turns into
    /// "{0} increases by 1%.".
    /// </summary>
    public void SetTextFormat(string text) => textFormat = Localization.Get(text).Replace("0", "{0}");

    /// <summary>
    /// Only returns the kind; it changes no option.
    /// </summary>
    public static ItemOptions SetMainOption(int id) => Pick(MainOptions, id, "SetMainOption NoOption", Log.Error);

    public static ItemOptions CharSubOption(int id) =>
        Pick(CharacterOptions, id - 1, "CharSubOption NoOption", Log.Info);

    public static ItemOptions CompanionSubOption(int id) =>
        Pick(CompanionOptions, id - 1, "CompanionSubOption NoOption", Log.Info);

    public static bool IsSubOption(ItemOptions option, bool forCompanion) =>
        Array.IndexOf(forCompanion ? CompanionOptions : CharacterOptions, option) >= 0;

    /// <summary>
    /// An id outside the table is logged and yields None, so an unknown number does not throw.
    /// </summary>
    static ItemOptions Pick(ItemOptions[] options, int index, string complaint, Action<string> log)
    {
        if (index >= 0 && index < options.Length)
            return options[index];
        log(complaint);
        return None;
    }
}
