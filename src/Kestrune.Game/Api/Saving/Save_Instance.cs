namespace Kestrune.Game.Api.Saving;

public static class SavingGroup
{
    extension(ServerFunction)
    {
        public static Save_Instance Save => ServerFunction.GroupOf<Save_Instance, renewSave, OLDSave>();
    }
}

/// <summary>The requests that save what the player has arranged. A refused save changes nothing on the client.</summary>
public abstract class Save_Instance
{
    /// <summary>Reports how many of the two carried potions are left.</summary>
    public abstract IEnumerator SavePotion();

    /// <param name="CompanionData">"Companion:id+Amulet:id+AmuletStatus:status+Ring1:..."; an unchanged place has empty values.</param>
    public abstract IEnumerator SaveCompanionAccessory(string CompanionData);

    /// <param name="CompanionData">The team's item ids, slots and positions: three lists with commas, joined by "+".</param>
    public abstract IEnumerator SavingCompanionStatus(Action? SucessAction, string CompanionData, bool isStart);

    protected static T WithPotions<T>(T request)
        where T : Operation<T>
    {
        var worn = EquipmentDataHandlerVer2.Instance;
        var (one, two) = (worn.PotionSlotOne.ItemData, worn.PotionSlotTwo.ItemData);
        return request.With(
            (Script.Saving.Field.FirstPotion + Script.Saving.Field.IdSuffix, one.itemID),
            (Script.Saving.Field.SecondPotion + Script.Saving.Field.IdSuffix, two.itemID),
            (Script.Saving.Field.FirstPotion + Script.Saving.Field.CountSuffix, one.itemCount),
            (Script.Saving.Field.SecondPotion + Script.Saving.Field.CountSuffix, two.itemCount)
        );
    }
}
