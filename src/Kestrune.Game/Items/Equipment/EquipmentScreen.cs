namespace Kestrune.Game.Items.Equipment;

/// <summary>The worn items, around the character's model.</summary>
public sealed class EquipmentScreen : ActiveScreen
{
    public const string Panel = "EquipmentPanel";

    public bool UnequipOnEquipmentSlot;
    public bool initEquippedWeapon,
        initEquippedShirt,
        initEquippedGloves,
        initEquippedPants,
        initEquippedShoes,
        initEquippedPotOne,
        initEquippedPotTwo,
        initEquippedAmulet,
        initEquippedRing1,
        initEquippedRing2;
    public bool initEquippedShirtCostume,
        initEquippedGlovesCostume,
        initEquippedPantsCostume,
        initEquippedShoesCostume;

    public static EquipmentScreen? Current => Screens.Find<EquipmentScreen>(Panel);

    public void ShowPlayer() => NotBuilt.Yet("equipment model", quiet: true);

    /// <summary>The server has saved what is worn, so nothing is pending any more.</summary>
    public void ForgetChanges(bool costumes)
    {
        initEquippedWeapon = initEquippedShirt = initEquippedGloves = initEquippedPants = initEquippedShoes = false;
        initEquippedPotOne = initEquippedPotTwo = initEquippedAmulet = initEquippedRing1 = initEquippedRing2 = false;
        UnequipOnEquipmentSlot = false;
        if (costumes)
            initEquippedShirtCostume =
                initEquippedGlovesCostume =
                initEquippedPantsCostume =
                initEquippedShoesCostume =
                    false;
    }

    public void SetEquipmentScreen(bool bIsBlacksmith) => NotBuilt.Yet("equipment view", quiet: true);

    public void SetEquipmentCostumeScreen() => NotBuilt.Yet("costume view", quiet: true);

    /// <summary>The slots show the costume.</summary>
    public bool isCostume;
    public bool isCostumeView;

    /// <summary>The worn slot tapped last; none after a tap in the grid.</summary>
    public EquipmentSlot? CurrentSlot { get; set; }

    // The grid, which opens first, brings the backdrop and takes the right half.
    [Template(Panel, Bundle.Ui)]
    static SceneObject Build() => Kit.HalfPage<EquipmentScreen>(Anchor.Left, null, _ => [Kit.Stage(Ui.Box("Spawn"))]);

    public void HidePlayer() => NotBuilt.Yet("equipment model", quiet: true);

    public void ResetEquipmentSlots() => NotBuilt.Yet("equipment view", quiet: true);

    public void SetEquipmentButtonInteratable() => NotBuilt.Yet("equipment view", quiet: true);

    public void SetCostumeButtonInteratable() => NotBuilt.Yet("costume view", quiet: true);
}
