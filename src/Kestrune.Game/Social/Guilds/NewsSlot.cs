/*
 * Turns one guild notice into a title and a sentence. Fill sorts the notice by its subject number
 * and keeps its values without touching the labels; InitText then writes the labels from those
 * fields, so it has to run after Fill. Which fields hold something depends on the kind of news.
 */
using System.Globalization;
using Notice = Kestrune.Protocol.Scripts.Script.Records.GuildNotice;

namespace Kestrune.Game.Social.Guilds;

/// <summary>A line of the guild's news.</summary>
public sealed class NewsSlot : Component
{
    /// <summary>
    /// These numbers are not the notice's subject numbers: subject 1 is GuildExit here and subject
    /// 5 is GuildExile. Fill translates between them, so a cast from one to the other would give
    /// the wrong kind.
    /// </summary>
    public enum NewsType
    {
        LevelUp = 0,
        GuildExile = 1,
        GuildExit = 2,
        GuildApple = 3,
        GuildGold = 4,
    }

    public NewsType newsType;
    public string m_Date = "",
        m_PlayerName = "",
        m_PlayerLevel = "";
    public int m_GuildGold,
        m_PlayerCount;
    public DateTime m_SystemDate;

    [Bound]
    public Label m_TitleLabel,
        m_ContentLabel;

    public static NewsSlot Build() =>
        Kit.Part<NewsSlot>(s =>
        {
            s.m_TitleLabel = Kit.Label(Style.Strong).Aligned(Anchor.Left).Named("Title");
            // InitText wraps the title in a colour tag, which needs rich text.
            s.m_TitleLabel.RichText = true;
            s.m_ContentLabel = Kit.Label(Style.Body).Aligned(Anchor.Left).Named("Content");
            return Kit.Card(
                    Kit.Icon(Icons.Scroll, 44),
                    Kit.Column(s.m_TitleLabel, s.m_ContentLabel).Spaced(2).FillWidth()
                )
                .Tall(GuildScrollViewContent.RowHeight);
        });

    /// <summary>
    /// The two values change meaning with the subject: a name and a level for 0, an amount of gold
    /// and a head count for 4, and a name alone for 1, 2, 3 and 5. A subject outside 0 to 5 leaves
    /// the kind and its values as they were.
    /// </summary>
    public void Fill(JsonView notice)
    {
        var (first, second) = (notice[Notice.Value1], notice[Notice.Value2]);
        switch (notice[Notice.Subject].Int)
        {
            case 0:
                (newsType, m_PlayerName, m_PlayerLevel) = (NewsType.LevelUp, first.Text, second.Text);
                break;
            case 1:
                (newsType, m_PlayerName) = (NewsType.GuildExit, first.Text);
                break;
            case 2 or 3:
                (newsType, m_PlayerName) = (NewsType.GuildApple, first.Text);
                break;
            case 4:
                (newsType, m_GuildGold, m_PlayerCount) = (NewsType.GuildGold, first.Int, second.Int);
                break;
            case 5:
                (newsType, m_PlayerName) = (NewsType.GuildExile, first.Text);
                break;
        }
        m_Date = notice[Notice.Date].Text;
        // Parsed from the same text that the title shows, which stays unchanged in m_Date.
        m_SystemDate = Guild_Instance.ParseDate(m_Date);
    }

    /// <summary>
    /// The share of gold is a whole-number division, so 1000 over 3 players gives 333 and the
    /// remainder is dropped. A count of 0 gives a share of 0 instead of a division by zero, and
    /// Grouped turns that 0 into empty text.
    /// </summary>
    public void InitText()
    {
        var (title, content) = newsType switch
        {
            NewsType.LevelUp => (
                "Level Up",
                string.Format(Localization.Get("{0} has done level up ({1})."), m_PlayerName, m_PlayerLevel)
            ),
            NewsType.GuildExile => (
                "Guild expulsion",
                string.Format(Localization.Get("{0} has been expelled."), m_PlayerName)
            ),
            NewsType.GuildExit => (
                "Leave the guild",
                string.Format(Localization.Get("{0} has left the guild."), m_PlayerName)
            ),
            NewsType.GuildApple => (
                "Join the guild",
                string.Format(Localization.Get("{0} has joined the guild."), m_PlayerName)
            ),
            _ => (
                "Distribution of funds",
                string.Format(
                    Localization.Get("Total: {0} Gold was shared by {2} guild members {1} Gold."),
                    Grouped(m_GuildGold),
                    m_PlayerCount,
                    Grouped(m_PlayerCount == 0 ? 0 : m_GuildGold / m_PlayerCount)
                )
            ),
        };
        // Only the title and its exclamation mark pass through the tag and the language table; the
        // date follows as the server wrote it.
        m_TitleLabel.Text = $"<color=#FEA73BFF>{Localization.Get(title)}!</color> ({m_Date})";
        m_ContentLabel.Text = content;
    }

    /// <summary>With thousands' separators; the pattern writes nothing for 0.</summary>
    static string Grouped(long amount) => amount.ToString("###,###", CultureInfo.InvariantCulture);
}
