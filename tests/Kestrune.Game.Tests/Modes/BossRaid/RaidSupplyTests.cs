/*
 * Plays a raid against a scripted server and checks what restores the hero: regeneration over
 * time, potions drunk without a tap, and a paid revival. Each test opens the raid first, then
 * writes HP, MP and its other conditions into the shared static game state, steps frames and reads
 * that state back.
 */
using Kestrune.Game.Tests.Modes.Stages;
using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Tests.Modes.BossRaid;

/// <summary>What the raid gives back to its hero: HP and MP each while short, and the potions it drinks unasked.</summary>
public sealed class RaidSupplyTests : ServedScreenTest
{
    static PotionSlot Slot => EquipmentDataHandlerVer2.Instance.PotionSlotOne;

    /// <summary>
    /// MP at 0 of 200 beside full HP lets MP alone rise, HP at 500 of 1000 beside full MP lets HP
    /// alone rise, and with both full neither moves.
    /// </summary>
    [Theory]
    [InlineData(1000, 0, false, true)]
    [InlineData(500, 200, true, false)]
    [InlineData(1000, 200, false, false)]
    public void Hp_and_mp_each_come_back_while_short_whatever_the_other_stands_at(
        int hp,
        int mp,
        bool hpReturns,
        bool mpReturns
    )
    {
        var raid = RaidBattleTests.Open();
        (MaxHp, CurHp, MaxMp, CurMp, HpRegenBonus, MpRegenBonus) = (1000, hp, 200, mp, 0.05f, 0.1f);
        MonsterNeedToKill = 1;
        Frames(4 * Clock.FrameRate);
        Assert.Equal((hpReturns, mpReturns), (CurHp > hp, CurMp > mp));
        Assert.Same(raid, BossGenerator.bossGenerator);
    }

    /// <summary>
    /// HP starts at 100 of 1000, under the 0.5 threshold. The large potion adds 250 and takes the
    /// count from 5 to 4, the small one adds 50 and takes it from 1 to 0, and the super one is left
    /// alone.
    /// </summary>
    [Theory]
    [InlineData(ItemNames.LARGE_HP_POTION, 5, 350, "4")]
    [InlineData(ItemNames.SMALL_HP_POTION, 1, 150, "0")]
    [InlineData(ItemNames.SUPER_HP_POTION, 5, 100, "")]
    public void Only_the_plain_potions_are_drunk_unasked_and_the_last_leaves_its_count_at_nought_as_the_server_is_told(
        string name,
        int count,
        int after,
        string shown
    )
    {
        var raid = RaidBattleTests.Open();
        Frames(30);
        (MaxHp, CurHp, MonsterNeedToKill) = (1000, 100, 1);
        (AutoHPPotionIsOn, AutoHPPotionValue) = (true, 0.5f);
        (Slot.ItemData, Slot.PotionSlotStatus) = (
            BattleSupplyTests.Potion(name, count),
            PotionSlot.SlotStatus.EQUIPPED
        );
        // Blanked so that an empty label afterwards proves no count was written.
        raid.Controls.Potion1Value.Text = "";
        Frames(2);
        Assert.Equal((after, shown), ((int)CurHp, raid.Controls.Potion1Value.Text));
        // Each potion drunk is told, for the raid's end reports no counts: untold, it would be back in the bag.
        var told = Script.Saving.Field.FirstPotion + Script.Saving.Field.CountSuffix;
        Assert.Equal(
            shown == "" ? [] : [shown],
            Server.CallsTo(Script.Saving.SavePotions).Select(call => $"{call.Form![told]}")
        );
    }

    [Theory]
    [InlineData(1, 7)]
    [InlineData(-3, 0)]
    public void A_fallen_hero_rises_at_once_and_a_refused_price_leaves_it_risen(int code, int gemsAfter)
    {
        var raid = RaidBattleTests.Open();
        Frames(30);
        (MaxHp, CurHp, MaxMp, CurMp, PlayerGem) = (1000, 0, 200, 0, 0);
        Server.Reply(Script.Stages.Revive, $"{{'Revive':{{'retCode':{code},'Dia':7}}}}");
        Screens.Show(GameOverScreen.Panel);
        Frames(2);
        raid.Revive();
        // No frame has run since Revive, so the full HP and MP and the closed panel are the work
        // of the call itself.
        Assert.Equal((1000, 200, false), ((int)CurHp, (int)CurMp, Screens.IsOpen(GameOverScreen.Panel)));
        Frames(5);
        Assert.Equal((gemsAfter, code < 0), (PlayerGem, Screens.IsOpen(DynamicErrorScreen.Panel)));
        Assert.Single(Server.CallsTo(Script.Stages.Revive));
    }
}
