namespace Kestrune.Game.Core.Navigation;

/// <summary>Short forms of what features ask of the screen stack. Looking and closing never create a stack.</summary>
public static class Screens
{
    public static int Count => UIScreenManager.isInstance ? UIScreenManager.Instance.activeScreens.Count : 0;

    public static void Show(params ReadOnlySpan<string> panels)
    {
        foreach (var panel in panels)
            UIScreenManager.Instance.Show(panel);
    }

    /// <summary>Shows a screen and gives it, whether or not it was open already.</summary>
    public static T? Open<T>(string panel)
        where T : ActiveScreen
    {
        Show(panel);
        return Find<T>(panel);
    }

    public static ActiveScreen? Find(string panel) =>
        UIScreenManager.isInstance ? UIScreenManager.Instance.GetActiveScreen(panel) : null;

    public static T? Find<T>(string panel)
        where T : ActiveScreen => Find(panel) as T;

    /// <summary>By its exact class.</summary>
    public static T? Find<T>()
        where T : ActiveScreen => UIScreenManager.isInstance ? UIScreenManager.Instance.GetActiveScreen<T>() : null;

    /// <summary>Whether the game has such a screen at all.</summary>
    public static bool Exists(string panel) =>
        (TemplateRegistry.Find(panel) ?? TemplateRegistry.Find("Prefab/UI/" + panel)) is not null;

    public static bool IsOpen(string panel) => Find(panel).Exists();

    /// <summary>Whether a dialog or a page is up, rather than only HUDs and banners.</summary>
    public static bool IsCovered =>
        UIScreenManager.isInstance && UIScreenManager.Instance.activeScreens.Exists(screen => screen.isCovering);

    /// <summary>
    /// Offers an Escape that no button took to the screens from the top, down to the first that covers the rest: a
    /// question answers it No, a window inside a HUD closes. None taking it, the scene's back key has it.
    /// </summary>
    public static bool AnswerEscape()
    {
        if (!UIScreenManager.isInstance)
            return false;
        foreach (var screen in UIScreenManager.Instance.activeScreens)
        {
            if (!screen.Exists())
                continue;
            if (screen.OnEscape())
                return true;
            if (screen.isCovering)
                return false;
        }
        return false;
    }

    /// <summary>Runs the back operation of each of these that is open.</summary>
    public static void Back(params ReadOnlySpan<string> panels)
    {
        foreach (var panel in panels)
            Find(panel)?.OnBack();
    }

    /// <summary>Force-hides each of these.</summary>
    public static void Close(params ReadOnlySpan<string> panels)
    {
        if (UIScreenManager.isInstance)
            foreach (var panel in panels)
                UIScreenManager.Instance.ForceHide(panel);
    }
}
