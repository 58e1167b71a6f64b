/*
 * Turns contacts with the bot into damage, dodges, reflected damage and death. OnContactEnter
 * sorts a contact into a fighter's or a companion's blow, which is checked for side and reach and
 * resolved by ArenaHits; a hit goes through Return and then AiTakeDamage, which ends in an
 * absorbed blow, Hit or Die. The text, splash and bar methods only draw, so the deciding copy
 * draws for itself and sends a matching call to the others. m_status, CurHp and EnemyObject carry
 * the state between these steps.
 */
using static Kestrune.Game.Core.Names.AnimationNames;

namespace Kestrune.Game.Modes.Arena.Bots;

// The master's copy takes the bot's hits, reckons them from the striker's own figures and tells the other copies.
public sealed partial class AIControlEvent_Arena
{
    public const string TakeDamageText = "TakeDamage";
    public const string AbsorbDamageText = "AbsorbDamage";
    public const string DodgeDamageText = "DodgeDamage";

    const string Splash = "Attack Splash";
    const string CoveredSkill = "AiSkill";

    static readonly Vector3 FallPush = new(3, 0, 0);
    /// <summary>
    /// The push is cut to this length: moving 0.2 towards a point 3 away shifts the body by 0.2, so
    /// FallPush in effect gives only the direction.
    /// </summary>
    const float FallStep = 0.2f;

    public bool isFrontHit;

    /// <summary>Whose blow was last taken.</summary>
    public SceneObject? EnemyObject;

    /// <summary>A companion that takes a share of the bot's hits in its place, for a while.</summary>
    public SceneObject? absorbDamageCompanion;
    /// <summary>
    /// A fraction of the damage, not an amount; the field below holds the seconds it still lasts.
    /// </summary>
    public float tempPetAdditionalAbsorbDamageToPlayer;
    public float tempPetAdditionalAbsorbDamageToPlayerDuration;

    ArenaTarget AsTarget => new(AIStatInfo.Dodge, AIStatInfo.Defense, AIStatInfo.PlayerLevel, 0);

    bool IsOwnCopy => !BattleScene.IsRemote(Owner);

    public void OnContactEnter(Collider other)
    {
        // loadDone turns true only after the opening pause, so earlier contacts cost nothing and
        // stop no bullets.
        if (!loadDone || !IsOwnCopy || m_status == Status.Die)
            return;
        if (CompanionIntake.OwnerOf(other) is { } companion)
            TakeCompanionBlow(other, companion);
        else if (ArenaStrikers.BodyOf(other) is { } striker && striker != Owner)
            TakeFighterBlow(other, striker);
        // Reached even when the blow was refused or dodged, because the early returns lie inside
        // the two methods above.
        ArenaBullets.TryStop(AiRoot, other, IsOtherSide);
    }

    bool IsOtherSide(SceneObject root) => PhotonView_Arena.Get(root) is { } tag && IsEnemy(tag);

    /// <summary>
    /// A bot without a view counts as team none, which makes every fighter on a real team its
    /// enemy.
    /// </summary>
    bool IsEnemy(PhotonView_Arena tag) => tag.Team != (arenaView.IfExists()?.Team ?? eTeam.none);

    bool WithinReach(SceneObject striker) => ArenaBounds.WithinReach(AiRoot, BattleScene.RootOf(striker));

    void TakeFighterBlow(Collider other, SceneObject striker)
    {
        if (striker.GetInParents<PhotonView_Arena>() is not { } tag || !IsEnemy(tag) || !WithinReach(striker))
            return;
        if (tag.PlayMode == ePlayerMod.None && BattleScene.RootOf(other.Owner).Tag == CoveredSkill)
            return;
        // Every mode other than Player is looked up as AI.
        var kind = tag.PlayMode == ePlayerMod.Player ? ePlayerMod.Player : ePlayerMod.AI;
        var blow = other.Tag switch
        {
            TagNames.SWORD_STRING => ArenaBlow.Sword,
            TagNames.SKILL_STRING => ArenaBlow.Skill,
            _ => (ArenaBlow?)null,
        };
        // A collider with neither tag, or a pair with no row, is no blow at all: it raises no
        // dodge text.
        if (blow is not { } how || ArenaHitRow.Find(kind, how) is not { } row)
            return;
        // Set before the damage is taken, since AiTakeDamage names this object as the striker to
        // an absorbing companion.
        EnemyObject = striker;
        var skillId = how == ArenaBlow.Skill ? ArenaStrikers.SkillIdOf(other, striker) : 0;
        if (ArenaHits.Resolve(row, ArenaStrikers.Of(striker), AsTarget, skillId) is not { } damage)
        {
            Dodged();
            return;
        }
        // Comes before the bot's own loss, so a killing or absorbed blow is reflected too, and
        // from the damage before it is raised to 1.
        Return(kind, damage, striker);
        // Only a skill can count as a front hit, and only when the two rigs have opposite flips; a
        // sword blow passes false.
        var isFront = how == ArenaBlow.Skill && striker.Get<Rig>() is { } rig && rig.FlipX != AiSkel.FlipX;
        AiTakeDamage(damage, isFront);
    }

    void TakeCompanionBlow(Collider other, SceneObject companion)
    {
        if (
            BattleScene.PartOf<Pet_Info>(companion) is not { } stats
            || companion.GetInParents<PhotonView_Arena>() is not { } tag
            || !IsEnemy(tag)
            || !WithinReach(companion)
        )
            return;
        if (ArenaHitRow.OfCompanion(other, companion) is not { } row)
            return;
        EnemyObject = companion;
        if (ArenaHits.Resolve(row, ArenaStriker.Companion(stats), AsTarget) is not { } damage)
        {
            Dodged();
            return;
        }
        Return(ePlayerMod.Pet, damage, companion);
        AiTakeDamage(damage, isHitFront: false);
    }

    void Return(ePlayerMod kind, int damage, SceneObject striker)
    {
        if (AIStatInfo.ReturnDamage > 0)
            ArenaReturns.Send(AiRoot, kind, ArenaHits.Reflected(AIStatInfo.ReturnDamage, damage), striker);
    }

    void Dodged()
    {
        AIDodgeDamage();
        if (Multiplayer.IsConnected)
            Controller.Call(nameof(ArenaCompanionLink.AIDodgeDamage), To.Others, ViewId);
    }

    AI_PhotonController Controller => AiRoot.Require<AI_PhotonController>();

    int ViewId => AiRoot.Require<NetworkView>().Id;

    /// <summary>Takes one blow on the copy that runs the bot; an absorbing companion takes its share instead.</summary>
    public void AiTakeDamage(int damage, bool isHitFront)
    {
        // Kept: a fallen bot takes no more blows. A return or a companion's blow that comes after the fall would play
        // the fall again and push the body once more (fault: a plainly wrong result).
        if (!IsOwnCopy || m_status == Status.Die)
            return;
        // The bot loses no HP and keeps its status here. With a fraction of 0.5 and 45 damage the
        // companion is handed 22, the half being cut off.
        if (AlexiaBuffCheck() is { } absorber)
        {
            PlayerAbsorbDamage();
            Tell(AbsorbDamageText, 0);
            var share = (int)(tempPetAdditionalAbsorbDamageToPlayer * damage);
            BattleScene.PartOf<CompanionBehaviour>(absorber)?.PetTakeDamage(EnemyObject.IfExists() ?? Owner, share);
            return;
        }
        isFrontHit = isHitFront;
        InstantiateHitEffect(Splash);
        // A blow resolved to 0 still costs 1 HP; raised before Tell so that all copies show the
        // same number.
        damage = Math.Max(damage, 1);
        if (Multiplayer.IsConnected)
            Controller.Call(nameof(AI_PhotonController.AiInstantiateHitEffect), To.Others, Splash, ViewId);
        Tell(TakeDamageText, damage);
        InstantiateDamageText(damage);

        AIStatInfo.CurHp = Math.Max(AIStatInfo.CurHp - damage, 0);
        // With 500 of 2000 HP left, a blow of 700 gives 0 HP and a fill of 0; the test avoids
        // dividing by a maximum of 0.
        var fill = AIStatInfo.MaxHp > 0 ? AIStatInfo.CurHp / AIStatInfo.MaxHp : 0;
        HpSliderChange(fill);
        if (Multiplayer.IsConnected)
            Controller.Call(nameof(AI_PhotonController.UpdateHpBar), To.OthersBuffered, ViewId, fill);

        if (AIStatInfo.CurHp <= 0)
        {
            // The status goes first so that later blows are refused, and the old tasks are stopped
            // before Die starts, or it would be stopped with them.
            m_status = Status.Die;
            StopAllTasks();
            StartTask(Die(isHitFront));
        }
        else if (m_status != Status.Skill)
        {
            // A bot in the middle of a skill loses HP but is not interrupted.
            m_status = Status.Hit;
            StartTask(Hit(isHitFront, damage));
        }
    }

    /// <summary>The companion that absorbs, while its time lasts.</summary>
    SceneObject? AlexiaBuffCheck() =>
        absorbDamageCompanion.Exists() && tempPetAdditionalAbsorbDamageToPlayerDuration > 0
            ? absorbDamageCompanion
            : null;

    void CountDownAbsorb()
    {
        if (tempPetAdditionalAbsorbDamageToPlayerDuration <= 0)
            return;
        // Run from OnUpdate. With 0.02 left and a frame of 0.03 the time passes zero, and the
        // fraction and companion are cleared in that same frame.
        tempPetAdditionalAbsorbDamageToPlayerDuration -= Clock.Delta;
        if (tempPetAdditionalAbsorbDamageToPlayerDuration <= 0)
            (tempPetAdditionalAbsorbDamageToPlayer, absorbDamageCompanion) = (0, null);
    }

    void Tell(string kind, int amount)
    {
        if (Multiplayer.IsConnected)
            Controller.Call(nameof(AI_PhotonController.AiInstantiateDamageText), To.Others, ViewId, kind, amount);
    }

    public void AIDodgeDamage() => HurtTexts.Miss(playerTextPosition);

    public void PlayerAbsorbDamage() => HurtTexts.Absorb(playerTextPosition);

    public void InstantiateDamageText(int damage) =>
        HurtTexts.Damage(playerTextPosition, damage, HurtTexts.ArenaNumberOrder);

    public void InstantiateHitEffect(string effectName) => HurtTexts.Splash(HitEffect, effectName);

    /// <summary>The bar's fill, which follows the bot's facing.</summary>
    public void HpSliderChange(float fill)
    {
        // The fill is drawn by the bar's first child; without one nothing is drawn.
        if (HpBar.Children.Count > 0 && HpBar[0].Get<Image>() is { } bar)
            bar.Fill = Math.Clamp(fill, 0, 1);
    }

    /// <summary>The bot falls away from the blow, and lies where it fell.</summary>
    IEnumerator Die(bool isHitFront)
    {
        BattleScene.PlaySound($"{GenderDigit}_Die");
        (skillEffectsSpawned, swordCannon) = (null, null);
        // Switches off the capsules that Initialize enabled on this copy, so the body takes no
        // further contacts through them.
        foreach (var part in Owner.Components)
            if (part is CapsuleCollider)
                part.Enabled = false;
        AiSkel.StateTimeScale = animTimeScale;
        AiSkel.Loop = false;
        AiSkel.Play(BATTLE_DYING_STRING);

        // Struck the way it faces, it is turned about and pushed back: the root mirrored, the rig's flip undone.
        var root = AiRoot;
        // For example, a sword blow (false) on an unflipped bot at x 2 moves it to 2.2 and flips
        // the rig; a front hit on a flipped bot moves it the other way.
        if (isHitFront == AiSkel.FlipX)
        {
            var push = AiSkel.FlipX ? -FallPush : FallPush;
            root.LocalScale = root.LocalScale with { X = -Math.Abs(root.LocalScale.X) };
            AiSkel.FlipX = !AiSkel.FlipX;
            root.Position = Maths.MoveTowards(root.Position, root.Position + push, FallStep);
        }
        // The Target getter drops a fighter whose tag is in this state, so bots locked on this one
        // pick another.
        arenaView.IfExists()?.State = eState.Die;
        yield return Wait.Seconds(AiSkel.Duration(BATTLE_DYING_STRING));
    }
}
