namespace Kestrune.Game.Core.Notices;

/// <summary>Holds the scene's one banner for short, timed messages.</summary>
public sealed class TopNotificationManager : SingletonParent
{
    const float BannerSeconds = 5;
    const int SortingOrder = 8;

    static TopNotificationManager? instance;

    /// <summary>In a scene without a manager, a bare one that has no banner.</summary>
    public static TopNotificationManager Instance => instance.IfExists() ?? new TopNotificationManager();

    public TopNotificationScreen? TopNotificationPanel { get; private set; }

    /// <summary>The manager with its banner, for a scene's builder to list among its roots.</summary>
    [Template("TopNotification")]
    public static SceneObject Build()
    {
        var banner = TopNotificationScreen.Build();
        var canvas = Ui.Canvas("TopNotificationManager", SortingOrder, banner);
        return canvas.Owner.Add(new TopNotificationManager { TopNotificationPanel = banner });
    }

    /// <summary>Shows a text, as given, for five seconds. A later one replaces it.</summary>
    public static void Announce(string message)
    {
        if (Instance.TopNotificationPanel.IfExists() is not { } banner)
            return;
        banner.Initialize(message);
        banner.ShowTopNotification();
        banner.HideTopNotification(BannerSeconds);
    }

    protected override void OnCreated()
    {
        if (!instance.Exists())
            instance = this;
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    [OnReset]
    static void Reset() => instance = null;
}
