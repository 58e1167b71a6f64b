namespace Kestrune.Game.Companions.Battle;

/// <summary>Whom a companion goes for: each role has its rule. Of equal candidates the first wins.</summary>
public sealed class CompanionSearch(CompanionBehaviour companion)
{
    static readonly CompanionMove[] AllMoves = [CompanionMove.Attack1, CompanionMove.Attack2, CompanionMove.Skill];

    /// <summary>The moves that reach some enemy outside the band, gathered over one search.</summary>
    readonly List<CompanionMove> options = [];

    List<SceneObject> EnemyPool => companion.Mode.Enemies;
    bool IsInBand => companion.Place.Holds(companion.Position.X);

    public static bool IsUsable(SceneObject? root) =>
        root.Exists() && root[0].ActiveInWorld && HpOf(root) > 0 && root[0].Require<Rig>().IsVisibleFrom(Camera.Main);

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
            companion.targetEnemy = companion.petTypeName switch
            {
                nameof(CompanionRole.Fighter) => FindEnemyForFighter(),
                nameof(CompanionRole.Assassin) => FindEnemyForAssassin(),
                nameof(CompanionRole.Tanker) => FindEnemyForTanker(),
                nameof(CompanionRole.SupportDeBuff) when companion.tempSkillCooldown == 0 => FindEnemyForArcherMage(),
                _ => companion.IsShooter ? FindEnemyForArcherMage() : null,
            };
    }

    public SceneObject? FindEnemyForFighter() => FindFromBand(weakest: false);

    public SceneObject? FindEnemyForAssassin() => FindFromBand(weakest: true);

    /// <summary>The enemy nearest its master, or else the one that its weakest ally fights.</summary>
    public SceneObject? FindEnemyForTanker()
    {
        if (!IsInBand)
            return null;
        var place = companion.Place;
        if (GameInformation.CurHp > 0 && FindClosestEnemy() is { } closest && place.Holds(closest[0].Position.X))
            return closest;

        var best = new Best();
        foreach (var member in companion.Mode.Allies)
            if (
                member.IfExists()?.Get<CompanionBehaviour>() is { IsAlive: true } ally
                && ally != companion
                && ally.targetEnemy.IfExists() is { } target
                && target[0].ActiveInWorld
                && place.Holds(target[0].Position.X)
                && ally.pet.IsVisibleFrom(Camera.Main)
            )
                best.Consider(target, ally.thisPetInfo.tempPetHp);
        return best.Root;
    }

    public SceneObject? FindEnemyForArcherMage() => FindNearest(companion.Position, companion.Place);

    /// <summary>Any enemy in sight is reason enough, if its master has a use for its skill.</summary>
    public SceneObject? FindEnemyForSupport() => companion.Gifts.WouldHelpPlayer ? FindClosestEnemy() : null;

    public SceneObject? FindClosestEnemy() => FindNearest(companion.Mode.MasterRoot.Position, null);

    static float HpOf(SceneObject root) => root[0].Get<IMonsterStats>()?.tempEnemyHp ?? 0;

    SceneObject? FindNearest(Vector3 from, CompanionPlace? lookout)
    {
        var best = new Best();
        foreach (var root in EnemyPool)
            if (IsUsable(root) && lookout?.Overlooks(root[0].Position.X) != false)
                best.Consider(root, Vector3.DistanceSquared(from, root[0].Position));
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
            if (!IsUsable(root))
                continue;
            var at = root[0].Position;
            var key = weakest ? HpOf(root) : Vector3.DistanceSquared(companion.Position, at);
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
