/*
 * Checks the order and the outcome of saving an outfit from the back screen, through the current
 * script and the legacy one. FirstLoadWeapon starts as true and a successful save clears it, so
 * the flag tells whether the save was accepted.
 */
namespace Kestrune.Game.Tests.Api.Equipment;

public sealed class OutfitSaveTests : ServedScreenTest
{
    readonly BackScreen back;

    public OutfitSaveTests()
    {
        back = Screens.Open<BackScreen>(BackScreen.Panel)!;
        InventoryDataHandler.Instance.FirstLoadWeapon = true;
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(-1, false)]
    public void The_costume_is_saved_only_after_the_equipment(int code, bool saved)
    {
        Server.Reply(Script.Equipment.SaveOutfit, $"{{'SavePlayerItemEquipmentStatus':{{'retCode':{code}}}}}");
        back.StartTask(back.SavingInventoryStatus("gear", true, "dress"));
        Frames(10);
        // With code -1 the "dress" data is not sent, so a refused equipment save leaves the
        // costume unsaved too.
        Assert.Equal(saved ? ["gear", "dress"] : ["gear"], Server.Calls.Select(call => call.Form!["data"]));
        Assert.Equal(!saved, InventoryDataHandler.Instance.FirstLoadWeapon);
    }

    [Theory]
    [InlineData("0", null, true)]
    [InlineData("2", "Invalid", false)]
    [InlineData("3", "Database Error", false)]
    [InlineData("0+1", null, false)]
    [InlineData("3+1", null, false)]
    public void A_legacy_save_is_resent_until_it_is_answered(string reply, string? message, bool saved)
    {
        ReadOnlyValue.LocalServer = false;
        // The lost first reply forces one repeat, hence two calls. Replies count as whole texts:
        // "0+1" is neither the success "0" nor an error with a message, yet it ends the repeats
        // and closes the busy panel.
        Server.Reply(Script.Equipment.LegacySaveOutfit, null, reply);
        back.StartTask(back.SavingInventoryStatus("gear", false, "dress"));
        Frames(10);
        Assert.Equal(2, Server.Calls.Count);
        Assert.Equal(message, Screens.Find<DynamicErrorScreen>()?.MessageLabel.Text);
        Assert.Equal(!saved, InventoryDataHandler.Instance.FirstLoadWeapon);
        Assert.False(Screens.IsOpen(LoadingWindowScreen.Panel2));
    }
}
