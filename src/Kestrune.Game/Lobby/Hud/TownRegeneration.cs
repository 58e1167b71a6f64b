using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Lobby.Hud;

/// <summary>Brings HP and MP back in town: the hero's own recovery, and a companion's on top.</summary>
public sealed class TownRegeneration
{
    const float OwnSeconds = 3;
    const float LentSeconds = 1;

    float hpAddTimer = OwnSeconds,
        mpAddTimer = OwnSeconds,
        hpBuffAddTimer = LentSeconds,
        mpBuffAddTimer = LentSeconds;

    public void Run(LobbyHUDScreen hud)
    {
        if (hud.isFromDropScreen)
            return;
        var formulas = GameFormulas.Instance;
        var ownHp = SkillAdditionalHPRegen + formulas.PlayerHpRegen(Vitality) + HpRegenBonus * MaxHp;
        var ownMp = formulas.PlayerMpRegen(Intelligence) + MpRegenBonus * MaxMp;
        if (Recover(ref CurHp, MaxHp, ownHp, ref hpAddTimer, PetAdditionalHpRegenToPlayer, ref hpBuffAddTimer))
            hud.InitializeHPSlider();
        if (Recover(ref CurMp, MaxMp, ownMp, ref mpAddTimer, PetAdditionalMpRegenToPlayer, ref mpBuffAddTimer))
            hud.InitializeMPSlider();
    }

    /// <param name="lent">Up to 1 it is a share of the maximum, above that an amount.</param>
    static bool Recover(ref float current, float most, float own, ref float ownTimer, float lent, ref float lentTimer)
    {
        if (current >= most)
            return false;
        var gain = IsDue(ref ownTimer, OwnSeconds) ? own : 0;
        if (lent > 0 && IsDue(ref lentTimer, LentSeconds))
            gain += lent <= 1 ? lent * most : lent;
        current = Math.Min(current + gain, most);
        return gain > 0;
    }

    static bool IsDue(ref float timer, float period)
    {
        var isDue = timer <= 0;
        timer = isDue ? period : timer - Clock.Delta;
        return isDue;
    }
}
