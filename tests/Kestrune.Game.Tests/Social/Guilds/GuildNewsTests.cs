namespace Kestrune.Game.Tests.Social.Guilds;

public sealed class GuildNewsTests : ScreenTest
{
    [Theory]
    [InlineData(false, "Alliance guildthere is none.")]
    [InlineData(true, "동맹 길드가 없습니다.")]
    public void An_empty_alliance_row_joins_its_two_words_with_nothing_between_and_keeps_its_buttons(
        bool isKorean,
        string shown
    )
    {
        if (isKorean)
            SpeakKorean();
        var row = GuildAllianceSlot.Build();

        row.InitText();

        Assert.Equal(shown, row.m_GuildRinkingLabel.Text);
        Assert.All(new[] { "ViewAlly", "ReleaseAlly" }, name => Assert.True(row.Owner.FindDeep(name)!.Active));
    }

    [Theory]
    [InlineData(1234567, 3, "1,234,567", "411,522")]
    [InlineData(999, 1, "999", "999")]
    // The pattern writes nothing for nothing: a share among no members is an empty number.
    [InlineData(1500, 0, "1,500", "")]
    [InlineData(0, 0, "", "")]
    public void A_distribution_reads_the_fund_and_each_share_with_thousands_separators(
        int gold,
        int members,
        string fund,
        string share
    )
    {
        var row = NewsSlot.Build();
        (row.newsType, row.m_GuildGold, row.m_PlayerCount) = (NewsSlot.NewsType.GuildGold, gold, members);

        row.InitText();

        var expected = string.Format(
            Localization.Get("Total: {0} Gold was shared by {2} guild members {1} Gold."),
            fund,
            members,
            share
        );
        Assert.Equal(expected, row.m_ContentLabel.Text);
    }

    /// <summary>The shown text fills its second number with the share and its third with the count; each
    /// language swaps the two into the places their words are, and English otherwise reads as the key.</summary>
    [Theory]
    [InlineData(false, "Total: 1,000 Gold was shared by 4 guild members 250 Gold.")]
    [InlineData(true, "총 1,000 골드를 길드원 4명이 250 골드씩 나눠 받았습니다.")]
    public void A_distribution_names_the_members_then_the_share(bool isKorean, string shown)
    {
        if (isKorean)
            SpeakKorean();
        var row = NewsSlot.Build();
        (row.newsType, row.m_GuildGold, row.m_PlayerCount) = (NewsSlot.NewsType.GuildGold, 1000, 4);

        row.InitText();

        Assert.Equal(shown, row.m_ContentLabel.Text);
    }
}
