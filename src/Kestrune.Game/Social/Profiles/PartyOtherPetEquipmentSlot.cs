namespace Kestrune.Game.Social.Profiles;

/// <summary>Marks a companion place of the team page that can show an inspected player's team.</summary>
public sealed class PartyOtherPetEquipmentSlot : Component;
