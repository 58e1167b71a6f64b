/*
 * Shows one companion in a pop-up and moves it into or out of the player's own trade offer. Pick
 * handles a tap in the bag and opens the pop-up in one of two ways: InitializeValues takes a slot
 * already on offer, for the remove button, and InitializeLobbyTradeWindow takes a companion from
 * the bag, for the trade button. Both draw through Fill. Show puts the buttons back to their
 * starting state, so callers open the panel first and adjust the buttons afterwards. Offer and the
 * remove button work on the PetTradeSlots of MyPlayerTradeScreen, and each change there is
 * followed by a redraw of the companion bag.
 */
using Kind = Kestrune.Protocol.Scripts.Script.Trade.Kind;

namespace Kestrune.Game.Social.Trade;

/// <summary>
/// One companion in a trade: its breathing figure, stars and figures. Inside a trade its buttons offer it or take it out. An
/// offered companion goes into the offer at once and stays there; the partner sees it once the server has described it,
/// and the pop-up stays open until then.
/// </summary>
public sealed class TradeCompanionInfoScreen : ActiveScreen
{
    public const string Panel = ScreenNames.TRADE_COMPANION_INFO_SCREEN_STRING;
    public const string Equipped = "Cannot trade equipped companion";
    public const string TooHigh = "Cannot trade more than four stars companion";

    /// <summary>What the skill's line says, for every companion alike.</summary>
    public const string SKELETON_PRINCE_SKILL_DESCRIPTION_STRING = "Attack an enemy with 180% Damage.";

    [Bound]
    Label nameLabel,
        hpLabel,
        defenseLabel,
        critRateLabel,
        critDamageLabel,
        damageLabel,
        strengthenLabel,
        skillNameLabel,
        skillDescriptionLabel;

    [Bound]
    Image skillIcon;

    /// <summary>The holder of the companion's figure.</summary>
    [Bound]
    SceneObject petSpawner;

    public SceneObject PetSpawner => petSpawner;

    // The figure's size on its stand, and its own order of drawing over the pop-up.
    const float FigureScale = 40;
    const int FigureOrder = 1;

    [Bound]
    StarRow petGradeIconList;

    [Bound]
    Button tradeButton,
        removeTradeButton;

    /// <summary>
    /// Set by InitializeValues and read by the remove button alone; Offer looks its slot up afresh
    /// instead.
    /// </summary>
    TradeSlot? tradeSlot;
    /// <summary>
    /// The bag's companion that Offer works on. Only InitializeLobbyTradeWindow sets it, so it
    /// stays null in a pop-up that has shown nothing but trade slots.
    /// </summary>
    PetItem? picked;
    /// <summary>
    /// Place of the picked companion in the bag, written to the trade slot's SlotIndex when it is
    /// offered; -1 until a first pick.
    /// </summary>
    int pickedIndex = -1;

    /// <summary>
    /// Each part is assigned to its field in the same expression that places it. A new figure
    /// therefore needs a field, a Kit.Stat here and a line in Fill.
    /// </summary>
    [Template(Panel, Bundle.Ui)]
    static SceneObject Build() =>
        Kit.Dialog<TradeCompanionInfoScreen>(
            "Companion",
            s =>
                [
                    Kit.Row(
                            Kit.Stage(s.petSpawner = Ui.Box("PetSpawner")).Sized(230, 140),
                            Kit.Column(
                                    s.nameLabel = Kit.Label("", Style.Heading),
                                    s.petGradeIconList = Kit.Stars(6, 28),
                                    s.strengthenLabel = Kit.Label("", Style.Strong).Named("Strengthen")
                                )
                                .Aligned(Anchor.Left)
                        )
                        .Spaced(12),
                    Kit.Inset(
                        Kit.Stat("HP", s.hpLabel = Kit.Amount()),
                        Kit.Stat("Defense", s.defenseLabel = Kit.Amount()),
                        Kit.Stat("Critical Rate", s.critRateLabel = Kit.Amount()),
                        Kit.Stat("Critical Damage", s.critDamageLabel = Kit.Amount()),
                        Kit.Stat("Attack", s.damageLabel = Kit.Amount())
                    ),
                    Kit.Row(
                            s.skillIcon = Kit.Icon(null, 40),
                            Kit.Column(
                                    s.skillNameLabel = Kit.Label("", Style.Strong),
                                    s.skillDescriptionLabel = Kit.Label("", Style.Muted).Named("SkillDescription")
                                )
                                .Spaced(0)
                                .Aligned(Anchor.Left)
                        )
                        .Spaced(8),
                    Kit.Row(
                            s.tradeButton = Kit.MainButton("Trade", s.OnTradeButtonClick).Named("OfferCompanion"),
                            s.removeTradeButton = Kit.Button("Take out", s.OnRemoveTradeButtonClick, Tone.Red)
                                .Named("RemoveCompanion"),
                            Kit.Button("Close", s.OnBackButtonClick, Tone.Slate).Named("CloseCompanion").OnBackKey()
                        )
                        .Spaced(12),
                ]
        );

    public override void Show()
    {
        base.Show();
        // Offering needs the player's own trade window, so without it the pop-up only describes.
        // The remove button starts hidden and waits for ShowRemoveButton.
        tradeButton.SetActive(Screens.IsOpen(MyPlayerTradeScreen.Panel));
        removeTradeButton.SetActive(false);
    }

    public void InitializeValues(TradeSlot slot)
    {
        // The slot is remembered even when it holds no companion; the labels then keep what they
        // last showed.
        tradeSlot = slot;
        if (slot.PetItemData is { } pet)
            Fill(pet);
    }

    /// <summary>A companion of the player's, tapped in the companion bag.</summary>
    public void InitializeLobbyTradeWindow(PetItem pet, int slotIndex)
    {
        (picked, pickedIndex) = (pet, slotIndex);
        Fill(pet);
    }

    public void ResetGrade() => petGradeIconList.Show(0);

    public void HideTradeButton() => tradeButton.SetActive(false);

    public void ShowRemoveButton() => removeTradeButton.SetActive(true);

    /// <summary>Puts the slot's companion on the stand.</summary>
    public void SetActivePetObject(TradeSlot slot)
    {
        if (slot.PetItemData is { } pet)
            SetActivePetObject(pet);
    }

    void SetActivePetObject(PetItem pet)
    {
        // ToArray takes a snapshot of the children, since destroying them while walking the live
        // list could upset the loop. Clearing first keeps two figures from standing on top of each
        // other.
        foreach (var figure in petSpawner.Children.ToArray())
            figure.DestroyNow();
        // The companion's name plus the suffix is the template's key. With no such template the
        // stand stays empty, and Fill still writes the texts.
        if (TemplateRegistry.Find(pet.petName + InventoryFigures.Suffix) is not { } template)
            return;
        var placed = template.Instantiate(Vector3.Zero);
        // Parented without keeping its world place, the figure takes its position from the stand;
        // the scale set next is therefore relative to the stand as well.
        placed.SetParent(petSpawner, keepWorldPlace: false);
        placed.LocalScale = new Vector3(FigureScale);
        placed.Require<Rig>().SortingOrder = FigureOrder;
    }

    void Fill(PetItem pet)
    {
        petSpawner.SetActive(true);
        ResetGrade();
        SetActivePetObject(pet);
        // petName is both the translation key here and part of the figure's template name, so a
        // changed name touches both.
        nameLabel.Text = Localization.Get(pet.petName);
        // A grade outside 1 to 6 shows as one star: 4 gives four stars, while 0 or 7 gives one.
        petGradeIconList.Show((int)pet.petGrade is >= 1 and <= 6 ? (int)pet.petGrade : 1);
        // The maximum is tested first. Level 3 of 10 reads "+3", 10 of 10 reads "Max", 0 of 10
        // reads nothing, and 0 of 0 would read "Max".
        strengthenLabel.Text =
            pet.petStrengthenLevel == pet.petMaxStrengthenLevel ? Localization.Get("Max")
            : pet.petStrengthenLevel != 0 ? $"+{pet.petStrengthenLevel}"
            : "";
        hpLabel.Text = $"{pet.petMaxHP}";
        defenseLabel.Text = $"{pet.petDefense}";
        // The cast cuts a fraction off instead of rounding, so 12.9 would read 12%; the critical
        // damage below does the same.
        critRateLabel.Text = $"{(int)pet.petCritRate}%";
        critDamageLabel.Text = $"{(int)pet.petCritDamageMultiplier}%";
        damageLabel.Text = $"{pet.petAttackMin} - {pet.petAttackMax}";
        skillDescriptionLabel.Text = Localization.Get(SKELETON_PRINCE_SKILL_DESCRIPTION_STRING);
        // petSkillName serves twice, as the translation key and as the name of the icon's sprite.
        skillNameLabel.Text = Localization.Get(pet.petSkillName);
        skillIcon.Sprite = Art.Sprite(Bundle.PetSkill, pet.petSkillName);
    }

    /// <summary>The pop-up's buttons make no tap sound.</summary>
    void OnBackButtonClick() => OnBack();

    public override void OnBack() => Screens.Close(Panel);

    /// <summary>
    /// Offer waits for the server's check across frames, so it runs as a task and not as a plain
    /// call.
    /// </summary>
    void OnTradeButtonClick() => StartTask(Offer());

    IEnumerator Offer()
    {
        // Nothing to offer when no bag companion was picked, or when the own trade window has gone
        // since the pop-up opened.
        if (picked is null || Screens.Find<MyPlayerTradeScreen>() is not { } own)
            yield break;
        // A companion already in the offer, tapped again while its check is out, is taken back.
        if (
            Array.Find(own.PetTradeSlots, slot => slot.IsFull && slot.PetItemData is { } held && Same(held, picked)) is
            { } offered
        )
        {
            // Sent before ResetData, because the message is built from the companion the slot
            // still holds.
            Trader.Tell(
                nameof(TradeCalls.ReceiveAddCompanionData),
                PartnerOffer.Companion(offered.PetItemData!),
                PartnerOffer.Change
            );
            offered.ResetData();
            offered.InitializeDefaultTradeSlot();
            own.CheckForCompanionMarker();
            RedrawCompanions();
            TradeSlotLists.Compact(own.PetTradeSlots);
            Screens.Close(Panel);
            yield break;
        }
        // Takes the first slot that is not full. When all are full, the tap changes nothing and
        // the pop-up stays open.
        if (Array.Find(own.PetTradeSlots, slot => !slot.IsFull) is not { } empty || !empty.Exists())
            yield break;
        empty.ResetData();
        // The slot gets its own deep copy, so the offer does not share an object with the bag.
        // Same compares by value for that reason.
        empty.PetItemData = DeepCopy.Of(picked);
        empty.InitializeDefaultTradeSlot();
        empty.InitializeTradeSlot();
        (empty.TradeSlotState, empty.SlotIndex) = (TradeSlot.SlotState.FULL, pickedIndex);
        // Redrawn only once the slot is marked full, so that the bag can count this companion as
        // offered. From here a second tap on Trade finds the slot through Same and takes the
        // branch above.
        RedrawCompanions();
        // The partner sees the server's values of the companion; the own slot keeps this client's copy.
        yield return TradeOffers.Check(
            picked.itemID,
            Kind.Companion,
            empty,
            onTold: own.CheckForCompanionMarker,
            onDescribed: () => Screens.Close(Panel)
        );
    }

    /// <summary>The companions' page of the bag marks those on offer.</summary>
    static void RedrawCompanions() =>
        Screens
            .Find<CompanionInventoryScreen>(CompanionInventoryScreen.Panel)
            ?.InitializePetInventory(needsToOpen: false, isFromEvolvingAndEquipped: false);

    /// <summary>Whatever the slot held, the pop-up closes.</summary>
    void OnRemoveTradeButtonClick()
    {
        // The pattern holds on to the companion and the slot as locals, so both can still be used
        // whatever Clear does to the slot.
        if (tradeSlot is { PetItemData: { } pet } slot)
        {
            Trader.Tell(nameof(TradeCalls.ReceiveAddCompanionData), PartnerOffer.Companion(pet), PartnerOffer.Change);
            slot.Clear();
            RedrawCompanions();
            if (Screens.Find<MyPlayerTradeScreen>() is { } own)
            {
                // The marker and the slot order belong to the own trade window, so they are
                // refreshed only if it is still there.
                own.CheckForCompanionMarker();
                TradeSlotLists.Compact(own.PetTradeSlots);
            }
        }
        OnBack();
    }

    /// <summary>
    /// Id and name must both match. Comparing references would fail, since a trade slot holds a
    /// copy of the bag's companion.
    /// </summary>
    static bool Same(PetItem held, PetItem pet) => held.itemID == pet.itemID && held.petName == pet.petName;

    /// <summary>A tap on a companion of the bag while a trade is open.</summary>
    public static void Pick(PetItem pet, int slotIndex)
    {
        // Worn in either mode is enough to refuse, and this comes before any pop-up opens.
        if (
            pet.petEquipStatusPVE == PetItem.PetEquipStatusPVE.EQUIPPED
            || pet.petEquipStatusPVP == PetItem.PetEquipStatusPVP.EQUIPPED
        )
        {
            Dialogs.Message(Equipped);
            return;
        }
        var own = Screens.Find<MyPlayerTradeScreen>();
        // With no trade window the search runs over an empty array, so nothing counts as offered.
        var offered = Array.Find(
            own.IfExists()?.PetTradeSlots ?? [],
            slot => slot.IsFull && slot.PetItemData is { } held && Same(held, pet)
        );
        if (offered.Exists())
        {
            // An offered companion skips the star limit below, which applies only to new offers:
            // four stars pass, anything higher gets the message. The buttons are switched after
            // opening, since Show would undo an earlier change.
            var popup = Screens.Open<TradeCompanionInfoScreen>(Panel);
            popup.IfExists()?.InitializeValues(offered!);
            popup.IfExists()?.ShowRemoveButton();
            popup.IfExists()?.HideTradeButton();
        }
        else if (pet.petGrade <= PetGrade.FOURSTAR)
            Screens.Open<TradeCompanionInfoScreen>(Panel).IfExists()?.InitializeLobbyTradeWindow(pet, slotIndex);
        else
            Dialogs.Message(TooHigh);
    }
}
