namespace Kestrune.Game.Boot.StartUp;

/// <summary>The first scene. Only its title outlives it.</summary>
static class BootScene
{
    // Both lie over the title, and under the maintenance notice.
    const int StatusOrder = 1;
    const int ComicOrder = 2;

    [Scene(Scenes.TitleScreenVersion2)]
    static SceneObject[] Build()
    {
        var boot = new SceneObject("AssetManager").Add<AssetManager>();
        return
        [
            boot.titleScreenGenerator = TitleScreen_Vaskel.Create(TitlePicture.Build()),
            boot.status = BootStatus.Build(StatusOrder, boot.OnExitGameButonClick),
            boot.m_pComicStart = ComicStart.Build(ComicOrder),
            TitleInspection.Create(),
            boot,
        ];
    }
}
