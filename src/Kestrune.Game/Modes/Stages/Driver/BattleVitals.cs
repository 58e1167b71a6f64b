using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Modes.Stages.Driver;

/// <summary>What time gives back in a battle: the hero's HP and MP, and the companions' turn to use a skill.</summary>
public sealed class BattleVitals(GeneratorParent driver)
{
    const float OwnPeriod = 3;
    const float LentPeriod = 1;
    const float SkillGateSeconds = 4;
    const float ZoomedOut = 6;
    const float ZoomPerFrame = 0.003f;

    float hpAddTimer = 1,
        mpAddTimer = 1,
        hpBuffAddTimer = 1,
        mpBuffAddTimer = 1;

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
        if (IsDue(ref hpAddTimer, OwnPeriod))
            AddHp(SkillAdditionalHPRegen + GameFormulas.Instance.PlayerHpRegen(Vitality) + HpRegenBonus * MaxHp);
        if (PetAdditionalHpRegenToPlayer > 0 && IsDue(ref hpBuffAddTimer, LentPeriod))
            AddHp(Lent(PetAdditionalHpRegenToPlayer, MaxHp));
    }

    void RegenerateMp()
    {
        if (IsDue(ref mpAddTimer, OwnPeriod))
            AddMp(GameFormulas.Instance.PlayerMpRegen(Intelligence) + MpRegenBonus * MaxMp);
        if (PetAdditionalMpRegenToPlayer > 0 && IsDue(ref mpBuffAddTimer, LentPeriod))
            AddMp(Lent(PetAdditionalMpRegenToPlayer, MaxMp));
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

    /// <summary>Up to 1 it is a share of the maximum, above that a number of points.</summary>
    static float Lent(float value, float most) => value <= 1 ? value * most : value;

    static bool IsDue(ref float timer, float period)
    {
        var isDue = timer <= 0;
        timer = isDue ? period : timer - Clock.Delta;
        return isDue;
    }
}
