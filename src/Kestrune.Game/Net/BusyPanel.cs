namespace Kestrune.Game.Net;

/// <summary>The panel that blocks input during a request. Without a screen stack there is nothing to block.</summary>
public static class BusyPanel
{
    const string RequestPanel = LoadingWindowScreen.Panel2;
    const int RequestPanelNumber = 2;

    public static void Open(string panel = RequestPanel)
    {
        if (UIScreenManager.isInstance && !Screens.IsOpen(panel))
            Screens.Show(panel);
    }

    public static void Close(string panel = RequestPanel) => Screens.Back(panel);

    /// <summary>Brings it to the front if it is open.</summary>
    public static void Raise()
    {
        if (UIScreenManager.isInstance)
            UIScreenManager.Instance.ShowLoadingScreen(RequestPanelNumber);
    }
}
