namespace Kestrune.Game.Items.Blacksmith;

/// <summary>The confirm button alone, at the foot, over the result card.</summary>
partial class SmithConfirmScreen
{
    protected static T Build<T>()
        where T : SmithConfirmScreen, new() =>
        Kit.Overlay<T>(s =>
            [
                s.confirmButton = Kit.MainButton("Confirm", s.OnConfirmButtonClick, Icons.Check)
                    .Named("SmithConfirmButton")
                    .OnKeys(Key.Enter)
                    // Back acknowledges too: the result has happened, and there is nothing to go back to.
                    .OnBackKey()
                    .Pinned(Anchor.Bottom, 0, 40)
                    .Owner,
            ]
        );
}
