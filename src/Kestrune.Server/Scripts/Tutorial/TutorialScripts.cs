using Info = Kestrune.Protocol.Scripts.Script.Character.Info;

namespace Kestrune.Server.Scripts.Tutorial;

/// <summary>The guided first hour: how far the character has come, its cards, and quitting it.</summary>
static class TutorialScripts
{
    /// <summary>The level and the skill points are the client's, so they only prove the form; the grant is the server's.</summary>
    [Script(nameof(Script.Tutorial.TutorialReward))]
    static object Claim(ScriptCall call, Character character, int tutorialdone, int curlevel, int cursp)
    {
        call.CheckSum(curlevel + cursp);
        TutorialRewards.Claim(character, tutorialdone);
        // The reload after the cards leaves the gold to the client, so the claim tells it.
        return new Dictionary<string, object> { [Script.Tutorial.Reply.Gold] = character.Wallet.Gold };
    }

    /// <summary>The game ignores the answer, and sends again only after a network error.</summary>
    [Script(nameof(Script.Tutorial.TutorialDone), Proof = Proof.Cookie, RefusalText = "0")]
    static string Done(
        ScriptCall call,
        int chargen,
        [Range(TutorialRewards.FirstStep, Profile.LastTutorialStep)] int tutid
    )
    {
        call.CheckCodec(WireSettings.LoadingPassCode);
        TutorialRewards.Reach(call.CharacterOf(call.Account.Id, chargen), tutid);
        return "1";
    }

    [Script(nameof(Script.Tutorial.ClearAllTutorial))]
    static void ClearAll(Character character) => TutorialRewards.Quit(character);
}
