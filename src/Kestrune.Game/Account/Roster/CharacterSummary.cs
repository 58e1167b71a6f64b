namespace Kestrune.Game.Account.Roster;

/// <summary>What the character list tells of a character: enough to dress it and show its main figures.</summary>
public sealed class CharacterSummary
{
    /// <summary>Atlas names; an empty one means the basic piece.</summary>
    public string Shirt = "",
        Pants = "",
        Gloves = "",
        Boots = "",
        Sword = HeroLook.BasicSword;

    public int Strength,
        Intelligence,
        Vitality,
        Dexterity;

    public int WeaponAttackMin,
        WeaponAttackMax,
        ArmorDefense;

    readonly List<(string Name, float Value)> gemBonuses = [];

    /// <summary>Pieces that do not show on the figure are left out.</summary>
    public void Wear(string type, string name, int attackMin, int attackMax, int defense)
    {
        switch (type)
        {
            case "WEAPON":
                (Sword, WeaponAttackMin, WeaponAttackMax) = (name, attackMin, attackMax);
                return;
            case "SHIRT":
                Shirt = name;
                break;
            case "PANTS":
                Pants = name;
                break;
            case "GAUNTLET":
                Gloves = name;
                break;
            case "SHOES":
                Boots = name;
                break;
            default:
                return;
        }
        ArmorDefense += defense;
    }

    public void AddBonus(string name, float value) => gemBonuses.Add((name, value));

    public float Bonus(string name) => gemBonuses.Where(gem => gem.Name == name).Sum(gem => gem.Value);

    /// <summary>Each gem loses its fraction before they are added.</summary>
    public int WholeBonus(string name) => gemBonuses.Where(gem => gem.Name == name).Sum(gem => (int)gem.Value);
}
