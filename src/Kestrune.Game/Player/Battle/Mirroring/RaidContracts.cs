namespace Kestrune.Game.Player.Battle.Mirroring;

/// <summary>The raid's hero, as the controls and the avatar's calls reach it.</summary>
public interface IRaidFighter
{
    PlayerBehaviourEvent playerBehaviourEvent { get; set; }

    /// <summary>A boss's skill has seized the hero.</summary>
    bool isLockFromSkill { get; }

    void DamageDealt(int index, int damage);
}

/// <summary>What other members' calls show on the raid's driver.</summary>
public interface IRaidDisplay
{
    void ShowSummonedBoss();

    void ShowBossHp(float hp);

    void ShowMemberHp(string name, float share);
}
