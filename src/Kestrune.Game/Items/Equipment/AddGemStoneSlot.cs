namespace Kestrune.Game.Items.Equipment;

/// <summary>A gemstone on offer in the gemstone selection.</summary>
public sealed class AddGemStoneSlot : Component;
