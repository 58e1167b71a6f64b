using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Modes.Mining;

/// <summary>
/// The gathering scene's driver: its ambience, the tool in the hero's hand, the HUD's HP and MP bars, and the two quick
/// potions, whose MP one is drunk through the server.
/// </summary>
public sealed partial class ProductionManager : SingletonParent
{
    /// <summary>The settings' full slider stands for this share of the maximum.</summary>
    public const float HighestThreshold = 0.9f;
    public const float FinestShare = 0.2f;
    const float CooldownPerSecond = 3;
    const int ConnectionChecksBeforeLog = 20;
    const float ConnectionCheckSeconds = 0.2f;
    const float FlashSeconds = 1.5f;
    const int ActivityChild = 2;

    /// <summary>The scene is the jungle rather than the cave.</summary>
    public static bool Jungle;

    /// <summary>The scene was entered for gathering.</summary>
    public static bool Mining;

    /// <summary>A second flag of the same kind, which nothing sets.</summary>
    public static bool Collection;

    /// <summary>The local player's gathering runs.</summary>
    public static bool m_bProducing;

    /// <summary>The gathering skill's count, as the last find gave it.</summary>
    public static int ProductionCount;

    /// <summary>The sword worn before the tool was put in the hand.</summary>
    public static Atlas? tempatlas;

    /// <summary>The tool's icon, by the gathering skill's level.</summary>
    public static string MiningSpriteName = MineLook.Cave.IconOf(1)!;

    /// <summary>The sprites of the finds: the six materials, the key and the key package.</summary>
    public static readonly string[] MaterialImage =
    [
        "Iron Ore",
        "Mithril",
        "Orihalcon",
        "Meteorite",
        "Borage",
        "Thyme",
        "Key",
        "KeyPackage",
    ];

    public static readonly string[] ProductionIcon = [MineLook.Cave.IconPrefix, MineLook.Forest.IconPrefix];

    /// <summary>The swing of the small tool above every gauge.</summary>
    public static readonly Clip pickeax_controller = new Clip("Swing", loop: true).Turn([
        (0, -30),
        (0.25f, 40),
        (0.32f, 28),
        (0.6f, -30),
    ]);

    public static ProductionManager? Instance
    {
        get => field.IfExists();
        private set;
    }

    /// <summary>Seconds that one find takes, and that it is shown for.</summary>
    public float ProductionTime = MiningRules.SecondsPerFind,
        DelayTime = 2;

    /// <summary>The MP that one find costs, as the level check said.</summary>
    public float MpConsumption;

    /// <summary>The two potion widgets, then the activity label; the HUD hands them over when it opens.</summary>
    public SceneObject? PotionGroup;

    public SceneObject? MpNotificationWindow;

    public ProductionPOITION HpPotion,
        MpPotion;
    Image? MpNotificationImage;
    Label? MpNotificationText;
    int tempCurHp,
        tempCurMp,
        m_iConnected;

    public static ProductionManager Get => FindOrAddByClassName<ProductionManager>();

    /// <summary>The gathering skill's record, if the character has loaded it.</summary>
    public static SkillsItem? MiningSkill =>
        SkillsDataHandler
            .Instance.ProductionSkillsSlotList.Select(slot => slot.SkillItemData)
            .FirstOrDefault(skill => skill?.skillID == SkillRow.MasteryId);

    protected override void OnCreated()
    {
        Instance = this;
        if (SceneName == Scenes.Mine)
            ChatUI.chatUi.IfExists()?.OpenChatBox = true;
    }

    /// <summary>Takes the HUD's potion widgets, activity label and MP notice.</summary>
    public void Attach(MineHUDPanel hud)
    {
        (PotionGroup, MpNotificationWindow) = (hud.PotionGroup, hud.MpNotificationWindow);
        MpNotificationImage = MpNotificationWindow.Get<Image>();
        MpNotificationText = MpNotificationWindow.GetInChildren<Label>();
        MpNotificationWindow.SetActive(false);
        BindPotions();
        ShowAtStart(SlotOne.ItemData, HpPotion);
        ShowAtStart(SlotTwo.ItemData, MpPotion);
        PotionGroup[ActivityChild]
            .GetInChildren<Label>()
            .IfExists()
            ?.Text = Localization.Get(MineLook.Current.Activity);
    }

    protected override void OnFirstFrame()
    {
        if (SceneName != Scenes.Mine)
            return;
        PlayerControllerLobby.g_EffectPlaying = false;
        tempatlas = null;
        StartTask(SettingSword(null));
        var look = MineLook.Current;
        SoundManager.Instance.StopBGM();
        SoundManager.Instance.PlayBGM(look.Ambience);
    }

    protected override void OnUpdate()
    {
        Cool(EquipmentDataHandlerVer2.Instance.PotionSlotOne.ItemData, HpPotion);
        Cool(EquipmentDataHandlerVer2.Instance.PotionSlotTwo.ItemData, MpPotion);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (Instance == this)
            Instance = null;
    }

    /// <summary>Puts the tool of the gathering skill's level in the hero's hand, for the other players too.</summary>
    /// <param name="players">The hero's rig, whose weapon flashes as the tool changes; none when the scene starts.</param>
    public IEnumerator SettingSword(Rig? players)
    {
        while (!Multiplayer.IsConnected)
        {
            if (++m_iConnected > ConnectionChecksBeforeLog)
                Log.Info("SettingSword::PhotonConnected");
            yield return Wait.RealSeconds(ConnectionCheckSeconds);
        }
        m_iConnected = 0;
        if (players.Exists())
        {
            SetWeaponBlack(players, Color.White);
            for (var time = 0f; time < FlashSeconds; time += Clock.Delta)
            {
                SetWeaponBlack(players, FlashAt(time / FlashSeconds));
                yield return null;
            }
            SetWeaponBlack(players, Color.White);
        }
        var level = MiningSkill?.skillLevel ?? 0;
        var look = MineLook.Current;
        // The link may have dropped during the flash: the tool then waits for the next call to be put in hand.
        if (Multiplayer.IsConnected)
        {
            tempatlas = SwordAtlas;
            SwordAtlas = HeroLook.AtlasOf(Bundle.SwordAtlas, look.AtlasOf(level)) ?? SwordAtlas;
            OwnLook.Publish();
        }
        yield return Wait.Seconds(0.1f);
        MiningSpriteName = look.IconOf(level) ?? MiningSpriteName;
        ProductionStart.SetImage();
        if (players.Exists())
        {
            WeaponChange(players);
            SetWeaponBlack(players, Color.Clear);
        }
    }

    /// <summary>A flash of a rig's weapon from its own colours to white over three seconds; no flow of the mine runs it.</summary>
    public IEnumerator OutColor(Rig mat, float fTime)
    {
        const float Seconds = 3;
        SetWeaponBlack(mat, Color.White);
        for (var time = 0f; time < Seconds; time += Clock.Delta)
        {
            SetWeaponBlack(mat, FlashAt(time / Seconds));
            yield return null;
        }
        SetWeaponBlack(mat, Color.Clear);
    }

    /// <summary>The black level of the weapon's parts: white shows them white, clear as they are drawn.</summary>
    public static Color WeaponBlack(Rig rig) => rig.BlackOf(rig.Data?.FindSlot(BodyParts.Sword[0].Slot) ?? -1);

    // A flash's black level at this share of its time: from none to a light blue-white, the blue ahead of the rest.
    static Color FlashAt(float k) => new(k, k, 1.3f * k, 1);

    // The sword and the tools that stand in for it are drawn from one picture, which flashes as one.
    static void SetWeaponBlack(Rig rig, Color black)
    {
        if (rig.Data is not { } data)
            return;
        rig.SetBlack(data.FindSlot(BodyParts.Sword[0].Slot), black);
        foreach (var row in BodyParts.Tool)
            rig.SetBlack(data.FindSlot(row.Slot), black);
    }

    /// <summary>Puts the atlas in hand on the rig's sword and tool, and changes nothing else it wears.</summary>
    public static void WeaponChange(Rig? players) => HeroLook.Own.DressSword(players);

    public void HpSliderChange()
    {
        if (MineHUDPanel.Current is not { } hud)
            return;
        tempCurHp = (int)MathF.Round(CurHp);
        (hud.HpNumerator.Text, hud.HpSlider.Fill) = Bar(CurHp, tempCurHp, MaxHp);
    }

    public void MpSliderChange()
    {
        if (MineHUDPanel.Current is not { } hud)
            return;
        hud.playerMaxMPLabel.Text = $"{MathF.Round(MaxMp)}";
        tempCurMp = (int)MathF.Round(CurMp);
        (hud.MpNumerator.Text, hud.MpSlider.Fill) = Bar(CurMp, tempCurMp, MaxMp);
    }

    // A bar's figure never reads above its most nor below 0, and its fill is the share of the most.
    static (string Figure, float Fill) Bar(float current, int rounded, float most) =>
        (
            most < rounded ? $"{most}"
            : current > 0 ? $"{rounded}"
            : "0",
            current / most
        );

    /// <summary>The colour of the MP notice's own image, which its text takes as it fades.</summary>
    public Color NoticeColour => MpNotificationImage.Exists() ? MpNotificationImage.Color : Color.White;

    /// <summary>Gives the MP notice's image and its text one colour.</summary>
    public void TintNotice(Color colour)
    {
        MpNotificationImage.IfExists()?.Color = colour;
        MpNotificationText.IfExists()?.Color = colour;
    }

    [OnReset]
    static void Reset()
    {
        (Jungle, Mining, Collection, m_bProducing, ProductionCount, tempatlas) = (false, false, false, false, 0, null);
        MiningSpriteName = MineLook.Cave.IconOf(1)!;
    }

    // A potion cools whether or not the HUD is there yet to show it, so that one drunk in town is ready on time.
    void Cool(Item potion, ProductionPOITION widget)
    {
        var overlay = widget.PoitionColldownImage;
        var shown = overlay.Exists();
        if (potion.itemCooldown > 0)
        {
            potion.itemCooldown -= CooldownPerSecond * Clock.Delta;
            if (shown && !overlay.Owner.Active)
            {
                overlay.SetActive(true);
                widget.PoitionImage.Sprite = ItemArt.Picture(potion);
            }
            if (shown)
                overlay.Fill = potion.itemCooldown / potion.itemMaxCooldown;
        }
        if (potion.itemCooldown < 0)
            potion.itemCooldown = 0;
        if (shown && potion.itemCooldown == 0 && overlay.Owner.Active)
            overlay.SetActive(false);
    }
}

/// <summary>A potion's icon, count and cooldown as the mine shows them.</summary>
public readonly record struct ProductionPOITION(Image PoitionImage, Label PoitionText, Image PoitionColldownImage);
