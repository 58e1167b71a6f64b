/*
 * Plays trades between players who share a room, over the two channels that a client uses: scripts
 * that open, post, view and cancel, and room messages that fill the partner's window. A test
 * brings players in by Enter, gets a trade id from Open, and commits halves by Code, Post or Text,
 * which by default call Show first to put the half in the partner's window. The first half posted
 * is kept, and the second settles the trade or stops it. What each window shows is noted in
 * trades, shown and names, so Show can send only the changes; Open must come first, as it empties
 * those notes for a new trade.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Kestrune.Server.Tests.Hostile;
using Microsoft.Extensions.DependencyInjection;
using static Kestrune.Protocol.Scripts.Script.Trade;

namespace Kestrune.Server.Tests.Features;

/// <summary>Two players in a town room, each posting its own half of a trade, as real clients and changed ones do.</summary>
public sealed class TradeTests : ServerTest
{
    /// <summary>
    /// The room that Enter joins unless told otherwise, so that players of a test meet by default.
    /// </summary>
    const string Town = "Channel1";

    /// <summary>
    /// A player as both channels see him: the account posts scripts, the socket speaks in the room.
    /// The slot tells which character of the account is playing and must match the one chosen at
    /// sign-in.
    /// </summary>
    sealed record Trader(TestPlayer Account, HostileSocket Socket, int Slot = Character.MaleSlot)
    {
        /// <summary>
        /// Names the player to the server as a partner, and is the key of the notes on the windows.
        /// </summary>
        public long Id => Account.AccountId;
    }

    /// <summary>
    /// Picks the goods in Offer that break one rule of giving, apart from the gold, which the test
    /// itself sets.
    /// </summary>
    public enum Wrong
    {
        WornSword,
        MoreGoldThanHeld,
        MorePotionsThanHeld,
        Stardust,
        FiveStarCompanion,
        CompanionInTeam,
        PartnersSword,
        SwordTwice,
    }

    /// <summary>
    /// Both halves are posted again and again, before the settlement and after it, and the goods
    /// and gold must still move just once.
    /// </summary>
    [Fact]
    public async Task A_trade_settles_once_against_both_holdings_however_its_halves_are_repeated()
    {
        var (ann, bo) = (await Enter(), await Enter());
        var (sword, potion) = (Spare(ann, ItemKind.Weapon), Potions(ann));
        // A gem in socket 1 with value 9 shows later whether the sword keeps its gems when it
        // changes hands.
        Change(ann.Account, hero => hero.Bags.Get<OwnedGear>(sword).Gems.Add(new(77, GameTables.Gems[0].Id, 1, 9, 2)));
        var (annGold, boGold) = (Gold(ann), Gold(bo));
        var (annPotions, boPotions) = (Count(ann, potion), Count(bo, potion));

        var id = await Open(ann, bo);
        // Opening from the other side finds the same trade, so either player may ask first.
        Assert.Equal(id, await Open(bo, ann));
        var (annHalf, boHalf) = (Half(bo, 300, (Kind.Weapon, sword, 1), (Kind.Consumable, potion, 5)), Half(ann, 1000));
        // A half is settled only as the partner saw it at his commit, so Bo's thousand gold has to
        // be on show before Ann posts.
        await Show(bo, boHalf);
        Assert.Equal(eError.TradeHalfKept, await Code(ann, annHalf, id));
        // Repeating a first half leaves it kept, and does not count as the second half.
        Assert.Equal(eError.TradeHalfKept, await Code(ann, annHalf, id));

        var settled = await Text(bo, boHalf, id, "bo's half");
        // The whole reply is compared as text, once under the same operation name and once without
        // any, so a repeat gives the first answer and not a new settlement.
        Assert.Equal(settled, await Text(bo, boHalf, id, "bo's half"));
        Assert.Equal(settled, await Text(bo, boHalf, id));
        // After the settlement either side may post its half again and learns how the trade ended.
        var annTold = await Post(ann, annHalf, id);
        var boTold = await Post(bo, boHalf, id);

        (int, int) expected = (annGold - 300 + 1000, boGold - 1000 + 300);
        // Ann gives 300 and gets 1000, so she gains 700 and Bo loses 700. The two replies name the
        // same sums with own and other exchanged.
        Assert.Equal(expected, ((int)annTold[Reply.OwnGold]!, (int)annTold[Reply.OtherGold]!));
        Assert.Equal(expected, ((int)boTold[Reply.OtherGold]!, (int)boTold[Reply.OwnGold]!));
        // One settlement's worth of gold has moved in spite of all the repeats. Only the gold
        // offered counts: the 999999 that Half puts in the other gold field has no effect.
        Assert.Equal(expected, (Gold(ann), Gold(bo)));
        Assert.Equal((annPotions - 5, boPotions + 5), (Count(ann, potion), Count(bo, potion)));
        Assert.False(Read(ann.Account, hero => hero.Bags.Items.Exists(item => item.Id == sword)));
        // The sword came over with its gem, still in its socket and with its value.
        Assert.Equal([(1, 9f)], Read(bo.Account, hero => hero.Bags.Get<OwnedGear>(sword).Gems.Select(Socketed)));
        // A settled trade is over, so the same two get a new id when they open again.
        Assert.NotEqual(id, await Open(ann, bo));
    }

    /// <summary>
    /// Bo's half is sound and comes first, so Ann's bad half is the one that would settle the
    /// trade. Nothing of either may move, not even the part that is in order.
    /// </summary>
    [Theory]
    [InlineData(Wrong.WornSword)]
    [InlineData(Wrong.MoreGoldThanHeld)]
    [InlineData(Wrong.MorePotionsThanHeld)]
    [InlineData(Wrong.Stardust)]
    [InlineData(Wrong.FiveStarCompanion)]
    [InlineData(Wrong.CompanionInTeam)]
    [InlineData(Wrong.PartnersSword)]
    [InlineData(Wrong.SwordTwice)]
    public async Task A_good_that_the_giver_may_not_give_stops_the_whole_trade(Wrong wrong)
    {
        var (ann, bo) = (await Enter(), await Enter());
        // Ann is given stardust and a five-star companion, so that she holds what she offers and
        // is refused for the rule, not for lack of the good.
        Change(
            ann.Account,
            hero =>
            {
                hero.Receive(GameTables.Item(StageDrops.Stardust), 3);
                hero.Receive(GameTables.Item("Grann"), grade: 5);
            }
        );
        // One gold more than she has, the smallest sum that must fail.
        var gold = wrong == Wrong.MoreGoldThanHeld ? Gold(ann) + 1 : 0;
        var half = Half(bo, gold, Offer(ann, bo, wrong));
        // Taken after the gifts above, which would otherwise look like a change made by the trade.
        var before = (Holdings(ann), Holdings(bo));
        var id = await Open(ann, bo);

        Assert.Equal(
            eError.TradeHalfKept,
            await Code(bo, Half(ann, 10, (Kind.Weapon, Spare(bo, ItemKind.Weapon), 1)), id)
        );
        var code = await Code(ann, half, id);

        // One sword listed twice makes a malformed form; the other cases are well-formed offers
        // that the rules of trade turn down.
        Assert.Equal(wrong == Wrong.SwordTwice ? eError.ClientDataError : eError.TardeError, code);
        Assert.Equal(before, (Holdings(ann), Holdings(bo)));
        // A refused settlement closes the trade for the partner too, so his half can't be settled
        // later against another offer.
        if (wrong != Wrong.SwordTwice)
            Assert.Equal(eError.TradeClosed, await Code(bo, Half(ann, 10), id));
        // Viewing refuses the same goods as trading does. Left out are the cases in which the good
        // itself may be given and only the sum, the count or the repeat is wrong.
        if (wrong is not (Wrong.MoreGoldThanHeld or Wrong.MorePotionsThanHeld or Wrong.SwordTwice))
            Assert.Equal(eError.TardeError, await View(ann, Offer(ann, bo, wrong)[0]));
    }

    /// <summary>
    /// The ways in which Bo's window and his posted half come to differ.
    /// </summary>
    public enum Shown
    {
        LessPostedThanShown,
        ShownLessAfterThePartnerCommitted,
        ShownMoreAfterCommitting,
        GoldWrittenOtherwise,
    }

    /// <summary>
    /// Each client makes up what the other's window shows of its offer, and posts its own half at the commit. A changed
    /// one shows a thousand gold for a sword, and then posts nothing, or takes the gold back out of the window once
    /// the partner has committed, or commits first and puts the gold in the window only then, or writes the gold so
    /// that the window shows it as it stands and no client would read it as a number: each time the partner would lose
    /// the sword for gold he never gets.
    /// </summary>
    [Theory]
    [InlineData(Shown.LessPostedThanShown)]
    [InlineData(Shown.ShownLessAfterThePartnerCommitted)]
    [InlineData(Shown.ShownMoreAfterCommitting)]
    [InlineData(Shown.GoldWrittenOtherwise)]
    public async Task A_half_is_settled_only_as_the_partners_window_showed_it_when_he_committed(Shown forgery)
    {
        var (ann, bo) = (await Enter(), await Enter());
        var sword = Spare(ann, ItemKind.Weapon);
        var before = (Holdings(ann), Holdings(bo));
        var id = await Open(ann, bo);
        // Ann's half gives the sword for no gold; Bo has one half with the thousand he promises
        // and one with nothing, which he posts.
        var (annHalf, promised, nothing) = (Half(bo, 0, (Kind.Weapon, sword, 1)), Half(ann, 1000), Half(ann, 0));
        await Show(ann, annHalf);

        eError code;
        // Here Bo commits first and fills the window afterwards, so it is Ann's commit that meets
        // the difference: the window shows 1000 and the kept half gives 0.
        if (forgery == Shown.ShownMoreAfterCommitting)
        {
            Assert.Equal(eError.TradeHalfKept, await Code(bo, nothing, id));
            await Show(bo, promised);
            code = await Code(ann, annHalf, id);
        }
        else
        {
            await Show(bo, forgery == Shown.GoldWrittenOtherwise ? nothing : promised);
            // Sent past Show, which would write the number plainly. The comma makes it a text that
            // the window shows but that does not read as the number 0 that Bo posts.
            if (forgery == Shown.GoldWrittenOtherwise)
                await bo.Socket.Send(Call(TradeRules.Calls.Gold, RoomValues.Pack("1,000")), new RoomEcho());
            // Bo's texts have to be through before Ann commits, since the window as it stands at
            // her commit is what his half is judged by.
            await RoomPlayer.Settle(new RoomPlayer(bo.Account, bo.Socket, ""));
            Assert.Equal(eError.TradeHalfKept, await Code(ann, annHalf, id));
            // Taking the gold back out now comes too late: what counts is what Ann saw when she
            // committed.
            if (forgery == Shown.ShownLessAfterThePartnerCommitted)
                await Show(bo, nothing);
            // Posts without showing, as Show would bring the window into line with the half and
            // wipe out the difference under test.
            code = await Code(bo, nothing, id, shows: false);
        }

        Assert.Equal(eError.TardeError, code);
        Assert.Equal(before, (Holdings(ann), Holdings(bo)));
        // Ann can't revive the trade by posting her half again.
        Assert.Equal(eError.TradeClosed, await Code(ann, annHalf, id));
    }

    /// <summary>
    /// The single text of a good's description that Ann's client changes; the good, its id and its
    /// count stay true.
    /// </summary>
    public enum Dressed
    {
        SwordOfAHigherGrade,
        SwordUpgradedFurther,
        SwordOfHigherAttack,
        SwordWithAGem,
        SwordNamedOtherwise,
        CompanionOfAHigherGrade,
        CompanionStrengthenedFurther,
        PotionsDescribedOtherwise,
    }

    /// <summary>
    /// The offerer's client writes the texts by which the partner's window describes its goods. A changed one shows a
    /// plain sword, a one-star companion or common potions as something better, and the partner commits his gold for
    /// them: neither half settles.
    /// </summary>
    [Theory]
    [InlineData(Dressed.SwordOfAHigherGrade)]
    [InlineData(Dressed.SwordUpgradedFurther)]
    [InlineData(Dressed.SwordOfHigherAttack)]
    [InlineData(Dressed.SwordWithAGem)]
    [InlineData(Dressed.SwordNamedOtherwise)]
    [InlineData(Dressed.CompanionOfAHigherGrade)]
    [InlineData(Dressed.CompanionStrengthenedFurther)]
    [InlineData(Dressed.PotionsDescribedOtherwise)]
    public async Task A_half_whose_goods_the_partners_window_describes_otherwise_than_the_server_holds_them_settles_nothing(
        Dressed forgery
    )
    {
        var (ann, bo) = (await Enter(), await Enter());
        (int Kind, int Id, int Count) good = forgery switch
        {
            Dressed.CompanionOfAHigherGrade or Dressed.CompanionStrengthenedFurther => (
                Kind.Companion,
                Companion(ann, pet => pet.Grade == 1 && !pet.IsInUse),
                1
            ),
            Dressed.PotionsDescribedOtherwise => (Kind.Consumable, Potions(ann), 5),
            _ => (Kind.Weapon, Spare(ann, ItemKind.Weapon), 1),
        };
        // Changes one text in a copy of the true record, by its place in the order that Described
        // gives. For a weapon 1 is the name, 2 the grade, 3 the upgrade, 10 the state of the first
        // socket and 43 the upper attack; for a companion 3 is its strengthening, set here to the
        // highest it can reach.
        Func<string[], string[]> dress = record =>
        {
            string[] dressed = [.. record];
            var (at, text) = forgery switch
            {
                Dressed.SwordOfAHigherGrade => (2, "6"),
                Dressed.SwordUpgradedFurther => (3, $"{int.Parse(record[3], CultureInfo.InvariantCulture) + 5}"),
                Dressed.SwordOfHigherAttack => (43, "99999"),
                Dressed.SwordWithAGem => (10, "FULL"),
                Dressed.SwordNamedOtherwise => (1, "Dragon Fang"),
                Dressed.CompanionOfAHigherGrade => (2, "SIXSTAR"),
                Dressed.CompanionStrengthenedFurther => (3, record[4]),
                _ => (3, "Heals all and makes the drinker stronger for ever."),
            };
            dressed[at] = text;
            // Guards the test itself: if the good already had the changed value, the window would
            // be true and the case would prove nothing.
            Assert.NotEqual(record[at], text);
            return dressed;
        };
        var before = (Holdings(ann), Holdings(bo));
        var id = await Open(ann, bo);
        var (annHalf, boHalf) = (Half(bo, 0, good), Half(ann, 1000));
        // The half names the same good as the window, so only the description can be the reason
        // for the refusal.
        await Show(ann, annHalf, dress);
        await Show(bo, boHalf);
        await RoomPlayer.Settle(new RoomPlayer(ann.Account, ann.Socket, ""));
        // Both halves are on show already, so the commits send nothing more to the windows.
        Assert.Equal(eError.TradeHalfKept, await Code(bo, boHalf, id, shows: false));

        Assert.Equal(eError.TardeError, await Code(ann, annHalf, id, shows: false));
        Assert.Equal(before, (Holdings(ann), Holdings(bo)));
        // Bo's gold stays his, and the trade is closed to his half as well.
        Assert.Equal(eError.TradeClosed, await Code(bo, boHalf, id, shows: false));
    }

    /// <summary>
    /// Here each text is true or plainly worded, but the window ends up holding more than the
    /// posted half gives.
    /// </summary>
    public enum Trick
    {
        SwordTakenOutUnderAnotherName,
        PotionsPutInTwice,
    }

    /// <summary>
    /// The window takes a good out only by its id and its name, and puts a good in again in a slot of its own. A
    /// changed client takes its sword out under another name, which leaves it on show, or puts its potions in twice,
    /// which shows twice as many, and posts its half as the server noted it while the partner commits his gold.
    /// </summary>
    [Theory]
    [InlineData(Trick.SwordTakenOutUnderAnotherName)]
    [InlineData(Trick.PotionsPutInTwice)]
    public async Task A_half_settles_nothing_while_the_partners_window_shows_more_than_it_gives(Trick trick)
    {
        var (ann, bo) = (await Enter(), await Enter());
        // Five potions stand for goods that stack, and the sword for a single piece.
        var good =
            trick == Trick.PotionsPutInTwice
                ? (Kind.Consumable, Potions(ann), 5)
                : (Kind.Weapon, Spare(ann, ItemKind.Weapon), 1);
        var before = (Holdings(ann), Holdings(bo));
        var id = await Open(ann, bo);
        var (annHalf, boHalf) = (Half(bo, 0, good), Half(ann, 1000));
        // The window is first filled in the ordinary way, and the trick then works on what it
        // shows.
        await Show(ann, annHalf);
        // The potions are described truly a second time. The sword is named by its id but with
        // another name, so the window does not find it to take out.
        var record = trick == Trick.PotionsPutInTwice ? await Described(ann, good) : [$"{good.Item2}", "Another Sword"];
        var function = trick == Trick.PotionsPutInTwice ? TradeRules.Calls.Add : TradeRules.Calls.Change;
        // Goes straight to the socket and past Show, so the notes in shown don't learn of it, and
        // a later Show would not undo it by itself.
        await ann.Socket.Send(Showing(good, function, record), new RoomEcho());
        await Show(bo, boHalf);
        await RoomPlayer.Settle(new RoomPlayer(ann.Account, ann.Socket, ""));
        Assert.Equal(eError.TradeHalfKept, await Code(bo, boHalf, id, shows: false));

        // Potions are posted as the five she showed at first; with the sword, the posted half is
        // empty, as if it had been taken out.
        var posted = trick == Trick.PotionsPutInTwice ? annHalf : Half(bo, 0);
        Assert.Equal(eError.TardeError, await Code(ann, posted, id, shows: false));
        Assert.Equal(before, (Holdings(ann), Holdings(bo)));
    }

    /// <summary>
    /// Nothing stops a sword from being offered in two trades at once; what the giver holds is
    /// judged when a trade settles.
    /// </summary>
    [Fact]
    public async Task A_sword_offered_to_two_partners_goes_to_one_and_the_other_trade_moves_nothing()
    {
        var (ann, bo, cy) = (await Enter(), await Enter(), await Enter());
        var sword = Spare(ann, ItemKind.Weapon);
        // The two trades run side by side, each with its own id and its own kept half of Ann's.
        var (withBo, withCy) = (await Open(ann, bo), await Open(ann, cy));
        await Code(ann, Half(bo, 0, (Kind.Weapon, sword, 1)), withBo);
        await Code(ann, Half(cy, 0, (Kind.Weapon, sword, 1)), withCy);
        var cyBefore = Holdings(cy);

        // Bo's half is posted and answered before Cy's, so his trade takes the sword, and Cy's
        // finds that Ann has it no longer.
        var (boCode, cyCode) = (await Code(bo, Half(ann, 0), withBo), await Code(cy, Half(ann, 0), withCy));

        Assert.Equal((eError.Success, eError.TardeError), (boCode, cyCode));
        Assert.True(Read(bo.Account, hero => hero.Bags.Items.Exists(item => item.Id == sword)));
        // Cy offered no gold, but his goods must be untouched too.
        Assert.Equal(cyBefore, Holdings(cy));
    }

    /// <summary>
    /// Both players of a trade have to be in one room, when it opens and for as long as it lasts.
    /// </summary>
    [Fact]
    public async Task A_trade_ends_when_a_side_leaves_the_town_room_and_none_opens_with_a_stranger()
    {
        var (ann, bo) = (await Enter(), await Enter());
        var elsewhere = await Enter("Channel2");
        var id = await Open(ann, bo);
        // Ann's half is kept, so there is a trade under way for Bo's leaving to end.
        Assert.Equal(eError.TradeHalfKept, await Code(ann, Half(bo, 5), id));

        await bo.Socket.DisposeAsync();
        // The server learns of the closed socket in its own time, so the test waits until the hub
        // has dropped Bo before it asks for the outcome.
        await Until(() => Server.Services.GetRequiredService<RoomHub>().Find(bo.Id) is null);

        Assert.Equal(eError.TradeClosed, await Code(ann, Half(bo, 5), id));
        // Three partners who are none: one who has left, one in another channel, and Ann herself.
        Assert.Equal(eError.TardeError, await CodeOfOpen(ann, bo));
        Assert.Equal(eError.TardeError, await CodeOfOpen(ann, elsewhere));
        Assert.Equal(eError.TardeError, await CodeOfOpen(ann, ann));
    }

    /// <summary>
    /// Two of one guild war in one of its channels trade as in town; a player in that channel of another war, whose
    /// channels bear the same names, or in another channel of the same war, is no partner.
    /// </summary>
    [Fact]
    public async Task A_trade_settles_in_a_channel_of_one_guild_war_and_opens_across_no_war_or_channel()
    {
        // The first to enter founds the guild and the second finds it standing and joins, so both
        // belong to one side of one war.
        var (ann, bo) = (
            await Enter(RoomKinds.WarBlueChannel, guild: "Qerra"),
            await Enter(RoomKinds.WarBlueChannel, guild: "Qerra")
        );
        // This channel has the same name as Ann's but belongs to another guild's war, so a name
        // alone must not make two players neighbours.
        var stranger = await Enter(RoomKinds.WarBlueChannel, guild: "Vossa");
        var centre = await Enter(RoomKinds.WarCentreChannel, guild: "Qerra");
        var sword = Spare(ann, ItemKind.Weapon);

        // Bo opens and Ann's call finds the same trade, as in town.
        var id = await Open(bo, ann);
        Assert.Equal(id, await Open(ann, bo));
        Assert.Equal(eError.TradeHalfKept, await Code(ann, Half(bo, 0, (Kind.Weapon, sword, 1)), id));
        Assert.Equal(eError.Success, await Code(bo, Half(ann, 0), id));

        Assert.True(Read(bo.Account, hero => hero.Bags.Items.Exists(item => item.Id == sword)));
        // Asked from both sides, since neither may reach across; then a guild mate in another
        // channel of the same war is tried.
        Assert.Equal(eError.TardeError, await CodeOfOpen(ann, stranger));
        Assert.Equal(eError.TardeError, await CodeOfOpen(stranger, ann));
        Assert.Equal(eError.TardeError, await CodeOfOpen(ann, centre));
    }

    /// <summary>
    /// A side whose re-check was refused cancels the trade and posts its half at once, so the two may come in either
    /// order: the trade is then settled whole or closed whole, and both sides are told the same of it.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task A_cancel_and_the_last_half_in_either_order_settle_the_trade_or_close_it_whole(bool cancelFirst)
    {
        // Ann's half is kept first in both rows, so that Bo's half is the one that would settle
        // and his cancel is the only other thing in play.
        var (ann, bo) = (await Enter(), await Enter());
        var sword = Spare(ann, ItemKind.Weapon);
        var before = (Holdings(ann), Holdings(bo));
        var id = await Open(ann, bo);
        var (annHalf, boHalf) = (Half(bo, 0, (Kind.Weapon, sword, 1)), Half(ann, 40));
        // Bo's forty gold has to be in the window before Ann commits, or his half would fail for
        // that reason and not for the cancel.
        await Show(bo, boHalf);
        Assert.Equal(eError.TradeHalfKept, await Code(ann, annHalf, id));

        if (cancelFirst)
            await bo.Account.PostForText(CancelTrade, Opening(ann));
        // After a cancel this half finds the trade closed; without one it settles it, and the
        // cancel below then comes too late to undo anything.
        var boCode = await Code(bo, boHalf, id);
        if (!cancelFirst)
            await bo.Account.PostForText(CancelTrade, Opening(ann));

        Assert.Equal(cancelFirst ? eError.TradeClosed : eError.Success, boCode);
        // Ann posts her half again to ask how it ended and must get the answer that Bo got.
        Assert.Equal(boCode, await Code(ann, annHalf, id));
        // Either nothing has moved or the trade went through; the next check follows the sword to
        // tell the two apart from Bo's side.
        Assert.Equal(cancelFirst, before == (Holdings(ann), Holdings(bo)));
        Assert.Equal(!cancelFirst, Read(bo.Account, hero => hero.Bags.Items.Exists(item => item.Id == sword)));
    }

    /// <summary>
    /// Knowing a trade's id is not enough: Eve stands in the same room and names the right id, but
    /// is neither of its two sides.
    /// </summary>
    [Fact]
    public async Task A_third_player_in_the_room_can_neither_settle_nor_close_a_trade_between_two_others()
    {
        var (ann, bo, eve) = (await Enter(), await Enter(), await Enter());
        var sword = Spare(ann, ItemKind.Weapon);
        var id = await Open(ann, bo);
        Assert.Equal(eError.TradeHalfKept, await Code(ann, Half(bo, 0, (Kind.Weapon, sword, 1)), id));
        var before = (Holdings(ann), Holdings(bo), Holdings(eve));

        // She names each of them as her partner under their trade's id, and asks the server to cancel their trade.
        Assert.Equal(eError.TradeClosed, await Code(eve, Half(ann, 0), id));
        Assert.Equal(eError.TradeClosed, await Code(eve, Half(bo, 0), id));
        // She cancels with Ann as the partner, which must not touch the trade that Ann has with
        // Bo.
        await eve.Account.PostForText(CancelTrade, Opening(ann));
        Assert.Equal(before, (Holdings(ann), Holdings(bo), Holdings(eve)));

        // The trade settles as if she had done nothing, so her calls neither closed it nor
        // replaced a half.
        Assert.Equal(eError.Success, await Code(bo, Half(ann, 0), id));
        Assert.True(Read(bo.Account, hero => hero.Bags.Items.Exists(item => item.Id == sword)));
        // Once it has settled she is still told only that it is closed, not how it ended.
        Assert.Equal(eError.TradeClosed, await Code(eve, Half(bo, 0), id));
    }

    /// <summary>
    /// The code depends on who posts the last half, as it names the full bag from that player's
    /// side.
    /// </summary>
    [Fact]
    public async Task A_full_bag_on_either_side_stops_the_trade_with_its_own_code()
    {
        var (ann, bo) = (await Enter(), await Enter());
        // The bag's size is set to what it holds, which leaves no place for one more weapon.
        Change(bo.Account, hero => hero.Bags.Sizes[ItemKind.Weapon] = hero.Bags.Used(ItemKind.Weapon));
        var sword = Spare(ann, ItemKind.Weapon);
        var before = (Holdings(ann), Holdings(bo));
        var id = await Open(ann, bo);

        await Code(ann, Half(bo, 0, (Kind.Weapon, sword, 1)), id);

        // Bo posts last and his is the full bag, so to him it is his own.
        Assert.Equal(eError.TradeOwnBagFull, await Code(bo, Half(ann, 0), id));
        Assert.Equal(before, (Holdings(ann), Holdings(bo)));

        // The same trade, with the full bag on the caller's partner's side.
        var again = await Open(ann, bo);
        var annHalf = Half(bo, 0, (Kind.Weapon, sword, 1));
        // Ann posts last this time, so her sword has to be on show before Bo commits.
        await Show(ann, annHalf);
        await Code(bo, Half(ann, 0), again);
        Assert.Equal(eError.TradeOtherBagFull, await Code(ann, annHalf, again));
    }

    /// <summary>
    /// The same pair trades armor and then a weapon. Only the armor is refused, so the reason is
    /// the sort of gear and not the difference in characters alone.
    /// </summary>
    [Theory]
    [InlineData(ItemKind.Armor, eError.TardeError)]
    [InlineData(ItemKind.Weapon, eError.Success)]
    public async Task Armor_goes_only_between_characters_of_one_gender(ItemKind kind, eError expected)
    {
        var (ann, rowan) = (await Enter(), await Enter(woman: true));
        // The kind of the row picks the piece, and the kind written in the half has to match it.
        var piece = Spare(ann, kind);
        var id = await Open(ann, rowan);
        var annHalf = Half(rowan, 0, (kind == ItemKind.Armor ? Kind.Armor : Kind.Weapon, piece, 1));
        await Show(ann, annHalf);
        await Code(rowan, Half(ann, 0), id);

        var code = await Code(ann, annHalf, id);

        Assert.Equal(expected, code);
        // The refused armor must not have arrived, and the weapon must have.
        Assert.Equal(
            expected == eError.Success,
            Read(rowan.Account, hero => hero.Bags.Items.Exists(item => item.Id == piece))
        );
    }

    /// <summary>
    /// Starts the giver at 650, so 150 keys leave exactly 500 and 151 would leave 499, one below
    /// what must stay.
    /// </summary>
    [Theory]
    [InlineData(150, true)]
    [InlineData(151, false)]
    public async Task Keys_give_stamina_and_leave_the_giver_five_hundred(int keys, bool moves)
    {
        var (ann, bo) = (await Enter(), await Enter());
        var key = GameTables.Item(TradeRules.Key);
        // Adds the difference to 650, whatever the save holds, so that both rows start from the
        // same amount.
        Change(ann.Account, hero => hero.Stamina.Add(650 - hero.Stamina.Amount));
        var (boStamina, keysHeld) = (Stamina(bo), (Count(ann, key.Id), Count(bo, key.Id)));
        // A material is offered by the id of its stack, unlike a potion, which Potions gives by
        // the id of its item.
        var keyStack = Read(ann.Account, hero => hero.Bags.StackOf(key.Id)!.Id);
        var id = await Open(ann, bo);
        var annHalf = Half(bo, 0, (Kind.Material, keyStack, keys));
        await Show(ann, annHalf);
        await Code(bo, Half(ann, 0), id);

        var code = await Code(ann, annHalf, id);

        Assert.Equal(moves ? eError.Success : eError.TardeError, code);
        // The 150 taken from Ann are added to Bo, 650 - 150 = 500; in the refused row both keep
        // what they had.
        Assert.Equal(moves ? (500, boStamina + 150) : (650, boStamina), (Stamina(ann), Stamina(bo)));
        // The keys themselves stay where they were: only the stamina that they stand for moves.
        Assert.Equal(keysHeld, (Count(ann, key.Id), Count(bo, key.Id)));
    }

    /// <summary>
    /// The view is what a partner judges a good by, so it is compared with the saved sword and not
    /// with anything that a client sent.
    /// </summary>
    [Fact]
    public async Task The_view_of_a_good_gives_the_servers_values()
    {
        var ann = await Enter();
        var sword = Spare(ann, ItemKind.Weapon);
        // Its only gem sits in socket 5, so the view lists it first and has to give the socket as
        // a number of its own.
        Change(ann.Account, hero => hero.Bags.Get<OwnedGear>(sword).Gems.Add(new(77, GameTables.Gems[0].Id, 5, 9, 2)));
        var (name, upgrade, level) = Read(
            ann.Account,
            hero => hero.Bags.Get<OwnedGear>(sword) is var gear ? (gear.Name, gear.UpgradeLevel, gear.Level) : default
        );

        var reply = await ann.Account.Post(ViewTradeItem, Form((Field.ItemId, sword), (Field.ItemType, Kind.Weapon)));

        Assert.Equal(
            (name, upgrade, level, 5),
            (
                (string)reply[Reply.Name]!,
                (int)reply[Reply.UpgradeLevel]!,
                (int)reply[Reply.EquipmentLevel]!,
                (int)reply[Reply.WeaponGems]![0]![Reply.GemSocket]!
            )
        );
        // The id is right but the kind is not: a sword asked for as armor is refused.
        Assert.Equal(eError.TardeError, await View(ann, (Kind.Armor, sword, 1)));
    }

    (int Kind, int Id, int Count)[] Offer(Trader giver, Trader other, Wrong wrong)
    {
        // The sword and the potions are goods that Ann may give. Each case departs from them in
        // one thing: the companion of five stars is not in use, so its grade alone bars it, and
        // the one in the team is picked for being in use. For too much gold the sword is sound, as
        // the fault lies in the sum.
        var (sword, potion) = (Spare(giver, ItemKind.Weapon), Potions(giver));
        return wrong switch
        {
            Wrong.WornSword => [(Kind.Weapon, Worn(giver), 1)],
            Wrong.MoreGoldThanHeld => [(Kind.Weapon, sword, 1)],
            Wrong.MorePotionsThanHeld => [(Kind.Consumable, potion, Count(giver, potion) + 1)],
            Wrong.Stardust => [(Kind.Material, Read(giver.Account, hero => hero.Bags.StackOf(Stardust)!.Id), 1)],
            Wrong.FiveStarCompanion => [(Kind.Companion, Companion(giver, pet => pet.Grade > 4 && !pet.IsInUse), 1)],
            Wrong.CompanionInTeam => [(Kind.Companion, Companion(giver, pet => pet.IsInUse), 1)],
            Wrong.PartnersSword => [(Kind.Weapon, Spare(other, ItemKind.Weapon), 1)],
            _ => [(Kind.Weapon, sword, 1), (Kind.Weapon, sword, 1)],
        };
    }

    static int Stardust => GameTables.Item(StageDrops.Stardust).Id;

    /// <summary>
    /// Brings a gem down to socket and value, which can be compared with a plain pair.
    /// </summary>
    static (int, float) Socketed(SocketedGem gem) => (gem.Socket, gem.Value);

    (string, object)[] Half(Trader partner, int gold, params (int Kind, int Id, int Count)[] goods) =>
        [
            (Field.OtherAccount, partner.Id),
            (Field.OtherCharacter, partner.Slot),
            (Field.Gold, 999999),
            (Field.OfferedGold, gold),
            (Field.Kinds, string.Join(ListSeparator, goods.Select(good => good.Kind))),
            (Field.Ids, string.Join(ListSeparator, goods.Select(good => good.Id))),
            (Field.Counts, string.Join(ListSeparator, goods.Select(good => good.Count))),
        ];

    /// <summary>
    /// Takes gear that is not worn, as worn gear may not be given. First throws when there is none,
    /// so a test can't go on without its good.
    /// </summary>
    int Spare(Trader trader, ItemKind kind) =>
        Read(trader.Account, hero => hero.Bags.All<OwnedGear>(kind).First(gear => !gear.IsWorn).Id);

    /// <summary>
    /// The weapon in hand, which is the one that must not be traded.
    /// </summary>
    int Worn(Trader trader) =>
        Read(trader.Account, hero => hero.Bags.WornGear.First(gear => gear.Kind == ItemKind.Weapon).Id);

    /// <summary>
    /// Returns the id of the item and not of its stack, which is how a consumable is named in a
    /// half and counted by Count.
    /// </summary>
    int Potions(Trader trader) =>
        Read(
            trader.Account,
            hero =>
                hero.Bags.Items.OfType<ItemStack>().First(stack => stack.Row is ConsumableRow && !stack.IsInUse).ItemId
        );

    /// <summary>
    /// The caller's condition picks the companion, so that a test can ask for one that is barred
    /// for a single reason.
    /// </summary>
    int Companion(Trader trader, Func<OwnedCompanion, bool> which) =>
        Read(trader.Account, hero => hero.Bags.Companions.First(which).Id);

    int Count(Trader trader, int itemId) => Read(trader.Account, hero => hero.Bags.CountOf(itemId));

    int Gold(Trader trader) => Read(trader.Account, hero => hero.Wallet.Gold);

    int Stamina(Trader trader) => Read(trader.Account, hero => hero.Stamina.Amount);

    /// <summary>Every good and the gold, as one text that two moments can be compared by.</summary>
    string Holdings(Trader trader) =>
        Read(
            trader.Account,
            hero =>
                $"{hero.Wallet.Gold}:"
                + string.Join(",", hero.Bags.Items.Select(item => $"{item.Id}x{(item as ItemStack)?.Count ?? 1}"))
        );

    /// <summary>
    /// Opens the trade or finds the one already open between the two. The notes on a side's window
    /// are emptied only when the id is new to it; otherwise the partner's call for the same trade
    /// would make Show forget goods that the window still holds. A player has notes for the trade
    /// opened last, even when two are running.
    /// </summary>
    async Task<long> Open(Trader caller, Trader partner)
    {
        var reply = await caller.Account.Post(AcceptTrade, Opening(partner));
        Assert.Equal(1, (int)reply[Script.Common.CodeKey]!);
        var id = (long)reply[Reply.TradeId]!;
        // A new trade's windows start empty.
        foreach (var side in (Trader[])[caller, partner])
            if (trades.GetValueOrDefault(side.Id) != id)
                (shown[side.Id], trades[side.Id]) = ([], id);
        return id;
    }

    /// <summary>
    /// For openings that must fail: gives the code alone and leaves the notes on the windows as
    /// they are.
    /// </summary>
    Task<eError> CodeOfOpen(Trader caller, Trader partner) => caller.Account.CodeOf(AcceptTrade, Opening(partner));

    /// <summary>
    /// Names the partner by account and character. Cancelling takes the same form as opening, so
    /// neither needs the trade's id.
    /// </summary>
    static Dictionary<string, object> Opening(Trader partner) =>
        Form((Field.OtherAccount, partner.Id), (Field.OtherCharacter, partner.Slot));

    /// <param name="shows">Whether the caller shows the half in the partner's window first, as an honest client does.</param>
    async Task<JsonNode> Post(
        Trader caller,
        (string, object)[] half,
        long id,
        string? operation = null,
        bool shows = true
    )
    {
        // Comes before the post, because the server settles a half only if the partner's window
        // agreed with it. Tests that need the two to differ turn it off.
        if (shows)
            await Show(caller, half);
        return await caller.Account.Post(ProcessTrade, Form([.. half, (Field.TradeId, id)]), operation);
    }

    /// <summary>
    /// Gives the reply as it came, so that two answers can be compared to the letter. The operation
    /// name lets a test repeat a post as the same operation.
    /// </summary>
    async Task<string> Text(Trader caller, (string, object)[] half, long id, string? operation = null)
    {
        await Show(caller, half);
        return await caller.Account.PostForText(ProcessTrade, Form([.. half, (Field.TradeId, id)]), operation);
    }

    /// <summary>
    /// The code stands in the reply as a number, which becomes the enum by way of int.
    /// </summary>
    async Task<eError> Code(Trader caller, (string, object)[] half, long id, bool shows = true) =>
        (eError)(int)(await Post(caller, half, id, shows: shows))[Script.Common.CodeKey]!;

    // The trade that each trader's window belongs to.
    readonly Dictionary<long, long> trades = [];

    // What each trader's window shows its partner, as its client last told it through the room.
    readonly Dictionary<long, List<(int Kind, int Id, int Count)>> shown = [];

    /// <summary>Shows the half in the partner's window as an honest client does, before its commit posts it.</summary>
    async Task Show(Trader caller, (string, object)[] half, Func<string[], string[]>? dress = null)
    {
        // A player whose socket has ended has no window to fill, but may still post his half, and
        // the test then sees what the server says to it.
        if (caller.Socket.HasEnded)
            return;
        var goods = GoodsOf(half);
        // Nothing noted yet counts as an empty window.
        var earlier = shown.GetValueOrDefault(caller.Id) ?? [];
        List<RoomMessage> calls = [];
        // Goods are compared by kind, id and count together. Going from five potions to three
        // therefore takes the five out and puts three in anew, and the taking out has to come
        // first. It needs the name the good was shown by, which is why names keeps it.
        foreach (var good in earlier.Except(goods))
            calls.Add(Showing(good, TradeRules.Calls.Change, [$"{good.Id}", names[(caller.Id, good.Kind, good.Id)]]));
        foreach (var good in goods.Except(earlier))
        {
            var record = await Described(caller, good);
            // Keeps the name that the view gave, before dress can change it, for the day the good
            // is taken out.
            names[(caller.Id, good.Kind, good.Id)] = record[1];
            // Without dress the record goes out as the view described it.
            calls.Add(Showing(good, TradeRules.Calls.Add, dress?.Invoke(record) ?? record));
        }
        // The gold is sent with each call, changed or not, and is read from the half itself, so
        // the window and the post can't differ unless a test makes them.
        calls.Add(
            Call(
                TradeRules.Calls.Gold,
                RoomValues.Pack($"{half.First(field => field.Item1 == Field.OfferedGold).Item2}")
            )
        );
        // Noted after the differences have been worked out, as the next call reckons from here.
        shown[caller.Id] = goods;
        // Counted before sending: if the echo came back before the count was taken, the wait below
        // would look for one more and not end.
        var echoes = caller.Socket.Messages.OfType<RoomEcho>().Count();
        // The echo goes behind the calls on the same socket, so when it returns the calls ahead of
        // it have been read, and a post that follows meets the filled window.
        await caller.Socket.Send([.. calls, new RoomEcho()]);
        await caller.Socket.Until(socket => socket.Messages.OfType<RoomEcho>().Count() > echoes);
    }

    // The name by which each trader's window shows each good, which a change names it by.
    readonly Dictionary<(long Trader, int Kind, int Id), string> names = [];

    /// <summary>
    /// The texts by which an honest client shows a good: the view script's description of it in the window's order,
    /// what that does not tell left empty, and the count the slot's own. A good that the view refuses is shown by its
    /// id alone.
    /// </summary>
    static async Task<string[]> Described(Trader caller, (int Kind, int Id, int Count) good)
    {
        // Asks the server as the good's owner, so the texts are the ones that the server would
        // itself give for it.
        var view = await caller.Account.Post(ViewTradeItem, Form((Field.ItemId, good.Id), (Field.ItemType, good.Kind)));
        // A key that the view leaves out becomes an empty text, which keeps the later texts in
        // their places.
        string Text(string key) => view[key]?.ToString() ?? "";
        // A good that may not be traded still has to be shown for a test to offer it. The record
        // is four texts long, as for a stack.
        if ((int)view[Script.Common.CodeKey]! != 1)
            return [$"{good.Id}", "Unknown", $"{good.Count}", ""];
        switch (good.Kind)
        {
            case Kind.Weapon or Kind.Armor:
                var weapon = good.Kind == Kind.Weapon;
                var gems = view[weapon ? Reply.WeaponGems : Reply.ArmorGems]!.AsArray();
                var open = int.Parse(Text(Reply.OpenSockets), CultureInfo.InvariantCulture);
                // Turns the gems listed into six places, socket 1 to 6, with null where no gem
                // sits. A single gem in socket 5 thus gives four nulls, the gem and one more null.
                var sockets = Enumerable
                    .Range(1, 6)
                    .Select(socket => gems.FirstOrDefault(gem => (int)gem![Reply.GemSocket]! == socket))
                    .ToList();
                // Six texts on the piece, six for each of six sockets, then two for a weapon's
                // attack or one for armor's defence, the required level, six gem names and the
                // level: 52 texts for a weapon and 51 for armor. A socket with a gem is FULL, one
                // without is OPENED if it lies within the open count, and the rest are LOCKED.
                // Tests change texts by their index, so a change to this order has to be made
                // there too.
                return
                [
                    $"{good.Id}",
                    Text(Reply.Name),
                    Text(Reply.Grade),
                    Text(Reply.UpgradeLevel),
                    Text(Reply.MaxUpgradeLevel),
                    Text(Reply.MaxSockets),
                    .. sockets.SelectMany(
                        (gem, index) =>
                            (string[])
                                [
                                    "0",
                                    "0",
                                    gem is null ? "0" : $"{gem[Reply.GemAttribute]}",
                                    gem is null
                                        ? "0"
                                        : float.Parse($"{gem[Reply.GemValue]}", CultureInfo.InvariantCulture)
                                            .ToString(CultureInfo.InvariantCulture),
                                    gem is not null ? "FULL"
                                    : index < open ? "OPENED"
                                    : "LOCKED",
                                    "0",
                                ]
                    ),
                    .. weapon ? [Text(Reply.AttackMin), Text(Reply.AttackMax)] : (string[])[Text(Reply.Defense)],
                    Text(Reply.RequiredLevel),
                    .. sockets.Select(gem => gem is null ? "" : $"{gem[Reply.GemName]}"),
                    Text(Reply.EquipmentLevel),
                ];
            case Kind.Companion:
                // Twelve texts. The grade goes out as a word from the table of grades and not as
                // the number the view gives, and the rate is parsed and written again so that its
                // form does not depend on how the view wrote it.
                return
                [
                    $"{good.Id}",
                    Text(Reply.Name),
                    Script.Common.Grades[int.Parse(Text(Reply.Grade), CultureInfo.InvariantCulture)],
                    Text(Reply.StrengthenLevel),
                    Text(Reply.MaxStrengthenLevel),
                    Text(Reply.Skill),
                    Text(Reply.Hp),
                    Text(Reply.Defense),
                    float.Parse(Text(Reply.CritRate), CultureInfo.InvariantCulture)
                        .ToString(CultureInfo.InvariantCulture),
                    "0",
                    Text(Reply.AttackMin),
                    Text(Reply.AttackMax),
                ];
            default:
                // Stacks, whether consumables or materials, take four texts, and the count is the
                // one offered and not the one held.
                return [$"{good.Id}", Text(Reply.Name), $"{good.Count}", Text(Reply.Description)];
        }
    }

    /// <summary>A good in the partner's window, by its texts: added, or changed to a count, or taken out.</summary>
    static CallSent Showing((int Kind, int Id, int Count) good, int function, string[] record) =>
        good.Kind switch
        {
            Kind.Weapon or Kind.Armor when function == TradeRules.Calls.Add => Call(
                TradeRules.Calls.Piece,
                RoomValues.Pack(
                    string.Join(',', record.Select(field => field == "" ? " " : field)),
                    function,
                    good.Kind
                )
            ),
            Kind.Weapon or Kind.Armor => Call(TradeRules.Calls.Stack, RoomValues.Pack(record, function, good.Kind)),
            Kind.Companion => Call(TradeRules.Calls.Companion, RoomValues.Pack(record, function)),
            _ => Call(
                TradeRules.Calls.Stack,
                RoomValues.Pack(
                    function == TradeRules.Calls.Add ? record : [record[0], record[1], "0"],
                    function,
                    good.Kind == Kind.Consumable ? TradeRules.Calls.Consumable : TradeRules.Calls.Material
                )
            ),
        };

    /// <summary>
    /// The one shape in which a window text leaves a client, addressed to the others in the room.
    /// Show and Showing use it, and a test may call it directly to send a text that Show would not.
    /// </summary>
    internal static CallSent Call(string name, byte[] arguments) =>
        new(1, name, arguments, CallSent.Others, Buffered: false);

    /// <summary>
    /// Reads the goods back out of a half, so that the window is filled from the very texts that
    /// get posted. The three lists belong together by position: the first kind goes with the first
    /// id and the first count.
    /// </summary>
    static List<(int Kind, int Id, int Count)> GoodsOf((string, object)[] half)
    {
        // An empty field gives no numbers, as in a half that offers gold alone; without leaving
        // out empty entries, parsing it would throw.
        int[] Numbers(string field) =>
            [
                .. ((string)half.First(entry => entry.Item1 == field).Item2)
                    .Split(ListSeparator, StringSplitOptions.RemoveEmptyEntries)
                    .Select(int.Parse),
            ];
        var (kinds, ids, counts) = (Numbers(Field.Kinds), Numbers(Field.Ids), Numbers(Field.Counts));
        // A good listed twice is shown once, so the repeat reaches the server only through the
        // posted half. An id or count list shorter than the kinds would throw here.
        return [.. kinds.Select((kind, at) => (kind, ids[at], counts[at])).Distinct()];
    }

    /// <summary>
    /// Gives only the code, for goods that the view must refuse.
    /// </summary>
    static Task<eError> View(Trader caller, (int Kind, int Id, int Count) good) =>
        caller.Account.CodeOf(ViewTradeItem, Form((Field.ItemId, good.Id), (Field.ItemType, good.Kind)));

    static async Task Until(Func<bool> condition)
    {
        for (var tries = 0; !condition(); tries++)
        {
            // After 200 tries, 10 milliseconds apart, the test fails with a reason and does not
            // wait for ever.
            Assert.True(tries < 200, "The server did not notice the leaver.");
            await Task.Delay(10);
        }
    }

    /// <param name="woman">The veteran plays a new woman of his account instead.</param>
    /// <param name="guild">The veteran founds this guild, or joins it if it stands: the guild war lets in none of no guild.</param>
    async Task<Trader> Enter(string room = Town, bool woman = false, string? guild = null)
    {
        // Each call signs in a veteran of its own, so all traders start from the same goods and
        // any of them can play either part.
        var account = await SignIn(SavedGame.Veteran);
        // Tries to found the guild first; if that fails, the guild must stand already, and joining
        // has to answer Joined. This comes before the room is entered, since a war's channel turns
        // away a player without a guild.
        if (guild is not null && await account.CodeOf(Script.Guilds.FoundGuild, Founding(guild)) != eError.Success)
            Assert.Equal(
                (eError)Script.Guilds.Joined,
                await account.CodeOf(Script.Guilds.JoinGuild, Form((Script.Guilds.Field.GuildName, guild)))
            );
        if (woman)
        {
            // The woman is created in the second slot and then chosen, so what is read or posted
            // afterwards concerns her and not the veteran.
            await account.Post(
                Script.Selection.CreateCharacter,
                new Dictionary<string, object>
                {
                    [Script.Common.Field.Character] = Character.FemaleSlot,
                    [Script.Selection.Field.UserName] = "Rowan",
                }
            );
            await account.Post(
                Script.Selection.ChooseCharacter,
                new Dictionary<string, object> { [Script.Selection.Field.CharacterNumber] = Character.FemaleSlot }
            );
        }
        // Read after the choice of character, so that the room hears the name of the one who
        // plays.
        var name = Read(account, hero => hero.Name);
        // The socket carries the account's own cookies, which ties the player in the room to the
        // one who posts the scripts.
        var socket = await HostileSocket.Rooms(Server.Url, account.Cookies);
        // The greeting, the player's name and the wish to join go in this order. The first to come
        // makes the room and the next ones join it.
        await socket.Send(
            new Hello(RoomProtocol.Version),
            new PlayerChanged(new(0, name, [])),
            new JoinRequest(JoinMode.JoinOrCreate, new(room, 0, 100, true, true, []))
        );
        // Waits until the room has let the player in, because a trade opens only between two who
        // are already there.
        await socket.Until(heard => heard.Messages.OfType<RoomJoined>().Any());
        // The slot has to be that of the character chosen above, as partners name the player by
        // account and slot.
        return new(account, socket, woman ? Character.FemaleSlot : Character.MaleSlot);
    }
}
