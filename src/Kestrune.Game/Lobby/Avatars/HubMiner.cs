namespace Kestrune.Game.Lobby.Avatars;

/// <summary>What a hub avatar shows in the mine: its gauge, its blows and its finds.</summary>
public sealed class HubMiner : NetworkComponent
{
    const string NoPicture = "null";
    const int StreamedValues = 9;
    const float KeyDropHeight = 4.5f;
    const float LevelUpHeight = 7.38f;
    const float LevelUpSeconds = 1;

    /// <summary>How far behind the camera's depth the gauge stands.</summary>
    const float GaugeBehindCamera = 25;

    [Bound]
    public Rig anim;

    [Bound]
    public ProductionBase gauge;

    Rig? MiningLevelUp;
    Vector3 vPos;
    int index;
    bool isCavePlay,
        isJunglePlay;
    string shownPicture = NoPicture;

    public static bool InMine => GameInformation.SceneName == Scenes.Mine;

    public void SetUp()
    {
        Owner[HubAvatars.GaugeChild].SetActive(InMine);
        if (!InMine || View.Player is not { } miner)
            return;
        if (TemplateRegistry.Find("MiningLevelup")?.Instantiate(Owner) is { } effect)
        {
            (MiningLevelUp, effect.LocalPosition) = (effect.Get<Rig>(), Vector3.UnitY * LevelUpHeight);
            effect.SetActive(false);
        }
        gauge.Owner[0].SetActive(!IsMine);
        if (Camera.Main is { } camera)
            gauge.Owner.LocalPosition = gauge.Owner.LocalPosition with { Z = camera.Position.Z + GaugeBehindCamera };
        gauge.Register(miner);
    }

    public void Write(RoomStream stream)
    {
        var (mining, drawn) = (InMine, InMine && gauge.BackGroundImage.Exists() && gauge.m_ItemImage.Exists());
        stream.Write(mining && gauge.isPlaying);
        stream.Write(drawn ? gauge.BackGroundImage!.Fill : 0f);
        stream.Write(drawn && gauge.m_ItemImage!.Sprite is { Name: not "" } picture ? picture.Name : NoPicture);
        stream.Write(!mining || gauge.m_bPhotonView);
        stream.Write(mining && ProductionManager.Jungle);
        stream.Write(mining ? Multiplayer.Nickname : NoPicture);
        stream.Write(mining && PlayerControllerLobby.g_EffectPlaying);
        stream.Write(mining && ProductionBase.g_bStopProceeding);
        stream.Write(mining ? vPos with { Y = HubAvatars.Ground } : Vector3.Zero);
        PlayerControllerLobby.g_EffectPlaying |= mining;
    }

    public static void Skip(RoomStream stream) => stream.Skip(StreamedValues);

    /// <summary>The gauge and the blow of a miner's stream; a blow strikes before where his figure is heading.</summary>
    public void Read(RoomStream stream, string animation, Vector3 effectPosition)
    {
        ShowGauge(playing: stream.Read<bool>(), amount: stream.Read<float>(), picture: stream.Read<string>());
        gauge.m_bPhotonView = stream.Read<bool>();
        stream.Skip();
        index = Gathering.IndexOf(stream.Read<string>());
        stream.Skip(2);
        vPos = stream.Read<Vector3>();

        // The blow is told by this player's own kind of place: a sickle's in the cave still cuts grass there.
        if (IsWork(animation, AnimationNames.PRODUCTION_FARMING))
            Swing(jungle: true, animation, effectPosition);
        else if (IsWork(animation, AnimationNames.PRODUCTION_MINING))
            Swing(jungle: false, animation, effectPosition);
        else
            StopSwinging(animation);
    }

    static bool IsWork(string animation, string suffix) =>
        animation.Length == AnimationNames.PRODUCTION_TYPE.Length + suffix.Length
        && animation.StartsWith(AnimationNames.PRODUCTION_TYPE, StringComparison.Ordinal)
        && animation.EndsWith(suffix, StringComparison.Ordinal);

    /// <summary>The effect of a level-up over this avatar, in the mine.</summary>
    internal Rig? LevelUpEffect => MiningLevelUp;

    [RemoteCall<FromNamedAvatarsOwner>]
    public void MineLevelUpAnimation(int viewId)
    {
        if (NetworkView.Find(viewId).IfExists()?.Get<HubMiner>() is not { } miner || !miner.MiningLevelUp.Exists())
            return;
        miner.MiningLevelUp.SetActive(true);
        miner.MiningLevelUp.Play("animation");
        miner.CallAfter(LevelUpSeconds, miner.HideLevelUp);
    }

    [RemoteCall<FromNamedAvatarsOwner>]
    public void GainKeyPackage(int viewId)
    {
        if (NetworkView.Find(viewId) is { } finder)
            ProductionEffectAnimation.PlayOnce("KeyDrop", "animation3", finder.Position with { Y = KeyDropHeight });
    }

    void HideLevelUp()
    {
        if (!MiningLevelUp.Exists())
            return;
        MiningLevelUp.AnimationName = null;
        MiningLevelUp.SetActive(false);
    }

    void ShowGauge(bool playing, float amount, string picture)
    {
        if (!gauge.BackGroundImage.Exists() || !gauge.m_ItemImage.Exists())
        {
            gauge.m_ItemImage.IfExists()?.Color = Color.Clear;
            return;
        }
        if (playing)
            gauge.OnAnimationPlay();
        else
            gauge.OnAnimationStop();
        gauge.AmountLerp(amount);
        var isShown = picture is not ("" or NoPicture);
        gauge.m_ItemImage.Color = isShown ? Color.White : Color.Clear;
        if (isShown && picture != shownPicture)
            (gauge.m_ItemImage.Sprite, shownPicture) = (Art.Sprite(picture), picture);
    }

    /// <summary>A blow of one kind first stops the other kind's effect.</summary>
    void Swing(bool jungle, string animation, Vector3 spot)
    {
        if (gauge.bStopProceeding)
            return;
        anim.Ensure(animation);
        if (jungle)
            StopCave();
        else
            StopJungle();
        if (!Owner.ActiveInWorld || (jungle ? isJunglePlay : isCavePlay))
            return;
        StartTask(jungle ? JungleEffectAnimation(spot) : CaveEffectAnimation(spot));
    }

    void StopSwinging(string animation)
    {
        // Kept: a walk or a rest is set only when it is not the one playing already. Set again with every stream, ten
        // times a second, it would start over each time, and another miner would stand frozen in the first tenth of
        // his walk (fault: a plainly wrong result).
        if (animation != "")
            anim.Ensure(animation, anim.Loop, mix: 0);
        StopCave();
        StopJungle();
    }

    void StopCave()
    {
        isCavePlay = false;
        ProductionEffectAnimation.StopRock(index);
    }

    void StopJungle()
    {
        isJunglePlay = false;
        ProductionEffectAnimation.HideGrass(index);
    }

    IEnumerator CaveEffectAnimation(Vector3 spot)
    {
        isCavePlay = true;
        yield return Wait.Seconds(0.62f);
        SoundManager.Instance.PlaySFX(Gathering.Sound(jungle: false));
        yield return Wait.Seconds(0.05f);
        yield return Gathering.Strike(jungle: false, spot, index);
        yield return Wait.Seconds(1);
        (isCavePlay, anim.AnimationName) = (false, null);
    }

    /// <summary>The cut grass stands on the ground, whatever the height of the spot.</summary>
    IEnumerator JungleEffectAnimation(Vector3 spot)
    {
        isJunglePlay = true;
        SoundManager.Instance.PlaySFX(Gathering.Sound(jungle: true));
        yield return Wait.Seconds(0.5f);
        yield return Gathering.Strike(jungle: true, spot with { Y = HubAvatars.Ground }, index);
        yield return Wait.Seconds(0.7f);
        (isJunglePlay, anim.AnimationName) = (false, null);
    }
}
