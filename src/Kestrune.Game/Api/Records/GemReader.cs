using static Kestrune.Protocol.Scripts.Script.Records;

namespace Kestrune.Game.Api.Records;

/// <summary>Sets the gem of a reply's row into a piece of equipment.</summary>
public static class GemReader
{
    public const int HitRateBonus = 2;
    const int CritRateBonus = 3;

    public static RecordKeys Worn => Gem.WornSpelling;
    public static RecordKeys Bag => Gem.BagSpelling;
    public static RecordKeys Changed => Gem.ChangedSpelling;

    /// <summary>
    /// Gives the gem's bonus, also when there is no piece or no such socket. A reply that only counts the gem
    /// (<paramref name="named"/> false) leaves the socket's name and upgrade as they stood.
    /// </summary>
    public static (int Type, float Amount) Read(
        EquipmentItem? piece,
        JsonView source,
        RecordKeys keys,
        bool named = true
    )
    {
        var row = keys.Over(source);
        var (type, amount) = (row[Gem.Bonus].Int, row[Gem.Value].Float);
        SetRate(piece, type, amount);
        if (piece?.gems.ElementAtOrDefault(row[Gem.Socket].Int - 1) is { } socket)
        {
            socket.gemstoneStatus = ServerFunction.fullSlot;
            socket.gemstoneAttrbID = type;
            socket.gemstoneAttrbStat = amount;
            socket.gemstoneID = row[Gem.Id].Int;
            if (!named)
                return (type, amount);
            socket.gemstoneName = row[Gem.Name].Text;
            socket.gemstoneUpgradeValue = row[Gem.Upgrades].Int;
        }
        return (type, amount);
    }

    /// <summary>Takes the gem out of a socket, counted from 0, which stays open.</summary>
    public static void Empty(EquipmentItem piece, int socketIndex)
    {
        SetRate(piece, piece.gems[socketIndex].gemstoneAttrbID, 0);
        piece.gems[socketIndex] = new GemSocket { gemstoneStatus = ServerFunction.openSlot };
    }

    // These two bonuses live on the record and not in the totals.
    static void SetRate(EquipmentItem? piece, int type, float amount)
    {
        if (type == HitRateBonus)
            piece?.hitRate = amount;
        else if (type == CritRateBonus && piece is WeaponItem weapon)
            weapon.critRate = amount;
    }
}
