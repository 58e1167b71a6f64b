namespace Kestrune.Game.Items.Views;

/// <summary>
/// A plus or minus button beside a count: a tap changes it once, and holding it repeats, faster the longer it is held.
/// Below the least the count wraps to the most; past the most it stops and says so.
/// </summary>
public sealed class ItemCountChangeButton : Component, IPressHandler
{
    /// <param name="changeValue">Added to the count each step; below 0 on a minus button.</param>
    /// <param name="interval">Seconds between the steps of a hold.</param>
    /// <param name="conditionChangeTime">Seconds from the start of a hold after which the next pace takes over.</param>
    public readonly record struct Condition(int changeValue, float interval, float conditionChangeTime);

    /// <summary>The label whose number the button changes.</summary>
    public Label targetText = null!;
    public Condition basicCondition;
    public Condition[] conditions = [];
    public Action<int>? CountChangeAction;
    public Action? MaxCountOverAction;
    public int minCount = 1,
        maxCount;

    Condition condition;
    int curCondition;
    bool isClicking;
    float time,
        deltaTime;

    /// <summary>A round plus or minus button whose hold speeds up twice.</summary>
    public static Button Build(bool isPlus, Label target)
    {
        var button = Kit.IconButton(isPlus ? Icons.Plus : Icons.Minus, tone: Tone.Blue, size: 56);
        var change = button.Owner.Add<ItemCountChangeButton>();
        var sign = isPlus ? 1 : -1;
        change.targetText = target;
        change.basicCondition = new(sign, SlowInterval, FastAfter);
        change.conditions = [new(sign, FastInterval, LeapAfter), new(sign * LeapStep, FastInterval, float.MaxValue)];
        return button;
    }

    const float SlowInterval = 0.25f;
    const float FastInterval = 0.08f;
    const float FastAfter = 1;
    const float LeapAfter = 3;
    const int LeapStep = 5;

    public void SetMaxMinCount(int maxCount, int minCount) => (this.maxCount, this.minCount) = (maxCount, minCount);

    public void CancelClicking() => isClicking = false;

    public void OnPointerDown(Pointer pointer)
    {
        SoundManager.Instance.PlaySFX("ButtonTap");
        (isClicking, time, deltaTime, curCondition, condition) = (true, 0, 0, 0, basicCondition);
        Step();
        StartTask(Hold());
    }

    public void OnPointerUp(Pointer pointer) => isClicking = false;

    IEnumerator Hold()
    {
        while (isClicking)
        {
            yield return null;
            if (!isClicking)
                yield break;
            (time, deltaTime) = (time + Clock.Delta, deltaTime + Clock.Delta);
            if (deltaTime > condition.interval)
            {
                Step();
                deltaTime = 0;
            }
            if (time > condition.conditionChangeTime && curCondition < conditions.Length)
                condition = conditions[curCondition++];
        }
    }

    void Step()
    {
        if (minCount >= maxCount)
            return;
        var count = int.TryParse(targetText.Text, out var shown) ? shown : minCount;
        var next = count + condition.changeValue;
        int changed;
        if (count == minCount && next < minCount)
            changed = maxCount;
        else if (next < minCount)
            changed = minCount;
        else if (count == maxCount && next > maxCount)
        {
            isClicking = false;
            MaxCountOverAction?.Invoke();
            return;
        }
        else
            changed = Math.Min(next, maxCount);
        targetText.Text = $"{changed}";
        CountChangeAction?.Invoke(changed);
    }
}
