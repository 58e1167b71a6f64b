namespace Kestrune.Game.Modes.Arena.Bots;

// A bot is loaded from the reply that a player's own character is loaded from at sign-in, by the same readers.
public sealed partial class AIPlayerData
{
    /// <summary>In the order of reading, one a frame. The label starts the log line of a section that fails.</summary>
    static readonly (string Label, Action<JsonView, CharacterSheet> Read)[] Sections =
    [
        ("Weapon OR Armor", ItemSections.ReadEquipment),
        ("Player Accessory", ItemSections.ReadAccessories),
        ("Equipped_Gemstons ", ItemSections.ReadGems),
        ("Companion Data ", TeamSections.ReadCompanions),
        ("Companion Accessory  ", TeamSections.ReadAccessories),
        ("Hair and Face  ", PlayerSections.ReadStyle),
        ("Battle Skill ", SkillSections.ReadBattleSkills),
        ("Passive Battle Skill  ", SkillSections.ReadPassiveSkills),
    ];

    /// <summary>Where the readers write: this bot's own pieces, figures, companions and skills.</summary>
    CharacterSheet Sheet =>
        new()
        {
            Worn = worn,
            Stats = aiStatInfo,
            Team = aiStatInfo.PetEquipSlotList,
            AllSkills = aiStatInfo.AllSkillsSlotList,
            EquippedSkillCount = aiStatInfo.EquippedSkillsSlotList.Count,
            Equip = Equip,
            Gender = aiStatInfo.CharacterPlayer,
            SetStyle = SetStyle,
            DropsUnwearable = true,
        };

    /// <summary>Fetches the character with this id and gender and fills the bot from it, a section a frame.</summary>
    public IEnumerator AIInitData(int randID, int charGen)
    {
        JsonView? answer = null;
        LoadFailed = false;
        yield return ServerFunction.Character_Basic_Info(
            given => answer = given,
            randID,
            charGen,
            onFailed: () => LoadFailed = true
        );
        if (answer is not { } reply)
        {
            LoadFailed = true;
            yield break;
        }
        CharacterLoad.Guarded("Basic_Stat :: ", stats => ReadBasics(stats, charGen), reply);
        yield return null;
        var sheet = Sheet;
        foreach (var (label, read) in Sections)
        {
            CharacterLoad.Guarded(label, section => read(section, sheet), reply);
            yield return null;
        }
        aiStatInfo.UpdateStatsInfo(
            WeaponSlot.WeaponItemData,
            ShirtSlot.Armor,
            PantsSlot.Armor,
            GauntletSlot.Armor,
            ShoesSlot.Armor
        );
    }

    void ReadBasics(JsonView reply, int gender)
    {
        PlayerSections.ReadAttributes(reply[Script.Character.Load.Stats], aiStatInfo);
        aiStatInfo.CharacterPlayer = gender;
    }

    void SetStyle(int hair, int face)
    {
        if (aiStatInfo.CharacterPlayer == 0)
            (aiStatInfo.MaleHair, aiStatInfo.MaleFace) = (hair, face);
        else
            (aiStatInfo.FemaleHair, aiStatInfo.FemaleFace) = (hair, face);
    }

    /// <summary>The bot's own copy of the skill takes the place, as the player's skills do theirs.</summary>
    void Equip(int place, SkillsItem skill)
    {
        var all = aiStatInfo.AllSkillsSlotList;
        var slot = aiStatInfo.EquippedSkillsSlotList[place];
        slot.Mirror(all.First(entry => entry.SkillItemData == skill));
        slot.SkillSlotState = SkillsSlot.SlotState.FULL;
        (skill.skillStatus, skill.skillEquipSlotIndex) = (SkillStatus.EQUIPPED, place);
    }
}
