namespace Kestrune.Game.Tests.Modes.Mining;

/// <summary>What the mine's automatic MP potion hands on, potion by potion, for a hero of 300 MP.</summary>
public sealed class AutoMpPotionTests
{
    [Theory]
    [InlineData("Large MP Potion", 120f)]
    [InlineData("Medium MP Potion", 55f)]
    [InlineData("Small MP Potion", 25f)]
    [InlineData("Artisans Potion(MP)", 60f)]
    [InlineData("Superlative Potion(MP)", 60f)]
    [InlineData("Small HP Potion", null)]
    [InlineData("", null)]
    public void The_automatic_potion_hands_on_the_amount_of_its_own_kind(string potion, float? amount) =>
        Assert.Equal(amount, ProductionBase.AutoPotionAmount(potion, maxMp: 300));
}
