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
