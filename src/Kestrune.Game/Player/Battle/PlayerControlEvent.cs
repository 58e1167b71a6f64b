namespace Kestrune.Game.Player.Battle;

/// <summary>What a hero in a stage suffers.</summary>
public sealed class PlayerControlEvent : Component
{
    const string Feature = "the hero's damage intake";

    /// <summary>The local one.</summary>
    public static PlayerControlEvent? playerControlEvent { get; set; }

    /// <summary>The next hit knocks the hero down.</summary>
    public bool FallDownCount { get; set; }

    public void PlayerTakeDamage(int totalEnemyDamage, bool isHitFront, string Enemy, string EnemyAnimName) =>
        NotBuilt.Yet(Feature, quiet: true);

    public void PlayerDodgeDamage() => NotBuilt.Yet(Feature, quiet: true);

    public void PlayerAbsorbDamage() => NotBuilt.Yet(Feature, quiet: true);

    public IEnumerator OnBattlingPlayer(bool fromUpdate)
    {
        NotBuilt.Yet(Feature, quiet: true);
        yield break;
    }
}
