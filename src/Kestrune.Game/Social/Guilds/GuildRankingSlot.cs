using Row = Kestrune.Protocol.Scripts.Script.Records.Guild;

namespace Kestrune.Game.Social.Guilds;

/// <summary>
/// One guild of a list, the recruiting guilds and the ranking alike: rank, emblem, name, master, members of 50 and
/// introduction. A tap opens its page; its button signs up.
/// </summary>
public sealed class GuildRankingSlot : Component
{
    /// <summary>Every guild is shown against this many members.</summary>
    const int ShownMaximum = GuildLevel.MostMembers;

    public string m_GuildName = "",
        m_GuildMaster = "",
        m_GuildIntroduction = "",
        m_binaryData = "";
    public int m_RankingNumber,
        m_GuildMemberCount,
        m_Width,
        m_Height,
        m_Format;

    /// <summary>0 when the guild takes applications, otherwise joining is at once.</summary>
    public int GuildJoinRule = Script.Guilds.FreeJoin;

    [Bound]
    public Label m_RingkingLabel,
        m_GuildNameLabel,
        m_GuildMasterLabel,
        m_GuildMemberLabel,
        m_GuildIntroductionLabel;

    [Bound]
    public Image m_GuildImage,
        EmblemBackgrounImage;

    [Bound]
    public Button signUp;

    public Image ButtonImage => signUp.Image;
    public Label ButtonLabel => signUp.Caption;

    // Within a row of one pitch of the guild lists.
    const float EmblemSide = 54;

    // Kept: a row's own captions are in the player's language from the start, but what it is filled with is never
    // looked up in the language table, not even once as the row starts. A guild or master named like a word of the
    // game would otherwise show as that word's translation, not as its own name (fault: a plainly wrong result).
    public static GuildRankingSlot Build() =>
        Kit.Part<GuildRankingSlot>(s =>
        {
            s.m_GuildNameLabel = Kit.Label(Style.Strong).Aligned(Anchor.Left).Named("GuildName");
            s.m_GuildNameLabel.RichText = false;
            s.m_GuildIntroductionLabel = Kit.Label(Style.Small).Aligned(Anchor.Left).Named("Introduction");
            s.m_GuildIntroductionLabel.RichText = false;
            s.signUp = Kit.SmallButton("SingUp", s.OnSingUpButtonClick, Tone.Gold).Named("SignUp");
            var card = Kit.Card(
                (s.m_RingkingLabel = Kit.Label(Style.Number)).Named("Rank").Wide(88),
                Kit.Area(
                    EmblemSide,
                    EmblemSide,
                    (s.EmblemBackgrounImage = Kit.Icon(Frames.Slot, EmblemSide)).Pinned(Anchor.Center),
                    (s.m_GuildImage = Kit.Icon(null, EmblemSide - 8)).Pinned(Anchor.Center)
                ),
                Kit.Column(s.m_GuildNameLabel, s.m_GuildIntroductionLabel).Spaced(2).FillWidth(),
                Kit.Column(
                        Kit.Row(Kit.Icon(Icons.Crown, 24), s.m_GuildMasterLabel = Kit.Label(Style.Small)).Spaced(4),
                        Kit.Row(Kit.Icon(Icons.Friends, 24), s.m_GuildMemberLabel = Kit.Label(Style.Number)).Spaced(4)
                    )
                    .Spaced(2)
                    .Wide(190),
                s.signUp
            );
            return card.Tall(GuildScrollViewContent.RowHeight).OnTap(s.OnLoadInformation);
        });

    /// <summary>
    /// Fills rows by position from a list of guilds, each placed under the list once drawn, a reused row as a new
    /// one (a row already there keeps its place); rows beyond the list keep what they showed.
    /// </summary>
    public static void Fill(List<GuildRankingSlot> rows, ScrollView list, JsonView guilds, bool readsJoinWay = false)
    {
        var index = 0;
        foreach (var guild in guilds)
        {
            if (index >= rows.Count)
                rows.Add(list.Add(Build));
            rows[index].Read(guild, readsJoinWay);
            rows[index].OnInitializedText();
            rows[index].Owner.SetParent(list.Content.Owner, keepWorldPlace: false);
            index++;
        }
    }

    void Read(JsonView guild, bool readsJoinWay)
    {
        (m_GuildName, m_RankingNumber, m_GuildMaster) = (
            guild[Row.Name].Text,
            guild[Row.Rank].Int,
            guild[Row.Master].Text
        );
        (m_GuildMemberCount, m_GuildIntroduction) = (guild[Row.Members].Int, guild[Row.Introduction].Text);
        if (readsJoinWay)
            GuildJoinRule = guild[Row.JoinWay].Int;
        (m_binaryData, m_Width, m_Height, m_Format) = GuildEmblem.Of(guild);
    }

    public void OnInitializedText()
    {
        Owner.Name = m_GuildName;
        new GuildEmblem(m_binaryData, m_Width, m_Height, m_Format).Draw(m_GuildImage, EmblemBackgrounImage);
        m_RingkingLabel.Text = string.Format(Localization.Get("{0} Rank"), m_RankingNumber);
        m_GuildNameLabel.Text = m_GuildName;
        m_GuildMasterLabel.Text = m_GuildMaster;
        m_GuildIntroductionLabel.Text = m_GuildIntroduction;
        m_GuildMemberLabel.Text = $"{m_GuildMemberCount}/{ShownMaximum}";
        var free = GuildJoinRule != Script.Guilds.LimitedJoin;
        signUp.Image.Sprite = (free ? Tone.Gold : Tone.Blue).Face;
        signUp.Caption.Text = Localization.Get(free ? "SingUp" : "SingUpApply");
    }

    /// <summary>
    /// Opens the guild's page from the no-guild page, or on the guild page, whose first tab is then lit. With neither
    /// open a tap does nothing, not even its sound.
    /// </summary>
    public void OnLoadInformation()
    {
        if (NoGuildScreen.Get is { } browsing && browsing.Exists())
            Open(m_GuildName, this, browsing);
        else if (Screens.Find<GuildScreenController>() is { } main && Open(m_GuildName, this, main))
            main.LightTab(0);
    }

    public void OnSingUpButtonClick() => StartTask(GuildJoining.Join(m_GuildName));

    /// <summary>
    /// Loads a guild by name from a list row into the guild page, through the guild screen that the row stands on;
    /// false for a row that names no guild.
    /// </summary>
    public static bool Open(string guildName, Component row, GuildScreenParent host)
    {
        ActiveScreen.PlayButtonSFX();
        if (guildName == "")
            return false;
        GuildScreenController.g_TabButtonActive = true;
        row.StartTask(host.GetGuildInfomation(guildName));
        row.StartTask(host.GetGuildPlayerData(guildName));
        return true;
    }

    /// <summary>From a row of the guild page's own tabs.</summary>
    public static void OpenOnGuildPage(string guildName, Component row)
    {
        if (Screens.Find<GuildScreenController>() is { } main)
            Open(guildName, row, main);
    }
}

/// <summary>The ranking tab of the guild page: the ten best guilds, loaded once.</summary>
public sealed class GuildRankingScreen : Component
{
    [Bound]
    public ScrollView ParentTransform;

    public readonly List<GuildRankingSlot> m_GuildRankingSlots = [];

    public static GuildRankingScreen Build() =>
        Kit.Part<GuildRankingScreen>(s =>
            Kit.Inset(
                    (s.ParentTransform = GuildScrollViewContent.On(Kit.List()))
                        .Owner.Named("RankingList")
                        .FillWidth()
                        .FillHeight()
                )
                .FillWidth()
                .FillHeight()
        );

    protected override void OnFirstFrame() => StartTask(LoadData());

    IEnumerator LoadData()
    {
        yield return ServerFunction.Guild.LoadRankingData(m_GuildRankingSlots, ParentTransform);
    }
}
