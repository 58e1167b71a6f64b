/*
 * Exercises music, named effects, free-standing clips and the pool of sound slots while Seconds
 * moves time on, so that clips end and slots come free. Tests of the pool first call
 * MemoryPool_Sound.Create with the number of slots they need, since that number decides which
 * sounds fit. Results are read from Playing or from a SoundPlayer's volume, time and state.
 */
namespace Kestrune.Game.Tests.Core.Sound;

public sealed class SoundManagerTests : PackedTest
{
    static SoundManager Sounds => SoundManager.Instance;

    /// <summary>
    /// Sorted by clip name, so that comparisons do not hang on the order in which players are
    /// found.
    /// </summary>
    static string[] Playing =>
        [.. World.FindAll<SoundPlayer>().Where(player => player.IsPlaying).Select(player => player.Clip!.Name).Order()];

    [Fact]
    public void Volumes_are_clamped_stored_and_applied()
    {
        Assert.Equal((1, 1), (Sounds.BGMVolume, Sounds.SFXVolume));
        Sounds.PlayBGM(AudioNames.BGM_LOBBY);
        (Sounds.BGMVolume, Sounds.SFXVolume) = (0.4f, -0.5f);
        // The effects volume is the mixer's master volume, and -0.5 has been clamped to 0; the
        // music volume sits on the music's own player.
        Assert.Equal((0.4f, 0), (Sounds.GetBgmObject()!.Require<SoundPlayer>().Volume, Mixer.MasterVolume));

        // With the mixer raised to 1 by hand, the 0 that the new manager reports can only come
        // from the stored settings.
        Mixer.MasterVolume = 1;
        var restarted = new SoundManager();
        Assert.Equal((0.4f, 0), (restarted.BGMVolume, restarted.SFXVolume));
        (restarted.BGMVolume, restarted.SFXVolume) = (1.7f, 1);
        Assert.Equal(1, SettingsStore.GetFloat("GameInformation.BackgroundMusic"));
    }

    [Fact]
    public void Music_loops_until_other_music_is_asked_for()
    {
        Sounds.PlayBGM(AudioNames.BGM_LOBBY);
        Sounds.PlayBGM(AudioNames.BGM_DROP_RESULT);
        Seconds(40);
        Assert.Equal([AudioNames.BGM_DROP_RESULT], Playing);
        // Asking for an unknown piece still ends the one that was playing.
        Sounds.PlayBGM("no such piece");
        Assert.Empty(Playing);
    }

    // The music's object that already holds the piece it is asked to play leaves it as it is, playing or not.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Music_asked_for_again_on_its_own_object_goes_on_unchanged(bool playing)
    {
        Sounds.PlayBGM(AudioNames.BGM_LOBBY);
        var music = Sounds.GetBgmObject()!.Require<SoundInstanceManager>();
        var clip = music.Player.Clip;
        Seconds(1);
        var heard = music.Player.Time;
        if (!playing)
            music.Player.Stop();

        music.Play(clip, loop: true);

        // A playing piece keeps its position instead of starting over; a stopped one stays
        // stopped, at time 0.
        Assert.Equal((playing, playing ? heard : 0), (music.Player.IsPlaying, music.Player.Time));
    }

    [Fact]
    public void A_full_pool_drops_effects_until_one_ends_or_is_stopped()
    {
        // The unknown name takes up no slot, so both Anvils fit into the two slots and Bash is
        // dropped. StopSFX then ends just one of the Anvils, which makes room for Bash.
        MemoryPool_Sound.Instance.Create(2);
        foreach (var name in new[] { "no such effect", "Anvil", "Anvil", "Bash" })
            Sounds.PlaySFX(name);
        Assert.Equal(["Anvil", "Anvil"], Playing);

        Sounds.StopSFX("Anvil");
        Sounds.PlaySFX("Bash");
        Assert.Equal(["Anvil", "Bash"], Playing);

        Seconds(3);
        Sounds.PlayButtonTapSFX();
        Assert.Equal(["ButtonTap"], Playing);
    }

    [Fact]
    public void A_battles_delayed_sounds_find_their_slots_again_once_the_sounds_before_them_have_ended()
    {
        MemoryPool_Sound.Instance.Create(2);
        // Three sounds go through two slots, so the third finds a place only if a slot whose
        // delayed sound has ended is free again.
        foreach (var name in new[] { "Anvil", "Bash", "Anvil" })
        {
            Assert.NotNull(MemoryPool_Sound.Instance.NewItem(name, delay: 0.1f));
            Seconds(3);
        }
    }

    [Fact]
    public void A_slot_keeps_the_volume_of_the_intros_music_for_the_sounds_after_it()
    {
        // With a single slot, all three sounds share one player. The two intro sounds set volumes
        // of their own, 0.2 and 0.5, while Anvil sets none and so plays at the 0.2 left behind.
        MemoryPool_Sound.Instance.Create(1);
        var slot = MemoryPool_Sound.Instance.NewItem("IntroSecondBGM")!.Require<SoundPlayer>();
        Assert.Equal(0.2f, slot.Volume);
        MemoryPool_Sound.Instance.ClearItem();

        Assert.Same(slot.Owner, MemoryPool_Sound.Instance.NewItem("Anvil"));
        Assert.Equal(0.2f, slot.Volume);
        MemoryPool_Sound.Instance.ClearItem();
        MemoryPool_Sound.Instance.NewItem("IntroHeroFootStep");
        Assert.Equal(0.5f, slot.Volume);
    }

    [Fact]
    public void A_free_standing_sound_object_is_used_again()
    {
        var clip = Art.Load<SoundClip>("ButtonTap");
        Sounds.PlaySFX(clip);
        var first = World.Find<SoundPlayer>()!;
        Seconds(1);
        // The player is no longer live once its clip has ended, yet the next PlaySFX starts this
        // same player again.
        Assert.False(first.IsLive);
        Sounds.PlaySFX(clip);
        Assert.True(first.IsPlaying);
    }

    [Fact]
    public void A_section_repeats_within_its_bounds()
    {
        MemoryPool_Sound.Instance.Create(1);
        var player = MemoryPool_Sound
            .Instance.NewItemSectionRepeat("Revive", true, 0.2f, 0.5f, 0, 1)!
            .Require<SoundPlayer>();
        Seconds(5);
        // The bound of 0.55 lets playback run slightly past the section's end at 0.5 before it
        // returns to 0.2.
        Assert.InRange(player.Time, 0.2f, 0.55f);
    }

    [Fact]
    public void A_repeated_section_takes_a_monster_cry_only_from_the_effects()
    {
        // Two slots, of which the first cry takes one, so the null below is not for want of room.
        MemoryPool_Sound.Instance.Create(2);
        Assert.NotNull(MemoryPool_Sound.Instance.NewItem("NewMonsterJotunAttack1"));
        Assert.Null(MemoryPool_Sound.Instance.NewItemSectionRepeat("NewMonsterJotunAttack1", false, 0, 0.1f, 0, 1));
    }

    [Fact]
    public void A_tap_that_outlives_its_scene_hands_back_no_object_that_is_to_be_destroyed()
    {
        // The tap lasts 0.12 s, so an object of its own would be handed back before its end at 0.3 s.
        Sounds.PlaySFXDontDestroy(AudioNames.BUTTON_TAP_SFX);
        Seconds(0.27f);
        Sounds.PlaySFX(Art.Load<SoundClip>("Anvil"));
        Seconds(0.1f);
        // Anvil starts at 0.27 s and is checked at 0.37 s, beyond the 0.3 s at which the tap's
        // object goes. Had it been given that object, it would have been cut off.
        Assert.Equal(["Anvil"], Playing);
    }
}
