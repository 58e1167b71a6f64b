/*
 * Names the columns of a battle's monster table and fixes their order. The lists run in parallel:
 * entry 0 of Name, Hp and Skill describes the same monster kind, so a kind left out of one list
 * would shift the later ones. Members repeats the constants in the order of their declaration, 32
 * in all, from Name at index 0 to Total at index 31. A new constant does not join that array by
 * itself, and inserting one in the middle moves the index of all that follow.
 */
namespace Kestrune.Protocol.Scripts;

public sealed partial record Script
{
    public static partial class Stages
    {
        /// <summary>
        /// A battle's monster table: one list a member, one entry a monster kind of the battle, except where said.
        /// </summary>
        public static class MonsterTable
        {
            /// <summary>
            /// Index 0 in Members; its entries give the order of kinds that the other per-kind
            /// lists follow.
            /// </summary>
            public const string Name = "Monster_Name";
            public const string Level = "Monster_Level";
            /// <summary>
            /// The ending is in capitals, "MIN", as "MAX" is in the next; a case-sensitive lookup
            /// needs them so.
            /// </summary>
            public const string AttackMin = "Monster_AttackMIN";
            public const string AttackMax = "Monster_AttackMAX";
            public const string Hp = "Monster_HP";
            public const string Defense = "Monster_DEF";
            public const string CritRate = "Monster_CritRate";
            public const string CritDamage = "Monster_CritDamage";
            public const string Speed = "Monster_MovementSpeed";
            /// <summary>
            /// The texts "Delay1" and "Delay2" differ only by number, so swapping them would
            /// exchange the two delays without any error.
            /// </summary>
            public const string StartDelay = "Delay1";
            public const string MoveDelay = "Delay2";

            /// <summary>Each wave's count of each kind, the waves joined by "+".</summary>
            public const string Waves = "Wave_Info";

            /// <summary>How many come in each wave.</summary>
            public const string WaveCounts = "Etc";
            /// <summary>
            /// Index 13 in Members, right after WaveCounts at 12; AttackSpeedScale follows at 14.
            /// </summary>
            public const string SpeedScale = "MS_TimeScale";
            public const string AttackSpeedScale = "ASPD_TimeScale";

            /// <summary>Each kind's places, wave by wave joined by "/".</summary>
            public const string Places = "Postion";
            public const string Points = "Event_Points";
            public const string Experience = "Bonus_Exp";

            /// <summary>The purse, once.</summary>
            public const string Gold = "Gold";
            public const string Gems = "Dia";
            public const string LastWave = "Last_Wave";
            /// <summary>
            /// The four attacks take indexes 21 to 24 and Skill takes 25, so they sit together
            /// ahead of their odds.
            /// </summary>
            public const string FirstAttack = "Attack1";
            public const string SecondAttack = "Attack2";
            public const string ThirdAttack = "Attack3";
            public const string FourthAttack = "Attack4";
            public const string Skill = "Monster_Skill";
            /// <summary>
            /// Pairs with FirstAttack by number and by entry: entry 2 here belongs to entry 2 of
            /// "Attack1". In Members the odds start at index 26, five after the attacks, and
            /// SkillOdds at 30 keeps the same distance from Skill.
            /// </summary>
            public const string FirstAttackOdds = "Attack_Frequency1";
            public const string SecondAttackOdds = "Attack_Frequency2";
            public const string ThirdAttackOdds = "Attack_Frequency3";
            public const string FourthAttackOdds = "Attack_Frequency4";
            public const string SkillOdds = "Skill_Frequency";

            /// <summary>All the battle's monsters, once.</summary>
            public const string Total = "ToTal_Monster";

            /// <summary>The members in the order in which clients keep them.</summary>
            public static readonly string[] Members =
            [
                Name,
                Level,
                AttackMin,
                AttackMax,
                Hp,
                Defense,
                CritRate,
                CritDamage,
                Speed,
                StartDelay,
                MoveDelay,
                Waves,
                WaveCounts,
                SpeedScale,
                AttackSpeedScale,
                Places,
                Points,
                Experience,
                Gold,
                Gems,
                LastWave,
                FirstAttack,
                SecondAttack,
                ThirdAttack,
                FourthAttack,
                Skill,
                FirstAttackOdds,
                SecondAttackOdds,
                ThirdAttackOdds,
                FourthAttackOdds,
                SkillOdds,
                Total,
            ];
        }
    }
}
