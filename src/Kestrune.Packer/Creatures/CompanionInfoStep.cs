/*
 * Plans one job that writes CompanionInfo.xml, with an element for each companion that is not a
 * summon. The role decides the type and the preferred position, while effects and shot decide the
 * skill's text. Without tables/companions.csv the plan is empty.
 */
using System.Xml.Linq;

namespace Kestrune.Packer.Creatures;

/// <summary>Writes the table of companions' descriptions that the skill preview explains a kind with, a record a row.</summary>
sealed class CompanionInfoStep : IPackStep
{
    const string Table = "tables/companions.csv";
    const string FileName = "CompanionInfo.xml";

    public IEnumerable<PackJob> Plan(ContentFolder content) =>
        content.Files("tables", "companions.csv").Any()
            ?
            [
                new PackJob(
                    FileName,
                    [content.File(Table).Text],
                    output => output.AddText(Bundle.Json, FileName, Xml())
                ),
            ]
            : [];

    /// <summary>
    /// XElement escapes markup characters in names and descriptions, and its ToString writes no XML
    /// declaration.
    /// </summary>
    static string Xml() =>
        new XElement(
            "CompanionInfo",
            GameTables
                .Companions.Where(kind => kind.Source != CompanionSource.Summon)
                .Select(kind => new XElement(
                    "Companion",
                    new XElement("Name", kind.Name),
                    new XElement("Type", TypeOf(kind.Role)),
                    new XElement("Characteristic", kind.Description),
                    new XElement("SkillCharacter", SkillOf(kind)),
                    new XElement("PreferredPosition", PlaceOf(kind.Role))
                ))
        ).ToString();

    /// <summary>
    /// Lists just the roles whose text differs from the enum's own name; another, such as Fighter,
    /// shows under that name.
    /// </summary>
    static string TypeOf(CompanionRole role) =>
        role switch
        {
            CompanionRole.Tanker => "Tank",
            CompanionRole.SupportBuff => "Support (blessings)",
            CompanionRole.SupportDeBuff => "Support (curses)",
            _ => $"{role}",
        };

    /// <summary>
    /// Effects are asked about first, so a companion with both effects and a shot is described by
    /// its effects.
    /// </summary>
    static string SkillOf(CompanionRow kind) =>
        kind.Effects.Length > 0 ? "Strikes and leaves an effect behind"
        : kind.Shot != "" ? "Strikes from afar"
        : "Strikes up close";

    static string PlaceOf(CompanionRole role) =>
        role switch
        {
            CompanionRole.Tanker or CompanionRole.Fighter => "Front row",
            CompanionRole.Assassin => "Front or back row",
            _ => "Back row",
        };
}
