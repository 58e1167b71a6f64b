namespace Kestrune.Game.Core.Navigation;

/// <summary>Turns the English keys of a new screen's labels into the player's language and font.</summary>
public static class ScreenTexts
{
    public static void Prepare(SceneObject screen, ScreenStackRules? rules = null)
    {
        var builtIn = rules?.BuiltInOnly ?? false;
        foreach (var label in screen.GetAllInChildren<Label>(includeInactive: true))
            // A drop-down rewrites its caption from its options, which stay keys.
            if (label.Text.Any(char.IsLetter) && !label.Owner.GetInParents<DropDown>().Exists())
                (label.Text, label.Translated) = (Translate(label.Text, trims: !builtIn), false);
        Letter(screen, builtIn);
    }

    /// <summary>
    /// The font that the stack gives a new screen's texts: the black Korean face, or on built-in screens in English
    /// the Latin one; Korean is lettered in the plain style. Built-in screens' text meshes keep theirs.
    /// </summary>
    public static void Letter(SceneObject screen, bool builtIn = false)
    {
        var labels = screen.GetAllInChildren<Label>(includeInactive: true);
        if (Localization.IsKorean)
            foreach (var label in labels)
                label.Bold = false;
        var font = builtIn && !Localization.IsKorean ? FontChanger.ARIALBLK_KEY : FontChanger.NOTO_SAN_CJKKR_Black;
        FontChanger.ChangeFont(labels, font);
        if (!builtIn)
            FontChanger.ChangeFont(screen.GetAllInChildren<WorldText>(), FontChanger.NOTO_SAN_CJKKR_Black);
    }

    /// <summary>A caption with a colon is looked up without it, trimmed unless told not to.</summary>
    public static string Translate(string text, bool trims = true)
    {
        if (!text.Contains(':'))
            return Localization.Get(text);
        var key = text.Replace(":", "");
        return Localization.Get(trims ? key.Trim() : key) + ":";
    }
}
