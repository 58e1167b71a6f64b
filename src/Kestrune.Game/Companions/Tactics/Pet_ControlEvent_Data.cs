namespace Kestrune.Game.Companions.Tactics;

/// <summary>The rules that hold for one companion alone, kept as a table by name rather than as tests in the behaviour.</summary>
public sealed class Pet_ControlEvent_Data : Pet_ControlEvent_Base
{
    public Pet_ControlEvent_DataManager? m_pDataManager;

    /// <summary>The first set-up fills the table; each later one runs the rules' set-up actions.</summary>
    public override void Init(CompanionBehaviour live, Pet_ControlEventHandler handler)
    {
        base.Init(live, handler);
        if (m_pDataManager is { } manager)
        {
            manager.Init();
            return;
        }
        m_pDataManager = new Pet_ControlEvent_DataManager();
        m_pDataManager.Begin(live, live.thisPetInfo);
    }

    public override void Run() => m_pDataManager?.Run();
}

public sealed class Pet_ControlEvent_DataManager
{
    /// <summary>Grann sends back at least this much of every blow.</summary>
    const float GrannReflection = 10;

    static readonly (string Name, Action<Pet_Info> Init, Action<Pet_Info> Run)[] Rules =
    [
        (CompanionNames.Grann, SetGrannReflection, KeepGrannReflection),
    ];

    public readonly List<Pet_ControlEvent_DataInfo> m_listDataInfo = [];

    /// <summary>One entry a rule, for any companion: its name decides later whether the entry acts.</summary>
    public void Begin(CompanionBehaviour live, Pet_Info stats)
    {
        foreach (var (name, init, run) in Rules)
            m_listDataInfo.Add(new Pet_ControlEvent_DataInfo(name, live, stats, init, run));
    }

    public void Init()
    {
        foreach (var entry in m_listDataInfo)
            entry.Init();
    }

    public void Run()
    {
        foreach (var entry in m_listDataInfo)
            entry.Run();
    }

    static void SetGrannReflection(Pet_Info stats) => stats.DamageReflection = GrannReflection;

    static void KeepGrannReflection(Pet_Info stats) =>
        stats.DamageReflection = Math.Max(stats.DamageReflection, GrannReflection);
}

/// <summary>One companion's rule: what it does at a fresh set-up and in each update, if the companion is the one named.</summary>
public sealed class Pet_ControlEvent_DataInfo(
    string name,
    CompanionBehaviour live,
    Pet_Info stats,
    Action<Pet_Info> init,
    Action<Pet_Info> run
)
{
    public readonly string m_strName = name;
    public readonly CompanionBehaviour m_pPetControlEvent = live;
    public readonly Pet_Info m_pPetInfo = stats;
    public readonly Action<Pet_Info> m_actionInit = init;
    public readonly Action<Pet_Info> m_actionRun = run;

    bool IsFor => string.Equals(m_pPetControlEvent.OriginalName, m_strName, StringComparison.Ordinal);

    public void Init()
    {
        if (IsFor)
            m_actionInit(m_pPetInfo);
    }

    public void Run()
    {
        if (IsFor)
            m_actionRun(m_pPetInfo);
    }
}
