using System.Globalization;
using static Kestrune.Game.Modes.Arena.ArenaStaticData;

namespace Kestrune.Game.Modes.Arena.Matching;

/// <summary>
/// Finds a room of the chosen kind opened by a player of about the same level, or opens one; the room's master waits
/// until it is full or, once, runs out of patience and seats bots; then every client learns its side, sees the
/// opponent and goes on to the field.
/// </summary>
public sealed partial class ArenaMatchingScreen : ActiveScreen, IArenaMenu
{
    public const string Panel = Arena_Matching_Screen;

    public const string TypeProperty = "ArenaType";
    public const string RatingProperty = "MasterRating";
    public const string CreateTimeProperty = "CreateTime";
    public const string EnableProperty = "RoomEnable";
    public const string LevelProperty = "limitLevel";

    /// <summary>How far a room's level may be from the player's.</summary>
    public const int LevelReach = 10;

    const float RoomCheckSeconds = 0.5f;
    const float PassSeconds = 0.3f;
    const float WaitStep = 0.1f;
    const float Patience = 2;
    const float TeamPatience = 2;
    const int MostListReads = 10;
    const float ShowSeconds = 1;
    const float FaceSeconds = 2;
    const float FieldSeconds = 1;
    const int MostDots = 3;

    public bool isMatchingDone,
        isMaster,
        isJoin;
    public float limitWaitTime;
    public int setMaxPlayer;
    public string roomName = "";

    public AIPlayerData? aiPlayerData;
    public AIPlayerData[]? enemyAiDatas,
        aliasAiDatas;

    float waitCounter;
    bool isLeaving;

    static bool HasRoomObject => GameInformation.MyPhotonView.Exists() && GameInformation.MyPhotonView.IsMine;

    static SceneObject? BackPanel => ArenaUIManager.g_Backbutton.IfExists()?.Owner;

    /// <summary>
    /// The one text form of a room's creation time that every client writes; the plain local form reads too. Kept: the
    /// time is the calendar's universal time, not the maker's local time: rooms are chosen by which was made first, and
    /// compared by the clocks of makers in different zones a later room would be chosen over an earlier one (fault:
    /// a plainly wrong result).
    /// </summary>
    public static string TimeText(DateTime time) => time.ToUniversalTime().ToString("o", CultureInfo.InvariantCulture);

    public void TakeBack() => ArenaUIManager.BindBack(OnClickBackButton);

    public override void Show()
    {
        TakeBack();
        (isMaster, isMatchingDone, isJoin, setMaxPlayer, limitWaitTime, roomName) = (
            false,
            false,
            false,
            0,
            Patience,
            ""
        );
        (waitCounter, isLeaving) = (0, false);
        ArenaHandler.ResetHandleData();
        myTeamList.SetActive(false);
        enemyTeamList.SetActive(false);
        _ = ArenaFieldTest.Instance;
        headTxt.Text = ArenaHandler.GetMatchString();
        if (is3VS3)
        {
            (enemyAiDatas, aliasAiDatas) = (new AIPlayerData[TeamSeats], new AIPlayerData[TeamSeats]);
            limitWaitTime += TeamPatience;
        }
        else
            aiPlayerData = new AIPlayerData();
        setMaxPlayer = ArenaHandler.GetMaxPlayer();
        (enemyName.Text, enemyLevel.Text) = ("", "");
        foreach (
            var part in (ReadOnlySpan<SceneObject>)
                [enemyFace.Owner, enemyLevel.Owner, enemyName.Owner, enemyCrown.Owner]
        )
            part.SetActive(false);
        myFace.Sprite = Face(GameInformation.CharacterPlayer, big: true);
        myName.Text = GameInformation.FinalUsername;
        myLevel.Text = $"LV {GameInformation.PlayerLevel}";
        base.Show();
        StartTask(RoomObject());
        StartTask(MatchingLoop());
        StartTask(Progress());
        BackPanel.IfExists()?.SetActive(true);
    }

    public static Sprite? Face(int gender, bool big) =>
        Art.Sprite(Bundle.Arena, (big ? "big" : "small") + (gender != 0 ? "Female" : "Male"));

    public override void OnBack() => base.OnBack();

    protected override void OnUpdate()
    {
        if (!Multiplayer.InRoom)
            return;
        isMatchingDone = ArenaHandler.MatchingDone;
        isMaster = Multiplayer.IsMaster;
    }

    IEnumerator RoomObject()
    {
        while (!Multiplayer.InRoom)
            yield return Wait.Seconds(RoomCheckSeconds);
        var item = Multiplayer.Spawn(PhotonNetworkMovement_ArenaLobby.Template, Position);
        item.Name = PhotonNetworkMovement_ArenaLobby.NamePrefix + Multiplayer.Nickname;
        item.SetParent(null);
        GameInformation.MyPhotonView = item.Require<NetworkView>();
    }

    IEnumerator MatchingLoop()
    {
        while (true)
        {
            if (isMatchingDone)
                break;
            if (!Multiplayer.InRoom)
            {
                yield return Search();
                continue;
            }
            // Kept: a full room is closed only once the master's room object is there. The calls go through it, and
            // it may come a moment after the room: closed before, the end of matching would reach no other player,
            // who would wait in the closed room for good (fault: a plainly wrong result).
            if (Multiplayer.Players.Count < setMaxPlayer || !Multiplayer.IsMaster || !HasRoomObject)
            {
                yield return Wait.Seconds(PassSeconds);
                if (Multiplayer.IsMaster && !isMatchingDone)
                    yield return TimeOut();
                if (isLeaving)
                    yield break;
                continue;
            }
            CloseRoom();
            GameInformation
                .MyPhotonView.IfExists()
                ?.Call(nameof(PhotonNetworkMovement_ArenaLobby.ArenaMatchingDone), To.AllBuffered);
            isMatchingDone = true;
        }
        ArenaHandler.PlayerCountForWait = Multiplayer.Players.Count;
        // Kept: the master sorts the room into its sides once more as matching ends. A player who came in before the
        // master's room object was there, which hears who comes and goes, was never sorted: he would be sent on no
        // side, and fight the field as neither (fault: a plainly wrong result).
        if (Multiplayer.IsMaster && ArenaHandler.isUser == 0)
            PhotonNetworkMovement_ArenaLobby.SplitTeams();
        if (Multiplayer.IsMaster)
            GameInformation
                .MyPhotonView.IfExists()
                ?.Call(
                    nameof(PhotonNetworkMovement_ArenaLobby.SendTeam),
                    To.AllBuffered,
                    ArenaHandler.roomBluePlayer.ToArray(),
                    ArenaHandler.roomRedPlayer.ToArray()
                );
        yield return Wait.Seconds(ShowSeconds);
        ShowOpponents();
        yield return Wait.Seconds(FaceSeconds);
        yield return WaitngForField();
    }
}
