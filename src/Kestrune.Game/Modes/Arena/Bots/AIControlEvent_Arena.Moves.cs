using System.Globalization;
using static Kestrune.Game.Core.Names.AnimationNames;
using static Kestrune.Game.Modes.Arena.ArenaStaticData;

namespace Kestrune.Game.Modes.Arena.Bots;

// The master's decisions: where to go, when to strike, which skill to cast, and when to run off.
public sealed partial class AIControlEvent_Arena
{
    const string SwordCannon = SkillPlan.SwordCannon;
    const string SwordImpact = "Sword Impact";

    // A bot's effects are named for the skill and the character the bot fights as.
    const string EffectFormat = "{0}_{1}";
    const string CannonFormat = "SwordCannon_{0}";
    const int EffectHolder = 2;

    /// <summary>A bot's skill effect is drawn over the fighters, whatever their depth.</summary>
    const int EffectOrder = 1;

    /// <summary>A bot's skill effect is drawn, and strikes, half again as large as it is made.</summary>
    static readonly Vector3 EffectScale = new(1.5f, 1.5f, 1);

    /// <summary>Frame-rate meter units: 88 / (fps × 5) a frame is 17.6 a second at any rate.</summary>
    const float SpeedPerFrame = 88f / 5;
    const float Arrived = 0.1f;
    const float InsideEdge = 0.1f;
    const float Ready = 0.1f;
    const float LowHp = 0.2f;
    const float Flinches = 0.1f;
    const float RunsOff = 0.2f;

    /// <summary>The first pattern's spots, to the bot's left.</summary>
    static readonly Vector2[] FirstSpots = [new(-6.276f, 2.742f), new(-7.845f, 0)];

    static readonly string[] Voiced =
    [
        "Bash",
        "Charge",
        "Blade Rain",
        "Fatal Slash",
        "Madness",
        "Raging Force",
        "Tornado Slash",
        SwordCannon,
        "Unlimited Blades",
    ];

    /// <summary>The strike draw above which each further hit of the combo follows.</summary>
    static readonly float[] ComboReach = [-1, 0.1f, 0.3f, 0.5f];

    bool HasSkill => skillsNames.Count > 0;

    bool Alive => Owner.ActiveInWorld && AIStatInfo.CurHp > 0;

    /// <summary>Runs while the bot lives, on the master alone.</summary>
    public IEnumerator NowStatus()
    {
        FirstPattern();
        while (Alive)
        {
            switch (m_status)
            {
                case Status.Idle when waitForPlayer:
                    PlayAnim(BATTLE_IDLE_STRING, true);
                    yield return null;
                    break;
                case Status.Idle:
                    ChaseCheck();
                    break;
                case Status.Run or Status.RunAway:
                    yield return Move();
                    break;
                case Status.Chase:
                    yield return Move();
                    if (m_status != Status.Threat)
                        ChaseCheck();
                    break;
                case Status.Attack:
                    yield return Attack();
                    break;
                case Status.Skill:
                    yield return Skill();
                    break;
                case Status.Threat when isRangeSkill:
                    yield return Skill();
                    break;
                default:
                    yield return null;
                    break;
            }
        }
    }

    void FirstPattern()
    {
        if (Well512.Next(0, 2) == 1)
        {
            secondPattern = HasSkill;
            return;
        }
        var spot = FirstSpots[Well512.Next(0, 2)];
        var at = AiRoot.Position;
        var y = at.Y + spot.Y;
        (destination, m_status) = (new Vector3(at.X + spot.X, y, ArenaBounds.DepthOf(y)), Status.Run);
    }

    /// <summary>Strikes or casts when the target is near, else goes to stand beside it.</summary>
    void ChaseCheck()
    {
        if (Target is not { } target)
            return;
        var (at, there) = (AiRoot.Position, BattleScene.RootOf(target).Position);
        if (Math.Abs(at.X - there.X) < AttackDistance && Math.Abs(at.Y - there.Y) < StrikeDepth)
        {
            var coin = Well512.Next(0, 2);
            if (secondPattern)
                (m_status, secondPattern) = (Status.Skill, false);
            else if ((coin == 0 || AIStatInfo.CurHp / AIStatInfo.MaxHp <= LowHp) && HasSkill)
                m_status = Status.Skill;
            else
                m_status = Status.Attack;
            return;
        }
        AiSkel.FlipX = at.X < there.X;
        var x = AiSkel.FlipX ? there.X - 1 : there.X + 1;
        (destination, m_status) = (new Vector3(x, there.Y, ArenaBounds.DepthOf(there.Y)), Status.Chase);
    }

    /// <summary>
    /// A destination past an edge of the floor is brought a little inside it; one on the floor stays, however near
    /// an edge. The depth stays as it was.
    /// </summary>
    public static Vector3 HeldInside(Vector3 destination) =>
        new(
            destination.X < minX ? minX + InsideEdge
                : destination.X > maxX ? maxX - InsideEdge
                : destination.X,
            destination.Y < minY ? minY + InsideEdge
                : destination.Y > maxY ? maxY - InsideEdge
                : destination.Y,
            destination.Z
        );

    /// <summary>One frame's step towards the destination, which is held on the floor.</summary>
    IEnumerator Move()
    {
        destination = HeldInside(destination);
        var root = AiRoot;
        var step = SpeedPerFrame / Math.Max(CurFps, 1);
        root.Position = Maths.MoveTowards(root.Position, destination, step);
        AiSkel.FlipX = root.Position.X < destination.X;
        PlayAnim(BATTLE_RUNNING_STRING, true);

        // A cannon turns the chase into a shot even while it cools: the skill's own test then turns it to the combo.
        if (Well512.Next(0, 2) == 0 && m_status == Status.Chase && HasSkill && skillsNames.Contains(SwordCannon))
        {
            (isRangeSkill, m_status) = (true, Status.Threat);
            yield break;
        }
        if (Vector3.Distance(root.Position, destination) <= Arrived)
            Arrive();
        yield return null;
    }

    void Arrive()
    {
        if (m_status == Status.RunAway)
        {
            var chance = runAwayRate++;
            if (Well512.Next(0, chance) == 0 && RunAway())
                return;
        }
        (m_status, destination, runAwayRate) = (Status.Idle, Vector3.Zero, 2);
    }

    /// <summary>A spot measured from the target, a fifth to a third of the floor away on either side.</summary>
    bool RunAway()
    {
        if (Target is not { } target)
            return false;
        var there = BattleScene.RootOf(target).Position;
        var (rx, ry) = (Well512.Next(15, 30), Well512.Next(15, 30));
        var (sx, sy) = (Well512.Next(-1, 1), Well512.Next(-1, 1));
        var y = there.Y + ry / 100f * lengthY * sy;
        destination = new Vector3(there.X + rx / 100f * lengthX * sx, y, ArenaBounds.DepthOf(y));
        m_status = Status.RunAway;
        return true;
    }

    /// <summary>One to four hits, as the strike draw reaches; a blow that changes the status cuts it short.</summary>
    IEnumerator Attack()
    {
        var strike = Well512.Next(0, 11) * 0.1f;
        FaceTarget();
        for (var hit = 0; hit < GroundCombo.Length; hit++)
        {
            if (hit > 0 && (strike <= ComboReach[hit] || m_status != Status.Attack))
                break;
            PlayAnim(GroundCombo[hit], false);
            SetPlayerAttackSFX(hit + 1);
            yield return Wait.Seconds(AiSkel.Duration(GroundCombo[hit]) * WaitAfter(hit));
        }
        if (m_status == Status.Attack)
            m_status = Status.Idle;
    }

    float WaitAfter(int hit) =>
        hit switch
        {
            0 => num1,
            1 => num2,
            2 => num3,
            _ => num4,
        };

    void FaceTarget()
    {
        if (Target is { } target)
            AiSkel.FlipX = AiRoot.Position.X < BattleScene.RootOf(target).Position.X;
    }

    /// <summary>A skill at random, or the cannon from afar; one not ready, or too dear, falls back to the combo.</summary>
    IEnumerator Skill()
    {
        if (!HasSkill)
        {
            m_status = Status.Attack;
            yield break;
        }
        var drawn = Well512.Next(0, skillsNames.Count);
        var name = isRangeSkill ? SwordCannon : skillsNames[drawn];
        isRangeSkill = false;
        if (EquippedSkill(name) is not { } slot)
        {
            m_status = Status.Attack;
            yield break;
        }
        var skill = slot.SkillItemData;
        if (!IsReady(name))
        {
            m_status = Status.Attack;
            yield break;
        }
        curSkill = slot;
        arenaView.IfExists()?.SkillID = skill.skillID;
        yield return DoSkill(skill);
        StartTask(SkillCoolTimeCheck(name, skill.currentSkillCooldown));
        m_status = Status.Idle;
    }

    /// <summary>Cooled down, and paid for by what MP is left.</summary>
    bool IsReady(string name) =>
        EquippedSkill(name) is { } slot
        && slot.SkillItemData is var skill
        && skill.currentSkillCooldown - skillCoolTime.GetValueOrDefault(name) < Ready
        && AIStatInfo.CurMp >= skill.currentSkillMPCost;

    SkillsSlot? EquippedSkill(string name) => skillSlots.GetValueOrDefault(name);

    IEnumerator DoSkill(SkillsItem skill)
    {
        var name = skill.skillName;
        AIStatInfo.CurMp -= skill.currentSkillMPCost;
        InstantiateSkillEffect(name, AiRoot);
        if (Multiplayer.IsConnected)
        {
            AiRoot
                .Require<AI_PhotonController>()
                .Call(
                    nameof(AI_PhotonController.AiInstantiateSkillEffect),
                    To.Others,
                    name,
                    AiRoot.Require<NetworkView>().Id
                );
            Log.Info("SkillUsed by " + AiRoot.Require<NetworkView>().Id);
        }
        if (VoiceOf(name) is { } voice)
            BattleScene.PlaySound($"{GenderDigit}_{voice}");
        var animation = "[Skill] " + name;
        PlayAnim(animation, false);
        BattleScene.PlaySound(name);
        yield return Wait.Seconds(AiSkel.Duration(animation));
    }

    /// <summary>A woman's "Sword Impact" cries another skill's name; a skill outside the list has no cry.</summary>
    string? VoiceOf(string name) =>
        name == SwordImpact ? (GenderDigit == 1 ? strFemaleSkillName[Dice.Range(0, 2)] : SwordImpact)
        : Array.IndexOf(Voiced, name) >= 0 ? name
        : null;

    /// <summary>The cooldown runs in real time, whatever the game's speed.</summary>
    IEnumerator SkillCoolTimeCheck(string name, float cooldown)
    {
        skillCoolTime[name] = 0;
        yield return Wait.RealSeconds(cooldown);
        skillCoolTime[name] = cooldown;
    }

    /// <summary>
    /// Shows a skill's effect at a bot's root; each copy shows it when the master says. The bot keeps its effects in
    /// a pool of its own, each named for the skill and the character it fights as, and hangs them on its effects' holder.
    /// </summary>
    public void InstantiateSkillEffect(string skillName, SceneObject root)
    {
        if (SkillPlan.Find(skillName) is not { } plan || root.Children.Count == 0)
            return;
        var owner = EffectOwner;
        var facesRight = root[0].Require<Rig>().FlipX;
        var effect = SkillEffects.Named(
            SkillEffectAnimPool,
            string.Format(CultureInfo.InvariantCulture, EffectFormat, skillName, owner),
            SkillEffects.EffectName(plan)
        );
        effect.SetActive(true);
        (effect.LocalScale, effect.Position) = (EffectScale, root.Position);
        effect.Require<Rig>().SortingOrder = EffectOrder;
        if (plan.Name == SwordCannon)
        {
            var shot = SkillEffects.Named(
                SkillEffectAnimPool,
                string.Format(CultureInfo.InvariantCulture, CannonFormat, owner),
                SkillEffects.Cannon
            );
            shot.Tag = CoveredSkill;
            SkillEffects.Start(shot, SkillEffects.CannonAnimation, root[0]);
            Hang(shot, root, facesRight);
            swordCannon = shot;
        }
        SkillEffects.Start(effect, plan.Animation(isGrounded: true), root[0]);
        Hang(effect, root, facesRight);
        skillEffectsSpawned = effect;
    }

    /// <summary>In three against three the bot's place on its side names it; else the opponent's name does.</summary>
    string EffectOwner =>
        m_eMatchKind is eMatchKind.is3vs3_Ai or eMatchKind.is3vs3_Solo && aiPlayerData is { } record
            ? arenaEnemyTeamName[Math.Clamp(record.aiDataIndex, 0, arenaEnemyTeamName.Length - 1)]
            : arenaEnemyName;

    /// <summary>At the root, facing its way, under its third child, which holds its effects.</summary>
    static void Hang(SceneObject effect, SceneObject root, bool facesRight)
    {
        effect.Position = root.Position;
        effect.LocalAngles = Vector3.UnitY * (facesRight ? 180 : 0);
        effect.SetParent(root.Children.Count > EffectHolder ? root[EffectHolder] : root, keepWorldPlace: true);
    }

    /// <summary>The flinch after a blow; a heavy one sends the bot to a skill or away.</summary>
    IEnumerator Hit(bool isFront, int damage)
    {
        CancelAnim();
        if (AIStatInfo.CurHp > 0)
        {
            var (animation, speed) = isFront ? (BATTLE_HIT1_BACKUP_STRING, 2f) : (BATTLE_HIT2_BACKUP_STRING, 1.5f);
            AiSkel.Play(animation);
            AiSkel.StateTimeScale = speed;
            BattleScene.PlaySound("SlashHitEffect");
            BattleScene.PlaySound($"{GenderDigit}_Damage");
            yield return Wait.Seconds(AiSkel.Duration(animation) / 2);
        }
        AiSkel.StateTimeScale = animTimeScale;
        var most = AIStatInfo.MaxHp;
        if (damage > Flinches * most && damage < RunsOff * most && HasSkill)
        {
            CancelAnim();
            m_status = Status.Skill;
        }
        else if (damage >= RunsOff * most)
        {
            CancelAnim();
            if (!RunAway())
                m_status = Status.Idle;
        }
        else
            m_status = Status.Idle;
    }

    /// <summary>The cry of a swing: the heavier hits have their own, and a new cry cuts the last one off.</summary>
    void SetPlayerAttackSFX(int hit)
    {
        var number = hit switch
        {
            4 => Dice.Range(10, 13),
            3 => Dice.Range(7, 10),
            _ => Dice.Range(1, 7),
        };
        if (hit != 4)
            for (var i = 1; i <= 9; i++)
                MemoryPool_Sound.Instance.StopItem($"{GenderDigit}_Attack_{i}");
        BattleScene.PlaySound($"{GenderDigit}_Attack_{number}");
        BattleScene.PlaySound("SlashMiss");
    }
}
