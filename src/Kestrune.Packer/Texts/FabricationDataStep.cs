using System.Text.Json;
using static Kestrune.Protocol.Tables.GameTables;

namespace Kestrune.Packer.Texts;

/// <summary>Writes the fabrication table as the accessory workshop reads it: a group a rank, each material's id and count.</summary>
sealed class FabricationDataStep : IPackStep
{
    const string Name = "AccessoryFabricationData";

    public IEnumerable<PackJob> Plan(ContentFolder content) => [StaticDataStep.Job(Name, Text())];

    static string Text() =>
        JsonSerializer.Serialize(
            Fabrication
                .GroupBy(row => row.Rank)
                .ToDictionary(
                    rank => $"Rank{rank.Key}",
                    rank =>
                        rank.ToDictionary(
                            row => row.Material,
                            row => new Dictionary<string, int> { ["ID"] = Item(row.Material).Id, ["Count"] = row.Count }
                        )
                )
        );
}
