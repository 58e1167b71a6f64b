namespace Kestrune.Game.Companions.Tactics;

/// <summary>
/// Which monsters a formation place covers, judged by where the player stands and faces. This plain one covers all;
/// it stands in for a place that is no place.
/// </summary>
public class Pet_ControlEventPosition
{
    /// <param name="playerFlip">The player faces right.</param>
    public virtual bool IsPosition(bool playerFlip, float playerX, float monsterX) => true;

    /// <summary>The monster is on the side the player faces, or behind it; one level with the player is on neither.</summary>
    protected static bool IsAhead(bool playerFlip, float playerX, float monsterX) =>
        playerFlip ? playerX < monsterX : playerX > monsterX;

    protected static bool IsBehind(bool playerFlip, float playerX, float monsterX) =>
        playerFlip ? playerX > monsterX : playerX < monsterX;
}

/// <summary>The two places in front of the player cover the monsters ahead of it.</summary>
public sealed class Pet_ControlEventPosition1 : Pet_ControlEventPosition
{
    public override bool IsPosition(bool playerFlip, float playerX, float monsterX) =>
        IsAhead(playerFlip, playerX, monsterX);
}

public sealed class Pet_ControlEventPosition2 : Pet_ControlEventPosition
{
    public override bool IsPosition(bool playerFlip, float playerX, float monsterX) =>
        IsAhead(playerFlip, playerX, monsterX);
}

/// <summary>The two places behind the player cover the monsters at its back.</summary>
public sealed class Pet_ControlEventPosition3 : Pet_ControlEventPosition
{
    public override bool IsPosition(bool playerFlip, float playerX, float monsterX) =>
        IsBehind(playerFlip, playerX, monsterX);
}

public sealed class Pet_ControlEventPosition4 : Pet_ControlEventPosition
{
    public override bool IsPosition(bool playerFlip, float playerX, float monsterX) =>
        IsBehind(playerFlip, playerX, monsterX);
}
