/*
 * Gathers the written recipes and the generated ones into one book, then plans a job for each
 * effect and piece of music. Rendering and encoding wait until a job's output callback runs.
 */
namespace Kestrune.Packer.Sounds;

/// <summary>Synthesises the effects and the music of the recipe files.</summary>
sealed class SoundStep : IPackStep
{
    public IEnumerable<PackJob> Plan(ContentFolder content)
    {
        var book = new RecipeBook(
            content.Files("sounds", "*.sounds"),
            [.. MonsterCries.Recipes(content), .. CompanionRecipes.Recipes(content)]
        );
        return book.Sounds.Select(sound => new PackJob(
            $"{sound.Heading.Path} ({sound.Name})",
            [.. book.TextOf(sound)],
            output => Record(sound, book, output)
        ));
    }

    static void Record(Recipe sound, RecipeBook book, PackOutput output)
    {
        var isMusic = sound.Kind == RecipeKind.Music;
        var bytes = SoundCodec.Encode(isMusic ? new Score(sound).Render(book) : EffectRecipe.Render(sound, book));
        // The sound is encoded once and the same bytes go to each bundle in the comma-separated
        // list.
        foreach (var bundle in sound.Heading.Option("bundle")?.Split(',') ?? [isMusic ? Bundle.Music : Bundle.Sounds])
            output.Add(bundle, sound.Name, SoundClip.Kind, bytes);
    }
}
