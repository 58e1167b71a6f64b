using System.Globalization;
using static Kestrune.Protocol.Scripts.Script.Duels.Reply;

namespace Kestrune.Game.Modes.Arena.Duels;

/// <summary>
/// The brawl's quick match: one opponent with its companions, straight into the duel with no selection. Nothing in the
/// game starts it, and the server does not serve its script.
/// </summary>
public sealed class PlayerVersusPlayer : Component
{
    public static PlayerVersusPlayer? PVPlayer { get; private set; }

    // The opponent as the quick match would hold it; nothing writes these.
    public string opponentPlayerName = "",
        opponentWeaponName = "",
        opponentShirtName = "",
        opponentShortName = "",
        opponentGlovesName = "",
        opponentBootsName = "";

    public List<string> OpponentPetName { get; set; } = [];
    public List<int> OpponentPetGrade { get; set; } = [];
    public List<int> OpponentPetHP { get; set; } = [];
    public List<int> OpponentPetMinAtk { get; set; } = [];
    public List<int> OpponentPetMaxAtk { get; set; } = [];
    public List<int> OpponentPetLevel { get; set; } = [];
    public List<int> OpponentPetDEF { get; set; } = [];

    protected override void OnCreated() => PVPlayer = this;

    /// <summary>
    /// Asks for one opponent and goes into the duel at once. A network error counts a disconnection and tries again at
    /// once; "err" says so; a reply that cannot be read stops it there, with nothing told.
    /// </summary>
    public IEnumerator CompanionVsCompanion_Quickmatch(Component monobeh)
    {
        string? reply = null;
        yield return LegacyRequest
            .To(Script.Duels.QuickMatch)
            .GivesUpWhen(() => DatabaseChecker.Instance.HasGivenUp)
            .OnNetworkError(() => GameInformation.DC_Counter++)
            .OnReply(text => reply = text);
        if (reply is null)
            yield break;
        if (reply == Failed)
        {
            Selection.DuelSelection.CloseLoading();
            Dialogs.Message("Error Data Sync");
            yield break;
        }
        try
        {
            Write(reply);
        }
        catch (Exception failure) when (Selection.DuelSelectionScreen.IsUnreadable(failure))
        {
            Log.Info(failure.Message);
            yield break;
        }
        DuelStart.MarkQuickMatch();
        SceneLoader.Load(Scenes.ForestBoss);
    }

    /// <summary>
    /// The opponent's five values into the store, then its companions into fresh lists, each value as it is read: one
    /// that is missing or not a number throws there, what came before it written. The quick match knows no skill
    /// damage of its companions.
    /// </summary>
    static void Write(string reply)
    {
        var blocks = reply.Split(Block);
        var opponent = blocks[0].Split(Value);
        var groups = Array.ConvertAll(blocks[1].Split(Group), group => group.Split(Value));
        var store = PVPDataHandler.Instance;
        store.OpponentPlayerName = opponent[0];
        store.OpponentPlayerId = opponent[1];
        store.OpponentPlayerGender = Int(opponent[2]);
        store.OpponentPlayerLevel = Int(opponent[3]);
        store.OpponentPlayerReputationPoints = opponent[4];
        var pets = PVPPetDataHandler.Instance;
        pets.Clear();
        for (var i = 0; i < groups[0].Length; i++)
        {
            pets.PetName.Add(groups[0][i]);
            pets.PetGrade.Add(Int(groups[2][i]));
            pets.PetAtkMin.Add(Int(groups[3][i]));
            pets.PetAtkMax.Add(Int(groups[4][i]));
            pets.PetHp.Add(Int(groups[5][i]));
            pets.PetDef.Add(Int(groups[6][i]));
            pets.PetCritRate.Add(Real(groups[7][i]));
            pets.PetLevel.Add(Int(groups[8][i]));
            pets.PetType.Add(groups[9][i]);
            pets.PetSkillTime.Add(Real(groups[12][i]));
        }
    }

    static int Int(string text) => int.Parse(text, CultureInfo.InvariantCulture);

    static float Real(string text) => float.Parse(text, CultureInfo.InvariantCulture);
}
