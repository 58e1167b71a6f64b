namespace Kestrune.Game.Realtime.Parties;

/// <summary>The icons of the party members who stand on one stage of the world map.</summary>
public sealed class PartyMembersWorldMap : Component
{
    public static PartyMembersWorldMap Build() => Kit.Part<PartyMembersWorldMap>(_ => Kit.Row());

    public void AddPlayerToStage(string gender, string name) => NotBuilt.Yet("party icons", quiet: true);

    public void RemovePlayerFromStage(string name) => NotBuilt.Yet("party icons", quiet: true);

    public void RefreshLists() => NotBuilt.Yet("party icons", quiet: true);
}
