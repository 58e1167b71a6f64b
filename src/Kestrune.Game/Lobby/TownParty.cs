/*
 * Keeps the town's party view and the other players informed of the party held in
 * GameInformation's lists. Calls to members go out through the player's own network view. Remove
 * ends in Dissolve once no member is left, while Release only sends calls and leaves the lists as
 * they are.
 */
using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Lobby;

/// <summary>What the town does to the player's party.</summary>
static class TownParty
{
    const string MemberPanel = "Partymanagement";

    /// <summary>
    /// Searches inactive children too, since Dissolve hides the view and ShowIfAny must find it
    /// again.
    /// </summary>
    static PartyView? View => LobbyHUDScreen.Current.IfExists()?.Owner.GetInChildren<PartyView>(includeInactive: true);

    /// <summary>The player's entry, then each member's, as members are sent it.</summary>
    public static string Data =>
        $"{FinalUsername},{MyPhotonView.IfExists()?.Id ?? 0},{CharacterPlayer},{PlayerLevel},{(int)MaxHp},{(int)MaxMp},{UserIDRandNumber},0"
        + string.Concat(
            partyMembersName.Select(
                (name, i) =>
                    $"@{name},{partyViewID[i]},{partyMembersGender[i]},{partyMembersLevel[i]},{partyMembersHP[i]},{partyMembersMP[i]},{partyMembersID[i]},{i + 1}"
            )
        );

    /// <summary>
    /// Null for the player himself as well as for someone absent, so Tell skips both.
    /// </summary>
    public static RoomPlayer? FindOther(string name) =>
        Multiplayer.FindPlayer(name) is { IsLocal: false } player ? player : null;

    /// <summary>Calls a member, if that player is in the room.</summary>
    public static void Tell(string member, string call, params ReadOnlySpan<object?> arguments)
    {
        if (FindOther(member) is { } player)
            MyPhotonView.IfExists()?.Call(call, player, arguments);
    }

    public static void ShowIfAny()
    {
        if (partyMembersName.Count == 0 || View is not { } view)
            return;
        view.SetActive(true);
        view.DataUpdate();
    }

    /// <summary>The player is leaving the game. A master first hands over.</summary>
    public static void Release()
    {
        // The heir is the first listed name other than the player's own, and is told before the
        // release calls go out.
        if (
            partyMembersName.Count >= 2
            && ePartyMaster == E_PARTYMASTER.E_MASTER
            && partyMembersName.Find(name => name != FinalUsername) is { } heir
        )
            Tell(heir, "PartyMasterAssignmentRPC");
        foreach (var member in partyMembersName)
            Tell(member, "ReleaseParty", FinalUsername);
    }

    public static void Remove(int index)
    {
        // One index means one member in all these lists, so they must shrink together: removing 1
        // from A, B, C moves C to 1 in each.
        IList[] columns =
        [
            partyMembersName,
            partyViewID,
            partyMembersGender,
            partyMembersLevel,
            partyMembersHP,
            partyMembersMP,
            partyMembersID,
        ];
        foreach (var column in columns)
            column.RemoveAt(index);
        partyStageAvail[index] = 0;
        if (partyMembersName.Count == 0)
            Dissolve();
        // Does nothing after Dissolve, as the list is then empty.
        ShowIfAny();
        if (Screens.IsOpen(MemberPanel))
            NotBuilt.Yet("party member screen", quiet: true);
    }

    public static void Dissolve()
    {
        Screens.Close(MemberPanel);
        View.IfExists()?.SetActive(false);
        (PartyID, ePartyMaster) = ("", E_PARTYMASTER.E_NONE);
    }
}
