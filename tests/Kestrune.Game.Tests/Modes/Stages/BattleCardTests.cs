using Kestrune.Game.Modes.GuildWar;
using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Tests.Modes.Stages;

/// <summary>The hero's card of the stages' and the war's HUDs.</summary>
public sealed class BattleCardTests : ScreenTest
{
    /// <summary>
    /// The HUD's fill writes the figures and leaves the portrait to itself, which dresses again only when what the
    /// player wears changes: a fill after a potion does not start its idle over, a costume put on shows at once.
    /// </summary>
    [Theory]
    [InlineData(ForestHUDScreen.Panel)]
    [InlineData(GuildHUDScreen.Panel)]
    public void The_portrait_follows_what_the_player_wears_and_the_huds_fills_leave_its_idle_running(string panel)
    {
        (CharacterPlayer, IsForestTutorialDones, IsUpgradeEquipmentTutorialDone) = (0, true, true);
        var hud = Screens.Open<BattleHUDScreen>(panel)!;
        Frames(2);
        var rig = hud.playerIcon.Owner.GetInChildren<Rig>()!;
        var hand = rig.Data!.FindSlot("right hand");
        Assert.Equal(AnimationNames.NORMAL_IDLE_STRING, rig.AnimationName);
        Assert.DoesNotContain("Campus", rig.ShownSprite(hand)!.Name);

        Seconds(0.5f);
        if (hud is ForestHUDScreen stage)
            stage.InitializePlayerData();
        else
            ((GuildHUDScreen)hud).InitializePlayerData();
        Frames();
        Assert.True(rig.Current.Time >= 0.5f, $"the idle started over at {rig.Current.Time}");

        SkinMerge.CostumPart1 = "Campus";
        Frames();
        Assert.StartsWith("Campus", rig.ShownSprite(hand)!.Name);
    }
}
