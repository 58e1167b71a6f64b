/*
 * Plays sales, dismantling, box choices and bag listings against the server as a signed-in player,
 * and checks the gold, the items and the listed rows afterwards. A test signs in on the veteran
 * save, bends the stored character with Change where it needs to, posts a form to a script, then
 * compares the reply with what Read finds in the stored character. Figures to compare with are
 * read before the request that may alter them. The sale and dismantle forms pack their things into
 * one text, with entries joined by "@" and the parts of an entry by ":".
 */
using System.Text.Json.Nodes;

namespace Kestrune.Server.Tests.Features;

public sealed class BelongingsTests : ServerTest
{
    static readonly Script Sell = Script.Inventory.SellItems;
    static readonly Script Dismantle = Script.Inventory.DismantleItems;
    static readonly Script Choose = Script.Rewards.OpenChoice;
    /// <summary>
    /// The number of the item, not of an owned stack: the sale entries name potions by it, while
    /// the boxes further down are named by the Id that StackOf finds in the bags.
    /// </summary>
    const int SmallPotion = 100;

    /// <summary>
    /// A sale pays what the screen that sent it showed: the bulk panel its selection's prices with the sale skill's 8 %
    /// a level, the single dialog, which alone sells part of a stack, the unit price times the count chosen.
    /// </summary>
    [Theory]
    [InlineData("part of a stack", 20, false, 100)]
    [InlineData("a whole stack", 210, false, 1470)]
    [InlineData("part of a stack with a sword", 20, true, 140)]
    public async Task A_sale_pays_the_figure_of_the_screen_that_sent_it_and_takes_only_the_count_stated(
        string _,
        int potions,
        bool withSword,
        int bonusedOrPlain
    )
    {
        var player = await SignIn(SavedGame.Veteran);
        // Five levels at 8 % make 40 %, so a potion that sells plainly for 5 brings 7. Twenty
        // potions alone pay 20 × 5 = 100, the whole stack pays 210 × 7 = 1470, and twenty beside a
        // sword pay 20 × 7 = 140.
        Change(player, hero => hero.Skills.Levels[BagRules.SaleSkill] = 5);
        // The sword must be one that is not worn, since a worn one makes the server refuse the
        // sale. Its price is read now because the sale takes it out of the bags.
        var (gold, sword, swordPrice) = Read(
            player,
            hero =>
            {
                var spare = hero.Bags.All<OwnedGear>(ItemKind.Weapon).First(gear => !gear.IsWorn);
                return (hero.Wallet.Gold, spare.Id, spare.Price);
            }
        );
        // An entry reads thing, kind, count: "100:4:20" is twenty potions. The sword's entry after
        // the "@" is what turns the sale of part of a stack into one of the bulk panel, with the
        // bonus.
        var data = $"{SmallPotion}:4:{potions}" + (withSword ? $"@{sword}:1:1" : "");

        var reply = await player.Post(Sell, Form((Script.Inventory.Field.Items, data)));

        // The sword's price gets the same 40 % and is rounded on its own before it joins the
        // potions' sum: a price of 7 gives 9.8 and so 10. The factor is a decimal, so the product
        // carries no binary fraction error into the rounding.
        var paid = withSword
            ? bonusedOrPlain + (int)Math.Round(swordPrice * 1.4m, MidpointRounding.ToEven)
            : bonusedOrPlain;
        Assert.Equal(gold + paid, (int)reply[Script.Inventory.Reply.Gold]!);
        // The save holds 210 potions, so a sale of 20 must leave 190 and a sale of 210 none.
        Assert.Equal(210 - potions, Read(player, hero => hero.Bags.CountOf(SmallPotion)));
    }

    /// <summary>It fetches the sum that its question names, with no bonus of the sale skill.</summary>
    [Fact]
    public async Task A_companion_is_sold_with_the_accessory_that_it_wears_and_a_team_member_is_not()
    {
        var player = await SignIn(SavedGame.Veteran);
        // The skill is raised although it must not count here: a sale that used it would pay more
        // than the plain prices added up below.
        Change(player, hero => hero.Skills.Levels[BagRules.SaleSkill] = 5);
        var (free, member, ring, prices) = Read(
            player,
            hero =>
            {
                var bags = hero.Bags;
                var pet = bags.Companions.First(companion => !companion.IsInUse);
                // An accessory on no companion is chosen, so that giving it to the free companion
                // takes it from no other one.
                var worn = bags.Items.OfType<OwnedAccessory>().First(accessory => accessory.CompanionId is null);
                return (pet.Id, bags.Team.First().Id, worn.Id, (long)pet.Price + worn.Row.Price);
            }
        );
        Change(
            player,
            hero =>
            {
                var worn = hero.Bags.Get<OwnedAccessory>(ring);
                (worn.Place, worn.CompanionId) = (AccessoryPlace.FirstRing, free);
            }
        );
        var gold = Read(player, hero => hero.Wallet.Gold);

        // The reply to the team member's sale is not looked at. A payment for it would show in the
        // gold compared below, and the member itself is looked for at the end.
        await player.Post(Sell, Form((Script.Inventory.Field.Items, $"{member}:3:1")));
        var reply = await player.Post(Sell, Form((Script.Inventory.Field.Items, $"{free}:3:1")));

        Assert.Equal(gold + prices, (long)reply[Script.Inventory.Reply.Gold]!);
        // The sale named the companion alone, yet the ring must be gone too, as its price was paid
        // along with the wearer's.
        Assert.False(Read(player, hero => hero.Bags.Items.Any(item => item.Id == free || item.Id == ring)));
        Assert.True(Read(player, hero => hero.Bags.Items.Any(item => item.Id == member)));
    }

    [Fact]
    public async Task A_bag_filled_beyond_its_size_lists_no_more_than_its_places_and_keeps_the_rest_for_later()
    {
        var player = await SignIn(SavedGame.Veteran);
        // Every accessory takes a place, a companion's among them. Two more are kept, though they find none, and the
        // newest of all goes on a companion.
        Change(
            player,
            hero =>
            {
                var bags = hero.Bags;
                // With its size set to the places in use, the bag is exactly full. If that is S
                // places, the two rings received next make S + 2 accessories, two more than can be
                // listed.
                bags.Sizes[ItemKind.Accessory] = bags.Used(ItemKind.Accessory);
                hero.ReceiveRegardless(GameTables.Item("Iron Ring"), 2);
                // This relies on All giving the accessories in the order they came, newest last.
                // The ring before it, read as all[^2] below, is then the one that stays unworn and
                // waits.
                var newest = bags.All<OwnedAccessory>(ItemKind.Accessory).Last();
                (newest.Place, newest.CompanionId) = (AccessoryPlace.FirstRing, bags.Team.First().Id);
            }
        );
        var (size, inUse, onCompanions, waiting) = Read(
            player,
            hero =>
            {
                var all = hero.Bags.All<OwnedAccessory>(ItemKind.Accessory).ToList();
                return (
                    hero.Bags.Sizes[ItemKind.Accessory],
                    all.Count(accessory => accessory.IsInUse),
                    all.Count(accessory => accessory.CompanionId is not null),
                    all[^2].Id
                );
            }
        );

        var rows = await AccessoryRows(player);
        Assert.Equal(size, rows.Count);
        Assert.Equal(onCompanions, rows.Count(row => (string)row!["Status"]! == "CEQUIPPED"));
        // The companion's ring came last and is still among the rows, so what is worn must get its
        // row first and unworn things share the places that remain.
        Assert.Equal(inUse, rows.Count(row => (string)row!["Status"]! != "UNEQUIPPED"));
        Assert.DoesNotContain(rows, row => (int)row!["Inventory_Accessory_ItemID"]! == waiting);

        // Two places more make S + 2, as many as there are accessories, so the waiting ring must
        // show up without being received again.
        Change(player, hero => hero.Bags.Sizes[ItemKind.Accessory] += 2);
        Assert.Contains(await AccessoryRows(player), row => (int)row!["Inventory_Accessory_ItemID"]! == waiting);
    }

    [Fact]
    public async Task A_companion_waiting_beyond_the_bag_is_listed_with_nothing_that_it_wears()
    {
        var player = await SignIn(SavedGame.Veteran);
        // Set inside the change, because the companion's Id is known only once it has been
        // received.
        var waiting = 0;
        Change(
            player,
            hero =>
            {
                // The bag is made exactly full first, so that the companion received next is the
                // one beyond it.
                hero.Bags.Sizes[ItemKind.Companion] = hero.Bags.Used(ItemKind.Companion);
                var pet = (OwnedCompanion)hero.ReceiveRegardless(GameTables.Companions[0]);
                var ring = (OwnedAccessory)hero.ReceiveRegardless(GameTables.Item("Iron Companion Ring"));
                (ring.Place, ring.CompanionId) = (AccessoryPlace.FirstRing, pet.Id);
                waiting = pet.Id;
            }
        );
        var id = Form(
            (Script.Common.Field.Account, player.AccountId),
            (Script.Common.Field.Character, 0),
            (Script.Character.Field.CharacterNumber, 0)
        );

        var bag = await player.Post(Script.Inventory.CompanionBag, id);

        var listed = bag["CompanionInventoryData"]!.AsArray().Select(pet => (int)pet!["CompanionID"]!).ToList();
        Assert.Equal(Read(player, hero => hero.Bags.Sizes[ItemKind.Companion]), listed.Count);
        Assert.DoesNotContain(waiting, listed);
        // The accessories come as arrays within an array and are flattened here. A ring whose
        // wearer is not listed would refer the client to a companion it was never given.
        Assert.All(
            bag["CompanionAccessoryData"]!.AsArray().SelectMany(worn => worn!.AsArray()),
            worn => Assert.Contains((int)worn!["CompanionID"]!, listed)
        );
    }

    /// <summary>
    /// Post hands back a node inside the whole answer, and the accessory bag hangs from that node's
    /// parent, hence the step up before the list is read.
    /// </summary>
    static async Task<JsonArray> AccessoryRows(TestPlayer player) =>
        (await player.Post(Script.Inventory.Bags, Form((Script.Inventory.Field.Bag, 4)))).Parent![
            "Accessory_Inventory"
        ]!["AccessoryInventoryData"]!.AsArray();

    [Fact]
    public async Task Worn_foreign_repeated_and_miscounted_things_are_refused_and_nothing_changes()
    {
        var (player, other) = (await SignIn(SavedGame.Veteran), await SignIn(SavedGame.Veteran));
        int Sword(TestPlayer owner, bool isWorn) =>
            Read(owner, hero => hero.Bags.All<OwnedGear>(ItemKind.Weapon).First(gear => gear.IsWorn == isWorn).Id);
        int Stack(int itemId) => Read(player, hero => hero.Bags.StackOf(itemId)!.Id);
        (int, int) Wealth() =>
            Read(player, hero => (hero.Wallet.Gold, hero.Bags.Items.Sum(item => (item as ItemStack)?.Count ?? 1)));
        // The first entry pairs a good sword with a worn one, to show that one bad entry refuses
        // the whole sale. The other sales name another player's sword, the same sword twice, two
        // of a single sword, a wrong kind, 211 of 210 potions, a negative count and text that is
        // no entry. Then come the dismantling of a worn sword and of potions, and boxes opened
        // with a count, a stone or a stack that does not suit them.
        var (spare, before) = (Sword(player, false), Wealth());
        (Script, object)[] cheats =
        [
            (Sell, Form((Script.Inventory.Field.Items, $"{spare}:1:1@{Sword(player, true)}:1:1"))),
            (Sell, Form((Script.Inventory.Field.Items, $"{Sword(other, false)}:1:1"))),
            (Sell, Form((Script.Inventory.Field.Items, $"{spare}:1:1@{spare}:1:1"))),
            (Sell, Form((Script.Inventory.Field.Items, $"{spare}:1:2"))),
            (Sell, Form((Script.Inventory.Field.Items, $"{spare}:6:1"))),
            (Sell, Form((Script.Inventory.Field.Items, $"{SmallPotion}:4:211"))),
            (Sell, Form((Script.Inventory.Field.Items, $"{SmallPotion}:4:-1"))),
            (Sell, Form((Script.Inventory.Field.Items, "x:1"))),
            (Dismantle, Form((Script.Inventory.Field.Items, $"{Sword(player, true)}:1"))),
            (Dismantle, Form((Script.Inventory.Field.Items, $"{SmallPotion}:4"))),
            (
                Choose,
                Form(
                    (Script.Rewards.Field.Box, Stack(BoxRules.StoneChoiceBox)),
                    (Script.Rewards.Field.ChosenStone, 269),
                    (Script.Rewards.Field.ChosenCount, 11)
                )
            ),
            (
                Choose,
                Form(
                    (Script.Rewards.Field.Box, Stack(BoxRules.StoneChoiceBox)),
                    (Script.Rewards.Field.ChosenStone, 686),
                    (Script.Rewards.Field.ChosenCount, 10)
                )
            ),
            (
                Choose,
                Form(
                    (Script.Rewards.Field.Box, Stack(300)),
                    (Script.Rewards.Field.ChosenStone, 269),
                    (Script.Rewards.Field.ChosenCount, 10)
                )
            ),
            (Script.Rewards.OpenItemBox, Form((Script.Rewards.Field.Material, Stack(300)))),
        ];

        foreach (var (script, fields) in cheats)
            Assert.Equal(eError.ClientDataError, await player.CodeOf(script, fields));
        // Wealth adds up the stacks' counts and takes any other item as one, so a sword or a
        // single potion lost to a refused request would change the sum.
        Assert.Equal(before, Wealth());
    }
}
