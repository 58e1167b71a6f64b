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
        if (naming is Request { Outcome: RequestOutcome.Unreadable })
            yield return FindMade(slot, name, () => isOurs = true);
        BusyPanel.Close(LoadingWindowScreen.Panel);
        if (!isOurs)
        {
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
        generator.card.ShowNewlyNamed(slot);
        generator.Require<Character_Button>().StartPlay();
        SetActive(false);
    }

    /// <summary>
    /// Kept: a name whose reply was cut short is looked for in the account's list, and the creation goes on if the
    /// server made the character. Stopped there, the selection would show the slot empty while the server holds the
    /// new character in it, refuse every other name for it, and show it only once the game was started again (fault: a
    /// dead end). The look chosen is kept, as the list brings the slot's old one.
    /// </summary>
    static IEnumerator FindMade(CharacterSlot slot, string name, Action onMade)
    {
        var (hair, face) = (slot.Hair, slot.Face);
        yield return CharacterList.LoadCharactersData();
        (slot.Hair, slot.Face) = (hair, face);
        if (slot.Name == name)
            onMade();
    }

    internal static void ShowTaken(string name) => Dialogs.Message(name == "" ? NameCheck.NoName : "is already taken.");
}
