using static Kestrune.Game.State.Equipment.EquipmentSlot;

namespace Kestrune.Game.Social.Profiles;

/// <summary>
/// What the other player's equipment window loads, in order: what he wears, his placed skills (only the older kind
/// has them) and his bases. The older replies are plain text: "success:gems:_:_+gear columns+gem columns", the
/// columns parted by "@" and their rows by ",".
/// </summary>
public static class OtherPlayerEquipmentLoads
{
    const string NothingToShow = "2";
    const string Filled = "FULL";

    // The pieces of the older reply's gem rows, counted from 1.
    static readonly EquipType[] GemPieces =
    [
        EquipType.WEAPON,
        EquipType.SHIRT,
        EquipType.PANTS,
        EquipType.GAUNTLET,
        EquipType.SHOES,
    ];

    static Outfit Other => EquipmentDataHandlerVer2.Instance.Other;
    static OtherPlayerGameStatsInfo Totals => new();

    extension(OtherPlayerEquipmentScreen screen)
    {
        public IEnumerator SelectedPlayerEquipped_Items()
        {
            if (DatabaseChecker.Instance.HasGivenUp)
                yield break;
            yield return ServerFunction.Kind.Either(screen.CurrentEquipment, screen.LegacyEquipment);
        }

        /// <summary>The current kind dresses the inspected player of the open popup.</summary>
        IEnumerator CurrentEquipment()
        {
            if (LobbyPlayerScreen.Current is not { } popup)
                yield break;
            yield return ServerFunction.EquipmentItemRest(null, popup.PlayerID, popup.PlayerGender, false);
            screen.IfExists()?.SetEquipmentScreen();
        }

        IEnumerator LegacyEquipment()
        {
            var isShown = false;
            yield return screen
                .Legacy(Script.Character.LegacyEquippedItems)
                .OnWhole(NothingToShow, () => { })
                .OnOtherStatus(text => isShown = Dress(screen.selectedPlayerGender, text));
            if (isShown && screen.Exists())
                screen.SetEquipmentScreen();
        }

        /// <summary>The placed passive skills that add to his totals.</summary>
        public IEnumerator Character_SkillsEquipped()
        {
            yield return screen
                .Legacy(Script.Skills.LegacyEquippedSkills)
                .OnWhole(NothingToShow, () => { })
                .OnOtherStatus(AddSkills);
        }

        public IEnumerator Load_Info_and_Stats()
        {
            if (DatabaseChecker.Instance.HasGivenUp)
                yield break;
            var stats = OtherPlayerView.InfoAndStats(screen.selectedPlayerID, screen.selectedPlayerGender);
            yield return stats;
            if (stats.Succeeded && screen.Exists())
                screen.InitializeDetailsWindow();
        }

        LegacyRequest Legacy(Script script) =>
            LegacyRequest
                .Bare(script)
                .WithCharacter(screen.selectedPlayerID, screen.selectedPlayerGender)
                .With(Script.Common.Field.Codec, screen.code);
    }

    /// <summary>
    /// "success:gems:_:_+items+gems", the four flags read as numbers: a reply cut off before a flag, or before the
    /// gems that its flag promises, throws out of its reading.
    /// </summary>
    /// <returns>Whether the model is to be dressed: it is, whatever the success flag says.</returns>
    static bool Dress(int gender, string text)
    {
        AtlasChoice.GameInfor_AtlasSet(isMyCharacter: false, gender);
        var parts = text.Split('+');
        var fields = parts[0].Split(':');
        var flags = Enumerable.Range(0, 4).Select(flag => int.Parse(fields[flag])).ToArray();
        if (flags[0] != 1)
            return true;
        Dictionary<EquipType, string> names = [];
        var gear = new TextColumns(parts[1], '@');
        for (var row = 0; row < gear.Column(0).Length; row++)
            if (PutOn(gear, row) is { } kind)
                names[kind] = gear[2, row];
        AtlasChoice.GameInfor_AtlasSet(isMyCharacter: false, gender, names, hair: 0, face: 0);
        if (flags[1] == 1)
            Socket(new TextColumns(parts[2], '@'));
        return true;
    }

    static EquipType? PutOn(TextColumns gear, int row)
    {
        EquipType? kind = gear[0, row] switch
        {
            "WEAPON" => EquipType.WEAPON,
            "SHIRT" => EquipType.SHIRT,
            "PANTS" => EquipType.PANTS,
            "GAUNTLET" => EquipType.GAUNTLET,
            "SHOES" => EquipType.SHOES,
            _ => null,
        };
        if (kind is not { } worn)
            return null;
        var slot = Other[worn];
        var piece = slot.Piece;
        (piece.itemID, piece.itemName) = (gear.Int(1, row), gear[2, row]);
        piece.itemGrade = (ItemGrade)GameFormulas.Instance.StarConversion(gear[3, row]);
        (piece.itemUpgradeLevel, piece.itemMaxUpgradeLevel) = (gear.Int(7, row), gear.Int(8, row));
        (piece.requiredLevel, piece.currentExp, piece.requiredExp) = (
            gear.Int(9, row),
            gear.Int(10, row),
            gear.Int(11, row)
        );
        (piece.expGiven, piece.itemPrice) = (gear.Int(12, row), gear.Int(13, row));
        if (piece is WeaponItem weapon)
            (weapon.attackMinValue, weapon.attackMaxValue) = (gear.Int(4, row), gear.Int(5, row));
        else
            slot.Armor.defValue = gear.Int(6, row);
        slot.EquipSlotStatus = SlotStatus.EQUIPPED;
        return worn;
    }

    // Columns: the piece (1 weapon to 5 shoes), the attribute, its value, the gem's id and the socket from 1.
    static void Socket(TextColumns gems)
    {
        const int HitRate = 2;
        const int CriticalRate = 3;
        var weapon = Other.Weapon.WeaponItemData;
        for (var row = 0; row < gems.Column(0).Length; row++)
        {
            var (attribute, value) = (gems.Int(1, row), gems.Float(2, row));
            Totals.AddGemstoneBonus(attribute, value);
            if (attribute == HitRate)
                weapon.hitRate = value;
            else if (attribute == CriticalRate)
                weapon.critRate = value;
            if (GemPieces.ElementAtOrDefault(gems.Int(0, row) - 1) is not (not EquipType.EMPTY and var kind))
                continue;
            var piece = Other[kind].Piece;
            if (attribute == HitRate && kind != EquipType.WEAPON)
                piece.hitRate = value;
            if (piece.gems.ElementAtOrDefault(gems.Int(4, row) - 1) is { } socket)
                (socket.gemstoneAttrbID, socket.gemstoneAttrbStat, socket.gemstoneID, socket.gemstoneStatus) = (
                    attribute,
                    value,
                    gems.Int(3, row),
                    Filled
                );
        }
    }

    // "_:1:_+_+ids-rates-intervals". Each skill sets its bonus, and some add to the totals at once as well.
    static void AddSkills(string text)
    {
        var parts = text.Split('+');
        if (parts[0].Split(':')[1] != "1")
            return;
        var skills = new TextColumns(parts[2]);
        for (var row = 0; row < skills.Column(0).Length; row++)
        {
            var rate = skills.Float(1, row);
            switch (skills[0, row])
            {
                case "8":
                    OtherPlayerGameStatsInfo.otherPlayerSkillAdditionalAttack = rate;
                    OtherPlayerGameStatsInfo.otherPlayerAttackMin += (int)rate;
                    OtherPlayerGameStatsInfo.otherPlayerAttackMax += (int)rate;
                    break;
                case "11":
                    OtherPlayerGameStatsInfo.otherPlayerSkillAdditionalHPRegen = rate;
                    break;
                case "13":
                    OtherPlayerGameStatsInfo.otherPlayerSkillAdditionalHP = rate;
                    OtherPlayerGameStatsInfo.otherPlayerMaxHp += rate;
                    break;
                case "17":
                    OtherPlayerGameStatsInfo.otherPlayerSkillAdditionalDefense = rate;
                    OtherPlayerGameStatsInfo.otherPlayerDefense += (int)rate;
                    break;
            }
        }
    }
}
