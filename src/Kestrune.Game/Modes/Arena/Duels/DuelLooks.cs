namespace Kestrune.Game.Modes.Arena.Duels;

/// <summary>The faces and names the duels show for a gender: 0 male, anything else female.</summary>
public static class DuelLooks
{
    public static Sprite? Portrait(int gender) => Art.Sprite(Bundle.Extras, gender == 0 ? "0" : "1");

    public static Sprite?[] Portraits => [Portrait(0), Portrait(1)];

    public static bool IsMale(int gender) => gender == 0;
}
