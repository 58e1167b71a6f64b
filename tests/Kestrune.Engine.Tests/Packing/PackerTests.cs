/*
 * Runs the content packer over small sources in a temporary folder and reads the bundles back
 * through the engine. Source writes a file under "content", Pack runs the steps into an output
 * folder, and Open and Versions read the result, so a test calls them in that order. Every pack of
 * a test shares one cache folder, whichever output it writes to, which is how the tests tell reuse
 * from fresh work. Other tests check the source survey, the parsing of language lines and the code
 * files behind a step without packing.
 */
using System.Text.Json;
using Kestrune.Packer.Pipeline;

namespace Kestrune.Engine.Tests.Packing;

public sealed class PackerTests : IDisposable
{
    /// <summary>
    /// The sheet's palette sets main to red, and the shape in defs takes its fill from it. The
    /// second symbol names itself only through its variant, whose palette turns the same shape
    /// blue.
    /// </summary>
    const string Sheet = """
        <svg xmlns="http://www.w3.org/2000/svg" data-bundle="iconbundle" data-palette="main=#f00" viewBox="0 0 10 8">
          <defs><rect id="all" width="10" height="8" fill="{main}"/></defs>
          <symbol id="plain" data-slice="1 2 3 4" data-pivot="0.5 0" data-density="3"><use href="#all"/></symbol>
          <symbol data-frames="2"><variant name="blue strip" palette="main=#00f"/><use href="#all"/></symbol>
        </svg>
        """;

    static readonly Type[] Steps =
    [
        typeof(Packer.Images.SpriteStep),
        typeof(Packer.Texts.LanguageStep),
        typeof(Packer.Texts.PlainDataStep),
        typeof(Packer.Sounds.SoundStep),
    ];

    /// <summary>
    /// xUnit creates the class anew for each test case, so each has its own sources, outputs and
    /// cache, removed by Dispose.
    /// </summary>
    readonly string root = Directory.CreateTempSubdirectory("kestrune-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void An_edited_source_or_a_lost_bundle_is_noticed_without_planning()
    {
        var (sources, packed) = (Path.Combine(root, "surveyed"), Path.Combine(root, "packed"));
        var (source, bundle) = (Path.Combine(sources, "a.txt"), Path.Combine(packed, Bundle.BuiltIn));
        JobCache.WriteWhole(source, [1]);
        JobCache.WriteWhole(bundle, [1]);
        // Each round first notes the present state as packed, then makes one change. The second
        // round's note also takes in the first round's edit, so only the deleted bundle can be
        // what it notices.
        foreach (var change in (Action[])[() => File.AppendAllText(source, "b"), () => File.Delete(bundle)])
        {
            new SourceSurvey(sources, packed).NotePacked();
            Assert.True(new SourceSurvey(sources, packed).IsUnchanged);
            change();
            Assert.False(new SourceSurvey(sources, packed).IsUnchanged);
        }
    }

    [Fact]
    public void A_sheet_gives_its_sprites()
    {
        Source("art/sheet.svg", Sheet);
        Pack();
        var icons = Open(Bundle.Icon);
        var plain = icons.Sprite("plain")!;
        // Size stays in sheet units, 10 by 8, while the texture is 30 wide because the density is
        // 3. The border and the pivot come straight from the symbol's attributes.
        Assert.Equal(
            (new Vector2(10, 8), 30, new Border(1, 2, 3, 4), new Vector2(0.5f, 0)),
            (plain.Size, plain.Texture.Width, plain.Border, plain.Pivot)
        );
        var frames = icons.Load<Picture>("blue strip")!.Frames;
        // The two frames lie side by side in one texture, the second starting one sheet width, 10,
        // to the right.
        Assert.Equal([0, 10], frames.Select(frame => frame.Source.Left));
        Assert.Equal(
            [SKColors.Red, SKColors.Blue],
            new[] { plain, frames[0] }.Select(sprite => SKBitmap.FromImage(sprite.Texture.Image).GetPixel(4, 4))
        );
    }

    [Fact]
    public void Only_what_changed_is_packed_again_and_gets_a_new_version()
    {
        Source("art/sheet.svg", Sheet);
        Source("data/mine/tips.txt", "dig");
        Pack();
        var before = Versions();
        Assert.Equal(87, BundleCatalog.Boot.Select(listing => Open(listing.Name)).Count());
        // A repeated pack makes nothing anew. Neither does one into an empty output folder,
        // because the cache already holds what it needs.
        Assert.Equal((0, 0), (Pack(), Pack("another")));

        Source("data/mine/tips.txt", "dig deeper");
        Assert.Equal(1, Pack());
        // Except compares name and version together, so a bundle appears here only if its version
        // differs from before.
        Assert.Equal(["Mine"], Versions().Except(before).Select(changed => changed.Key));
        Assert.Equal("dig deeper", Open(Bundle.Mine).Text("tips")!.Text);
    }

    [Fact]
    public void Concurrent_packs_and_a_damaged_cache_give_the_same_bundles()
    {
        Source("art/sheet.svg", Sheet);
        // Four packs at once write to the same output and cache, so half-written files or clashes
        // between them would show up here.
        Parallel.For(0, 4, _ => Pack());
        // Every cache entry is spoilt before packing into a second folder. Equal versions mean
        // that the torn entries were not taken for real content.
        foreach (var cached in Directory.GetFiles(Path.Combine(root, "cache")))
            File.WriteAllText(cached, "torn");
        Pack("another");
        Assert.Equal(Versions(), Versions("another"));
    }

    [Fact]
    public void Features_may_repeat_a_translation()
    {
        Source("texts/a.ko.txt", "OK = 확인\nYes = 예");
        Source("texts/b.ko.txt", "// Note\nOK = 좋아요");
        Pack();
        // Both files give OK, and the one from b wins; Yes, which only a gives, stays. The comment
        // line in b is no fault although it has no sign.
        var table = LanguageFile.Parse(Open(Bundle.Json).Text(LanguageFile.Korean)!.Text);
        Assert.Equal(("좋아요", "예"), (table["OK"], table["Yes"]));
    }

    /// <summary>
    /// A key may hold a colour tag's "=": the spaced sign parts it from its text, and only a line without one is cut
    /// at its first sign. A blank before the spaced sign is the key's own.
    /// </summary>
    [Theory]
    [InlineData(
        "a <color=#ff0000>b</color> c = A <color=#ff0000>B</color>",
        "a <color=#ff0000>b</color> c",
        "A <color=#ff0000>B</color>"
    )]
    [InlineData("Lvl.  = 레벨", "Lvl. ", "레벨")]
    [InlineData("OK=확인", "OK", "확인")]
    [InlineData("Two\\nlines = 두\\n줄", "Two\nlines", "두\n줄")]
    public void A_line_parts_its_key_from_its_text_at_the_spaced_sign(string line, string key, string text) =>
        Assert.Equal((key, text), LanguageFile.ParseLine(line));

    [Theory]
    [InlineData("ui/a.svg", "<svg>\n<g>\n</svg>", "ui/a.svg:3:")]
    [InlineData("ui/a.svg", "<svg viewBox='0 0 1 1'>\n<symbol id='a'><g fill='{lost}'/></symbol></svg>", "ui/a.svg:2:")]
    [InlineData("ui/a.svg", "<svg viewBox='0 0 1 1' data-slice='1 2'/>", "ui/a.svg:1:")]
    [InlineData("texts/a.ko.txt", "a = b\n\nno sign", "texts/a.ko.txt:3:")]
    [InlineData("data/mine/a.json", "{\n\"a\" 1}", "data/mine/a.json:2:")]
    [InlineData("data/nowhere/a.txt", "x", "data/nowhere/a.txt: There is no bundle")]
    [InlineData("data/mine/tips.txt", "x", "data/mine/tips.txt: the text \"tips\" is also made by data/event/tips.txt")]
    [InlineData("sounds/a.sounds", "effect A\n  0 lost: C4", "sounds/a.sounds:2:")]
    [InlineData("sounds/a.sounds", "instrument b\n  sine\neffect A\n  0 b: H4", "sounds/a.sounds:4:")]
    [InlineData("sounds/a.sounds", "instrument b\n  sine gian=1\neffect A\n  0 b: C4", "sounds/a.sounds:2:")]
    public void A_faulty_source_is_named(string path, string text, string message)
    {
        // This text is present in every case, so that data/mine/tips.txt clashes with it: a text's
        // name must be unique even across bundles.
        Source("data/event/tips.txt", "x");
        Source(path, text);
        Assert.StartsWith(message, Assert.Throws<ContentException>(() => Pack()).Message);
    }

    /// <summary>
    /// From A4 at 440 Hz, the third degree is 554 in major and 523 in minor. In the third case
    /// octave=1 raises the fifth and the comma lowers it again, leaving E at 659. A backing counts
    /// within the chord 5 set before the parts, so its 3 is that chord's third, G sharp at 415.
    /// </summary>
    [Theory]
    [InlineData("mode=major", "tune plain: 3", 554)]
    [InlineData("mode=minor", "tune plain: 3", 523)]
    [InlineData("mode=major", "tune plain octave=1: 5,", 659)]
    [InlineData("mode=major", "backing plain: 3", 415)]
    public void A_score_plays_in_its_key(string mode, string part, int hertz)
    {
        Source(
            "sounds/a.sounds",
            $"instrument plain\n  sine release=0.1\nmusic A key=A4 tempo=240 room=0 {mode}: 5\n  {part}"
        );
        Pack();
        var samples = Open(Bundle.Music).Load<SoundClip>("A")!.Samples[4000..20000];
        // Each step from below zero to zero or above is one cycle. The slice holds 16000 samples,
        // half a second at 32000 a second, so doubling the count gives hertz, in steps of 2 and
        // within a tolerance of 3.
        Assert.Equal(hertz, samples.Zip(samples.Skip(1)).Count(pair => pair is (< 0, >= 0)) * 2, 3f);
    }

    [Fact]
    public void A_steps_key_covers_the_code_it_uses_and_no_other_steps()
    {
        // The sound step must list the engine's codec as well as its own reverb, or a change there
        // would go unnoticed. An image file in the list would make sounds depend on unrelated
        // edits.
        var used = StepCode.FilesBehind(typeof(Packer.Sounds.SoundStep)).ToList();
        Assert.Contains("Packer/Sounds/Reverb.cs", used);
        Assert.Contains("Engine/Audio/SoundCodec.cs", used);
        Assert.DoesNotContain("Packer/Images/SvgDrawing.cs", used);
    }

    void Source(string path, string text) =>
        JobCache.WriteWhole(Path.Combine(root, "content", path), System.Text.Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// Returns the packer's count of what it made anew, 0 when nothing changed. Only the output
    /// folder varies; sources and cache stay the same.
    /// </summary>
    int Pack(string output = "packed") =>
        new ContentPacker(Path.Combine(root, "content"), Path.Combine(root, output), Path.Combine(root, "cache")).Run(
            Steps
        );

    /// <summary>
    /// Reads from the default output only, so a pack into another folder is not seen here.
    /// </summary>
    AssetBundle Open(string bundle) =>
        AssetBundle.OpenFile(Path.Combine(root, "packed", BundleCatalog.Get(bundle).Path));

    Dictionary<string, int> Versions(string output = "packed") =>
        JsonSerializer.Deserialize<Dictionary<string, int>>(
            File.ReadAllText(Path.Combine(root, output, BundleCatalog.VersionsFile))
        )!;
}
