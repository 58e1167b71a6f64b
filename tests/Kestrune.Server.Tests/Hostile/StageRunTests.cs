using Field = Kestrune.Protocol.Scripts.Script.Stages.Field;
using Potion = Kestrune.Protocol.Scripts.Script.Saving.Field;

namespace Kestrune.Server.Tests.Hostile;

/// <summary>A changed client that reports a stage's chest and clear as soon as it has paid for it.</summary>
public sealed class StageRunTests : ServerTest
{
    [Fact]
    public async Task A_stage_pays_only_once_its_waves_can_have_been_fought_since_its_stamina_and_once_a_start()
    {
        var player = await SignIn(SavedGame.Veteran);
        var (gold, stage) = (Read(player, hero => hero.Wallet.Gold), 1);
        var least = StagePlan.LeastRunTime(stage).TotalSeconds;
        await player.Post(Script.Stages.StartStage, Form((Field.Stage, stage), (Field.UseStardust, 0)));

        // Requests in a row, as fast as the network carries them, and again a moment before the least time.
        foreach (var wait in (double[])[0, least - 0.5])
        {
            Clock.Advance(wait);
            Assert.Equal(eError.ClientDataError, await player.CodeOf(Script.Stages.OpenChest, Chest(stage)));
            Assert.Equal(eError.ClientDataError, await player.CodeOf(Script.Stages.ClearStage, Report(stage)));
        }
        Assert.Equal(gold, Read(player, hero => hero.Wallet.Gold));

        Clock.Advance(0.5);
        Assert.Equal(eError.Success, await player.CodeOf(Script.Stages.OpenChest, Chest(stage)));
        Assert.Equal(eError.Success, await player.CodeOf(Script.Stages.ClearStage, Report(stage)));
        Assert.Equal(eError.ClientDataError, await player.CodeOf(Script.Stages.ClearStage, Report(stage)));

        // A new start counts from its own spending, not the first one's.
        await player.Post(Script.Stages.StartStage, Form((Field.Stage, stage), (Field.UseStardust, 0)));
        Assert.Equal(eError.ClientDataError, await player.CodeOf(Script.Stages.ClearStage, Report(stage)));
    }

    /// <summary>
    /// A first clear's chest always brings the stage's companion. A client that opens the chest and never tells the
    /// clear leaves the stage uncleared, and was brought that companion again at every run.
    /// </summary>
    [Fact]
    public async Task A_chest_whose_clear_is_never_told_brings_the_first_clears_companion_once()
    {
        const int runs = 8;
        var player = await SignIn(SavedGame.Novice);
        var slugoom = GameTables.Item("Slugoom").Id;
        int Slugooms() => Read(player, hero => hero.Bags.Companions.Count(pet => pet.ItemId == slugoom));
        var found = new List<int>();
        for (var run = 0; run < runs; run++)
        {
            Change(player, hero => hero.Stamina.Add(StageRules.StaminaCost(0)));
            var before = Slugooms();
            await player.Post(Script.Stages.StartStage, Form((Field.Stage, 0), (Field.UseStardust, 0)));
            Clock.Advance(StagePlan.LeastRunTime(0).TotalSeconds);
            Assert.Equal(eError.Success, await player.CodeOf(Script.Stages.OpenChest, Chest(0)));
            found.Add(Slugooms() - before);
        }
        Assert.Equal(1, found[0]);
        Assert.InRange(found.Sum(), 1, runs - 1);
        Assert.Empty(Read(player, hero => hero.Stages.Stars));
    }

    static Dictionary<string, object> Chest(int stage) => Form((Field.Stage, stage + 1));

    static Dictionary<string, object> Report(int stage) =>
        Form(
            (Field.StageNumber, stage + 1),
            (Field.PartyCount, 1),
            (Field.ClearTime, 30),
            (Field.Hp, 100),
            (Field.MaxHp, 100),
            (Potion.FirstPotion + Potion.IdSuffix, 0),
            (Potion.FirstPotion + Potion.CountSuffix, 0),
            (Potion.SecondPotion + Potion.IdSuffix, 0),
            (Potion.SecondPotion + Potion.CountSuffix, 0)
        );
}
