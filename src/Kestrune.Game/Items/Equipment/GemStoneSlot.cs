namespace Kestrune.Game.Items.Equipment;

/// <summary>A gem socket in the item detail window.</summary>
public sealed class GemStoneSlot : Component;
