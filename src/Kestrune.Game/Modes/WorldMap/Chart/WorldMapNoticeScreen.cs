namespace Kestrune.Game.Modes.WorldMap.Chart;

/// <summary>Answers a tap on a locked stage.</summary>
public sealed class WorldMapNoticeScreen : ActiveScreen
{
    public const string Panel = ScreenNames.WORLD_MAP_NOTICE_SCREEN_STRING;

    [Template(Panel, Bundle.Ui)]
    static SceneObject Build() =>
        Kit.Dialog<WorldMapNoticeScreen>(
            "Notice",
            s =>
                [
                    Kit.Icon(Icons.Lock, 72),
                    Kit.Message("Clear the stage before this one to open it."),
                    Kit.MainButton("OK", s.OnOkButtonClick),
                ]
        );

    void OnOkButtonClick()
    {
        PlayButtonSFX();
        OnBack();
    }
}
