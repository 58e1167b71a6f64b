/*
 * Shows one raid member, or a plus sign for a free place, and passes taps on to the matching room.
 * The room drives it: OnInitialized empties the slot, Show fills it from a member's data, and the
 * room then sets the master mark and the ready chip itself. A tap on another member's slot opens
 * its Info and Exile buttons, which call back into the room with the slot's position in the room's
 * list.
 */
namespace Kestrune.Game.Modes.BossRaid;

/// <summary>One member's place in the matching room; an empty one offers an invitation.</summary>
public sealed class BossRaidPlayerSlot : Component
{
    public int PhotonViewID;
    public int RandID;

    [Bound]
    public Label NameText,
        LevelText;

    /// <summary>Where the room's master mark stands when this is the master's place.</summary>
    [Bound]
    public Image MasterMark;

    [Bound]
    public SceneObject ReadyImage,
        ButtonGroup,
        PlusImage;

    // The mark stands at the slot's left edge, where the room puts it.
    const float MasterMarkSide = 44;

    /// <summary>
    /// OnInitialized zeroes both numbers, so a single nonzero one is enough to count as taken.
    /// </summary>
    public bool IsTaken => PhotonViewID != 0 || RandID != 0;

    public static BossRaidPlayerSlot Build(int index) =>
        Kit.Part<BossRaidPlayerSlot>(s =>
            Kit.Tile(
                    Kit.Layer(
                        s.PlusImage = Kit.Icon(Icons.Plus, 72).Named("PlusImage"),
                        Kit.Column(
                                Kit.Portrait(Icons.Player, 96),
                                s.NameText = Kit.Label(Style.Strong).Named("NameText"),
                                s.LevelText = Kit.Label(Style.Muted).Named("LevelText")
                            )
                            .Spaced(8),
                        s.MasterMark = Kit.Icon(Icons.Crown, MasterMarkSide).Named("MasterImage").Hidden(),
                        s.ReadyImage = Kit.Chip("Ready", Palette.Good).Named("ReadyImage").Pinned(Anchor.Bottom, 0, 24),
                        s.ButtonGroup = Kit.Column(
                                Kit.SmallButton("Info", s.OnInfoButtonClick).Named("InfoButton"),
                                Kit.SmallButton("Exile", s.OnExileButtonClick, Tone.Red).Named("ExileButton")
                            )
                            .Spaced(8)
                            .Named("ButtonGroup")
                            .Pinned(Anchor.Bottom, 0, 12)
                    )
                )
                .Sized(208, 300)
                .OnTap(s.OnOpenButtonGroup)
        );

    /// <summary>
    /// SetPlayerView writes only as many slots as there are members, so the room empties them all
    /// here first; otherwise a removed member would linger in the last slot.
    /// </summary>
    public void OnInitialized()
    {
        (PhotonViewID, RandID) = (0, 0);
        (NameText.Text, LevelText.Text) = ("", "");
        ReadyImage.SetActive(false);
        MasterMark.Owner.SetActive(false);
        ButtonGroup.SetActive(false);
        PlusImage.SetActive(true);
        // The parent is the column of portrait, name and level, so all three vanish together.
        NameText.Owner.Parent!.SetActive(false);
    }

    public void Show(TeamMemberData member)
    {
        PlusImage.SetActive(false);
        NameText.Owner.Parent!.SetActive(true);
        LevelText.Text = Localization.Format("LV {0}", member.level);
        // The room's MarkReady and exile identify the member by this text, so it has to stay the
        // bare name.
        NameText.Text = member.name;
        (PhotonViewID, RandID) = (member.p_id, member.r_id);
    }

    public void OnOpenButtonGroup()
    {
        if (NameText.Text == GameInformation.FinalUsername)
            return;
        if (!IsTaken)
        {
            BossRaidMatchingScreen.OpenInvitations();
            return;
        }
        // Closes the buttons of all slots, this one's too, so opening must come after it; that
        // leaves one group open at a time.
        Screens.Find<BossRaidMatchingScreen>(BossRaidMatchingScreen.Panel)?.ResetPlayerView();
        ButtonGroup.SetActive(true);
    }

    public void OnCloseButtonGroup() => ButtonGroup.SetActive(false);

    // The room's buttons take the slot's index.
    void OnInfoButtonClick() => AtIndex((room, index) => room.OnInformation(index));

    void OnExileButtonClick() => AtIndex((room, index) => room.OnExileButtonClick(index));

    /// <summary>
    /// Looks up the slot's index at the moment of the tap, and does nothing when the room is not
    /// found.
    /// </summary>
    void AtIndex(Action<BossRaidMatchingScreen, int> act)
    {
        if (Screens.Find<BossRaidMatchingScreen>(BossRaidMatchingScreen.Panel) is { } room)
            act(room, room.BossRaidInfoPlayer.IndexOf(this));
    }
}
