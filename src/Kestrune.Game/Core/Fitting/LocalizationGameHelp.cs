/*
 * On the first frame the enum member's name becomes part of the localization key, such as
 * LocalGameHelpType.FAIL, so renaming a member changes the key looked up.
 */
namespace Kestrune.Game.Core.Fitting;

public enum LocalGameHelpType
{
    FAIL,
    COMP_STRENG_TITLE,
    COMP_STRENG_CONTENT,
    CRAFT_STONE_TITLE,
    CRAFT_STONE_CONTENT,
}

/// <summary>Fills its label with one of the help texts.</summary>
public sealed class LocalizationGameHelp : Component
{
    public LocalGameHelpType mType = LocalGameHelpType.COMP_STRENG_TITLE;

    protected override void OnFirstFrame()
    {
        // An undefined number leaves the label's text alone.
        if (Enum.IsDefined(mType))
            Require<Label>().Text = Localization.Get($"LocalGameHelpType.{mType}");
    }
}
