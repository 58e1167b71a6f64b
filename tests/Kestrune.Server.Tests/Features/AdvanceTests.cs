/*
 * Tests the two ways the smith raises a piece's grade by using up a twin: the advance, with a
 * fixed result, and the limit break, which may fail. Twins picks two fully upgraded pieces of one
 * name from the veteran's bag, a request names them as main and recipe, and the tests compare the
 * purse, the materials and both pieces afterwards. A limit break's result is not known beforehand,
 * so its tests accept both codes and derive the rest from the one received.
 */
using System.Text.Json.Nodes;
using static Kestrune.Protocol.Scripts.Script.Blacksmith;

namespace Kestrune.Server.Tests.Features;

public sealed class AdvanceTests : VeteranTest
{
    [Fact]
    public async Task An_advance_gives_the_previewed_piece_one_star_up_for_the_shown_price_and_the_twin()
    {
        var (main, twin) = Twins("Ranger Sword");
        var gold = Read(Player, hero => hero.Wallet.Gold);
        // Worked out before the request, from the same discount skill level that the server has to
        // apply.
        var price = SmithPrices.Advance(2, 10, Read(Player, hero => hero.Skills.Levels[SmithPrices.DiscountSkill]));

        // Asked before the advance, while both twins still exist. The piece goes in inventoryID
        // here, whereas the advance itself takes it in main_inventoryID.
        var preview = await Player.Post(
            AdvancePreview,
            new
            {
                inventoryType = 1,
                inventoryID = main.Id,
                main_inventoryID = 2,
            }
        );
        var reply = await Player.Post(
            Advance,
            new
            {
                inventType = 1,
                main_inventoryID = main.Id,
                recipe_inventoryID = twin.Id,
            }
        );

        // The preview's text and the product's maximum are both held to this one figure, so what
        // was shown and what was given cannot drift apart.
        var attack = UpgradeFormulas.AdvancedAttackMax(main.AttackMax);
        Assert.Equal($"{UpgradeFormulas.AttackMin(attack)}-{attack}", (string)preview["Equipment_Stat"]!);
        Assert.Equal(gold - price, (int)reply[Reply.PlayerGold]!);
        var product = reply[Reply.Product]!;
        // The upgrade level starts again from 0 at the new grade.
        Assert.Equal(
            ("THREESTAR", attack, 0),
            ((string)product["Star_Grade"]!, (int)product["Attack_Max"]!, (int)product["Upgrade_Level"]!)
        );
        Assert.False(Read(Player, hero => hero.Bags.Items.Exists(item => item.Id == twin.Id)));
        Assert.Equal(3, Read(Player, hero => hero.Bags.Get<OwnedGear>(main.Id).Grade));
    }

    [Fact]
    public async Task A_limit_break_spends_its_fragments_either_way_and_a_shield_keeps_the_twin_when_it_fails()
    {
        var (main, twin) = Twins("Platinum Sword");
        var (fragments, shields) = (Count("Weapon Fragment"), Count("Shield"));

        // Sent with a shield, so that a failure has something to spend in place of the twin.
        var reply = await Player.Post(LimitBreak, Form(main, twin, shield: 1));

        var code = (int)reply[Script.Common.CodeKey]!;
        Assert.Contains(code, new[] { 1, Reply.LimitBreakFailed });
        // On a hold the twin goes, the shield stays and the grade becomes 4. On a failure the
        // shield goes, the twin stays and the grade remains 3. The 30 fragments go in both cases.
        var held = code == 1;
        Assert.Equal(fragments - 30, Count("Weapon Fragment"));
        Assert.Equal(held ? shields : shields - 1, Count("Shield"));
        Assert.Equal(!held, Read(Player, hero => hero.Bags.Items.Exists(item => item.Id == twin.Id)));
        Assert.Equal(held ? 4 : 3, Read(Player, hero => hero.Bags.Get<OwnedGear>(main.Id).Grade));
        Assert.Equal(Read(Player, hero => hero.Wallet.Gold), (int)reply[Reply.PlayerGold]!);
    }

    [Fact]
    public async Task Mismatched_twins_short_fragments_a_missing_shield_and_a_short_purse_are_refused_and_cost_nothing()
    {
        var (main, twin) = Twins("Platinum Sword");
        var (ranger, _) = Twins("Ranger Sword");

        // A piece of another name and the main piece itself are both turned down as twins, with
        // the same code.
        Assert.Equal((eError)(-102), await Player.CodeOf(LimitBreak, Form(main, ranger)));
        Assert.Equal((eError)(-102), await Player.CodeOf(LimitBreak, Form(main, main)));
        // A piece at this grade can go further only by a limit break, so both the advance and its
        // preview must refuse it.
        Assert.NotEqual(
            eError.Success,
            await Player.CodeOf(
                Advance,
                new
                {
                    inventType = 1,
                    main_inventoryID = main.Id,
                    recipe_inventoryID = twin.Id,
                }
            )
        );
        Assert.NotEqual(
            eError.Success,
            await Player.CodeOf(
                AdvancePreview,
                new
                {
                    inventoryType = 1,
                    inventoryID = main.Id,
                    main_inventoryID = 2,
                }
            )
        );
        // From here one supply at a time is made short, and the others are enough, so each code
        // can have only one cause. The shields stay at 0 because the later requests ask for none.
        Change(Player, hero => hero.Bags.StackOf(GameTables.Item("Shield").Id)!.Count = 0);
        Assert.Equal((eError)(-106), await Player.CodeOf(LimitBreak, Form(main, twin, shield: 1)));
        // One fewer than the 30 a limit break takes.
        Change(Player, hero => hero.Bags.StackOf(GameTables.Item("Weapon Fragment").Id)!.Count = 29);
        Assert.Equal((eError)(-105), await Player.CodeOf(LimitBreak, Form(main, twin)));
        // Restores the fragments and leaves 10 gold. These are also the amounts expected at the
        // end, which shows that the last refusal took nothing.
        Change(
            Player,
            hero => (hero.Bags.StackOf(GameTables.Item("Weapon Fragment").Id)!.Count, hero.Wallet.Gold) = (30, 10)
        );
        Assert.Equal(eError.GoldLack, await Player.CodeOf(LimitBreak, Form(main, twin)));

        Assert.Equal((10, 30), (Read(Player, hero => hero.Wallet.Gold), Count("Weapon Fragment")));
        Assert.True(Read(Player, hero => hero.Bags.Items.Exists(item => item.Id == twin.Id)));
    }

    [Fact]
    public async Task Armour_breaks_its_limit_on_armour_fragments_and_only_as_armour()
    {
        // Twins finds only pieces at their highest level, so the shirts are raised there first.
        Change(
            Player,
            hero =>
                hero.Bags.Items.OfType<OwnedGear>()
                    .Where(gear => gear.Name == "Platinum Shirt")
                    .ToList()
                    .ForEach(shirt => shirt.UpgradeLevel = shirt.MaxUpgradeLevel)
        );
        var (main, twin) = Twins("Platinum Shirt");
        var (armour, weapon) = (Count("Armor Fragment"), Count("Weapon Fragment"));

        // Form sends inventType 1, the weapon kind, which does not fit a shirt. The counts were
        // read before this, so the fall of exactly 30 checked below also proves the refusal free.
        Assert.Equal(eError.ClientDataError, await Player.CodeOf(LimitBreak, Form(main, twin)));
        var reply = await Player.Post(
            LimitBreak,
            new
            {
                main_inventoryID = main.Id,
                recipe_inventoryID = twin.Id,
                isShield = 0,
                inventType = 2,
            }
        );

        Assert.Contains((int)reply[Script.Common.CodeKey]!, new[] { 1, Reply.LimitBreakFailed });
        Assert.Equal((armour - 30, weapon), (Count("Armor Fragment"), Count("Weapon Fragment")));
        // With no shield the twin is lost whether the break holds or fails, so this needs no
        // branch.
        Assert.False(Read(Player, hero => hero.Bags.Items.Exists(item => item.Id == twin.Id)));
    }

    /// <summary>
    /// Builds a weapon's limit break; armour needs inventType 2 and is written out where it is
    /// used.
    /// </summary>
    static object Form(OwnedGear main, OwnedGear twin, int shield = 0) =>
        new
        {
            main_inventoryID = main.Id,
            recipe_inventoryID = twin.Id,
            isShield = shield,
            inventType = 1,
        };

    int Count(string name) => Read(Player, hero => hero.Bags.CountOf(GameTables.Item(name).Id));

    // The veteran's fully upgraded pair of this piece.
    (OwnedGear Main, OwnedGear Twin) Twins(string name)
    {
        // Bag order decides which is main and which is twin, so calling again gives the same pair
        // while both remain. With fewer than two such pieces the indexing below throws.
        var pieces = Read(
            Player,
            hero =>
                hero.Bags.Items.OfType<OwnedGear>()
                    .Where(gear => gear.Name == name && gear.UpgradeLevel == gear.MaxUpgradeLevel)
                    .ToList()
        );
        return (pieces[0], pieces[1]);
    }
}
