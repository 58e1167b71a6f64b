/*
 * Checks how CostumeData sorts its loaded lists into named parts, first on a record filled by hand
 * and then on the one CostumeDataManager loads for no costume. Both tests go through Fields, whose
 * order ties a part's number to its list.
 */
using tagCostumeData = Kestrune.Game.Player.Appearance.tagCostumeData;

namespace Kestrune.Game.Tests.Player.Appearance;

/// <summary>The costumes' part lists: which attachments of a skin are its shirt, gloves, trousers and the rest.</summary>
public sealed class CostumeListTests : GameTest
{
    public CostumeListTests() => PackedContent.MountAll();

    /// <summary>
    /// The order is the expected load order, so moving an entry would break both tests: 0 is
    /// shirts, 3 boots, 6 the rest.
    /// </summary>
    static List<tagCostumeData>[] Fields(CostumeData data) =>
        [
            data.m_listShirts,
            data.m_listGloves,
            data.m_listPants,
            data.m_listBoots,
            data.m_listWeapon,
            data.m_listHair,
            data.m_listEtc,
        ];

    [Fact]
    public void A_record_takes_each_loaded_list_into_its_part_by_position_and_keeps_none_aside()
    {
        var data = new CostumeData();
        data.Init();
        Assert.Equal(7, data.m_listlistData.Count);
        Assert.All(data.m_listlistData, Assert.Empty);
        // Each list gets one entry marked with its own position, so a list landing in the wrong
        // part shows up as a wrong number.
        for (var part = 0; part < 7; part++)
            data.m_listlistData[part].Add(new tagCostumeData { slotIndex = part, keyName = $"part {part}" });

        data.SetData();

        Assert.Equal([0, 1, 2, 3, 4, 5, 6], Fields(data).Select(list => list.Single().slotIndex));
        Assert.Empty(data.m_listlistData);
    }

    [Theory]
    [InlineData(0, "Shirt")]
    [InlineData(1, "Gloves")]
    [InlineData(3, "Boots")]
    [InlineData(4, "sword")]
    [InlineData(5, "hair")]
    public void A_costume_s_part_list_holds_that_part_s_attachments(int part, string word)
    {
        CostumeDataManager.Instance.Init();
        CostumeDataManager.Instance.Init();

        var data = CostumeDataManager.Instance.GetData(SkinMerge.NoCostume);
        // Assert.All passes on an empty list, so this check has to come with it.
        Assert.NotEmpty(Fields(data)[part]);
        Assert.All(Fields(data)[part], entry => Assert.Contains(word, entry.keyName));
        Assert.Empty(data.m_listlistData);
    }
}
