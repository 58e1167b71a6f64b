namespace Kestrune.Dev.Gallery;

/// <summary>The story's loading cover, which nothing in the game shows yet, shown with its runner on the way.</summary>
static class StorySheets
{
    const float Progress = 0.35f;

    [GalleryPages]
    static IEnumerable<GalleryPage> Pages() => [new("StoryLoading cover", Show)];

    static void Show()
    {
        if (GameInformation.LoadingDescription.Length == 0)
            GameInformation.LoadingDescription = [.. LoadInitialPlayerCharactersData.Tips];
        var cover = Workshop.Create(() => StoryLoading.Build()).Require<StoryLoading>();
        // Its first frame readies it and hides it; then it is shown as a scene would show it.
        GameLoop.Step();
        cover.Owner.SetActive(true);
        cover.Value = Progress;
        cover.Newloading.Owner.LocalPosition = new Vector3((Progress - 0.5f) * Display.Width, -162, 0);
    }
}
