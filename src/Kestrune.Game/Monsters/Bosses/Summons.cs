/*
 * Brings a boss's minions into the fight, gives them their numbers and takes them away. Call sets
 * a minion beside its boss, and Endow fills in the numbers on the EnemyInfo it is handed. Both
 * ways of dismissal end in Dismiss, which strikes the minion off the driver's Summon list and the
 * hero's field list before it is hidden and despawned.
 */
namespace Kestrune.Game.Monsters.Bosses;

/// <summary>The minions that bosses call: their numbers, their coming and their going.</summary>
public static class Summons
{
    // Shares of the summoner's numbers.
    const float HpShare = 0.04f;
    const float AttackShare = 0.85f;
    const float WalkSpeed = 0.09f;

    public static MonsterKind? KindOf(string name) => MonsterKind.Summoned.FirstOrDefault(kind => kind.Name == name);

    /// <summary>It comes where the boss's body stands, aloft too, moved along x.</summary>
    /// <param name="offset">Along x, from the boss.</param>
    public static void Call(EnemyControlEvent boss, string name, float offset = 0)
    {
        var place = boss.Position with { X = boss.Position.X + offset };
        // A boss whose view id is 0 gets a local copy; with another id the spawn goes through
        // Multiplayer for the room.
        var root =
            boss.ViewId == 0 ? TemplateRegistry.Get(name).Instantiate(place) : Multiplayer.SpawnForRoom(name, place);
        var summon = root[0].Require<EnemyControlEvent>();
        root.Name = summon.InitialName + root.Name;
        root.SetParent(boss.parentTransform.Parent);
        summon.enemy.FlipX = boss.FacesRight;
    }

    /// <summary>No table lists a summon, so each client works its numbers out from the summoner's.</summary>
    public static void Endow(EnemyInfo summon, MonsterKind kind)
    {
        summon.OriginalName = summon.outputName = kind.Name;
        summon.origEnemyHp = summon.tempEnemyHp = summon.tempHP = 1;
        summon.control.enemyMoveSpeed = WalkSpeed;
        // With no summoner in the world, the 1 HP set above stands, and attack, level and defence
        // stay as they were.
        if (World.FindAll<EnemyInfo>().FirstOrDefault(info => info.Name == kind.Summoner) is not { } boss)
            return;
        // HP rounds up, so a positive share never falls to 0: 1010 gives 40.4, hence 41. Attack is
        // cut down instead: 25 gives 21.25, hence 21.
        summon.origEnemyHp = summon.tempEnemyHp = summon.tempHP = Maths.CeilToInt(boss.origEnemyHp * HpShare);
        summon.tempBaseEnemyAttack = (int)(boss.tempBaseEnemyAttack * AttackShare);
        summon.tempMaxEnemyAttack = (int)(boss.tempMaxEnemyAttack * AttackShare);
        (summon.EnemyLevel, summon.tempEnemyDEF) = (boss.EnemyLevel, boss.tempEnemyDEF);
    }

    public static IEnumerator DismissAfter(string animation, EnemyControlEvent summon)
    {
        yield return Wait.Seconds(summon.enemy.Duration(animation));
        Dismiss(summon);
    }

    public static void DismissAllOf(string boss)
    {
        // Destroyed roots go first, as the loop reads root[0]. It walks a copy because Dismiss
        // removes from this same list.
        BattleScene.Driver.Summon.RemoveAll(root => !root.Exists());
        foreach (var root in BattleScene.Driver.Summon.ToArray())
            if (KindOf(root[0].Name)?.Summoner == boss)
                Dismiss(root[0].Require<EnemyControlEvent>());
    }

    static void Dismiss(EnemyControlEvent summon)
    {
        var root = summon.parentTransform;
        summon.m_pEnemyInfo.tempEnemyHp = 0;
        summon.Walk.ReleasePlace();
        BattleScene.Driver.Summon.Remove(root);
        PlayerController.playerController.IfExists()?.allEnemyInField.Remove(root);
        root.SetActive(false);
        // Run by the driver, since the root has just been switched off.
        BattleScene.Driver.StartTask(root.DespawnSoon());
    }
}
