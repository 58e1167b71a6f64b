using static Kestrune.Game.Core.Constants.ScreenNames;

namespace Kestrune.Game.Modes.Arena.Duels.Hud;

/// <summary>The team battle's name as a mode; the battle itself is shown on the companion duels' HUD.</summary>
public sealed class PVPGroupHUDScreen : ActiveScreen
{
    public const string Panel = PVP_GROUP_HUD_SCREEN_STRING;

    [Template(Panel, Bundle.Ui)]
    static SceneObject Build() => Kit.Overlay<PVPGroupHUDScreen>(_ => []);
}
