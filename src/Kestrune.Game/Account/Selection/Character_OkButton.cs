using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Account.Selection;

/// <summary>The panel that names a new character, makes it and starts play.</summary>
public sealed class Character_OkButton : Component
{
    const int LongestTyped = 16;

    [Bound]
    TextField inputFieldText;

    bool isCheckingUsernameDatabase;

    public static Character_OkButton Build(Action onClose) =>
        Kit.Part<Character_OkButton>(s =>
        {
            s.inputFieldText = Kit.Input("Enter a name", LongestTyped).Named("NameField");
            s.inputFieldText.Submitted.Bind(s.CheckUserName);
            return Kit.Scrim(
                Kit.Window(
                        "Name Your Hero",
                        s.inputFieldText,
                        Kit.Label("5 to 9 letters or digits", Style.Muted),
                        Kit.MainButton("Create", s.CheckUserName).Named("CreateButton")
                    )
                    .Wide(520)
                    .Closable(onClose)
            );
        });

    public void CheckUserName()
    {
        var messages = NameCheck.MessagesOf(inputFieldText.Text);
        // Once the message is read, the player can type the name again without tapping the field first.
        for (var i = 0; i < messages.Count; i++)
            Dialogs.Message(messages[i], i == messages.Count - 1 ? inputFieldText.Focus : null);
        if (messages.Count == 0 && !isCheckingUsernameDatabase)
            StartTask(UserName(inputFieldText.Text));
    }

    // The field is enabled after this panel, and cannot take the focus before.
    protected override void OnEnabled() => CallAfter(0, inputFieldText.Focus);

    IEnumerator UserName(string name)
    {
        var (slot, isOurs) = (CharacterSlot.Chosen, false);
        isCheckingUsernameDatabase = true;
        BusyPanel.Open(LoadingWindowScreen.Panel);
        var naming = ServerFunction.Roster.UserName(name, () => isOurs = true);
        yield return naming;
        BusyPanel.Close(LoadingWindowScreen.Panel);
        if (!isOurs)
        {
            // The current kind lets the name be sent again after a refusal alone; the older kind after any failure.
            if (naming is not Request { Outcome: not RequestOutcome.Refused })
                isCheckingUsernameDatabase = false;
            yield break;
        }

        // Kept ahead of the saves, where the finish blocks them: the character exists from here on, and a slot or a
        // deletion chosen while its look is saved would take the new name and look to the other slot (fault: corrupted
        // data).
        var generator = Character_Generator.CharGen!;
        generator.BlockAllButton();
        yield return ServerFunction.Roster.SaveCustomizingData(slot, generator.appearance.HideCustomScreen);
        yield return ServerFunction.Kind.CurrentOnly(() => Character_Button.NewChangeCharacter(isNaming: true));
        FinalUsername = name;
        (slot.Name, slot.Level) = (name, 1);
        generator.card.Show(slot);
        generator.Require<Character_Button>().StartPlay();
        SetActive(false);
    }

    internal static void ShowTaken(string name) => Dialogs.Message(name == "" ? NameCheck.NoName : "is already taken.");
}
