/*
 * Builds the column of HP, defense, damage and critical rows and hands back its value labels
 * blank, for a caller to write.
 */
namespace Kestrune.Game.Companions.Figures;

/// <summary>The five figures that every companion screen lists, in the order they are read.</summary>
public static class CompanionStatRows
{
    /// <summary>
    /// The labels share one type and come in the order CompanionFigureText.Fill takes them, so a
    /// swap would compile unnoticed.
    /// </summary>
    public static ListLayout Build(
        float width,
        out Label hp,
        out Label defense,
        out Label damage,
        out Label critRate,
        out Label critDamage
    ) =>
        Kit.Column(
                Kit.Stat("HP", hp = Kit.Amount("")),
                Kit.Stat("Defense", defense = Kit.Amount("")),
                Kit.Stat("Damage", damage = Kit.Amount("")),
                Kit.Stat("Critical Rate", critRate = Kit.Amount("")),
                Kit.Stat("Critical Damage", critDamage = Kit.Amount(""))
            )
            .Spaced(0)
            .Wide(width);
}
