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

/// <summary>Takes an opponent's companion off the field when it has died or left.</summary>
public sealed class TempPetCompleteAnimation : Component
{
    protected override void OnFirstFrame() => NotBuilt.Yet("the end of an opponent's companion", quiet: true);
}
