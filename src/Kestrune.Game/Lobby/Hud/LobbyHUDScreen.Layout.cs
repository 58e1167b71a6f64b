namespace Kestrune.Game.Lobby.Hud;

/// <summary>The HUD keeps to the sky and the pavement, so that it hides nobody in the street.</summary>
partial class LobbyHUDScreen
{
    const float Margin = 12;
    const float SmallButton = 56;
    const float LargeButton = 68;
    const float MenuTop = 80;
    const float MenuGap = 28;
    const float ChannelLeft = 408;
    const float ChannelTop = -13;

    // The card ends short of the purse's first icon; its figures stand right of the portrait.
    const float CardWidth = 356;
    const float FiguresLeft = 56;

    // In the town the channel's pill shares the purse's middle.
    const float ChannelTopInTown = -18;

    // The moving icons, which are drawn on the icons' own square of 96, and shown in a screen at a scale of 80 to a
    // drawn unit.
    const string MailRig = "Mail Indicator";
    const string CollectionRig = "Collection Indicator";
    const string CollectionIdle = "Idle";
    const float IconArt = 96;
    const float RigUnits = 80;

    // A row of the menu and the caption that hangs below its medallions, with a gap before the next.
    const float MenuRowPitch = SmallButton + 24;

    // The hero buttons' columns and rows.
    const float HeroGap = 32;
    const float HeroPitch = LargeButton + HeroGap;
    const float HeroRowGap = 18;

    // The menu toggle ends the town row, and the modes row stands under the town row's last columns.
    const float TownRowRight = 100;
    const float LastColumn = TownRowRight + SmallButton / 2 - (SmallButton + MenuGap);

    /// <summary>
    /// The card's picture of the player, which nothing draws again. Kept: it is the portrait of the player's own
    /// character, where one picture for everyone would give half of the players the other gender's face (fault: a
    /// plainly wrong result).
    /// </summary>
    public static Image OwnPortrait(float size) => Kit.Portrait(HeroPortrait.Own, size);

    /// <summary>Portrait, name, bars, potions and buffs, for the upper left corner.</summary>
    public static SceneObject PlayerCard(LobbyHUDScreen s)
    {
        s.playerNameLabel = Kit.Label(Style.Hud).Named("PlayerName").Aligned(Anchor.Left);
        s.playerNameLabel.RichText = false;
        s.hpSlider = Pool(Palette.Health, out s.playerCurrentHPLabel, out s.playerMaxHPLabel).Named("HP");
        s.mpSlider = Pool(Palette.Mana, out s.playerCurrentMPLabel, out s.playerMaxMPLabel).Named("MP");
        s.expPercentage = Kit.Label(Style.HudSmall).Sized(0, 0).Stretched(new Insets(0, -2));
        s.EXPBar = Kit.Gauge(Palette.Experience, 22).Named("EXP").Holding(s.expPercentage);
        s.playerLevelLabel = Kit.Label("1", Style.HudSmall with { Color = Palette.Gold }).Named("PlayerLevel");

        var figures = Kit.Glass(s.playerNameLabel, s.hpSlider, s.mpSlider, s.EXPBar)
            .Spaced(2)
            .Padded(new Insets(64, 4, 10, 8));
        var level = Kit.Chip(s.playerLevelLabel, Palette.Night).AtLeast(44, 0).Pinned(Anchor.Bottom, 0, -8);
        return Kit.Area(
                CardWidth,
                180,
                figures.Sized(CardWidth - FiguresLeft, 116).Pinned(Anchor.TopLeft, FiguresLeft),
                s.playerIcon = OwnPortrait(112).Pinned(Anchor.TopLeft, 0, -2).Holding(level),
                s.PotionSlotOne = PotionSlot.Build().Named("PotionSlotOne").Pinned(Anchor.BottomLeft),
                s.PotionSlotTwo = PotionSlot.Build().Named("PotionSlotTwo").Pinned(Anchor.BottomLeft, 58),
                BuffUI.Build().Pinned(Anchor.BottomLeft, 124)
            )
            .Named("PlayerCard")
            .Pinned(Anchor.TopLeft, Margin, -8);
    }

    /// <summary>The town's purse, which stands in for the back panel's over the bags.</summary>
    public static SceneObject CurrencyBar(LobbyHUDScreen s) =>
        s.PlayerCurrencyContainer = CurrencyStrip(s, TownPurse.InTown).Docked(Anchor.Top, TownPurse.InTown.Height);

    /// <summary>The HUD's strip of currencies, with gold where the layout sets it.</summary>
    protected static SceneObject CurrencyStrip(LobbyHUDScreen s, TownPurse.GoldLayout gold) =>
        TownPurse.Build(
            gold,
            s.goldValueLabel = Kit.Amount(),
            s.gemValueLabel = Kit.Amount(),
            s.staminaValueLabel = Kit.Amount(),
            s.OnGoldPlusButtonClick,
            s.OnGemPlusButtonClick,
            s.OnStaminaPlusButtonClick
        );

    [Template(LobbyHUDScreen.Panel, Bundle.Ui)]
    static SceneObject Build() =>
        Kit.Overlay<LobbyHUDScreen>(s =>
                [
                    PlayerCard(s),
                    s.m_PartyView = PartyView.Build(Margin, -196),
                    // The purse takes the channel's place beside the card, and the channel goes after it.
                    ChannelBox(s)
                        .OnTap(s.OnChannelSelectClick)
                        .Pinned(Anchor.TopLeft, TownPurse.InTown.AfterLast, ChannelTopInTown),
                    Menu(s),
                    s.SettingsButton = Kit.IconButton(Icons.Settings, s.OnSettingsButtonClick)
                        .Named("SettingsButton")
                        .AtRightCorner()
                        .Holding(Kit.Badge().Hidden()),
                    s.showHUDToggle = MenuToggle(s),
                    // The chat window has a button of its own, so this one only holds the player's choice.
                    s.ChatToggleButton = Kit.Switch(_ => s.OnChatButtonClick()).Named("ChatToggle").Hidden(),
                    ChatHUDPanel.MacroBar(),
                    BlessedPotionManager.Build(),
                    CurrencyBar(s),
                ]
            )
            .AsRoot();

    /// <summary>A gauge that reads "current / most".</summary>
    public static Image Pool(Color color, out Label current, out Label most) =>
        Kit.Gauge(color)
            .Holding(
                Kit.Row(
                        current = Kit.Label("0", Style.HudSmall),
                        Kit.Label("/", Style.HudSmall),
                        most = Kit.Label("0", Style.HudSmall)
                    )
                    .Spaced(2)
            );

    /// <summary>The channel's pill. Its button is the HUD's to give, the town's in its template, the mine's at its first frame.</summary>
    public static Image ChannelBox(LobbyHUDScreen s) =>
        Ui.Image("ChannelButton", Frames.Pill)
            .Sized(144, 40)
            .Pinned(Anchor.TopLeft, ChannelLeft, ChannelTop)
            .Holding(
                Kit.Icon(Icons.Channel, 44).Pinned(Anchor.Left, -4),
                s.ChannelText = Kit.Label(Style.Strong)
                    .Named("ChannelText")
                    .Sized(0, 0)
                    .Stretched(new Insets(42, 2, 12, 2))
            );

    static Toggle MenuToggle(LobbyHUDScreen s)
    {
        var bars = Kit.Icon(Icons.Menu, 28).At(0, 2);
        var face = Ui.Image("MenuToggle", Frames.RoundBlue)
            .Sized(48, 48)
            .Pinned(Anchor.TopRight, -(LastColumn - 24), -MenuTop - 4);
        var lit = Kit.Picture(Frames.RoundGold).Stretched();
        var toggle = face.Holding(lit, bars).Owner.Add(new Toggle { Mark = lit, IsOn = true });
        toggle.Changed.Bind(s.OnShowHUDToggleClick);
        return toggle;
    }

    static Image Menu(LobbyHUDScreen s)
    {
        var cafe = Small(Icons.Megaphone, "Cafe", s.OnCommunityButtonClick).Hidden();
        s.m_cafeBtntext = cafe.Caption;
        var town = Kit.Row(
            cafe,
            Small(Icons.Gift, "Event", s.OnSpecialEvent),
            Small(Icons.Calendar, "Daily", s.OnDailyRewardsButtonClick),
            Small(Icons.Achievement, "Goals", s.OnAchievementsButtonCick),
            Small(Icons.Ranking, "Ranking", s.OnRankingButtonClick),
            Small(Icons.Friends, "Friends", s.OnFriendButtonClick),
            Small(Icons.Guild, "Guild", s.OnGuildButtonClick),
            Small(Icons.Trade, "Trade", s.OnTradingButtonClick),
            Small(Icons.Shop, "Shop", s.OnItemMallButtonClick),
            WithForms(
                Small(Icons.Mail, "Mail", s.OnMailButtonClick),
                out s.mailImage,
                out s.mailSpine,
                (MailRig, MailListener.Idle)
            )
        );
        MailListener.On(s.mailSpine.Require<Rig>());
        var modes = Kit.Row(
            Small(Icons.Pickaxe, "Gather", s.OnProductionButtonClick),
            Small(Icons.Arena, "Arena", s.OnArenaButtonClick),
            Small(Icons.Castle, "Chaos", s.OnChaosGateButtonClick),
            Small(Icons.Boss, "Raid", s.OnBossRaidButtonClick),
            Small(Icons.Dungeon, "Dungeon", s.OnDungeonSelectButtonClick)
        );
        s.HideLowerHudContainer = HeroButtons(s).Pinned(Anchor.BottomRight, -26, 18);
        s.hudContainer = Kit.Picture(null).Named("HUDContainer").Stretched();
        return s.hudContainer.Holding(
            town.Spaced(MenuGap).Pinned(Anchor.TopRight, -TownRowRight, -MenuTop),
            modes.Spaced(MenuGap).Pinned(Anchor.TopRight, -(LastColumn - SmallButton / 2), -MenuTop - MenuRowPitch),
            s.HideLowerHudContainer
        );
    }

    /// <summary>
    /// The lower bar: its first child holds the hero buttons, each a medallion with its caption beside it, by child the
    /// collection, the companion menu, the skills, the bag, the companions and the map, which the screen finds by those
    /// places when it is made. On the pavement they stand in two rows of three.
    /// </summary>
    static SceneObject HeroButtons(LobbyHUDScreen s)
    {
        var worldMap = Large(Icons.Map, "World Map", s.OnWorldMapButtonClick);
        worldMap.Image.Backdrop = Tone.Gold.RoundFace;
        var collection = WithForms(
            Large(Icons.Collection, "Collection", s.OnCollectionButtonClick),
            out s.collectionImage,
            out s.collectionSpine,
            (CollectionRig, CollectionIdle)
        );
        var skills = Large(Icons.Skills, "Skills", s.OnSkillsButtonClick);
        // The tutorial's hints call the companions' and the menu's the Companion button and the Companion Menu.
        (Button Button, int Column, int Row)[] cells =
        [
            (collection, 0, 0),
            (s.companionOrganizeButton = Large(Icons.Rise, "Menu", s.OnCompanionOrganizeButtonClick), 2, 0),
            (s.skillButton = skills, 0, 1),
            (s.inventoryButton = Large(Icons.Bag, "Inventory", s.OnInventoryClick), 1, 1),
            (s.companionButton = Large(Icons.Companion, "Companion", s.OnCompanionButtonClick), 1, 0),
            (worldMap, 2, 1),
        ];
        var bar = Ui.Box(
                "HeroButtons",
                [
                    .. cells.Select(cell =>
                        HeroCell(cell.Button)
                            .At((cell.Column - 1) * HeroPitch, (0.5f - cell.Row) * (LargeButton + HeroRowGap))
                    ),
                ]
            )
            .Stretched();
        // The template binds them too, and the screen finds them again by their places when it is made.
        (s.companionOrganizeText, s.skillText, s.inventoryText, s.companionText) = (
            bar[1][1].Require<Label>(),
            bar[2][1].Require<Label>(),
            bar[3][1].Require<Label>(),
            bar[4][1].Require<Label>()
        );
        return Ui.Box("LowerHUDContainer", bar).Sized(3 * LargeButton + 2 * HeroGap, 2 * LargeButton + HeroRowGap);
    }

    /// <summary>A medallion at its cell's child 0 and its caption, where it hung from the medallion, at child 1.</summary>
    static SceneObject HeroCell(Button button)
    {
        var caption = button.Caption;
        var cell = Ui.Box(button.Owner.Name + "Cell", button.Owner).Sized(LargeButton, LargeButton);
        caption.Owner.SetParent(cell, keepWorldPlace: false);
        return cell;
    }

    /// <summary>The captions of the hero buttons, as the screen names them.</summary>
    protected static void NameCaptions(LobbyHUDScreen s) =>
        (s.companionText, s.inventoryText, s.skillText, s.companionOrganizeText) = (
            s.companionButton.Caption,
            s.inventoryButton.Caption,
            s.skillButton.Caption,
            s.companionOrganizeButton.Caption
        );

    /// <summary>
    /// Gives a menu button's picture its two forms: the still one, which holds what is pinned to the icon (the mail's
    /// dot), and the moving one, drawn over it at the same place and size. The medallion keeps only its face.
    /// </summary>
    static Button WithForms(
        Button button,
        out SceneObject still,
        out SceneObject moving,
        (string Name, string Idle) rig
    )
    {
        var (face, name) = (button.Image, button.Owner.Name);
        var padding = face.Padding;
        still = Kit.Picture(face.Sprite).Named(name + "Image").Stretched(padding).Owner;
        face.Sprite = null;
        var side = face.Box.Size.X - padding.Left - padding.Right;
        moving = Ui.Box(name + "Spine").At((padding.Left - padding.Right) / 2, (padding.Bottom - padding.Top) / 2);
        moving.LocalScale = new Vector3(RigUnits * side / IconArt, RigUnits * side / IconArt, 1);
        moving.Add(
            new Rig
            {
                Data = Art.Load<RigData>(rig.Name),
                Loop = true,
                AnimationName = rig.Idle,
            }
        );
        button.Holding(still, moving);
        (still.SiblingIndex, moving.SiblingIndex) = (0, 1);
        return button;
    }

    static Button Small(Sprite icon, string caption, Action onClick) =>
        Kit.HudButton(icon, caption, onClick, SmallButton);

    static Button Large(Sprite icon, string caption, Action onClick) =>
        Kit.HudButton(icon, caption, onClick, LargeButton);
}
