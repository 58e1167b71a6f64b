namespace Kestrune.Game.Modes.Mining;

/// <summary>The card and purse of the town above, the gatherer's own controls below, clear of the hero.</summary>
partial class MineHUDPanel
{
    const float Margin = 12;
    const float SmallButton = 56;
    const float MenuGap = 28;
    const float PotionSide = 72;
    const float GatherSide = 132;
    const float PotionRowLeft = -500;
    const float PotionRowBottom = 176;

    /// <summary>The MP notice stands above the hero's name, clear of it.</summary>
    const float NoticeHeight = 180;

    /// <summary>The channel's pill, on the menu's row left of its buttons.</summary>
    const float MineChannelLeft = 796;
    const float MineChannelTop = -92;

    [Template(Panel, Bundle.Ui)]
    static SceneObject Build() =>
        Kit.Overlay<MineHUDPanel>(s =>
                [
                    PlayerCard(s),
                    s.ChannelSelectionBG = Ui.Box(
                            "ChannelSelectionBG",
                            ChannelBox(s).OnTap(null).Pinned(Anchor.TopLeft, MineChannelLeft, MineChannelTop)
                        )
                        .Stretched(),
                    Menu(s),
                    s.SettingsButton = Kit.IconButton(Icons.Settings, s.OnSettingsButtonClick)
                        .Named("SettingsButton")
                        .AtRightCorner()
                        .Holding(Kit.Badge().Hidden()),
                    s.ChatToggleButton = Kit.Switch(_ => s.OnChatButtonClick()).Named("ChatToggle").Hidden(),
                    Kit.Icon(Icons.Pickaxe, 48).Named("pickax"),
                    Spares(s),
                    Purse(s),
                    s.PotionGroup = Potions(s),
                    s.GatherButton = Gather(s),
                    s.ExitButton = Kit.HudButton(Icons.Door, "Exit", s.OnExitButtonClick, 68)
                        .Named("ExitButton")
                        .Pinned(Anchor.BottomRight, -26, 18),
                    s.MpNotificationWindow = MpNotice(),
                    s.Tips = MineTipWindow.Build(),
                ]
            )
            .AsRoot();

    /// <summary>
    /// A band along the top whose first child is the town's strip of currencies, narrowed to stand across the
    /// screen's middle, where the mine sets gold's parts.
    /// </summary>
    static SceneObject Purse(MineHUDPanel s) =>
        s.PlayerCurrencyContainer = Ui.Box(
                "PlayerCurrencyContainer",
                CurrencyStrip(s, TownPurse.InMine).Named("Currencies").Pinned(Anchor.Top)
            )
            .Docked(Anchor.Top, TownPurse.InMine.Height);

    /// <summary>The buttons of the town's menu that the mine keeps: to the mall, the mail and the bag.</summary>
    static SceneObject Menu(MineHUDPanel s)
    {
        s.mailImage = Kit.HudButton(Icons.Mail, "Mail", s.OnMailButtonClick, SmallButton);
        s.inventoryButton = Kit.HudButton(Icons.Bag, "Inventory", s.OnInventoryClick, SmallButton);
        s.hudContainer = Kit.Picture(null).Named("HUDContainer").Stretched();
        return s.hudContainer.Holding(
            Kit.Row(
                    Kit.HudButton(Icons.Shop, "Shop", s.OnItemMallButtonClick, SmallButton),
                    s.mailImage,
                    s.inventoryButton
                )
                .Spaced(MenuGap)
                .Pinned(Anchor.TopRight, -100, -80)
        );
    }

    /// <summary>What the town's HUD has and the mine does without, kept out of sight for the code they share.</summary>
    static SceneObject Spares(MineHUDPanel s)
    {
        var cafe = Kit.HudButton(Icons.Megaphone, "Cafe", null, SmallButton);
        s.m_cafeBtntext = cafe.Caption;
        s.showHUDToggle = Kit.Switch(isOn: true).Named("MenuToggle");
        s.companionButton = Kit.HudButton(Icons.Party, "Companion");
        s.skillButton = Kit.HudButton(Icons.Skills, "Skills");
        s.companionOrganizeButton = Kit.HudButton(Icons.Companion, "Menu");
        NameCaptions(s);
        s.collectionImage = Kit.IconButton(Icons.Collection).Owner;
        (s.mailSpine, s.collectionSpine) = (Ui.Box("MailSpine"), Ui.Box("CollectionSpine"));
        s.HideLowerHudContainer = Ui.Box("LowerHUDContainer");
        s.m_PartyView = PartyView.Build();
        return Ui.Box(
                "Spares",
                cafe,
                s.showHUDToggle,
                s.companionButton,
                s.skillButton,
                s.companionOrganizeButton,
                s.collectionImage,
                s.mailSpine,
                s.collectionSpine,
                s.HideLowerHudContainer,
                s.m_PartyView
            )
            .Hidden();
    }

    /// <summary>
    /// The HP and MP potions, each an icon, a count and a cooldown, then the label of what the place's work is. The
    /// row stands on its left end, so that the potions stay put whatever the label's length in either language.
    /// </summary>
    static SceneObject Potions(MineHUDPanel s)
    {
        var row = Kit.Row(
                Potion(s, 0, Icons.PotionHealth),
                Potion(s, 1, Icons.PotionMana),
                Kit.Chip(Kit.Label("Mining", Style.Hud).Named("Activity"), Palette.Night).AtLeast(148, 48)
            )
            .Spaced(16)
            .Named("PotionGroup")
            .Pinned(Anchor.BottomRight, PotionRowLeft, PotionRowBottom);
        row.Box.Pivot = Vector2.Zero;
        return row;
    }

    static Button Potion(MineHUDPanel s, int slot, Sprite empty)
    {
        var icon = Kit.Icon(empty).Named("Icon").Stretched(PotionSide / 8);
        var count = Kit.Label("0", Style.HudSmall).Named("Count").Pinned(Anchor.BottomRight, -4, -2);
        var cooldown = Ui.Fill("Cooldown", Palette.Scrim, 8).Stretched(3).Hidden();
        (cooldown.FillFrom, cooldown.Fill) = (FillFrom.Clockwise, 0);
        if (slot == 0)
            (s.potionImage1, s.potionCooldown1, s.potion1Value) = (icon, cooldown, count);
        else
            (s.potionImage2, s.potionCooldown2, s.potion2Value) = (icon, cooldown, count);
        var face = Ui.Image(slot == 0 ? "HpPotion" : "MpPotion", Frames.Slot)
            .Sized(PotionSide, PotionSide)
            .Holding(icon, count, cooldown);
        return Ui.Button(face, s.OnPotionClick, slot);
    }

    /// <summary>The gold button of the mine, with the tool of the skill's level as its first child.</summary>
    static SceneObject Gather(MineHUDPanel s)
    {
        var face = Ui.Image("GatherButton").Sized(GatherSide, GatherSide);
        (face.Backdrop, face.Padding) = (Tone.Gold.RoundFace, new Insets(24, 18, 24, 30));
        face.Holding(
            Kit.Icon(Icons.Pickaxe).Named("Tool").Stretched(new Insets(26, 20, 26, 34)),
            Kit.Label("Gather", Style.Hud).Named("Text").Sized(GatherSide + 24, 26).Pinned(Anchor.Bottom, 0, -12)
        );
        return Ui.Button(face, s.OnGatherButtonClick).Owner.Pinned(Anchor.BottomRight, -120, 24);
    }

    /// <summary>
    /// Fades out by itself over three seconds, its text in the colour of its own image, the dark pill untinted; it
    /// holds nothing else, which would stay solid as these two fade.
    /// </summary>
    static SceneObject MpNotice() =>
        Ui.Image("MpNotice", Frames.Pill)
            .Sized(420, 64)
            .Pinned(Anchor.Center, 0, NoticeHeight)
            .Holding(Kit.Label("Not enough MP.", Style.Strong))
            .Hidden();
}
