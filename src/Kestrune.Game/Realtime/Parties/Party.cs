using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Realtime.Parties;

/// <summary>
/// This client's copy of its party, and the one place that changes it. The lists are in <see cref="GameInformation"/> and
/// never hold the player. Every change is published to the room and shown on whatever screens are open.
/// </summary>
public static class Party
{
    public static bool HasMembers => partyMembersName.Count > 0;
    public static bool IsFull => partyMembersName.Count >= PARTY_MEMBER_MAX;
    public static bool IsLeader => ePartyMaster == E_PARTYMASTER.E_MASTER;

    /// <summary>In a party that someone else leads.</summary>
    public static bool IsMember => ePartyMaster == E_PARTYMASTER.E_NORMAL;

    public static IEnumerable<PartyEntry> Members => Enumerable.Range(0, partyMembersName.Count).Select(At);

    static IList[] Columns =>
        [
            partyMembersName,
            partyViewID,
            partyMembersGender,
            partyMembersLevel,
            partyMembersHP,
            partyMembersMP,
            partyMembersID,
            partyMembersActID,
        ];

    public static bool Has(string name) => partyMembersName.Contains(name);

    public static PartyEntry At(int index) =>
        new(
            partyMembersName[index],
            partyViewID.ElementAtOrDefault(index),
            Number(partyMembersGender, index),
            Number(partyMembersLevel, index),
            Number(partyMembersHP, index),
            Number(partyMembersMP, index),
            partyMembersID.ElementAtOrDefault(index)
        );

    public static RoomPlayer? FindOther(string name) =>
        Multiplayer.FindPlayer(name) is { IsLocal: false } player ? player : null;

    /// <summary>Calls another player through the player's own networked object, if the two share a room.</summary>
    public static void Tell(
        string name,
        [CallName(typeof(IPlayerCalls))] string call,
        params ReadOnlySpan<object?> arguments
    )
    {
        if (FindOther(name) is { } player)
            MyPhotonView.IfExists()?.Call(call, player, arguments);
    }

    public static void TellMembers([CallName(typeof(IPlayerCalls))] string call, params ReadOnlySpan<object?> arguments)
    {
        foreach (var member in partyMembersName)
            Tell(member, call, arguments);
    }

    /// <summary>The leader's copy replaces every member's.</summary>
    public static void DataSet()
    {
        partyMyNumberCheck = [FinalUsername, .. partyMembersName];
        TellMembers(nameof(PartyCalls.PartyData), PartyEntry.Write([PartyEntry.Own, .. Members]));
    }

    /// <summary>
    /// The player has accepted the leader's invitation: the party is the two of them until the leader's list comes.
    /// The leader's view as the invitation noted it stays; accepting does not set it.
    /// </summary>
    public static void Join(PartyEntry leader)
    {
        var leaderView = partyMasterViewID;
        PartyID = PartyRules.IdOf(leader.Name);
        Adopt([leader, PartyEntry.Own]);
        partyMasterViewID = leaderView;
    }

    /// <summary>
    /// Makes this the player's party. It names the leader first, then the rest as they joined. The party's id stays:
    /// joining and a change of leader set it, and the chat server may have given one of its own.
    /// </summary>
    public static void Adopt(IReadOnlyList<PartyEntry> party)
    {
        ClearLists();
        ePartyMaster = E_PARTYMASTER.E_NORMAL;
        (partyMasterID, partyMasterViewID, partyMasterName) = (party[0].Id, party[0].ViewId, party[0].Name);
        foreach (var (place, entry) in party.Index())
        {
            partyMyNumberCheck.Add(entry.Name);
            if (entry.Name == FinalUsername)
                MyPartyIndex = place;
            else
                Append(entry, FindOther(entry.Name)?.Id ?? 0);
        }
        Changed();
    }

    /// <summary>
    /// False when the party is full or has that player already. Kept: a full party takes nobody more, whoever says he
    /// joined; a fifth member's record of his stages would be stored past the four places there are, and throw
    /// (fault: a crash). Kept: a name is listed once; listed twice, a departure would take off one of the two and
    /// leave the other in the party for good (fault: corrupted data).
    /// </summary>
    /// <param name="joinedEarlier">The member was in the party before the player was.</param>
    public static bool Add(PartyEntry member, int actorId, bool joinedEarlier = false)
    {
        if (IsFull || Has(member.Name))
            return false;
        List(member, actorId, joinedEarlier);
        return true;
    }

    /// <summary>Lists the member whoever is listed already: the chat server's word on who joined is taken whole.</summary>
    /// <param name="joinedEarlier">The member was in the party before the player was.</param>
    /// <param name="figures">The gender, level, HP and MP as the chat server wrote them, kept as they came.</param>
    public static void List(
        PartyEntry member,
        int actorId,
        bool joinedEarlier,
        (string Gender, string Level, string Hp, string Mp)? figures = null
    )
    {
        Append(member, actorId);
        if (figures is var (gender, level, hp, mp))
            (partyMembersGender[^1], partyMembersLevel[^1], partyMembersHP[^1], partyMembersMP[^1]) = (
                gender,
                level,
                hp,
                mp
            );
        partyMyNumberCheck.Insert(joinedEarlier ? 0 : partyMyNumberCheck.Count, member.Name);
        Changed();
    }

    /// <summary>
    /// Later members move up, a leader is succeeded, and the last one to go ends the party as leaving does, unless
    /// <paramref name="endsParty"/> is false, when the caller settles what is left. Kept: the stages reached and the
    /// stages stood on move up with their members. Left in place with only the gone member's reach set to 0, each
    /// later member would be read at the place of the one before (fault: corrupted data).
    /// </summary>
    /// <param name="tellsRoom">A member who takes over says so to everyone in the room, and to those who come later.</param>
    public static void Remove(string name, bool endsParty = true, bool tellsRoom = false)
    {
        var index = partyMembersName.IndexOf(name);
        if (index < 0)
            return;
        foreach (var column in Columns)
            if (index < column.Count)
                column.RemoveAt(index);
        partyStageAvail = [.. MovedUp(partyStageAvail, index, vacant: 0)];
        partyWorldMapMembersCurrentStage =
        [
            .. MovedUp(partyWorldMapMembersCurrentStage, index, MapGenerator.OnNoStage),
        ];
        partyMyNumberCheck.Remove(name);
        if (!HasMembers && endsParty)
            Leave();
        else if (!HasMembers)
            Changed();
        else if (!IsLeader && !Has(partyMasterName))
            ChooseSuccessor(tellsRoom);
        else
            Changed();
    }

    /// <summary>
    /// The player has left, or the last member has: no id, no role, no members. Who led, the joining order and a
    /// record still owed to the leader stay as they were. Kept: the stages that members stood on are emptied with
    /// them. Left, the next party's first member would be shown on the world map where the last party's first member
    /// stood (fault: a plainly wrong result).
    /// </summary>
    public static void Leave()
    {
        foreach (var column in Columns)
            column.Clear();
        partyStageAvail = new int[PARTY_MEMBER_MAX];
        EmptyWorldMapStages();
        (PartyID, ePartyMaster) = ("", E_PARTYMASTER.E_NONE);
        Changed();
    }

    /// <summary>
    /// The game server has the player out of its party: the members and the joining order go, and the id and the
    /// role. Nothing is published or redrawn; the members hear of it from the chat server. Kept: the world map's
    /// stages are emptied with the members, as on leaving. Left standing, the first member of the next party the
    /// player joins would be drawn on the stage where the old party's first member stood, until his own place came
    /// (fault: a plainly wrong result).
    /// </summary>
    public static void LeftOnRecord()
    {
        foreach (var column in Columns)
            column.Clear();
        partyMyNumberCheck.Clear();
        EmptyWorldMapStages();
        (PartyID, ePartyMaster) = ("", E_PARTYMASTER.E_NONE);
    }

    /// <summary>
    /// The chat server says the last member left: nobody leads and who led is forgotten, the party counter, the stage
    /// and the area start again, and the current room is the one the player is in. Only in town does the party's id go
    /// too; elsewhere it stays until the player leaves.
    /// </summary>
    public static void BreakOnLeaving(bool inTown)
    {
        partyMasterName = "";
        if (inTown)
            PartyID = "";
        BreakInTown();
    }

    /// <summary>
    /// The chat server says the last member went offline while the player was in town: nobody leads and the joining
    /// order goes, but the party's id and its leader's name stay until the player leaves it.
    /// </summary>
    public static void BreakInTown()
    {
        ePartyMaster = E_PARTYMASTER.E_NONE;
        partyMyNumberCheck = [];
        (partyMasterID, partyMasterViewID, nPartyCount, StageAvailable, WorldMapNumber) = (0, 0, 0, 0, 1);
        currentRoom = Multiplayer.Room?.Name ?? currentRoom;
        Changed();
    }

    /// <summary>
    /// The last member went offline while the player was neither in town nor on the map: the first of those who joined
    /// leads what is left, which is the player alone. The party's id and the leader on record stay as they were, and
    /// nobody is left to be told.
    /// </summary>
    public static void LeadWhatIsLeft()
    {
        if (partyMyNumberCheck is [var first, ..] && first == FinalUsername)
            ePartyMaster = E_PARTYMASTER.E_MASTER;
        Changed();
    }

    public static void ForgetLeader() => (partyMasterID, partyMasterViewID, partyMasterName) = (0, 0, "");

    /// <summary>
    /// The player leads from now on, and says so to the members, or to the whole room and its later comers; only
    /// the player's members believe it there.
    /// </summary>
    public static void TakeLead(bool tellsRoom = false)
    {
        var own = PartyEntry.Own;
        ePartyMaster = E_PARTYMASTER.E_MASTER;
        SetLeader(own.Id, own.ViewId, own.Name);
        if (tellsRoom)
            TellRoomOfLead(own);
        else
            TellMembers(nameof(PartyCalls.PartyMasterChangeRPC), own.Id, own.ViewId, own.Name);
    }

    /// <summary>
    /// The player, first of those who joined, leads once a member has gone, though he led already or is now alone, and
    /// says so to the whole room and its later comers; what he has on record of the party stays as it was.
    /// </summary>
    public static void LeadAfterDeparture()
    {
        ePartyMaster = E_PARTYMASTER.E_MASTER;
        TellRoomOfLead(PartyEntry.Own);
    }

    static void TellRoomOfLead(PartyEntry own) =>
        MyPhotonView
            .IfExists()
            ?.Call(nameof(PartyCalls.PartyMasterChangeRPC), To.OthersBuffered, own.Id, own.ViewId, own.Name);

    /// <summary>
    /// Kept: the others hear of the heir from the leader first, and then from the heir as the assignment makes him say
    /// it. A member believes nobody but his leader about who leads; told by the heir alone, he would have to take the
    /// word of anyone in the room who names himself leader (fault: input handled unsafely, a sender left unchecked).
    /// </summary>
    public static void HandOver(string name)
    {
        var heir = At(partyMembersName.IndexOf(name));
        foreach (var member in partyMembersName.Where(member => member != name))
            Tell(member, nameof(PartyCalls.PartyMasterChangeRPC), heir.Id, heir.ViewId, name);
        Tell(name, nameof(PartyCalls.PartyMasterAssignmentRPC));
        StageEntryCalls.ReleaseOwn();
        ePartyMaster = E_PARTYMASTER.E_NORMAL;
        SetLeader(heir.Id, heir.ViewId, name);
    }

    public static void SetLeader(int id, int viewId, string name)
    {
        NameLeader(id, viewId, name);
        Changed();
    }

    /// <summary>
    /// Every client works out the same one, the earliest to have joined, and so need take nobody's word. Kept: an heir
    /// who takes over records himself as the leader and names the party after himself, as his members do on hearing
    /// of him. Left with the gone leader's name and id, he would publish another party's id than theirs, and their
    /// slots' checks would drop him as one of another party (fault: a plainly wrong result). Kept: a member heir is
    /// named here too, not only by his own call. That call is believed only from the leader, and it can come before
    /// the chat server's word that the leader went: refused then, and sent once, it would leave the gone leader on
    /// record for good, and the heir's calls refused (fault: a plainly wrong result).
    /// </summary>
    static void ChooseSuccessor(bool tellsRoom)
    {
        var first = partyMyNumberCheck.FirstOrDefault();
        if (first == FinalUsername)
        {
            TakeLead(tellsRoom);
            return;
        }
        var heir = Members.FirstOrDefault(member => member.Name == first) ?? At(0);
        SetLeader(heir.Id, heir.ViewId, heir.Name);
        partyTransData = true;
    }

    static void NameLeader(int id, int viewId, string name) =>
        (partyMasterID, partyMasterViewID, partyMasterName, PartyID) = (id, viewId, name, PartyRules.IdOf(name));

    static void Append(PartyEntry member, int actorId)
    {
        partyMembersName.Add(member.Name);
        partyViewID.Add(member.ViewId);
        partyMembersGender.Add(member.Gender == 0 ? "0" : "1");
        partyMembersLevel.Add($"{member.Level}");
        partyMembersHP.Add($"{member.MaxHp}");
        partyMembersMP.Add($"{member.MaxMp}");
        partyMembersID.Add(member.Id);
        partyMembersActID.Add(actorId);
    }

    static void ClearLists()
    {
        foreach (var column in Columns)
            column.Clear();
        partyMyNumberCheck.Clear();
        partyStageAvail = new int[PARTY_MEMBER_MAX];
        EmptyWorldMapStages();
    }

    static void EmptyWorldMapStages() =>
        partyWorldMapMembersCurrentStage = [.. Enumerable.Repeat(MapGenerator.OnNoStage, PARTY_MEMBER_MAX)];

    static IEnumerable<T> MovedUp<T>(IReadOnlyCollection<T> places, int index, T vacant) =>
        places.Where((_, i) => i != index).Append(vacant).Take(places.Count);

    static int Number(List<string> column, int index) =>
        int.TryParse(column.ElementAtOrDefault(index), out var number) ? number : 0;

    static void Changed()
    {
        GameInfoProperties.SetProperties();
        PartyDisplays.Refresh();
    }
}
