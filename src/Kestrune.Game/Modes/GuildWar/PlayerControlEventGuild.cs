namespace Kestrune.Game.Modes.GuildWar;

/// <summary>
/// The stage hero's wounds, as far as the war avatar has them: a companion's buff area lends the local player its
/// buffs. Blows are <see cref="GuildWarsPlayerEvent"/>'s. Since the buffs are the local player's, only the own
/// avatar's contacts count; another player's body in the area lends nothing.
/// </summary>
public sealed class PlayerControlEventGuild : Component, IContactHandler
{
    bool IsOwn => !Multiplayer.IsConnected || BattleScene.RootOf(Owner).Require<PhotonNetworkMovement_Guild>().IsMine;

    public void OnContactEnter(Collider other)
    {
        if (IsOwn)
            CompanionBuffAreas.Enter(other);
    }

    public void OnContactExit(Collider other)
    {
        if (IsOwn)
            CompanionBuffAreas.Exit(other);
    }
}
