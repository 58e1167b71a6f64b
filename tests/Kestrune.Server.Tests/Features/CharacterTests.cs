/*
 * Follows a character through the scripts a client calls: creation, styling, choice, loading,
 * reading by another player and deletion, with the accessories of companions and the dictionary
 * tables besides. Tests post forms as signed-in players and compare the JSON answers with fixed
 * values, with one another or with the stored character. Column, at the end, turns one field of a
 * list of rows into texts for these comparisons. The steps of the first test build on each other,
 * as a character has to exist before it is styled and chosen.
 */
using System.Text.Json.Nodes;

namespace Kestrune.Server.Tests.Features;

public sealed class CharacterTests : ServerTest
{
    [Fact]
    public async Task A_character_is_made_styled_loaded_and_deleted()
    {
        var player = await SignIn(SavedGame.Novice);
        // The novice already has a character in slot 0, so the new one goes into slot 1, and the
        // requests that follow name that slot.
        await player.Post(
            Script.Selection.CreateCharacter,
            Form((Script.Common.Field.Character, 1), (Script.Selection.Field.UserName, "하늘별"))
        );
        await player.Post(
            Script.Selection.StyleCharacter,
            Form((Script.Common.Field.Character, 1), (Script.Selection.Field.Hair, 2), (Script.Selection.Field.Face, 1))
        );
        await player.Post(Script.Selection.ChooseCharacter, Form((Script.Selection.Field.CharacterNumber, 1)));

        var list = await player.Post(Script.Roster.CharacterList);
        Assert.Equal("하늘별", (string?)list["Login_StatsAndInfo"]![1]!["Char_NAME"]);
        // Hair styles come as one array with a place for each slot: the first character keeps 0
        // and the new one has the 2 just sent.
        Assert.Equal("[0,2]", list["Login_Character_Style"]!["Hair_Style"]!.ToJsonString());

        var load = await player.Post(
            Script.Character.BasicInfo,
            Form((Script.Common.Field.Account, player.AccountId), (Script.Common.Field.Character, 1))
        );
        Assert.Equal(["Training Sword"], Column(load["Equipped_Items"], "Equipment_Name"));
        // The tutorial's map lesson has the player put the MP potion in its slot.
        Assert.Equal(["HPREGEN"], Column(load["EquippedPotions"], "Effect_Type"));
        // The first battle is fought alone: the team's lesson puts the first companion in the team.
        Assert.Empty(Column(load["EquippedCompanions"], "Star_Grade"));
        // Putting the value into a text lets the comparison hold whether the JSON carries a number
        // or a string.
        Assert.Equal("60", $"{load["Character_Basic_Stat"]!["Char_CurSta"]}");

        // A request that names no slot goes to the chosen character.
        var bag = (await player.Post(Script.Inventory.Bags, Form((Script.Inventory.Field.Bag, 1)))).Parent![
            "WeaponInventory"
        ]!;
        // The tutorial's lessons bring two swords more, which are not worn.
        Assert.Equal(
            Column(load["Equipped_Items"], "InventoryID"),
            Column(bag["WeaponInventoryData"], "WeaponID").Take(1)
        );

        // Her armour is all marked for the woman, which the item window offers to put on.
        var armor = (await player.Post(Script.Inventory.Bags, Form((Script.Inventory.Field.Bag, 2)))).Parent![
            "ArmorInventory"
        ]!;
        var marks = Column(armor["ArmorInventoryData"], "Character_ID").ToList();
        // Needed because the check after it would pass on an empty list.
        Assert.NotEmpty(marks);
        Assert.All(marks, mark => Assert.Equal("2", mark));

        await player.Post(Script.Deletion.DeleteCharacter, Form((Script.Common.Field.Character, 1)));
        // One row is left, that of the novice's first character, whose gender is 0.
        Assert.Equal(
            ["0"],
            Column((await player.Post(Script.Roster.CharacterList))["Login_StatsAndInfo"], "Char_GENDER")
        );
        // Another account takes the deleted character's name, which shows that deletion sets the
        // name free.
        Assert.Equal(
            eError.Success,
            await (await SignIn()).CodeOf(
                Script.Selection.CreateCharacter,
                Form((Script.Common.Field.Character, 0), (Script.Selection.Field.UserName, "하늘별"))
            )
        );
    }

    [Fact]
    public async Task A_name_must_be_fit_and_free()
    {
        await (await SignIn()).Post(
            Script.Selection.CreateCharacter,
            Form((Script.Common.Field.Character, 0), (Script.Selection.Field.UserName, "Rowan"))
        );
        var player = await SignIn();

        // "rOWAN" differs from the taken "Rowan" only in its capitals, so names must be compared
        // without regard to case. The refusal creates nothing, and slot 0 stays free for the tries
        // below.
        Assert.Equal(
            eError.NicknameOverlap,
            await player.CodeOf(
                Script.Selection.CreateCharacter,
                Form((Script.Common.Field.Character, 0), (Script.Selection.Field.UserName, "rOWAN"))
            )
        );
        // The list holds an empty name, one of two letters, one of ten, one of eight Hangul
        // syllables, a space, an accented letter, markup signs and words such as "Notice".
        // "MySystem" and "xadminx" have such a word inside a longer name. The name is compared
        // along with the code so that a failure says which one got through.
        foreach (
            var username in new[]
            {
                "",
                "Ab",
                "Tenletters",
                "가나다라마바사아",
                "Ann Lee",
                "Zoé",
                "<b>Al",
                "MySystem",
                "Notice",
                "Error",
                "xadminx",
            }
        )
            Assert.Equal(
                (username, eError.ClientDataError),
                (
                    username,
                    await player.CodeOf(
                        Script.Selection.CreateCharacter,
                        Form((Script.Common.Field.Character, 0), (Script.Selection.Field.UserName, username))
                    )
                )
            );
    }

    [Fact]
    public async Task Another_player_can_read_what_a_character_fights_with_but_not_its_purse()
    {
        var (veteran, reader) = (await SignIn(SavedGame.Veteran), await SignIn());
        // The form names the veteran's account, while the requests are sent by the reader.
        var id = Form(
            (Script.Common.Field.Account, veteran.AccountId),
            (Script.Common.Field.Character, 0),
            (Script.Character.Field.CharacterNumber, 0)
        );

        var load = await reader.Post(Script.Character.BasicInfo, id);
        Assert.Equal("80", $"{load["Character_Basic_Stat"]!["Char_LEVEL"]}");
        // The purse is left out of the answer altogether, not sent as zero.
        Assert.Null(load["Character_Basic_Stat"]!["Char_GOLD"]);
        Assert.Equal(
            ["WEAPON", "SHIRT", "PANTS", "GAUNTLET", "SHOES"],
            Column((await reader.Post(Script.Character.EquippedItems, id))["EquippedItems"], "EquipmentType")
        );

        // The team comes under the key "craftingEvoStone_Data" and with field names of its own.
        // Names and healing are therefore compared with the load's columns, in the same order.
        var team = (await reader.Post(Script.Character.CompanionTeam, id))["craftingEvoStone_Data"];
        Assert.Equal(Column(load["EquippedCompanions"], "Companion_Name"), Column(team, "Equipment_Name"));
        Assert.Equal(Column(load["EquippedCompanions"], "Heal_HP"), Column(team, "Heal_HP_Skill_val"));
    }

    [Fact]
    public async Task A_companions_accessory_follows_its_team_position_and_keeps_its_place_in_the_bag()
    {
        var player = await SignIn(SavedGame.Veteran);
        // Only the ring below is worn by a companion.
        Change(
            player,
            character =>
            {
                // TakeOff changes the items and not the list, so it can run while the list is
                // being walked.
                foreach (var worn in character.Bags.Items.OfType<OwnedAccessory>().Where(item => item.IsInUse))
                    worn.TakeOff();
            }
        );
        // Counted after everything is taken off and before the ring comes, so that the last check
        // can expect exactly one place more.
        var used = Read(player, character => character.Bags.Used(ItemKind.Accessory));
        Change(
            player,
            character =>
            {
                // The wearer is the third of the team, and that is why the third array below holds
                // the one ring.
                var ring = (OwnedAccessory)character.Receive(GameTables.Item("Iron Companion Ring"));
                (ring.Place, ring.CompanionId) = (AccessoryPlace.SecondRing, character.Bags.Team.ElementAt(2).Id);
            }
        );

        var id = Form(
            (Script.Common.Field.Account, player.AccountId),
            (Script.Common.Field.Character, 0),
            (Script.Character.Field.CharacterNumber, 0)
        );
        var load = await player.Post(Script.Character.BasicInfo, id);
        Assert.Equal(
            [0, 0, 1, 0],
            load["EquippedCompanions_Accssorys"]!.AsArray().Select(worn => worn!.AsArray().Count)
        );
        // The character's own accessories were taken off, and the companion's ring must not be
        // listed among them.
        Assert.Empty(load["EquippedItems_Accessory"]!.AsArray());
        var companionBag = (await player.Post(Script.Inventory.CompanionBag, id))["CompanionAccessoryData"]![0];
        Assert.Equal(["3"], Column(companionBag, "InventoryAccessoryNum"));
        // The load gives the ring's upgrade cap in the place where the companion bag gives its required level.
        var (cap, required) = Read(
            player,
            character =>
                character.Bags.Items.OfType<OwnedAccessory>().Single(item => item.CompanionId is not null) is var ring
                    ? (ring.MaxLevel, ring.Row.Level)
                    : default
        );
        // Makes sure that the two numbers differ; were they equal, the next two checks could not
        // tell the cap from the required level.
        Assert.NotEqual(cap, required);
        Assert.Equal([$"{cap}"], Column(load["EquippedCompanions_Accssorys"]![2], "Required_Accessory_Level"));
        Assert.Equal([$"{required}"], Column(companionBag, "Required_Accessory_Level"));

        var bags = (await player.Post(Script.Inventory.Bags, Form((Script.Inventory.Field.Bag, 63)))).Parent!;
        // Exactly one row may be marked as worn by a companion, which is the ring given above.
        Assert.Single(Column(bags["Accessory_Inventory"]!["AccessoryInventoryData"], "Status"), "CEQUIPPED");
        // The bag's list holds it, and the game gives it its place there.
        Assert.Equal(used + 1, Read(player, character => character.Bags.Used(ItemKind.Accessory)));
    }

    [Fact]
    public async Task The_dictionary_is_built_from_tables_whose_rows_all_resolve()
    {
        var tables = (await (await SignIn()).Post(Script.Tables.Dictionary))["gameData"]!.AsObject();
        Assert.Equal(15, tables.Count);
        // An empty table would mean that its rows were not found, so none is let through.
        Assert.DoesNotContain(tables, table => table.Value is JsonArray { Count: 0 });
        // The English text serves as the failure message and so names the translation that lacks
        // Hangul.
        Assert.All(
            GameTables.Translations,
            text => Assert.True(text.Korean.Any(CharacterNames.IsHangul), text.English)
        );
    }

    /// <summary>
    /// Numbers and strings both come out as text, so 3 and "3" compare alike, and a missing field
    /// gives an empty text. A null list throws, which fails the test at the missing key instead of
    /// passing as no rows.
    /// </summary>
    static IEnumerable<string> Column(JsonNode? rows, string key) => rows!.AsArray().Select(row => $"{row![key]}");
}
