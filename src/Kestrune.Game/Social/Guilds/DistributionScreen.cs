namespace Kestrune.Game.Social.Guilds;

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
        // Kept: an empty share reads 0 through the language's own gold line, as every other share does. Written as
        // the English "0 gold" it stands, the Korean page would read English beside its Korean figures (fault: a
        // plainly wrong result).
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

    /// <summary>
    /// The division is posted in the older form; a reply that is none of its four answers as a whole does nothing more.
    /// </summary>
    IEnumerator GuildDistributionInputPHP(GuildScreenController main, int amount)
    {
        BusyPanel.Open();
        var record = main.m_DataScreen;
        var share = Share(amount, record.m_PeopleCount);
        // A lost post is sent again as the same operation, not as a division of its own: when the server had divided
        // before the reply was lost, a new one finds the fund already shared and answers "not enough", so the player
        // would be told a failure for a division made, and shown a purse and a fund unlike the server's until the next
        // load (fault: a plainly wrong result: a division made told as refused, the purse short of its share).
        yield return LegacyRequest
            .To(Script.Guilds.LegacyDivideFund)
            .With(
                (Script.Guilds.Field.GuildName, GameInformation.GuildNames),
                (Script.Guilds.Field.Fund, record.m_Gold - amount),
                (Script.Guilds.Field.Amount, share),
                (Script.Guilds.Field.MemberCount, record.m_PeopleCount)
            )
            .OnReply(_ => BusyPanel.Close())
            .OnWhole(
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
            .OnWhole(FundShort, "There is not enough guild funds.")
            .OnWhole(NoRight, "You do not have access to the feature.")
            .OnWhole(Refused, "Error");
    }
}
