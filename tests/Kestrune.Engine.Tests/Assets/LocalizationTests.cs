namespace Kestrune.Engine.Tests.Assets;

public sealed class LocalizationTests : EngineTest
{
    [Theory]
    [InlineData("  Gold =  골드 ", "Gold", "골드")]
    [InlineData("\uFEFFa=1\r\n\r\nb=2\ra=3", "a", "3")]
    [InlineData(@"a = one\ntwo", "a", "one\ntwo")]
    [InlineData("a = <color=red>", "a", "<color=red>")]
    [InlineData("<color=red>a</color> = b", "<color=red>a</color>", "b")]
    [InlineData("//a = 1", "//a", "//a")]
    // A blank before the spaced sign is the key's own: "Lvl. " is translated, "Lvl." is not.
    [InlineData("Lvl.  = Lv.", "Lvl. ", "Lv.")]
    [InlineData("Lvl.  = Lv.", "Lvl.", "Lvl.")]
    [InlineData("a =\n= b\nc", "a", "a")]
    public void Reads_the_language_file(string file, string key, string expected)
    {
        Localization.Load(file, "Korean");
        Assert.Equal(expected, Localization.Get(key));
    }
}
