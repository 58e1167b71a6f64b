/*
 * Names the server's script addresses once, so that tests can ask for them by a short word. Each
 * is relative, with no leading slash, and has to match the served path to the letter, including
 * uneven parts such as the "renew_" prefix, which some lack, and the underscore ending
 * "WorldMap_".
 */
namespace Kestrune.Server.Tests.Support;

static class Paths
{
    public const string Boot = "LoadPlayerData_SP/Game_StaticData/Game_Initial_Data.php";
    public const string Dictionary = "LoadPlayerData_SP/Game_StaticData/renew_GetGameCompDictionary.php";
    public const string Login = "Login/renew_PlayerLogin.php";
    public const string Renew = "Login/ChangeUUID.php";
    /// <summary>
    /// Easily confused with Equipment below: this one ends in renew_Equipment.php, that one in
    /// renew_Equipped_Items.php, under another folder.
    /// </summary>
    public const string List = "Login/Characters_InitData/renew_Equipment.php";
    public const string Create = "Username/renew_MaleUsername.php";
    public const string Style = "InsertNewData/Insert_New_Player_Character/renew_Add_New_Character_Shape.php";
    public const string Choose = "InsertNewData/renew_ChangeCharacter.php";
    public const string Delete = "DeleteCharacter/renew_DeleteChar.php";
    public const string Load = "LoadPlayerData_SP/Player_Basic/renew_Character_Basic_Info.php";
    public const string Equipment = "LoadPlayerData_SP/Player_Equipment/renew_Equipped_Items.php";
    public const string Team = "LoadPlayerData_SP/Other_Players/renew_Ally_Equipped.php";
    public const string Inventory = "LoadPlayerData_SP/Player_Inventory/renew_Inventory.php";
    public const string Companions = "LoadPlayerData_SP/Player_Companion/renew_Companion_Inventory.php";
    /// <summary>
    /// Unlike the loading scripts around it, this address sits under the world map's folder.
    /// </summary>
    public const string Potions = "WorldMap_/renew_Update_PotionStatus.php";
    public const string Attend = "Login/renew_ProcessAttendanceComp.php";
    public const string Stamina = "UpdatePlayerData_SP/Player_Stamina/renew_update_character_stamina.php";
    public const string BuffTime = "Buff/UpdateBuffRemainTime.php";
    public const string Online = "UpdatePlayerStatus/renew_UpdatePlayerStatusOnline.php";
    public const string Channels = "Channel/PlayerChannel_Status.php";
}
