/*
 * Holds the exact strings by which scene objects are tagged or named, so that lookups share one
 * spelling. There is no logic or state here: a constant works only while its text equals the one
 * given to the object. Being constants, the values are copied into the code that uses them at
 * compile time, so assemblies that refer to them must be rebuilt after a change.
 */
namespace Kestrune.Game.Core.Names;

/// <summary>The tags and object names that scene code looks up.</summary>
public static class TagNames
{
    public const string CHAR_HIGHLIGHT_SEL_STRING = "CharHighlightSel";
    public const string ENEMY_RESPAWN_STRING = "EnemyRespawn";
    /// <summary>
    /// Casing is not uniform across these values: this one is all lower case, while "Enemy" is
    /// capitalised. An ordinary C# string comparison tells them apart, so copy the text exactly.
    /// </summary>
    public const string SWORD_STRING = "sword";
    public const string ENEMY_STRING = "Enemy";
    public const string WILLOW_STRING = "Willow";
    public const string SKILL_STRING = "skill";
    public const string FIRE_BULLET_STRING = "fireBullet";
    public const string FLOOR_STRING = "floor";
    public const string TYPHOON_STRING = "typhoon";
    public const string SECOND_FLOOR_STRING = "secondFloor";
    public const string MIDDLE_TOP_STRING = "middleTop";
    public const string TOP_STRING = "top";
    public const string THIRD_FLOOR_STRING = "thirdFloor";
    public const string LOWER_MIDDLE_TOP_STRING = "lowerMiddleTop";
    public const string SHAKE_STRING = "shake";
    /// <summary>
    /// Starts with a capital, unlike "lowerMiddleTop" and "middleTop", so it can't be derived from
    /// its neighbours' pattern.
    /// </summary>
    public const string UPPER_MIDDLE_TOP_STRING = "UpperMiddleTop";
    public const string SWORD_SKILL_STRING = "swordskill";
    /// <summary>
    /// The numbered run goes from 1 to 15 without gaps or zero padding: "mad9" is followed by
    /// "mad10", so sorting by text would not give numeric order.
    /// </summary>
    public const string MAD1_STRING = "mad1";
    public const string MAD2_STRING = "mad2";
    public const string MAD3_STRING = "mad3";
    public const string MAD4_STRING = "mad4";
    public const string MAD5_STRING = "mad5";
    public const string MAD6_STRING = "mad6";
    public const string MAD7_STRING = "mad7";
    public const string MAD8_STRING = "mad8";
    public const string MAD9_STRING = "mad9";
    public const string MAD10_STRING = "mad10";
    public const string MAD11_STRING = "mad11";
    public const string MAD12_STRING = "mad12";
    public const string MAD13_STRING = "mad13";
    public const string MAD14_STRING = "mad14";
    public const string MAD15_STRING = "mad15";
    public const string INVENTORY_PLAYER_STRING = "inventoryPlayer";
    public const string GREMLIN_STRING = "Gremlin";
    public const string BABY_TROLL_STRING = "BabyTroll";
    public const string GOLD_STRING = "Gold";
    public const string PLAYER_STRING = "Player";
    public const string PLAYER1_STRING = "Player1";
    public const string PLAYER2_STRING = "Player2";
    public const string ATTACK_PET_STRING = "AttackPet";
    public const string CUT_IN_PET_STRING = "CutInPet";
    /// <summary>
    /// Contains blanks, as the left hand's does, where the other pet names are single words; the
    /// blanks are part of the key.
    /// </summary>
    public const string RIGHT_HAND_PET_STRING = "right hand pet";
    public const string LEFT_HAND_PET_STRING = "left hand pet";
    public const string PET_ENEMY_END_POINT_STRING = "PetEnemyEndPoint";
    public const string LOBBY_WORLD_STRING = "LobbyWorld";
    public const string PLAYER_UI_STRING = "PlayerUi";
    public const string FOREST_WORLD_STRING = "ForestWorld";
    public const string CONTROLLER_STRING = "Controller";
    public const string ANCHOR_BACK_STRING = "AnchorBack";
    public const string UICAMERA_STRING = "UiCamera";
    public const string DETECT_LAYER_STRING = "DetectLayer";
}
