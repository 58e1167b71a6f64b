/*
 * Fills the static game state with known player values, opens the guild war panel on the test
 * screen stack, and reads its labels, bar and child objects back.
 */
using Kestrune.Game.Modes.GuildWar;
using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Tests.Modes.GuildWar;

/// <summary>The war's player panel: what it shows, and only that.</summary>
public sealed class WarHudTests : ScreenTest
{
    [Fact]
    public void The_panel_shows_the_player_his_unrounded_bars_gold_and_gems_at_four_fifths_and_neither_channel_nor_guild_buffs()
    {
        (FinalUsername, PlayerLevel, PlayerGold, PlayerGem) = ("Ann", 42, 1500, 30);
        (CurHp, MaxHp, CurMp, MaxMp) = (1234.6f, 2000, 2500, 2000);
        (channelToConnect, GameInformation.GuildBuff) = (TestStaticData.Team1Channel, 3);

        // The state is set before opening, so the panel has these values from its first frame.
        var hud = Screens.Open<GuildHUDScreen>(GuildHUDScreen.Panel)!;
        Frames(2);

        // Mana of 2500 over a maximum of 2000 must appear as is, not clamped, while 1234.6 health
        // is rounded to 1235 for the text only.
        Assert.Equal(
            ("Ann", "42", "1235", "2000", "2500", "1500", "30"),
            (
                hud.playerName.Text,
                hud.playerLevel.Text,
                hud.hpNumerator.Text,
                hud.hpDenominator.Text,
                hud.mpNumerator.Text,
                hud.goldValue.Text,
                hud.gemValue.Text
            )
        );
        // 1234.6 / 2000 = 0.6173; filling from the rounded label would give 0.6175 and fail at
        // four decimals.
        Assert.Equal(0.6173f, hud.hpSlider.Fill, 4);
        // From its first frame it stands a fifth smaller than the screen stack placed it.
        Assert.Equal(new Vector3(0.8f), hud.Owner.LocalScale);
        Assert.Empty(hud.Owner.GetAllInChildren<Kestrune.Game.Social.Guilds.GuildBuff>());
        var texts = hud.Owner.GetAllInChildren<Label>().Select(label => label.Text);
        // Both the raw channel key and its localized text are ruled out, so neither form can slip
        // into a label.
        Assert.DoesNotContain(TestStaticData.Team1Channel, texts);
        Assert.DoesNotContain(Localization.Get(TestStaticData.Team1Channel), texts);
    }
}
