using System.Globalization;

namespace Kestrune.Packer.Creatures;

/// <summary>Bakes a rig and an icon for every monster and companion, from its line in the list of looks.</summary>
sealed class CreatureStep : IPackStep
{
    const string LookList = "creatures/kinds.txt";
    const string MoveScript = "creatures/boss-moves.rig";
    const float CompanionHeight = 2.7f;
    const float MonsterDensity = 1.25f;

    // Companions are also shown large, in screens.
    const float CompanionDensity = 2;

    // A giant's outline grows less than the giant does.
    const float OutlineEvenness = 0.7f;

    public IEnumerable<PackJob> Plan(ContentFolder content) =>
        content.Files("creatures", "kinds.txt").Any() ? FigureStep.Reporting(() => Jobs(content).ToList()) : [];

    static IEnumerable<PackJob> Jobs(ContentFolder content)
    {
        var texts = new Dictionary<string, string>();
        var lines = SourceLine.Split(LookList, Read(LookList)).ToDictionary(line => line.Verb);
        foreach (var creature in Creatures())
        {
            var line =
                lines.GetValueOrDefault(creature.Name.Replace(" ", ""))
                ?? throw new InvalidDataException($"{LookList}: \"{creature.Name}\" has no look");
            var figure = line.Guard(() => FigureOf(creature, line, Read));
            yield return new FigureOrder(RigData.Kind, creature.RigBundle, [creature.Name], figure).Job;
            string[] icons = [.. creature.Names, .. figure.Look["olderIcon"] is { } older ? (string[])[older] : []];
            yield return new FigureOrder("icon", creature.IconBundle, icons, figure).Job;
            // The daily dungeon's screen shows the day's monster from the dungeon's own bundle.
            if (creature.IsDailyMonster)
                yield return new FigureOrder("icon", Bundle.DailyDungeon, [creature.Name], figure).Job;
            if (creature.DimBundle is { } dims)
                yield return new FigureOrder(FigureOrder.Dim, dims, [creature.Name + "Dim"], figure).Job;
        }

        string Read(string path) => texts.GetValueOrDefault(path) ?? (texts[path] = content.File(path).Text);
    }

    static IEnumerable<Creature> Creatures()
    {
        foreach (var kind in MonsterKind.All.Concat(MonsterKind.Summoned))
            yield return new Creature(
                kind.Name,
                kind.Height,
                kind.Shot != "",
                MonsterDensity,
                kind.HasMoves ? Bundle.MonsterBossRigs : Bundle.Monster1Rigs,
                kind.HasMoves ? Bundle.StageBoss : Bundle.MonsterIcon,
                kind.HasMoves ? new BossScripts(kind) : null
            )
            {
                IsDailyMonster = GameTables.DailyDungeons.Any(row => row.Monster == kind.Name),
                // The results show a kind by the name that its stage's table gives it.
                Listed = kind.Template,
            };
        // A rig may be asked for by name alone, so a tamed monster keeps the wild one's height.
        foreach (var companion in GameTables.Companions)
            yield return CompanionOf(companion);
    }

    static Creature CompanionOf(CompanionRow companion) =>
        new(
            companion.Name,
            MonsterKind.All.FirstOrDefault(kind => kind.Name == companion.Name)?.Height ?? CompanionHeight,
            Shoots: companion.Shot != "",
            CompanionDensity,
            Bundle.CompanionRigs,
            Bundle.PetIcon,
            DimBundle: Bundle.CompanionDim
        );

    /// <summary>A companion's figure as its rig and icon are baked, for a picture that features it.</summary>
    public static Figure CompanionFigure(string name, Func<string, string> read)
    {
        var companion =
            GameTables.Companions.FirstOrDefault(row => row.Name == name)
            ?? throw new InvalidDataException($"There is no companion \"{name}\".");
        var line =
            SourceLine.Split(LookList, read(LookList)).FirstOrDefault(line => line.Verb == name.Replace(" ", ""))
            ?? throw new InvalidDataException($"{LookList}: \"{name}\" has no look");
        return line.Guard(() => FigureOf(CompanionOf(companion), line, read));
    }

    static Figure FigureOf(Creature creature, SourceLine line, Func<string, string> read)
    {
        var family = $"creatures/bodies/{line[1]}.rig";
        var look = Look.Plain.With(creature.Shoots ? "+shoots" : "-shoots").With(line.Words[2..]);
        var scale = creature.Height * RigData.PixelsPerUnit / new Figure(family, look, read).Look.Number("tall", 0);
        var sized = look.With(
            Word("scale", scale),
            Word("pen", MathF.Pow(scale, -OutlineEvenness)),
            Word("density", creature.Density)
        );
        return creature.Moves is { } moves
            ? Scripted(moves.Body(line[1]), sized, read)
            : new Figure(family, sized, read);
    }

    /// <summary>The script stands in for a file beside the list of looks.</summary>
    static Figure Scripted(string script, Look look, Func<string, string> read) =>
        new(MoveScript, look, path => path == MoveScript ? script : read(path));

    static string Word(string name, float value) =>
        string.Create(CultureInfo.InvariantCulture, $"{name}={value:0.###}");

    sealed record Creature(
        string Name,
        float Height,
        bool Shoots,
        float Density,
        string RigBundle,
        string IconBundle,
        BossScripts? Moves = null,
        string? DimBundle = null
    )
    {
        public bool IsDailyMonster { get; init; }

        /// <summary>The name its icon is also asked for by, if it has another.</summary>
        public string Listed { get; init; } = Name;

        public IEnumerable<string> Names => Listed == Name ? [Name] : [Name, Listed];
    }
}
