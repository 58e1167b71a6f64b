namespace Kestrune.Game.Player.Battle.Wounds;

/// <summary>What a hero shows of being hurt, on the owner's client and on the others. Stages and the raid have one each.</summary>
public interface IHurtDisplay
{
    Rig Revive { get; }

    void instantiateHitEffect(string skillName);

    void InstantiateDamageText(int totalEnemyDamage);

    void PlayerDodgeDamage();

    void PlayerAbsorbDamage();
}
