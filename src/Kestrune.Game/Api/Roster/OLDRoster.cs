namespace Kestrune.Game.Api.Roster;

/// <summary>The character selection's requests of the legacy kind, answered in plain text.</summary>
public sealed class OLDRoster : Roster_Instance
{
    public override IEnumerator LoadCharactersData(Action? onLoaded) => CharacterList.OLD_LoadCharactersData(onLoaded);

    public override IEnumerator Char_Equipment(int slot) => SlotLoads.LegacyEquipment(slot);

    public override IEnumerator Delete_Player_Character(CharacterSlot slot) =>
        DeleteRequests.OLD_Delete_Player_Character(slot);

    /// <summary>"1" says that the name is taken; any other answer makes it the character's.</summary>
    public override IEnumerator UserName(string name, Action onOurs) =>
        LegacyRequest
            .Bare(Script.Selection.LegacyCreateCharacter)
            .WithCharacter()
            .With(Script.Selection.Field.UserName, name)
            .Once()
            .OnWhole("1", () => Character_OkButton.ShowTaken(name))
            .OnOtherStatus(_ => onOurs());

    public override IEnumerator SaveCustomizingData(CharacterSlot slot, Action onSaved) =>
        LegacyRequest
            .To(Script.Selection.LegacyStyleCharacter)
            .With((Script.Selection.Field.Hair, slot.Hair), (Script.Selection.Field.Face, slot.Face))
            .Once()
            .OnWhole(
                "0",
                () =>
                {
                    Log.Info("Save");
                    onSaved();
                }
            );

    /// <summary>The legacy script takes the players before the channel's number.</summary>
    public override IEnumerator ReportChannel((string, object?) number, (string, object?) players) =>
        LegacyRequest.Bare(Script.Channels.LegacyReportChannelCounts).With(players, number).Once();
}
