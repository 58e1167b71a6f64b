namespace Kestrune.Game.Player.Battle.Wounds;

/// <summary>A companion's buff area lends the local hero its buffs once an entry; a lasting one again after each exit.</summary>
public static class CompanionBuffAreas
{
    public static void Enter(Collider area)
    {
        if (BuffingCompanion(area) is not { isPetWillBuffPlayer: true } companion)
            return;
        companion.isPetWillBuffPlayer = false;
        companion.BuffPlayer();
    }

    public static void Exit(Collider area)
    {
        if (BuffingCompanion(area) is { isSkillAOEOnAndOff: true } companion)
            companion.isPetWillBuffPlayer = true;
    }

    /// <summary>The companion whose blow, bullet or area this is.</summary>
    public static IHeroCompanion? BuffingCompanion(Collider area) =>
        area.Tag == HitIntake.CompanionTag && CompanionIntake.OwnerOf(area) is { } companion
            ? BattleScene.PartOf<IHeroCompanion>(companion)
            : null;
}
