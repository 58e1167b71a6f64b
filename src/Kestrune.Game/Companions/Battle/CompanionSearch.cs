namespace Kestrune.Game.Companions.Battle;

/// <summary>Whom a companion goes for: each role has its rule. Of equal candidates the first wins.</summary>
public sealed class CompanionSearch(CompanionBehaviour companion)
{
    static readonly CompanionMove[] AllMoves = [CompanionMove.Attack1, CompanionMove.Attack2, CompanionMove.Skill];

    /// <summary>The moves that reach some enemy outside the band, gathered over one search.</summary>
    readonly List<CompanionMove> options = [];

    List<SceneObject> EnemyPool => companion.Mode.Enemies;
    CompanionMode Mode => companion.Mode;
    bool IsInBand => companion.Place.Holds(companion.Position.X);

    /// <summary>Whether a candidate is there, alive and in sight. A finished summon is destroyed, and never taken.</summary>
    /// <remarks>
    /// Kept: a destroyed candidate is passed over rather than ending the search. Nothing takes a copy that has left
    /// out of the arena's list of foes, so the first summon of the other side to go would leave every companion idle
    /// before foes still standing, for the rest of the battle (fault: a plainly wrong result).
    /// </remarks>
    /// <param name="byBody">In sight by its own renderer, whatever its mode looks at.</param>
    public bool IsUsable(SceneObject? root, bool isSeen = true, bool byBody = false) =>
        root.Exists()
        && Mode.BodyOf(root) is var body
        && body.ActiveInWorld
        && Mode.HpOf(root) > 0
        && (!isSeen || (byBody ? body.Require<Rig>() : Mode.SightOf(companion, body)).IsVisibleFrom(Camera.Main));

    public void EnemyChecking()
    {
        if (companion.Mode.ChoosesOwnTarget)
        {
            companion.targetEnemy = companion.Mode.ChooseTarget(companion);
            return;
        }
        if (companion.IsShooter)
            companion.Motion.isFindingRangeToAttack = false;
        if (companion.IsBuffer)
            companion.targetEnemy = companion.tempSkillCooldown == 0 ? FindEnemyForSupport() : null;
        else if (!IsUsable(companion.targetEnemy))
            companion.targetEnemy = NewTarget();
    }

    SceneObject? NewTarget()
    {
        // A debuffer takes a new foe only with its skill ready, and then even while the others may not.
        if (companion.petTypeName == nameof(CompanionRole.SupportDeBuff))
            return companion.tempSkillCooldown != 0 ? null
                : IsBandShooter ? FindEnemyForArcherMage()
                : FindEnemyForFighter();
        if (!Mode.SeeksTargets)
            return null;
        return companion.petTypeName switch
        {
            nameof(CompanionRole.Fighter) => FindEnemyForFighter(),
            nameof(CompanionRole.Assassin) => FindEnemyForAssassin(),
            nameof(CompanionRole.Tanker) => FindEnemyForTanker(),
            _ when !companion.IsShooter => null,
            _ => Mode.KeepsToBand && companion.ShootsAsItFights ? FindEnemyForFighter() : FindEnemyForArcherMage(),
        };
    }

    /// <summary>On a stage a debuffer keeps a shooter's lookout, unless its kind seeks as a fighter does.</summary>
    bool IsBandShooter => Mode.KeepsToBand && !companion.ShootsAsItFights;

    public SceneObject? FindEnemyForFighter()
    {
        if (Mode.KeepsToBand)
            return FindFromBand(weakest: false);
        var target = FindNearest(companion.Position, null);
        if (target.Exists())
            Log.Info($"타겟: {target!.Name}");
        return target;
    }

    public SceneObject? FindEnemyForAssassin() => Mode.KeepsToBand ? FindFromBand(weakest: true) : FindWeakest();

    /// <summary>The enemy nearest its master, or else the one that its weakest ally fights.</summary>
    public SceneObject? FindEnemyForTanker()
    {
        var isBanded = Mode.KeepsToBand;
        if (isBanded && !IsInBand)
            return null;
        var place = companion.Place;
        if (Mode.MasterLives && FindClosestEnemy() is { } closest && (!isBanded || place.Holds(closest[0].Position.X)))
            return closest;

        var best = new Best();
        foreach (var member in Mode.TankersAllies)
            if (
                member.IfExists()?.Get<CompanionBehaviour>() is { IsAlive: true } ally
                && ally != companion
                && ally.targetEnemy.IfExists() is { } target
                && Mode.BodyOf(target) is var body
                && body.ActiveInWorld
                && (!isBanded || place.Holds(body.Position.X))
                && ally.pet.IsVisibleFrom(Camera.Main)
            )
                best.Consider(target, ally.thisPetInfo.tempPetHp);
        return best.Root;
    }

    /// <summary>In the arena a shooter takes none that stands beyond its first attack's reach to its right.</summary>
    public SceneObject? FindEnemyForArcherMage() =>
        Mode.KeepsToBand
            ? FindNearest(companion.Position, companion.Place)
            : FindNearest(companion.Position, null, companion.Position.X + companion.petAttack1Distance);

    /// <summary>
    /// Any enemy in sight is reason enough, if its master has a use for its skill: the one nearest its master, in sight
    /// as its mode looks, and then in sight by its own renderer too (a bot's companion in the arena looks by its own).
    /// </summary>
    public SceneObject? FindEnemyForSupport() =>
        companion.Gifts.WouldHelpPlayer
        && FindNearest(companion.Mode.MasterRoot.Position, null) is { } found
        && IsUsable(found, byBody: true)
            ? found
            : null;

    public SceneObject? FindClosestEnemy() => FindNearest(companion.Mode.MasterRoot.Position, null, byBody: true);

    SceneObject? FindNearest(
        Vector3 from,
        CompanionPlace? lookout,
        float rightmost = float.PositiveInfinity,
        bool byBody = false
    )
    {
        var best = new Best();
        foreach (var root in EnemyPool)
            if (
                IsUsable(root, byBody: byBody)
                && Mode.BodyOf(root).Position is var at
                && lookout?.Overlooks(at.X) != false
                && at.X <= rightmost
            )
                best.Consider(root, Vector3.DistanceSquared(from, at));
        return best.Root;
    }

    /// <summary>On the arena's floor the weakest foe in sight.</summary>
    SceneObject? FindWeakest()
    {
        var best = new Best();
        foreach (var root in EnemyPool)
            if (IsUsable(root))
                best.Consider(root, Mode.HpOf(root));
        return best.Root;
    }

    SceneObject? FindFromBand(bool weakest)
    {
        if (!IsInBand)
            return null;
        var (best, place) = (new Best(), companion.Place);
        options.Clear();
        foreach (var root in EnemyPool)
        {
            if (!IsUsable(root, isSeen: !weakest || companion.WeighsOnlyThoseInSight))
                continue;
            var at = root[0].Position;
            var key = weakest ? Mode.HpOf(root) : Vector3.DistanceSquared(companion.Position, at);
            if (place.Holds(at.X))
                best.Consider(root, key);
            else if (GatherOptions(at.X) && best.Consider(root, key))
                companion.randomAttack = options.Contains(CompanionMove.Skill)
                    ? CompanionMove.Skill
                    : Dice.Pick(options);
        }
        return best.Root;
    }

    /// <summary>True if any move is an option by now. Finding the skill among them takes the team's turn.</summary>
    bool GatherOptions(float enemyX)
    {
        foreach (var move in AllMoves)
        {
            if (
                !companion.Repertoire.Shoots(move)
                || Math.Abs(enemyX - companion.Position.X) > companion.Chase.ReachOf(move)
            )
                continue;
            if (move == CompanionMove.Skill && !companion.CanChooseSkill)
                continue;
            options.Add(move);
            companion.Mode.Driver.petUseSkill |= move == CompanionMove.Skill;
        }
        return options.Count > 0;
    }

    struct Best()
    {
        float least = float.PositiveInfinity;

        public SceneObject? Root { get; private set; }

        public bool Consider(SceneObject root, float key)
        {
            if (key >= least)
                return false;
            (least, Root) = (key, root);
            return true;
        }
    }
}
