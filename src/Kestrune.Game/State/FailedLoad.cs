namespace Kestrune.Game.State;

/// <summary>The way out of a load that cannot be finished.</summary>
public static class FailedLoad
{
    /// <summary>Leaves the party, marks what was loaded as stale and goes back to the character selection.</summary>
    public static void ReturnToCharacterSelect()
    {
        if (GameInformation.PartyID != "")
            PartyListener.LeaveParty();
        GameInformation.ToWorldMap = GameInformation.ToForest = false;
        ProductionBase.g_bStopProceeding = true;
        GameInformation.ChannelNumber = 0;

        var bags = InventoryDataHandler.Instance;
        bags.FirstLoadWeapon = bags.FirstLoadArmor = bags.FirstLoadArmorCostume = false;
        bags.FirstLoadItem = bags.FirstLoadMaterial = false;
        SkillsDataHandler.Instance.IsFirstLoadSkillsInventory = false;
        PetInventoryDataHandler.Instance.IsFirstLoadPetInventory = false;

        GameInformation.setUp_CharacterSelect = true;
        GameInformation.isCharSelect = false;
        ImageBundleManager.Instance.Reset();
        SceneLoader.Load(Scenes.CharacterSelect);
    }
}
