using static Kestrune.Game.State.Stats.OtherPlayerGameStatsInfo;
using Gear = Kestrune.Protocol.Scripts.Script.Records.Gear;
using Gem = Kestrune.Protocol.Scripts.Script.Records.Gem;
using Worn = Kestrune.Protocol.Scripts.Script.Character.Worn;

namespace Kestrune.Game.Tests.Social;

/// <summary>Another player's equipment, his totals and the sheet of them.</summary>
public sealed class InspectionTests : ScreenTest
{
    readonly CannedServer server;

    public InspectionTests()
    {
        server = new CannedServer();
        StaticGameData.GameStaticData();
        (GameInformation.IsInventoryTutorialDone, GameInformation.UserUniqueID) = (true, "id1");
        var hud = Screens.Open<LobbyHUDScreen>(LobbyHUDScreen.Panel)!;
        (hud.otherPlayerInfoClicked, hud.otherPlayerPetName, hud.otherPlayerPetGender, hud.otherPlayerName) = (
            true,
            "41",
            "1",
            "Rin"
        );
        // The town's HUD waits for an avatar that no test brings.
        Frames();
        Screens.Close(LoadingWindowScreen.Panel);
    }

    static OtherPlayerDetailsScreen? Sheet => OtherPlayerDetailsScreen.Current;

    void Inspect(string gems, int vitality)
    {
        var gear =
            $"{{'{Gear.Piece}':'WEAPON','{Gear.Name}':'Iron Sword','{Gear.Grade}':'ONESTAR','{Gear.AttackMin}':40,'{Gear.AttackMax}':50}}";
        server.Reply(
            Script.Character.EquippedItems,
            $"{{'{Script.Character.EquippedItems.ReplyKey}':{{'retCode':1,'{Worn.Gear}':[{gear}],'{Worn.Gems}':[{gems}]}}}}"
        );
        var row = $"{{'STR':10,'INT':20,'VIT':{vitality},'DEX':0,'AGI':1,'CRIT_DMG':1.5,'PlayerLevel':10}}";
        server.Reply(
            Script.Character.InfoAndStats,
            $"{{'{Script.Character.InfoAndStats.ReplyKey}':{{'retCode':1,'{Script.Character.Info.Rows}':[{row}]}}}}"
        );
        Screens.Show(EquipmentScreen.Panel);
        Seconds(1);
    }

    [Fact]
    public void The_details_button_opens_and_closes_the_sheet_and_a_second_player_brings_only_his_bonuses()
    {
        Inspect($"{{'{Gem.Piece}':'WEAPON','{Gem.Bonus}':15,'{Gem.Value}':0.1,'{Gem.Socket}':1}}", vitality: 5);
        Assert.Equal("Rin (Lv.10)", EquipmentScreen.Current!.PlayerNameLevelLabel.Text);
        Assert.Equal((0.1f, 160), (otherPlayerHpBonus, otherPlayerMaxHp));

        foreach (var open in new[] { true, false, true })
        {
            Tap("Details");
            Assert.Equal(open, Sheet.Exists());
        }
        Assert.Equal(
            ("160", "(14)", "50 - 60", "(40 - 50)"),
            (
                Sheet!.sheet.hpValue.Text,
                Sheet.sheet.hpAddedValue.Text,
                Sheet.sheet.atkValue.Text,
                Sheet.sheet.atkAddedValue.Text
            )
        );
        Assert.Equal("1.5x", Sheet.sheet.CritDmgValue.Text);

        Screens.Close(OtherPlayerDetailsScreen.Panel);
        Screens.Close(EquipmentScreen.Panel);
        Inspect("", vitality: 5);
        Assert.Equal((0, 145), (otherPlayerHpBonus, otherPlayerMaxHp));
    }

    [Theory]
    [InlineData(0.125f, 2.5f, "12.5%", "+12.5%", "(2)")]
    [InlineData(0.1f, 3.5f, "10%", "+10%", "(4)")]
    public void The_sheet_writes_shares_with_two_decimals_and_rounds_halves_to_even(
        float share,
        float skillHp,
        string percent,
        string gain,
        string added
    )
    {
        (otherPlayerPoisonBonus, otherPlayerExpBonus, otherPlayerSkillAdditionalHP) = (share, share, skillHp);
        Screens.Show(OtherPlayerDetailsScreen.Panel);
        Frames();
        Assert.Equal(
            (percent, gain, added),
            (Sheet!.sheet.poisonValue.Text, Sheet.sheet.bonusExpValue.Text, Sheet.sheet.hpAddedValue.Text)
        );
    }
}
