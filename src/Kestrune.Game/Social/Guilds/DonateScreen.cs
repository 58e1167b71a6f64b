/*
 * Takes an amount from the player and donates it to the guild fund, keeping the local figures in
 * step with the server. The figures are drawn from Record at once and again when LoadFundData
 * answers. A press on the button caps the field, reads the amount and starts DonatePHP, which
 * moves the gold between purse and fund only after the server reports success.
 */
namespace Kestrune.Game.Social.Guilds;

/// <summary>Gives gold from the purse to the fund of the player's own guild.</summary>
public sealed class DonateScreen : GuildFundScreen
{
    public const string Panel = ScreenNames.GUILD_FUND_DONATE_SCREEN_STRING;

    [Bound]
    public Label m_GuildFundGoldText,
        m_MyALLDonatedText,
        m_ActivityFeeText;

    [Bound]
    public TextField m_DonaeFundInputField;

    public int m_DonaeGold;

    [Template(Panel, Bundle.Lobby)]
    static SceneObject Build() =>
        Build<DonateScreen>(
            "Donate",
            s =>
                new(
                    [
                        Kit.Stat("Guild fund", s.m_GuildFundGoldText = Kit.Label(Style.Number), Icons.Gold),
                        Kit.Stat("My donations", s.m_MyALLDonatedText = Kit.Label(Style.Number)),
                        Kit.Stat("Activity fee", s.m_ActivityFeeText = Kit.Label(Style.Number)),
                    ],
                    s.m_DonaeFundInputField = AmountField(),
                    "DonationField",
                    s.OnInputGold,
                    [],
                    s.OnDonateButtonClick,
                    "DonateButton"
                )
        );

    protected override void OnFirstFrame()
    {
        OnFundInitialized();
        StartTask(LoadFundData());
    }

    public override void OnFundInitialized()
    {
        if (Record is not { } record)
            return;
        m_GuildFundGoldText.Text = GoldText(record.m_Gold);
        m_MyALLDonatedText.Text = GoldText(record.m_MyAllDonatedGold);
        m_ActivityFeeText.Text = GoldText(record.m_ActivityFeeGold);
    }

    IEnumerator LoadFundData()
    {
        yield return ServerFunction.Guild.LoadFundData(OnFundInitialized);
    }

    /// <summary>No more than the purse; the field is corrected to it.</summary>
    public void OnInputGold(string _ = "")
    {
        // When Capped yields no amount, the whole purse is stored. The donation itself does not
        // use this field: it reads its amount from the input again.
        m_DonaeGold = Capped(m_DonaeFundInputField, GameInformation.PlayerGold) ?? GameInformation.PlayerGold;
    }

    public void OnDonateButtonClick()
    {
        // Capped once more, as the purse may have changed since the last keystroke.
        OnInputGold();
        if (AmountIn(m_DonaeFundInputField) is not { } amount)
            return;
        if (GameInformation.PlayerGold >= amount)
            StartTask(DonatePHP(amount));
        else
            Dialogs.Message("There is not enough gold.");
    }

    IEnumerator DonatePHP(int amount)
    {
        // Taken before the wait and tested again in the reply, since the guild screen may be gone
        // by then; the purse is charged either way. Donating 300 from a purse of 1000 leaves 700
        // and adds 300 to both the fund and the player's own total.
        var main = Main;
        yield return ServerFunction.Guild.DonatePHP(
            done =>
            {
                if (!done)
                {
                    Dialogs.Message("Error");
                    return;
                }
                Dialogs.Message("Donation succeeded.");
                GameInformation.PlayerGold -= amount;
                if (main.Exists())
                {
                    main.m_DataScreen.m_Gold += amount;
                    main.m_DataScreen.m_MyAllDonatedGold += amount;
                }
                OnFundInitialized();
                Refresh();
            },
            Record.IfExists()?.m_Gold ?? 0,
            amount
        );
        // The field is cleared after a refusal too, so a retry means typing the amount again.
        m_DonaeFundInputField.Text = "0";
    }
}
