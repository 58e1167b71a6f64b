using System.Text.Json;

namespace Kestrune.Packer.Rigs;

/// <summary>Lists the heroes' skins, and for each which attachments belong to which part of the body.</summary>
sealed class CostumeListStep : IPackStep
{
    const string Table = "heroes/heroes.looks";

    static readonly (string Part, string[] KeyWords)[] Parts =
    [
        ("Shirts", ["Shirt"]),
        ("Gloves", ["Gloves"]),
        ("Pants", ["Short", "Skirt"]),
        ("Boots", ["Boots"]),
        ("Weapon", ["sword"]),
        ("Hair", ["hair"]),
        ("Etc", [""]),
    ];

    public IEnumerable<PackJob> Plan(ContentFolder content)
    {
        if (!content.Files("heroes", "heroes.looks").Any())
            yield break;
        Figure[] heroes =
        [
            .. FigureStep
                .OrdersOf(content, Table)
                .Where(order => order.Kind == RigData.Kind)
                .Select(order => order.Figure),
        ];
        yield return new PackJob(
            "costume lists",
            [.. heroes.SelectMany(hero => hero.Inputs)],
            output => Write(heroes, output)
        );
    }

    // A list holds the entries of both heroes: one that a skeleton lacks is passed over when a skin is composed.
    static void Write(Figure[] heroes, PackOutput output)
    {
        var entries = heroes
            .SelectMany(hero => FigureStep.Reporting(hero.BareRig).DefaultSkin.Attachments)
            .Select(attachment => new { slotIndex = attachment.Slot, keyName = attachment.Key })
            .Distinct()
            .ToLookup(entry => Parts.First(part => part.KeyWords.Any(entry.keyName.Contains)).Part);
        AddList("CostumeList", heroes[0].Skins.Select(name => new { name }));
        foreach (var skin in heroes[0].Skins)
        foreach (var (part, _) in Parts)
            AddList($"{skin}_{part}", entries[part]);

        void AddList(string name, object list) =>
            output.AddText(Bundle.Json, name, JsonSerializer.Serialize(new { list }));
    }
}
