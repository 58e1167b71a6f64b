/*
 * Lays out a sheet of stat lines and turns raw figures into the text they show. Build creates each
 * value label and stores it in its field, but reads no stats: an owner such as PlayerDetailsScreen
 * writes the labels afterwards, in InitializeValues. Percent, Added and Regeneration are static,
 * so that the owner can format its figures the same way before assigning them. Extra lines passed
 * to Build follow the fixed ones in their column, and null adds none.
 */
namespace Kestrune.Game.Social.Profiles;

/// <summary>The lines of a character's stats, for half a page. The "added" figures are the share that gear and skills give.</summary>
public sealed class StatSheet : Component
{
    /// <summary>
    /// HP, MP and attack pair a total with an added figure in the upper box, while defense has a
    /// total alone. The two regeneration labels are placed lower down, in the first column.
    /// </summary>
    [Bound]
    public Label hpValue,
        hpAddedValue,
        hpRegenValue,
        mpValue,
        mpAddedValue,
        mpRegenValue,
        atkValue,
        atkAddedValue,
        defValue;

    /// <summary>
    /// These fill the first column, except bonusExpValue, which closes the second column's fixed
    /// lines.
    /// </summary>
    [Bound]
    public Label strValue,
        inValue,
        vitValue,
        dodgeRate,
        rturnDmgValue,
        bonusGoldDropValue,
        bonusExpValue;

    /// <summary>
    /// PlayerDetailsScreen passes these through Percent, which multiplies by 100, so they start
    /// from fractions: 0.125 reads "12.5%".
    /// </summary>
    [Bound]
    public Label critRateValue,
        CritDmgValue,
        skillBonusDmgValue,
        hitRateValue,
        poisonValue,
        freezeValue,
        stunValue;

    /// <param name="firstMore">Lines to add under the first column.</param>
    /// <param name="secondMore">Lines to add under the second.</param>
    public static StatSheet Build(SceneObject[]? firstMore = null, SceneObject[]? secondMore = null) =>
        Kit.Part<StatSheet>(s =>
            Kit.Column(
                    Kit.Heading("Status"),
                    Kit.Inset(
                        Total("HP", Icons.Heart, out s.hpValue, out s.hpAddedValue),
                        Total("MP", Icons.Mana, out s.mpValue, out s.mpAddedValue),
                        Total("Attack", Icons.Sword, out s.atkValue, out s.atkAddedValue),
                        Kit.Stat("Defense", s.defValue = Kit.Amount(), Icons.Shield)
                    ),
                    Kit.Row(
                            Section([
                                Line("Strength", out s.strValue),
                                Line("Intelligence", out s.inValue),
                                Line("Vitality", out s.vitValue),
                                Line("HP Regen", out s.hpRegenValue),
                                Line("MP Regen", out s.mpRegenValue),
                                Line("Dodge Rate", out s.dodgeRate),
                                Line("Reflection", out s.rturnDmgValue),
                                Line("Gold Bonus", out s.bonusGoldDropValue),
                                .. firstMore ?? [],
                            ]),
                            Section([
                                Line("Critical Rate", out s.critRateValue),
                                Line("Critical Damage", out s.CritDmgValue),
                                Line("Skill Damage", out s.skillBonusDmgValue),
                                Line("Hit Rate", out s.hitRateValue),
                                Line("Poison Chance", out s.poisonValue),
                                Line("Freeze Chance", out s.freezeValue),
                                Line("Stun Chance", out s.stunValue),
                                Line("EXP Bonus", out s.bonusExpValue),
                                .. secondMore ?? [],
                            ])
                        )
                        .Spaced(10)
                )
                .Spaced(14)
        );

    /// <summary>
    /// Both labels are assigned while the row is being built, so the caller's fields hold the very
    /// labels on the sheet. The added figure sits to the right of the total in its own style.
    /// </summary>
    static ListLayout Total(string caption, Sprite icon, out Label value, out Label added) =>
        Kit.Stat(caption, Kit.Row(value = Kit.Amount(), added = Kit.Label(Style.Good)).Spaced(8), icon);

    /// <summary>
    /// Public, so that callers can make matching lines for firstMore and secondMore and keep the
    /// label to write to.
    /// </summary>
    public static ListLayout Line(string caption, out Label value) => Kit.Stat(caption, value = Kit.Amount());

    /// <summary>A share as a percentage, with at most two decimals.</summary>
    public static string Percent(float share) => $"{share * 100:0.##}%";

    /// <summary>What gear and skills add, in brackets.</summary>
    public static string Added(float amount) => $"({StatFormulas.Round(amount)})";

    /// <summary>What is regained every three seconds.</summary>
    public static string Regeneration(float amount) => $"{StatFormulas.Round(amount)}/{Localization.Get("3s")}";

    /// <summary>
    /// Both columns grow, so they share the width of the row between them.
    /// </summary>
    static Image Section(SceneObject[] lines) => Kit.Inset(lines).Spaced(6).Growing();
}
