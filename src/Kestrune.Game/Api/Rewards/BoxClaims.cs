using static Kestrune.Game.Items.Inventory.InventoryDataHandler;

namespace Kestrune.Game.Api.Rewards;

/// <summary>Opens the three kinds of box. Each task ends by showing the materials afresh and closing the detail window.</summary>
public static class BoxClaims
{
    static readonly string[] EntryKeys =
    [
        Script.Rewards.Reply.Fragment,
        Script.Rewards.Reply.SunStone,
        Script.Rewards.Reply.MoonStone,
    ];

    public static IEnumerator ClaimMaterial(MaterialItem box)
    {
        EquipmentScreen.Current.IfExists()?.HidePlayer();
        return ServerFunction.Kind.Either(() => renew_ClaimMaterial(box), () => OLD_ClaimMaterial(box));
    }

    public static IEnumerator GetSelectedReward(MaterialItem box, int stoneId)
    {
        yield return Request
            .To(Script.Rewards.OpenChoice)
            .With(
                (Script.Rewards.Field.Box, box.itemID),
                (Script.Rewards.Field.ChosenStone, stoneId),
                (Script.Rewards.Field.ChosenCount, BoxRules.ChosenStones)
            )
            .Blocking()
            .OnSuccess(ShowChosen);
        yield return ReloadMaterials();
        Screens.Back(RewardSelectScreen.Panel);
    }

    public static IEnumerator OpenClaimItemBox(MaterialItem box)
    {
        var opening = Request
            .To(Script.Rewards.OpenItemBox)
            .With(Script.Rewards.Field.Material, box.itemID)
            .Blocking()
            .OnSuccess(ReadItemBox);
        yield return opening;
        if (opening.Succeeded)
            yield return ShowMaterials();
    }

    static IEnumerator renew_ClaimMaterial(MaterialItem box)
    {
        yield return Request
            .To(Script.Rewards.OpenFragments)
            .With(Script.Rewards.Field.Box, box.itemID)
            .Blocking()
            .OnSuccess(ShowFragments);
        yield return ReloadMaterials();
    }

    static IEnumerator OLD_ClaimMaterial(MaterialItem box)
    {
        var isRaidBox = box.material_EquipmentID == BoxRules.RaidBox;
        var claim = isRaidBox
            ? LegacyRequest
                .To(Script.BossRaid.RaidFragments)
                .With((Script.BossRaid.Field.Box, BoxRules.RaidBox), (Script.BossRaid.Field.Item, box.itemID))
            : LegacyRequest.To(Script.Rewards.LegacyOpenFragments).With(Script.Rewards.Field.Box, box.itemID);
        yield return claim;
        BusyPanel.Close();
        // A refusal is told and ends the claim, the window left open.
        if (Fields(claim.Text, isRaidBox) is not ["0", .. var fields])
        {
            Dialogs.Message("Items can't be claimed.");
            yield break;
        }
        ObtainScreen.OpenObtainScreen(FragmentReward(fields.Chunk(2).Select(pair => (pair[0], pair[1]))));
        yield return ReloadMaterials();
    }

    /// <summary>
    /// The code and then the names and counts in turn. The raid's box parts its code and entries by ",", and each
    /// entry's name from its count by "+"; the other boxes part everything by "+".
    /// </summary>
    static string[]? Fields(string? reply, bool isRaidBox) =>
        !isRaidBox ? reply?.Split('+')
        : reply?.Split(',') is [var code, .. var entries] ? [code, .. entries.SelectMany(entry => entry.Split('+'))]
        : null;

    /// <summary>Each entry in its own place, in order; one whose count is "0" leaves its place empty.</summary>
    static AchievementReward FragmentReward(IEnumerable<(string Name, string Count)> entries) =>
        new(
            entries
                .Take(AchievementReward.MostPlaces)
                .Select(entry =>
                    entry.Count == "0"
                        ? new RewardPlace(RewardType.EMPTY, "", "", "", "", "")
                        : new RewardPlace(RewardType.FRAGMENT, entry.Name, entry.Count)
                )
        );

    static void ShowFragments(JsonView reply)
    {
        List<(string, string)> entries =
        [
            .. from key in EntryKeys
            where reply[key].Exists && reply[key + Script.Rewards.Reply.CountSuffix].Exists
            select (reply[key].Text, reply[key + Script.Rewards.Reply.CountSuffix].Text),
        ];
        ObtainScreen.OpenObtainScreen(FragmentReward(entries));
    }

    /// <summary>The chosen stone is the one reward, read from the fragment's two members whatever else the reply holds.</summary>
    static void ShowChosen(JsonView reply) =>
        ObtainScreen.OpenObtainScreen(
            new(
                new RewardPlace(
                    RewardType.MATERIAL,
                    reply[Script.Rewards.Reply.Fragment].Text,
                    reply[Script.Rewards.Reply.Fragment + Script.Rewards.Reply.CountSuffix].Text
                )
            )
        );

    static void ReadItemBox(JsonView reply)
    {
        foreach (var number in reply[Script.Rewards.Reply.Bags].Select(kind => kind.Int))
        {
            if (number is 3 or 7)
                InventoryType.COMPANION.MarkStale();
            BagNumbered(number)?.Read(reply[Script.Rewards.Reply.Items], checkRetCode: false);
        }
        ServerFunction.Inventory.MaterialSetting(reply, checkRetCode: false);
        Dialogs.Message("item_open_and_claim_text");
    }

    static BagSection? BagNumbered(int number) =>
        number switch
        {
            1 => BagSection.Weapons,
            2 => BagSection.Armor,
            4 => BagSection.Consumables,
            6 => BagSection.Accessories,
            8 => BagSection.Costumes,
            _ => null,
        };

    static IEnumerator ReloadMaterials()
    {
        InventoryType.MATERIAL.MarkStale();
        return ShowMaterials();
    }

    // The materials are drawn again first, and then the window closes.
    static IEnumerator ShowMaterials()
    {
        if (InventorySystemScreen.Current is { } grid)
            yield return grid.InitializeMaterialsTab();
        Screens.Close(ItemDetailWindowScreen.Panel);
    }
}
