/*
 * Exercises two requests against a signed-in saved veteran: feeding accessories to a piece for
 * experience, and the chance-based attempt on a legendary. Each test arranges the bag through
 * Change, posts a form, and checks the reply code or fields, mostly together with the stored
 * character as Read returns it. Feeding has a fixed result, so exact totals are expected. An
 * attempt is a roll, so its tests branch on the outcome, set a level where a miss is nearly sure,
 * or repeat until a miss comes.
 */
using static Kestrune.Protocol.Scripts.Script.Accessories;

namespace Kestrune.Server.Tests.Features;

public sealed class AccessoryUpgradeTests : ServerTest
{
    /// <summary>
    /// Keeps the bag's own order, which the tests lean on when they pick a piece by Last, ElementAt
    /// or a range from the end.
    /// </summary>
    static List<OwnedAccessory> Accessories(Character hero) => [.. hero.Bags.Items.OfType<OwnedAccessory>()];

    /// <summary>
    /// Fills all the material fields, numbered from 1, and sends an empty text for those not used:
    /// with two materials, Fed(1) and Fed(2) carry ids and the rest are blank. Materials beyond
    /// MostAtOnce would be dropped silently, so a test cannot use this to send too many.
    /// </summary>
    static object Feed(int target, params int[] materials) =>
        Form([
            (Field.Target, target),
            .. Enumerable
                .Range(0, AccessoryRules.MostAtOnce)
                .Select(i => (Field.Fed(i + 1), (object)(i < materials.Length ? materials[i] : ""))),
        ]);

    [Fact]
    public async Task Fed_accessories_give_their_grades_experience_up_to_the_cap_and_raise_the_main_option()
    {
        var player = await SignIn(SavedGame.Veteran);
        // Three plain normal rings to feed, and a rare ring at +3 with 2,900 of its fourth level's 3,000.
        Change(
            player,
            hero =>
            {
                // Room for the four rings received below, whatever the saved bag already holds.
                hero.Bags.Sizes[ItemKind.Accessory] += 4;
                foreach (var _ in Enumerable.Range(0, 3))
                    hero.Receive(GameTables.Item("Iron Ring"), grade: 1);
                var rare = (OwnedAccessory)hero.Receive(GameTables.Item("Mithril Ring"), grade: 2);
                (rare.UpgradeLevel, rare.Experience) = (3, 2_900);
            }
        );
        // The rare ring was received last, so it ends the list. The veteran owns other normal
        // accessories, hence only the last three of grade 1 are the rings just added.
        var (main, fed, gold) = Read(
            player,
            hero =>
                (
                    Accessories(hero).Last().Id,
                    Accessories(hero).Where(item => item.Grade == 1).Select(item => item.Id).ToArray()[^3..],
                    hero.Wallet.Gold
                )
        );
        // Taken before the feeding, as the base for both later comparisons of the main option.
        var option = Read(player, hero => hero.Bags.Get<OwnedAccessory>(main).MainOption.Percent);

        // 9,000 + 2,900 + 300 is 12,200: level 4 with 200 over; three materials at 2,000, less three levels of discount.
        var reply = await player.Post(UpgradeAccessory, Feed(main, fed));
        // One level gained adds 1 to the option. The price is 3 × 2,000 = 6,000 less 12 percent, 4
        // for each of the three levels the ring had before feeding, which leaves 5,280.
        Assert.Equal(
            (1, 4, 200, option + 1, gold - 5_280),
            (
                (int)reply["retCode"]!,
                (int)reply["UpgradeLevel"]!,
                (int)reply["Exp"]!,
                (float)reply["Default_Amount"]!,
                (int)reply["Gold"]!
            )
        );
        Assert.All(fed, id => Assert.DoesNotContain(Read(player, Accessories), item => item.Id == id));

        // Two legendaries give 20,000, which stops at the rare grade's last level with nothing over.
        var legendaries = Read(
            player,
            hero => Accessories(hero).Where(item => item.Grade == 4).Select(item => item.Id).ToArray()
        );
        // 12,200 + 20,000 is 32,200, above the 30,000 that ten levels of 3,000 take, so the
        // surplus is dropped. The option stands 7 above its base because the ring rose from +3 to
        // +10 over both feedings.
        await player.Post(UpgradeAccessory, Feed(main, legendaries));
        Assert.Equal(
            (10, 0, option + 7),
            Read(
                player,
                hero =>
                    hero.Bags.Get<OwnedAccessory>(main) is var ring
                        ? (ring.UpgradeLevel, ring.Experience, ring.MainOption.Percent)
                        : default
            )
        );
        // The material named here was already eaten by the first feeding, yet the answer is the
        // full level, so that check comes before the material is looked up.
        Assert.Equal(eError.Rare_AccessoryUpgradeFull, await player.CodeOf(UpgradeAccessory, Feed(main, fed[0])));
    }

    [Fact]
    public async Task A_feeding_is_refused_for_worn_repeated_main_or_foreign_materials_and_a_legendary_main()
    {
        var player = await SignIn(SavedGame.Veteran);
        var other = await SignIn(SavedGame.Veteran);
        // Puts the second normal piece on the neck without a request. The same filter and order
        // below make normals[1] this worn piece.
        Change(
            player,
            hero => Accessories(hero).Where(item => item.Grade == 1).ElementAt(1).Place = AccessoryPlace.Neck
        );
        var (main, spare, worn, legendary) = Read(
            player,
            hero =>
            {
                var normals = Accessories(hero).Where(item => item.Grade == 1).ToList();
                return (
                    normals[0].Id,
                    Accessories(hero).First(item => item.Grade == 2).Id,
                    normals[1].Id,
                    Accessories(hero).First(item => item.Grade == 4).Id
                );
            }
        );
        // Both accounts start from the same save, so this case needs item ids that differ between
        // them: an id the player also owned would be an ordinary material.
        var foreign = Read(other, hero => Accessories(hero).First(item => item.Grade == 2).Id);
        var gold = Read(player, hero => hero.Wallet.Gold);

        // Refusals leave the bag as it was, so the cases can share one player and run in any
        // order. The last one puts a text where a material's id belongs.
        foreach (
            var (form, code) in ((object, eError)[])
                [
                    (Feed(main, worn), eError.AccessoryMatierlError),
                    (Feed(main, spare, spare), eError.AccessoryMatierlError),
                    (Feed(main, main), eError.AccessoryMatierlError),
                    (Feed(main), eError.MatierlCountLack),
                    (Feed(main, foreign), eError.ClientDataError),
                    (Feed(legendary, spare), eError.AccessoryRankError),
                    (Form((Field.Target, main), (Field.Fed(1), "x")), eError.ClientDataError),
                ]
        )
            Assert.Equal(code, await player.CodeOf(UpgradeAccessory, form));
        // One comparison after the loop covers all the cases, since gold taken by any of them
        // would still be missing here.
        Assert.Equal(gold, Read(player, hero => hero.Wallet.Gold));
        Assert.Equal(0, Read(player, hero => hero.Bags.Get<OwnedAccessory>(main).Experience));
    }

    [Fact]
    public async Task A_held_attempt_spends_a_charm_gold_and_from_five_a_shield_a_miss_nothing_but_from_ten_the_piece()
    {
        var player = await SignIn(SavedGame.Veteran);
        var ring = Read(player, hero => Accessories(hero).First(item => item.Grade == 4).Id);
        int Charms() => Read(player, hero => hero.Bags.CountOf(AccessoryRules.Charm));
        int Shields() => Read(player, hero => hero.Bags.CountOf(AccessoryRules.Shield));
        int Gold() => Read(player, hero => hero.Wallet.Gold);
        // The shield field takes the shield's item id, or 0 for an attempt without one.
        object Attempt(int shield) =>
            Form((Field.Target, ring), (Field.Charm, AccessoryRules.Charm), (Field.Shield, shield));
        var (charms, shields, gold) = (Charms(), Shields(), Gold());

        // Below five a shield is kept whatever happens; a held attempt adds the level's gain, a miss spends nothing.
        var option = Read(player, hero => hero.Bags.Get<OwnedAccessory>(ring).MainOption.Percent);
        // The roll may go either way, so held is read from the reply and the expectations below
        // follow it. The piece starts at +0, which makes 1 the level after a hold.
        var reply = await player.Post(UltimateUpgrade, Attempt(AccessoryRules.Shield));
        var held = (int)reply["retCode"]! == 1;
        Assert.Equal(held ? 1 : 0, Read(player, hero => hero.Bags.Get<OwnedAccessory>(ring).UpgradeLevel));
        Assert.Equal(
            option + (held ? AccessoryRules.UltimateGain(0) : 0),
            Read(player, hero => hero.Bags.Get<OwnedAccessory>(ring).MainOption.Percent)
        );
        Assert.Equal((charms - (held ? 1 : 0), shields, gold - (held ? 26_400 : 0)), (Charms(), Shields(), Gold()));
        if (held)
        {
            // Only a hold reports the level, option and gold; a miss answers with the code alone.
            Assert.Equal(
                (1, option + AccessoryRules.UltimateGain(0)),
                ((int)reply["UpgradeLevel"]!, (float)reply["Default_Amount"]!)
            );
            Assert.Equal(gold - 26_400, (int)reply["Gold"]!);
        }
        else
            Assert.Equal(["retCode"], reply.AsObject().Select(member => member.Key));
        (charms, gold) = (Charms(), Gold());

        // At +19 an attempt all but always misses: with a shield it costs nothing, without one the piece.
        Change(player, hero => hero.Bags.Get<OwnedAccessory>(ring).UpgradeLevel = 19);
        reply = await player.Post(UltimateUpgrade, Attempt(AccessoryRules.Shield));
        Assert.Equal((int)eError.AccessoryUltimateUpgradeFailure, (int)reply["retCode"]!);
        Assert.Equal(
            (charms, shields, gold, 19),
            (Charms(), Shields(), Gold(), Read(player, hero => hero.Bags.Get<OwnedAccessory>(ring).UpgradeLevel))
        );
        // Without a shield the miss takes the ring itself, but the charm and gold are still not
        // spent.
        Assert.Equal(
            (int)eError.AccessoryUltimateUpgradeDestruction,
            (int)(await player.Post(UltimateUpgrade, Attempt(0)))["retCode"]!
        );
        Assert.DoesNotContain(Read(player, Accessories), item => item.Id == ring);
        Assert.Equal((charms, shields, gold), (Charms(), Shields(), Gold()));
    }

    /// <summary>
    /// A miss changes nothing, yet the same attempt asked again after a lost reply is not rolled again: at +0, where
    /// three in five hold, ten more rolls would all but surely hold once.
    /// </summary>
    [Fact]
    public async Task A_miss_asked_again_gets_the_same_answer()
    {
        var player = await SignIn(SavedGame.Veteran);
        var ring = Read(player, hero => Accessories(hero).First(item => item.Grade == 4 && item.UpgradeLevel == 0).Id);
        var form = Form((Field.Target, ring), (Field.Charm, AccessoryRules.Charm), (Field.Shield, 0));
        var missed = (int)eError.AccessoryUltimateUpgradeFailure;
        var (operation, answer) = ("", "");
        // Two in five attempts miss at +0, so forty holds in a row have a chance of about one in a
        // billion.
        for (var i = 0; i < 40 && !answer.Contains($"{missed}", StringComparison.Ordinal); i++)
        {
            // Undoes an earlier hold, so that the odds stay those of +0 on each try.
            Change(player, hero => hero.Bags.Get<OwnedAccessory>(ring).UpgradeLevel = 0);
            // A new operation name makes each try a new attempt; under the old name the earlier
            // answer would come back and the loop could not move on.
            operation = $"attempt {i}";
            answer = await player.PostForText(UltimateUpgrade, form, operation);
        }
        // The loop also ends after forty tries, so a miss has to be confirmed before it is asked
        // again.
        Assert.Contains($"{missed}", answer);

        // Reuses the name of the missed attempt. If these were rolled afresh, all ten would miss
        // only about once in ten thousand runs.
        for (var i = 0; i < 10; i++)
            Assert.Equal(answer, await player.PostForText(UltimateUpgrade, form, operation));
        Assert.Equal(0, Read(player, hero => hero.Bags.Get<OwnedAccessory>(ring).UpgradeLevel));
    }

    [Fact]
    public async Task An_attempt_is_refused_without_a_charm_for_a_lower_grade_the_wrong_material_or_at_twenty()
    {
        var player = await SignIn(SavedGame.Veteran);
        var (legendary, unique) = Read(
            player,
            hero =>
                (
                    Accessories(hero).First(item => item.Grade == 4).Id,
                    Accessories(hero).First(item => item.Grade == 3).Id
                )
        );
        // The defaults describe a proper attempt without a shield, so each case below names only
        // what is wrong with it.
        object Attempt(int target, int charm = AccessoryRules.Charm, int shield = 0) =>
            Form((Field.Target, target), (Field.Charm, charm), (Field.Shield, shield));

        foreach (
            var (form, code) in ((object, eError)[])
                [
                    (Attempt(unique), eError.AccessoryRankError),
                    (Attempt(legendary, charm: AccessoryRules.RingScroll), eError.AccessoryMatierlError),
                    (Attempt(legendary, shield: AccessoryRules.Charm), eError.AccessoryMatierlError),
                ]
        )
            Assert.Equal(code, await player.CodeOf(UltimateUpgrade, form));
        // Empties the charm stack after the cases above, which need the charms to be there so that
        // the lack of them is not the reason for refusal.
        Change(player, hero => hero.Bags.Consume(AccessoryRules.Charm, hero.Bags.CountOf(AccessoryRules.Charm)));
        Assert.Equal(eError.MatierlCountLack, await player.CodeOf(UltimateUpgrade, Attempt(legendary)));
        // The charms are still gone here, so the answer shows that the level limit is checked
        // before the charm count.
        Change(player, hero => hero.Bags.Get<OwnedAccessory>(legendary).UpgradeLevel = 20);
        Assert.Equal(eError.Legendary_AccessoryUpgradeFull, await player.CodeOf(UltimateUpgrade, Attempt(legendary)));
    }
}
