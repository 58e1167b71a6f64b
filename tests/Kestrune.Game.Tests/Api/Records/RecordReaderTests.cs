/*
 * Feeds hand-written JSON rows to the gear and gem readers over records that already hold values,
 * to show that a missing field overwrites the old value.
 */
using static Kestrune.Protocol.Scripts.Script.Records;

namespace Kestrune.Game.Tests.Api.Records;

public sealed class RecordReaderTests : GameTest
{
    [Fact]
    public void A_worn_row_without_its_sockets_reads_none_whatever_the_record_held()
    {
        // Starts with sockets filled, so the zeros below can come only from the reader writing
        // over them.
        var weapon = new WeaponItem { maxGemstoneSlot = 4, currentGemstoneSlot = 3 };
        var row = JsonView.Parse($"{{\"{Gear.Name}\":\"Oak Blade\",\"{Gear.Level}\":7}}");

        EquipmentReader.Read(weapon, row, EquipmentReader.Worn);

        Assert.Equal(
            ("Oak Blade", 7, 0, 0),
            (weapon.itemName, weapon.itemLevel, weapon.maxGemstoneSlot, weapon.currentGemstoneSlot)
        );
    }

    [Fact]
    public void A_gem_row_without_its_name_and_upgrade_reads_them_as_the_reply_reader_does()
    {
        var piece = new WeaponItem();
        piece.gems[1].gemstoneName = "Ruby";
        piece.gems[1].gemstoneUpgradeValue = 5;
        // Sockets count from 1, so socket 2 lands in gems[1], where "Ruby" and 5 must give way.
        var row = JsonView.Parse($"{{\"{Gem.Socket}\":2,\"{Gem.Bonus}\":1,\"{Gem.Value}\":0.5,\"{Gem.Id}\":9}}");

        GemReader.Read(piece, row, GemReader.Worn);

        Assert.Equal(
            ("null", 0, 9),
            (piece.gems[1].gemstoneName, piece.gems[1].gemstoneUpgradeValue, piece.gems[1].gemstoneID)
        );
    }
}
