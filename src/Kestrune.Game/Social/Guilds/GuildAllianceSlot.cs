/*
 * Shows one ally of the guild and lets the player visit it or end the alliance. A row is filled in
 * two steps: ApplyRecord stores the figures from a guild's reply, and InitText draws them, so
 * changed fields show only once InitText has run. A release goes from ReleaseTheAlliance, which
 * checks the right and asks, through ReleaseData, which waits for the answer, to ReleaseAlliance,
 * which sends the request and has the contents tab load its rows again. The answer is static, so
 * the rows share one.
 */
using Row = Kestrune.Protocol.Scripts.Script.Records.Guild;

namespace Kestrune.Game.Social.Guilds;

/// <summary>A row of the guild's allies: the ally's name, rank, points and record; it opens the ally's page or ends the alliance.</summary>
public sealed class GuildAllianceSlot : Component
{
    /// <summary>The words of an empty row, joined with nothing between.</summary>
    const string NoAllyFormat = "{0}{1}";

    /// <summary>The answer to the release question: 1 yes, 2 no.</summary>
    public static int ReleaseAllanceYes { get; set; }

    /// <summary>
    /// An empty name is what marks a row without an ally; InitText and ReleaseTheAlliance test the
    /// name and not the figures.
    /// </summary>
    public string m_GuildName = "";
    public int m_GuildRanking,
        m_GuildPoint,
        m_WinCount,
        m_LoseCount,
        m_DrawCount;

    [Bound]
    public Label m_GuildNameLabel,
        m_GuildRinkingLabel,
        m_GuildPointLabel,
        m_GuildTotalLabel;

    [Bound]
    Button view,
        release;

    /// <summary>
    /// Zero stands for a question not answered yet, which is the value ReleaseData waits on.
    /// </summary>
    [OnReset]
    static void Reset() => ReleaseAllanceYes = 0;

    public static GuildAllianceSlot Build() =>
        Kit.Part<GuildAllianceSlot>(s =>
        {
            s.m_GuildNameLabel = Kit.Label(Style.Strong).Aligned(Anchor.Left).Named("AllyName");
            // The name comes from a guild's record, so markup in it is shown as plain letters
            // instead of being applied.
            s.m_GuildNameLabel.RichText = false;
            s.view = Kit.SmallButton("View", s.OnDiscoverButtonClick).Named("ViewAlly");
            s.release = Kit.SmallButton("Release", s.ReleaseTheAlliance, Tone.Red).Named("ReleaseAlly");
            return Kit.Card(
                Kit.Icon(Icons.Guild, 48),
                Kit.Column(s.m_GuildNameLabel, s.m_GuildRinkingLabel = Kit.Label(Style.Small).Aligned(Anchor.Left))
                    .Spaced(2)
                    .FillWidth(),
                Kit.Column(
                        s.m_GuildPointLabel = Kit.Label(Style.Number).Aligned(Anchor.Right),
                        s.m_GuildTotalLabel = Kit.Label(Style.Small).Aligned(Anchor.Right)
                    )
                    .Spaced(2)
                    .Wide(260),
                s.view,
                s.release
            );
        });

    /// <summary>
    /// Empties the fields only; the labels keep the former ally until InitText runs.
    /// </summary>
    public void Clear() =>
        (m_GuildName, m_GuildRanking, m_GuildPoint, m_WinCount, m_LoseCount, m_DrawCount) = ("", 0, 0, 0, 0, 0);

    public void ApplyRecord(string? text)
    {
        // Without a reply text the fields stay as they were, so the next InitText draws the row's
        // former values again.
        if (text is null)
            return;
        var (record, _) = GuildInformationReply.Of(text);
        (m_GuildName, m_GuildPoint, m_GuildRanking) = (
            record[Row.Name].Text,
            record[Row.Score].Int,
            record[Row.Rank].Int
        );
        (m_WinCount, m_LoseCount, m_DrawCount) = (record[Row.Wins].Int, record[Row.Losses].Int, record[Row.Draws].Int);
    }

    public void InitText()
    {
        // An empty row keeps both buttons; each does nothing there, as the row names no guild.
        var isAlly = m_GuildName != "";
        Owner.Name = isAlly ? m_GuildName : "NoAlly";
        if (!isAlly)
        {
            m_GuildNameLabel.Text = "";
            m_GuildRinkingLabel.Text = string.Format(
                NoAllyFormat,
                Localization.Get("Alliance guild"),
                Localization.Get("there is none.")
            );
            m_GuildPointLabel.Text = m_GuildTotalLabel.Text = "";
            return;
        }
        m_GuildNameLabel.Text = m_GuildName;
        m_GuildRinkingLabel.Text = string.Format(Localization.Get("{0} Rank"), m_GuildRanking);
        m_GuildPointLabel.Text = $"{m_GuildPoint} {Localization.Get("point")}";
        // Draws stand before losses here, unlike the order of the fields: 5 wins, 2 losses and 1
        // draw give the figures 5, 1, 2.
        m_GuildTotalLabel.Text =
            $"{m_WinCount} {Localization.Get("wins")} {m_DrawCount} {Localization.Get("draw")} {m_LoseCount} {Localization.Get("lose")}";
    }

    public void OnDiscoverButtonClick() => GuildRankingSlot.OpenOnGuildPage(m_GuildName, this);

    public void ReleaseTheAlliance()
    {
        if (m_GuildName == "" || Screens.Find<GuildScreenController>() is not { } main)
            return;
        // The position is read from the player's own row in the member list, so that list must be
        // filled before a release can pass.
        if (main.FindMemberSlot(GameInformation.UserIDRandNumber, GameInformation.CharacterPlayer) is not { } own)
        {
            Dialogs.Message("You do not have access to the feature.");
            return;
        }
        if (!GuildAuthority.IsItPossible(GuildEvent.PublicSign_up, own.m_Position))
            return;
        // The answer must be cleared before the wait starts: a 1 left by an earlier release would
        // end the loop in ReleaseData at once and release this ally unasked.
        ReleaseAllanceYes = 0;
        Dialogs.Ask("Are you sure you want to release the guild alliance?").IfExists()?.IsGuildAllianceRelease = true;
        StartTask(ReleaseData(main));
    }

    IEnumerator ReleaseData(GuildScreenController main)
    {
        // Looks at the answer once a frame until the dialog's choice makes it 1 or 2.
        while (ReleaseAllanceYes == 0)
            yield return null;
        // A no is used up here; a yes stays until the next question sets the answer back.
        if (ReleaseAllanceYes == 1)
            yield return ReleaseAlliance(main);
        else
            ReleaseAllanceYes = 0;
    }

    IEnumerator ReleaseAlliance(GuildScreenController main)
    {
        BusyPanel.Open();
        yield return ServerFunction.Guild.ReleaseAlliance(m_GuildName, OnReleased);
        // Runs after a refusal too, so the rows are read again whatever the result was.
        main.m_GuildContentsScreen.ReSetAlliance();
        BusyPanel.Close();

        void OnReleased(int result)
        {
            switch (result)
            {
                case renewGuild.AllianceDone:
                    Dialogs.Message("We have removed the guild alliance.");
                    // The name leaves the shared list before the field is emptied, as Remove needs
                    // it; the reload that follows reads that list and would otherwise fetch the
                    // released guild again.
                    main.m_DataScreen.m_GuildAllianceNames.Remove(m_GuildName);
                    m_GuildName = "";
                    InitText();
                    break;
                case renewGuild.ReleaseFailed:
                    Dialogs.Message("Failed to unlock the guild alliance. please try again.");
                    break;
                case renewGuild.AllianceNoRight:
                    Dialogs.Message("You do not have access to the feature.");
                    break;
            }
        }
    }
}
