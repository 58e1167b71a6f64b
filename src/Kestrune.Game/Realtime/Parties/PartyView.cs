namespace Kestrune.Game.Realtime.Parties;

/// <summary>The party members shown in a HUD.</summary>
public sealed class PartyView : Component
{
    public void DataUpdate() => NotBuilt.Yet("party view", quiet: true);

    /// <summary>Shows the list, with this share on the bar of the member of that name.</summary>
    public void ShowMemberHp(string name, float fill) => NotBuilt.Yet("party view", quiet: true);

    public void ShowMemberMp(string name, float fill) => NotBuilt.Yet("party view", quiet: true);
}
