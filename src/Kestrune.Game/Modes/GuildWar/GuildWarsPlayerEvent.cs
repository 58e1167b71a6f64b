using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Modes.GuildWar;

/// <summary>
/// What a war avatar suffers. Every blow is decided on the struck player's own client, whichever client struck it:
/// a sword, a skill or a companion of the other side counts there once, with its own roll, and the avatar tells
/// everyone the number or the miss. The other copies only show what they are told.
/// Kept for skills and companions too, which every onlooking client would otherwise judge: each would roll its own
/// blow, measured against its own side rather than the struck player's, and tell every client its number, so that
/// one blow shows a number for each onlooker, a teammate's blow among them, and the struck player loses only what
/// his own client rolled (fault: a plainly wrong result).
/// </summary>
public sealed class GuildWarsPlayerEvent : Component, IContactHandler, IHurtDisplay
{
    public const string Splash = "Attack Splash";

    /// <summary>A sword reaches those whose feet are no more than this far above or below the striker's.</summary>
    public const float SwordReach = 20;

    /// <summary>Skills and companions deal a thousandth of the difference between attack and defence.</summary>
    const float LesserShare = 0.001f;

    const float ShakeSeconds = 0.3f;
    const float ShakeStep = 0.025f;
    const float ShakeOffset = 1.5f;

    static readonly Vector3 TextLift = new(1, 20, 1);
    const int NumberSize = 30;
    const int NumberOrder = 3;

    /// <summary>
    /// His idle numbers. One is made only when none is idle, and none is destroyed while the war lasts; a skill's blow,
    /// which stops his tasks, leaves those in the air out of it.
    /// </summary>
    public readonly Stack<SceneObject> m_TextPool = new();
    const float LeastRoll = 0.01f;

    [Bound]
    public Rig HitEffect;

    [Bound]
    public SceneObject playerTextPosition;

    public readonly WarAilments Ailments = new();

    public PhotonNetworkMovement_Guild movement_Guild =>
        BattleScene.RootOf(Owner).Require<PhotonNetworkMovement_Guild>();

    Rig anim => Require<Rig>();

    Rig IHurtDisplay.Revive => HitEffect;

    bool IsOwn => !Multiplayer.IsConnected || movement_Guild.IsMine;

    public void OnContactEnter(Collider other)
    {
        if (!BattleScene.IsGuildWar || !IsOwn)
            return;
        // A player's blow asks for life left; a companion's does not, since the fall that takes the last HP switches
        // off the body's hit areas, and no later blow reaches it.
        if (other.Tag is TagNames.SWORD_STRING or TagNames.SKILL_STRING)
        {
            if (!Multiplayer.IsConnected || CurHp > 0)
                TakePlayerBlow(other);
        }
        else if (other.Tag == HitIntake.CompanionTag)
            TakeCompanionBlow(other);
    }

    /// <summary>Shows what the avatar's owner has told of a blow.</summary>
    public void ShowDamage(string kind, int amount)
    {
        switch (kind)
        {
            case AvatarCalls.TakeDamage:
                InstantiateDamageText(amount);
                break;
            case AvatarCalls.AbsorbDamage:
                PlayerAbsorbDamage();
                break;
            case AvatarCalls.DodgeDamage:
                PlayerDodgeDamage();
                break;
        }
    }

    public void instantiateHitEffect(string skillName)
    {
        StartTask(HitAnim(ShakeSeconds));
        HitEffect.Clear();
        HitEffect.Owner.LocalScale = Vector3.One;
        HitEffect.SortingOrder = BattleScene.EffectOrder;
        HitEffect.Play(skillName);
    }

    public void InstantiateDamageText(int totalEnemyDamage) =>
        StartText(Color.White, TextPlace, NumberSize, 0, totalEnemyDamage);

    public void PlayerDodgeDamage() => StartText(Color.White, TextPlace, NumberSize, 0, 0);

    public void PlayerAbsorbDamage() => StartText(Color.White, TextPlace, NumberSize, 0, 0);

    /// <summary>
    /// A number that stands over the fighter and fades, taken from his own pool; 0 reads as a miss. It is drawn at 3,
    /// under the names, from which it stands clear above his head.
    /// </summary>
    public void StartText(Color color, Vector3 position, int maxSize, int height, int amount)
    {
        var text = GetObject();
        var number = text.Require<EnemyShowText>();
        GuildDamgaFontPool.Write(number, color, position, maxSize, height, amount);
        number.DamageCounter.SortingOrder = NumberOrder;
        StartTask(OnOffCheck(text));
    }

    /// <summary>An idle number of his, a new one when none is idle.</summary>
    public SceneObject GetObject()
    {
        if (m_TextPool.Count == 0)
            Add(null);
        return m_TextPool.Pop();
    }

    /// <summary>Puts a number, a new one if none is given, hidden under the war's numbers' holder and into his pool.</summary>
    public void Add(SceneObject? text) => m_TextPool.Push(GuildDamgaFontPool.Keep(text, GuildDamgaFontPool.Get.Holder));

    /// <summary>Takes the number back into his pool in the first frame that finds it hidden again.</summary>
    IEnumerator OnOffCheck(SceneObject text)
    {
        while (text.Exists() && text.Active)
            yield return null;
        if (text.Exists())
            m_TextPool.Push(text);
    }

    /// <summary>Where a number over him starts: a little above and beside his text point, in the field's pixels.</summary>
    public Vector3 TextPlace => playerTextPosition.Position + TextLift;

    protected override void OnFirstFrame()
    {
        Ailments.Freeze.Overlay = Overlay(WarAilments.FreezeEffect);
        Ailments.Stun.Overlay = Overlay(WarAilments.StunEffect);
        Ailments.Poison.Overlay = Overlay(WarAilments.PoisonEffect);
        if (IsOwn)
            InabilityToAct = false;
    }

    protected override void OnUpdate()
    {
        if (!BattleScene.IsGuildWar)
            return;
        var blocked = Ailments.Step(Clock.Delta, anim);
        if (IsOwn)
            InabilityToAct = blocked;
    }

    Rig? Overlay(string name) => Owner.Find(name)?.Get<Rig>();

    void TakePlayerBlow(Collider blow)
    {
        if (blow.Get<MultiPlayerInfo>()?.player is not { } body || body == Owner)
            return;
        if (BattleScene.RootOf(body).Get<PhotonNetworkMovement_Guild>() is not { } attacker)
            return;
        var isSword = blow.Tag == TagNames.SWORD_STRING;
        if (!IsFoe(attacker, isSword))
            return;
        if (isSword)
        {
            if (!IsWithinSwordReach(attacker.Position.Y, movement_Guild.Position.Y))
                return;
            Ailments.Roll(
                FreezeBonus + PetAdditionalFreezeToPlayer,
                PoisonBonus + PetAdditionalPoisonToPlayer,
                StunBonus + PetAdditionalStunToPlayer
            );
            if (Ailments.Stun.IsOn)
                anim.StateTimeScale = 0;
        }
        else
        {
            StopAllTasks();
            Ailments.Break();
        }
        Deliver(blow, Damage(attacker.m_AttackMin, attacker.m_AttackMax, Defense, Dodge), isSword);
    }

    void TakeCompanionBlow(Collider blow)
    {
        if (CompanionIntake.OwnerOf(blow) is not { } companion)
            return;
        var side = companion.GetInParents<PhotonNetworkPetController>();
        if (!side.Exists() || side!.IsMine)
            return;
        if (side.LocalTeam == TestStaticData.m_eTeam || BattleScene.PartOf<Pet_Info>(companion) is not { } stats)
            return;
        // A bullet's area carries no mark of its companion itself, which its shot above it does: a companion of a side
        // not yet heard strikes so with none of its bullets, but with its own blows.
        if (blow.Get<PetDamage>() is null && side.LocalTeam == TestStaticData.eTeam.none)
            return;
        Deliver(blow, Damage(stats.petAtkMin, stats.petAtkMax, Defense, Dodge), isSword: false);
    }

    /// <summary>
    /// A foe is another player's avatar, of a side that is not the local one; for a sword, both sides must have been
    /// heard, while a skill strikes from a side not yet heard, or at a player who has none.
    /// </summary>
    static bool IsFoe(PhotonNetworkMovement_Guild attacker, bool isSword) =>
        !attacker.IsMine
        && attacker.LocalTeam != TestStaticData.m_eTeam
        && (
            !isSword
            || (attacker.LocalTeam != TestStaticData.eTeam.none && TestStaticData.m_eTeam != TestStaticData.eTeam.none)
        );

    public static bool IsWithinSwordReach(float strikerY, float struckY) => Math.Abs(strikerY - struckY) <= SwordReach;

    /// <summary>A whole attack from the lower bound to below the upper, less defence, at least 1; 0 for a dodge.</summary>
    /// <param name="dodge">The struck player's, in percent.</param>
    public static int Damage(int attackMin, int attackMax, int defence, float dodge)
    {
        var attack = attackMax > attackMin ? Dice.Range(attackMin, attackMax) : attackMin;
        if (dodge * 0.01f > Dice.Range(LeastRoll, 1f))
            return 0;
        return GameFormulas.Instance.TotalMonsterDamage(attack, defence);
    }

    /// <summary>What reaches the struck player: a sword's whole damage, a skill's or a companion's thousandth, to even.</summary>
    public static int Delivered(int damage, bool isSword) =>
        isSword ? damage : (int)Math.Round(damage * LesserShare, MidpointRounding.ToEven);

    void Deliver(Collider blow, int damage, bool isSword)
    {
        var root = movement_Guild;
        var striker = BattleScene.RootOf(blow.Owner);
        root.PlayerTakeDamage(Delivered(damage, isSword), isHitFront: root.Position.X >= striker.Position.X);
    }

    /// <summary>The struck body jerks to and fro, white forward and red back, and comes back where it was.</summary>
    IEnumerator HitAnim(float fTime)
    {
        var home = Owner.LocalPosition;
        var (elapsed, forward) = (0f, true);
        while (elapsed < fTime)
        {
            elapsed += Clock.Delta + ShakeStep;
            Owner.LocalPosition = home + Vector3.UnitX * (forward ? ShakeOffset : -ShakeOffset) / WarField.EffectScale;
            anim.Tint = forward ? Color.White : Color.Red;
            forward = !forward;
            yield return Wait.Seconds(ShakeStep);
        }
        Owner.LocalPosition = home;
        anim.Tint = Color.White;
    }
}
