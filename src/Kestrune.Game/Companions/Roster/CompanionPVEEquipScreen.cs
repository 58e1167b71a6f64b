namespace Kestrune.Game.Companions.Roster;

/// <summary>The team of companions that goes into stages.</summary>
public sealed class CompanionPVEEquipScreen : ActiveScreen
{
    public const string Panel = ScreenNames.COMPANION_PVE_EQUIP_SCREEN_STRING;
}
