/*
 * Shows how requests share the database while one change is running. The first test parks a change
 * inside the writer with two events, then sends a read, which must be answered, and a purchase,
 * which must wait until the writer is let go. The second buys potions with and without a repeated
 * operation id and counts the purchases by the gold they cost.
 */
using Microsoft.Extensions.DependencyInjection;

namespace Kestrune.Server.Tests.Frame;

/// <summary>A signed-in player's reads run beside the one writer, and changes still take it one at a time.</summary>
public sealed class ReadsBesideWritesTests : ServerTest
{
    const int SmallHpPotion = 100;

    /// <summary>
    /// Upper limit for each wait, so that a failure ends the test instead of hanging it.
    /// </summary>
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    [Fact]
    public async Task A_read_is_answered_while_a_change_holds_the_writer_and_a_change_waits_for_it()
    {
        var player = await SignIn(SavedGame.Novice);
        var database = Server.Services.GetRequiredService<Database>();
        var gold = Read(player, character => character.Wallet.Gold);

        using var release = new ManualResetEventSlim();
        using var held = new ManualResetEventSlim();
        // Write keeps its thread until the delegate returns, so it runs on another one.
        var holding = Task.Run(() =>
            database.Write(_ =>
            {
                held.Set();
                return release.Wait(Patience);
            })
        );
        // A request sent before the delegate runs could be served before the writer is taken.
        held.Wait(Patience);

        var read = player.Post(Script.Roster.CharacterList);
        // WhenAny returns whichever finished first, so the read has to beat the delay.
        Assert.Same(read, await Task.WhenAny(read, Task.Delay(Patience)));
        Assert.Equal((int)eError.Success, (int)(await read)[Script.Common.CodeKey]!);
        // The change must still be running, or the read would prove nothing.
        Assert.False(holding.IsCompleted);

        var sale = player.CodeOf(
            Script.Shop.BuyPotions,
            Form((Script.Shop.Field.Id, SmallHpPotion), (Script.Shop.Field.Count, 1))
        );
        // Waits up to 200 times 50 ms, ten seconds, for the purchase to queue. Without this, an
        // incomplete sale could merely mean that it had not arrived yet.
        for (var waited = 0; database.SignedInWaiting == 0 && waited < 200; waited++)
            await Task.Delay(50);
        Assert.False(sale.IsCompleted);
        // Must come before the sale is awaited, since the sale cannot finish while the writer is
        // held.
        release.Set();
        Assert.Equal(eError.Success, await sale);
        await holding;
        Assert.True(Read(player, character => character.Wallet.Gold) < gold);
    }

    [Fact]
    public async Task A_store_only_script_that_changes_something_is_written_once_whether_its_reply_is_kept_or_not()
    {
        var player = await SignIn(SavedGame.Novice);
        var form = Form((Script.Shop.Field.Id, SmallHpPotion), (Script.Shop.Field.Count, 1));
        var gold = Read(player, character => character.Wallet.Gold);

        // Twice as one operation, then once more as a new one: the first reply is kept, the third buys again.
        var first = await player.PostForText(Script.Shop.BuyPotions, form, operation: "bought once");
        Assert.Equal(first, await player.PostForText(Script.Shop.BuyPotions, form, operation: "bought once"));
        // The price is measured, not assumed. If it were 10 and the resend charged again, this
        // would be 20 and the balance after the third purchase 30 down, not the 40 expected below.
        var once = gold - Read(player, character => character.Wallet.Gold);
        await player.PostForText(Script.Shop.BuyPotions, form);
        // With a cost of zero the last comparison would hold however often the script ran.
        Assert.True(once > 0);
        Assert.Equal(gold - 2 * once, Read(player, character => character.Wallet.Gold));
    }
}
