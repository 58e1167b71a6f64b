/*
 * Turns a recipe's lines into layers once, then renders a note by letting each layer add its
 * samples to one shared buffer.
 */
namespace Kestrune.Packer.Sounds;

sealed class Instrument(Recipe recipe)
{
    readonly Layer[] layers = [.. recipe.Lines.Select(line => new Layer(line))];
    /// <summary>
    /// Hands out the same array whenever a note is repeated, so callers must only read it.
    /// </summary>
    readonly Dictionary<(float, float), float[]> played = [];

    public float[] Play(Glide pitch, float held)
    {
        var note = new float[(int)((held + layers.Max(layer => layer.Release)) * SoundClip.SampleRate)];
        foreach (var layer in layers)
            layer.AddTo(note, pitch, held);
        return note;
    }

    /// <summary>Music repeats its notes, so each is worked out once.</summary>
    public float[] Play(float hertz, float held) =>
        played.GetValueOrDefault((hertz, held)) ?? (played[(hertz, held)] = Play(new Glide(hertz), held));
}
