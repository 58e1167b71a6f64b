namespace Kestrune.Game.Net;

/// <summary>
/// The panel that blocks input during a request. Without a screen stack there is nothing to block.
/// It belongs to the operations that hold it: a reply to any other leaves it open. Opened by hand and held by none, it
/// is closed by the next reply that the player waits for, as the callers that open it before a request expect.
/// </summary>
public static class BusyPanel
{
    const string RequestPanel = LoadingWindowScreen.Panel2;
    const int RequestPanelNumber = 2;

    public static void Open(string panel = RequestPanel)
    {
        if (UIScreenManager.isInstance && !Screens.IsOpen(panel))
            Screens.Show(panel);
    }

    /// <summary>Opens it, and keeps it open until this holder lets go of it.</summary>
    public static void Hold(object holder)
    {
        Open();
        Screens.Find<LoadingWindowScreen>(RequestPanel)?.Holders.Add(holder);
    }

    /// <summary>Lets go of it, and closes it unless another holds it still.</summary>
    public static void Release(object holder)
    {
        if (Screens.Find<LoadingWindowScreen>(RequestPanel) is not { } panel)
            return;
        panel.Holders.Remove(holder);
        if (panel.Holders.Count == 0)
            Close();
    }

    /// <summary>Closes it whoever holds it: a caller that ends the wait itself.</summary>
    public static void Close(string panel = RequestPanel) => Screens.Back(panel);

    /// <summary>Brings it to the front if it is open.</summary>
    public static void Raise()
    {
        if (UIScreenManager.isInstance)
            UIScreenManager.Instance.ShowLoadingScreen(RequestPanelNumber);
    }
}
