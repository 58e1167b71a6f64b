namespace Kestrune.Game.Account.Roster;

/// <summary>Loads both slots of the account.</summary>
public static class CharacterList
{
    const int CostumeEntries = 8;

    public static IEnumerator LoadCharactersData(Action? onLoaded = null) =>
        ReadOnlyValue.LocalServer ? renew_LoadCharactersData(onLoaded) : OLD_LoadCharactersData(onLoaded);

    public static Request renew_LoadCharactersData(Action? onLoaded = null) =>
        Request.To(Script.Roster.CharacterList).MissingAsEmpty().OnSuccess(Read).OnSuccess(onLoaded);

    public static LegacyRequest OLD_LoadCharactersData(Action? onLoaded = null) =>
        LegacyRequest
            .Bare(Script.Roster.LegacyCharacterList)
            .With(
                (Script.Common.Field.Account, GameInformation.UserIDRandNumber),
                (Script.Roster.Field.Charge, "Login")
            )
            .SignedOver(WireSettings.BootPassCode, GameInformation.UserIDRandNumber, "Login")
            .OnStatus("2", () => NetworkChecker.Instance.ErrorOnServer())
            .OnOtherStatus(text =>
            {
                ReadLegacy(text);
                onLoaded?.Invoke();
            });

    static void Read(JsonView reply)
    {
        var style = reply["Login_Character_Style"];
        foreach (var slot in CharacterSlot.Both)
            Clear(slot, style["Hair_Style"][slot.Index].Int, style["Face_Style"][slot.Index].Int);

        foreach (var row in reply["Login_StatsAndInfo"].Where(row => row.Has("Char_GENDER")))
            Fill(
                CharacterSlot.Of(row["Char_GENDER"].Int),
                row["Char_NAME"].Text,
                row["Char_LEVEL"].Int,
                [row["Char_STR"].Int, row["Char_INT"].Int, row["Char_VIT"].Int, row["Char_DEX"].Int]
            );
        foreach (var row in reply["Login_EquippedItems"].Where(row => row["Character"].IsNumber))
            CharacterSlot
                .Of(row["Character"].Int)
                .Summary.Wear(
                    row[Script.Records.Gear.Piece].Text,
                    row[Script.Records.Gear.Name].Text,
                    row[Script.Records.Gear.AttackMin].Int,
                    row[Script.Records.Gear.AttackMax].Int,
                    row[Script.Records.Gear.Defense].Int
                );
        foreach (var row in reply["Login_EquippedGemstones"])
            CharacterSlot
                .Of(row["Character_Bonus"].Int)
                .Summary.AddBonus(row[Script.Records.Gem.Bonus].Text, row[Script.Records.Gem.Value].Float);
        foreach (var slot in CharacterSlot.Both)
            slot.PublishStats(rollsAttack: false);

        string[] costumes = [.. reply["Login_EquippedCostume"].Select(costume => costume.Text)];
        if (costumes.Length <= SkinMerge.CostumCharacterSelect.Length)
            costumes.CopyTo(SkinMerge.CostumCharacterSelect, 0);
        else
            SkinMerge.CostumCharacterSelect = [.. Enumerable.Repeat("0", CostumeEntries)];
    }

    // "flags+characters+gear[+gems]@looks"
    static void ReadLegacy(string text)
    {
        var halves = text.Split('@');
        var (parts, looks) = (halves[0].Split('+'), new TextColumns(halves[1]));
        foreach (var slot in CharacterSlot.Both)
            Clear(slot, looks.Int(0, slot.Index), looks.Int(1, slot.Index));

        var people = new TextColumns(parts[1]);
        foreach (var (slot, row) in Owned(people, genderColumn: 8).Where(entry => people[7, entry.Row] != ""))
            Fill(slot, people[7, row], people.Int(6, row), [.. Enumerable.Range(0, 4).Select(i => people.Int(i, row))]);

        if (parts[0].Split(':')[0] == "1")
        {
            var gear = new TextColumns(parts[2]);
            foreach (var (slot, row) in Owned(gear, genderColumn: 0))
                slot.Summary.Wear(gear[3, row], gear[1, row], gear.Int(4, row), gear.Int(5, row), gear.Int(6, row));
            SkinMerge.CostumCharacterSelect = gear.Column(7);

            var gems = new TextColumns(parts.Length == 4 ? parts[3] : "");
            foreach (var (slot, row) in Owned(gems, genderColumn: 0))
                slot.Summary.AddBonus(gems[1, row], gems.Float(2, row));
        }
        foreach (var slot in CharacterSlot.Both)
            slot.PublishStats(rollsAttack: true);
    }

    static IEnumerable<(CharacterSlot Slot, int Row)> Owned(TextColumns table, int genderColumn) =>
        from row in Enumerable.Range(0, table.Column(genderColumn).Length)
        where table[genderColumn, row] is "0" or "1"
        select (CharacterSlot.Of(table.Int(genderColumn, row)), row);

    static void Clear(CharacterSlot slot, int hair, int face) =>
        (slot.Name, slot.Hair, slot.Face, slot.Summary) = ("", hair, face, new());

    static void Fill(CharacterSlot slot, string name, int level, int[] attributes)
    {
        if (name == "")
            return;
        (slot.Name, slot.Level) = (name, level);
        var s = slot.Summary;
        (s.Strength, s.Intelligence, s.Vitality, s.Dexterity) = (
            attributes[0],
            attributes[1],
            attributes[2],
            attributes[3]
        );
    }
}

/// <summary>A table in a legacy reply: columns parted by "-", their rows by ",".</summary>
sealed class TextColumns(string text)
{
    readonly string[][] columns = [.. text.Split('-').Select(column => column.Split(','))];

    public string this[int column, int row] => columns[column][row];

    public string[] Column(int column) => columns[column];

    public int Int(int column, int row) => int.Parse(this[column, row]);

    public float Float(int column, int row) => float.Parse(this[column, row]);
}
