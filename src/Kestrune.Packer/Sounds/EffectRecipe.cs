/*
 * Renders a recipe to samples by playing each line's notes in turn on its instrument into one
 * shared Take, which is mastered once at the end.
 */
namespace Kestrune.Packer.Sounds;

/// <summary>Plays an effect, whose lines read "SECONDS INSTRUMENT options: notes".</summary>
static class EffectRecipe
{
    /// <summary>
    /// The heading's level is added to this, so level=-9 asks for -26.
    /// </summary>
    const float Decibels = -17;

    public static float[] Render(Recipe effect, RecipeBook book)
    {
        var heading = effect.Heading;
        heading.Allow("like bundle pitch speed room level loop");
        var (pitch, speed) = (heading.Number("pitch", 1), heading.Number("speed", 1));
        var take = new Take(heading.Number("loop", 0));
        foreach (var line in book.LinesOf(effect))
        {
            line.Allow("hold step times gain");
            var instrument = new Instrument(book.InstrumentOf(line));
            var (time, hold) = (line.ToNumber(line.Word(0)), line.Number("hold", 0.15f));
            var notes = Enumerable
                .Repeat(RecipeLine.Split(line.Notes), (int)line.Number("times", 1))
                .SelectMany(all => all);
            foreach (var chord in notes.DefaultIfEmpty(""))
            {
                foreach (var note in chord.Split('+'))
                {
                    var glide = line.Read(() => Glide.Parse(note)).Times(pitch);
                    // Speed divides both start and length but leaves the pitch alone: at speed 2 a
                    // note at 0.3 held for 0.2 starts at 0.15 and holds for 0.1.
                    take.Add(time / speed, instrument.Play(glide, hold / speed), line.Number("gain", 1));
                }
                // Without a step the next chord starts as this one's hold ends; a shorter step
                // makes them overlap.
                time += line.Number("step", hold);
            }
        }
        return take.Master(heading.Number("room", 0.06f), Decibels + heading.Number("level", 0));
    }
}
