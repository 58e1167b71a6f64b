/*
 * Keeps the list of held buffs, at most one for each BuffDataId, and counts their time down.
 * AddBuff adds or renews, and the removals all pass through RemoveAll. RefreshBuffDuration only
 * asks expire to act on a buff that has run out; it does not take the buff off the list itself.
 * Additions and removals end in ReportTimed, so the listener knows whether a server-kept countdown
 * is still held.
 */
namespace Kestrune.Game.State.Buffs;

/// <summary>The buffs that the player holds, in order of arrival.</summary>
/// <param name="expire">Asked to remove a buff whose time has run out.</param>
/// <param name="timed">Told, after every change, whether a countdown that the server keeps is held.</param>
public sealed class BuffDataHandler(Action<Buff> expire, Action<bool> timed)
{
    readonly List<Buff> buffs = [];
    bool isRefreshing;

    public IReadOnlyList<Buff> Buffs => buffs;

    /// <summary>True if it is new; a buff that is already held only has its time renewed.</summary>
    public bool AddBuff(Buff buff)
    {
        if (buffs.Find(other => other.BuffDataId == buff.BuffDataId) is not { } held)
        {
            buffs.Add(buff);
            ReportTimed();
            return true;
        }

        // The incoming buff decides, not the held one. With 30 seconds held and 20 incoming, NEW
        // or a server-checked buff gives 20, ADD gives 50 and NONE leaves 30.
        if (buff.IsServerCheck || buff.RenewalType == BuffDurationRenewalType.NEW)
            held.Duration = buff.Duration;
        else if (buff.RenewalType == BuffDurationRenewalType.ADD)
            held.Duration += buff.Duration;
        // No report is needed, since a renewal changes only the time and not whether a countdown
        // is held.
        return false;
    }

    public void RemoveBuff(int buffDataId) => RemoveAll(buff => buff.BuffDataId == buffDataId);

    public void RemoveAtBuff(int index)
    {
        if (index >= 0 && index < buffs.Count)
            RemoveBuff(buffs[index].BuffDataId);
    }

    public void RemoveNotPersistenceBuff() => RemoveAll(buff => !buff.Persistence);

    public void RemoveBufforDibuff(bool isBuff) => RemoveAll(buff => !buff.Persistence && buff.IsBuff == isBuff);

    public void Clear() => RemoveAll(_ => true);

    public Buff? GetBuff(int buffId) => buffs.Find(buff => buff.BuffId == buffId);

    public List<Buff> GetBuffs(BuffType buffType) =>
        buffs.FindAll(buff => buff.BuffData.Exists(effect => effect.type == buffType));

    /// <summary>
    /// Adds up each matching effect, so a buff with two effects of the type counts both; with none
    /// held the sum is 0.
    /// </summary>
    public float ValueOfBuffType(BuffType buffType, bool includeServerBuff)
    {
        var sum = 0f;
        foreach (var buff in buffs)
        foreach (var effect in buff.BuffData)
            if (effect.type == buffType && (includeServerBuff || !buff.IsServerCheck))
                sum += effect.value;
        return sum;
    }

    public void RefreshBuffDuration(float second)
    {
        // A call made from within expire returns at once, so the same time is not taken off twice.
        if (isRefreshing)
            return;
        isRefreshing = true;
        try
        {
            // Runs backwards because expire may remove the buff at i, which leaves the lower
            // indexes in place.
            for (var i = buffs.Count - 1; i >= 0; i--)
                if (buffs[i].DurationType == BuffDurationType.COUNTDOWN && (buffs[i].Duration -= second) <= 0)
                    expire(buffs[i]);
        }
        finally
        {
            // Reset even if expire throws, or later countdowns would all be skipped.
            isRefreshing = false;
        }
    }

    void RemoveAll(Predicate<Buff> match)
    {
        buffs.RemoveAll(match);
        ReportTimed();
    }

    void ReportTimed() =>
        timed(buffs.Exists(buff => buff is { IsServerCheck: true, DurationType: BuffDurationType.COUNTDOWN }));
}
