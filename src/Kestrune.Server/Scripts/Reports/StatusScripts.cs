namespace Kestrune.Server.Scripts.Reports;

/// <summary>What clients report in passing. Amounts and times they state are not believed: the server keeps its own.</summary>
static class StatusScripts
{
    const int LongestSceneName = 64;

    // Sent beside the choice of character and possibly ahead of it, so the name says who is meant.
    [Script("UpdatePlayerStatus/renew_UpdatePlayerStatusOnline.php", "updatePlayerStatusOnline")]
    static void Online(ScriptCall call, string charname, [MaxLength(LongestSceneName)] string charloc)
    {
        var character = call.Store.Characters.Named(charname);
        Refusal.Unless(character?.AccountId == call.Account.Id, eError.NoUserCharacter);
        character.Presence.See(charloc, call.Store.Now);
    }

    [Script("UpdatePlayerStatus/renew_PlayerStatus_Online_TimeIn.php", "statusOnlineTimeln")]
    static void TimeIn(ScriptCall call, int chnum) =>
        call.CharacterOf(call.Account.Id, chnum).Presence.See("Lobby", call.Store.Now);

    [Script("Check/OnlinePlayTime_Check.php", "OnlinePlayTime_Check")]
    static void Location(ScriptCall call, [MaxLength(LongestSceneName)] string location) =>
        call.Character.Presence.See(location, call.Store.Now);

    [Script("UpdatePlayerStatus/renew_UpdatePlayerStatusOffline.php", "updatePlayerStatusOffline")]
    static void Offline(ScriptCall call, int chargen) =>
        call.CharacterOf(call.Account.Id, chargen).Presence.HasLeft = true;

    [Script("UpdatePlayerStatus/renew_UpdatePlayerTotalPlayTime.php", "updatePlayerTotalPlayTime")]
    static void PlayTime(ScriptCall call, [Range(0, int.MaxValue)] int addtime) =>
        call.Store.Accounts.AddPlayTime(call.Account, addtime);

    /// <summary>Names a balance that changed and carries no value. This script alone says "done" with 0.</summary>
    [Script("UpdatePlayerData/renew_UpdatePlayerInformation.php", "updatePlayerInfo")]
    static object BalanceChanged() => new { retCode = 0 };

    [Script("UpdatePlayerData_SP/Player_Stamina/renew_update_character_stamina.php", "characterUpdateStamina")]
    static object Regenerate(Character character) =>
        new
        {
            stamina = character.Stamina.Amount,
            stamina_time = character.Stamina.SecondsWaited,
            Char_CooldownSta = Stamina.SecondsPerPoint,
        };

    [Script("Buff/UpdateBuffRemainTime.php", "updateBuffRemainTime")]
    static object CountBuffTime(Character character) => new { Buff = ProfileReplies.Buffs(character.Buffs) };
}
