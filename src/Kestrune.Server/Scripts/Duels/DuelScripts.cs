using static Kestrune.Protocol.Scripts.Script.Duels.Reply;

namespace Kestrune.Server.Scripts.Duels;

/// <summary>
/// The duels that the device fights alone: the server picks the opponents and, after the fight, decides the
/// points, the reputation and the class. The standing in the form is the client's, and is not believed.
/// </summary>
static class DuelScripts
{
    [Script(nameof(Script.Duels.OneVsOne), Proof = Proof.Cookie, RefusalText = Failed)]
    static string OneVsOne(ScriptCall call, Character character)
    {
        call.CheckCodec(WireSettings.LoadingPassCode);
        var opponents = DuelOpponents.Choose(character, needsTeam: false);
        DuelOpponents.Offer(character, DuelRules.Solo, opponents);
        return string.Join(Block, DuelOpponents.Basic(opponents), DuelOpponents.Bonus(opponents));
    }

    [Script(nameof(Script.Duels.TeamBattle), Proof = Proof.Cookie, RefusalText = Failed)]
    static string TeamBattle(ScriptCall call, Character character)
    {
        call.CheckCodec(WireSettings.LoadingPassCode);
        var opponents = DuelOpponents.Choose(character, needsTeam: true);
        DuelOpponents.Offer(character, DuelRules.TeamBattle, opponents);
        return string.Join(
            Block,
            DuelOpponents.Basic(opponents),
            DuelOpponents.Bonus(opponents),
            DuelOpponents.Companions(opponents)
        );
    }

    /// <summary>The brawl's opponents carry only name, id, gender, level and reputation.</summary>
    [Script(nameof(Script.Duels.CompanionBrawl), Proof = Proof.Cookie, RefusalText = Failed)]
    static string CompanionBrawl(ScriptCall call, Character character)
    {
        call.CheckCodec(WireSettings.LoadingPassCode);
        var opponents = DuelOpponents.Choose(character, needsTeam: true);
        DuelOpponents.Offer(character, DuelRules.CompanionBrawl, opponents);
        var basic = DuelOpponents.Basic(opponents).Split(Group);
        return string.Join(Block, string.Join(Group, basic[..5]), DuelOpponents.Companions(opponents));
    }

    /// <summary>
    /// "reputation,class,points"; "1" for a result of a kind whose opponents the caller was not given since its last
    /// result, or a win that comes sooner than the fight against them could have been fought.
    /// </summary>
    [Script(nameof(Script.Duels.SaveResult), Proof = Proof.Cookie, RefusalText = NotTaken)]
    static string SaveResult(ScriptCall call, Character character, string result, string mode)
    {
        call.CheckCodec(WireSettings.LoadingPassCode);
        Refusal.Unless(result is DuelRules.Win or DuelRules.Loss && DuelRules.Modes.Contains(mode));
        Refusal.Unless(DuelOpponents.TakeOffer(character, mode, isWin: result == DuelRules.Win));
        var profile = character.Profile;
        var (points, reputation) = DuelRules.Apply(profile.Reputation, result == DuelRules.Win);
        (profile.Reputation, profile.ClassRank) = (reputation, DuelRules.ClassOf(reputation));
        return string.Join(Value, $"{reputation}", profile.ClassRank, $"{points}");
    }
}
