namespace Kestrune.Game.Tests.Companions.Battle;

/// <summary>What a companion of one's own tells the other players' copies of it, argument by argument.</summary>
public sealed class SharedCompanionCallTests : PracticeFieldOnline
{
    /// <summary>
    /// A figure with a delay for each move tells it; one that gives none tells of a delay of 0 from a stage's
    /// companion, and of -1 from an arena's.
    /// </summary>
    [Theory]
    [InlineData(false, true, 0.35f)]
    [InlineData(false, false, 0f)]
    [InlineData(true, true, 0.35f)]
    [InlineData(true, false, -1f)]
    public void A_moves_sound_is_told_with_the_delay_of_its_slot(bool inArena, bool hasDelays, float told)
    {
        var companion = Spawn("Gremlin");
        if (inArena)
        {
            companion = Multiplayer
                .Spawn("Gremlin" + CompanionTemplates.ArenaSuffix, new Vector3(3, 1, 0))
                .Require<Pet_ControlEvent_Arena>();
            Exchange(2);
        }
        companion.Repertoire = companion.Repertoire with { m_soundsDelay = hasDelays ? [0.1f, 0.35f, 0.7f] : [] };
        CompanionSounds.PlaySFX(companion, CompanionMove.Attack2);
        Until(() => Sent("PetPlaySFX") is not null);
        Assert.Equal(["GremlinAttack2", told], Sent("PetPlaySFX")!);
        Assert.Equal(companion.View.Id, bob.Relayed.OfType<CallSent>().First(call => call.Name == "PetPlaySFX").ViewId);
    }

    /// <summary>
    /// The guild war's own kind tells each of a move's two cries by its name alone, the one that it has and the one
    /// that it has not, as the stage's kind that fights by the arena's rules does.
    /// </summary>
    [Fact]
    public void A_guild_kind_tells_both_cries_of_a_move_by_their_names_alone()
    {
        Spawn("Gremlin");
        var companion = Multiplayer.Spawn(GuildGremlin, new Vector3(3, 1, 0)).Require<Pet_ControlEvent_Guild>();
        Exchange(2);
        CompanionSounds.PlaySFX(companion, CompanionMove.Attack1);
        Until(() => Sent("PetPlaySFX", values => values is ["Gremlin_Attack1"]) is not null);
        var told = bob
            .Relayed.OfType<CallSent>()
            .Where(call => call.Name == "PetPlaySFX" && call.ViewId == companion.View.Id)
            .Select(call => RoomValues.Unpack(call.Arguments)!);
        Assert.Equal(
            [
                ["GremlinAttack1"],
                ["Gremlin_Attack1"],
            ],
            told
        );
    }

    /// <summary>A raid companion struck and still standing tells its cry by its name alone.</summary>
    [Fact]
    public void A_raid_companion_tells_its_cry_by_its_name_alone()
    {
        Spawn("Gremlin");
        GameInformation.SceneName = Scenes.ForestBoss;
        var root = Multiplayer.Spawn("Grann" + RaidCompanions.Suffix, new Vector3(3, 1, 0));
        var companion = root[0].Require<BossPetControlEvent>();
        (companion.OriginalName, companion.Stats.origPetHp, companion.Stats.tempPetHp) = ("Grann", 3, 3);
        Exchange(2);
        companion.PetTakeDamage(new SceneObject("Boss"), 5);
        Until(() => Sent("PetPlaySFX") is not null);
        Assert.Equal([RaidMonsters.Joined("Grann", "Hit")], Sent("PetPlaySFX")!);
    }

    const string GuildGremlin = "GremlinGuild";

    [Template(GuildGremlin), Networked]
    static SceneObject BuildGuildGremlin() =>
        CompanionTemplates.Build<Pet_ControlEvent_Guild>((CompanionRow)GameTables.Item("Gremlin"));

    /// <summary>A shooter struck outside its skill tells its loss, its spark, its flinch and its bar, in that order.</summary>
    [Fact]
    public void A_blow_is_told_as_its_loss_its_spark_its_flinch_and_its_bar()
    {
        var companion = Spawn("Gremlin");
        var id = companion.View.Id;
        (companion.thisPetInfo.origPetHp, companion.thisPetInfo.tempPetHp) = (1000, 1000);
        companion.PetTakeDamage(companion.Owner, 120);
        Until(() => Sent("ChangeForegroundHp") is not null);

        string[] told = ["InstantiateDamageText", "HitEffectsDelay", "PetAnim", "ChangeForegroundHp"];
        var calls = bob
            .Relayed.OfType<CallSent>()
            .Where(call => told.Contains(call.Name))
            .Select(call => (call.Name, Values: RoomValues.Unpack(call.Arguments)!))
            .ToList();
        Assert.Equal(told, calls.Select(call => call.Name));
        Assert.Equal([120, id], calls[0].Values);
        Assert.True(calls[1].Values is [1 or 2, int spark] && spark == id);
        Assert.True(calls[2].Values is [false, "Hit1" or "Hit2", int flinch] && flinch == id);
        Assert.Equal([0.88f, true, id], calls[3].Values);
    }
}
