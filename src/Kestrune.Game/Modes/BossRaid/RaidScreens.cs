namespace Kestrune.Game.Modes.BossRaid;

/// <summary>The raid's screens come from the raid's own bundle.</summary>
public static class RaidScreens
{
    public static T? Open<T>(string panel)
        where T : ActiveScreen
    {
        Show(panel);
        return Screens.Find<T>(panel);
    }

    public static void Show(string panel) =>
        UIScreenManager.Instance.Show(panel, BundleAddresses.Of(Bundle.BossRaid), GameInformation.bossBundleVersion);
}
