namespace Kestrune.Game.Social.Trade;

/// <summary>A hub avatar's calls between two traders.</summary>
public sealed class TradeCalls : NetworkComponent
{
    [RemoteCall]
    public void InitiateTradeWithPlayer(int inviterGender, int inviterID, int viewID, string inviterName) =>
        NotBuilt.Yet("a trade invitation", quiet: true);

    [RemoteCall]
    public void FinalizeTradeLevel2(bool otherTraderReady) => NotBuilt.Yet("a trader's last word", quiet: true);
}
