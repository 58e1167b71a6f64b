namespace Kestrune.Packer.Sounds;

enum RecipeKind
{
    Instrument,

    /// <summary>Lines that effects or pieces of music take over with like=NAME.</summary>
    Motif,
    Effect,
    Music,
}

/// <summary>A heading and the indented lines under it.</summary>
sealed record Recipe(RecipeKind Kind, string Name, RecipeLine Heading, List<RecipeLine> Lines);

/// <summary>All recipe files together: any of them may use the instruments and motifs of another.</summary>
sealed class RecipeBook
{
    readonly Dictionary<(RecipeKind, string), Recipe> recipes = [];

    /// <param name="defaults">Their recipes count only where the files have none of the same name.</param>
    public RecipeBook(IEnumerable<SourceFile> files, IEnumerable<SourceFile> defaults)
    {
        foreach (var file in files)
            Read(file, givesWay: false);
        foreach (var file in defaults)
            Read(file, givesWay: true);
    }

    public IEnumerable<Recipe> Sounds => recipes.Values.Where(recipe => recipe.Kind >= RecipeKind.Effect);

    /// <summary>Its own lines, after those of the motifs that it is like.</summary>
    public IEnumerable<RecipeLine> LinesOf(Recipe recipe) =>
        (recipe.Heading.Option("like")?.Split(',') ?? [])
            .SelectMany(name => Get(RecipeKind.Motif, name, recipe.Heading).Lines)
            .Concat(recipe.Lines);

    /// <summary>The instrument that a line of a sound names as its second word.</summary>
    public Recipe InstrumentOf(RecipeLine line) => Get(RecipeKind.Instrument, line.Word(1), line);

    /// <summary>Every line that the sound depends on.</summary>
    public IEnumerable<string> TextOf(Recipe sound) =>
        LinesOf(sound)
            .SelectMany(line => InstrumentOf(line).Lines.Prepend(line))
            .Prepend(sound.Heading)
            .Select(line => line.Text);

    Recipe Get(RecipeKind kind, string name, RecipeLine user) =>
        recipes.GetValueOrDefault((kind, name))
        ?? throw user.Error($"There is no {kind.ToString().ToLowerInvariant()} \"{name}\".");

    void Read(SourceFile file, bool givesWay)
    {
        Recipe? current = null;
        foreach (var (number, text) in file.Lines().Where(line => !line.Text.TrimStart().StartsWith("//")))
        {
            var line = new RecipeLine(file, number, text);
            if (text.StartsWith(' '))
            {
                (current ?? throw line.Error("This line belongs to no recipe.")).Lines.Add(line);
                continue;
            }
            current = new Recipe(line.Choice<RecipeKind>(line.Word(0)), string.Join(' ', line.Words.Skip(1)), line, []);
            if (!recipes.TryAdd((current.Kind, current.Name), current) && !givesWay)
                throw line.Error($"\"{current.Name}\" has a recipe already.");
        }
    }
}
