namespace Kestrune.Game.Modes.GuildWar;

/// <summary>
/// The trade calls that reach a player's avatar in the war, run as in the town. The war's avatar carries no listing
/// sign, so a listing is only kept in the list of the others' and taken from it again. A weapon or a piece of armour
/// comes in the joined form that the partner's item screen sends, and is taken as the town's avatar takes it, so that
/// what is offered shows on the trade window.
/// </summary>
public sealed class GuildWarTradeCalls : TradeReceivers
{
    protected override bool PutUpSign(string listing) => Owner.Get<PhotonNetworkMovement_Guild>().Exists();

    protected override bool ShowSign(NetworkView view, bool shown) => view.Get<PhotonNetworkMovement_Guild>().Exists();
}
