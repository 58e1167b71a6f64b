namespace Kestrune.Game.Social.Profiles;

/// <summary>A window for another player's team that nothing opens; the team page beside his equipment shows it instead.</summary>
public sealed class OtherPlayerCompanionPVEEquipScreen : ActiveScreen
{
    public const string Panel = ScreenNames.OTHER_PLAYER_COMPANION_PVE_EQUIP_SCREEN_STRING;

    [Template(Panel, Bundle.Ui)]
    static SceneObject Build() =>
        Kit.Dialog<OtherPlayerCompanionPVEEquipScreen>(
            "Team",
            s => [Kit.Message("Not available at this time"), Kit.MainButton("OK", s.OnBack)]
        );
}
