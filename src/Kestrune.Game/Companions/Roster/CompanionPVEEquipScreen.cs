namespace Kestrune.Game.Companions.Roster;

/// <summary>The team of companions that goes into stages.</summary>
public sealed class CompanionPVEEquipScreen : ActiveScreen;
