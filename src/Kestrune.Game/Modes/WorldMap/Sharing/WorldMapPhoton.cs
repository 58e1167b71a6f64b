using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Modes.WorldMap.Sharing;

/// <summary>A player's object on a party's map. The leader's carries every move, and each map repeats it.</summary>
public sealed class WorldMapPhoton : NetworkComponent
{
    public const string Template = "WorldMapPhotonInstance";

    /// <summary>Says who chooses. Only the player's own is shown.</summary>
    [Bound]
    SceneObject notice;

    bool hasSentLook;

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

    protected override void OnFirstFrame() => PartyLoading = false;

    // The lead can pass to this player at any time.
    protected override void OnUpdate()
    {
        if (!IsMine)
            return;
        notice.SetActive(Party.HasMembers && !Screens.IsOpen(WorldMapStartScreen.Panel));
        if (!hasSentLook && !Party.IsMember)
            SendLook();
        hasSentLook = !Party.IsMember;
    }

    static IEnumerator BackOnceOnTheMap()
    {
        yield return Wait.Until(() => Screens.IsOpen(WorldMapHUDScreen.Panel));
        (partyTransData, PartyLoading) = (true, true);
        Screens.Find<WorldMapHUDScreen>(WorldMapHUDScreen.Panel)?.BackToLobby();
    }

    void SendLook() =>
        Call(nameof(WorldMapStageIntantiatePlayer), To.AllBuffered, [CharacterPlayer, .. HeroLook.Own.PartNames]);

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
                HeroLook.Named(nCharacterGender, strShirt, strPants, strGloves, strShoes, strSword, strHair, strFace)
            );

    /// <summary>The leader's stage, whatever this map shows of it: the server decides whether it may be entered.</summary>
    [RemoteCall<FromLeader>]
    internal void WorldMapStageClick(int GameStage) => worldMapStage.IfExists()?.OnStageStandby(GameStage);

    [RemoteCall<FromLeader>]
    internal void MoveLeftWorldMap() => worldMapStage.IfExists()?.WorldMapLeftMove();

    [RemoteCall<FromLeader>]
    internal void MoveRightWorldMap() => worldMapStage.IfExists()?.WorldMapRightMove();

    [RemoteCall<FromLeader>]
    internal void MoveWorldMapStage(int ChangeNumber)
    {
        if (ChangeNumber >= 1 && ChangeNumber <= MapNames.Areas.Length)
            worldMapStage.IfExists()?.StageChange(ChangeNumber, fromRPC: true);
    }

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
    internal void PartyBackToLobbyRPC() => worldMapStage.IfExists()?.StartTask(BackOnceOnTheMap());
}
