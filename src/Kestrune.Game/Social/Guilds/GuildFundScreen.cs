namespace Kestrune.Game.Social.Guilds;

/// <summary>The two fund panels, which take the guild's figures from the open guild page and write back to it.</summary>
public abstract class GuildFundScreen : GuildUIParent
{
    protected const int AmountLetters = 9;

    protected static GuildScreenController? Main => Screens.Find<GuildScreenController>();

    protected static GuildDataScreen? Record => Main.IfExists()?.m_DataScreen;

    protected static string GoldText(long amount) =>
        string.Format(Localization.Get("{0} gold"), GuildDataScreen.Gold(amount));

    /// <summary>A whole amount of at least 1 typed in the field, or none.</summary>
    protected static int? AmountIn(TextField field) =>
        int.TryParse(field.Text, out var amount) && amount >= 1 ? amount : null;

    public override void Show() => base.Show();

    public override void OnBack()
    {
        Main.IfExists()?.m_DataScreen.detailContent.RestorePointer();
        base.OnBack();
    }

    /// <summary>Shows the new figures on the guild page, the panel and the town's bar.</summary>
    protected void Refresh()
    {
        if (Main is { } main)
        {
            main.OnInitialized();
            main.m_DataScreen.SetText();
        }
        LobbyHUDScreen.Current.IfExists()?.InitializeHUDLabels();
    }
}

/// <summary>Gives gold from the purse to the fund of the player's own guild.</summary>
public sealed class DonateScreen : GuildFundScreen
{
    public const string Panel = "GuildFundDonate";

    [Bound]
    public Label m_GuildFundGoldText,
        m_MyALLDonatedText,
        m_ActivityFeeText;

    [Bound]
    public TextField m_DonaeFundInputField;

    public int m_DonaeGold;

    [Template(Panel, Bundle.Lobby)]
    static SceneObject Build() =>
        Kit.Popup<DonateScreen>(
            "Donate",
            620,
            470,
            s =>
            {
                s.m_DonaeFundInputField = Kit.Input("0", AmountLetters, TextFilter.Digits);
                s.m_DonaeFundInputField.Changed.Bind(s.OnInputGold);
                return
                [
                    Kit.Inset(
                        Kit.Stat("Guild fund", s.m_GuildFundGoldText = Kit.Label(Style.Number), Icons.Gold),
                        Kit.Stat("My donations", s.m_MyALLDonatedText = Kit.Label(Style.Number)),
                        Kit.Stat("Activity fee", s.m_ActivityFeeText = Kit.Label(Style.Number))
                    ),
                    Kit.Stat("Amount", s.m_DonaeFundInputField.Owner.Named("DonationField").Wide(240)),
                    Kit.MainButton("Donate", s.OnDonateButtonClick, Icons.Gold).Named("DonateButton"),
                ];
            }
        );

    protected override void OnFirstFrame()
    {
        OnFundInitialized();
        StartTask(LoadFundData());
    }

    public override void Show()
    {
        base.Show();
        OnFundInitialized();
    }

    public void OnFundInitialized()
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
        m_DonaeGold = int.TryParse(m_DonaeFundInputField.Text, out var amount) ? amount : GameInformation.PlayerGold;
        if (m_DonaeGold > GameInformation.PlayerGold)
        {
            m_DonaeGold = GameInformation.PlayerGold;
            m_DonaeFundInputField.Text = $"{GameInformation.PlayerGold}";
        }
    }

    public void OnDonateButtonClick()
    {
        PlayButtonSFX();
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
        m_DonaeFundInputField.Text = "0";
    }
}

/// <summary>Shares an amount of the fund equally among the members: the master's alone.</summary>
public sealed class DistributionScreen : GuildFundScreen
{
    public const string Panel = "GuildFundDistribution";

    const string Distributed = "0";
    const string FundShort = "3";
    const string NoRight = "4";
    const string Refused = "-1";

    [Bound]
    public Label m_GuildFundGoldText,
        m_GuildPeopleCountText,
        m_OnePaymentsPerPersonText;

    [Bound]
    public TextField m_GuildDistributionInputGold;

    [Template(Panel, Bundle.Lobby)]
    static SceneObject Build() =>
        Kit.Popup<DistributionScreen>(
            "Distribute",
            620,
            470,
            s =>
            {
                s.m_GuildDistributionInputGold = Kit.Input("0", AmountLetters, TextFilter.Digits);
                s.m_GuildDistributionInputGold.Changed.Bind(s.Renewal);
                return
                [
                    Kit.Inset(
                        Kit.Stat("Guild fund", s.m_GuildFundGoldText = Kit.Label(Style.Number), Icons.Gold),
                        Kit.Stat("Members", s.m_GuildPeopleCountText = Kit.Label(Style.Number), Icons.Friends)
                    ),
                    Kit.Stat("Amount", s.m_GuildDistributionInputGold.Owner.Named("DistributionField").Wide(240)),
                    Kit.Stat("Each member", s.m_OnePaymentsPerPersonText = Kit.Label(Style.Number)),
                    Kit.MainButton("Distribute", s.OnDistributionButtonClick, Icons.Gold).Named("DistributeButton"),
                ];
            }
        );

    public override void Show()
    {
        base.Show();
        OnFundInitialized();
    }

    public void OnFundInitialized()
    {
        if (Record is not { } record)
            return;
        m_GuildFundGoldText.Text = GoldText(record.m_Gold);
        m_GuildPeopleCountText.Text = string.Format(Localization.Get("{0} people"), record.m_PeopleCount);
        Renewal();
    }

    /// <summary>No more than the fund; the field is corrected to it.</summary>
    public void Renewal(string _ = "")
    {
        if (Record is not { } record || !int.TryParse(m_GuildDistributionInputGold.Text, out var amount))
        {
            m_OnePaymentsPerPersonText.Text = GoldText(0);
            return;
        }
        if (amount > record.m_Gold)
        {
            m_GuildDistributionInputGold.Text = $"{record.m_Gold}";
            return;
        }
        m_OnePaymentsPerPersonText.Text = GoldText(amount < 1 ? 0 : Share(amount, record.m_PeopleCount));
    }

    static int Share(int amount, int members) => members == 0 ? 0 : amount / members;

    public void OnDistributionButtonClick()
    {
        PlayButtonSFX();
        if (Main is not { } main)
            return;
        var position = main.OwnPosition;
        if (!GuildAuthority.IsItPossible(GuildEvent.PublicSign_up, position))
            return;
        if (AmountIn(m_GuildDistributionInputGold) is not { } amount)
            return;
        if (main.m_DataScreen.m_Gold - amount < 0)
        {
            Dialogs.Message("There is not enough guild funds.");
            return;
        }
        StartTask(GuildDistributionInputPHP(main, amount));
    }

    /// <summary>The division is posted in the older form, resent under one operation until it gets through.</summary>
    IEnumerator GuildDistributionInputPHP(GuildScreenController main, int amount)
    {
        var record = main.m_DataScreen;
        var share = Share(amount, record.m_PeopleCount);
        BusyPanel.Open();
        yield return LegacyRequest
            .To(Script.Guilds.LegacyDivideFund)
            .With(
                (Script.Guilds.Field.GuildName, GameInformation.GuildNames),
                (Script.Guilds.Field.Fund, record.m_Gold - amount),
                (Script.Guilds.Field.Amount, share),
                (Script.Guilds.Field.MemberCount, record.m_PeopleCount)
            )
            .OnStatus(
                Distributed,
                () =>
                {
                    record.m_Gold -= amount;
                    GameInformation.PlayerGold += share;
                    OnFundInitialized();
                    m_GuildDistributionInputGold.Text = "";
                    Refresh();
                    Dialogs.Message("I have successfully distributed the guild funds.");
                }
            )
            .OnStatus(FundShort, "There is not enough guild funds.")
            .OnStatus(NoRight, "You do not have access to the feature.")
            .OnStatus(Refused, "Error")
            .AsksAgainUnless(Distributed, FundShort, NoRight, Refused)
            .OnOtherStatus(_ => Dialogs.Message("The connection to the server is unstable. please try again."));
        BusyPanel.Close();
    }
}
