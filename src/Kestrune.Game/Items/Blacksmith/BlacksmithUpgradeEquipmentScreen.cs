namespace Kestrune.Game.Items.Blacksmith;

/// <summary>Upgrades a weapon or a piece of armour.</summary>
public sealed class BlacksmithUpgradeEquipmentScreen : ActiveScreen
{
    public bool maxUpgrade;
}
