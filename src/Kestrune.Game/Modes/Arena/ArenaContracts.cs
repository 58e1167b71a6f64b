namespace Kestrune.Game.Modes.Arena;

/// <summary>A hero's wounds in the arena, on the first child of the avatar.</summary>
public interface IArenaHero
{
    void PlayerTakeDamage(int damage, bool isHitFront);

    void PlayerDodgeDamage();
}

/// <summary>A bot's wounds, on the first child of its object.</summary>
public interface IArenaBot
{
    void AiTakeDamage(int damage, bool isHitFront);

    void AIDodgeDamage();
}

/// <summary>The damage intake of a fighter, as its avatar sets it up.</summary>
public interface IArenaIntake
{
    /// <summary>Readies the bar that another player's fighter shows over its head.</summary>
    void InitializeHpBar();
}

/// <summary>What the avatars ask of the field's driver.</summary>
public interface IArenaField
{
    /// <summary>The local fighter has fallen.</summary>
    bool isDied { get; }

    bool meIsDisconnect { set; }

    bool GoToField { set; }

    /// <summary>The local fighter's damage intake joins the side lists.</summary>
    void JoinPlayer(Component intake);

    /// <summary>Another player's avatar becomes something to strike: colliders of its own and a place among the enemies.</summary>
    void JoinEnemy(SceneObject avatar);
}
