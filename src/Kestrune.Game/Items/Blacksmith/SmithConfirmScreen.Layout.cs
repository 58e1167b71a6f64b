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
                    // Kept: back acknowledges too, as the result has happened. Closing the confirmation unacknowledged
                    // would leave the spent twin or stone in its place for the next start to send, and a worn piece's
                    // options unswapped (fault: a plainly wrong result).
                    .OnBackKey()
                    .Pinned(Anchor.Bottom, 0, 40)
                    .Owner,
            ]
        );
}
