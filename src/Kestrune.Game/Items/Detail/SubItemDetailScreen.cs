/*
 * Gives three buttons the captions and click handlers that fit the piece in the detail window's
 * slot. OnEnabled chooses between the accessory and the equipment set, and InitEvent wires the
 * buttons through Caption. Equipment clicks go through Enter, which shows a workshop, hands the
 * piece over and then closes the window. Accessory clicks take their item from AccessoryEntry,
 * which prefers an open companion popup, and end in OpenAccessory. The handlers read the static
 * slot at the time of the click, so the hand-over has to come before the window closes.
 */
namespace Kestrune.Game.Items.Detail;

/// <summary>
/// Three buttons of the item window that lead from a piece to the workshop that works on it: upgrade, limit break
/// and fusion, ascension from level 70, and the tier works from level 75; for an accessory its own three.
/// </summary>
public sealed class SubItemDetailScreen : Component
{
    public enum EventType
    {
        Accessory,
        Equipment,
    }

    const int AscensionFrom = 70;
    const int TierFrom = 75;
    const int TopGrade = 6;
    const int UnupgradedWeaponMessageOrder = 7;

    /// <summary>
    /// Used by FillMaximum for an accessory that carries no maximum of its own.
    /// </summary>
    static readonly Dictionary<AccessoryItem.AccessoryGrade, int> AccessoryMaxima = new()
    {
        [AccessoryItem.AccessoryGrade.Normal] = 5,
        [AccessoryItem.AccessoryGrade.Rare] = 10,
        [AccessoryItem.AccessoryGrade.Unique] = 15,
        [AccessoryItem.AccessoryGrade.Legendary] = 20,
    };

    [Bound]
    public Label[] m_SubonText;

    [Bound]
    public Button[] m_SubButton;

    /// <summary>
    /// Serves only the choice of captions by level and stays null for an accessory; the click
    /// handlers read the slot instead.
    /// </summary>
    public EquipmentItem? m_equipmentItem;

    static InventorySlot? Current => ItemDetailWindowScreen.Slot;

    public static SubItemDetailScreen Build() =>
        Kit.Part<SubItemDetailScreen>(s =>
        {
            s.m_SubButton = Kit.Many(3, i => Kit.SmallButton("", null).Named($"SmithAction{i + 1}").FillWidth());
            // Taken from the buttons in the same order, so one index means the same button in both
            // arrays, which Caption relies on.
            s.m_SubonText = [.. s.m_SubButton.Select(button => button.Caption)];
            return Kit.Row([.. s.m_SubButton.Select(button => button.Owner)]).Spaced(8);
        });

    // The window is made anew for every item, so the menu is set up whenever it is shown.
    protected override void OnEnabled()
    {
        // Cleared first, so a slot that holds an accessory or nothing leaves no earlier piece
        // behind. With neither an accessory nor a piece, InitEvent is not called and the buttons
        // stay as they were.
        m_equipmentItem = null;
        if (Current is { AccessoryItemData: { ItemName.Length: > 0 } })
            InitEvent(EventType.Accessory);
        else if (Current is { Piece: { } piece })
        {
            m_equipmentItem = piece;
            InitEvent(EventType.Equipment);
        }
    }

    public void InitEvent(EventType kind)
    {
        Caption(0, "Strengthens", kind == EventType.Accessory ? OnAccessoryUpgrade : OnEquipmentUpgrade);
        if (kind == EventType.Accessory)
        {
            Caption(1, "Add Options", OnAccessoryGivingOption);
            Caption(2, "Evolution", OnAccessoryAdvancement);
            return;
        }
        // Level 69 gets LimitBreak and Fusion, 74 gets LimitBreak and Ascension, and 75 gets the
        // tier menu. A missing piece fails both level tests and gets Fusion.
        if (m_equipmentItem is { itemLevel: >= TierFrom })
        {
            ShowTierItemMenu();
            return;
        }
        Caption(1, "LimitBreak", OnEquipmentSmelting);
        SetFusionBtn(m_equipmentItem is { itemLevel: >= AscensionFrom });
    }

    public void ShowTierItemMenu()
    {
        // Replaces the Strengthens action that InitEvent has just put on this button.
        Caption(0, "Reforge", OnEquipmentReforge);
        Caption(1, "Transcendence", OnEquipmentTranscendence);
        SetFusionBtn(true);
    }

    public void SetFusionBtn(bool _over70)
    {
        if (_over70)
            Caption(2, "Ascension", OnEquipmentAscension);
        else
            Caption(2, "Fusion", OnEquipmentyFusion);
    }

    public void OnEquipmentUpgrade() => Enter(BlacksmithUpgradeEquipmentScreen.Panel, PrepareUpgrade);

    public void OnEquipmentSmelting()
    {
        // The sound is played here so that a refused click is heard too; Enter is then told not to
        // play it again. The check comes before Enter, so a refusal leaves the window open.
        ActiveScreen.PlayButtonSFX();
        if (!LimitBreakAllowed())
            return;
        Enter(BlacksmithAdvanceScreen.Panel, PrepareLimitBreak, sounds: false);
    }

    public void OnEquipmentyFusion()
    {
        // Raised before Enter, so the bag already has it when Enter replays the cell's tap.
        if (InventorySystemScreen.Current is { } grid)
            grid.FusionBool = true;
        Enter(BlacksmithFusionScreen.FusionPanel, PrepareFusion);
    }

    public void OnEquipmentAscension() => Enter(BlacksmithFusionScreen.AscensionPanel, PrepareAscension);

    public void OnEquipmentReforge() => Enter(BlacksmithReforgeScreen.Panel, PrepareReforge);

    public void OnEquipmentTranscendence() => Enter(BlacksmithTranscendenceScreen.Panel, PrepareTranscendence);

    public void OnAccessoryUpgrade()
    {
        // The entry must be read before LeaveCompanion closes the popup it may come from. The
        // level check is reached only with an accessory in hand.
        if (AccessoryEntry() is not { } accessory || !AccessoryLevelCheck(accessory))
            return;
        var fromCompanion = LeaveCompanion();
        // Only an accessory from a live bag cell passes its own index; a companion's or a worn one
        // passes -2.
        var slotIndex = !fromCompanion && Current.Exists() ? accessory.SlotIndex : -2;
        // The slot reference can be set while Exists() is false, as with a worn piece that has no
        // bag cell; only then is its index set to -1.
        if (!fromCompanion && !Current.Exists() && Current is { } detached)
            detached.SlotIndex = -1;
        OpenAccessory(
            AccessoryUpgrade.Panel,
            screen =>
            {
                if (screen is not AccessoryUpgrade upgrade)
                    return;
                upgrade.Owner.LocalPosition = AccessoryUpgrade.OpenedAt;
                upgrade.StartTask(upgrade.DeleySetting(accessory, slotIndex));
            }
        );
    }

    public void OnAccessoryGivingOption()
    {
        if (AccessoryEntry() is not { } accessory)
            return;
        // LeaveCompanion runs inside this condition, so the companion's popup is closed even when
        // the grade is refused below.
        if (!LeaveCompanion() && !Current.Exists() && Current is { } detached)
            detached.SlotIndex = -1;
        if (accessory.Grade is not (AccessoryItem.AccessoryGrade.Unique or AccessoryItem.AccessoryGrade.Legendary))
        {
            Dialogs.Message("Option grant is only possible with unique rank or higher.");
            return;
        }
        OpenAccessory(
            AccessoryGivingOptions.Panel,
            screen => screen.StartTask(((AccessoryGivingOptions)screen).DeleySetting(accessory))
        );
    }

    public void OnAccessoryAdvancement()
    {
        if (AccessoryEntry() is not { } accessory || !AcccessoryRankChechk(accessory))
            return;
        LeaveCompanion();
        OpenAccessory(
            AccessoryEvolution.Panel,
            screen => screen.StartTask(((AccessoryEvolution)screen).DeleySetting(accessory))
        );
    }

    /// <summary>An accessory below its grade's highest level may be upgraded.</summary>
    public static bool AccessoryLevelCheck(AccessoryItem item)
    {
        // Must come before the comparison, since an unset maximum of 0 would refuse every level. A
        // Rare accessory with no maximum gets 10, so level 9 passes and level 10 is refused.
        FillMaximum(item);
        if (item.ItemUpgradeLevel < item.itemMaxUpgradeLevel)
            return true;
        Dialogs.Message("The enhancement is MAX and cannot be made any further.");
        return false;
    }

    /// <summary>An accessory at its grade's highest level, below the top grade, may evolve.</summary>
    public static bool AcccessoryRankChechk(AccessoryItem item)
    {
        // The top grade is refused first, whatever its level. Below it the level must have reached
        // the maximum: a Unique one at 15 of 15 passes, at 14 it is refused.
        if (item.Grade == AccessoryItem.AccessoryGrade.Legendary)
        {
            Dialogs.Message("The highest level of jewelry can be promoted.");
            return false;
        }
        FillMaximum(item);
        if (item.ItemUpgradeLevel >= item.itemMaxUpgradeLevel)
            return true;
        Dialogs.Message("The accessory Upgrade Level is not MAX.");
        return false;
    }

    public static void DisableCharacter() => EquipmentScreen.Current.IfExists()?.HidePlayer();

    public static void ItemDetailWindowDisable() => ItemDetailWindowScreen.Current.IfExists()?.OnBack();

    void Caption(int index, string caption, Action action)
    {
        m_SubonText[index].Text = Localization.Get(caption);
        // The buttons are wired again each time the menu is shown; without clearing, one click
        // would run the old actions as well as the new.
        m_SubButton[index].Clicked.ClearListeners();
        m_SubButton[index].Clicked.Listen(action);
    }

    /// <summary>Opens the workshop and hands it the piece: a bag cell replays its tap, a worn piece is put in here.</summary>
    static void Enter(string panel, Action<ActiveScreen> prepareDetached, bool sounds = true)
    {
        if (sounds)
            ActiveScreen.PlayButtonSFX();
        // Shown before the hand-over, because the search below has to find the screen.
        Screens.Show(panel);
        DisableCharacter();
        // Exists() tells a live bag cell from a slot that is merely not null; the latter goes to
        // prepareDetached, and only if the workshop is found.
        if (Current is { } slot && slot.Exists())
            slot.OnPointerUp();
        else if (Screens.Find(panel) is { } screen)
            prepareDetached(screen);
        ItemDetailWindowDisable();
    }

    /// <summary>
    /// The level is judged before the grade: 9 of 10 is refused for its level, 10 of 10 at grade 6
    /// for its grade, and 10 of 10 at grade 5 passes. A slot with neither a named weapon nor named
    /// armour is let through.
    /// </summary>
    static bool LimitBreakAllowed()
    {
        if (Current is { WeaponItemData: { itemName.Length: > 0 } weapon })
        {
            // A weapon short of its last upgrade is told in a dialog drawn at order 7; the other refusals keep the
            // dialog's own order.
            if (weapon.itemUpgradeLevel < weapon.itemMaxUpgradeLevel)
            {
                Dialogs
                    .Message("Weapon should be fully upgraded to Limit Break")
                    .IfExists()
                    ?.Owner.GetOrAdd<Canvas>().SortingOrder = UnupgradedWeaponMessageOrder;
                return false;
            }
            return Refuse((int)weapon.itemGrade == TopGrade, "Weapon is fully upgraded.");
        }
        if (Current is { ArmorItemData: { itemName.Length: > 0 } armor })
            return Refuse(
                    armor.itemUpgradeLevel < armor.itemMaxUpgradeLevel,
                    "Weapon should be fully upgraded to Limit Break"
                ) && Refuse((int)armor.itemGrade == TopGrade, "Armor is fully upgraded.");
        return true;
    }

    /// <summary>
    /// Returns true when the piece may go on, so checks chained with &amp;&amp; stop at the first
    /// refusal and show one message.
    /// </summary>
    static bool Refuse(bool refused, string message)
    {
        if (refused)
            Dialogs.Message(message);
        return !refused;
    }

    static void PrepareUpgrade(ActiveScreen screen)
    {
        if (screen is not BlacksmithUpgradeEquipmentScreen upgrade || Current is not { Piece: { } piece })
            return;
        // The piece comes from no bag cell here, so -1 stands in for the index.
        upgrade.UpgradeSlotItem.Hold(piece, -1);
        upgrade.SetGold(piece.itemLevel, piece.itemUpgradeLevel, (int)piece.itemGrade);
        upgrade.InitializeUpgradeSlot();
    }

    static void PrepareLimitBreak(ActiveScreen screen)
    {
        if (screen is BlacksmithAdvanceScreen advance && Current is { Piece: { } piece })
            advance.TakeWorn(piece);
    }

    static void PrepareFusion(ActiveScreen screen)
    {
        if (screen is BlacksmithFusionScreen fusion && Current is { Piece: { } piece })
            fusion.TakeWorn(piece);
    }

    static void PrepareAscension(ActiveScreen screen)
    {
        // Run on the global host, because Enter closes the item window right after this call.
        if (screen is BlacksmithFusionScreen fusion && Current is { Piece: { } piece })
            CoroutineHandler.RunCoroutine(fusion.SetUpgradeItem(piece, Current is { } slot ? slot.SlotIndex : -1));
    }

    static void PrepareReforge(ActiveScreen screen)
    {
        if (screen is BlacksmithReforgeScreen reforge && Current is { Piece: { } piece })
            reforge.SetUpgradeItem(piece);
    }

    static void PrepareTranscendence(ActiveScreen screen)
    {
        if (screen is BlacksmithTranscendenceScreen transcendence && Current is { Piece: { } piece })
            transcendence.SetUpgradeItem(piece);
    }

    /// <summary>
    /// Common start of the accessory actions; its side effects happen even when it returns null.
    /// While the companion popup is open only its selection counts: an unnamed or missing one gives
    /// null, with no fallback to the window's slot.
    /// </summary>
    static AccessoryItem? AccessoryEntry()
    {
        LobbyHUDScreen_Normal.g_ePrevScreen = LobbyHUDScreen_Normal.EPrevScreen.EQUIP;
        ActiveScreen.PlayButtonSFX();
        CompanionPrompts.ShowDetailModel(false);
        if (CompanionPopup is { } popup)
            return popup.SelectAccessoryItem is { ItemName.Length: > 0 } worn ? worn : null;
        return Current is { AccessoryItemData: { } accessory } ? accessory : null;
    }

    // A companion's accessory is shown in its own popup rather than the item window.
    static CompanionAccessoryItemDetailScreen? CompanionPopup =>
        Screens.Find<CompanionAccessoryItemDetailScreen>(CompanionAccessoryItemDetailScreen.Panel);

    /// <summary>Closes the companion's popup before its accessory goes to the workshop; false when there is none.</summary>
    static bool LeaveCompanion()
    {
        if (CompanionPopup is not { } popup)
            return false;
        CompanionPrompts.ShowDetailModel(false);
        popup.OnBack();
        return true;
    }

    /// <summary>
    /// The accessory reaches the workshop through the callback and not through a replayed tap. The
    /// window closes even when the screen is not found.
    /// </summary>
    static void OpenAccessory(string panel, Action<ActiveScreen> hand)
    {
        DisableCharacter();
        Screens.Show(panel);
        if (Screens.Find(panel) is { } screen)
            hand(screen);
        ItemDetailWindowDisable();
    }

    static void FillMaximum(AccessoryItem item)
    {
        // Writes into the item itself, and only over 0, so a maximum already set is kept. A grade
        // missing from the table leaves it at 0.
        if (item.itemMaxUpgradeLevel == 0 && AccessoryMaxima.TryGetValue(item.Grade, out var most))
            item.itemMaxUpgradeLevel = most;
    }
}
