using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Modes.Mining;

/// <summary>
/// The gauge over an avatar in the mine. On the player's own avatar it runs the gathering: the gauge fills while the
/// hero works, the server names the find, the find rises and fades, and the next begins until MP runs short or a tap
/// stops it. On the others' avatars it only mirrors what their stream says.
/// </summary>
public partial class ProductionBase : Component
{
    const string NoPicture = "null";
    const float WorkingShare = 0.9f;
    const float ReplyWaitSeconds = 3;
    const float MirrorEase = 10;
    const float NoticeSeconds = 3;
    static readonly Color Dim = new(0, 0, 0, 65 / 255f);
    static readonly Color Orange = new(1, 108 / 255f, 0, 1);

    /// <summary>No gathering runs on this client.</summary>
    public static bool g_bStopProceeding = true;

    /// <summary>The gauge's ring, filled round from the top, and the picture above it: the tool, then the find.</summary>
    [Bound]
    public Image BackGroundImage,
        m_ItemImage;

    /// <summary>This gauge's own gathering is to end or has ended; another player's copy never sets it.</summary>
    public bool bStopProceeding,
        m_bPhotonView,
        Reword,
        RendomSuccess,
        Levelup,
        isPlaying,
        error;

    /// <summary>The find of this cycle as the server named it; 0 is nothing.</summary>
    public int item_id;
    public string PlayerName = "";
    public string DropphpFileName = "";

    /// <summary>The fill last received for another player's gauge.</summary>
    public float fAmount;

    /// <summary>This cycle's find was refused or could not be read, which ends the gathering.</summary>
    bool isRefused;

    /// <summary>This gauge runs the player's own gathering, which may wait for its find behind the busy panel it put up.</summary>
    bool isGathering,
        waitsBehindPanel;

    public NetworkView? photonView => Avatar.Get<NetworkView>();

    /// <summary>Away from the rooms there is no avatar but the player's own.</summary>
    public bool IsOwn => !Multiplayer.IsConnected || photonView.IfExists() is { IsMine: true };

    /// <summary>The gauge's panel; shown only while someone gathers.</summary>
    SceneObject Panel => Owner[0];
    SceneObject Avatar => Owner.Parent!.Parent!;
    Rig? Skeleton => Avatar.Get<HubMiner>().IfExists()?.anim;

    /// <summary>
    /// Kept: a gathering that goes with its avatar, as when the rooms are found again after a lost connection and the
    /// avatar is made anew, ends as a stop would and takes away the busy panel that its wait put up. Ended with the
    /// task alone, it left that panel taking every tap, the way out's too, long after the server was back (fault: a
    /// plainly wrong result, a dead end).
    /// </summary>
    protected override void OnDisabled()
    {
        // A mine on its way out ends its gathering itself, and its joystick with it.
        if (!isGathering || SceneLoader.IsReplacing)
            return;
        isGathering = false;
        (bStopProceeding, g_bStopProceeding, ProductionManager.m_bProducing) = (true, true, false);
        UGUIjoystick.Get.m_bDisble = false;
        UGUIjoystick.Enable();
        if (waitsBehindPanel)
            Screens.Find<LoadingWindowScreen>(LoadingWindowScreen.Panel).IfExists()?.OnBack();
        waitsBehindPanel = false;
    }

    protected override void OnFirstFrame()
    {
        // The disc behind the ring is the gauge's parent's first child: a faint shade of the ring's own shape.
        if (BackGroundImage.Owner.Parent is { Children.Count: > 0 } face && face[0].Get<Image>() is { } disc)
            disc.Color = Dim;
        BackGroundImage.Color = Orange;
        BackGroundImage.Sprite ??= Art.Sprite(Bundle.Icon, "MiningBack");
        (BackGroundImage.FillFrom, BackGroundImage.Fill) = (FillFrom.Clockwise, 0);
        PlayerName = Avatar.Get<PhotonNetworkMovement>().IfExists()?.playerName ?? "";
        if (IsOwn)
            Panel.SetActive(false);
        SetAnim();
        // The panel's first three pictures, the disc, the ring and the find, start as the ring's picture.
        for (var index = 0; index < Math.Min(FacePictures, Panel.Children.Count); index++)
            Panel[index].Get<Image>().IfExists()?.Sprite = Art.Sprite(Bundle.Icon, "MiningFore");
    }

    const int FacePictures = 3;

    /// <summary>Enters it in the mine's registry, as the player's own or under another miner's name.</summary>
    public void Register(RoomPlayer miner)
    {
        var hub = PhotonMine.Get;
        if (IsOwn)
        {
            hub.MyProducion = this;
            ProductionStart.SetImage();
            return;
        }
        hub.Add(miner.Nickname);
        hub.PlayerProduction(this);
    }

    public virtual void SetAnim() { }

    public virtual void OnAnimationPlay() { }

    public virtual void OnAnimationStop() { }

    /// <summary>Tells the room of a rare find.</summary>
    public virtual void CompensationNotification(string itemname) { }

    public string GetPickax() => ProductionManager.MiningSpriteName;

    /// <summary>Another player's gauge, as their stream gives it.</summary>
    public void AmountLerp(float fvalue) => fAmount = fvalue;

    /// <summary>The gather button: starts the gathering, or stops it.</summary>
    public void OnNoButtonClick()
    {
        if (!IsOwn)
            return;
        if (Panel.Active)
        {
            Stop();
            return;
        }
        if (CurMp < ProductionManager.Instance.IfExists()?.MpConsumption)
        {
            MpNotEnough();
            return;
        }
        (isMining, bStopProceeding, g_bStopProceeding, isGathering) = (true, false, false, true);
        Panel.SetActive(true);
        UGUIjoystick.Get.m_bDisble = true;
        UGUIjoystick.Disable();
        StartTask(Proceeding());
        m_bPhotonView = true;
    }

    public void StopProceeding()
    {
        if (!IsOwn)
            return;
        (bStopProceeding, g_bStopProceeding, isGathering) = (true, true, false);
        StopTask(nameof(Proceeding));
        BackGroundImage.Fill = 0;
        ResetItem();
    }

    /// <summary>Shows the notice of too little MP and stops.</summary>
    public void MpNotEnough()
    {
        StopTask(nameof(MpWindow));
        StartTask(MpWindow());
        StopProceeding();
        // The stick's own check brings it back on the next frame.
        UGUIjoystick.Get.m_bDisble = false;
        activePanel();
        m_bPhotonView = false;
    }

    public void activePanel() => Panel.SetActive(false);

    public void ResetItem()
    {
        Reword = false;
        m_ItemImage.Sprite = Art.Sprite(Bundle.Item, GetPickax());
        (m_ItemImage.Owner.LocalPosition, m_ItemImage.Owner.LocalAngles) = (Vector3.Zero, Vector3.Zero);
        m_ItemImage.Color = Color.White;
    }

    /// <summary>Drinks an MP potion when the setting asks for it; false when no MP is left.</summary>
    public bool MpConsumption()
    {
        if (AutoMPPotionIsOn && AutoMPPotionValue * ProductionManager.HighestThreshold >= CurMp / MaxMp)
        {
            var potion = EquipmentDataHandlerVer2.Instance.PotionSlotTwo.ItemData.itemName;
            if (AutoPotionAmount(potion, MaxMp) is not { } amount)
                return false;
            ProductionManager.Instance.IfExists()?.MpPotionChecker(2, amount, false);
        }
        if (CurMp > 0)
            return true;
        CurMp = 0;
        return false;
    }

    /// <summary>
    /// The amount that an MP potion of the mine hands on by its name, tapped or drunk by itself, though the server
    /// decides what it gives; none for a potion that is no MP potion of the mine.
    /// </summary>
    internal static float? AutoPotionAmount(string potion, float maxMp) =>
        potion switch
        {
            "Artisans Potion(MP)" or "Superlative Potion(MP)" => maxMp * ProductionManager.FinestShare,
            _ when MiningRules.PotionMp(potion, 0) is > 0 and var fixedAmount => fixedAmount,
            _ => null,
        };

    void Stop()
    {
        if (Levelup && ProductionManager.Instance.IfExists() is { } driver)
            driver.StartTask(driver.SettingSword(Skeleton));
        Levelup = false;
        UGUIjoystick.Get.m_bDisble = false;
        UGUIjoystick.Enable();
        OnAnimationStop();
        StopProceeding();
        activePanel();
        m_bPhotonView = false;
    }

    protected override void OnLateUpdate()
    {
        if (!HubMiner.InMine)
            return;
        if (IsOwn)
        {
            if (Keyboard.WentDown(TestToolKey))
                HoldTestTool();
            return;
        }
        if (!m_bPhotonView)
        {
            Panel.SetActive(false);
            return;
        }
        Panel.SetActive(true);
        BackGroundImage.Fill =
            BackGroundImage.Fill > fAmount || fAmount >= 1
                ? fAmount
                : float.Lerp(BackGroundImage.Fill, fAmount, Math.Min(1, Clock.Delta * MirrorEase));
    }

    /// <summary>The digit key that puts the test tool in hand, to look at the tools' art.</summary>
    const Key TestToolKey = Key.D0;

    void HoldTestTool()
    {
        var (bundle, name) = ProductionManager.Jungle
            ? (Bundle.SwordAtlas, MineLook.Forest.ToolAtlas)
            : (Bundle.Mine, MineLook.Cave.ToolAtlas + "Test");
        SwordAtlas = HeroLook.AtlasOf(bundle, name) ?? SwordAtlas;
        ProductionManager.WeaponChange(Skeleton);
    }

    IEnumerator MpWindow()
    {
        if (ProductionManager.Instance.IfExists() is not { } driver || !driver.MpNotificationWindow.Exists())
            yield break;
        driver.MpNotificationWindow.SetActive(true);
        var colour = driver.NoticeColour with { A = 1 };
        for (var elapsed = 0f; elapsed <= NoticeSeconds; )
        {
            elapsed += Clock.Delta;
            driver.TintNotice(colour with { A = MathF.Abs(1 - elapsed / NoticeSeconds) });
            yield return null;
        }
        driver.TintNotice(colour);
        driver.MpNotificationWindow.SetActive(false);
    }

    static string PictureName(Image image) => image.Sprite is { Name: not "" } sprite ? sprite.Name : NoPicture;

    [OnReset]
    static void Reset() => g_bStopProceeding = true;
}
