namespace Kestrune.Game.Companions.Growth;

/// <summary>
/// A growth window's way back, over the companion page's own: that one closes the page alone and would leave the
/// window over the town, so in that corner the back closes the window first and the page after it. Over the team
/// page, whose back bar takes the window along, it stands aside.
/// </summary>
public sealed class GrowthWayBack : Component
{
    public static GrowthWayBack Build(Action onClick) =>
        Kit.Part<GrowthWayBack>(_ =>
            Kit.BackButton(onClick)
                .Sized(LobbyHUDScreen_Normal.BACKBUTTON_WIDTH, LobbyHUDScreen_Normal.BACKBUTTON_HEIGHT)
                .At(LobbyHUDScreen_Normal.BACKBUTTON_POSX, LobbyHUDScreen_Normal.BACKBUTTON_POSY)
                .Owner
        );

    /// <summary>Shows while the companion page beneath shows its own way back.</summary>
    public void Place() =>
        Owner.SetActive(
            Screens.Find<CompanionDetailScreen>()?.Owner.FindDeep(BackButton.ObjectName) is { ActiveInWorld: true }
        );
}
