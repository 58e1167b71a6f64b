namespace Kestrune.Server.Scripts.Arena;

/// <summary>Characters in the order of a kind's score: the better score first, then more wins, then the name.</summary>
static class ArenaOrder
{
    public sealed record Entry(Character Character, ArenaRecord Record);

    public static List<Entry> Of(IEnumerable<Character> characters, int kind) =>
        [
            .. characters
                .Select(character => new Entry(character, character.State<ArenaRecord>()))
                .OrderByDescending(entry => entry.Record.Scores[kind])
                .ThenByDescending(entry => entry.Record.Wins[kind])
                .ThenBy(entry => entry.Character.Name, StringComparer.Ordinal),
        ];
}
