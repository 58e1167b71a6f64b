namespace Kestrune.Game.Api.Inventory;

/// <summary>Saves the two potions carried into a stage, as the world map's provisions window chose them.</summary>
public abstract class Provisions_Instance
{
    /// <param name="onSaved">Called once the server has accepted them.</param>
    public abstract IEnumerator UpdatePotionStatus(Action onSaved);
}

/// <summary>The current kind saves them through the inventory group.</summary>
public sealed class renewProvisions : Provisions_Instance
{
    public override IEnumerator UpdatePotionStatus(Action onSaved) =>
        ServerFunction.Inventory.UpdatePotionStatus().OnSuccess(onSaved);
}

/// <summary>The legacy kind, answered in plain text: the whole reply "0" is the one success.</summary>
public sealed class OLDProvisions : Provisions_Instance
{
    public override IEnumerator UpdatePotionStatus(Action onSaved) =>
        LegacyRequest
            .To(Script.Inventory.LegacyEquipPotions)
            .With(Script.Inventory.Field.FirstPotion, EquipmentDataHandlerVer2.Instance.PotionSlotOne.ItemData.itemID)
            .With(Script.Inventory.Field.SecondPotion, EquipmentDataHandlerVer2.Instance.PotionSlotTwo.ItemData.itemID)
            .Blocking()
            .OnWhole("0", onSaved)
            .OnWhole("1", () => Log.Info("rollback"))
            .OnWhole("2", () => Log.Info("rollback"))
            .OnWhole("-1", () => Log.Info("no data"));
}
