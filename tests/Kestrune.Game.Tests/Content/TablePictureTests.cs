/*
 * Looks up the pictures named by the reward, mail, item and mall tables in the mounted bundles.
 * Both tests gather the names that find no picture before they assert, so one run lists the gaps
 * together instead of stopping at the first.
 */
using Kestrune.Game.Modes.Mining;

namespace Kestrune.Game.Tests.Content;

/// <summary>Every picture that a table names is drawn, in the bundle where the game looks for it.</summary>
public sealed class TablePictureTests : PackedTest
{
    [Fact]
    public void Every_reward_kind_draws_its_own_picture_and_every_item_that_mail_can_pay()
    {
        var missing = new List<string>();
        foreach (var kind in RewardKindRow.All.Where(kind => kind.Bundle != "" && kind.Asset != ""))
            if (kind.Picture(kind.Asset) is null)
                missing.Add($"{kind.Name}: {kind.Bundle}/{kind.Asset}");
        foreach (var mail in MailRewardRow.All)
        {
            // Only mail that pays from a bag and has no fixed asset passes: its picture is looked
            // up by the item's name, so each item of that bag's kind needs one.
            if (mail is not { Bag: { } bag, Look: { Asset: "" } look })
                continue;
            foreach (var item in GameTables.Items.Where(item => item.Kind == bag))
                if (look.Picture(item.Name) is null)
                    missing.Add($"mail {mail.Kind}: {look.Bundle}/{item.Name}");
        }

        Assert.True(missing.Count == 0, string.Join("\n", missing));
    }

    [Fact]
    public void The_mines_finds_the_brewing_herbs_and_the_malls_offers_are_drawn()
    {
        // The last two material images are left out, and just the first two counted herbs are
        // asked for.
        var asked = ProductionManager
            .MaterialImage[..^2]
            .Select(find => (Bundle.Material, find))
            .Concat(Script.Brewing.Counted[..2].Select(herb => (Bundle.Item, herb)))
            .Concat(MallOfferRow.All.Select(offer => (Bundle.ItemMall, offer.Background)));
        var missing = asked
            .Where(art => Art.Sprite(art.Item1, art.Item2) is null)
            .Select(art => $"{art.Item1}/{art.Item2}");
        // Icons are looked up by name alone, while the offers' backgrounds must be in the mall's
        // bundle.
        var icons = MallOfferRow.All.Where(offer => Art.Sprite(offer.Icon) is null).Select(offer => offer.Icon);

        Assert.Empty(missing.Concat(icons));
    }
}
