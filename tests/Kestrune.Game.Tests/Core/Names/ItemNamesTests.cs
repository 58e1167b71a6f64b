namespace Kestrune.Game.Tests.Core.Names;

public sealed class ItemNamesTests : ScreenTest
{
    // A name that is not uniliteral reads word by word even where the whole name has a translation of its own.
    [Theory]
    [InlineData("Leather Sword", false, "가죽 검")]
    [InlineData("Leather Sword", true, "가죽의 명검")]
    [InlineData("Odd  Sword", false, "Odd  검")]
    [InlineData("", false, "")]
    public void A_name_is_looked_up_whole_only_when_uniliteral(string name, bool isUniliteral, string shown)
    {
        Localization.Load("Leather Sword = 가죽의 명검\nLeather = 가죽\nSword = 검", "Korean");
        Assert.Equal(shown, ItemNames.Translate(name, isUniliteral));
    }

    // The language file holds every word of the items' names, so that each reads word by word as its table gives it.
    [Fact]
    public void Every_items_name_reads_in_korean_word_by_word_as_its_table_gives_it()
    {
        SpeakKorean();
        Assert.All(
            GameTables.Items,
            item => Assert.Equal((item.Name, item.Korean), (item.Name, ItemNames.Translate(item.Name, false)))
        );
    }
}
