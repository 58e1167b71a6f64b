/*
 * Compile-time strings, the first four in Korean script and the rest in Latin letters. As public
 * constants they are copied into any assembly that uses them, so such an assembly must be rebuilt
 * before it sees a changed name.
 */
namespace Kestrune.Game.Core.Constants;

/// <summary>Display names of companions.</summary>
public static class KoreanCompanionName
{
    public const string TREANT_NAME_STRING = "트렌트";
    public const string NERISSA_NAME_STRING = "네리사";
    public const string SKELETON_PRINCE_NAME_STRING = "스켈렛톤 프린스";
    public const string FIRE_SERPENT_NAME_STRING = "파이어 서팬드";
    public const string BIG_HOOVES_NAME_STRING = "Big Hooves";
    public const string CAVE_ORC_NAME_STRING = "Cave Orc";
    public const string PYROMANCER_NAME_STRING = "Pyromancer";
    public const string SABRETOOTH_NAME_STRING = "Sabretooth";
    public const string TRIBAL_WARRIOR_NAME_STRING = "Tribal Warrior";
    public const string WARLOCK_NAME_STRING = "Warlock";
    public const string BEAKED_SPEARMAN_NAME_STRING = "Beaked Spearman";
    public const string SEEKER_NAME_STRING = "Seeker";
    public const string SNAPPER_NAME_STRING = "Snapper";
    public const string NEKOBO_NAME_STRING = "Nekobo";
    public const string BABY_TROLL_NAME_STRING = "Baby Troll";
    public const string ARACHMITE_NAME_STRING = "Arachmite";
    public const string CHUNK_NAME_STRING = "Chunk";
    public const string VICIOUS_HERB_NAME_STRING = "Vicious Herb";
    /// <summary>
    /// The lower-case initial is part of the value, so an ordinal comparison with "Slugoom" fails.
    /// </summary>
    public const string SLUGOOM_NAME_STRING = "slugoom";
    public const string GREMLIN_NAME_STRING = "Gremlin";
    /// <summary>
    /// The value is spelt with an a, unlike the identifier, so text cannot be derived from the
    /// constant's name.
    /// </summary>
    public const string VERMINT_NAME_STRING = "Varmint";
}
