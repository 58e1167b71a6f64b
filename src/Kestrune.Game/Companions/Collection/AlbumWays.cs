namespace Kestrune.Game.Companions.Collection;

/// <summary>The albums' way to the stage where a kind is found: to the world map, with that stage chosen.</summary>
public static class AlbumWays
{
    public const string Locked = "Your haven't unlocked the dungeon required yet";
    public const string TooLow = "Your level is insufficient for the stage required";

    /// <summary>Unarmed, or in a battle, nobody leaves for the map.</summary>
    public static bool CanLeave =>
        EquipmentDataHandlerVer2.Instance.WeaponSlot.EquipSlotStatus != EquipmentSlot.SlotStatus.EMPTY
        && !GameInformation.InBattleArea;

    public static bool IsOpen(int stageIndex) => GameInformation.ChangeStageAvail >= stageIndex;

    /// <summary>A card's own go button: it leaves only when it can, and tells a stage beyond the player's reach.</summary>
    public static void TravelFor(int stageIndex)
    {
        if (!CanLeave)
            return;
        if (!IsOpen(stageIndex))
            Dialogs.Message(TooLow);
        else
            Travel(stageIndex, chooses: false);
    }

    /// <param name="chooses">The map opens the stage's entry by itself once it is there; otherwise the flag that asks
    /// for it is left as it was.</param>
    public static void Travel(int stageIndex, bool chooses)
    {
        GameInformation.Character_Location = "World Map";
        ChatUI.chatUi.IfExists()?.OpenChatBox = false;
        // Kept: the map's target is set through the one that clears the others. The town's own stays set while the
        // player is there, and the loading scene takes it first: the map's alone would take him back to town (fault: a
        // plainly wrong result).
        GameInformation.ChangeToScene(GameInformation.EToScene.WORLDMAP);
        GameInformation.TempStageNumber = stageIndex;
        if (chooses)
            GameInformation.fromCollection = true;
        // Leaving the town's room takes the player's figure out of the other players' town.
        Multiplayer.Disconnect();
        SceneLoader.Load(Scenes.LoadingScreen);
    }
}
