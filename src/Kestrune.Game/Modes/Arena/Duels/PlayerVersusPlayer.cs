using static Kestrune.Protocol.Scripts.Script.Duels.Reply;

namespace Kestrune.Game.Modes.Arena.Duels;

/// <summary>
/// The brawl's quick match: one opponent with its companions, straight into the duel with no selection. Nothing in the
/// game starts it, and the server does not serve its script.
/// </summary>
public sealed class PlayerVersusPlayer : Component
{
    const int CompanionGroups = 13;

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
    /// Asks for one opponent and goes into the duel at once. A network error counts a disconnection and tries again a
    /// second later; "err" says so; a reply that cannot be read stops it.
    /// </summary>
    public IEnumerator CompanionVsCompanion_Quickmatch(Component monobeh)
    {
        string? reply = null;
        yield return LegacyRequest
            .To(Script.Duels.QuickMatch)
            .PausedBetweenTries()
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
        if (Read(reply) is not { } team)
            yield break;
        // The quick match knows no skill damage of its companions.
        DuelStart.WriteTeam(team, withSkillDamage: false);
        DuelStart.MarkQuickMatch();
        SceneLoader.Load(Scenes.ForestBoss);
    }

    /// <summary>The opponent's five values into the store, and its companions; none for a reply that cannot be read.</summary>
    static List<Selection.DuelCompanion>? Read(string reply)
    {
        var blocks = reply.Split(Block);
        if (
            blocks.Length < 2
            || blocks[0].Split(Value) is not [var name, var id, var gender, var level, var reputation, ..]
        )
            return null;
        var groups = blocks[1].Split(Group).Select(group => group.Split(Value)).ToArray();
        if (groups.Length < CompanionGroups || !int.TryParse(gender, out var sex) || !int.TryParse(level, out var lv))
            return null;
        var store = PVPDataHandler.Instance;
        (store.OpponentPlayerName, store.OpponentPlayerId, store.OpponentPlayerGender) = (name, id, sex);
        (store.OpponentPlayerLevel, store.OpponentPlayerReputationPoints) = (lv, reputation);
        var team = new List<Selection.DuelCompanion>();
        try
        {
            for (var i = 0; i < groups[0].Length; i++)
                team.Add(
                    new(
                        groups[0][i],
                        0,
                        int.Parse(groups[2][i]),
                        int.Parse(groups[3][i]),
                        int.Parse(groups[4][i]),
                        int.Parse(groups[5][i]),
                        int.Parse(groups[6][i]),
                        float.Parse(groups[7][i]),
                        int.Parse(groups[8][i]),
                        groups[9][i],
                        float.Parse(groups[12][i]),
                        0
                    )
                );
        }
        catch (Exception failure) when (failure is FormatException or IndexOutOfRangeException)
        {
            return null;
        }
        return team;
    }
}
