namespace Kestrune.Server.Scripts.Reports;

/// <summary>What clients report in passing. Amounts and times they state are not believed: the server keeps its own.</summary>
static class StatusScripts
{
    const int LongestSceneName = 64;

    // Sent beside the choice of character and possibly ahead of it, so the name says who is meant.
    [Script(nameof(Script.Selection.ReportOnline))]
    static void Online(ScriptCall call, string charname, [MaxLength(LongestSceneName)] string charloc)
    {
        var character = call.Store.Characters.Named(charname);
        Refusal.Unless(character?.AccountId == call.Account.Id, eError.NoUserCharacter);
        character.Presence.See(charloc, call.Store.Now);
    }

    [Script(nameof(Script.Login.TimeIn))]
    static void TimeIn(ScriptCall call, int chnum) =>
        call.CharacterOf(call.Account.Id, chnum).Presence.See("Lobby", call.Store.Now);

    [Script(nameof(Script.Reports.ReportLocation))]
    static void Location(ScriptCall call, [MaxLength(LongestSceneName)] string location) =>
        call.Character.Presence.See(location, call.Store.Now);

    [Script(nameof(Script.Reports.ReportOffline))]
    static void Offline(ScriptCall call, int chargen) =>
        call.CharacterOf(call.Account.Id, chargen).Presence.HasLeft = true;

    [Script(nameof(Script.Reports.ReportPlayTime))]
    static void PlayTime(ScriptCall call, [Range(0, int.MaxValue)] int addtime) =>
        call.Store.Accounts.AddPlayTime(call.Account, addtime);

    /// <summary>Names a balance that changed and carries no value. This script alone says "done" with 0.</summary>
    [Script(nameof(Script.Reports.ReportBalance))]
    static object BalanceChanged() => new Dictionary<string, object> { [Script.Common.CodeKey] = 0 };

    [Script(nameof(Script.Character.RegainStamina))]
    static object Regenerate(Character character) =>
        new Dictionary<string, object>
        {
            [Script.Character.Reply.Stamina] = character.Stamina.Amount,
            [Script.Character.Reply.StaminaWaited] = character.Stamina.SecondsWaited,
            [Script.Character.Reply.StaminaSeconds] = Stamina.SecondsPerPoint,
        };

    [Script(nameof(Script.Buffs.CountBuffTime))]
    static object CountBuffTime(Character character) =>
        new Dictionary<string, object> { [Script.Buffs.Reply.Buff] = ProfileReplies.Buffs(character.Buffs) };
}
