/*
 * Holds the buff definitions by id and their effects by data id, and makes Buff objects from them.
 * Read must fill both tables before Build can find anything. IdOf leads from a data id to the id
 * that Build takes.
 */
using Table = Kestrune.Protocol.Scripts.Script.Tables;

namespace Kestrune.Game.State.Buffs;

/// <summary>The buffs that exist, from the static game data.</summary>
sealed class BuffDefinitions
{
    readonly record struct BuffInfo(
        int id,
        int dataId,
        float duration,
        BuffDurationType durationType,
        string description,
        string iconSpriteName,
        bool isServerCheck,
        BuffDurationRenewalType renewalType,
        bool persistence,
        bool isBuff
    );

    /// <summary>
    /// Keeps the order of the rows, which IdOf needs: when two definitions share a data id, the
    /// earlier row wins.
    /// </summary>
    readonly OrderedDictionary<int, BuffInfo> buffDic = [];
    readonly Dictionary<int, List<BuffData>> buffDataDic = [];

    /// <summary>Replaces the definitions. A repeated id fails the reply, and leaves the ones read before it.</summary>
    public void Read(JsonView data)
    {
        Clear();
        foreach (var row in data[Table.Buff.Definitions])
        {
            // Throwing here also means that the effects further down are not read, so the
            // definitions that remain have none.
            if (buffDic.ContainsKey(row[Table.Buff.Id].Int))
                throw new ReplyException($"The buff {row[Table.Buff.Id].Int} is defined twice.");
            buffDic.Add(
                row[Table.Buff.Id].Int,
                new(
                    row[Table.Buff.Id].Int,
                    row[Table.Buff.DataId].Int,
                    row[Table.Buff.Seconds].Int,
                    (BuffDurationType)row[Table.Buff.Countdown].Int,
                    row[Table.Buff.Description].Text,
                    row[Table.Buff.Icon].Text,
                    row[Table.Buff.ServerChecks].Int == 1,
                    (BuffDurationRenewalType)row[Table.Buff.Renewal].Int,
                    row[Table.Buff.Persists].Int == 1,
                    row[Table.Buff.IsBuff].Int == 1
                )
            );
        }
        foreach (var row in data[Table.Buff.Effects])
        {
            var dataId = row[Table.Buff.DataId].Int;
            // The first row of a data id makes its list and later rows add to it: two rows with
            // data id 7 give one list of two effects.
            buffDataDic.TryAdd(dataId, []);
            buffDataDic[dataId].Add(new((BuffType)row[Table.Buff.Type].Int, row[Table.Buff.Value].Int));
        }
    }

    public void Clear()
    {
        buffDic.Clear();
        buffDataDic.Clear();
    }

    /// <summary>The first definition with this data id, or 0.</summary>
    public int IdOf(int dataId) => buffDic.Values.FirstOrDefault(info => info.dataId == dataId).id;

    /// <summary>
    /// A null duration takes the defined one. An id that is not defined throws, and so does the 0
    /// that IdOf gives for an unknown data id, unless a buff 0 exists.
    /// </summary>
    public Buff Build(int id, float? duration)
    {
        var info = buffDic[id];
        // The effects are copied into a new list, so AddBuffData on one buff does not change the
        // definition or other buffs. A data id without effects gives an empty list.
        return new()
        {
            BuffId = info.id,
            BuffDataId = info.dataId,
            BuffData = [.. buffDataDic.GetValueOrDefault(info.dataId, [])],
            Duration = duration ?? info.duration,
            DurationType = info.durationType,
            Description = info.description,
            IconSpriteName = info.iconSpriteName,
            IsServerCheck = info.isServerCheck,
            RenewalType = info.renewalType,
            Persistence = info.persistence,
            IsBuff = info.isBuff,
        };
    }
}
