using static Kestrune.Game.Core.Names.AnimationNames;

namespace Kestrune.Game.Modes.ChaosGate;

/// <summary>
/// The castle that the chaos gate defends. Each monster's blow that reaches it takes a tenth of it; it shows what is
/// left in six bands, and its fall ends the run.
/// </summary>
public sealed class ChaosGateCastle : Component, IContactHandler
{
    public const int CASTLE_MAX_HP = 1000;
    public const int CASTLE_DAMAGE = 100;

    /// <summary>What a monster's blow is called, exactly.</summary>
    const string BlowName = "damage";

    const float BandSeconds = 1;
    const int PercentPerBand = 10;

    public enum ECastleAni
    {
        HP100_80,
        HP080_60,
        HP060_40,
        HP040_20,
        HP020_00,
        END,
    }

    /// <summary>By tens of the hit points' percentage: the steady picture, and the change played once before it.</summary>
    static readonly (string Steady, string? Change, ECastleAni? Flag)[] Bands =
    [
        (CHAOSGATE_CASTLE_0, CHAOSGATE_CASTLE_20_0, ECastleAni.HP020_00),
        (CHAOSGATE_CASTLE_20, CHAOSGATE_CASTLE_40_20, ECastleAni.HP040_20),
        (CHAOSGATE_CASTLE_20, CHAOSGATE_CASTLE_40_20, ECastleAni.HP040_20),
        (CHAOSGATE_CASTLE_40, CHAOSGATE_CASTLE_60_40, ECastleAni.HP060_40),
        (CHAOSGATE_CASTLE_40, CHAOSGATE_CASTLE_60_40, ECastleAni.HP060_40),
        (CHAOSGATE_CASTLE_60, CHAOSGATE_CASTLE_80_60, ECastleAni.HP080_60),
        (CHAOSGATE_CASTLE_60, CHAOSGATE_CASTLE_80_60, ECastleAni.HP080_60),
        (CHAOSGATE_CASTLE_80, CHAOSGATE_CASTLE_100_80, ECastleAni.HP100_80),
        (CHAOSGATE_CASTLE_80, CHAOSGATE_CASTLE_100_80, ECastleAni.HP100_80),
        (CHAOSGATE_CASTLE_100, null, null),
        (CHAOSGATE_CASTLE_100, null, null),
    ];

    public readonly bool[] m_arrIsCastleAni = new bool[(int)ECastleAni.END];
    public int m_nHP = CASTLE_MAX_HP;
    public bool m_bEnd;
    public Rig? m_pCastleAnimation;

    static ChaosGateData Gate => ChaosGateData.Instance;

    public static int GetCastleHpRate(int _nHP) => _nHP < 1 ? 0 : _nHP * 100 / CASTLE_MAX_HP;

    public void OnContactEnter(Collider other)
    {
        if (m_bEnd || other.Owner.Name != BlowName)
            return;
        m_nHP = m_nHP < 1 ? 0 : m_nHP - CASTLE_DAMAGE;
        if (m_nHP <= 0)
            Fall();
    }

    /// <summary>Shows the band that the hit points are in, its change first and the steady picture once that has played.</summary>
    public void UpdateCastleAni()
    {
        if (m_pCastleAnimation is not { } rig)
            return;
        var tens = m_nHP < 1 ? 0 : GetCastleHpRate(m_nHP) / PercentPerBand;
        if (tens >= Bands.Length)
            return;
        var (steady, change, flag) = Bands[tens];
        if (rig.AnimationName == steady)
            return;
        if (flag is not { } band)
            rig.Play(steady);
        else if (!m_arrIsCastleAni[(int)band])
        {
            m_arrIsCastleAni[(int)band] = true;
            rig.Play(change!);
        }
        else if (rig.Current.IsComplete)
            rig.Play(steady);
    }

    /// <summary>Ends the run as if the castle had fallen. Nothing in the game calls it.</summary>
    public void UpdateTestClear()
    {
        m_bEnd = true;
        GameInformation.MonsterNeedToKill = 0;
        Gate.StartTask(Gate.Cor_LoadChaosGatePoint());
    }

    protected override void OnFirstFrame()
    {
        if (!BattleScene.IsChaosGate)
        {
            SetActive(false);
            return;
        }
        Gate.Init();
        (m_bEnd, m_nHP) = (false, CASTLE_MAX_HP);
        Gate.m_pStopWatch.Start();
        m_pCastleAnimation = Owner.GetInChildren<Rig>();
        Array.Clear(m_arrIsCastleAni);
        StartTask(CorUpdate());
    }

    IEnumerator CorUpdate()
    {
        while (true)
        {
            yield return Wait.Seconds(BandSeconds);
            UpdateCastleAni();
        }
    }

    void Fall()
    {
        Gate.ChangeBitGameState(ChaosGateData.EGameState.GAMEOVER);
        m_bEnd = true;
        if (GeneratorParent.forestGenerator.IfExists() is { } driver)
        {
            driver.ClearGame();
            driver.GameOver();
        }
        // The hero takes no more harm before the result.
        GameInformation.Defense = int.MaxValue;
        Gate.m_pStopWatch.Stop();
        SoundManager.Instance.StopBGM();
        ForestHUDScreen.Current.IfExists()?.SetActive(false);
        // The game over has sent it already; a second one in flight is dropped.
        Gate.StartTask(Gate.Cor_LoadChaosGatePoint());
    }
}
