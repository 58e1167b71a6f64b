namespace Kestrune.Game.Lobby;

/// <summary>What the global dialogs and the screen stack do to the town.</summary>
static class LobbyPrompts
{
    static readonly string[] NoticeButtons = ["MailButton", "CollectionButton"];
    static readonly string[] NoticeMarks = ["MailNoticeMark", "CollectionNoticeMark"];

    public static void ShowStaminaText(bool shown)
    {
        if (LobbyHUDScreen.Current.Exists() && LobbyGenerator.Instance is { staminaCanvas.Children.Count: > 0 } town)
            town.staminaCanvas[0].SetActive(shown);
    }

    public static void ShowHud(bool shown) => LobbyHUDScreen.Current.IfExists()?.hudContainer.SetActive(shown);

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
}
