/*
 * Checks the sound codec, the playing time of SoundPlayer and the output of Mixer with one
 * half-second sine tone. The timing test moves engine time and never fills a buffer, while the
 * mixer tests pull samples through Hear, which plays the part of the audio device. Expected values
 * follow from the tone's amplitude of 0.5 and its 400 cycles a second.
 */
namespace Kestrune.Engine.Tests.Audio;

public sealed class SoundTests : EngineTest
{
    const int Hertz = 400;

    static readonly float[] HalfSecond =
    [
        .. Enumerable
            .Range(0, SoundClip.SampleRate / 2)
            .Select(i => 0.5f * MathF.Sin(MathF.Tau * Hertz * i / SoundClip.SampleRate)),
    ];

    static readonly SoundClip Tone = new("tone", SoundCodec.Encode(HalfSecond));

    /// <summary>
    /// Decoded samples are whole numbers scaled by 32767, so the allowed error of 0.0005 is about
    /// 16 of their steps.
    /// </summary>
    [Fact]
    public void The_codec_keeps_a_tone() =>
        Assert.InRange(HalfSecond.Zip(Tone.Samples, (a, b) => Math.Abs(a - b / 32767f)).Max(), 0, 0.0005f);

    /// <summary>
    /// The expected length is delay + (0.5 - start) / pitch: a delay of 0.3 gives 0.8, a start at
    /// 0.2 gives 0.3, and pitch 2 gives 0.25.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, 0.5f)]
    [InlineData(0.3f, 0, 1, 0.8f)]
    [InlineData(0, 0.2f, 1, 0.3f)]
    [InlineData(0, 0, 2, 0.25f)]
    public void A_player_keeps_time_with_no_device_and_while_paused(
        float delay,
        float start,
        float pitch,
        float seconds
    )
    {
        Clock.TimeScale = 0;
        var player = new SceneObject().Add(
            new SoundPlayer
            {
                Clip = Tone,
                Time = start,
                Pitch = pitch,
            }
        );
        player.Play(delay);
        // Looks 0.04 seconds before the end and then 0.05 after it, which leaves room for whole
        // frames.
        Seconds(seconds - 0.04f);
        Assert.True(player.IsPlaying);
        Seconds(0.09f);
        Assert.False(player.IsPlaying);
    }

    /// <summary>
    /// The master volume of 0.5 halves the tone to 0.25, and a player that ignores it keeps 0.5.
    /// Eight players would add up to 2, so the output must be held at 1.
    /// </summary>
    [Theory]
    [InlineData(1, false, 1, 0.25f)]
    [InlineData(1.5f, true, 1, 0.5f)]
    [InlineData(1, true, 8, 1)]
    public void The_mixer_gives_the_pitch_and_volume_without_clipping(
        float pitch,
        bool isMusic,
        int players,
        float peak
    )
    {
        Mixer.MasterVolume = 0.5f;
        Hear(0);
        for (var i = 0; i < players; i++)
            new SceneObject()
                .Add(
                    new SoundPlayer
                    {
                        Clip = Tone,
                        Loops = true,
                        Pitch = pitch,
                        IgnoresMasterVolume = isMusic,
                    }
                )
                .Play();
        var heard = Hear(1);
        Assert.Equal(peak, heard.Max(), 0.005f);
        // Counts rises through zero, one per cycle, over one second: pitch 1.5 gives 600. Limiting
        // the peak must not change that count.
        Assert.Equal(Hertz * pitch, heard.Zip(heard.Skip(1)).Count(pair => pair is (< 0, >= 0)), 1f);
    }

    [Fact]
    public void A_destroyed_player_fades_out_without_a_click()
    {
        Hear(0);
        var player = new SceneObject().Add(
            new SoundPlayer
            {
                Clip = Tone,
                Loops = true,
                PlaysWhenEnabled = true,
            }
        );
        // A tenth of a second is 40 whole cycles, and the added quarter ends on a crest near 0.5,
        // where a sudden stop would make the largest jump.
        var before = Hear(0.1f + 0.25f / Hertz)[^1];
        player.Owner.DestroyNow();
        Assert.InRange(before, 0.45f, 0.51f);
        // The first sample after the destruction stays within 0.02 of the last one heard, and the
        // fade is over when these 0.02 seconds end.
        Assert.Equal(before, Hear(0.02f)[0], 0.02f);
        Assert.All(Hear(0.01f), sample => Assert.Equal(0, sample));
    }

    static float[] Hear(float seconds)
    {
        // The cast comes before the multiplication by the channels, so the buffer holds whole
        // frames.
        var stereo = new float[(int)(seconds * Mixer.SampleRate) * Mixer.Channels];
        Mixer.Fill(stereo);
        return [.. stereo.Where((_, i) => i % Mixer.Channels == 0)];
    }
}
