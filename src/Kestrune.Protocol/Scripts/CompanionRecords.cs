/*
 * Maps one set of companion field names onto the three spellings that replies use. The constants
 * of Companion serve twice: as the texts of the team loads and as the keys of the spelling tables.
 * Abridged lists what the bag and the character load shorten alike; BagSpelling and LoadSpelling
 * each start from it and add the names of BagCompanion or LoadedCompanion, while TeamSpelling
 * stays empty. Abridged builds a new table at each read, so the entries of one spelling cannot
 * reach the other. SecondsOf derives the member of an effect's duration from the effect's name as
 * a reply spells it.
 */
namespace Kestrune.Protocol.Scripts;

public sealed partial record Script
{
    public static partial class Records
    {
        /// <summary>
        /// A companion as the team loads spell it. The bag and the character load spell some members their own way:
        /// <see cref="ShortCompanion"/> holds what both shorten, <see cref="BagCompanion"/> and
        /// <see cref="LoadedCompanion"/> the rest.
        /// </summary>
        public static class Companion
        {
            /// <summary>
            /// Taken from Gear as a constant, so a change there changes both the team loads'
            /// spelling of a companion and the key in the tables below.
            /// </summary>
            public const string Grade = Gear.Grade;
            /// <summary>
            /// The short form is Companion_Kind, without ID, in both the bag and the character
            /// load; Abridged holds that pair.
            /// </summary>
            public const string Premium = "Companion_KindID";
            /// <summary>
            /// Only LoadSpelling renames this, to Companion_HP; BagSpelling has no entry for it,
            /// nor for Defense.
            /// </summary>
            public const string Hp = "HP";
            public const string Name = Gear.Name;
            public const string Price = Gear.Price;
            /// <summary>
            /// Three texts name the same id: this one, CompanionID in the bag and
            /// Companion_InventoryID in the character load, so the table must be the one of the
            /// reply at hand.
            /// </summary>
            public const string Id = "Inventory_Companion_ItemID";
            public const string AttackMin = Gear.AttackMin;
            public const string AttackMax = Gear.AttackMax;
            public const string Defense = Gear.Defense;
            public const string CritRate = "Crit_Rate";
            /// <summary>
            /// The bag shortens this to Level; LoadSpelling has no entry for it, nor for Grade,
            /// Loyalty or Role.
            /// </summary>
            public const string Level = "Companion_Level";
            public const string Experience = Gear.Experience;
            public const string RequiredExperience = Gear.RequiredExperience;
            public const string Loyalty = "Companion_Loyalty";
            public const string StrengthenLevel = "Strengthen_Level";
            public const string MaxStrengthenLevel = "Max_Strengthen_Level";
            /// <summary>
            /// The bag writes CurStrengthenExp and the character load Companion_StrengthenCurExp.
            /// The order of the words differs too, so no rule of prefixes turns one into the other
            /// and each needs its own entry.
            /// </summary>
            public const string StrengthenExperience = "Current_Strengthen_Exp";
            public const string RequiredStrengthenExperience = "Required_Strengthen_Exp";
            public const string FodderExperience = "Strengthen_Exp_Rate";
            public const string Role = "Companion_Type";

            /// <summary>The companion's place in the team, from 0; only the team loads carry it.</summary>
            public const string TeamOrder = "PvM_Equipped_Order";

            /// <summary>Whether it stands in the stage team and in the arena team; only the bag carries them.</summary>
            public const string InTeam = "StatusPvM";
            /// <summary>
            /// Neither status has an entry in BagSpelling, as its text here already is the bag's
            /// own.
            /// </summary>
            public const string InArenaTeam = "StatusPvP";

            /// <summary>
            /// Both tables rename this, each in its own way, and SpeedScale alike through Abridged;
            /// AttackSpeedScale, TownSpeed and TownSpeedScale are in no table.
            /// </summary>
            public const string Speed = "Companion_MovementSpeed";
            public const string SpeedScale = "MovementSpeed_Timescale";
            public const string AttackSpeedScale = "ASPD_Timescale";
            public const string TownSpeed = "Lobby_MovementSpeed";
            public const string TownSpeedScale = "Lobby_TimeScale_MovementSpeed";
            /// <summary>
            /// The three reaches gain a prefix in the short form, so Attack1_Distance becomes
            /// Companion_Attack1_Distance.
            /// </summary>
            public const string FirstAttackReach = "Attack1_Distance";
            public const string SecondAttackReach = "Attack2_Distance";
            public const string SkillReach = "Skill_Distance";

            /// <summary>Where the companion starts a stage, from 1.</summary>
            public const string StartingPoint = "Dungeon_StartingPoint";

            /// <summary>How far it may stray, how far it may come into the hero, and how far behind it follows.</summary>
            public const string Range = "Range";
            /// <summary>
            /// Range, Overlap and Offset are renamed for the character load alone.
            /// </summary>
            public const string Overlap = "Extended_Value";
            public const string Offset = "Distance_FromCharacter";

            public const string Skill = "Skill_Name";
            /// <summary>
            /// This is the skill's cooldown, which the text here does not say; the bag's
            /// CompanionSkillCooldown and the character load's Companion_Skill_Cooldown do.
            /// </summary>
            public const string Cooldown = "Cooldown";
            /// <summary>
            /// The other two replies call this Companion_Skill_DamageMultiplier, which shows that
            /// the rate multiplies the skill's damage.
            /// </summary>
            public const string SkillDamage = "Effect_Rate";

            /// <summary>Whom the skill's effects reach, as 0 or 1 each.</summary>
            public const string BuffsItself = "is_SelfBuff";
            /// <summary>
            /// None of these flags has an entry in Abridged, BagSpelling or LoadSpelling.
            /// </summary>
            public const string BuffsCompanions = "is_CompanionBuff";
            public const string BuffsCharacter = "is_CharacterBuff";
            public const string HindersMonsters = "is_MonsterBuff";
            public const string SkillFollows = "is_SkillBuff_Follow";
            public const string AreaRebuffs = "is_AOE_Rebuff";

            /// <summary>A heal waits until the hero's share of the maximum falls below its threshold.</summary>
            public const string HealBelow = "HP_RequiredPercent";
            /// <summary>
            /// Each threshold belongs to one effect: HealBelow to PlayerHeal, RegenBelow to
            /// PlayerRegen, ManaBelow to PlayerMana and ManaRegenBelow to PlayerManaRegen. The
            /// short spellings show the pairing, as Heal_HP goes with Heal_HP_Req.
            /// </summary>
            public const string RegenBelow = "HP_Regen_RequiredPercent";
            public const string ManaBelow = "MP_RequiredPercent";
            public const string ManaRegenBelow = "MP_Regen_RequiredPercent";

            /// <summary>
            /// The four heals and regenerations end in _val, which SecondsOf takes off:
            /// Heal_HP_Skill_val leads to Heal_HP_Skill_duration. The effects after them lack that
            /// ending and keep their whole name before the suffix, as in
            /// Plus_AttackDamage_duration.
            /// </summary>
            public const string PlayerHeal = "Heal_HP_Skill_val";
            public const string PlayerRegen = "HP_Regen_Skill_val";
            public const string PlayerMana = "Heal_MP_Skill_val";
            public const string PlayerManaRegen = "MP_Regen_Skill_val";
            public const string PlayerAttack = "Plus_AttackDamage";
            public const string PlayerAttackSpeed = "Plus_ASPD";
            public const string PlayerCritDamage = "Plus_CritDamage";
            public const string PlayerCritRate = "Plus_CritRate";
            public const string PlayerSkillDamage = "Plus_SkillDamage";
            /// <summary>
            /// The effects from here to PlayerAbsorb have no short form in any table.
            /// </summary>
            public const string PlayerHitRate = "Plus_HitRate";
            public const string PlayerDefense = "Plus_Def";
            public const string PlayerDodge = "Plus_Dodge";
            public const string PlayerArmor = "Plus_ArmorPoints";
            public const string PlayerReflect = "Plus_Reflect";
            public const string PlayerPoison = "Plus_PoisonDamage";
            public const string PlayerStun = "Plust_Stun";
            public const string PlayerFreeze = "Plus_Freeze";
            public const string PlayerAbsorb = "Pet_Absorb_Player_TakenDamage";
            /// <summary>
            /// The Ally effects carry Pet_ in their texts. AllyHeal, AllyAttack and AllyReflect
            /// have no entry in Abridged; the other five do.
            /// </summary>
            public const string AllyHeal = "Pet_Heal";
            public const string AllyAttack = "Pet_Plus_AttackDamage";
            public const string AllyDefense = "Pet_Plus_Def";
            public const string AllyCritRate = "Pet_Plus_CritRate";
            public const string AllyCritDamage = "Pet_Plus_CritDamage";
            public const string AllySpeed = "Pet_Plus_MS";
            public const string AllyAttackSpeed = "Pet_Plus_ASPD";
            public const string AllyReflect = "Pet_Plus_Reflect";
            /// <summary>
            /// The texts say Minus, so these name reductions of a monster's figures. No table
            /// renames them.
            /// </summary>
            public const string EnemyAttack = "Monster_MinusAttackDamage";
            public const string EnemyDefense = "Monster_MinusDef";
            public const string EnemyCritRate = "Monster_MinusCritRate";
            public const string EnemyCritDamage = "Monster_MinusCritDamage";
            public const string EnemySpeed = "Monster_MinusMS";
            public const string EnemyAttackSpeed = "Monster_MinusASPD";

            /// <summary>The member with the seconds that an effect lasts, in every spelling.</summary>
            public static string SecondsOf(string effect) =>
                (effect.EndsWith(EffectSuffix, StringComparison.Ordinal) ? effect[..^EffectSuffix.Length] : effect)
                + SecondsSuffix;

            /// <summary>
            /// Compared by ordinal value, so case counts, and cut only from the end. SecondsOf must
            /// get the name as the reply at hand spells it: PlayerHeal leads to
            /// Heal_HP_Skill_duration in the team loads, but to Heal_HP_duration in the short
            /// spelling. The cut takes its length from this constant and follows a change of its
            /// text.
            /// </summary>
            const string EffectSuffix = "_val";
            /// <summary>
            /// Added whether or not an ending was cut, so SecondsOf must not be given its own
            /// result: Plus_Dmg_duration would become Plus_Dmg_duration_duration. An empty name
            /// gives this suffix alone, and null throws.
            /// </summary>
            const string SecondsSuffix = "_duration";

            /// <summary>The team loads' spelling, the record's own.</summary>
            public static RecordKeys TeamSpelling { get; } = new();

            /// <summary>The companion bag's spelling.</summary>
            public static RecordKeys BagSpelling { get; } =
                new(Abridged)
                {
                    [Name] = BagCompanion.Name,
                    [Price] = BagCompanion.Price,
                    [Skill] = BagCompanion.Skill,
                    [Cooldown] = BagCompanion.Cooldown,
                    [Grade] = BagCompanion.Grade,
                    [StrengthenLevel] = BagCompanion.StrengthenLevel,
                    [MaxStrengthenLevel] = BagCompanion.MaxStrengthenLevel,
                    [Level] = BagCompanion.Level,
                    [RequiredExperience] = BagCompanion.RequiredExperience,
                    [Experience] = BagCompanion.Experience,
                    [Id] = BagCompanion.Id,
                    [AttackMin] = BagCompanion.AttackMin,
                    [AttackMax] = BagCompanion.AttackMax,
                    [CritRate] = BagCompanion.CritRate,
                    [Loyalty] = BagCompanion.Loyalty,
                    [StrengthenExperience] = BagCompanion.StrengthenExperience,
                    [RequiredStrengthenExperience] = BagCompanion.RequiredStrengthenExperience,
                    [FodderExperience] = BagCompanion.FodderExperience,
                    [Role] = BagCompanion.Role,
                    [Speed] = BagCompanion.Speed,
                    [StartingPoint] = BagCompanion.StartingPoint,
                };

            /// <summary>The character load's spelling.</summary>
            public static RecordKeys LoadSpelling { get; } =
                new(Abridged)
                {
                    [Name] = LoadedCompanion.Name,
                    [Skill] = LoadedCompanion.Skill,
                    [Cooldown] = LoadedCompanion.Cooldown,
                    [Price] = LoadedCompanion.Price,
                    [Id] = LoadedCompanion.Id,
                    [AttackMin] = LoadedCompanion.AttackMin,
                    [AttackMax] = LoadedCompanion.AttackMax,
                    [Hp] = LoadedCompanion.Hp,
                    [Defense] = LoadedCompanion.Defense,
                    [CritRate] = LoadedCompanion.CritRate,
                    [Experience] = LoadedCompanion.Experience,
                    [RequiredExperience] = LoadedCompanion.RequiredExperience,
                    [StrengthenLevel] = LoadedCompanion.StrengthenLevel,
                    [StrengthenExperience] = LoadedCompanion.StrengthenExperience,
                    [RequiredStrengthenExperience] = LoadedCompanion.RequiredStrengthenExperience,
                    [FodderExperience] = LoadedCompanion.FodderExperience,
                    [MaxStrengthenLevel] = LoadedCompanion.MaxStrengthenLevel,
                    [Speed] = LoadedCompanion.Speed,
                    [StartingPoint] = LoadedCompanion.StartingPoint,
                    [Range] = LoadedCompanion.Range,
                    [Overlap] = LoadedCompanion.Overlap,
                    [Offset] = LoadedCompanion.Offset,
                };

            // What the bag and the character load both shorten.
            static RecordKeys Abridged =>
                new()
                {
                    [SkillDamage] = ShortCompanion.SkillDamage,
                    [Premium] = ShortCompanion.Premium,
                    [FirstAttackReach] = ShortCompanion.FirstAttackReach,
                    [SecondAttackReach] = ShortCompanion.SecondAttackReach,
                    [SkillReach] = ShortCompanion.SkillReach,
                    [SpeedScale] = ShortCompanion.SpeedScale,
                    [PlayerHeal] = ShortCompanion.PlayerHeal,
                    [PlayerRegen] = ShortCompanion.PlayerRegen,
                    [HealBelow] = ShortCompanion.HealBelow,
                    [RegenBelow] = ShortCompanion.RegenBelow,
                    [PlayerMana] = ShortCompanion.PlayerMana,
                    [PlayerManaRegen] = ShortCompanion.PlayerManaRegen,
                    [ManaBelow] = ShortCompanion.ManaBelow,
                    [ManaRegenBelow] = ShortCompanion.ManaRegenBelow,
                    [PlayerAttack] = ShortCompanion.PlayerAttack,
                    [PlayerAttackSpeed] = ShortCompanion.PlayerAttackSpeed,
                    [PlayerCritDamage] = ShortCompanion.PlayerCritDamage,
                    [PlayerCritRate] = ShortCompanion.PlayerCritRate,
                    [AllyDefense] = ShortCompanion.AllyDefense,
                    [AllyCritRate] = ShortCompanion.AllyCritRate,
                    [AllyCritDamage] = ShortCompanion.AllyCritDamage,
                    [AllySpeed] = ShortCompanion.AllySpeed,
                    [AllyAttackSpeed] = ShortCompanion.AllyAttackSpeed,
                    [PlayerSkillDamage] = ShortCompanion.PlayerSkillDamage,
                };
        }

        /// <summary>The shorter names of the companion bag and the character load.</summary>
        public static class ShortCompanion
        {
            /// <summary>
            /// Each name of this class has its entry in Abridged, which reaches both tables. A name
            /// that only one of the two replies shortens belongs in BagCompanion or LoadedCompanion
            /// instead.
            /// </summary>
            public const string Premium = "Companion_Kind";
            public const string SkillDamage = "Companion_Skill_DamageMultiplier";
            public const string FirstAttackReach = "Companion_Attack1_Distance";
            public const string SecondAttackReach = "Companion_Attack2_Distance";
            public const string SkillReach = "Companion_Skill_Distance";
            public const string SpeedScale = "MS_Timescale";
            /// <summary>
            /// The short thresholds name the effect first: HP_RequiredPercent, which mentions no
            /// heal, becomes Heal_HP_Req, and HP_Regen_RequiredPercent becomes Regen_HP_Req.
            /// </summary>
            public const string HealBelow = "Heal_HP_Req";
            public const string RegenBelow = "Regen_HP_Req";
            public const string ManaBelow = "Heal_MP_Req";
            public const string ManaRegenBelow = "Regen_MP_Req";
            public const string PlayerHeal = "Heal_HP";
            public const string PlayerRegen = "Regen_HP";
            public const string PlayerMana = "Heal_MP";
            public const string PlayerManaRegen = "Regen_MP";
            public const string PlayerAttack = "Plus_Dmg";
            public const string PlayerAttackSpeed = "Plus_Aspd";
            public const string PlayerCritDamage = "Plus_CritD";
            public const string PlayerCritRate = "Plus_CritR";
            public const string PlayerSkillDamage = "Plus_SkillDmge";
            /// <summary>
            /// The short forms of the Ally effects drop Plus_, so Pet_Plus_Def becomes Pet_Def.
            /// </summary>
            public const string AllyDefense = "Pet_Def";
            public const string AllyCritRate = "Pet_CritRate";
            public const string AllyCritDamage = "Pet_CritDamage";
            public const string AllySpeed = "Pet_MS";
            public const string AllyAttackSpeed = "Pet_ASPD";
        }

        /// <summary>A companion in its bag, beside the <see cref="ShortCompanion"/> names.</summary>
        public static class BagCompanion
        {
            public const string Name = "Companion";
            public const string Id = "CompanionID";
            /// <summary>
            /// Price and Grade follow the gear of the bag, so a change in BagGear changes
            /// companions too.
            /// </summary>
            public const string Price = BagGear.Price;
            public const string Grade = BagGear.Grade;
            public const string Skill = "CompanionSkill";
            public const string Cooldown = "CompanionSkillCooldown";
            public const string Level = "Level";
            public const string Experience = "CurExp";
            public const string RequiredExperience = "ReqExp";
            public const string AttackMin = "AttackMin";
            public const string AttackMax = "AttackMax";
            public const string CritRate = "CritRate";
            public const string Loyalty = "Loyalty";
            public const string StrengthenLevel = "StrengthenLevel";
            public const string MaxStrengthenLevel = "MaxStrengthenLevel";
            public const string StrengthenExperience = "CurStrengthenExp";
            public const string RequiredStrengthenExperience = "ReqStrengthenExp";
            public const string FodderExperience = "StrengthenExpRate";
            public const string Role = "CompanionType";
            /// <summary>
            /// Differs from Companion_MovementSpeed of the team loads by the underscore alone, yet
            /// still needs its entry in BagSpelling.
            /// </summary>
            public const string Speed = "CompanionMovementSpeed";
            /// <summary>
            /// The same point is Dungeon_StartingPoint in the team loads and
            /// Companion_StartingPoint in the character load.
            /// </summary>
            public const string StartingPoint = "Starting_Point";
        }

        /// <summary>A companion of the team in the character load, beside the <see cref="ShortCompanion"/> names.</summary>
        public static class LoadedCompanion
        {
            public const string Name = "Companion_Name";
            public const string Id = "Companion_InventoryID";
            public const string Price = "Companion_SellPrice";
            /// <summary>
            /// Companion_Skill_Cooldown and the short Companion_Skill_Distance begin with this same
            /// text, so it has to be matched whole and not as a prefix.
            /// </summary>
            public const string Skill = "Companion_Skill";
            public const string Cooldown = "Companion_Skill_Cooldown";
            public const string Experience = "Companion_CurExp";
            public const string RequiredExperience = "Companion_ReqExp";
            public const string AttackMin = "Companion_AtkMin";
            public const string AttackMax = "Companion_AtkMax";
            public const string Hp = "Companion_HP";
            public const string Defense = "Companion_Defense";
            public const string CritRate = "Companion_CritRate";
            public const string StrengthenLevel = "Companion_StrengthenLevel";
            /// <summary>
            /// Max follows Strengthen here, but comes before it in the bag's MaxStrengthenLevel.
            /// </summary>
            public const string MaxStrengthenLevel = "Companion_StrengthenMaxLevel";
            public const string StrengthenExperience = "Companion_StrengthenCurExp";
            public const string RequiredStrengthenExperience = "Companion_StrengthenReqExp";
            /// <summary>
            /// The text leaves out Strengthen, yet LoadSpelling ties it to FodderExperience, which
            /// is Strengthen_Exp_Rate in the team loads, and not to the experience of the
            /// companion's level.
            /// </summary>
            public const string FodderExperience = "Companion_ExpRate";
            public const string Speed = "Companion_Movespeed";
            public const string StartingPoint = "Companion_StartingPoint";
            public const string Range = "Companion_Range";
            /// <summary>
            /// The one name of this class without the prefix Companion_, and worded unlike
            /// Extended_Value of the team loads, so a rule that only adds the prefix would miss it.
            /// </summary>
            public const string Overlap = "MinusDistance";
            public const string Offset = "Companion_DistanceFromCharacter";
        }
    }
}
