using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Tests.Progress.Stories;

/// <summary>The cover for a stage's loading after its story: its tip with the tip's picture, its backdrop, its runner.</summary>
public sealed class StoryLoadingTests : ServedScreenTest
{
    public StoryLoadingTests() => LoadingDescription = [.. LoadInitialPlayerCharactersData.Tips];

    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    public void It_readies_a_tip_with_that_tips_picture_over_the_backdrop_and_hides(int tip)
    {
        LoadingCount.Clear();
        LoadingCount.Add(tip);
        var cover = Workshop.Create(() => StoryLoading.Build()).Require<StoryLoading>();
        Frames();

        Assert.False(cover.Owner.Active);
        Assert.Equal(LoadingDescription[tip], cover.loadingTipsMessage.Text);
        Assert.Equal($"tips {tip}", cover.loadingImage.Sprite?.Name);
        Assert.Equal(Color.White, cover.loadingImage.Color);
        Assert.Equal("BGLoading", cover.loadingTabImage.Sprite?.Name);
        Assert.Equal("Loading 0%", cover.LoadingText.Text);
        // The tip stays in the draw.
        Assert.Equal([tip], LoadingCount);
    }

    [Fact]
    public void Shown_its_runner_follows_the_progress_at_no_more_than_2560_a_second_and_it_goes_when_the_stage_is_ready()
    {
        var cover = Workshop.Create(() => StoryLoading.Build()).Require<StoryLoading>();
        Frames();
        Assert.Equal(new Vector3(-640, -162, 0), cover.Newloading.Owner.LocalPosition);

        cover.Owner.SetActive(true);
        cover.Value = 1;
        Frames(15);
        Assert.Equal(-640 + 15 * 2560f / 60, cover.Newloading.Owner.LocalPosition.X, 2);
        Frames(20);
        Assert.Equal(640, cover.Newloading.Owner.LocalPosition.X);

        StoryLoading.m_Destroy = true;
        Frames(2);
        Assert.False(cover.Exists());
        Assert.False(StoryLoading.DestoryOBj.Exists());
    }

    /// <summary>Every tip that the loading can draw has its own picture.</summary>
    [Fact]
    public void Every_tip_has_a_picture()
    {
        Assert.NotEmpty(LoadingDescription);
        Assert.All(
            Enumerable.Range(0, LoadingDescription.Length),
            tip => Assert.Equal($"tips {tip}", Art.Sprite(Bundle.Loading, $"tips {tip}")?.Name)
        );
    }
}

/// <summary>The story's backdrop: the five layers of the story's area, back to front, from that area's bundle.</summary>
public sealed class StoryBackdropTests : ServedScreenTest
{
    [Theory]
    [InlineData(1, "1_back layer", "1_front layer")]
    [InlineData(10, "10_back layer", "10_front layer")]
    // An area 0 asks for area 0's layers, which no bundle has, and shows no layer at all.
    [InlineData(0, null, null)]
    public void It_shows_the_layers_of_the_storys_own_area(int area, string? back, string? front)
    {
        StoryGenerator.Area = area;
        var backdrop = Workshop.Create(() => StoryLayerImage.Build()).Require<StoryLayerImage>();

        Assert.Equal(5, backdrop.layers.Length);
        Assert.Equal(back, backdrop.layers[0].Sprite?.Name);
        Assert.Equal(front, backdrop.layers[^1].Sprite?.Name);
        Assert.Equal(back is null ? 0 : 5, backdrop.layers.Count(layer => layer.Sprite is not null));
    }
}
