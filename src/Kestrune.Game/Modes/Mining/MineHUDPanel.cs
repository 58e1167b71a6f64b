namespace Kestrune.Game.Modes.Mining;

/// <summary>The HUD of the mine and the jungle.</summary>
public sealed class MineHUDPanel : ActiveScreen
{
    public const string Panel = ScreenNames.MINE_SCREEN_STRING;

    public static MineHUDPanel? Current => Screens.Find<MineHUDPanel>(Panel);

    /// <summary>The equipment screen shows another player's profile.</summary>
    public bool otherPlayerInfoClicked { get; set; }

    public void InitializePlayerInfoHUD() => NotBuilt.Yet("the mine's HUD", quiet: true);
}
