/*
 * Turns an animation set and the current character's sex into the name of a rig. GetSkeletonString
 * reads GameInformation.CharacterPlayer on every call and keeps nothing, so its answer follows a
 * change of character at once. A new set needs an enum member, a male and a female constant, and
 * an arm in the switch.
 */
namespace Kestrune.Game.Core.Names;

/// <summary>The names of the heroes' rigs, one for each set of animations.</summary>
public static class SkeletonNames
{
    public enum AnimType
    {
        Attack,
        Battle,
        Mine,
        Select,
        Normal,
        Skill,
        All,
    }

    public const string Female_Attack = "FemaleAttackSkeleton";
    public const string Female_Battle = "FemaleBattleSkeleton";
    public const string Female_Mine = "FemaleMineSkeleton";
    public const string Female_Select = "FemaleSelectSkeleton";
    public const string Female_Normal = "FemaleNormalSkeleton";
    public const string Female_Skill = "FemaleSkillSkeleton";
    /// <summary>
    /// Breaks the pattern of the names above, as its male twin does, so a rig's name can't be built
    /// from the enum member's text.
    /// </summary>
    public const string Female_All = "PVP_Female";
    public const string Male_Attack = "MaleAttackSkeleton";
    public const string Male_Battle = "MaleBattleSkeleton";
    public const string Male_Mine = "MaleMineSkeleton";
    public const string Male_Select = "MaleSelectSkeleton";
    public const string Male_Normal = "MaleNormalSkeleton";
    public const string Male_Skill = "MaleSkillSkeleton";
    public const string Male_All = "PVP_Male";

    /// <summary>For the signed-in character.</summary>
    public static string? GetSkeletonString(AnimType type)
    {
        // Only 0 counts as male; any other value picks the female rigs.
        var isMale = GameInformation.CharacterPlayer == 0;
        // A value outside the enum gives null, hence the nullable return.
        return type switch
        {
            AnimType.Attack => isMale ? Male_Attack : Female_Attack,
            AnimType.Battle => isMale ? Male_Battle : Female_Battle,
            AnimType.Mine => isMale ? Male_Mine : Female_Mine,
            AnimType.Select => isMale ? Male_Select : Female_Select,
            AnimType.Normal => isMale ? Male_Normal : Female_Normal,
            AnimType.Skill => isMale ? Male_Skill : Female_Skill,
            AnimType.All => isMale ? Male_All : Female_All,
            _ => null,
        };
    }
}
