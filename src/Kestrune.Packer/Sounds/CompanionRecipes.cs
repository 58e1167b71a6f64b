namespace Kestrune.Packer.Sounds;

/// <summary>Writes each companion's five sounds and its duel model's four, from the motifs that its row names. A tamed monster keeps its wild cries.</summary>
static class CompanionRecipes
{
    public static IEnumerable<SourceFile> Recipes(ContentFolder content) =>
        from motifs in content.Files("sounds", "companions.sounds")
        select new SourceFile("tables/companions.csv", string.Join('\n', GameTables.Companions.SelectMany(Lines)));

    static IEnumerable<string> Lines(CompanionRow kind)
    {
        // No two of one role sound quite alike.
        var percent = 125 - kind.Grade * 7 + (int)kind.Role * 2;
        var attack = kind.Shot == "" ? "slash" : $"{kind.Shot}Shot";
        var duel = kind.DuelName;
        return
        [
            Line($"{kind.BaseName}Attack1", attack, percent, level: -9),
            Line($"{kind.BaseName}Attack2", attack, percent - 14, level: -9),
            Line($"{kind.BaseName}Skill", $"skill{kind.Style}", percent, level: -4),
            Line($"{kind.BaseName}Damage", $"{kind.Voice}Hit", percent, level: -9),
            Line($"{kind.BaseName}Die", $"{kind.Voice}Death", percent, level: -4),
            // The duel's model names its own: its blows, its fall, and "hit" before its name.
            Line($"{duel}Attack1", attack, percent, level: -9),
            Line($"{duel}Attack2", attack, percent - 14, level: -9),
            Line($"{duel}Dying", $"{kind.Voice}Death", percent, level: -4),
            Line($"hit{duel}", $"{kind.Voice}Hit", percent, level: -9),
        ];

        string Line(string name, string motif, int pitch, int level) =>
            FormattableString.Invariant(
                $"effect {name} like={motif} pitch={pitch / 100f} level={level} bundle={Bundle.PetSounds}"
            );
    }
}
