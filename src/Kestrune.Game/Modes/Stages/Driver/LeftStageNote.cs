namespace Kestrune.Game.Modes.Stages.Driver;

/// <summary>
/// A party's stage, noted on the device while it is fought. A player whose game ends in the middle of it comes back
/// alone in town, with the party gone on and the stamina spent, and is told so once; a stage left in any of the
/// game's own ways takes its note away.
/// </summary>
public static class LeftStageNote
{
    public const string Key = "UnfinishedPartyStage";

    public const string Text =
        "{0}\nYou left this stage before your party finished it. The party went on without you, and the stamina it cost is spent.";

    public static void Begin(string stage) => SettingsStore.Set(Key, stage);

    public static void End()
    {
        if (SettingsStore.Has(Key))
            SettingsStore.Remove(Key);
    }

    public static void TellOnce()
    {
        var stage = SettingsStore.GetText(Key);
        if (stage == "")
            return;
        End();
        Dialogs.Message(Localization.Format(Text, stage));
    }
}
