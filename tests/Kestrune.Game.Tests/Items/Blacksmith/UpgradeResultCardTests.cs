namespace Kestrune.Game.Tests.Items.Blacksmith;

public sealed class UpgradeResultCardTests : ScreenTest
{
    const int EffectOrder = 6;

    /// <summary>Only a success in a stage lifts the card's burst and glow; the crack and the town keep their own.</summary>
    [Theory]
    [InlineData(Scenes.Forest, true, true)]
    [InlineData(Scenes.Lobby, true, false)]
    [InlineData(Scenes.ForestBoss, true, false)]
    [InlineData(Scenes.Forest, false, false)]
    public void A_success_in_a_stage_draws_the_burst_and_glow_at_order_6(string scene, bool isSuccess, bool raised)
    {
        GameInformation.SceneName = scene;
        var card = Screens.Open<UpgradeSucessScreen>(UpgradeSucessScreen.Panel)!;
        var own = card.successAnim.SortingOrder;

        Run(card.CompleteAnim("", isSuccess, isPassed: false, 1, isFromAdvance: true, isFromFusion: false));

        Assert.NotEqual(EffectOrder, own);
        var expected = raised ? EffectOrder : own;
        Assert.Equal((expected, expected), (card.successGlow.SortingOrder, card.successAnim.SortingOrder));
        Assert.Equal(own, card.failUpgradeAnim.SortingOrder);
    }

    /// <summary>The fusion card puts its four effects at order 6 on every frame, wherever it stands, unless told not to.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_fusion_card_draws_its_effects_at_order_6_on_every_frame(bool keepsOwnOrder)
    {
        GameInformation.SceneName = Scenes.Lobby;
        var card = Screens.Open<UpgradeSuccessFusionScreen>(UpgradeSuccessFusionScreen.Panel)!;
        card.m_bSortingOrder = keepsOwnOrder;
        Rig[] effects = [card.finishUpgradeAnim, card.failUpgradeAnim, card.successGlow, card.successAnim];
        var own = effects.Select(effect => effect.SortingOrder).ToArray();

        Frames();
        card.successAnim.SortingOrder = own[3];
        Frames();

        Assert.Equal(keepsOwnOrder ? own : [.. effects.Select(_ => EffectOrder)], effects.Select(e => e.SortingOrder));
    }
}
