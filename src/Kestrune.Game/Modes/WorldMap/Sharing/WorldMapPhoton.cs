using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Modes.WorldMap.Sharing;

/// <summary>A player's object on a party's map. The leader's carries every move, and each map repeats it.</summary>
public sealed class WorldMapPhoton : NetworkComponent
{
    public const string Template = "WorldMapPhotonInstance";

    /// <summary>Says who chooses. Only the player's own is shown.</summary>
    [Bound]
    SceneObject notice;

    static WorldMapStage? worldMapStage => SceneName == Scenes.WorldMap ? WorldMapStage.Instance : null;

    [Template(Template), Networked]
    static SceneObject Build()
    {
        var link = Kit.Part<WorldMapPhoton>(s =>
        {
            s.notice = Kit.Glass(Kit.Row(Kit.Icon(Icons.Crown, 32), Kit.Label("tParty_waitchoice", Style.Hud)))
                .Padded(new Insets(20, 4))
                .Untouchable()
                .Hidden();
            return Kit.Area(640, 44, s.notice);
        });
        link.Owner.Add<NetworkView>();
        return link.Owner.Add<PartyCalls>();
    }

    /// <summary>A leader's object tells every map, and those that come later, how the leader looks.</summary>
    protected override void OnFirstFrame()
    {
        if (IsMine && Party.IsLeader)
            SendLook(View);
        PartyLoading = false;
    }

    protected override void OnUpdate()
    {
        if (IsMine)
            notice.SetActive(Party.HasMembers && !Screens.IsOpen(WorldMapStartScreen.Panel));
    }

    /// <summary>The player's own look, through the player's object on the map, to all and to those who come later.</summary>
    public static void SendLook(NetworkView view) =>
        view.Call(nameof(WorldMapStageIntantiatePlayer), To.AllBuffered, [CharacterPlayer, .. HeroLook.Own.PartNames]);

    /// <summary>Through the player's own object, once it is the map's.</summary>
    public static void SendOwnLook()
    {
        if (MyPhotonView.Exists() && MyPhotonView.Owner.Get<WorldMapPhoton>().Exists())
            SendLook(MyPhotonView);
    }

    /// <summary>The map may not be the scene that shows yet: then the way back waits for it, and leaves the flags.</summary>
    static IEnumerator BackOnceOnTheMap()
    {
        while (SceneLoader.ActiveName != Scenes.WorldMap)
            yield return null;
        Screens.Find<WorldMapHUDScreen>(WorldMapHUDScreen.Panel)?.BackToLobby();
    }

    [RemoteCall<FromLeader>]
    void WorldMapStageIntantiatePlayer(
        int nCharacterGender,
        string strPants,
        string strShirt,
        string strGloves,
        string strShoes,
        string strSword,
        string strHair,
        string strFace
    ) =>
        worldMapStage
            .IfExists()
            ?.ShowMarker(
                nCharacterGender,
                HeroLook.Named(nCharacterGender, strShirt, strPants, strGloves, strShoes, strSword, strHair, strFace),
                SkinFrom.Nothing,
                PartOrder.ShortsFirst
            );

    /// <summary>The leader's stage, whatever this map shows of it: the server decides whether it may be entered.</summary>
    [RemoteCall<FromLeader>]
    internal void WorldMapStageClick(int GameStage) => worldMapStage.IfExists()?.OnStageStandby(GameStage);

    [RemoteCall<FromLeader>]
    internal void MoveLeftWorldMap() => worldMapStage.IfExists()?.WorldMapLeftMove();

    [RemoteCall<FromLeader>]
    internal void MoveRightWorldMap() => worldMapStage.IfExists()?.WorldMapRightMove();

    [RemoteCall<FromLeader>]
    internal void MoveWorldMapStage(int ChangeNumber) =>
        worldMapStage.IfExists()?.StageChange(ChangeNumber, fromRPC: true);

    [RemoteCall<FromLeader>]
    internal void PartyStartCountDownRPC(int nCount)
    {
        if (WorldMapStartScreen.Get is not { } window)
            Log.Info("NoCount");
        else
            window.CountDownText(nCount);
    }

    [RemoteCall<FromLeader>]
    internal void PartyStageStartRPC()
    {
        if (worldMapStage.IfExists() is { } map)
            map.StartTask(PartyDeparture.FromMap(map));
    }

    [RemoteCall<FromLeader>]
    internal void PartyReturnToWorldMapRPC() => worldMapStage.IfExists()?.WithdrawChoice();

    [RemoteCall<FromLeader>]
    internal void PartyBackToLobbyRPC()
    {
        if (SceneName != Scenes.WorldMap || SceneLoader.ActiveName != Scenes.WorldMap)
            StartTask(BackOnceOnTheMap());
        else
        {
            (partyTransData, PartyLoading) = (true, true);
            Screens.Find<WorldMapHUDScreen>(WorldMapHUDScreen.Panel)?.BackToLobby();
        }
    }
}
