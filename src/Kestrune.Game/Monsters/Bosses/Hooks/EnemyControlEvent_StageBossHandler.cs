namespace Kestrune.Game.Monsters.Bosses.Hooks;

/// <summary>Gives a boss the hook that its kind names. A summon shares its master's, and a stranger gets the neutral one.</summary>
public sealed class EnemyControlEvent_StageBossHandler : Component
{
    const string Family = "EnemyControlEvent_StageBoss_";

    /// <summary>Each hook, by what follows <see cref="Family"/> in its class's name.</summary>
    public static IReadOnlyDictionary<string, Type> Hooks { get; } =
        typeof(EnemyControlEvent_StageBoss_Base)
            .Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(EnemyControlEvent_StageBoss_Base)) && type.Name.StartsWith(Family))
            .ToDictionary(type => type.Name[Family.Length..]);

    EnemyControlEvent_StageBoss_Base? m_pCore;

    public void Init(EnemyControlEvent_StageBoss boss)
    {
        m_pCore = GetStageBoss(boss.Name);
        m_pCore.m_pStageBoss = boss;
    }

    public EnemyControlEvent_StageBoss_Base? GetCore() => m_pCore;

    public static string HookOf(string name) =>
        MonsterKind.Find(name) switch
        {
            { Summoner: not "" and var master } => MonsterKind.Find(master)?.Hook ?? "",
            { } kind => kind.Hook,
            null => "",
        };

    EnemyControlEvent_StageBoss_Base GetStageBoss(string name) =>
        Owner.Add(
            (EnemyControlEvent_StageBoss_Base)
                Activator.CreateInstance(
                    Hooks.GetValueOrDefault(HookOf(name), typeof(EnemyControlEvent_StageBoss_Base))
                )!
        );
}
