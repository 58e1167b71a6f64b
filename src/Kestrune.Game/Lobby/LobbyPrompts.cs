namespace Kestrune.Game.Lobby;

/// <summary>What the global dialogs and the screen stack do to the town.</summary>
static class LobbyPrompts
{
    static readonly string[] NoticeButtons = ["MailButton", "CollectionButton"];
    static readonly string[] NoticeMarks = ["MailNoticeMark", "CollectionNoticeMark"];
    static readonly string[] TopCorner = ["PlayerCard", "ChannelButton"];
    static readonly List<SceneObject> hiddenCorner = [];

    public static void ShowStaminaText(bool shown)
    {
        if (LobbyHUDScreen.Current.Exists() && LobbyGenerator.Instance is { staminaCanvas.Children.Count: > 0 } town)
            town.staminaCanvas[0].SetActive(shown);
    }

    public static void ShowHud(bool shown) => LobbyHUDScreen.Current.IfExists()?.hudContainer.SetActive(shown);

    /// <summary>
    /// The hero's card and the channel, in the town's upper left corner, where the back panel's button stands while it
    /// shows: over a page they are covered, and over a window such as the trade board they would be drawn over. Only
    /// what this hid comes back, so that a channel still closed to a new player stays hidden.
    /// </summary>
    public static void ShowTopCorner(bool shown)
    {
        if (shown)
        {
            foreach (var hidden in hiddenCorner)
                hidden.IfExists()?.SetActive(true);
            hiddenCorner.Clear();
            return;
        }
        if (LobbyHUDScreen.Current.IfExists() is not { } hud)
            return;
        foreach (var name in TopCorner)
            if (hud.Owner.FindDeep(name) is { Active: true } part)
            {
                part.SetActive(false);
                hiddenCorner.Add(part);
            }
    }

    public static void FollowHudToggle()
    {
        if (LobbyHUDScreen.Current is { } hud)
            hud.hudContainer.SetActive(hud.showHUDToggle.IsOn);
    }

    /// <summary>After the third busy panel: the buttons' rigs show again and their marks are cleared.</summary>
    public static void RestoreButtons()
    {
        foreach (var name in NoticeButtons)
            if (World.Find(name)?.Get<Drawable>() is { } drawable)
                drawable.Enabled = true;
        foreach (var name in NoticeMarks)
            if (World.Find(name)?.Get<Image>() is { } mark)
                mark.Color = Color.White with { A = 0 };
    }

    [OnReset]
    static void Reset() => hiddenCorner.Clear();
}
