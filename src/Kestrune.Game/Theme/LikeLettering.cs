namespace Kestrune.Game.Theme;

/// <summary>
/// Letters the captions of the buttons under it in one size: the largest at which the longest of them fits, in the
/// player's language. For a menu whose captions should match, where one long caption would shrink alone and look
/// smaller than the others, while short ones need not stay as small as the longest caption of another language.
/// </summary>
public sealed class LikeLettering : Component
{
    [Bound]
    public Label[] captions;

    /// <summary>On the first showing, once the texts are in the player's language and the boxes laid out.</summary>
    protected override void OnFirstFrame()
    {
        Layout.RebuildNow(Owner);
        var size = float.MaxValue;
        foreach (var caption in captions)
            size = Math.Min(size, caption.ShownFontSize);
        foreach (var caption in captions)
            caption.FontSize = size;
    }
}
