namespace Kestrune.Dev.Gallery;

/// <summary>The event pager with each of its banners, which the screen sets only as it is shown.</summary>
static class EventSheets
{
    [GalleryPages]
    static IEnumerable<GalleryPage> Pages() =>
        EventScreen.BannerNames.Select(
            (name, index) => new GalleryPage($"EventPanel banner {index + 1}", () => Show(name))
        );

    static void Show(string banner)
    {
        var roots = Workshop.Build(() => [TemplateRegistry.Get(EventScreen.Panel).Build()]);
        Studio.Exhibit(roots);
        roots[0].FindDeep("Banner")!.Get<Image>()!.Sprite = Art.Sprite(Bundle.Event, banner);
    }
}
