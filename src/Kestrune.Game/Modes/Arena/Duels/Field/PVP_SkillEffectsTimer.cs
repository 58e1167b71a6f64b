using static Kestrune.Game.Core.Constants.ScreenNames;

namespace Kestrune.Game.Modes.Arena.Duels.Field;

/// <summary>Takes a duel skill's effect away once its animation has played, or at once when its caster has died.</summary>
public sealed class PVP_SkillEffectsTimer : Component
{
    /// <summary>The caster, set by its controller right after it adds this.</summary>
    public SceneObject? player;

    public bool isEntered;

    protected override void OnUpdate()
    {
        var rig = Get<Rig>();
        if (!isEntered && rig is { AnimationName: { } animation })
        {
            isEntered = true;
            StartTask(DestroyEffects(rig.Duration(animation)));
        }
        if (player.IfExists() is { } caster && IsDead(caster))
            DestroyWhenAwakeInForest();
    }

    static bool IsDead(SceneObject caster) =>
        DYNAMIC_PVP_HUD_SCREEN_STRING == PVPGroupHUDScreen.Panel
            ? DuelParts.Of<PVP_PetInfo>(caster) is { CharacterTempHp: < 1 }
            : DuelParts.Of<PVP_Info>(caster) is { PlayerTempHp: < 1 };

    public IEnumerator DestroyEffects(float seconds)
    {
        yield return Wait.Seconds(seconds);
        Owner.Destroy();
    }

    public void DestroyWhenAwakeInForest() => Owner.Destroy();
}
