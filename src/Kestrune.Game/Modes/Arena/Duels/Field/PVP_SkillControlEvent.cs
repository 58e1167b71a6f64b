/*
 * Runs a bar of skill buttons from records whose countdown says where they stand: above zero is
 * cooling, exactly zero is ready. SkillCooldownStart empties a skill's button, puts its record in
 * the pool and sets its countdown. OnUpdate then counts the records down, Ready moves a finished
 * one from pool to queue, and ShowButton either draws the cooling overlays or hands an empty
 * button the head of the queue. The timer list and the pool hold the same record objects, so a
 * countdown changed through one shows in the other. Sort keeps the cooling records at the front,
 * where ShowButton looks for them.
 */
namespace Kestrune.Game.Modes.Arena.Duels.Field;

/// <summary>
/// A bar of up to four skill buttons with their cool-down overlays. A skill goes from its button to the pool while it
/// cools, to the queue once ready, and back onto an empty button. Nothing in the duels fills it.
/// </summary>
public sealed class PVP_SkillControlEvent : Component
{
    /// <summary>
    /// Both the number of cells built and how many records at the front of the timers ShowButton
    /// looks at.
    /// </summary>
    const int Buttons = 4;
    const int OptionKind = 1;
    const int CooldownOption = 8;

    /// <summary>
    /// Entry i of both lists belongs to the same cell, which is why ShowButton reads them with one
    /// index.
    /// </summary>
    [Bound]
    public List<Image> skillImage = [],
        skillCooldown = [];

    public List<SkillsItem> skillItem = [],
        skillQueue = [],
        skillPool = [],
        totalSkillEquipped = [],
        skillTimer = [];

    public string skillName = "";

    public List<Image> SkillImage
    {
        get => skillImage;
        set => skillImage = value;
    }
    public List<Image> SkillCooldown => skillCooldown;
    public List<SkillsItem> SkillItem
    {
        get => skillItem;
        set => skillItem = value;
    }
    public List<SkillsItem> SkillQueue
    {
        get => skillQueue;
        set => skillQueue = value;
    }
    public List<SkillsItem> SkillPool
    {
        get => skillPool;
        set => skillPool = value;
    }
    public List<SkillsItem> TotalSkillEquipped
    {
        get => totalSkillEquipped;
        set => totalSkillEquipped = value;
    }
    public List<SkillsItem> SkillTimer
    {
        get => skillTimer;
        set => skillTimer = value;
    }
    public string SkillName
    {
        get => skillName;
        set => skillName = value;
    }

    public static PVP_SkillControlEvent Build() =>
        Kit.Part<PVP_SkillControlEvent>(s =>
        {
            var cells = new SceneObject[Buttons];
            for (var i = 0; i < Buttons; i++)
            {
                var image = Kit.Icon(null, 64).Named($"Skill{i + 1}");
                // An active overlay later marks its button as taken, so the overlays must start
                // hidden.
                var overlay = Ui.Fill($"Cooldown{i + 1}", Palette.Scrim with { A = 0.6f }).Stretched().Hidden();
                image.Holding(overlay);
                s.skillImage.Add(image);
                s.skillCooldown.Add(overlay);
                cells[i] = image.Owner;
            }
            return Kit.Row(cells).Spaced(8).Named("SkillBar").Hidden().Owner;
        });

    /// <summary>
    /// Notes the name and starts no cool-down. A disabled button leaves the previous name standing,
    /// while an enabled one without a sprite clears it.
    /// </summary>
    public void OnSkillClick(Image button)
    {
        if (button.Enabled)
            skillName = button.Sprite?.Name ?? "";
    }

    /// <summary>
    /// Gives -1 when no button shows the skill; buttons without a sprite are passed over.
    /// </summary>
    public int SkillImageIndex(string name) =>
        skillImage.FindIndex(image => image.Sprite is { } sprite && sprite.Name == name);

    /// <summary>Whether no skill of the timers is ready; the name plays no part.</summary>
    public bool IsCooldown(string name) => !skillTimer.Exists(skill => skill.skillCountdownTimer == 0);

    public void SkillCooldownStart(string name)
    {
        if (skillTimer.Find(skill => skill.skillName == name) is not { } record)
            return;
        // A skill that is on no button still cools down. Clearing the sprite is what tells
        // ShowButton that the place is empty.
        if (SkillImageIndex(name) is var index and >= 0)
            (skillImage[index].Enabled, skillImage[index].Sprite) = (false, null);
        skillPool.Add(record);
        // The option is a share added to the base time: a cool-down of 10 with an option of -0.2
        // gives 10 * 0.8 = 8.
        record.skillCountdownTimer =
            record.currentSkillCooldown
            * (1 + TierOptionDataHandler.Instance.GetActiveOption(OptionKind, CooldownOption));
        // Countdowns of 0, 5 and 3 come out as 3, 5, 0, since false sorts before true.
        Sort();
    }

    /// <summary>Those cooling first, the ready last; within each, the least time left first.</summary>
    void Sort() =>
        skillTimer.Sort(
            (a, b) =>
                (a.skillCountdownTimer == 0).CompareTo(b.skillCountdownTimer == 0) is var ready and not 0
                    ? ready
                    : a.skillCountdownTimer.CompareTo(b.skillCountdownTimer)
        );

    protected override void OnUpdate()
    {
        if (PVP_BattleTimer.Instance.IsGamerOver || skillTimer.Count == 0)
            return;
        // The walk goes on over the list as it stands, so one that comes ready re-sorts the records still to be walked.
        for (var i = 0; i < skillTimer.Count; i++)
        {
            var record = skillTimer[i];
            // A countdown that drops below zero waits for the next frame: 0.01 less a frame of
            // 0.016 leaves -0.006, and the next walk calls Ready, which sets it to exactly zero.
            // Records at zero match neither branch and rest.
            if (record.skillCountdownTimer > 0)
                record.skillCountdownTimer -= Clock.Delta;
            else if (record.skillCountdownTimer < 0)
                Ready(record);
        }
        for (var i = 0; i < skillTimer.Count && i < Buttons && i < skillImage.Count; i++)
            ShowButton(i);
        // Hiding a drained overlay frees its button, as ShowButton gives out no queued skill while
        // the overlay is active.
        foreach (var overlay in skillCooldown)
            if (overlay.Fill == 0)
                overlay.SetActive(false);
    }

    void Ready(SkillsItem record)
    {
        // Zero has to be set before Sort runs, or the record would still be ranked among the
        // cooling ones.
        record.skillCountdownTimer = 0;
        if (skillPool.Find(pooled => pooled.skillName == record.skillName) is not { } pooled)
            return;
        (pooled.skillCountdownTimer, pooled.markSkillCountdownTimer) = (0, 0);
        (pooled.isSkillCountdownTimerIn, pooled.countdownTimerIndex) = (false, -1);
        // Added at the end and taken from the front, so skills return to the buttons in the order
        // they came ready.
        skillQueue.Add(pooled);
        skillPool.Remove(pooled);
        Sort();
    }

    void ShowButton(int i)
    {
        var (button, overlay) = (skillImage[i], skillCooldown[i]);
        if (button.Sprite is not null)
        {
            overlay.SetActive(false);
            return;
        }
        if (skillQueue.Count == 0 || overlay.Owner.Active)
        {
            // An empty button with no overlay showing claims the first front record that has no
            // place yet; one whose overlay is active claims nothing more.
            var free = overlay.Owner.Active
                ? null
                : skillTimer.Take(Buttons).FirstOrDefault(skill => !skill.isSkillCountdownTimerIn);
            if (free is not null)
                (free.markSkillCountdownTimer, free.isSkillCountdownTimerIn, free.countdownTimerIndex) = (
                    free.skillCountdownTimer,
                    true,
                    i
                );
            // Redraws the overlays of all the front records that hold a place, not just the one
            // over button i.
            foreach (var skill in skillTimer.Take(Buttons))
                if (
                    skill.isSkillCountdownTimerIn
                    && skill.countdownTimerIndex >= 0
                    && skill.countdownTimerIndex < skillCooldown.Count
                )
                {
                    var shown = skillCooldown[skill.countdownTimerIndex];
                    shown.SetActive(true);
                    // The mark is the time left when the place was claimed, so the overlay starts
                    // full: with a mark of 8 and 2 left it stands at 0.25. A mark of zero would
                    // divide by zero and gives an empty overlay instead.
                    shown.Fill =
                        skill.markSkillCountdownTimer > 0
                            ? skill.skillCountdownTimer / skill.markSkillCountdownTimer
                            : 0;
                }
            return;
        }
        var queued = skillQueue[0];
        (button.Sprite, button.Enabled) = (Art.Sprite(Bundle.Skills, queued.skillName), true);
        skillQueue.RemoveAt(0);
    }
}
