/*
 * Pages through BoxRules.StoneChoices three at a time, lets one be marked and claims it from the
 * box in the item window. The choice is an index into the whole list, not a place on the page, so
 * it survives turning pages. Slot taps, arrows and the claim all go through TurnTo, which sets the
 * page and has PageSetting redraw. IsEvolutionStone has to be set before Initialize, since
 * PageSetting fills no slot without it.
 */
namespace Kestrune.Game.Items.Rewards;

/// <summary>Opens a choice box: the player picks one kind of evolution stone.</summary>
public sealed class RewardSelectScreen : ActiveScreen
{
    public const string Panel = ScreenNames.REWARD_SELECT_SCREEN_STRING;

    const int PageSize = 3;
    /// <summary>
    /// Minus one, because 0 is a valid index: the first choice.
    /// </summary>
    const int None = -1;

    [Bound]
    SelectRewardSlot[] rewardSlots;

    [Bound]
    Button claimButton;

    int page;
    int choice = None;

    public bool IsEvolutionStone { get; set; }

    /// <summary>
    /// Counts whole pages only, so the list's length has to be a multiple of three and not zero:
    /// nine choices give 3 pages. The arrows take a remainder by this count.
    /// </summary>
    static int PageCount => BoxRules.StoneChoices.Length / PageSize;

    [Template(Panel, Bundle.Ui)]
    static SceneObject Build() =>
        Kit.Dialog<RewardSelectScreen>(
            "Choose a reward",
            s =>
                [
                    Kit.Row([
                        Kit.IconButton(Icons.Left, s.OnLeftButtonClick, Tone.Blue).Named("PreviousRewards"),
                        .. s.rewardSlots = Kit.Many(PageSize, i => SelectRewardSlot.Build(s.OnSlotClick, i)),
                        Kit.IconButton(Icons.Right, s.OnRightButtonClick, Tone.Blue).Named("NextRewards"),
                    ]),
                    Kit.Row(
                        s.claimButton = Kit.MainButton("Claim", s.OnClaimButtonClick).Hidden(),
                        Kit.Button("Cancel", s.OnCancelButtonClick).OnBackKey()
                    ),
                ]
        );

    public void Initialize()
    {
        EquipmentScreen.Current.IfExists()?.HidePlayer();
        (page, choice) = (0, None);
        PageSetting();
    }

    public override void OnBack() => Screens.Close(Panel);

    void PageSetting()
    {
        // Stands before the early return, so the button follows the choice even when no slot is
        // filled.
        claimButton.SetActive(choice != None);
        if (!IsEvolutionStone)
            return;
        foreach (var (place, slot) in rewardSlots.Index())
        {
            // Page 1, place 2 gives 1 * 3 + 2 = 5, the sixth choice.
            var index = page * PageSize + place;
            slot.Initialize(
                GameTables.Item(BoxRules.StoneChoices[index]).Name,
                BoxRules.ChosenStones,
                isChosen: index == choice
            );
        }
    }

    /// <summary>
    /// PageCount is added first so that the remainder can't be negative: from page 0 of 3, (0 + 3 -
    /// 1) % 3 = 2, the last page.
    /// </summary>
    void OnLeftButtonClick() => TurnTo((page + PageCount - 1) % PageCount);

    void OnRightButtonClick() => TurnTo((page + 1) % PageCount);

    void OnSlotClick(int place)
    {
        choice = page * PageSize + place;
        TurnTo(page);
    }

    void OnClaimButtonClick()
    {
        // Brings the claimed stone back into view: choice 7 lies on page 7 / 3 = 2. The button
        // shows only once a choice is made, so the index is not None here.
        TurnTo(choice / PageSize);
        if (ItemDetailWindowScreen.Slot is { MaterialItemData: { } box })
            CoroutineHandler.RunCoroutine(BoxClaims.GetSelectedReward(box, BoxRules.StoneChoices[choice]));
    }

    // A cancel only closes: the hero that the opening hid stays hidden until a later popup shows it.
    void OnCancelButtonClick() => OnBack();

    void TurnTo(int newPage)
    {
        PlayButtonSFX();
        page = newPage;
        PageSetting();
    }
}

/// <summary>A reward on offer.</summary>
public sealed class SelectRewardSlot : Component
{
    [Bound]
    Image card,
        slotIcon;

    [Bound]
    Label slotLabel,
        slotAmtLabel;

    public static SelectRewardSlot Build(Action<int> onTap, int place) =>
        Kit.Part<SelectRewardSlot>(s =>
            {
                s.card = Kit.Tile(
                    Kit.Slot(s.slotIcon = Kit.Icon(), 112),
                    s.slotLabel = Kit.Paragraph().Aligned(Anchor.Center).Sized(152, 88),
                    s.slotAmtLabel = Kit.Label(Style.Heading)
                );
                return Ui.Button(s.card, onTap, place);
            })
            .Named($"Reward{place + 1}");

    public void Initialize(string ItemName, int slotAmt, bool isChosen)
    {
        card.Sprite = isChosen ? Frames.CardSelected : Frames.Card;
        // The picture is found by the untranslated name; only the label is translated, with each
        // word on its own line.
        slotIcon.Sprite = Art.Sprite(Bundle.Material, ItemName);
        slotLabel.Text = Localization.Get(ItemName).Replace(' ', '\n');
        slotAmtLabel.Text = $"X {slotAmt}";
    }
}
