/*
 * Runs the back panel's outfit save in up to two steps: Equipment sends the worn pieces, and on
 * success the chosen kind of save calls EquipmentSaved, which either starts the costume save or
 * closes the tutorial.
 */
namespace Kestrune.Game.Api.Equipment;

/// <summary>The back panel's saves of what the character wears.</summary>
public sealed class OutfitSave(BackScreen back)
{
    internal BackScreen Back => back;

    /// <param name="costumeData">Saved next, if there is any.</param>
    public IEnumerator Equipment(string data, string? costumeData) =>
        ServerFunction.EquipmentSave.SaveOutfit(this, data, costumeData);

    public IEnumerator Costume(string data) => ServerFunction.EquipmentSave.SaveCostume(this, data);

    static void ForgetChanges()
    {
        if (Screens.Find<InventorySystemScreen>(InventorySystemScreen.Panel) is { } inventory)
            inventory.OpenArmorTab = inventory.OpenItemTab = false;
    }

    internal void EquipmentSaved(string? costumeData)
    {
        ForgetChanges();
        var bags = InventoryDataHandler.Instance;
        bags.FirstLoadWeapon = bags.FirstLoadArmor = bags.FirstLoadAccessory = false;
        // Only null means no costume; an empty text would still be sent. With a costume, closing
        // the tutorial is left to CostumeSaved.
        if (costumeData is not null)
            back.StartTask(Costume(costumeData));
        else
            back.CloseTutorial();
    }

    internal void CostumeSaved()
    {
        ForgetChanges();
        back.CloseTutorial();
    }
}
