/*
 * Drives the reward chooser through its two pages of stones, a claim and a cancel. Open prepares
 * the offer and lets frames pass, Tap presses its buttons, and Page and Texts read the labels that
 * are active.
 */
namespace Kestrune.Game.Tests.Items.Rewards;

public sealed class RewardSelectScreenTests : ScreenTest
{
    /// <summary>
    /// With two pages, next and previous lead to the same one, and two turns come back to the
    /// first.
    /// </summary>
    const string FirstPage = "Fighter|Mage|Archer";
    const string SecondPage = "Assassin|Support|Tank";

    static string[] Texts =>
        [
            .. World
                .Find(RewardSelectScreen.Panel)!
                .GetAllInChildren<Label>()
                .Where(label => label.Owner.ActiveInWorld)
                .Select(label => label.Text),
        ];

    // The stones' names are what tells the pages apart: no count of pages is shown.
    static string Page =>
        string.Join("|", Texts.Where(text => text.Contains('\n')).Select(name => name.Split('\n')[0]));

    [Theory]
    [InlineData(new string[0], FirstPage)]
    [InlineData(new[] { "NextRewards" }, SecondPage)]
    [InlineData(new[] { "NextRewards", "NextRewards" }, FirstPage)]
    [InlineData(new[] { "PreviousRewards" }, SecondPage)]
    [InlineData(new[] { "NextRewards", "PreviousRewards" }, FirstPage)]
    public void The_pages_turn_round_both_ways(string[] turns, string page)
    {
        Open();
        foreach (var turn in turns)
            Tap(turn);
        Assert.Equal(page, Page);
        // Stone names contain a line break, so leaving those out gives the fixed labels and
        // amounts.
        Assert.Equal(["X 10", "X 10", "X 10", "Cancel", "Choose a reward"], Texts.Where(text => !text.Contains('\n')));
    }

    [Fact]
    public void A_claim_turns_back_to_the_page_of_the_choice()
    {
        Open();
        Tap("Reward2");
        // The choice is on the first page, so the claim is made from the other page to show the
        // turn back.
        Tap("NextRewards");
        Assert.Equal(SecondPage, Page);
        Assert.Contains("Claim", Texts);

        Tap("Claim");
        Assert.Equal(FirstPage, Page);
    }

    [Fact]
    public void A_cancelled_choice_closes_and_leaves_hidden_the_hero_that_it_hid_on_the_equipment_screen()
    {
        Screens.Show(EquipmentScreen.Panel);
        Frames(3);
        var model = EquipmentScreen.Current!.SpawnPlayer;
        Assert.True(model.ActiveInWorld);

        Open();
        Assert.False(model.ActiveInWorld);
        Tap("Cancel");
        Frames(2);
        Assert.DoesNotContain(RewardSelectScreen.Panel, Panels);
        // Closing the chooser does not bring back the model that opening it hid.
        Assert.False(model.ActiveInWorld);
    }

    static void Open()
    {
        // The kind of offer is set before Initialize runs. If the panel does not open, the test
        // goes on and fails at its first tap or reading.
        if (Screens.Open<RewardSelectScreen>(RewardSelectScreen.Panel) is { } offer)
        {
            offer.IsEvolutionStone = true;
            offer.Initialize();
        }
        Frames(3);
    }
}
