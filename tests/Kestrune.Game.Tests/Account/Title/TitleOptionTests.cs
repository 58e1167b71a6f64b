using Kestrune.Game.Account.Title;

namespace Kestrune.Game.Tests.Account.Title;

public sealed class TitleOptionTests : ScreenTest
{
    [Theory]
    [InlineData(null, false, true)]
    [InlineData(1f, false, true)]
    [InlineData(0f, false, false)]
    [InlineData(0f, true, true)]
    [InlineData(2f, true, true)]
    public void A_stored_one_switches_an_automatic_potion_on_and_any_other_value_leaves_it(
        float? stored,
        bool before,
        bool after
    )
    {
        foreach (var key in (string[])["GameInformation.AutoHPPotionIsOn", "GameInformation.AutoMPPotionIsOn"])
            if (stored is { } value)
                SettingsStore.Set(key, value);
        GameInformation.AutoHPPotionIsOn = GameInformation.AutoMPPotionIsOn = before;

        TitleScreen_Vaskel.Create(Ui.Box("Picture")).Activate();

        Assert.Equal((after, after), (GameInformation.AutoHPPotionIsOn, GameInformation.AutoMPPotionIsOn));
        Assert.Equal((0.5f, 0.5f), (GameInformation.AutoHPPotionValue, GameInformation.AutoMPPotionValue));
    }
}
