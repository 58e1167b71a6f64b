using Kestrune.Protocol.Rules;

namespace Kestrune.Journeys.Blacksmith;

public sealed class TierJourney : Journey
{
    const string Hub = "BlacksmithPanel";
    const string Gold = "GameInformation.PlayerGold";

    [Fact]
    public void A_worn_piece_is_reforged_to_a_full_bar_then_takes_a_red_star_and_both_outlast_a_restart()
    {
        var player = Start("veteran", "--seed 1");
        player.Do("enter", "wait 1", "tap OkayButton", "walk 25", "tap Blacksmith SkeletonData", $"until panel {Hub}");
        player.Do(
            "tap Weapon / Equipment",
            "wait 0.5",
            "tap Reforge",
            "until panel BlacksmithReforgePanel",
            "wait 0.5"
        );
        player.Do(
            "tap Slot15",
            "until 1 text This equipment cannot be Reforge.",
            "tap OK",
            "until gone DynamicErrorPanel"
        );

        // The worn shirt of level 80 at four stars needs 400 experience; Tuesday's essence gives it 15 a unit.
        player.Do("tap SecondTab", "wait 0.5", "tap Slot1", "wait 1", "tap Essence2", "wait 0.3");
        player.Do(
            "press More",
            "until 10 text Can't put more materials.",
            "release",
            "tap OK",
            "until gone DynamicErrorPanel"
        );
        var price = SmithPrices.Reforge(80, 400);
        Assert.Contains("100%", player.Look().Texts);
        Assert.Contains($"{price:n0}", player.Look().Texts);
        var gold = player.Get<int>(Gold);
        player.Do("tap CountOk", "tap ReforgeButton", "until 5 control ResultOkButton", "wait 3", "tap ResultOkButton");
        Assert.Equal(gold - price, player.Get<int>(Gold));
        player.Do(
            "audit",
            "wait 0.5",
            "tap Slot1",
            "until 1 text This is equipment that can not more Reforge.",
            "tap OK"
        );

        // Its first red star at level 80.
        player.Do("until gone DynamicErrorPanel", "tap BackButton", "until gone BlacksmithReforgePanel");
        player.Do(
            "tap Transcendence",
            "until panel BlacksmithTranscendencePanel",
            "wait 0.5",
            "tap SecondTab",
            "wait 0.5"
        );
        player.Do("tap Slot1", "until 1 text 476,146");
        gold = player.Get<int>(Gold);
        player.Do("tap TranscendButton", "until 5 control ResultOkButton", "wait 3", "tap ResultOkButton", "wait 0.5");
        Assert.Equal(gold - 476_146, player.Get<int>(Gold));
        player.Do("audit", "tap Slot1", "until 1 text This equipment has not been Reforge.", "tap OK");

        player = Restart(player);
        player.Do("enter", "audit");
    }
}
