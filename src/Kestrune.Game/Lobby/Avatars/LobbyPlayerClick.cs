using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Lobby.Avatars;

/// <summary>A touch on another player's avatar asks the server how the two stand, and opens that player's popup.</summary>
public sealed class LobbyPlayerClick : NetworkComponent, IPressHandler
{
    static bool MayTouch =>
        SceneName is not (Scenes.Mine or Scenes.Jungle)
        && !Screens.IsOpen(LoadingWindowScreen.Panel)
        && !Screens.IsOpen(LoadingWindowScreen.Panel2)
        && !Screens.IsOpen(LoadingWindowScreen.Panel3)
        && !ChatHUDPanel.FullChat()
        && IsUpgradeEquipmentTutorialDone;

    public void OnPointerDown(Pointer pointer)
    {
        // The hub sets its touch flag from this press only in the frame's update, after the press: ask it directly.
        if (IsMine || !MayTouch || ChatUI.chatUi.IfExists()?.MayTouchAt(pointer.Position) == false)
            return;
        Screens.Show(LoadingWindowScreen.Panel2);
        var avatar = View.Require<PhotonNetworkMovement>();
        // The request itself runs on the global host, so its answer still comes should the avatar leave meanwhile.
        StartTask(
            GetPlayerState(new(View.Id, avatar.playerID, avatar.playerGender, avatar.playerName, avatar.playerLevel))
        );
    }

    public static IEnumerator GetPlayerState(OtherPlayer other) =>
        ServerFunction.Kind.Either(() => CurrentState(other), () => LegacyState(other));

    static Request CurrentState(OtherPlayer other) =>
        Request
            .To(Script.Lobby.TouchCharacter)
            .With((Script.Lobby.Field.CharacterNumber, Gender), (Script.Lobby.Field.Name, FinalUsername))
            .With(
                (Script.Lobby.Field.OtherAccount, other.Id),
                (Script.Lobby.Field.OtherCharacter, other.Gender),
                (Script.Lobby.Field.OtherName, other.Name)
            )
            .SucceedsWhen(_ => true)
            .OnSuccess(reply => Read(other, reply));

    static LegacyRequest LegacyState(OtherPlayer other) =>
        LegacyRequest
            .Bare(Script.Lobby.LegacyTouchCharacter)
            .With(
                (Script.Lobby.Field.OwnAccount, UserIDRandNumber),
                (Script.Lobby.Field.OwnCharacter, CharacterPlayer),
                (Script.Lobby.Field.OwnName, FinalUsername)
            )
            .With(
                (Script.Lobby.Field.OtherId, other.Id),
                (Script.Lobby.Field.OtherSlot, other.Gender),
                (Script.Lobby.Field.OtherName, other.Name)
            )
            .Signed()
            .OnReply(text => Read(other, text.Split(',')));

    static void Read(OtherPlayer other, JsonView reply)
    {
        if (reply[Request.CodeKey].Int is < 0 and var code)
            Log.Error($"retCode {code}");
        Open(
            other,
            new(
                reply[nameof(Relation.isFriend)].Int,
                reply[nameof(Relation.AtParty)].Int,
                reply[nameof(Relation.AtGuild)].Int
            )
        );
    }

    /// <summary>The first three parts as whole numbers: friend, in the party, in the guild.</summary>
    static void Read(OtherPlayer other, string[] parts) =>
        Open(other, new(int.Parse(parts[0]), int.Parse(parts[1]), int.Parse(parts[2])));

    static void Open(OtherPlayer other, Relation relation)
    {
        Screens.Close(LoadingWindowScreen.Panel2);
        Screens.Open<LobbyPlayerScreen>(LobbyPlayerScreen.Panel).IfExists()?.InitializePlayerValues(other, relation);
        ActiveScreen.PlayButtonSFX();
    }
}
