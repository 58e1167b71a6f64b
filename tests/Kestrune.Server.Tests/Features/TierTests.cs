/*
 * Plays the blacksmith's two ways of improving tier gear: reforging, which fills a piece's
 * experience bar with essences, and transcending, which spends a full bar on a red star. The tests
 * take a veteran's piece by Tier or FullBar, put it into a form by PieceForm or ReforgeForm, and
 * post that to the server. They then hold the reply and the saved piece against UpgradeFormulas
 * and SmithPrices, so that the two must agree with each other as well as with the rules. Gear is
 * read again after a post, since the piece picked at the start serves for its id, its kind and its
 * values before the change.
 */
using static Kestrune.Protocol.Scripts.Script.Blacksmith;

namespace Kestrune.Server.Tests.Features;

public sealed class TierTests : VeteranTest
{
    /// <summary>
    /// Runs two rounds on one shirt, the second starting from the bar that the first left, so that
    /// growth, price and the bar's limit are tested on a piece already reforged as well as on a new
    /// one.
    /// </summary>
    [Fact]
    public async Task Reforging_charges_the_experience_taken_and_grows_the_stat_by_the_bar_s_share_of_the_unreforged_one()
    {
        var shirt = Tier("Bulwark Shirt");
        var (tide, ember) = (GameTables.Item("Tide Essence").Id, GameTables.Item("Ember Essence").Id);
        // The preview gives the defence without any reforging. It equals the shirt's own defence
        // here because the veteran's shirt starts with an empty bar.
        var preview = await Player.Post(ReforgePreview, PieceForm(shirt));
        var unreforged = (int)preview[Reply.ReforgeDefence]!;
        Assert.Equal(shirt.Defense, unreforged);

        // The shirt's own day is Tuesday's: an essence gives it 15 rather than 10. A full bar takes no more.
        foreach (var (essences, experience) in ((string, int)[])[($"{tide}:10", 150), ($"{ember}:60", 700)])
        {
            // Both are read anew in each round, as the price depends on the experience gained in
            // that round alone.
            var (gold, before) = Read(
                Player,
                hero => (hero.Wallet.Gold, hero.Bags.Get<OwnedGear>(shirt.Id).Experience)
            );
            var reply = await Player.Post(Script.Blacksmith.Reforge, ReforgeForm(shirt, essences));

            var now = Read(Player, hero => hero.Bags.Get<OwnedGear>(shirt.Id));
            // The expected experience is used here, not the one the reply gives, so a wrong bar
            // can't hide behind a matching wrong percent.
            var percent = UpgradeFormulas.ReforgePercent(experience, now.RequiredExperience);
            Assert.Equal((experience, experience), ((int)reply[Reply.ReforgeExperience]!, now.Experience));
            // Growth is reckoned from the unreforged defence in both rounds. Reckoning it from the
            // first round's result would compound the two shares.
            Assert.Equal(UpgradeFormulas.Reforged(unreforged, percent), now.Defense);
            Assert.Equal(now.Defense, (int)reply[Reply.ReforgeDefence]!);
            // Only experience that found room in the bar is paid for: 150 in the first round, then
            // 700 - 150 = 550 in the second, though sixty essences are worth more than that.
            var price = SmithPrices.Reforge(75, experience - before);
            Assert.Equal(
                (gold - price, gold - price),
                ((int)reply[Reply.PlayerGold]!, Read(Player, hero => hero.Wallet.Gold))
            );
        }
        // The essences are spent by the count sent, even where the bar had no room for their whole
        // worth: ten of 200 tides leave 190.
        Assert.Equal((190, 140), Read(Player, hero => (hero.Bags.CountOf(tide), hero.Bags.CountOf(ember))));
        // With the bar at its full 700 a single further essence is refused.
        Assert.Equal(
            eError.ClientDataError,
            await Player.CodeOf(Script.Blacksmith.Reforge, ReforgeForm(shirt, $"{tide}:1"))
        );
    }

    /// <summary>
    /// A weapon has two values to grow. Both must take the same percent of their own unreforged
    /// value, and the lower must not be worked out again from the upper.
    /// </summary>
    [Fact]
    public async Task Reforging_a_weapon_grows_both_ends_of_its_attack_by_the_bar_s_share()
    {
        var sword = Tier("Bulwark Sword");
        // Round values and an empty bar make the unreforged attack known beforehand, so the
        // expected growth can be reckoned from 1000 and 2000.
        Change(
            Player,
            hero =>
            {
                var piece = hero.Bags.Get<OwnedGear>(sword.Id);
                (piece.AttackMin, piece.AttackMax, piece.Experience) = (1000, 2000, 0);
            }
        );
        var preview = await Player.Post(ReforgePreview, PieceForm(sword));
        Assert.Equal((1000, 2000), ((int)preview[Reply.AttackMin]!, (int)preview[Reply.AttackMax]!));

        var tide = GameTables.Item("Tide Essence").Id;
        var reply = await Player.Post(Script.Blacksmith.Reforge, ReforgeForm(sword, $"{tide}:10"));

        var now = Read(Player, hero => hero.Bags.Get<OwnedGear>(sword.Id));
        // The percent comes from the bar as saved, so this test does not depend on what ten
        // essences are worth on the day it runs.
        var percent = UpgradeFormulas.ReforgePercent(now.Experience, now.RequiredExperience);
        var grown = (UpgradeFormulas.Reforged(1000, percent), UpgradeFormulas.Reforged(2000, percent));
        Assert.Equal(grown, (now.AttackMin, now.AttackMax));
        Assert.Equal(grown, ((int)reply[Reply.AttackMin]!, (int)reply[Reply.AttackMax]!));
        // Proves that the test can tell the two rules apart: deriving the lower end from the grown
        // upper end would give another number.
        Assert.NotEqual(UpgradeFormulas.AttackMin(now.AttackMax), now.AttackMin);
    }

    /// <summary>
    /// Takes a sword from no star to its first and checks all that changes with it: attack, star,
    /// bar, gold and stones.
    /// </summary>
    [Fact]
    public async Task A_full_bar_gives_the_next_red_star_for_the_shown_price_and_stones_and_empties_the_bar()
    {
        var sword = Tier("Bulwark Sword");
        var stone = GameTables.Item("Breakthrough Stone").Id;
        var (gold, stones) = Read(Player, hero => (hero.Wallet.Gold, hero.Bags.CountOf(stone)));

        var reply = await Player.Post(Transcend, PieceForm(sword));

        var now = Read(Player, hero => hero.Bags.Get<OwnedGear>(sword.Id));
        // The attack is reckoned from the sword as read before the post, with 0 for the stars it
        // had then.
        var (min, max) = (
            UpgradeFormulas.Transcended(sword.AttackMin, 0),
            UpgradeFormulas.Transcended(sword.AttackMax, 0)
        );
        Assert.Equal((min, max, 1, 0), (now.AttackMin, now.AttackMax, now.UpgradeLevel, now.Experience));
        // The reply tells what the next star needs, so it is compared with the requirement of the
        // piece as it now stands, not with the one just met.
        Assert.Equal(
            (min, max, 1, now.RequiredExperience),
            (
                (int)reply[Reply.AttackMin]!,
                (int)reply[Reply.AttackMax]!,
                (int)reply[Reply.UpgradeLevel]!,
                (int)reply[Reply.RequiredExperience]!
            )
        );
        // The price is written out, not reckoned by a formula of the server's, so a change to the
        // price table shows up here.
        Assert.Equal(375_424, gold - (int)reply[Reply.PlayerGold]!);
        Assert.Equal(stones - 3, Read(Player, hero => hero.Bags.CountOf(stone)));
        Assert.NotNull(reply[Script.Records.Options.Section]);
        // The star emptied the bar, so the same form sent again is refused and can't buy a second
        // star.
        Assert.Equal(eError.ClientDataError, await Player.CodeOf(Transcend, PieceForm(sword)));
    }

    /// <summary>
    /// The third star acts by the piece's level. At 77 the sword goes from one option to two and
    /// the first keeps its level; at 85 it keeps its one option, which rises by a level.
    /// </summary>
    [Theory]
    [InlineData(77, 1, 0)]
    [InlineData(85, 0, 1)]
    public async Task The_third_star_gives_a_young_tier_piece_an_option_and_raises_an_older_one_s(
        int level,
        int gained,
        int raised
    )
    {
        var sword = FullBar("Bulwark Sword", upgradeLevel: 2, level);
        // One option at level 1 from a set seed gives both rows the same start, with room for the
        // level to rise.
        Change(Player, hero => hero.Bags.Get<OwnedGear>(sword.Id).RollOption(1, level: 1, new Random(1)));
        var option = Read(Player, hero => hero.Bags.Get<OwnedGear>(sword.Id).Options[0]);

        // The preview has to come before the star, as it foretells what the next star does to the
        // option.
        var preview = await Player.Post(TranscendencePreview, PieceForm(sword));
        await Player.Post(Transcend, PieceForm(sword));

        var row = preview[Reply.Options]![0]!;
        var now = Read(Player, hero => hero.Bags.Get<OwnedGear>(sword.Id));
        Assert.Equal(1 + gained, now.Options.Count);
        Assert.Equal(option.Level + raised, now.Options[0].Level);
        // The preview's next level and amount must be what the star then gave. In the row for
        // level 77 that next level is the present one, since nothing is raised.
        Assert.Equal(
            (now.Options[0].Level, now.Options[0].Amount),
            ((int)row[Reply.OptionNextLevel]!, (float)row[Reply.OptionNextAmount]!)
        );
        Assert.Equal(option.Type, (int)row[Reply.OptionType]!);
    }

    /// <summary>
    /// Starts one star short of the limit, so that one post reaches it and the next must fail.
    /// </summary>
    [Fact]
    public async Task A_tier_piece_takes_seven_red_stars_and_no_more()
    {
        var sword = FullBar("Bulwark Sword", upgradeLevel: 6);

        Assert.Equal(7, (int)(await Player.Post(Transcend, PieceForm(sword)))[Reply.UpgradeLevel]!);
        // The seventh star emptied the bar. It is filled far beyond need, so that only the limit
        // on stars can be the reason for the refusal.
        Change(Player, hero => hero.Bags.Get<OwnedGear>(sword.Id).Experience = 100_000);
        Assert.Equal(eError.ClientDataError, await Player.CodeOf(Transcend, PieceForm(sword)));
        Assert.Equal(
            (7, 7),
            Read(
                Player,
                hero =>
                    hero.Bags.Get<OwnedGear>(sword.Id) is var piece
                        ? (piece.UpgradeLevel, piece.MaxUpgradeLevel)
                        : default
            )
        );
    }

    /// <summary>
    /// Each refusal must come from the one rule it names, so the pieces, purse and stones are
    /// changed step by step between posts to leave a single thing wrong.
    /// </summary>
    [Fact]
    public async Task Forms_outside_the_rules_short_purses_and_short_stones_are_refused_and_cost_nothing()
    {
        var (shirt, sword) = (Tier("Bulwark Shirt"), Tier("Bulwark Sword"));
        // Gear below level 75 is no tier piece; costumes are passed over so that the level is what
        // rules it out.
        var plain = Read(
            Player,
            hero => hero.Bags.Items.OfType<OwnedGear>().First(gear => gear.Level < 75 && !gear.IsCostume)
        );
        var tide = GameTables.Item("Tide Essence").Id;
        var gold = Read(Player, hero => hero.Wallet.Gold);
        (Script Script, Dictionary<string, object> Form, eError Code)[] cases =
        [
            (Script.Blacksmith.Reforge, ReforgeForm(shirt, $"{tide}:0"), eError.ClientDataError),
            (Script.Blacksmith.Reforge, ReforgeForm(shirt, $"{tide}:-3"), eError.ClientDataError),
            (Script.Blacksmith.Reforge, ReforgeForm(shirt, "310:3"), eError.ClientDataError),
            (Script.Blacksmith.Reforge, ReforgeForm(shirt, $"{tide}:3,{tide}:3"), eError.ClientDataError),
            (Script.Blacksmith.Reforge, ReforgeForm(shirt, $"{tide}:201"), eError.MatierlCountLack),
            (Script.Blacksmith.Reforge, ReforgeForm(plain, $"{tide}:3"), eError.ClientDataError),
            (Script.Blacksmith.Reforge, ReforgeForm(shirt, $"{tide}:3", kind: 1), eError.ClientDataError),
            (ReforgePreview, PieceForm(plain), eError.ClientDataError),
            (Transcend, PieceForm(shirt), eError.ClientDataError),
        ];
        // The forms cover a count of zero or less, an item that is no essence, one essence named
        // twice, 201 of 200 held, a piece below the tier, a kind that does not match the piece,
        // and a star without a full bar.
        foreach (var (script, form, code) in cases)
            Assert.Equal(code, await Player.CodeOf(script, form));
        Assert.Equal(gold, Read(Player, hero => hero.Wallet.Gold));

        // Level 95 lies above the tier's range. The sword's bar is full, so without the level it
        // would take its star.
        Change(Player, hero => hero.Bags.Get<OwnedGear>(sword.Id).Level = 95);
        Assert.Equal(eError.ClientDataError, await Player.CodeOf(Transcend, PieceForm(sword)));
        Change(Player, hero => hero.Bags.Get<OwnedGear>(shirt.Id).Level = 95);
        Assert.Equal(
            eError.ClientDataError,
            await Player.CodeOf(Script.Blacksmith.Reforge, ReforgeForm(shirt, $"{tide}:3"))
        );
        // Back within the range, both pieces pass the level rule again, and the ten gold set next
        // is all that stands in their way.
        Change(Player, hero => hero.Bags.Get<OwnedGear>(shirt.Id).Level = 75);
        Change(Player, hero => hero.Bags.Get<OwnedGear>(sword.Id).Level = 75);
        Change(Player, hero => hero.Wallet.Gold = 10);
        Assert.Equal(eError.GoldLack, await Player.CodeOf(Script.Blacksmith.Reforge, ReforgeForm(shirt, $"{tide}:3")));
        Assert.Equal(eError.GoldLack, await Player.CodeOf(Transcend, PieceForm(sword)));
        // Now there is gold enough, but two stones where the first star takes three.
        Change(
            Player,
            hero =>
                (hero.Wallet.Gold, hero.Bags.StackOf(GameTables.Item("Breakthrough Stone").Id)!.Count) = (1_000_000, 2)
        );
        Assert.Equal(eError.MatierlCountLack, await Player.CodeOf(Transcend, PieceForm(sword)));
        // None of the refused reforgings took an essence.
        Assert.Equal(200, Read(Player, hero => hero.Bags.CountOf(tide)));
    }

    /// <summary>
    /// The level bound keeps out gear of the same name below the tier. First throws if the veteran
    /// has no such piece, so a changed save fails here and not in a later comparison.
    /// </summary>
    OwnedGear Tier(string name) =>
        Read(Player, hero => hero.Bags.Items.OfType<OwnedGear>().First(gear => gear.Name == name && gear.Level >= 75));

    /// <summary>The veteran's tier piece at the stars (and level) given, its bar full for the next star.</summary>
    OwnedGear FullBar(string name, int upgradeLevel, int? level = null)
    {
        var tier = Tier(name);
        Change(
            Player,
            hero =>
            {
                var piece = hero.Bags.Get<OwnedGear>(tier.Id);
                piece.Level = level ?? piece.Level;
                piece.UpgradeLevel = upgradeLevel;
                // Comes last, so that the bar is filled to what the piece requires at its new
                // level and stars.
                piece.Experience = piece.RequiredExperience;
            }
        );
        // This is the piece as picked before the change; the callers use its id and kind and read
        // the rest again.
        return tier;
    }

    /// <summary>
    /// A kind of 0 means the piece's own, 1 for a weapon and 2 for any other gear. Another value is
    /// sent as it is, which lets a test name the wrong kind for a piece.
    /// </summary>
    static Dictionary<string, object> PieceForm(OwnedGear piece, int kind = 0) =>
        Form(
            (
                Field.TierKind,
                kind != 0 ? kind
                : piece.Kind == ItemKind.Weapon ? 1
                : 2
            ),
            (Field.MainId, piece.Id)
        );

    /// <summary>
    /// The essences are written as id:count pairs parted by commas, as in "12:3,15:1", and go in
    /// unchecked so that a test can send broken ones.
    /// </summary>
    static Dictionary<string, object> ReforgeForm(OwnedGear piece, string essences, int kind = 0)
    {
        var form = PieceForm(piece, kind);
        form[Field.ReforgeMaterials] = essences;
        return form;
    }
}
