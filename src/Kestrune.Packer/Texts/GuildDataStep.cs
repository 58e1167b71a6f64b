using System.Text.Json;
using Kestrune.Protocol.Tables;

namespace Kestrune.Packer.Texts;

/// <summary>
/// Writes the guilds' limits and their buff levels as the client reads them, by position: the most alliances, the
/// most members, then each buff's level, value, explanation and icon.
/// </summary>
sealed class GuildDataStep : IPackStep
{
    const string Name = "GuildData";

    public IEnumerable<PackJob> Plan(ContentFolder content) => [StaticDataStep.Job(Name, Text())];

    static string Text() =>
        JsonSerializer.Serialize(
            new
            {
                MaxAlliances = GuildLevel.MostAlliances,
                MaxMembers = GuildLevel.MostMembers,
                BuffLevels = GuildLevel
                    .Buffs.Select((level, index) => (level, index))
                    .ToDictionary(
                        pair => $"{pair.index + 1}",
                        pair => new
                        {
                            Level = pair.index + 1,
                            pair.level.Value,
                            pair.level.Explanation,
                            pair.level.Icon,
                        }
                    ),
            }
        );
}
