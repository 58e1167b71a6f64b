using System.Text;

namespace Kestrune.Engine.Tests.Assets;

public sealed class BundleRequestTests : EngineTest
{
    const string Url = "http://server/NewVer3/textbundle";

    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("kestrune-");
    byte[] served = BundleWith("hello", "first");
    int downloads;

    public BundleRequestTests()
    {
        DataFolder.Open(Path.Combine(folder.FullName, "data"));
        Web.StandIn = call =>
        {
            downloads++;
            call.Answer(new HttpAnswer(200, served));
        };
    }

    FileInfo[] Files => folder.GetFiles("*", SearchOption.AllDirectories);

    public override void Dispose()
    {
        // The data folder is closed before the directory that holds it is deleted.
        DataFolder.Close();
        folder.Delete(recursive: true);
        base.Dispose();
    }

    [Fact]
    public void A_version_is_downloaded_once_and_replaces_the_last()
    {
        Fetch(1);
        served = BundleWith("hello", "second");
        // Tuple items are evaluated from left to right, so downloads is read after the fetch.
        // Version 1 still gives the old text although the server now has another; version 2 brings
        // the count to 2.
        Assert.Equal(("first", 1), (Fetch(1)?.Text("hello.txt")?.Text, downloads));
        Assert.Equal(("second", 2), (Fetch(2)?.Text("hello")?.Text, downloads));
        Assert.Single(Files);

        BundleCache.Clear();
        Fetch(2);
        Assert.Equal(3, downloads);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(20)]
    [InlineData(50)]
    public void A_damaged_cached_bundle_is_downloaded_again(int keptBytes)
    {
        Fetch(1);
        // Cuts the cached file to nothing, to 20 or to 50 bytes; the second fetch must notice and
        // raise the count to 2.
        File.WriteAllBytes(Files[0].FullName, served[..keptBytes]);
        Assert.Equal(("first", 2), (Fetch(1)?.Text("hello")?.Text, downloads));
    }

    [Fact]
    public void A_damaged_download_gives_no_bundle_and_is_not_kept()
    {
        served[^1] ^= 1;
        Assert.Null(Fetch(1));
        Assert.Empty(Files);
    }

    [Fact]
    public void An_entrys_name_never_becomes_a_path()
    {
        // If the entry's name were joined to the cache path, the file would land two folders above
        // it.
        served = BundleWith("../../escape", "x");
        Assert.NotNull(Fetch(1));
        Assert.Equal("bundles", Assert.Single(Files).Directory!.Name);
    }

    static byte[] BundleWith(string name, string text) =>
        BundleFile.Write([new BundleEntry(name, TextAsset.Kind, Encoding.UTF8.GetBytes(text))]);

    static AssetBundle? Fetch(int version)
    {
        using var request = new BundleRequest(Url, version);
        Frames();
        Assert.True(request.IsDone);
        return request.Bundle;
    }
}
