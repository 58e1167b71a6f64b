/*
 * Gives other town code a handle on the HUD: they fetch the screen through Current and act on its
 * bound widgets. LobbyPrompts copies showHUDToggle's state to hudContainer and hides the container
 * for a portal trip, and the ranking page shows it again on closing.
 */
namespace Kestrune.Game.Lobby;

/// <summary>The town's heads-up display.</summary>
public class LobbyHUDScreen : ActiveScreen
{
    public const string Panel = "LobbyHUDPanel";

    /// <summary>Another player's profile is open.</summary>
    public bool otherPlayerInfoClicked;

    [Bound]
    public Image hudContainer;

    [Bound]
    public Toggle showHUDToggle,
        ChatToggleButton;

    /// <summary>Names the current channel; hidden until one is joined.</summary>
    [Bound]
    public Label ChannelText;

    /// <summary>
    /// Looked up by panel name on each access, so the result can be null and callers check it
    /// before touching a widget.
    /// </summary>
    public static LobbyHUDScreen? Current => Screens.Find<LobbyHUDScreen>(Panel);

    public void OnGoldPlusButtonClick() => NotBuilt.Yet("buying gold");

    public void OnGemPlusButtonClick() => NotBuilt.Yet("buying gems");

    public void OnStaminaPlusButtonClick() => NotBuilt.Yet("buying stamina");

    public void PlayerCurrenyContainerHierarchyUp(int count) => NotBuilt.Yet("town currency bar", quiet: true);

    public IEnumerator LoadCompanionEquipmentData()
    {
        NotBuilt.Yet("town companion load", quiet: true);
        yield break;
    }

    public void InitializeHUDLabels() => NotBuilt.Yet("town HUD labels", quiet: true);

    public void InitializeHPSlider() => NotBuilt.Yet("town HP bar", quiet: true);

    public void InitializeMPSlider() => NotBuilt.Yet("town MP bar", quiet: true);
}
