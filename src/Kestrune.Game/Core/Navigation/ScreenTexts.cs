namespace Kestrune.Game.Core.Navigation;

/// <summary>Turns the English keys of a new screen's labels into the player's language and font.</summary>
static class ScreenTexts
{
    public static void Prepare(SceneObject screen, ScreenStackRules? rules = null)
    {
        var builtIn = rules?.BuiltInOnly ?? false;
        var labels = screen.GetAllInChildren<Label>(includeInactive: true);
        foreach (var label in labels)
            // A drop-down rewrites its caption from its options, which stay keys.
            if (label.Text.Any(char.IsLetter) && !label.Owner.GetInParents<DropDown>().Exists())
                (label.Text, label.Translated) = (Translate(label.Text, trims: !builtIn), false);
        // Built-in screens give Latin texts the heavy face; their text meshes keep theirs.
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
