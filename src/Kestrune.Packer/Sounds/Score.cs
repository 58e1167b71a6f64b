namespace Kestrune.Packer.Sounds;

/// <summary>
/// Plays a looping piece, whose lines read "ROLE INSTRUMENT options: bar | bar". A bar is shared evenly among its
/// steps: degrees of the scale (a comma lowers one by an octave), "-" to hold and "." to rest.
/// </summary>
sealed class Score
{
    const float Decibels = -23;
    const int ScaleLength = 7;
    const float Legato = 0.92f;
    const float OffBeatGain = 0.82f;

    // Chords above this degree are played an octave down, to keep the accompaniment in one register.
    const int HighestRoot = 4;

    static readonly int[] MajorScale = [0, 2, 4, 5, 7, 9, 11];

    readonly Recipe piece;
    readonly Mode mode;
    readonly int[] chords;
    readonly float keyNote,
        barSeconds;

    public Score(Recipe piece)
    {
        var heading = (this.piece = piece).Heading;
        heading.Allow("like bundle key mode tempo beats room level");
        mode = heading.Choice<Mode>(heading.Option("mode") ?? nameof(Mode.Major));
        keyNote = heading.Read(() => Glide.Hertz(heading.Option("key") ?? "C4"));
        barSeconds = heading.Number("beats", 4) * 60 / heading.Number("tempo", 100);
        chords = [.. RecipeLine.Split(heading.Notes).DefaultIfEmpty("1").Select(chord => Degree(heading, chord))];
    }

    /// <summary>Each is the degree of the major scale on which it starts.</summary>
    enum Mode
    {
        Major,
        Dorian,
        Phrygian,
        Lydian,
        Mixolydian,
        Minor,
    }

    enum Role
    {
        /// <summary>Degrees of the key, played once.</summary>
        Tune,

        /// <summary>Degrees above each bar's chord, repeated to the end.</summary>
        Backing,

        /// <summary>Pitches in hertz, repeated to the end.</summary>
        Drum,
    }

    public float[] Render(RecipeBook book)
    {
        var take = new Take(chords.Length * barSeconds);
        foreach (var line in book.LinesOf(piece))
            PlayPart(line, new Instrument(book.InstrumentOf(line)), take);
        return take.Master(piece.Heading.Number("room", 0.25f), Decibels + piece.Heading.Number("level", 0));
    }

    /// <summary>Counted from 0.</summary>
    static int Degree(RecipeLine line, string text) =>
        (int)line.ToNumber(text.TrimEnd(',')) - 1 - ScaleLength * text.Count(sign => sign == ',');

    void PlayPart(RecipeLine line, Instrument instrument, Take take)
    {
        line.Allow("from octave gain");
        var role = line.Choice<Role>(line.Word(0));
        var bars = line.Notes.Split('|').Select(RecipeLine.Split).ToArray();
        var first = (int)line.Number("from", 1) - 1;
        var end = role == Role.Tune ? first + bars.Length : chords.Length;
        if (end > chords.Length)
            throw line.Error("The tune is longer than the chords.");
        for (var bar = first; bar < end; bar++)
        {
            var steps = bars[(bar - first) % bars.Length];
            var stepSeconds = barSeconds / steps.Length;
            for (var step = 0; step < steps.Length; step++)
            {
                if (steps[step] is "-" or ".")
                    continue;
                var held = (steps.Skip(step + 1).TakeWhile(next => next == "-").Count() + Legato) * stepSeconds;
                var gain = line.Number("gain", 1) * (step % 2 == 0 ? 1 : OffBeatGain);
                foreach (var note in steps[step].Split('+'))
                    take.Add(
                        bar * barSeconds + step * stepSeconds,
                        instrument.Play(Hertz(line, role, bar, note), held),
                        gain
                    );
            }
        }
    }

    float Hertz(RecipeLine line, Role role, int bar, string note)
    {
        if (role == Role.Drum)
            return line.ToNumber(note);
        var root = chords[bar] < HighestRoot ? chords[bar] : chords[bar] - ScaleLength;
        var degree = Degree(line, note) + (role == Role.Backing ? root : 0);
        var semitones = AboveMajorKeyNote((int)mode + degree) - AboveMajorKeyNote((int)mode);
        return keyNote * Glide.Semitones(semitones + 12 * line.Number("octave", 0));
    }

    static int AboveMajorKeyNote(int degree)
    {
        var octave = (int)MathF.Floor((float)degree / ScaleLength);
        return 12 * octave + MajorScale[degree - octave * ScaleLength];
    }
}
