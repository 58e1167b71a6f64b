namespace Kestrune.Game.Player.Battle.Controls;

/// <summary>
/// Four buttons for up to eight equipped skills. Positions p and p + 4 are partners that share button p: each keeps
/// its own cool-down, and the button offers the one that is ready sooner.
/// </summary>
public sealed class SkillBar(ControllerScreen controls)
{
    public const int ButtonCount = 4;

    const int Positions = SkillsDataHandler.EquippedSkillCount;
    const int WeaponOptions = 1;
    const int ManaOption = 6;
    const int CoolDownOption = 8;

    /// <summary>A button's wait that has just ended, whose shade hides in the next frame.</summary>
    const float Spent = -1;

    int totalSkillEquipped;

    /// <summary>The seconds that each button still has to wait.</summary>
    public float[] SkillSlotTimer { get; } = new float[ButtonCount];

    /// <summary>The whole wait, which the shade is a share of.</summary>
    public float[] SkillOrigSlotTimer { get; } = new float[ButtonCount];

    public static SkillsItem At(int position) =>
        SkillsDataHandler.Instance.EquippedSkillsSlotList[position].SkillItemData;

    public static int? PositionOf(string skillName)
    {
        for (var position = 0; position < Positions && skillName != ""; position++)
            if (At(position).skillName == skillName)
                return position;
        return null;
    }

    public static int CostOf(SkillsItem skill) => (int)(skill.currentSkillMPCost * Factor(ManaOption));

    public string NameOn(int button) => controls.SkillButtons[button].SkillName;

    public bool IsReady(int button) => SkillSlotTimer[button] <= 0 && NameOn(button) != "";

    /// <summary>
    /// No cool-down carries over from an earlier run. Each button offers its own position's skill, else its partner's.
    /// Kept in the guild war too, whose opening would offer only a button's own position: there a skill equipped four
    /// places on from an empty one would sit on no button, and a button turns to its partner only once its own skill is
    /// cast, so that skill could never be cast in the war, though the skills window equips it there and every other
    /// battle offers it (fault: a plainly wrong result).
    /// </summary>
    public void Start()
    {
        totalSkillEquipped = Enumerable.Range(0, Positions).Count(IsEquipped);
        for (var position = 0; position < Positions; position++)
            At(position).skillCountdownTimer = 0;
        foreach (var (index, button) in controls.SkillButtons.Index())
        {
            var first = IsEquipped(index) ? index : PartnerOf(index);
            button.Offer(IsEquipped(first) ? At(first).skillName : "");
            SkillSlotTimer[index] = 0;
            button.HideCoolDown();
        }
    }

    public void Update()
    {
        for (var position = 0; position < Positions; position++)
            CountPositionDown(position);
        for (var button = 0; button < ButtonCount; button++)
            CountButtonDown(button);
    }

    public void CoolDown(int position, int button)
    {
        var (skill, factor) = (At(position), Factor(CoolDownOption));
        var seconds = skill.skillCountdownTimer = skill.currentSkillCooldown * factor;
        (SkillSlotTimer[button], SkillOrigSlotTimer[button]) = (seconds, seconds);
        if (totalSkillEquipped <= ButtonCount)
            return;

        var again = controls.Rules.WaitsTakenTwice ? factor : 1;
        if (IsEquipped(PartnerOf(position)))
        {
            var partner = At(PartnerOf(position));
            controls.StartTask(controls.SkillButtons[button].ChangeSkillImage(partner.skillName));
            SkillSlotTimer[button] = partner.skillCountdownTimer * again;
            SkillOrigSlotTimer[button] = partner.currentSkillCooldown * factor;
        }
        else if (position >= ButtonCount)
            SkillSlotTimer[button] *= again;
    }

    static float Factor(int option) =>
        BattleModes.Row.SkillsTakeWeaponOptions
            ? 1 + TierOptionDataHandler.Instance.GetActiveOption(WeaponOptions, option)
            : 1;

    static int PartnerOf(int position) => (position + ButtonCount) % Positions;

    static bool IsEquipped(int position) => At(position).skillStatus == SkillStatus.EQUIPPED;

    void CountPositionDown(int position)
    {
        // A wait that has run past its end is over in the next frame; one that ends on the dot passes unmarked.
        var skill = At(position);
        if (skill.skillCountdownTimer > 0)
        {
            skill.skillCountdownTimer -= Clock.Delta;
            return;
        }
        if (skill.skillCountdownTimer == 0)
            return;
        skill.skillCountdownTimer = 0;
        controls.StartTask(controls.SkillButtons[position % ButtonCount].PlaySkillCoolResetAnimation());
        if (!Screens.IsOpen(DropSystemScreen.Panel) || !Screens.IsOpen(StageClearScreen.Panel))
            BattleScene.PlaySound("SkillCoolResetSFX");
    }

    /// <summary>
    /// A wait that runs out, or that the button leaves for its ready partner, stays on show for that frame, marked
    /// spent (below 0), and hides in the next.
    /// </summary>
    void CountButtonDown(int index)
    {
        var button = controls.SkillButtons[index];
        if (SkillSlotTimer[index] < 0)
        {
            SkillSlotTimer[index] = 0;
            button.HideCoolDown();
            return;
        }
        if (SkillSlotTimer[index] == 0)
            return;
        SkillSlotTimer[index] -= Clock.Delta;
        button.ShowCoolDown(SkillSlotTimer[index], SkillOrigSlotTimer[index]);
        if (
            PositionOf(button.SkillName) is { } shown
            && PartnerOf(shown) is var partner
            && IsEquipped(partner)
            && At(partner).skillCountdownTimer <= 0
        )
        {
            button.Offer(At(partner).skillName);
            SkillSlotTimer[index] = SkillOrigSlotTimer[index] = 0;
        }
        if (SkillSlotTimer[index] == 0)
            SkillSlotTimer[index] = Spent;
    }
}
