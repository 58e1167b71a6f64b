/*
 * Fills both character slots and the costume list from the server's reply, which is JSON for the
 * newer request and delimited text for the legacy one. Read and ReadLegacy take the same steps:
 * Clear both slots, Fill those that have a character, add gear and gem bonuses to the Summary, and
 * publish the stats last, when the sums are complete. The caller learns of success only through
 * onLoaded.
 */
namespace Kestrune.Game.Account.Roster;

/// <summary>Loads both slots of the account.</summary>
public static class CharacterList
{
    const int CostumeEntries = 8;

    extension(ServerFunction)
    {
        /// <summary>The character selection's requests, of the kind that the facade chooses.</summary>
        public static Roster_Instance Roster => ServerFunction.GroupOf<Roster_Instance, renewRoster, OLDRoster>();
    }

    public static IEnumerator LoadCharactersData(Action? onLoaded = null) =>
        ServerFunction.Roster.LoadCharactersData(onLoaded);

    /// <summary>
    /// Read is registered ahead of onLoaded, so that the caller finds the slots filled.
    /// </summary>
    public static Request renew_LoadCharactersData(Action? onLoaded = null) =>
        Request.To(Script.Roster.CharacterList).MissingAsEmpty().OnSuccess(Read).OnSuccess(onLoaded);

    /// <summary>
    /// The signature covers the same account number and "Login" that go out as fields, so a change
    /// to one must be made in both.
    /// </summary>
    public static LegacyRequest OLD_LoadCharactersData(Action? onLoaded = null) =>
        LegacyRequest
            .Bare(Script.Roster.LegacyCharacterList)
            .With(
                (Script.Common.Field.Account, GameInformation.UserIDRandNumber),
                (Script.Roster.Field.Charge, "Login")
            )
            .SignedOver(WireSettings.BootPassCode, GameInformation.UserIDRandNumber, "Login")
            .OnWhole("2", () => NetworkChecker.Instance.ErrorOnServer())
            .OnOtherStatus(text =>
            {
                ReadLegacy(text);
                onLoaded?.Invoke();
            });

    static void Read(JsonView reply)
    {
        var style = reply[Script.Roster.Reply.Looks];
        foreach (var slot in CharacterSlot.Both)
            Clear(
                slot,
                style[Script.Records.Looks.Hair][slot.Index].Int,
                style[Script.Records.Looks.Face][slot.Index].Int
            );

        // A row without a slot is passed over, and a slot without a row stays as Clear left it.
        foreach (var row in reply[Script.Roster.Reply.Stats].Where(row => row.Has(Script.Records.Stats.Slot)))
            Fill(
                CharacterSlot.Of(row[Script.Records.Stats.Slot].Int),
                row[Script.Records.Stats.Name].Text,
                row[Script.Records.Stats.Level].Int,
                [
                    row[Script.Records.Stats.Strength].Int,
                    row[Script.Records.Stats.Intelligence].Int,
                    row[Script.Records.Stats.Vitality].Int,
                    row[Script.Records.Stats.Dexterity].Int,
                ]
            );
        // Gear whose wearer is not a number belongs to neither slot and is left out.
        foreach (var row in reply[Script.Roster.Reply.Gear].Where(row => row[Script.Roster.Reply.GearWearer].IsNumber))
            CharacterSlot
                .Of(row[Script.Roster.Reply.GearWearer].Int)
                .Summary.Wear(
                    row[Script.Records.Gear.Piece].Text,
                    row[Script.Records.Gear.Name].Text,
                    row[Script.Records.Gear.AttackMin].Int,
                    row[Script.Records.Gear.AttackMax].Int,
                    row[Script.Records.Gear.Defense].Int
                );
        foreach (var row in reply[Script.Roster.Reply.Gems])
            CharacterSlot
                .Of(row[Script.Roster.Reply.GemWearer].Int)
                .Summary.AddBonus(row[Script.Records.Gem.Bonus].Text, row[Script.Records.Gem.Value].Float);
        foreach (var slot in CharacterSlot.Both)
            slot.PublishStats(rollsAttack: false);

        var list = reply[Script.Roster.Reply.Costumes];
        string[] costumes = [.. list.Select(costume => costume.Text)];
        // A list that fits is copied over the front of the present array: 5 costumes in an array
        // of 8 leave the last 3 entries as they were. A longer list, or a reply without one, gives
        // 8 entries of "0".
        if (list.IsArray && costumes.Length <= SkinMerge.CostumCharacterSelect.Length)
            costumes.CopyTo(SkinMerge.CostumCharacterSelect, 0);
        else
            SkinMerge.CostumCharacterSelect = [.. Enumerable.Repeat("0", CostumeEntries)];
    }

    // "flags+characters+gear[+gems]@looks"
    static void ReadLegacy(string text)
    {
        var halves = text.Split('@');
        var (parts, looks) = (halves[0].Split('+'), new TextColumns(halves[1]));
        // Looks of "3,5-1,2" give slot 0 hair 3 and face 1, and slot 1 hair 5 and face 2.
        foreach (var slot in CharacterSlot.Both)
            Clear(slot, looks.Int(0, slot.Index), looks.Int(1, slot.Index));

        // Columns 0 to 3 hold the attributes in the order Fill expects, 6 the level, 7 the name
        // and 8 the slot.
        var people = new TextColumns(parts[1]);
        foreach (var (slot, row) in Owned(people, genderColumn: 8).Where(entry => people[7, entry.Row] != ""))
            Fill(slot, people[7, row], people.Int(6, row), [.. Enumerable.Range(0, 4).Select(i => people.Int(i, row))]);

        // The gear part is read only if the flags start with "1"; otherwise the costumes stay
        // unchanged.
        if (parts[0].Split(':')[0] == "1")
        {
            var gear = new TextColumns(parts[2]);
            foreach (var (slot, row) in Owned(gear, genderColumn: 0))
                slot.Summary.Wear(gear[3, row], gear[1, row], gear.Int(4, row), gear.Int(5, row), gear.Int(6, row));
            SkinMerge.CostumCharacterSelect = gear.Column(7);

            // Without a gems part the empty text makes one column with one empty row, which Owned
            // drops.
            var gems = new TextColumns(parts.Length == 4 ? parts[3] : "");
            foreach (var (slot, row) in Owned(gems, genderColumn: 0))
                slot.Summary.AddBonus(gems[1, row], gems.Float(2, row));
        }
        foreach (var slot in CharacterSlot.Both)
            slot.PublishStats(rollsAttack: true);
    }

    /// <summary>
    /// Testing the text first keeps int.Parse off empty cells. Row numbers are kept, so "1,,0"
    /// yields rows 0 and 2 and the other columns still line up.
    /// </summary>
    static IEnumerable<(CharacterSlot Slot, int Row)> Owned(TextColumns table, int genderColumn) =>
        from row in Enumerable.Range(0, table.Column(genderColumn).Length)
        where table[genderColumn, row] is "0" or "1"
        select (CharacterSlot.Of(table.Int(genderColumn, row)), row);

    /// <summary>
    /// The new Summary keeps gear and bonuses of an earlier load out of this one.
    /// </summary>
    static void Clear(CharacterSlot slot, int hair, int face) =>
        (slot.Name, slot.Hair, slot.Face, slot.Summary) = ("", hair, face, new());

    static void Fill(CharacterSlot slot, string name, int level, int[] attributes)
    {
        // An empty name means that the slot has no character.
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

/// <summary>A table in a legacy reply: columns parted by "-" or another mark, their rows by ",".</summary>
sealed class TextColumns(string text, char between = '-')
{
    /// <summary>
    /// The column comes first: "1,2-3" becomes a column of two rows and a column of one.
    /// </summary>
    readonly string[][] columns = [.. text.Split(between).Select(column => column.Split(','))];

    public string this[int column, int row] => columns[column][row];

    /// <summary>
    /// Hands out the table's own array, not a copy.
    /// </summary>
    public string[] Column(int column) => columns[column];

    public int Int(int column, int row) => int.Parse(this[column, row]);

    public float Float(int column, int row) => float.Parse(this[column, row]);
}
