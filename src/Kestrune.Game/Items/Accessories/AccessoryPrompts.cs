/*
 * Carries out the answers of shared dialogs for the accessory workshop. Each action looks up the
 * screen concerned when it runs and does nothing if that is not found. Materials go through Enrol,
 * which keeps the upgrade screen's static slot lists in step with its cells; the longer actions
 * start as tasks on the screen itself.
 */
namespace Kestrune.Game.Items.Accessories;

/// <summary>What the global dialogs do for the accessory workshop.</summary>
static class AccessoryPrompts
{
    const int MostMaterials = 10;
    const int Refused = 2;

    public static bool IsWorkshopOpen =>
        Screens.IsOpen(AccessoryEvolution.Panel)
        || Screens.IsOpen(AccessoryUpgrade.Panel)
        || Screens.IsOpen(AccessoryGivingOptions.Panel);

    static AccessoryUpgrade? Upgrading => Screens.Find<AccessoryUpgrade>(AccessoryUpgrade.Panel);

    public static void EnrolOffered()
    {
        // The flag is raised only once the item took a cell; AccessoryReinforcing.AskToUpgrade
        // starts no upgrade without it.
        if (DynamicYesNoConfirmationScreen.m_items is { } item && Enrol(item, DynamicYesNoConfirmationScreen.m_slot))
            AccessoryUpgrade.subitem = true;
    }

    public static void EnrolAll(List<AccessoryItem> items)
    {
        // Items past the tenth are dropped, and one that is refused does not stop the rest.
        foreach (var item in items.Take(MostMaterials))
            Enrol(item, item.SlotIndex);
    }

    public static void RefuseOffered() => Upgrading.IfExists()?.m_UniqueMaterial = Refused;

    public static void UseShield() => Upgrading.IfExists()?.SetShield();

    public static void Upgrade()
    {
        if (Upgrading is { } screen)
            screen.StartTask(screen.UpgradeAccessory());
    }

    public static void UpgradeWithoutShield()
    {
        if (Upgrading is { } screen)
            screen.StartTask(screen.UltimateUpgradeAccessory());
    }

    public static void Evolve()
    {
        if (Screens.Find<AccessoryEvolution>() is { } screen)
            screen.StartTask(screen.Evolut());
    }

    public static void Fabricate() => Screens.Find<AccessoryFabrication>()?.OnCreateButtonClick();

    public static void ProcessMaterial()
    {
        // The detail window is left first, even when no processing screen is found.
        Screens.Back(ItemDetailWindowScreen.Panel);
        if (Screens.Find<MaterialProcessing>() is { } screen)
            screen.StartTask(screen.MakingMaterial());
    }

    static bool Enrol(AccessoryItem item, int slot)
    {
        // A missing screen gives null, which counts as a refusal, so neither slot list changes.
        if (Upgrading.IfExists()?.SubItemSet(item) != true)
            return false;
        AccessoryUpgrade.CheckerAccesory.Add(slot);
        // A slot not listed as unchecked takes out one entry of value 0 instead.
        if (!AccessoryUpgrade.NoCheckerAccesory.Remove(slot))
            AccessoryUpgrade.NoCheckerAccesory.Remove(0);
        return true;
    }
}
