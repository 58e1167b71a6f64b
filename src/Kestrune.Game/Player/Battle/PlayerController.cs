namespace Kestrune.Game.Player.Battle;

/// <summary>A hero in a stage.</summary>
public sealed class PlayerController : PhotonControl
{
    /// <summary>Physics steps spent inside a monster's burning area.</summary>
    public int AreaDamageTimer;

    /// <summary>The local one.</summary>
    public static PlayerController? playerController { get; set; }

    public override void SetAttack(
        float resettime,
        float timeScale,
        string BasicComboAnimationName,
        string AttackName
    ) => NotBuilt.Yet("hero's attack");
}
