namespace Kestrune.Game.Theme;

/// <summary>The only colours that layouts and screens use.</summary>
public static class Palette
{
    public static readonly Color Text = Color.Hex(0xFFF6E0);
    public static readonly Color Muted = Color.Hex(0xB4C3E6);
    public static readonly Color Gold = Color.Hex(0xFFD968);
    public static readonly Color Good = Color.Hex(0x9BE870);
    public static readonly Color Bad = Color.Hex(0xFF8577);

    /// <summary>Text on parchment and on gold.</summary>
    public static readonly Color Ink = Color.Hex(0x4A2A14);

    /// <summary>Outlines and shadows on slate.</summary>
    public static readonly Color Night = Color.Hex(0x161A30);

    public static readonly Color Scrim = Color.Hex(0x0A0D1C, 0.66f);
    public static readonly Color Health = Color.Hex(0xFF5A52);
    public static readonly Color Mana = Color.Hex(0x4FA8FF);
    public static readonly Color Experience = Color.Hex(0xFFCE45);
    public static readonly Color Progress = Color.Hex(0x7FDB58);

    static readonly int[] Grades = [0xB4C3E6, 0xF0F2F6, 0x9BE870, 0x8FD0FF, 0xDCB6FF, 0xFFB873, 0xFFE477, 0xFFA6AD];

    /// <summary>For the name of an item of grade 0 to 7.</summary>
    public static Color Grade(int grade) => Color.Hex(Grades[Math.Clamp(grade, 0, Grades.Length - 1)]);
}
