/*
 * Fetches parts of the character list one request at a time and writes them into the two slots and
 * the player's shared state. The older replies are plain text cut at fixed separators and read by
 * position, so the field order is part of the contract with the server. Outfits go into a slot's
 * Summary, names and levels through to GameInformation, and figures into the CharSel arrays, which
 * must exist beforehand. Nothing here redraws the selection; callers do that once a load has
 * ended.
 */
using static Kestrune.Game.State.GameInformation;
using Info = Kestrune.Protocol.Scripts.Script.Character.Info;

namespace Kestrune.Game.Account.Roster;

/// <summary>Loads of a part of what the character list brings at once. The selection no longer needs them.</summary>
public static class SlotLoads
{
    /// <summary>
    /// Third part of the signature for the names request, where the slot requests sign the slot
    /// number instead.
    /// </summary>
    const string NamesSalt = "CharacterSelect";

    /// <summary>What the female slot wears where its reply names nothing, in the reply's order.</summary>
    static readonly string[] FemaleBasics =
    [
        "femaleBasicShirt",
        "femaleBasicShort",
        "femaleBasicGloves",
        HeroLook.BasicSword,
        "femaleBasicBoots",
    ];

    public static IEnumerator Char_Equipment(int Char) => ServerFunction.Roster.Char_Equipment(Char);

    /// <summary>The slot's outfit in plain text, for its summary.</summary>
    internal static LegacyRequest LegacyEquipment(int Char) =>
        SlotRequest(Script.Character.LegacyEquippedItems, Char)
            .OnWhole("2", ServerFailed)
            .OnOtherStatus(text => ReadEquipment(CharacterSlot.Of(Char), text.Split('+')));

    /// <summary>
    /// Char only picks the CharSel entry that takes the figures. The character asked about is
    /// CharacterPlayer, which has to be set before the request is built.
    /// </summary>
    public static Request Load_Info_and_Stats(int Char) =>
        Request
            .To(Script.Character.InfoAndStats)
            .Signed(UserIDRandNumber + CharacterPlayer)
            .With((Script.Common.Field.Account, UserIDRandNumber), (Script.Common.Field.Character, CharacterPlayer))
            .OnSuccess(reply => ReadStats(Char, reply[Info.Rows][0]));

    /// <summary>Both slots' names and levels.</summary>
    public static IEnumerator LoadInitialData()
    {
        // After the database check has given up no request is sent, and the names and levels stay
        // as they were.
        if (DatabaseChecker.Instance.HasGivenUp)
            yield break;
        yield return LegacyRequest
            .Bare(Script.Roster.SlotInfo)
            .With(Script.Common.Field.Account, UserIDRandNumber)
            .SignedOver(WireSettings.BootPassCode, UserIDRandNumber, NamesSalt)
            .OnWhole("0", ServerFailed)
            .OnWhole("2", ServerFailed)
            .OnOtherStatus(text =>
            {
                // Male name and level are fields 0 and 1, female ones 6 and 7; those between are
                // not read. "M,12,-,-,-,-,F,7" gives M level 12 and F level 7. Fewer than eight
                // fields or a level that is no number throws.
                var fields = text.Split(',');
                (MaleName, MalePlayerLevel) = (fields[0], int.Parse(fields[1]));
                (FemaleName, FemalePlayerLevel) = (fields[6], int.Parse(fields[7]));
            });
    }

    /// <summary>The female slot's outfit; each answer counts as one more of the boot's loads finished.</summary>
    public static IEnumerator Load_CharacterSelect_InitDataFemale()
    {
        if (DatabaseChecker.Instance.HasGivenUp)
            yield break;
        // Taken before the wait, so the answer dresses this Summary object even if the slot is
        // given another meanwhile.
        var s = CharacterSlot.Of(CharacterSlot.FemaleIndex).Summary;
        // A reply of "2" leaves the outfit alone, "0" puts on the basics, and other text is read
        // as five names.
        var load = SlotRequest(Script.Roster.SlotEquipment, CharacterSlot.FemaleIndex)
            .AgainApart(Load_CharacterSelect_InitDataFemale)
            .OnWhole("2", () => { })
            .OnWhole("0", () => Dress(FemaleBasics))
            .OnOtherStatus(text => Dress(text.Split(',')));
        yield return load;
        // Read only after the yield, as the text is there once the load has ended; without a text
        // the boot's count stays put.
        if (load.Text is not null && AssetManager.Instance.IfExists() is { } boot)
            boot.numload++;

        void Dress(string[] names)
        {
            // The same index reads the reply and FemaleBasics, so both must keep the order shirt,
            // pants, gloves, sword, boots. "a,,c,,e" gives a, femaleBasicShort, c, the basic sword
            // and e.
            string Or(int field) => names[field] == "" ? FemaleBasics[field] : names[field];
            (s.Shirt, s.Pants, s.Gloves, s.Sword, s.Boots) = (Or(0), Or(1), Or(2), Or(3), Or(4));
        }
    }

    /// <summary>
    /// The slot is both sent and signed, so the two cannot name different characters.
    /// </summary>
    static LegacyRequest SlotRequest(Script script, int slot) =>
        LegacyRequest
            .Bare(script)
            .WithCharacter(UserIDRandNumber, slot)
            .SignedOver(WireSettings.BootPassCode, UserIDRandNumber, slot);

    static void ServerFailed() => NetworkChecker.Instance.ErrorOnServer();

    // "hasGear:hasGems+gear+gems"
    static void ReadEquipment(CharacterSlot slot, string[] parts)
    {
        var flags = parts[0].Split(':');
        // Without gear the reading ends here, so the gems are not looked at either, whatever their
        // flag says.
        if (flags[0] != "1")
            return;
        // Indexed by column, then row: 0 is the type, 2 the name, 4 and 5 the attack range, 6 the
        // defense. Column 0 sets the number of rows.
        var gear = new TextColumns(parts[1]);
        for (var row = 0; row < gear.Column(0).Length; row++)
        {
            var (type, least, most, defense) = (gear[0, row], gear.Int(4, row), gear.Int(5, row), gear.Int(6, row));
            // Wear adds armor defense to the running total, so the Summary should be a fresh one.
            slot.Summary.Wear(type, gear[2, row], least, most, defense);
            var worn = EquipmentDataHandlerVer2.Instance.Worn;
            // The same figures also go to the pieces the player wears. The list of four types
            // keeps Enum.Parse from throwing on others.
            if (type == "WEAPON" && worn.Weapon.Piece is WeaponItem weapon)
                (weapon.attackMinValue, weapon.attackMaxValue) = (least, most);
            else if (type is "SHIRT" or "PANTS" or "GAUNTLET" or "SHOES")
                worn[Enum.Parse<EquipmentSlot.EquipType>(type)].Armor.defValue = defense;
        }
        if (flags[1] != "1")
            return;
        // The third part is touched only once the flag has announced gems.
        var (gems, stats) = (new TextColumns(parts[2]), new GameStatsInfo());
        for (var row = 0; row < gems.Column(0).Length; row++)
            stats.AdditionalBonuses(gems[1, row], gems.Float(2, row));
    }

    static void ReadStats(int slot, JsonView row)
    {
        (BaseStrength, BaseIntelligence) = (row[Info.Strength].Int, row[Info.Intelligence].Int);
        (BaseVitality, BaseDexterity) = (row[Info.Vitality].Int, row[Info.Dexterity].Int);
        (BaseAgility, BaseCriticalDamage, PlayerLevel) = (
            row[Info.Agility].Float,
            row[Info.CriticalDamage].Float,
            row[Info.Level].Int
        );
        // Must stay between the base figures above and the reads of attack, defense, HP and MP
        // below, which depend on it.
        new GameStatsInfo().UpdateStatsInfo();

        (CharSelAtk[slot], CharSelDef[slot]) = (Dice.Range(AttackMin, AttackMax), Defense);
        (CharSelHp[slot], CharSelMp[slot]) = ((int)MaxHp, (int)MaxMp);
        CharSelCrit[slot] = GameFormulas.Instance.PlayerCritRate(Dexterity, CriticalRateBonus);
        // The slot comes from the reply, not the parameter. Other numbers are turned away here
        // because Of would take them for the female slot.
        if (row[Info.Slot].Int is var gender and (CharacterSlot.MaleIndex or CharacterSlot.FemaleIndex))
            (CharacterSlot.Of(gender).Name, CharacterSlot.Of(gender).Level) = (row[Info.Name].Text, PlayerLevel);
    }
}
