namespace Kestrune.Game.Progress.Events;

/// <summary>Says that a newer version is needed, with the way to the store and the way out. Nothing opens it yet.</summary>
public sealed class UpdateVersionScreen : ActiveScreen
{
    public const string Panel = ScreenNames.UPDATE_VERSION_SCREEN_STRING;

    [Template(Panel, Bundle.Ui)]
    static SceneObject Build() =>
        Kit.Dialog<UpdateVersionScreen>(
            "Update",
            s =>
                [
                    Kit.Message("A new version of the game is out. Please update to go on playing."),
                    Kit.Row(
                        Kit.Button("Exit", s.OnExitButtonClick, Tone.Red).Named("ExitButton"),
                        Kit.MainButton("Update", s.OnUpdateButtonClick).Named("UpdateButton")
                    ),
                ]
        );

    /// <summary>The screen stays open, for the player who comes back without updating.</summary>
    public void OnUpdateButtonClick() => LinkOpener.Open(ClientVersion.OPEN_URL);

    public void OnExitButtonClick() => App.Quit();
}
