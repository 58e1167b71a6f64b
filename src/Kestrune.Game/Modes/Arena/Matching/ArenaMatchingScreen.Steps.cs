using System.Globalization;
using static Kestrune.Game.Modes.Arena.ArenaStaticData;

namespace Kestrune.Game.Modes.Arena.Matching;

/// <summary>The search for a room, the master's patience and bots, the faces, and the way to the field.</summary>
partial class ArenaMatchingScreen
{
    IEnumerator Search()
    {
        if (!Multiplayer.IsConnected)
            SceneRooms.Dial();
        for (var read = 0; read < MostListReads && !Multiplayer.InLobby; read++)
            yield return null;
        if (!Multiplayer.InLobby)
            yield break;
        if (
            Choose(Multiplayer.RoomList, ArenaHandler.GetRoomString(), GameInformation.PlayerLevel, setMaxPlayer) is
            { } room
        )
        {
            isJoin = Multiplayer.JoinRoom(room.Name);
            if (!isJoin)
                yield break;
            ArenaHandler.TeamListReset();
            yield return UntilSettled();
            if (Multiplayer.Room is { } joined)
                ArenaHandler.roomBluePlayer.Add(joined.Master);
            yield break;
        }
        yield return Wait.Seconds(RoomCheckSeconds);
        if (!Multiplayer.InLobby || !Multiplayer.CreateRoom("", new(setMaxPlayer, Properties: Properties())))
            yield break;
        ArenaHandler.TeamListReset();
        yield return UntilSettled();
        if (!Multiplayer.InRoom)
            yield break;
        ArenaHandler.roomBluePlayer.Add(Multiplayer.LocalPlayer);
        m_eTeam = eTeam.Blue;
    }

    static IEnumerator UntilSettled()
    {
        while (!Multiplayer.InRoom && !Multiplayer.InLobby && Multiplayer.IsConnected)
            yield return null;
    }

    public static RoomProperties Properties() =>
        new()
        {
            [TypeProperty] = ArenaHandler.GetRoomString(),
            [RatingProperty] = ArenaHandler.GetRating(),
            [CreateTimeProperty] = TimeText(Clock.UtcNow),
            [EnableProperty] = "True",
            [LevelProperty] = $"{GameInformation.PlayerLevel}",
        };

    /// <summary>The earliest made of the rooms of this kind, open to this level and not full; of equal times, the first listed.</summary>
    public static RoomInfo? Choose(IReadOnlyList<RoomInfo> rooms, string kind, int level, int size)
    {
        RoomInfo? chosen = null;
        var best = DateTime.MaxValue;
        foreach (var room in rooms)
        {
            var properties = room.Properties;
            if (
                properties.Text(TypeProperty) != kind
                || properties.Text(EnableProperty) != "True"
                || !int.TryParse(properties.Text(LevelProperty), CultureInfo.InvariantCulture, out var limit)
                || level < limit - LevelReach
                || level > limit + LevelReach
                || !DateTime.TryParse(
                    properties.Text(CreateTimeProperty),
                    CultureInfo.InvariantCulture,
                    DateTimeStyles.RoundtripKind,
                    out var made
                )
                || made >= best
                || room.PlayerCount <= 0
                || room.PlayerCount >= size
            )
                continue;
            (chosen, best) = (room, made);
        }
        return chosen;
    }

    /// <summary>The master's patience runs out once; then bots fill the seats, or three against three waits on.</summary>
    IEnumerator TimeOut()
    {
        waitCounter += WaitStep;
        if (waitCounter <= limitWaitTime)
            yield break;
        waitCounter = float.MinValue;
        var count = Multiplayer.Players.Count;
        if (is3VS3 && count != TeamSeats && count != 1)
            yield break;
        ChangeRoomMember();
        CloseRoom();
        yield return ArenaHandler.GetAiData();
        // A refusal of the bots has been told in its code's own words; the match is given up after it.
        if (!ArenaHandler.HasBots)
        {
            yield return GiveUp();
            yield break;
        }
        if (is3VS3)
            GameInformation
                .MyPhotonView.IfExists()
                ?.Call(
                    nameof(PhotonNetworkMovement_ArenaLobby.SendingAIData),
                    To.OthersBuffered,
                    arenaEnemyTeamRandID,
                    arenaEnemyTeamChGen,
                    arenaEnemyTeamName
                );
        if (is3VS3)
        {
            yield return ArenaHandler.AiDataSet(enemyAiDatas ??= new AIPlayerData[TeamSeats]);
            yield return ArenaHandler.AiDataSetAlly(aliasAiDatas ??= new AIPlayerData[TeamSeats]);
        }
        else
            yield return ArenaHandler.AiDataSet(aiPlayerData ??= new AIPlayerData());
        // Kept: a bot's character that the server keeps refusing (a player's, deleted since it was drawn) gives the
        // match up, once each refusal has been told, and leads back to the lobby. Asked for again for ever, the room,
        // closed by now with its back button hidden, could never be left (fault: a plainly wrong result, a screen that
        // cannot be left).
        if (!ArenaHandler.BotsLoaded)
        {
            yield return GiveUp();
            yield break;
        }
        GameInformation
            .MyPhotonView.IfExists()
            ?.Call(nameof(PhotonNetworkMovement_ArenaLobby.MatchingAI), To.AllBuffered);
        ArenaHandler.MatchingDone = true;
    }

    /// <summary>Goes back to the lobby of the kind once the messages on show have been read.</summary>
    IEnumerator GiveUp()
    {
        isLeaving = true;
        yield return Dialogs.UntilRead();
        Leave();
    }

    void Leave()
    {
        BackPanel.IfExists()?.SetActive(true);
        Screens.Close(Panel);
        Multiplayer.LeaveRoom();
        Multiplayer.Disconnect();
        ArenaUIManager.Show(Lobby.ArenaLobbyScreen.Panel);
    }

    /// <summary>In three against three the room keeps three, or one, when the master's patience runs out.</summary>
    void ChangeRoomMember()
    {
        if (!is3VS3)
            return;
        var view = GameInformation.MyPhotonView;
        var count = Multiplayer.Players.Count;
        if (count > TeamSeats)
            for (var i = ArenaHandler.roomRedPlayer.Count - 1; i >= 0; i--)
                view.IfExists()
                    ?.Call(nameof(PhotonNetworkMovement_ArenaLobby.KickMatch), ArenaHandler.roomRedPlayer[i]);
        else if (
            count < TeamSeats
            && ArenaHandler.roomBluePlayer.Find(player => player.Nickname != Multiplayer.Nickname) is { } other
        )
            view.IfExists()?.Call(nameof(PhotonNetworkMovement_ArenaLobby.KickMatch), other);
    }

    public void CloseRoom()
    {
        BackPanel.IfExists()?.SetActive(false);
        Multiplayer.Room?.Close();
    }

    internal void ShowOpponents()
    {
        ArenaHandler.GetEnemyPlayer();
        var (gender, name, level) = is3VS3
            ? (arenaEnemyTeamChGen[0], arenaEnemyTeamName[0], arenaEnemyTeamLevel[0])
            : (arenaEnemyChGen, arenaEnemyName, arenaEnemyLevel);
        var (own, other) = m_eTeam switch
        {
            eTeam.Red => ("Left red frame", "Right blue frame"),
            eTeam.Blue => ("Left blue frame", "Right red frame"),
            _ => ("", ""),
        };
        myBanner.Sprite = Art.Sprite(Bundle.Arena, own);
        enemyBanner.Sprite = Art.Sprite(Bundle.Arena, other);
        enemyFace.Sprite = Face(gender, big: true);
        (enemyName.Text, enemyLevel.Text) = (name, $"LV {level}");
        if (is3VS3)
        {
            var (ownColour, otherColour) = m_eTeam == eTeam.Red ? ("Red", "Blue") : ("Blue", "Red");
            FillSeats(myTeamList, ownColour, "_left", arenaAliasTeamName, arenaAliasTeamLevel);
            FillSeats(enemyTeamList, otherColour, "_right", arenaEnemyTeamName, arenaEnemyTeamLevel);
        }
        SoundManager.Instance.PlaySFX(AudioNames.ARENA_MATCHING_SFX);
        foreach (var part in (ReadOnlySpan<SceneObject>)[enemyFace.Owner, enemyLevel.Owner, enemyName.Owner])
            part.SetActive(true);
        myTeamList.SetActive(is3VS3);
        enemyTeamList.SetActive(is3VS3);
    }

    static void FillSeats(SceneObject list, string colour, string side, string[] names, int[] levels)
    {
        foreach (var (i, seat) in list.Children.Index())
        {
            seat.Require<Image>().Sprite =
                Art.Sprite(Bundle.Arena, $"{colour} frame 0{i + 2}{side}") ?? seat.Require<Image>().Sprite;
            seat.FindDeep("Name")!.Require<Label>().Text = i < names.Length ? names[i] : "";
            seat.FindDeep("Level")!.Require<Label>().Text = i < levels.Length ? $"Lv {levels[i]}" : "";
        }
    }

    /// <summary>The master leaves last, so that the field's room is made by the one who names it.</summary>
    public IEnumerator WaitngForField()
    {
        yield return Wait.Seconds(FieldSeconds);
        ToArenaField = true;
        // Kept: the town's own targets are put away with it, as the raid's way in puts them away. One that the town left
        // set would come first in the loading scene's order, and the matched player would land in the mine, not on the
        // field (fault: a plainly wrong result).
        GameInformation.ForgetTownTargets();
        roomName = Multiplayer.Room?.Name ?? "";
        var masterId = Multiplayer.Room?.Master.Properties.Int(ArenaHandler.PlayerIdProperty) ?? 0;
        GameInformation.currentRoom = ArenaRules.FieldOf(roomName, masterId);
        ArenaHandler.isMaster = isMaster;
        if (isMaster)
            while (Multiplayer.Players.Count > 1)
                yield return Wait.Seconds(RoomCheckSeconds);
        Multiplayer.LeaveRoom();
        Multiplayer.Disconnect();
        if (m_eMatchKind is eMatchKind.is1vs1_Ai or eMatchKind.is1vs1c_Ai or eMatchKind.is3vs3_Solo)
            Multiplayer.IsOffline = true;
        SceneLoader.Load(Scenes.LoadingScreen);
    }

    /// <summary>"Matching" and up to three dots, until the matching is seen to be done, which it then says.</summary>
    IEnumerator Progress()
    {
        var dots = 0;
        processText.Text = Localization.Get(ArenaStrings.ArenaMatchingString[0]);
        while (!isMatchingDone)
        {
            yield return Wait.Seconds(PassSeconds);
            if (isMatchingDone)
                break;
            dots = (dots + 1) % (MostDots + 1);
            processText.Text =
                dots == 0 ? Localization.Get(ArenaStrings.ArenaMatchingString[0]) : processText.Text + ".";
        }
        processText.Text = Localization.Get(ArenaStrings.ArenaMatchingString[1]);
    }

    /// <summary>Back to the lobby, until the room is closed.</summary>
    public void OnClickBackButton()
    {
        if (isMatchingDone || isLeaving)
            return;
        isLeaving = true;
        Leave();
    }
}
