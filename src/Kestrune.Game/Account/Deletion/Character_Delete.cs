/*
 * Deletes the chosen character through three panels that start hidden over a tappable chest. A tap
 * on the closed chest only opens its mouth; a tap on the open one asks for the name. OK then leads
 * to the second question if the text matches the slot's name, or to the wrong-name notice if not.
 * Accepting the second question closes everything and starts the server request. Panels are
 * switched in ShowOnly alone, which also sets the chest's hold.
 */
using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Account.Deletion;

/// <summary>Deletes the chosen character, after its exact name and a second confirmation.</summary>
public sealed class Character_Delete : Component
{
    /// <summary>
    /// Becomes the chest's timeToIdle; timeToOpen keeps its own 5, so the mouth stays open for 10
    /// seconds and closed for 5.
    /// </summary>
    const float OpenSeconds = 10;
    const float ChestScale = 56;

    /// <summary>Where the chest stands, from the middle of the screen: the lower right corner.</summary>
    public static readonly Vector2 ChestPlace = new(515, -290);

    [Bound]
    DeleteIconClick icon;

    [Bound]
    SceneObject confirmationPanel,
        DeleteConfirmationAgainPanel,
        IDWrongPanel;

    [Bound]
    TextField m_inputField;

    [Bound]
    Label ConfirmName;

    public static Character_Delete Build() =>
        Kit.Part<Character_Delete>(s =>
            Kit.Layer(
                s.icon = s.Chest().Named("DeleteButton").At(ChestPlace.X, ChestPlace.Y),
                s.confirmationPanel = Panel(
                    "Type the character's name to delete it.",
                    s.m_inputField = Kit.Input("Enter a name").Named("DeleteNameField"),
                    Kit.Row(Kit.Button("OK", s.onOkClick, Tone.Red), Kit.Button("Cancel", s.onCancelClick).OnBackKey())
                ),
                s.DeleteConfirmationAgainPanel = Panel(
                    "This character and all it owns will be gone for ever.",
                    s.ConfirmName = Kit.Label(Style.Title).FillWidth(),
                    Kit.Row(
                        Kit.Button("Delete", s.onAgainOkClick, Tone.Red).Named("ConfirmDelete"),
                        Kit.Button("Cancel", s.onAgainCancelClick).OnBackKey()
                    )
                ),
                s.IDWrongPanel = Panel(
                    "That is not the character's name.",
                    Kit.Button("OK", s.onIDWrongOkClick).OnlyWayOut()
                )
            )
        );

    public void OnAnimationClick()
    {
        if (CharacterSlot.Chosen.IsEmpty)
            return;
        SoundManager.Instance.PlayButtonTapSFX();
        // OpenInPhase keeps the running timer: tapped 3 seconds into a closed phase, the mouth
        // stays open until the timer reaches 10, so for 7 more.
        if (icon.IsOpen)
            ShowOnly(confirmationPanel);
        else
            icon.OpenInPhase();
    }

    public void onOkClick()
    {
        SoundManager.Instance.PlayButtonTapSFX();
        GameInformation.g_bTutorialStart = false;
        (ConfirmName.Text, m_inputField.Text) = (m_inputField.Text, "");
        // The field is empty by now, so the typed name is read back from the label. The match is
        // exact: case and stray spaces count.
        var isNamed = ConfirmName.Text == CharacterSlot.Chosen.Name;
        // The tutorials are forgotten as soon as the name is right, even if the second question is then declined.
        if (isNamed)
            ForgetTutorials();
        ShowOnly(isNamed ? DeleteConfirmationAgainPanel : IDWrongPanel);
    }

    static void ForgetTutorials()
    {
        IsLobbyFirstTutorialDone = IsForestTutorialDones = IsLobbySecondTutorialDone = false;
        IsUpgradeEquipmentTutorialDone = IsInventoryTutorialDone = IsCompanionEquipTutorialDone = false;
        IsCompanionStrengthenTutorialDone = isCompanionEvolveTutorialDone = false;
        IsSkillTutorialDone = IsAccountTutorialDone = false;
        g_nPlayerLevel = 0;
    }

    public void onCancelClick() => Dismiss();

    /// <summary>
    /// onOkClick emptied the field, so the name must be typed again, as it must after declining the
    /// second question.
    /// </summary>
    public void onIDWrongOkClick() => ShowOnly(confirmationPanel);

    public void onAgainCancelClick() => ShowOnly(confirmationPanel);

    public void onAgainOkClick()
    {
        Dismiss();
        // The slot is taken now and passed along, so choosing another one while the request runs
        // does not change which is deleted.
        StartTask(Delete_Player_Character(CharacterSlot.Chosen));
    }

    protected override void OnFirstFrame() => icon.TriggerOpenAnim();

    static IEnumerator Delete_Player_Character(CharacterSlot slot)
    {
        // Needs a live Character_Button: its isDelete flag stays set from before the request until
        // the reply is in.
        var play = Character_Button.charButton!;
        play.isDelete = true;
        yield return ServerFunction.Roster.Delete_Player_Character(slot);
        play.isDelete = false;
        // The selection may have gone while the request ran, hence the check.
        Character_Generator.CharGen.IfExists()?.SetUpCharacters();
    }

    static SceneObject Panel(string message, params SceneObject[] rest) =>
        Kit.Scrim(Kit.Window("Delete Character", [Kit.Message(message), .. rest])).Hidden();

    /// <summary>
    /// Taps land on a clear box of 104 by 112 that holds rig and label, and go to this screen's
    /// OnAnimationClick, not to the chest's own click method.
    /// </summary>
    DeleteIconClick Chest() =>
        Kit.Part<DeleteIconClick>(s =>
        {
            var body = Ui.Box("Chest").At(0, -28);
            body.LocalScale = new Vector3(ChestScale, ChestScale, 1);
            s.DeleteIconSkelAnimation = body.Add(new Rig { Data = Art.Load<RigData>("DeleteIcon") });
            s.timeToIdle = OpenSeconds;
            return Ui.Fill("Area", Color.Clear)
                .Sized(104, 112)
                .Holding(body, Kit.Label("Delete", Style.HudSmall).Pinned(Anchor.Bottom))
                .OnTap(OnAnimationClick);
        });

    /// <summary>
    /// ShowOnly(null) lifts the hold on the mouth, then the closing starts a fresh closed phase,
    /// after which the mouth opens by itself.
    /// </summary>
    void Dismiss()
    {
        SoundManager.Instance.PlayButtonTapSFX();
        m_inputField.Text = "";
        ShowOnly(null);
        icon.TriggerCloseAnim();
    }

    /// <summary>
    /// With null no panel matches, so all three are hidden.
    /// </summary>
    void ShowOnly(SceneObject? shown)
    {
        foreach (var panel in (SceneObject[])[confirmationPanel, DeleteConfirmationAgainPanel, IDWrongPanel])
            panel.SetActive(panel == shown);
        // Only the name's question stills the mouth; behind the others it goes on opening and closing.
        icon.isHeld = confirmationPanel.Active;
        if (confirmationPanel.Active)
            m_inputField.Focus();
    }
}
