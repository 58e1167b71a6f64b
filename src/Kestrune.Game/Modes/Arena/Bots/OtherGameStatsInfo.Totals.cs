namespace Kestrune.Game.Modes.Arena.Bots;

// The opponent's totals: as the player's, with no helmet, tier option, buff or costume, and with its weapon's gems.
public sealed partial class OtherGameStatsInfo
{
    static GameFormulas Formulas => GameFormulas.Instance;

    /// <summary>Computes the totals from the five pieces, and sets current HP and MP to their maxima.</summary>
    public void UpdateStatsInfo(
        WeaponItem WeaponItemData,
        ArmorItem ShirtItemData,
        ArmorItem PantsItemData,
        ArmorItem GauntletItemData,
        ArmorItem ShoesItemData
    )
    {
        Strength = Formulas.PlayerStr(BaseStrength, StrengthBonus);
        Intelligence = Formulas.PlayerInt(BaseIntelligence, IntelligenceBonus);
        Vitality = Formulas.PlayerVit(BaseVitality, VitalityBonus);
        Dexterity = Formulas.PlayerDex(BaseDexterity, DexterityBonus);
        Agility = Formulas.PlayerAgi(BaseAgility, AgilityBonus);
        CriticalDamage = Formulas.PlayerCritDamage(BaseCriticalDamage, CriticalDamageBonus);

        MaxHp = CurHp = Formulas.PlayerHP(PlayerLevel, Vitality, HpBonus) + SkillAdditionalHP;
        MaxMp = CurMp = Formulas.PlayerMP(PlayerLevel, Intelligence, MpBonus);

        var trained = (int)SkillAdditionalAttack;
        AttackMin = Formulas.PlayerMinATK(Strength, WeaponItemData.attackMinValue) + trained;
        AttackMax = Formulas.PlayerMaxATK(Strength, WeaponItemData.attackMaxValue) + trained;
        // The minimum gains the share taken of the maximum.
        var share = StatFormulas.Round(AccessoryATK * AttackMax + GuildATK * AttackMax);
        var gems = Formulas.WeaponGemstoneBonusAttack(WeaponItemData);
        AttackMin += share + gems;
        AttackMax += share + gems;

        float armour = Formulas.PlayerTotalArmorDef(
            WithGem(ShirtItemData),
            WithGem(PantsItemData),
            WithGem(GauntletItemData),
            ShoesItemData.defValue,
            0
        );
        ArmorPoints = armour + AccessoryDefenseBonus * armour + GuildDefenseBonus * armour;
        // Strength's share of defence does not enter the total.
        Defense = Formulas.PlayerTotalDefense((int)ArmorPoints) + (int)SkillAdditionalDefense;
    }

    static int WithGem(ArmorItem piece) => piece.defValue + Formulas.armorPointsGemstoneBonus(piece);
}
