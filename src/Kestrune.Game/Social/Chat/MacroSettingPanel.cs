/*
 * Builds the dialog that edits the quick phrases and stores each accepted edit at once. The
 * fields, the tabs and the chat HUD share MacroString.status: a tab changes it, and UpdateText
 * refills the fields from the group it names. An ended edit goes through OnEditEnded, which stores
 * the phrase or lets that refill put the old one back. The chat UI is hidden from the first frame
 * until OnBack.
 */
namespace Kestrune.Game.Social.Chat;

/// <summary>Where the player edits the macro phrases.</summary>
public sealed class MacroSettingPanel : ActiveScreen
{
    public const string Panel = ScreenNames.MACRO_SETTING_SCREEN_STRING;
    /// <summary>
    /// The popup's message in MacroSettings spells out 50 as well, so the two must change together.
    /// </summary>
    public const int ChatMaxLength = 50;

    [Bound]
    public TextField[] macroCantents;

    [Bound]
    public TabBar tabs;

    [Bound]
    public SceneObject MacroErrorPopUp;

    [Template("Prefab/UI/" + Panel)]
    static MacroSettingPanel MacroSettings()
    {
        var screen = Kit.Dialog<MacroSettingPanel>(
            "Quick Phrases",
            s =>
            {
                // Set before the rows, which are built from this array; a field's slot is also its
                // index in MacroString.Current.
                s.macroCantents = Kit.Many(MacroString.ChatingCount, slot => PhraseField(s, slot));
                return
                [
                    s.tabs = Kit.Tabs(("Lobby", s.OnLobbyTab), ("Battle", s.OnBattleTab)),
                    .. s.macroCantents.Select(
                        (field, slot) =>
                            Kit.Row(Kit.Label($"{slot + 1}", Style.Heading).Sized(24, 32), field).Wide(620).Owner
                    ),
                    Kit.MainButton("Close", s.OnBack).OnBackKey(),
                ];
            }
        );
        screen.MacroErrorPopUp = Kit.Scrim(
                Kit.Window(
                    Kit.Message("A phrase can have at most 50 characters."),
                    Kit.MainButton("OK", screen.OnOffErrorPopup)
                )
            )
            .Named("MacroErrorPopUp")
            .Hidden();
        return screen.Holding(screen.MacroErrorPopUp);
    }

    static TextField PhraseField(MacroSettingPanel screen, int slot)
    {
        var field = Kit.Input().Named($"Phrase{slot + 1}");
        field.EditEnded.Bind(() => screen.OnEditEnded(slot));
        return field;
    }

    public void OnLobbyTab() => OnChangeMacroGroup(true);

    public void OnBattleTab() => OnChangeMacroGroup(false);

    public void OnChangeMacroGroup(bool bLobby)
    {
        // Ends an open edit while status still names the group being left; after the switch,
        // OnEditEnded would write that phrase into the other group.
        FinishEditing();
        MacroString.status = bLobby ? CharStatus.LOBBY : CharStatus.BATTLE;
        ChatHUDPanel.Get.IfExists()?.UpdateMacroText();
        PlayButtonSFX();
        UpdateText();
    }

    /// <summary>An emptied, dropped or over-long phrase goes back to what it was.</summary>
    public void OnEditEnded(int slot)
    {
        var text = macroCantents[slot].Text;
        var dropped = text == "" || Keyboard.BackPressed;
        // A text of 50 characters is stored, and one of 51 only opens the popup.
        if (!dropped && text.Length > ChatMaxLength)
            MacroErrorPopUp.SetActive(true);
        else if (!dropped)
        {
            // Writes into the live array of the group in use, which is part of what Save stores.
            MacroString.Current[slot] = text;
            MacroString.Save();
        }
        UpdateText();
    }

    public void OnOffErrorPopup() => MacroErrorPopUp.SetActive(false);

    public override void OnBack()
    {
        FinishEditing();
        ChatUI.chatUi.IfExists()?.hideChatUI = false;
        base.OnBack();
        ChatHUDPanel.Get.IfExists()?.TextAnimationStart();
        PlayButtonSFX();
    }

    protected override void OnFirstFrame()
    {
        UpdateText();
        ChatUI.chatUi.IfExists()?.hideChatUI = true;
    }

    void FinishEditing() => Keyboard.Focus.IfExists()?.Blur();

    void UpdateText()
    {
        for (var slot = 0; slot < macroCantents.Length; slot++)
            macroCantents[slot].Text = MacroString.Current[slot];
        // The enum's values double as tab indexes, so LOBBY (0) and BATTLE (1) must match the
        // order of the tabs in MacroSettings.
        tabs.Select((int)MacroString.status);
        for (var tab = 0; tab < tabs.tabs.Length; tab++)
            tabs.tabs[tab].Image.Color = tab == (int)MacroString.status ? outcolor : incolor;
    }

    /// <summary>The tab of the group in use is greyed, as though held down; the other stays white.</summary>
    public static readonly Color outcolor = new(127 / 255f, 127 / 255f, 127 / 255f, 1);

    public static readonly Color incolor = Color.White;
}
