/*
 * Covers the four works on a gear's option slots: unlocking, levelling up, rerolling and changing
 * the type. One test runs them in turn on slot 4 of the same pants, and the other collects a
 * refusal code for each way they can fail. Form builds the request around the gear that Piece
 * finds by name, and Piece reads the hero's record anew at each call, so every step sees the
 * result of the one before.
 */
namespace Kestrune.Server.Tests.Features;

public sealed class OptionTests : ServerTest
{
    static readonly Script Unlock = Script.Equipment.UnlockOption;
    static readonly Script ChangeType = Script.Equipment.ChangeOption;
    static readonly Script Reroll = Script.Equipment.RerollOption;
    static readonly Script LevelUp = Script.Equipment.LevelUpOption;

    static readonly int Stone = GameTables.Item("Magic Stone").Id;

    [Fact]
    public async Task Each_work_changes_its_slot_for_its_price()
    {
        var player = await SignIn(SavedGame.Veteran);
        var stones = Read(player, hero => hero.Bags.CountOf(Stone));
        // Slots 1 and 2 are open in the saved game; both tests rely on this, as slots 3 and 4 must
        // still be shut.
        Assert.Equal([1, 2], Piece(player).Options.Select(option => option.Number));

        var reply = await player.Post(Unlock, Form(player, 4));
        Assert.Equal([1, 2, 2, 2, 2], reply["Equipment_Options"]!.AsArray().Select(piece => (int)piece!["ItemType"]!));
        var opened = Piece(player).OptionAt(4)!;
        await player.Post(LevelUp, Form(player, 4));
        var raised = Piece(player).OptionAt(4)!;
        await player.Post(Reroll, Form(player, 4));
        var rerolled = Piece(player).OptionAt(4)!;
        await player.Post(ChangeType, Form(player, 4));
        var changed = Piece(player).OptionAt(4)!;

        // Levelling up multiplies the amount by 1.2, so 0.05 becomes 0.06. The later checks for
        // level 2 show that a reroll and a change of type both keep the level gained here.
        Assert.Equal(opened.Amount * 1.2f, raised.Amount, 0.0001f);
        Assert.Equal((opened.Name, 2), (rerolled.Name, rerolled.Level));
        Assert.True(changed.Name != opened.Name && changed.Level == 2);
        // The four works together cost 18 stones.
        Assert.Equal(stones - (10 + 3 + 2 + 3), Read(player, hero => hero.Bags.CountOf(Stone)));
    }

    [Fact]
    public async Task Each_refusal_has_its_code()
    {
        var player = await SignIn(SavedGame.Veteran);
        // With no stones left, the first four cases fail for want of material. The last four still
        // give their own codes, so those checks must come before the count of stones.
        Change(player, hero => hero.Bags.Consume(Stone, hero.Bags.CountOf(Stone)));
        (Script Script, object Form, OptionRefusal Code)[] cases =
        [
            (Unlock, Form(player, 3), OptionRefusal.UnlockMaterialLack),
            (ChangeType, Form(player, 1), OptionRefusal.ChangeMaterialLack),
            (Reroll, Form(player, 1), OptionRefusal.RerollMaterialLack),
            (LevelUp, Form(player, 1), OptionRefusal.LevelUpMaterialLack),
            (Unlock, Form(player, 2), OptionRefusal.AlreadyOpen),
            (LevelUp, Form(player, 3), OptionRefusal.SlotNotOpen),
            (Reroll, Form(player, 1, invenType: 1), OptionRefusal.WrongInventoryType),
            (Unlock, Form(player, 3, name: "Bulwark Pants"), OptionRefusal.BelowTierLevel),
        ];

        foreach (var (script, form, code) in cases)
            Assert.Equal((eError)code, await player.CodeOf(script, form));
    }

    OwnedGear Piece(TestPlayer player, string name = "Paragon Pants") =>
        Read(player, hero => hero.Bags.Items.OfType<OwnedGear>().First(gear => gear.Name == name));

    /// <summary>
    /// Inventory type 2 is the one accepted for this gear, while 1 is refused. The inner call
    /// resolves to the shared Form, as its arguments are field pairs and not a player.
    /// </summary>
    object Form(TestPlayer player, int optionslot, int invenType = 2, string name = "Paragon Pants") =>
        Form(
            (Script.Equipment.Field.OptionBag, invenType),
            (Script.Equipment.Field.OptionItem, Piece(player, name).Id),
            (Script.Equipment.Field.OptionSlot, optionslot)
        );
}
