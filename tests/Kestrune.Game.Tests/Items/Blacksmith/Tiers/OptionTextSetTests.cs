using Kestrune.Game.Items.Blacksmith.Tiers;

namespace Kestrune.Game.Tests.Items.Blacksmith.Tiers;

public sealed class OptionTextSetTests
{
    // An option's amount times 100 in the general form: neither the float's stray last digits nor a cut to two places.
    [Theory]
    [InlineData(0.07f, "+7%")]
    [InlineData(0.3f, "+30%")]
    [InlineData(1.15f, "+115%")]
    [InlineData(0.125f, "+12.5%")]
    [InlineData(0.00125f, "+0.125%")]
    [InlineData(0.123456f, "+12.3456%")]
    public void An_option_reads_its_amount_in_percent_in_the_general_form(float amount, string text) =>
        Assert.Equal(text, OptionTextSet.Percent(amount));
}
