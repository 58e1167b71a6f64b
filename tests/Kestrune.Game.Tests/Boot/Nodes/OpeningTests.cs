/*
 * Checks the opening screens: the comic's captions, moved by time or by button, the loader's
 * percentage, and an image node that takes its sprite from the bundle cache. Each test builds its
 * screen through Workshop and reads the result from the components. The comic's place is the pair
 * m_nCurGroupIndex and m_nCurTextIndex, and its tests depend on the seconds passed since it was
 * made active or last stepped.
 */
namespace Kestrune.Game.Tests.Boot.Nodes;

public sealed class OpeningTests : ScreenTest
{
    [Fact]
    public void The_comic_wraps_only_by_hand_and_ends_by_itself()
    {
        var comic = Workshop.Create(() => ComicStart.Build(order: 1)).Require<ComicStart>();
        comic.SetActive(true);
        (int, int) Place() => (comic.m_nCurGroupIndex, comic.m_nCurTextIndex);

        Seconds(21);
        Assert.Equal((1, 0), Place());
        Tap("PreviousCaption");
        Assert.Equal((0, 0), Place());

        // Seventy seconds from the first caption lead to the last, (3, 1), where the comic waits;
        // five more set m_bGameStart instead of wrapping to the start.
        Seconds(70);
        Assert.Equal(((3, 1), false), (Place(), comic.m_bGameStart));
        Seconds(5);
        Assert.True(comic.m_bGameStart);
        Tap("NextCaption");
        Assert.Equal((0, 0), Place());
    }

    [Fact]
    public void Only_a_step_by_hand_sizes_the_captions_for_their_page()
    {
        var comic = Workshop.Create(() => ComicStart.Build(order: 1)).Require<ComicStart>();
        comic.SetActive(true);
        var caption = World.Find("Caption")!.Require<Label>();
        (int, int, float) Shown() => (comic.m_nCurGroupIndex, comic.m_nCurTextIndex, caption.FontSize);

        // Time alone leaves the font size as it was: 32 is kept on reaching page 2, though a step
        // by hand onto that page gives 27. That 27 is then carried to page 3 until the next step
        // by hand sets 32.
        Seconds(31);
        Assert.Equal((2, 0, 32f), Shown());
        Tap("PreviousCaption");
        Assert.Equal((1, 0, 32f), Shown());
        Tap("NextCaption");
        Assert.Equal((2, 0, 27f), Shown());
        Seconds(20);
        Assert.Equal((3, 0, 27f), Shown());
        Tap("NextCaption");
        Assert.Equal((3, 1, 32f), Shown());
    }

    [Theory]
    [InlineData(true, 28)]
    [InlineData(false, 28 + 38)]
    public void The_captions_stand_38_higher_outside_korean_each_on_its_scroll(bool korean, float bottom)
    {
        if (korean)
            SpeakKorean();
        var comic = Workshop.Create(() => ComicStart.Build(order: 1)).Require<ComicStart>();
        comic.SetActive(true);
        Frames(1);

        var (caption, scroll) = (World.Find("Caption")!, World.Find("Scroll")!);
        Assert.Equal(bottom, caption.ScreenRect.Y, 0.01f);
        Assert.True(
            scroll.ScreenRect.Contains(caption.ScreenRect.Min) && scroll.ScreenRect.Contains(caption.ScreenRect.Max)
        );
    }

    [Fact]
    public void The_loader_shows_its_percentage()
    {
        var loader = Workshop.Create(() => TitleScreenLoader.Build()).Require<TitleScreenLoader>();
        loader.totalNumLoad = 37.4f;
        Frames(2);
        Assert.Equal("Loading . . . 37%", loader.loadingText.Text);
    }

    [Fact]
    public void An_image_node_fills_its_object_from_its_bundle()
    {
        var sprite = Icons.Star;
        var key = AssetBundleLoader.GetNameForSearch(
            AssetBundleLoader.GetBundleKinds(BundleAddresses.Of(Bundle.Friend)),
            "Badge"
        );
        // Cached under the key that the node's own kind and name lead to, before the node is
        // built, so the sprite is there to be found.
        ImageBundleManager.Instance.ImageCaches[key] = sprite;
        var manager = new AssetNodeManager
        {
            m_eAssetKinds = AssetNodeManager.EAssetKinds.IMAGE,
            m_eBundleKinds = AssetNodeManager.EBundleKinds.FRIEND,
            m_eImageType = AssetNodeImage.EImageType.Image,
            m_strName = "Badge",
        };

        // The picture starts out clear, so the white expected below shows that the node sets the
        // tint as well as the sprite.
        var image = Workshop.Create(() => Ui.Image("Picture").Tinted(Color.Clear).Owner.Add(manager)).Require<Image>();

        Assert.Equal((sprite, Color.White), (image.Sprite, image.Color));
    }
}
