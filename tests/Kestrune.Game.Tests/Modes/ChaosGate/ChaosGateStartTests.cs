using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Tests.Modes.ChaosGate;

public sealed class ChaosGateStartTests : ServedScreenTest
{
    static readonly Script Start = Script.Stages.StartStage;

    public ChaosGateStartTests()
    {
        IsUpgradeEquipmentTutorialDone = true;
        (PlayerStamina, PlayerRequiredStamina, PlayerGem, ChaosStartDia) = (35, 10, 5, 0);
        (StageAvailable, ChangeStageAvail, forestType) = (GameManager.CHAOSGATE, 41, ForestType.NONE);
        Server.Reply(Script.Saving.SaveCompanionTeam, "{'SavePlayerCompanionStatus':{'retCode':1}}");
    }

    static ChaosGateStartScreen Open() => Screens.Open<ChaosGateStartScreen>(ChaosGateStartScreen.Panel)!;

    static string? Message => Screens.Find<DynamicErrorScreen>(DynamicErrorScreen.Panel)?.MessageLabel.Text;

    [Theory]
    [InlineData("{'CharacterUseStamina':{'retCode':-145}}")]
    [InlineData("{'CharacterUseStamina':{'retCode':-3}}")]
    [InlineData("not a reply")]
    public void A_start_that_is_not_accepted_stays_on_the_screen(string reply)
    {
        Server.Reply(Start, reply);
        var screen = Open();
        screen.StartTask(screen.CheckStamina());
        Seconds(3);
        Assert.Equal(ForestType.NONE, forestType);
        Assert.Contains(ChaosGateStartScreen.Panel, Panels);
    }

    [Fact]
    public void Closing_the_window_saves_the_positions_changed_on_it()
    {
        Open();
        Screens.Find<ChaosGateStartScreen>()!.OnBack();
        Seconds(1);
        Assert.Single(Server.Calls, call => CannedServer.IsTo(call, Script.Saving.SaveCompanionTeam));
    }

    [Fact]
    public void An_accepted_start_leaves_for_the_gate_naming_its_stage()
    {
        Server.Reply(Start, "{'CharacterUseStamina':{'retCode':1}}");
        Open();
        Tap("StartButton");
        Seconds(1);
        Assert.Contains(
            Server.Calls,
            call => CannedServer.IsTo(call, Start) && $"{call.Form}".Contains("stage=3000&use=0")
        );
        Assert.Equal((ForestType.CHAOSGATE, MapNames.CHAOS_GATE_STRING), (forestType, englishMapName));
    }

    [Fact]
    public void A_priced_start_asks_first_and_is_refused_without_the_gems()
    {
        ChaosStartDia = 10;
        Open();
        Tap("StartButton");
        Assert.Contains(DynamicYesNoConfirmationScreen.Panel, Panels);
        Tap("Yes");
        Assert.Equal("You do not have enough gems to start.", Message);
        Assert.DoesNotContain(Server.Calls, call => CannedServer.IsTo(call, Start));
    }

    [Fact]
    public void Back_puts_the_stage_counters_back()
    {
        Open().OnBack();
        Assert.Equal((41, 41, 41), (StageAvailable, TempStageNumber, MaxStageAvailable));
    }
}
