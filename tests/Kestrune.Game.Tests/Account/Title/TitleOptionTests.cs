/*
 * Checks how activating the title screen turns stored settings into the five option flags of
 * GameInformation. Each test writes the settings store and presets the flags before it creates and
 * activates the title, because the activation does the reading. Keys and Flags run in the same
 * order, so a position in one answers to the same position in the other.
 */
using Kestrune.Game.Account.Title;

namespace Kestrune.Game.Tests.Account.Title;

public sealed class TitleOptionTests : ScreenTest
{
    static readonly string[] Keys =
    [
        "GameInformation.AutoHPPotionIsOn",
        "GameInformation.AutoMPPotionIsOn",
        "GameInformation.Partyinvite",
        "GameInformation.Tradeinvite",
        "GameInformation.Bossinvite",
    ];

    static bool[] Flags =>
        [
            GameInformation.AutoHPPotionIsOn,
            GameInformation.AutoMPPotionIsOn,
            GameInformation.Partyinvite,
            GameInformation.Tradeinvite,
            GameInformation.Bossinvite,
        ];

    // All five options the same way: absent counts as a stored 1.
    [Theory]
    [InlineData(null, false, true)]
    [InlineData(1f, false, true)]
    [InlineData(0f, false, false)]
    [InlineData(0f, true, true)]
    [InlineData(2f, true, true)]
    public void A_stored_one_switches_an_option_on_and_any_other_value_leaves_it(float? stored, bool before, bool after)
    {
        // A null row stores nothing, so the keys stay absent and the options come on although they
        // were off before.
        foreach (var key in Keys)
            if (stored is { } value)
                SettingsStore.Set(key, value);
        // The preset shows whether a value is applied or ignored: a stored 0 leaves both false and
        // true as they were, so it does not switch an option off.
        GameInformation.AutoHPPotionIsOn = GameInformation.AutoMPPotionIsOn = before;
        GameInformation.Partyinvite = GameInformation.Tradeinvite = GameInformation.Bossinvite = before;

        TitleScreen_Vaskel.Create(Ui.Box("Picture")).Activate();

        Assert.Equal([after, after, after, after, after], Flags);
        Assert.Equal((0.5f, 0.5f), (GameInformation.AutoHPPotionValue, GameInformation.AutoMPPotionValue));
    }

    // Each key is its own option's.
    [Fact]
    public void Each_stored_option_sets_its_own_flag()
    {
        for (var index = 0; index < Keys.Length; index++)
        {
            GameInformation.AutoHPPotionIsOn = GameInformation.AutoMPPotionIsOn = false;
            GameInformation.Partyinvite = GameInformation.Tradeinvite = GameInformation.Bossinvite = false;
            foreach (var key in Keys)
                SettingsStore.Set(key, key == Keys[index] ? 1 : 0);

            TitleScreen_Vaskel.Create(Ui.Box("Picture")).Activate();

            Assert.Equal([.. Keys.Select(key => key == Keys[index])], Flags);
        }
    }
}
