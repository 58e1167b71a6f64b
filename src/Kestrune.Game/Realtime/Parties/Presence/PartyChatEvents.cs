using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Realtime.Parties.Presence;

/// <summary>
/// The party and presence events of the chat socket. A member whose numbers do not read is not listed, and its
/// handler stops there; an invitation that does not read says why, and a report of whereabouts stops where it fails
/// to read.
/// </summary>
public static class PartyChatEvents
{
    static readonly Dictionary<string, Action<JsonView>> Handlers = new()
    {
        [ChatEvents.PartyInvite] = PartyInvite,
        [ChatEvents.InviteePlaying] = Friend_InviteParty,
        [ChatEvents.NewPartyMember] = NewPartyMember,
        [ChatEvents.PartyStats] = PartyStats,
        [ChatEvents.LeftMember] = PartyDepartures.PartyMember_Left,
        [ChatEvents.Offline] = PartyDepartures.CheckIf_myPartyMember,
        [ChatEvents.Location] = PartyWhereabouts.PartyMember_StageLoc,
        [ChatEvents.MemberMoved] = PartyWhereabouts.PartyMemeberMoveScene,
    };

    /// <summary>The handler of a party or presence event; none for another event.</summary>
    public static Action<JsonView>? Handler(string name) => Handlers.GetValueOrDefault(name);

    /// <summary>The server answers a party event only to refuse it.</summary>
    public static void ErrorHandlingMessage_Party(JsonView answer) => Dialogs.Message(answer.Text);

    /// <summary>Introduces the player to the party under this event's name.</summary>
    public static void EmitOwnStats(string eventName) => Emit(eventName, OwnStats(eventName));

    /// <summary>
    /// The player's figures for the chat server, in the order that the event gives them: an acceptance names the
    /// member's key straight after the name, the figures passed to the party after the MP.
    /// </summary>
    public static Dictionary<string, string> OwnStats(string eventName)
    {
        var own = PartyEntry.Own;
        var key = $"{own.Gender},{own.Id},{own.ViewId},{Multiplayer.LocalPlayer.Id}";
        var keyAfterName = eventName == ChatEvents.AcceptParty;
        Dictionary<string, string> stats = new() { ["partyid"] = PartyID, ["name"] = own.Name };
        if (keyAfterName)
            stats["gender"] = key;
        stats["level"] = $"{own.Level}";
        stats["hp"] = FloatText.General(MaxHp);
        stats["mp"] = FloatText.General(MaxMp);
        stats["curhp"] = FloatText.General(CurHp);
        stats["curmp"] = FloatText.General(CurMp);
        if (!keyAfterName)
            stats["gender"] = key;
        stats["master"] = Party.IsLeader ? "1" : "0";
        stats["place"] = "1";
        return stats;
    }

    public static void Emit(string eventName, Dictionary<string, string> payload) =>
        ChatUI.chatUi.IfExists()?.socket.Emit(eventName, payload);

    /// <summary>An invitation whose numbers do not read says why in the message dialog, and goes no further.</summary>
    static void PartyInvite(JsonView invitation)
    {
        try
        {
            Invite(invitation);
        }
        catch (Exception failure) when (failure is FormatException or OverflowException or IndexOutOfRangeException)
        {
            Dialogs.Message(failure.Message);
        }
    }

    static void Invite(JsonView invitation)
    {
        // The level is only shown, as it came.
        var (name, level) = (invitation["name"].Text, invitation["level"].Text);
        var idnum = invitation["idnum"].Text.Split(',');
        var id = PeerNumbers.Whole(idnum[0]);
        // The inviter's view is noted at once, wherever the player is. The pop-up keeps no level and knows the
        // inviter by his account alone: accepted, he is listed at 0 with his account where his view goes until his
        // own list comes. Nothing is addressed by it meanwhile: calls go to a member by name.
        partyMasterViewID = PeerNumbers.Whole(idnum[1]);
        var gender = PeerNumbers.Whole(invitation["chargen"].Text);
        // The party's id is a whole number; the pop-up keeps none.
        PeerNumbers.Whole(invitation["partyID"].Text);
        if (!BattleScene.IsStage)
        {
            PartyListener.Get.SetPartyInvite(
                $"{name}({Localization.Get("Lvl.")}{level}) {Localization.Get("has invited you to a party")}",
                new PartyEntry(name, ViewId: id, gender, Level: 0, MaxHp: 0, MaxMp: 0, id)
            );
            return;
        }
        Dictionary<string, string> busy = new()
        {
            ["map"] = SceneName,
            ["inviter"] = name,
            ["friend"] = FinalUsername,
        };
        ChatUI.chatUi.IfExists()?.socket.Emit(ChatEvents.InviteeBusy, busy, ErrorHandlingMessage_Party);
    }

    static void Friend_InviteParty(JsonView answer) =>
        Dialogs.Message($"{answer["name"].Text} {Localization.Get("is playing.")}");

    /// <summary>A newcomer is shown in town's displays and the map's start window; a stage's panel stays as it was.</summary>
    static void NewPartyMember(JsonView member)
    {
        if (member["name"].Text == FinalUsername || !Add(member, joinedEarlier: false))
            return;
        if (SceneName == Scenes.Lobby)
        {
            PartyDisplays.RedrawTownHud();
            PartyDisplays.RedrawMemberScreen();
        }
        else if (SceneName == Scenes.WorldMap)
            PartyDisplays.RedrawStartWindow();
        EmitOwnStats(ChatEvents.OwnStatsToParty);
    }

    /// <summary>
    /// A member's answer to the newcomer: only its account is compared with those listed, not its name. Only the
    /// town HUD's party view shows it at once.
    /// </summary>
    static void PartyStats(JsonView member)
    {
        if (Add(member, joinedEarlier: true) && SceneName is Scenes.Lobby or Scenes.Forest)
            PartyDisplays.RedrawTownHud();
    }

    static bool Add(JsonView member, bool joinedEarlier)
    {
        using var held = PartyDisplays.Hold();
        return Listed(member, joinedEarlier);
    }

    /// <summary>
    /// The member key's four are whole numbers: one that does not read, or a key of fewer, ends the handler there, and
    /// nothing is listed. The gender, level, HP and MP are listed as the texts that came.
    /// </summary>
    static bool Listed(JsonView member, bool joinedEarlier)
    {
        var (name, level) = (member["name"].Text, member["level"].Text);
        var (hp, mp) = (member["hp"].Text, member["mp"].Text);
        var key = member["gender"].Text.Split(',');
        var (gender, id) = (PeerNumbers.Whole(key[0]), PeerNumbers.Whole(key[1]));
        var (viewId, actor) = (PeerNumbers.Whole(key[2]), PeerNumbers.Whole(key[3]));
        if (partyMembersID.Contains(id))
            return false;
        var entry = new PartyEntry(name, viewId, gender, Whole(level), Whole(hp), Whole(mp), id);
        Party.List(entry, actor, joinedEarlier, (key[0], level, hp, mp));
        return true;
    }

    static int Whole(string text) => int.TryParse(text, out var number) ? number : 0;
}
