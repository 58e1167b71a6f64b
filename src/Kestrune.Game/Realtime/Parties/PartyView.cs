namespace Kestrune.Game.Realtime.Parties;

/// <summary>The party members shown in a HUD.</summary>
public sealed class PartyView : Component
{
    public void DataUpdate() => NotBuilt.Yet("party view", quiet: true);
}
