/*
 * Shows one row of a friend list and runs the actions behind its buttons, aimed at the player
 * whose name stands in playerNameText. Asking, accepting and declining raise the Busy panel and
 * start a task, while removing and unblocking open a question and hand it this row. Replies to
 * asking and accepting meet in Answered, which hides the row on success or shows a message out of
 * Answers. The name label has to be filled before a button is pressed, since the requests take the
 * friend's name from it.
 */
using static Kestrune.Protocol.Scripts.Script.Friends;

namespace Kestrune.Game.Social.Friends;

/// <summary>
/// An older friend row that a layout fills itself: asking and accepting post the plain-text scripts directly, the
/// rest go through the friend requests.
/// </summary>
public sealed class FriendsSlot : Component
{
    const string Busy = LoadingWindowScreen.Panel2;

    /// <summary>The plain-text answers of asking and accepting, and the message each shows; "0" is success.</summary>
    static readonly Dictionary<string, string> Answers = new()
    {
        ["2"] = "Invalid Code",
        ["3"] = "Database Query Problem",
        ["f20+"] = "max friends",
        ["p10+"] = "max request friends",
        ["aaf0"] = "You can only send 10 friend invites daily.",
    };

    public int playerID;

    public readonly List<string> LessFriendAction = ["REMOVE", "DECLINE"];

    /// <summary>The key of the unblock question.</summary>
    public string Unblock = "Are you sure you want to unblock?";

    [Bound]
    public Image character;

    [Bound]
    public Label playerNameText,
        playerLevelText,
        playerSendFriendTimer,
        playerState;

    [Bound]
    public Button playerSendFriendRequestButton,
        playerFriendRequestSentButton;

    /// <summary>
    /// Read from the label at each use, so the text on show is also the name sent to the server;
    /// decorating or shortening the label would change whom a request is about.
    /// </summary>
    string RowName => playerNameText.Text;

    /// <summary>
    /// Computed afresh at each read from the pass code, the player's own name and the row's name;
    /// both plain-text requests send it beside those same two names.
    /// </summary>
    string Codec => CheckValues.Codec(WireSettings.LoadingPassCode, GameInformation.FinalUsername, RowName);

    public void OnSendFriendRequestClick()
    {
        Screens.Show(Busy);
        StartTask(OnSendFriendRequestAction());
    }

    public void OnAcceptClick()
    {
        Screens.Show(Busy);
        StartTask(OnAcceptAction());
    }

    public void OnDeclineClick()
    {
        Screens.Show(Busy);
        StartTask(OnDeclineAction());
    }

    public void OnRemoveClick()
    {
        // The name is joined in before the dialog looks the question up, so it is asked as it stands.
        var dialog = Dialogs.Ask($"Are you sure you want to delete {RowName} from your friends?");
        if (dialog.IfExists() is not { } question)
            return;
        // The flag tells this question from the unblock one, which is handed over through the same
        // InitializeRemoveFriend call. Nothing is sent to the server from here.
        question.IsDeleteFriend = true;
        question.InitializeRemoveFriend(RowName, this);
    }

    public void OnUnblockClick()
    {
        var translated = Localization.Get(Unblock);
        // A text that comes back unchanged counts as untranslated, and the English sentence is
        // built with the name inside it. A translation has to carry {0}, which receives the name
        // with a space before it: "{0}?" becomes " Ana?" for Ana.
        var message =
            translated != Unblock
                ? string.Format(translated, $" {RowName}")
                : $"Are you sure you want to unblock {RowName}?";
        var dialog = Dialogs.Ask(message);
        if (dialog.IfExists() is not { } question)
            return;
        question.IsUnblockPlayer = true;
        question.InitializeRemoveFriend(RowName, this);
    }

    IEnumerator OnSendFriendRequestAction()
    {
        yield return StartTask(SendFriendRequest());
        Screens.Back(Busy);
    }

    IEnumerator SendFriendRequest()
    {
        ActiveScreen.PlayButtonSFX();
        yield return LegacyRequest
            .Bare(Legacy.AddFriend)
            .With(
                (Field.Name, GameInformation.FinalUsername),
                (Field.Friend, RowName),
                (Script.Common.Field.Codec, Codec),
                (Script.Common.Field.Account, GameInformation.UserIDRandNumber),
                (Script.Common.Field.Character, GameInformation.CharacterPlayer)
            )
            .OnReply(reply => Answered(reply, accepted: false));
    }

    // Whatever the answer, the busy panel goes: an answer outside the table would leave it up for good.
    IEnumerator OnAcceptAction()
    {
        yield return StartTask(AcceptFriendRequest());
        Screens.Back(Busy);
    }

    IEnumerator OnDeclineAction()
    {
        yield return CoroutineHandler.RunCoroutine(DeclineFriendRequest());
    }

    IEnumerator AcceptFriendRequest()
    {
        yield return LegacyRequest
            .Bare(Legacy.AnswerRequest)
            .With(
                (Field.Name, GameInformation.FinalUsername),
                (Field.Friend, RowName),
                (Script.Common.Field.Codec, Codec)
            )
            .OnReply(reply => Answered(reply, accepted: true));
    }

    /// <summary>
    /// Declining goes through RemoveFriend with the row's name. The callback does what a successful
    /// answer does in Answered: it stops the row's tasks, closes the panel and hides the row.
    /// </summary>
    IEnumerator DeclineFriendRequest() =>
        ServerFunction.Friend.RemoveFriend(
            RowName,
            () =>
            {
                StopAllTasks();
                Screens.Back(Busy);
                SetActive(false);
            }
        );

    /// <summary>
    /// The reply is compared as a whole and exactly, so "0" is success but "0 " is not. An answer
    /// missing from the table shows no message and leaves the row standing.
    /// </summary>
    void Answered(string reply, bool accepted)
    {
        if (reply == "0")
        {
            // The level is the second word of its label: "Lv 12" gives "12", and a label without a
            // space gives an empty string instead of failing.
            if (accepted)
                FriendNotices.Added(RowName, playerLevelText.Text.Split(' ').ElementAtOrDefault(1) ?? "");
            // This also stops the routine waiting on the reply, so the panel is closed here and
            // not left to the line after its wait.
            StopAllTasks();
            Screens.Back(Busy);
            SetActive(false);
        }
        else if (Answers.TryGetValue(reply, out var message))
        {
            Screens.Back(Busy);
            Dialogs.Message(message);
        }
    }

    public static FriendsSlot Build() =>
        Kit.Part<FriendsSlot>(s =>
            Kit.Card(
                s.character = Kit.Portrait(size: 56),
                Kit.Column(
                        s.playerNameText = Kit.Label(Style.Strong).Aligned(Anchor.Left),
                        s.playerLevelText = Kit.Label(Style.Number).Aligned(Anchor.Left)
                    )
                    .FillWidth(),
                Kit.Column(s.playerState = Kit.Label(Style.Small), s.playerSendFriendTimer = Kit.Label(Style.Muted)),
                s.playerSendFriendRequestButton = Kit.SmallButton("Add Friend", s.OnSendFriendRequestClick, Tone.Green),
                s.playerFriendRequestSentButton = Kit.SmallButton("Accept", s.OnAcceptClick, Tone.Green),
                Kit.SmallButton("Decline", s.OnDeclineClick, Tone.Red),
                Kit.SmallButton("Remove", s.OnRemoveClick, Tone.Red),
                Kit.SmallButton("Unblock", s.OnUnblockClick)
            )
        );
}
