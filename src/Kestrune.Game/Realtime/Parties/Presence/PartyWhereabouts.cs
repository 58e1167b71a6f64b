using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Realtime.Parties.Presence;

/// <summary>Where the chat server says the members are: on which stage of the map, and whether they have gone in.</summary>
public static class PartyWhereabouts
{
    const int Waiting = 1,
        Entered = 2,
        Barred = 3,
        Gone = -1;

    static readonly OrderedDictionary<string, Memberdata> partyMemberState = [];

    public static void PartyMember_StageLoc(JsonView report)
    {
        var (name, stage) = (report["name"].Text, PeerNumbers.Whole(report["stage"].Text));
        if (partyMembersName.IndexOf(name) is not (>= 0 and var index))
            return;
        switch (report["loc"].Text)
        {
            // A member who has left the map is taken off the stage he stood on, and off the stage he names.
            case "0" when StageOf(name) is { } recorded:
                foreach (var left in new[] { recorded, stage })
                    MapGenerator.Instance.IfExists()?.RemovePartyMembersOnStage(left, name);
                break;
            case "1" or "2" when index < partyWorldMapMembersCurrentStage.Count:
                RemoveMarker(name);
                partyWorldMapMembersCurrentStage[index] = $"{stage}";
                MapGenerator.Instance.IfExists()?.ShowPartyMembersOnStage(stage, report["gender"].Text, name);
                break;
        }
    }

    public static void PartyMemeberMoveScene(JsonView report)
    {
        if (PartyID == "" && !Party.HasMembers)
        {
            WorldMapNumber = 1;
            ForgetEntries();
            return;
        }
        WaitEntry = false;
        partyMemberState[report["name"].Text] = new(
            PeerNumbers.Whole(report["state"].Text),
            report["stageNumber"].Text
        );
        currentRoom = Multiplayer.Room?.Name ?? currentRoom;
        (Entry, WorldMapNumber, EntryImpossible, WaitEntry) = (false, 1, false, false);
        foreach (var member in partyMemberState.Values)
        {
            if (member.Number == Entered)
            {
                Follow(member.state);
                LoadPartyStage = true;
                return;
            }
            EntryImpossible |= member.Number == Barred;
            WaitEntry = !EntryImpossible && (WaitEntry || member.Number == Waiting);
        }
        foreach (var gone in partyMemberState.Where(member => member.Value.Number == Gone).ToList())
            partyMemberState.Remove(gone.Key);
        LoadPartyStage = true;
    }

    /// <summary>
    /// A member gone offline is taken off the map's stage he stood on; one who left the party stays on it until the
    /// map is drawn again. To be called while the member is still listed.
    /// </summary>
    internal static void Forget(string name, bool offMap)
    {
        if (offMap)
            RemoveMarker(name);
        partyMemberState.Remove(name);
    }

    [OnReset]
    internal static void ForgetEntries()
    {
        partyMemberState.Clear();
        Entry = EntryImpossible = WaitEntry = false;
    }

    /// <summary>Any stage a member reported, a negative one too; none for "-1".</summary>
    static int? StageOf(string name) =>
        partyWorldMapMembersCurrentStage.ElementAtOrDefault(partyMembersName.IndexOf(name)) is { } entry
        && entry != MapGenerator.OnNoStage
        && int.TryParse(entry, out var stage)
            ? stage
            : null;

    static void RemoveMarker(string name)
    {
        if (StageOf(name) is { } stage)
            MapGenerator.Instance.IfExists()?.RemovePartyMembersOnStage(stage, name);
    }

    /// <summary>
    /// The stage, the room up to its "-" and the area are the first three pieces: a descriptor of fewer, or without a
    /// number where one goes, ends the reading where it fails, the party's stage not loaded.
    /// </summary>
    static void Follow(string descriptor)
    {
        Entry = SceneName is not (Scenes.Forest or Scenes.WorldMap);
        if (descriptor == "0")
            return;
        var pieces = descriptor.Split('+');
        StageAvailable = PeerNumbers.Whole(pieces[0]);
        currentRoom = pieces[1].Split('-')[0];
        WorldMapNumber = PeerNumbers.Whole(pieces[2]);
    }

    /// <param name="state">"0", or the stage, the room and the area, joined by "+".</param>
    sealed record Memberdata(int Number, string state);
}
