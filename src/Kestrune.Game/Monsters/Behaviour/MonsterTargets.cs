/*
 * Picks whom one monster goes after. SelectAttackTarget settles a lasting target in Player, while
 * FindClosestCharacter measures afresh on each call and, offline, weighs Player against the
 * companions. At the chaos gate SetChaosGateCastle has to run first, since SelectAttackTarget
 * draws from the two objects it stores.
 */
namespace Kestrune.Game.Monsters.Behaviour;

/// <summary>Whom a monster goes for.</summary>
public sealed class MonsterTargets(EnemyControlEvent monster)
{
    const string PlayerTag = TagNames.PLAYER_STRING;
    const string CastleTag = "Castle";
    const string CompanionTag = "PetObject";

    /// <summary>
    /// Shared by all monsters' searches, so one result must be used up before the next search
    /// begins.
    /// </summary>
    static readonly List<SceneObject> found = [];

    SceneObject? m_pChaosGatePlayer,
        m_pChaosGateCastle;

    /// <summary>The target that it keeps in solo play.</summary>
    public SceneObject? Player { get; set; }

    public static bool SomePlayerAlive()
    {
        if (!Multiplayer.IsConnected)
            return GameInformation.CurHp > 0;
        foreach (var player in World.FindAllTagged(PlayerTag, found))
            if (IsAlive(player))
                return true;
        return false;
    }

    public void SetChaosGateCastle()
    {
        if (BattleScene.IsChaosGate)
            (m_pChaosGatePlayer, m_pChaosGateCastle) = (World.FindTagged(PlayerTag), World.FindTagged(CastleTag));
    }

    public void SelectAttackTarget()
    {
        if (Player.Exists())
            return;
        // A draw of 1 takes the castle, 0 the hero. If the one drawn is missing, the line below
        // falls back to a tagged player.
        if (BattleScene.IsChaosGate)
            Player = Dice.Range(0, 2) == 1 ? m_pChaosGateCastle : m_pChaosGatePlayer;
        Player = Player.IfExists() ?? World.FindTagged(PlayerTag);
    }

    /// <summary>The nearest companion's or hero's root, or the castle. Companions win a tie.</summary>
    public SceneObject? FindClosestCharacter()
    {
        var nearest = new Nearest(monster.parentTransform.Position);
        foreach (var companion in World.FindAllTagged(CompanionTag, found))
            if (!IsOutOfReach(companion))
                nearest.Consider(companion);

        if (Multiplayer.IsConnected)
        {
            foreach (var player in World.FindAllTagged(PlayerTag, found))
                if (IsAlive(player))
                    nearest.Consider(player);
        }
        else if (Player.Exists())
            nearest.Consider(Player);

        // Only the winner's root is tested: if it is inactive the answer is null, not the next
        // nearest.
        if (!nearest.Best.Exists() || !BattleScene.RootOf(nearest.Best).ActiveInWorld)
            return null;
        return nearest.Best.Tag == CastleTag ? nearest.Best : BattleScene.RootOf(nearest.Best);
    }

    static bool IsAlive(SceneObject player) => player.Get<PlayerController>() is { playerHp: > 0 };

    /// <summary>
    /// Both patterns must match, so a companion without one of these parts stays within reach.
    /// </summary>
    static bool IsOutOfReach(SceneObject companion) =>
        BattleScene.PartOf<CompanionBehaviour>(companion) is { OriginalName: "FireSerpent" }
        && BattleScene.PartOf<Rig>(companion) is { AnimationName: MonsterAnimations.Skill };

    struct Nearest(Vector3 from)
    {
        float least = float.MaxValue;

        public SceneObject? Best { get; private set; }

        public void Consider(SceneObject body)
        {
            // Squares keep the order of distances (3 before 4 as 9 before 16), which spares a
            // root.
            var gap = Vector3.DistanceSquared(from, BattleScene.RootOf(body).Position);
            // Strictly less, so on equal gaps the first one considered stays.
            if (gap < least)
                (least, Best) = (gap, body);
        }
    }
}
