namespace Kestrune.Game.Boot.Login;

/// <summary>
/// Where the sections of a character load write: the signed-in player's stores, or the record of an opponent built
/// from another player's character. The sections read alike for both.
/// </summary>
public sealed class CharacterSheet
{
    public required Outfit Worn { get; init; }

    /// <summary>The record whose bonuses the worn things add to.</summary>
    public required Stat Stats { get; init; }

    public required IReadOnlyList<PetEquipmentSlot> Team { get; init; }

    public required IReadOnlyList<SkillsSlot> AllSkills { get; init; }

    public required int EquippedSkillCount { get; init; }

    /// <summary>Puts a skill of the character's own into an equipped place.</summary>
    public required Action<int, SkillsItem> Equip { get; init; }

    /// <summary>0 male, anything else female.</summary>
    public required int Gender { get; init; }

    /// <summary>Takes the hair and face styles.</summary>
    public required Action<int, int> SetStyle { get; init; }

    /// <summary>A piece above the character's level is not kept at all: its place holds an empty piece.</summary>
    public bool DropsUnwearable { get; init; }

    public int Level => Stats.Whole(StatWhole.PlayerLevel);

    /// <summary>The signed-in player, as the stores hold it now.</summary>
    public static CharacterSheet Player =>
        new()
        {
            Worn = EquipmentDataHandlerVer2.Instance.Worn,
            Stats = new GameStatsInfo(),
            Team = PetPVEEquipmentDataHandler.Instance.PetEquipSlotList,
            AllSkills = SkillsDataHandler.Instance.AllSkillsSlotList,
            EquippedSkillCount = SkillsDataHandler.Instance.EquippedSkillsSlotList.Count,
            Equip = LoginRules.Current.CopiesAttackMethod
                ? SkillsDataHandler.Instance.Equip
                : SkillsDataHandler.Instance.EquipWithoutAttackMethod,
            Gender = GameInformation.CharacterPlayer,
            SetStyle = (hair, face) =>
            {
                if (GameInformation.CharacterPlayer == 0)
                    (GameInformation.MaleHair, GameInformation.MaleFace) = (hair, face);
                else
                    (GameInformation.FemaleHair, GameInformation.FemaleFace) = (hair, face);
            },
        };
}
