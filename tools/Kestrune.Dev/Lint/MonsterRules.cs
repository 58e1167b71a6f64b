/*
 * Compares the tables of moves, boss shots, monster shots and kinds with one another and reports
 * each disagreement as a line of text. One rule walks the four tables in turn, and every fault
 * opens with the table and the row it concerns. The checks are independent, so one row can give
 * several faults.
 */
namespace Kestrune.Dev.Lint;

/// <summary>The monster tables and the boss moves must agree, since each names what the other holds.</summary>
static class MonsterRules
{
    /// <summary>
    /// The moves that a monster's shot sizes and sounds may name; a third attack or a second skill
    /// is not among them.
    /// </summary>
    static readonly string[] OwnMoves = [MonsterAnimations.Attack1, MonsterAnimations.Attack2, MonsterAnimations.Skill];
    static readonly string[] StageAttacks =
    [
        MonsterAnimations.Attack1,
        MonsterAnimations.Attack2,
        MonsterAnimations.Attack3,
    ];
    static readonly string[] FiringMoves =
    [
        MonsterAnimations.Skill,
        MonsterAnimations.Skill2,
        MonsterAnimations.Skill3,
    ];

    static bool Has(MonsterKind kind, string move) => BossMove.Find(kind.Name, move) is not null;

    /// <summary>
    /// Summoned kinds go through the same checks as the rest.
    /// </summary>
    static IEnumerable<MonsterKind> Kinds => MonsterKind.All.Concat(MonsterKind.Summoned);

    [LintRule]
    static IEnumerable<string> MonstersAndTheirMoves()
    {
        foreach (var move in BossMove.All)
        {
            var where = $"boss-moves {move.Boss} {move.Name}";
            // The pattern also fails on null, so an unknown name and a kind without moves give the
            // same fault.
            if (MonsterKind.Find(move.Boss) is not { HasMoves: true })
                yield return $"{where}: there is no boss or summon {move.Boss}";
            if (move.Sound > move.Strike)
                yield return $"{where}: its sound comes after its blow";
            // With a strike at 0.5 that lasts 0.25, a throw at 0.75 still passes and one at 1 is
            // reported.
            if (move.Throws > move.Strike + move.Lasts)
                yield return $"{where}: its blow is over before it throws";
            var isAttack = StageAttacks.Contains(move.Name);
            if (move.Blow is not null && !isAttack)
                yield return $"{where}: only an attack has a blow collider of its own";
            // This concerns just the bosses for which some blow is shaped; there, an attack
            // without a collider would keep the one set by an earlier attack.
            if (isAttack && move.Blow is null && BossMove.ShapesBlows(move.Boss))
                yield return $"{where}: it would strike with the collider of the attack before it";
        }
        foreach (var fire in BossShot.All)
        {
            var where = $"boss-shots {fire.Boss} {fire.Move}";
            // Both halves are needed: the move must be one of the three skills, and this boss must
            // have it.
            if (!FiringMoves.Contains(fire.Move) || BossMove.Find(fire.Boss, fire.Move) is null)
                yield return $"{where}: fires come only with a skill that the boss has";
            if (fire.Salvo < 1 || fire.Scale.Length is not (1 or 3) || fire.Frames < 1)
                yield return $"{where}: it needs a salvo, frames, and one scale or three";
        }
        foreach (var shot in MonsterShot.All)
        {
            var where = $"monster-shots {shot.Monster}";
            // Fails for an unknown kind, for one with no shot, and for a variant, whose base name
            // differs from its own name. Shots are listed under the base kind.
            if (MonsterKind.Find(shot.Monster) is not { Shot: not "" } shooter || shooter.BaseName != shooter.Name)
                yield return $"{where}: there is no shooting kind {shot.Monster} that others are variants of";
            if (shot.Explosion.Length is not (0 or 3) || shot.From.Length is not (0 or 2))
                yield return $"{where}: an explosion has three frame figures, and a launch point two";
            // Frames count from zero: with 12 frames, 11 is the last that an explosion may name.
            if (shot.Explosion.Any(frame => frame >= shot.Frames))
                yield return $"{where}: its explosion starts beyond its frames";
            var sized = shot.MoveScale.Concat(shot.MoveRadius).Concat(shot.MoveHeight);
            // Distinct gives one fault for a move even if it is named in all three size lists.
            foreach (var move in sized.Select(entry => entry.Of).Distinct().Where(move => !OwnMoves.Contains(move)))
                yield return $"{where}: a monster has no move {move} to shoot it with";
            // One scale for the whole shot and sizes by move exclude each other.
            if (shot.Scale is not null && sized.Any())
                yield return $"{where}: a shot drawn larger for every move is not sized move by move";
        }
        foreach (var kind in Kinds)
        {
            var where = $"monster {kind.Name}";
            if (kind.HasMoves && !BossMove.All.Any(move => move.Boss == kind.Name))
                yield return $"{where}: it has no moves";
            if (kind.Hook != "" && !kind.Boss)
                yield return $"{where}: only a boss has a hook";
            if (kind.Hook != "" && !EnemyControlEvent_StageBossHandler.Hooks.ContainsKey(kind.Hook))
                yield return $"{where}: there is no hook {kind.Hook}";
            // A first attack without a second makes a boss solo. The comparison below reports both
            // slips: a solo boss missing from the list, and a listed one that is not solo.
            var isSolo = Has(kind, MonsterAnimations.Attack1) && !Has(kind, MonsterAnimations.Attack2);
            if (kind.HasMoves && MonsterNames.BossAttackSolo.Contains(kind.Name) != isSolo)
                yield return $"{where}: it takes its first attack alone exactly when it has a first attack and no second";
            if (kind.Has(MonsterTrait.Summons) && !MonsterKind.Summoned.Any(summon => summon.Summoner == kind.Name))
                yield return $"{where}: it {MonsterTrait.Summons}, but no summoned kind names it";
            if (kind.Has(MonsterTrait.RisesOnce) && !(kind.Boss && Has(kind, MonsterAnimations.Skill)))
                yield return $"{where}: it {MonsterTrait.RisesOnce} only as a boss with a skill";
            // A kind with moves has its sounds in the move rows, so its own sound lists must be
            // empty.
            if (kind.HasMoves && (kind.Sounds.Length > 0 || kind.SoundsFrom.Length > 0))
                yield return $"{where}: its sounds are timed in its moves";
            // For kinds without moves, sounds may name just the three moves above.
            foreach (var sound in kind.Sounds.Concat(kind.SoundsFrom).Where(sound => !OwnMoves.Contains(sound.Of)))
                yield return $"{where}: it has no move {sound.Of} to sound";
        }
    }
}
