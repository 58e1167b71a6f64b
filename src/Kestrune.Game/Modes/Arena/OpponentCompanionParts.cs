namespace Kestrune.Game.Modes.Arena;

/// <summary>
/// Gives an opponent's companion its numbers from its owner's published figures, once they have come, and stops the
/// local side's bullets that hit it.
/// </summary>
public sealed class PetCollider_Arena : Component, IContactHandler
{
    const string SkillBulletTag = "PetSkill";
    const string ReflectingCompanion = "GdGrann(Clone)";
    const int GrannReflection = 10;
    const float BaseCriticalDamage = 125;

    static readonly List<Pet_Info> companions = [];

    public bool isData;

    public void OnContactEnter(Collider other) =>
        Field.ArenaBullets.TryStop(
            Owner,
            other,
            root => root.Tag == SkillBulletTag || Field.ArenaBullets.IsLocalSide(root)
        );

    protected override void OnUpdate()
    {
        if (isData || Owner.GetInParents<NetworkView>() is not { } view)
            return;
        if (view.Controller is not { } owner || Multiplayer.Room?.FindPlayer(owner.Id) is not { } player)
            return;
        if (
            ArenaPlayerData.Of(player) is not { petItem: { Length: > 0 } listed }
            || Array.TrueForAll(listed, pet => pet is null)
        )
            return;
        isData = true;
        // Kept: each companion takes its own entry of its owner's published team by its place among the companions he
        // made, the last listed too. A place reckoned as the view's number less its owner's, less one, lies far past
        // every team (a player's views are numbered from a thousand times his own number), and one that leaves out the
        // last listed entry would still leave that companion unstatted: the opponent's companions would fight with
        // none of their own figures (fault: a plainly wrong result).
        if (TeamPlaceOf(view) is not { } place || listed.ElementAtOrDefault(place) is not { } record)
            return;
        if (BattleScene.PartOf<Pet_Info>(Owner) is { } stats)
            Take(stats, record);
    }

    /// <summary>
    /// An owner's companions are made in the order of its team, so each one's place is the count of its owner's
    /// companions made before it.
    /// </summary>
    int? TeamPlaceOf(NetworkView view)
    {
        var place = 0;
        foreach (var other in World.FindAll(companions))
            if (
                other.Owner.GetInParents<NetworkView>() is { } theirs
                && theirs != view
                && theirs.Controller == view.Controller
                && theirs.Id < view.Id
                && !other.isSummon
            )
                place++;
        return place;
    }

    void Take(Pet_Info stats, PetItem record)
    {
        (stats.HitRate, stats.CriticalRate, stats.CriticalDamage) = (
            record.HitRate,
            record.CritRate,
            record.CritDamage + BaseCriticalDamage
        );
        (stats.SkillDamage, stats.Defence, stats.Dodge, stats.DamageReflection) = (
            record.SkillDamage,
            record.Defense,
            record.Dodge,
            record.ReturnDamage
        );
        (stats.origPetHp, stats.tempPetHp, stats.petLevel) = (record.MaxHP, record.petCurHP, record.petLevel);
        (stats.petAtkMin, stats.petAtkMax) = (record.AttackMin, record.AttackMax);
        if (BattleScene.RootOf(Owner).Name == ReflectingCompanion)
            stats.DamageReflection += GrannReflection;
    }
}

/// <summary>
/// Takes an opponent's companion off the field once its owner's client has told of its death by its bar, or has made
/// it leave, as soon as the animation has played.
/// </summary>
public sealed class TempPetCompleteAnimation : Component
{
    const string Dying = MonsterAnimations.Dying;
    const string Exit = CompanionWounds.Exit;

    public Rig? pet;

    /// <summary>The fill of its bar as last seen.</summary>
    public float Hp = 1;

    public bool IsExit;

    bool isDying;

    protected override void OnFirstFrame()
    {
        pet = Get<CompanionBehaviour>()?.pet;
        Hp = Get<Pet_Info>()?.foregroundHp.Fill ?? 1;
    }

    protected override void OnPhysicsStep()
    {
        if (pet is not { } rig || Get<Pet_Info>() is not { } stats)
            return;
        Hp = stats.foregroundHp.Fill;
        if (Hp <= 0 && !isDying)
        {
            isDying = true;
            StartTask(CompleteAnim(Dying));
        }
        if (rig.AnimationName == Exit && !IsExit)
        {
            IsExit = true;
            StartTask(CompleteAnim(Exit));
        }
    }

    /// <summary>Waits out the animation, for as long as the companion is not frozen.</summary>
    IEnumerator CompleteAnim(string DoneAnim)
    {
        var rig = pet!;
        for (var left = rig.Duration(DoneAnim); left > 0; left -= rig.TimeScale == 0 ? 0 : Clock.Delta)
            yield return null;
        Owner.SetActive(false);
        if (DoneAnim == Exit)
            Owner.Destroy();
    }
}
