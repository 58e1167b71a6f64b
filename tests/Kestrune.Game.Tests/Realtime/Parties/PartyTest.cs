using Kestrune.Server.Chat;

namespace Kestrune.Game.Tests.Realtime.Parties;

/// <summary>Ann in a channel with other players, each of whom has an object that carries the party's calls.</summary>
public abstract class PartyTest : HubTest
{
    const string Carrier = "PartyCarrier";

    readonly Dictionary<string, Peer> others = [];

    protected static string Members => string.Join(' ', GameInformation.partyMembersName);
    protected static string PublishedId => Multiplayer.LocalPlayer.Properties.Text("PartyID");

    protected Peer this[string name] => others[name];

    protected static PartyEntry Entry(string name) => new(name, 1, 0, 10, 100, 50, name[0]);

    /// <param name="party">Its leader first; empty for none.</param>
    protected void Meet(string names, string party = "")
    {
        // Bundles are known by address, and the server has only now been given one.
        PackedContent.MountAll();
        EnterHub();
        Until(() => Multiplayer.InRoom && ChatUI.chatUi!.isSocketConnected);
        GameInformation.MyPhotonView = Multiplayer.Spawn(Carrier, default).Require<NetworkView>();
        foreach (var name in names.Split(' '))
            (others[name] = AddPeer(name, "Channel1")).Spawn(Carrier);
        Exchange();
        if (party == "")
            return;
        GameInformation.PartyID = PartyRules.IdOf(party.Split(' ')[0]);
        Party.Adopt([.. party.Split(' ').Select(Entry)]);
        if (party.StartsWith("Ann"))
            Party.TakeLead();
        Exchange(2);
        foreach (var peer in others.Values)
            peer.Relayed.Clear();
    }

    /// <summary>A HUD's party view, shown with the party as it stands.</summary>
    protected static PartyView ShownPartyView()
    {
        var view = PartyView.Build();
        view.SetActive(true);
        view.DataUpdate();
        return view;
    }

    protected void Send(string sender, string call, params object?[] arguments)
    {
        this[sender].Call(this[sender].Id * RoomProtocol.ViewsPerPlayer + 1, call, arguments);
        Exchange(2);
    }

    /// <summary>Has the chat server say something to Ann.</summary>
    protected void Report(string eventName, object payload)
    {
        var hub = (ChatHub)Server.Services.GetService(typeof(ChatHub))!;
        hub.Peers.Single(peer => peer.Name == "Ann").Emit(eventName, payload);
        Exchange(2);
    }

    [Template(Carrier), Networked]
    static SceneObject Build()
    {
        var root = new SceneObject();
        root.Add<NetworkView>();
        root.Add<InvitationCalls>();
        root.Add<StageEntryCalls>();
        root.Add<StageLimitCalls>();
        root.Add<RaidTeamCalls>();
        return root.Add<PartyCalls>();
    }
}
