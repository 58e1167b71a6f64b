namespace Kestrune.Server.Tests.Hostile;

/// <summary>
/// A changed client that asks the smith, again and again, for an upgrade or a strengthening that can make no attempt:
/// of a piece or a companion already at its most, or with a purse too short for the first. Such a request spends
/// nothing, so it must count for no achievement either.
/// </summary>
public sealed class SmithCountTests : VeteranTest
{
    const int Asked = 25;

    public enum Work
    {
        Upgrade,
        Strengthening,
    }

    public enum Stop
    {
        AtMost,
        ShortPurse,
    }

    [Theory]
    [InlineData(Work.Upgrade, Stop.AtMost)]
    [InlineData(Work.Upgrade, Stop.ShortPurse)]
    [InlineData(Work.Strengthening, Stop.AtMost)]
    [InlineData(Work.Strengthening, Stop.ShortPurse)]
    public async Task Work_that_makes_no_attempt_counts_for_no_achievement(Work work, Stop stop)
    {
        var (counter, kind, main, material) = work switch
        {
            Work.Upgrade => (AchievementCounter.Upgrades, 1, Gear("Platinum Sword", 0), Gear("Platinum Sword", 1)),
            _ => (
                AchievementCounter.Strengthenings,
                CompanionGrowth.InventoryType,
                Companion("Cave Orc"),
                Companion("Treant")
            ),
        };
        Change(
            Player,
            hero =>
            {
                if (stop == Stop.ShortPurse)
                    hero.Wallet.Gold = 0;
                else if (hero.Bags.Get<OwnedItem>(main) is OwnedGear gear)
                    gear.UpgradeLevel = gear.MaxUpgradeLevel;
                else
                    hero.Bags.Get<OwnedCompanion>(main).StrengthenLevel = hero
                        .Bags.Get<OwnedCompanion>(main)
                        .MaxStrengthenLevel;
            }
        );
        var counted = Read(Player, hero => hero.CountOf(counter));

        for (var time = 0; time < Asked; time++)
            await Player.Post(Script.Blacksmith.UpgradeEquipment, Form(kind, main, material));

        Assert.Equal(counted, Read(Player, hero => hero.CountOf(counter)));
        Assert.True(Read(Player, hero => hero.Bags.Items.Exists(item => item.Id == material)));
    }

    int Gear(string name, int which) =>
        Read(Player, hero => hero.Bags.Items.OfType<OwnedGear>().Where(gear => gear.Name == name).ElementAt(which).Id);

    int Companion(string name) =>
        Read(Player, hero => hero.Bags.Companions.First(pet => pet.Name == name && pet.TeamSlot is null).Id);

    static Dictionary<string, int> Form(int kind, int main, int material)
    {
        var form = new Dictionary<string, int> { ["inventoryType"] = kind, ["main"] = main };
        for (var place = 1; place <= Script.Blacksmith.Field.Materials; place++)
            form[$"mat{place}"] = place == 1 ? material : 0;
        return form;
    }
}
