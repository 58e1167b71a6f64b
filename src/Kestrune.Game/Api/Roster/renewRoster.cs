namespace Kestrune.Game.Api.Roster;

/// <summary>The character selection's requests of the current kind.</summary>
public sealed class renewRoster : Roster_Instance
{
    public override IEnumerator LoadCharactersData(Action? onLoaded) =>
        CharacterList.renew_LoadCharactersData(onLoaded);

    /// <summary>The current kind loads the chosen character's whole outfit.</summary>
    public override IEnumerator Char_Equipment(int slot) => ServerFunction.EquipmentItemRest();

    public override IEnumerator Delete_Player_Character(CharacterSlot slot) =>
        DeleteRequests.renew_Delete_Player_Character(slot);

    public override IEnumerator UserName(string name, Action onOurs) =>
        Request
            .To(Script.Selection.CreateCharacter)
            .With(
                (Script.Common.Field.Character, GameInformation.CharacterPlayer),
                (Script.Selection.Field.UserName, name)
            )
            .OnRefusal(reply =>
            {
                // Any refusal tells the name taken (or missing), then the code's own text, which finds the message
                // open and so shows only in the report.
                Character_OkButton.ShowTaken(name);
                throw new ReplyException(WWWUtility.ErrorString(reply[Request.CodeKey].Int));
            })
            .OnSuccess(onOurs);

    public override IEnumerator SaveCustomizingData(CharacterSlot slot, Action onSaved) =>
        Request
            .To(Script.Selection.StyleCharacter)
            .With(
                (Script.Common.Field.Character, slot.Index),
                (Script.Selection.Field.Hair, slot.Hair),
                (Script.Selection.Field.Face, slot.Face)
            )
            .SucceedsWhen(code => code >= 0)
            .OnSuccess(onSaved);

    public override IEnumerator ReportChannel((string, object?) number, (string, object?) players) =>
        LegacyRequest.Bare(Script.Channels.ReportChannelCounts).With(number, players).Once();
}
