namespace Kestrune.Game.Core.Messages;

/// <summary>The message over yes and no, which float at the foot.</summary>
partial class DynamicYesNoConfirmationScreen
{
    const float ButtonRoom = 60;

    // Callers reach yes and no as the first two children of the first child.
    [Template("Prefab/UI/" + Panel)]
    static SceneObject Build() =>
        Kit.Dialog<DynamicYesNoConfirmationScreen>(
            "Confirm",
            s =>
                [
                    s.yesButton = Kit.MainButton("Yes", s.OnYesButtonClick).Floating(Anchor.Bottom, -96, 28),
                    s.noButton = Kit.Button("No", s.OnNoButtonClick).Floating(Anchor.Bottom, 96, 28),
                    s.messageLabel = Kit.Message(),
                    s.buttonRoom = Kit.Gap(ButtonRoom),
                ]
        );
}
