/*
 * Checks what the smith's confirmation screens do to the fusion screen behind them when a fusion
 * fails, and which result card they close. The constructor opens the fusion screen. The tests
 * write its token and shield state by hand, open a confirmation over it, press its button and let
 * time pass, then read what is left on the fusion screen. The labels hold the amounts as text,
 * held before needed, so "2/1" means two held where one is needed.
 */
namespace Kestrune.Game.Tests.Items.Blacksmith;

/// <summary>The fusion twin of the smith's confirmation, where it parts from the advance's.</summary>
public sealed class SmithConfirmTests : ServedScreenTest
{
    readonly BlacksmithFusionScreen fusion;

    public SmithConfirmTests()
    {
        StaticGameData.GameStaticData();
        GameInformation.IsInventoryTutorialDone = true;
        fusion = Screens.Open<BlacksmithFusionScreen>(BlacksmithFusionScreen.FusionPanel)!;
        Frames();
    }

    /// <summary>
    /// A shield is spent in place of the token. With one token and two shields, the token stays at
    /// 1/1 and a shield is left; with one of each, the shield slot empties. Without a shield, two
    /// tokens drop to "1/1" and a single one empties its slot, so its label is not checked.
    /// </summary>
    [Theory]
    [InlineData(2, 0, "1/1", true, false)]
    [InlineData(1, 0, null, false, false)]
    [InlineData(1, 1, "1/1", true, false)]
    [InlineData(1, 2, "1/1", true, true)]
    public void A_failed_fusion_spends_the_shield_or_a_token_and_keeps_what_is_left(
        int tokens,
        int shields,
        string? tokensLeft,
        bool keepsToken,
        bool keepsShield
    )
    {
        fusion.LevelUpTokenRequirement.FusionStoneType = LevelUpTokenSlot.eFusionStoneType.STONE;
        fusion.LevelUpView.RequirementCapLabel.Text = $"{tokens}/1";
        fusion.hasLevelUpToken = true;
        // Puts the chance line on show, so that the check below can see it vanish with the last
        // token.
        fusion.SetProbabilityOfSuccess(2);
        if (shields > 0)
        {
            fusion.ShieldRequirement.ShldStatus = ShieldSlot.ShieldStatus.FULL;
            fusion.ShieldView.RequirementCapLabel.Text = $"{shields}/1";
            fusion.hasShield = true;
        }

        Confirm(success: false);

        Assert.Equal(keepsToken, fusion.LevelUpTokenRequirement.IsFilled);
        if (tokensLeft is not null)
            Assert.Equal(tokensLeft, fusion.LevelUpView.RequirementCapLabel.Text);
        // The flag and the slot have to agree: a shield slot that is empty while hasShield is
        // still set would promise cover that is gone.
        Assert.Equal((keepsShield, keepsShield), (fusion.hasShield, fusion.ShieldRequirement.IsFilled));
        // Kept: the chance goes with the last token, where the line would go on giving the chance of none.
        Assert.Equal(keepsToken, fusion.ProbabilityOfSuccess.Owner.Active);
        Assert.DoesNotContain(BlacksmithFusionConfirmScreen.Panel, Panels);
    }

    [Fact]
    public void A_second_tap_while_the_bag_is_drawn_again_counts_a_failed_fusion_down_once()
    {
        // The open bag is what keeps the confirmation up for a while after the first tap, as it
        // has to be drawn again. The panel check between the taps proves that the second one
        // really falls in that time.
        Screens.Open<InventorySystemScreen>(InventorySystemScreen.Panel);
        Frames();
        fusion.LevelUpTokenRequirement.FusionStoneType = LevelUpTokenSlot.eFusionStoneType.STONE;
        fusion.LevelUpView.RequirementCapLabel.Text = "2/1";
        fusion.hasLevelUpToken = true;

        var confirm = Screens.Open<BlacksmithFusionConfirmScreen>(BlacksmithFusionConfirmScreen.Panel)!;
        confirm.OnConfirmButtonClick();
        Frames();
        Assert.Contains(BlacksmithFusionConfirmScreen.Panel, Panels);
        confirm.OnConfirmButtonClick();
        Seconds(1);

        Assert.True(fusion.LevelUpTokenRequirement.IsFilled);
        // Two tokens less one leaves one. Had the second tap counted too, the slot would be empty.
        Assert.Equal("1/1", fusion.LevelUpView.RequirementCapLabel.Text);
    }

    /// <summary>
    /// Starts from the same two tokens as the fusion twin's first case, which keeps one, but here
    /// the slot is emptied whatever is left.
    /// </summary>
    [Fact]
    public void The_advance_twin_resets_every_token_after_a_failed_fusion()
    {
        fusion.LevelUpTokenRequirement.FusionStoneType = LevelUpTokenSlot.eFusionStoneType.STONE;
        fusion.LevelUpView.RequirementCapLabel.Text = "2/1";

        Screens.Open<BlacksmithAdvanceConfirmScreen>(BlacksmithAdvanceConfirmScreen.Panel)!.OnConfirmButtonClick();
        Seconds(1);

        Assert.False(fusion.LevelUpTokenRequirement.IsFilled);
    }

    /// <summary>Each twin takes its own card; the fusion twin's shows by either card, and the upgrade's stays.</summary>
    [Theory]
    [InlineData(true, UpgradeSuccessFusionScreen.Panel, "")]
    [InlineData(true, UpgradeSucessScreen.Panel, UpgradeSucessScreen.Panel)]
    [InlineData(false, UpgradeSucessScreen.Panel, "")]
    [InlineData(false, UpgradeSuccessFusionScreen.Panel, UpgradeSuccessFusionScreen.Panel)]
    public void Closing_takes_the_twins_own_card(bool isFusionTwin, string card, string left)
    {
        Screens.Show(card);
        ActiveScreen confirm = isFusionTwin
            ? Screens.Open<BlacksmithFusionConfirmScreen>(BlacksmithFusionConfirmScreen.Panel)!
            : Screens.Open<BlacksmithAdvanceConfirmScreen>(BlacksmithAdvanceConfirmScreen.Panel)!;
        Frames();

        confirm.OnBack();
        Frames();

        // Joins the cards that are still open into one string, so an empty string means that
        // neither is left and a name tells which one stayed.
        string[] cards = [UpgradeSuccessFusionScreen.Panel, UpgradeSucessScreen.Panel];
        Assert.Equal(left, string.Join(",", cards.Where(Panels.Contains)));
        // The confirmation itself closes in all four cases, whether or not the card was its own.
        Assert.DoesNotContain(confirm.ScreenName, Panels);
    }

    /// <summary>
    /// The outcome has to be set before the press, which acts on it. The second that follows gives
    /// the countdown and the closing time to finish.
    /// </summary>
    void Confirm(bool success)
    {
        var confirm = Screens.Open<BlacksmithFusionConfirmScreen>(BlacksmithFusionConfirmScreen.Panel)!;
        confirm.IsFusionSuccess = success;
        confirm.OnConfirmButtonClick();
        Seconds(1);
    }
}
