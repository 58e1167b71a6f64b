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
