namespace Kestrune.Game.Modes.WorldMap.Chart;

/// <summary>Answers a tap on a locked stage.</summary>
public sealed class WorldMapNoticeScreen : ActiveScreen
{
    public const string Panel = ScreenNames.WORLD_MAP_NOTICE_SCREEN_STRING;

    /// <summary>The largest size that the message's best fit may letter it in.</summary>
    public const float MessageSize = 20;

    [Bound]
    public Label message;

    [Template(Panel, Bundle.Ui)]
    static SceneObject Build() =>
        Kit.Dialog<WorldMapNoticeScreen>(
            "Notice",
            s =>
                [
                    Kit.Icon(Icons.Lock, 72),
                    s.message = Kit.Message("Clear the stage before this one to open it."),
                    Kit.MainButton("OK", s.OnOkButtonClick),
                ]
        );

    public override void Show()
    {
        base.Show();
        message.FontSize = MessageSize;
    }

    void OnOkButtonClick()
    {
        PlayButtonSFX();
        OnBack();
    }
}
