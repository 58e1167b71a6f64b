namespace Kestrune.Packer.Sounds;

/// <summary>Writes each companion's five sounds, from the motifs that its row names. A tamed monster keeps its wild cries.</summary>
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
        return
        [
            Line("Attack1", attack, percent, level: -9),
            Line("Attack2", attack, percent - 14, level: -9),
            Line("Skill", $"skill{kind.Style}", percent, level: -4),
            Line("Damage", $"{kind.Voice}Hit", percent, level: -9),
            Line("Die", $"{kind.Voice}Death", percent, level: -4),
        ];

        string Line(string sound, string motif, int pitch, int level) =>
            FormattableString.Invariant(
                $"effect {kind.BaseName}{sound} like={motif} pitch={pitch / 100f} level={level} bundle={Bundle.PetSounds}"
            );
    }
}
