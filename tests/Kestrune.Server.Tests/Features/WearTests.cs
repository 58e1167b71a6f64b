/*
 * Checks what the equipment scripts let a hero put on and take off, for gear and for costumes.
 * Each test signs in a player, hands out the items it needs, posts the change and reads the worn
 * items back from the hero. Form writes the gear request and IdOf turns an item name into the id
 * that the request carries.
 */
namespace Kestrune.Server.Tests.Features;

public sealed class WearTests : ServerTest
{
    static readonly Script Save = Script.Equipment.SaveEquipment;

    [Fact]
    public async Task What_goes_on_displaces_what_was_worn()
    {
        var player = await SignIn(SavedGame.Veteran);
        // The sword is looked up in the save, so the veteran must own one; IdOf throws if not.
        var sword = IdOf(player, "Knight Sword");

        // The client names no leaving item here, so the server has to find it.
        var reply = await player.Post(Save, Form(1, $"0,{sword}", "Weapon"));

        // The inventory stands beside the node that Post returns, so it is reached through the
        // parent.
        Assert.NotNull(reply.Parent!["WeaponInventory"]);
        // Single fails on two worn weapons as well as on none, which is what proves that the old
        // one came off.
        Assert.Equal(sword, Read(player, hero => hero.Bags.WornGear.Single(gear => gear.Kind == ItemKind.Weapon).Id));
    }

    [Theory]
    [InlineData("Ranger Sword", 1, "Weapon")]
    [InlineData("Leather Shirt", 1, "Weapon")]
    [InlineData("Campus Shirt", 2, "Armor")]
    [InlineData("Iron Necklace", 5, "Ring1")]
    [InlineData("Iron Companion Ring", 5, "Ring1")]
    public async Task An_item_that_does_not_fit_is_refused_and_the_old_one_stays_on(
        string name,
        int inventoryType,
        string type
    )
    {
        var player = await SignIn(SavedGame.Novice);
        // The tuple runs both steps in one expression: the item is received first, then the level
        // is set. Level 9 is used for the weapon cases and 10 for the others.
        Change(
            player,
            hero => (hero.Profile.Level, _) = (inventoryType == 1 ? 9 : 10, hero.Receive(GameTables.Item(name)))
        );
        // Only the weapon cases name a leaving item. The others send 0, since they would replace
        // nothing.
        var leaving = inventoryType == 1 ? IdOf(player, "Training Sword") : 0;

        Assert.Equal(
            eError.ClientDataError,
            await player.CodeOf(Save, Form(inventoryType, $"{leaving},{IdOf(player, name)}", type))
        );
        // Single over all gear and costumes in use shows two things at once: the sword is still
        // on, and the refused item did not go on in any place.
        Assert.Equal(
            "Training Sword",
            Read(
                player,
                hero => hero.Bags.Items.Single(item => item is not (ItemStack or OwnedCompanion) && item.IsInUse).Name
            )
        );
    }

    [Fact]
    public async Task A_full_bag_allows_a_swap_but_not_taking_off()
    {
        var player = await SignIn(SavedGame.Novice);
        // The count is the number of free weapon places, so the bag is exactly full afterwards.
        Change(player, hero => hero.Receive(GameTables.Item("Leather Sword"), hero.Bags.Free(ItemKind.Weapon)));
        var (worn, spare) = (IdOf(player, "Training Sword"), IdOf(player, "Leather Sword"));

        // A 0 in the second place means nothing goes on, so the worn sword would need a free place
        // in the bag. The swap below passes with the same full bag because the spare gives up its
        // own place.
        Assert.Equal(eError.WeaponInventoryFull, await player.CodeOf(Save, Form(1, $"{worn},0", "Weapon")));
        Assert.Equal(eError.Success, await player.CodeOf(Save, Form(1, $"{worn},{spare}", "Weapon")));
    }

    [Theory]
    [InlineData(Character.MaleSlot, 2)]
    [InlineData(Character.FemaleSlot, 1)]
    public async Task A_dress_takes_only_a_womans_pants_off(int chargen, int worn)
    {
        // No saved game is used here, because the character has to be created with the slot under
        // test and then chosen.
        var player = await SignIn();
        await player.Post(
            Script.Selection.CreateCharacter,
            new Dictionary<string, object>
            {
                [Script.Common.Field.Character] = chargen,
                [Script.Selection.Field.UserName] = "Rowan",
            }
        );
        await player.Post(
            Script.Selection.ChooseCharacter,
            new Dictionary<string, object> { [Script.Selection.Field.CharacterNumber] = chargen }
        );

        // The order matters: the pants must be on already when the dress, here the Party Shirt,
        // goes on. The male then wears both, 2 costumes, and the female only the dress, 1.
        foreach (var name in (string[])["Campus Pants", "Party Shirt"])
        {
            Change(player, hero => hero.Receive(GameTables.Item(name)));
            await player.Post(
                Script.Equipment.SaveCostume,
                new Dictionary<string, object>
                {
                    [Script.Equipment.Field.Worn] = $"Armor:{IdOf(player, name)}+ArmorStatus:EQUIPPED",
                }
            );
        }

        Assert.Equal(worn, Read(player, hero => hero.Bags.WornCostumes.Count()));
    }

    /// <summary>
    /// The request is a small table in text, read by position. For ids "12,34" the item 12 is
    /// UNEQUIPPED and 34 is EQUIPPED, so the leaving item comes first, and 0 fills a side that has
    /// none.
    /// </summary>
    static object Form(int inventoryType, string ids, string type) =>
        new Dictionary<string, object>
        {
            [Script.Equipment.Field.Bag] = inventoryType,
            [Script.Equipment.Field.Worn] = $"Item:{ids}+ItemStatus:UNEQUIPPED,EQUIPPED+Type:{type},{type}",
        };

    /// <summary>
    /// Takes the first match, which is enough where the bag is full of equal swords, and throws if
    /// there is none.
    /// </summary>
    int IdOf(TestPlayer player, string name) =>
        Read(player, hero => hero.Bags.Items.First(item => item.Name == name).Id);
}
