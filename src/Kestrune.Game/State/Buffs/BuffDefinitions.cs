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

    readonly OrderedDictionary<int, BuffInfo> buffDic = [];
    readonly Dictionary<int, List<BuffData>> buffDataDic = [];

    /// <summary>Replaces the definitions. A repeated id throws.</summary>
    public void Read(JsonView data)
    {
        Clear();
        foreach (var row in data["BuffInfo"])
            buffDic.Add(
                row["id"].Int,
                new(
                    row["id"].Int,
                    row["buffDataId"].Int,
                    row["duration"].Int,
                    (BuffDurationType)row["durationType"].Int,
                    row["buffDescription"].Text,
                    row["iconSpriteName"].Text,
                    row["isServerCheck"].Int == 1,
                    (BuffDurationRenewalType)row["renewalType"].Int,
                    row["persistence"].Int == 1,
                    row["isBuff"].Int == 1
                )
            );
        foreach (var row in data["BuffDataInfo"])
        {
            var dataId = row["buffDataId"].Int;
            buffDataDic.TryAdd(dataId, []);
            buffDataDic[dataId].Add(new((BuffType)row["buffType"].Int, row["buffValue"].Int));
        }
    }

    public void Clear()
    {
        buffDic.Clear();
        buffDataDic.Clear();
    }

    /// <summary>The first definition with this data id, or 0.</summary>
    public int IdOf(int dataId) => buffDic.Values.FirstOrDefault(info => info.dataId == dataId).id;

    public Buff Build(int id, float? duration)
    {
        var info = buffDic[id];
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
