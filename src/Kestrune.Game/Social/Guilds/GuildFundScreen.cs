namespace Kestrune.Game.Social.Guilds;

/// <summary>The two fund panels, which take the guild's figures from the open guild page and write back to it.</summary>
public abstract class GuildFundScreen : GuildUIParent
{
    const int AmountLetters = 9;
    const float Width = 620;
    const float Height = 470;
    const float FieldWidth = 240;

    protected static GuildScreenController? Main => Screens.Find<GuildScreenController>();

    protected static GuildDataScreen? Record => Main.IfExists()?.m_DataScreen;

    protected static string GoldText(long amount) =>
        string.Format(Localization.Get("{0} gold"), GuildDataScreen.Gold(amount));

    /// <summary>A whole amount of at least 1 typed in the field, or none.</summary>
    protected static int? AmountIn(TextField field) =>
        int.TryParse(field.Text, out var amount) && amount >= 1 ? amount : null;

    public override void Show()
    {
        base.Show();
        OnFundInitialized();
    }

    /// <summary>Writes the guild's figures, as the open guild page holds them, into the panel.</summary>
    public abstract void OnFundInitialized();

    /// <summary>The whole amount typed, corrected down to <paramref name="most"/> when it asks for more; none if unreadable.</summary>
    protected static int? Capped(TextField field, long most)
    {
        if (!int.TryParse(field.Text, out var amount))
            return null;
        if (amount <= most)
            return amount;
        field.Text = $"{most}";
        return (int)most;
    }

    /// <summary>
    /// A fund panel: the guild's figures, the amount field, what the amount comes to, and the one action, which is
    /// named as the panel is.
    /// </summary>
    protected static T Build<T>(string title, Func<T, FundForm> form)
        where T : GuildFundScreen, new() =>
        Kit.Popup<T>(
            title,
            Width,
            Height,
            s =>
            {
                var parts = form(s);
                parts.Amount.Changed.Bind(parts.OnChanged);
                return
                [
                    Kit.Inset(parts.Figures),
                    Kit.Stat("Amount", parts.Amount.Owner.Named(parts.FieldName).Wide(FieldWidth)),
                    .. parts.Outcome,
                    Kit.MainButton(title, parts.OnClick, Icons.Gold).Named(parts.ButtonName),
                ];
            }
        );

    protected static TextField AmountField() => Kit.Input("0", AmountLetters, TextFilter.Digits);

    protected sealed record FundForm(
        SceneObject[] Figures,
        TextField Amount,
        string FieldName,
        Action<string> OnChanged,
        SceneObject[] Outcome,
        Action OnClick,
        string ButtonName
    );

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
        m_DonaeGold = Capped(m_DonaeFundInputField, GameInformation.PlayerGold) ?? GameInformation.PlayerGold;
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
    public const string Panel = ScreenNames.GUILD_FUND_DISTRIBUTION_SCREEN_STRING;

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
        Build<DistributionScreen>(
            "Distribute",
            s =>
                new(
                    [
                        Kit.Stat("Guild fund", s.m_GuildFundGoldText = Kit.Label(Style.Number), Icons.Gold),
                        Kit.Stat("Members", s.m_GuildPeopleCountText = Kit.Label(Style.Number), Icons.Friends),
                    ],
                    s.m_GuildDistributionInputGold = AmountField(),
                    "DistributionField",
                    s.Renewal,
                    [Kit.Stat("Each member", s.m_OnePaymentsPerPersonText = Kit.Label(Style.Number))],
                    s.OnDistributionButtonClick,
                    "DistributeButton"
                )
        );

    public override void OnFundInitialized()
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
        if (Record is not { } record || Capped(m_GuildDistributionInputGold, record.m_Gold) is not { } amount)
        {
            m_OnePaymentsPerPersonText.Text = GoldText(0);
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
