/*
 * Shows a guild that asked for an alliance and sends the player's answer to the server. Whoever
 * builds a row sets GuildName, m_Ranking and emblem first and then calls OnInitializedText, which
 * draws them. Accept and Decline both run SendAlliance, whose result goes to Answered; that may
 * add the guild to the allies held by the guild screen and take the row away.
 */
namespace Kestrune.Game.Social.Guilds;

/// <summary>A guild that asked for an alliance: accepted, declined, or looked at.</summary>
public sealed class AllianceGuildSlot : Component
{
    public string GuildName = "";
    public int m_Ranking;
    public GuildEmblem emblem;

    [Bound]
    public Image GuildIcon,
        EmblemBackgrounImage;

    [Bound]
    public Label GuildContentLabel;

    public static AllianceGuildSlot Build() =>
        Kit.Part<AllianceGuildSlot>(s =>
            Kit.Card(
                    Kit.Area(
                        60,
                        60,
                        (s.EmblemBackgrounImage = Kit.Icon(Frames.Slot, 60)).Pinned(Anchor.Center),
                        (s.GuildIcon = Kit.Icon(null, 52)).Pinned(Anchor.Center)
                    ),
                    (s.GuildContentLabel = Kit.Label(Style.Strong)).Aligned(Anchor.Left).FillWidth(),
                    Kit.SmallButton("Info", s.OnInfomationButtonClick).Named("Info"),
                    Kit.SmallButton("Accept", s.OnAcceptButtonClick, Tone.Green).Named("Accept"),
                    Kit.SmallButton("Decline", s.OnDeclineButtonClick, Tone.Red).Named("Decline")
                )
                .Tall(GuildScrollViewContent.RowHeight)
        );

    protected override void OnFirstFrame() => EmblemBackgrounImage.SetActive(false);

    public void OnInitializedText()
    {
        emblem.Draw(GuildIcon, EmblemBackgrounImage);
        GuildContentLabel.Text = $"{GuildName} / {Localization.Get("Leaderboard")}: {m_Ranking}";
    }

    public void OnAcceptButtonClick() => StartTask(SendAlliance(Script.Guilds.Accept));

    public void OnDeclineButtonClick() => StartTask(SendAlliance(Script.Guilds.Refuse));

    public void OnInfomationButtonClick() => GuildRankingSlot.OpenOnGuildPage(GuildName, this);

    /// <summary>
    /// The guild screen is looked up before anything is sent, because Answered changes its lists;
    /// without that screen no request goes out. Both buttons share this path and differ only in the
    /// answer code.
    /// </summary>
    IEnumerator SendAlliance(int answer)
    {
        if (Screens.Find<GuildScreenController>() is not { } main)
            yield break;
        BusyPanel.Open();
        yield return ServerFunction.Guild.Guild_Alliance(answer, GuildName, result => Answered(main, result));
        BusyPanel.Close();
    }

    /// <summary>
    /// A concluded alliance adds the name to the allies and removes the row; a settled one removes
    /// the row without a message or a new ally. A missing right, or a result not listed here, keeps
    /// the row, so the player can press again.
    /// </summary>
    void Answered(GuildScreenController main, int result)
    {
        switch (result)
        {
            case renewGuild.AllianceDone:
                Dialogs.Message("The guild alliance was concluded.");
                main.m_DataScreen.m_GuildAllianceNames.Add(GuildName);
                Remove(main);
                break;
            case renewGuild.AllianceSettled:
                Remove(main);
                break;
            case renewGuild.AllianceNoRight:
                Dialogs.Message("You do not have access to the feature.");
                break;
        }
    }

    void Remove(GuildScreenController main)
    {
        // The row leaves the screen's list as well as the scene, so the list does not go on
        // holding a destroyed slot.
        main.m_NewsScreen.m_AllianceSlots.Remove(this);
        Owner.Destroy();
    }
}
