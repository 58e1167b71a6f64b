using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Modes.Stages.Driver;

/// <summary>What time gives back in a battle: the hero's HP and MP, and the companions' turn to use a skill.</summary>
public sealed class BattleVitals(GeneratorParent driver)
{
    const float SkillGateSeconds = 4;
    const float ZoomedOut = 6;
    const float ZoomPerFrame = 0.003f;

    readonly RecoveryClocks clocks = new(firstOwn: 1, firstLent: 1);

    /// <summary>Even MP returns only to a wounded hero who still has someone to fight.</summary>
    public static bool IsUpdateHPCheck() => CurHp > 0 && CurHp < MaxHp && MonsterNeedToKill > 0;

    public void UpdateHPMP()
    {
        if (!IsUpdateHPCheck())
            return;
        Regenerate();
    }

    /// <summary>Each of HP and MP comes back by its own clock, as far as its maximum.</summary>
    public void Regenerate()
    {
        RegenerateHp();
        RegenerateMp();
    }

    /// <summary>
    /// As the raid gives them back to a hero still standing with someone to fight: HP only while it is short, and MP
    /// only while it is, each whatever the other stands at.
    /// </summary>
    public void RegenerateEachWhileShort()
    {
        if (CurHp < MaxHp)
            RegenerateHp();
        if (CurMp < MaxMp)
            RegenerateMp();
    }

    void RegenerateHp()
    {
        if (clocks.OwnHp(out var own))
            AddHp(own);
        if (clocks.LentHp(out var lent))
            AddHp(lent);
    }

    void RegenerateMp()
    {
        if (clocks.OwnMp(out var own))
            AddMp(own);
        if (clocks.LentMp(out var lent))
            AddMp(lent);
    }

    public void AddHp(float amount)
    {
        CurHp = Math.Min(CurHp + amount, MaxHp);
        if (Multiplayer.IsConnected)
            PlayerControllerParent.GetController().IfExists()?.playerHp = CurHp;
        driver.HpSliderChange();
    }

    public void AddMp(float amount)
    {
        CurMp = Math.Min(CurMp + amount, MaxMp);
        driver.MpSliderChange();
    }

    public void Refill()
    {
        (CurHp, CurMp) = (0, 0);
        AddHp(MaxHp);
        AddMp(MaxMp);
    }

    public void UpdatePetUseSkill()
    {
        if (IsCutSceneEnding && Camera.Main is { Size: < ZoomedOut } camera)
            camera.Size += ZoomPerFrame;
        if (!driver.petUseSkill)
            driver.petUseSkillTimer = SkillGateSeconds;
        else if (driver.petUseSkillTimer > 0)
            driver.petUseSkill = (driver.petUseSkillTimer -= Clock.Delta) > 0;
    }

    bool IsCutSceneEnding => driver.petCutSceneCanvas.Children.Count > 0 && !driver.petCutSceneCanvas[0][0].Active;
}
