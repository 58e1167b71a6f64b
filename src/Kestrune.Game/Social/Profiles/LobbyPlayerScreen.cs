using System.Text.Json;

namespace Kestrune.Game.Social.Profiles;

/// <summary>What can be done with another player in town. While it is open, other screens ask it who is meant.</summary>
public sealed partial class LobbyPlayerScreen : ActiveScreen
{
    public const string Panel = ScreenNames.LOBBY_PLAYER_SCREEN_STRING;
    public const string NO_GUILD_ICON_STRING = "lobby no guild button";
    public const string GUILD_ICON_STRING = "lobby invite guild button";

    const string InviteCaption = "Invite to Party";
    const string DeclinesCaption = "Decline";

    [Bound]
    public Label playerInfoLabel;

    [Bound]
    public Button friendButton,
        partyButton,
        guildButton,
        tradeButton,
        blockButton;

    [Bound]
    HeroPortrait portrait;

    /// <summary>The popup's window, which stands beside the avatar it names.</summary>
    [Bound]
    public SceneObject background;

    /// <summary>From the avatar's place to the window's.</summary>
    public static readonly Vector3 vector = new(70, -10, 0);

    /// <summary>The avatar named, found at the first frame.</summary>
    public SceneObject? selectedPlayer { get; private set; }

    public static LobbyPlayerScreen? Current => Screens.Find<LobbyPlayerScreen>(Panel);

    public OtherPlayer Target { get; internal set; } = new(0, 0, 0, "", 0);
    public int ViewID => Target.ViewId;
    public int PlayerID => Target.Id;
    public int PlayerGender => Target.Gender;
    public string PlayerName => Target.Name;

    public void InitializePlayerValues(OtherPlayer target, Relation relation)
    {
        Target = target;
        if (FindTarget() is not { } player)
            return;
        playerInfoLabel.Text = $"{PlayerName} {Localization.Get("Lvl.")}{target.Level}";
        if (NetworkView.Find(ViewID).IfExists()?.Get<PhotonNetworkMovement>() is { } avatar)
            portrait.Show(PlayerGender, avatar.Worn);

        var status = StatusOf(player);
        Offer(friendButton, "Add Friend", relation.isFriend != 0 ? "Already a Friend" : null);
        Offer(
            partyButton,
            InviteCaption,
            status.PartyNoApply ? DeclinesCaption
                : IsInParty(player) ? "in a party"
                : null
        );
        Offer(tradeButton, "Trade", status.TradeNoApply ? DeclinesCaption : null);
        var isFellow = relation.AtGuild == Relation.Together || relation.AtParty == Relation.Together;
        Offer(blockButton, "Block", isFellow ? "Cannot block" : null);
        OfferGuild(relation.AtGuild);
    }

    protected override void OnFirstFrame()
    {
        selectedPlayer = NetworkView.Find(ViewID).IfExists()?.Owner;
        if (selectedPlayer.IfExists() is { } avatar)
            background.LocalPosition = avatar.LocalPosition + vector;
    }

    public void OnInviteToPartyClick()
    {
        if (Invitations.PartyMemberCheck() is { } refusal)
            CloseWith(refusal);
        else if (FindTarget() is { } player)
            Invite(player);
    }

    public void OnAddFriendButtonClick()
    {
        PlayButtonSFX();
        CoroutineHandler.RunCoroutine(AddFriend(Target));
    }

    /// <summary>Switches the HUD's chat toggle on, the mine's where the town has none, and closes. It names no target.</summary>
    public void OnSendPMButtonClick()
    {
        PlayButtonSFX();
        if (OtherPlayer.Hud is { } hud)
            hud.ChatToggleButton.IsOn = true;
        Screens.Close(Panel);
    }

    public void OnViewInfoButtonClick()
    {
        PlayButtonSFX();
        Target.Inspect();
    }

    public void OnViewRankButtonClick()
    {
        PlayButtonSFX();
        Target.ShowRanking();
    }

    /// <summary>Guilds take members by application, so nothing is sent.</summary>
    public void OnInviteToGuildButtonClick()
    {
        PlayButtonSFX();
        HudSteps.HideChat();
    }

    public void OnViewItemsForTradeButtonClick()
    {
        PlayButtonSFX();
        if (FindTarget() is not null)
            StartTask(CheckTrade());
    }

    public void OnBlockButtonClick()
    {
        PlayButtonSFX();
        var question =
            $"{PlayerName}{Localization.Get("Are you sure to BLOCK")}\n"
            + Localization.Get("unblocking can be done on the friend screen.");
        // The block's notice to the chat server names the player, so the dialog is told whom it is about.
        if (Dialogs.Ask(question).IfExists() is { } dialog)
        {
            dialog.IsBlockPlayer = true;
            dialog.InitializeRemoveFriend(PlayerName, null);
        }
        HudSteps.HideChat();
    }

    public void OnCloseButtonClick()
    {
        PlayButtonSFX();
        OnBack();
    }

    /// <param name="hindrance">Why it cannot be done, which then takes the caption's place.</param>
    static void Offer(Button button, string caption, string? hindrance)
    {
        button.Caption.Text = Localization.Get(hindrance ?? caption);
        button.Interactable = hindrance is null;
    }

    static bool IsInParty(RoomPlayer player) => player.Properties.Text(PartyRules.IdProperty) != "";

    static PlayerSaveData StatusOf(RoomPlayer player)
    {
        try
        {
            return JsonRecord.Read<PlayerSaveData>(player.Properties.Text("Status")) ?? new();
        }
        catch (JsonException)
        {
            return new();
        }
    }

    // A standing of no other kind leaves the button as it was made.
    void OfferGuild(int standing)
    {
        if (standing is < 0 or > Relation.AskerHasNone)
            return;
        var hindrance = standing switch
        {
            Relation.Elsewhere or Relation.Together => "Already in a guild",
            Relation.AskerHasNone => "You have no guild",
            _ => null,
        };
        Offer(guildButton, "Invite to Guild", hindrance);
        var icon = hindrance is null ? GUILD_ICON_STRING : NO_GUILD_ICON_STRING;
        guildButton.Owner[0].Require<Image>().Sprite = Art.Sprite(Bundle.Button, icon);
    }

    /// <summary>A player who has left the room closes the popup.</summary>
    RoomPlayer? FindTarget()
    {
        var player = Party.FindOther(PlayerName);
        if (player is null)
            CloseWith("The connection to the server is unstable. please try again.");
        return player;
    }

    static void CloseWith(string message)
    {
        Screens.Close(Panel);
        Dialogs.Message(message);
    }

    static IEnumerator AddFriend(OtherPlayer other)
    {
        Screens.Show(LoadingWindowScreen.Panel2);
        yield return FriendPrompts.AddFriends(other, onSent: () => Dialogs.Message("Friend Invite Successful"));
        Screens.Close(LoadingWindowScreen.Panel2);
    }

    void Invite(RoomPlayer player)
    {
        // Kept: a player who is in a party by now is invited to nothing, and is told so. Else nothing would be sent and
        // the notice would still say he was invited (fault: a failure reported as success).
        if (IsInParty(player))
        {
            CloseWith("Player is already in a party");
            return;
        }
        Invitations.Send(PlayerName);
        TopNotificationManager.Announce(Localization.Format("You invited {0} to the party.", PlayerName));
        OnBack();
    }

    IEnumerator CheckTrade()
    {
        yield return ServerFunction.Kind.Either(() => Target.TradeCheck(), () => Target.OLD_TradeChechk());
        Screens.Close(Panel);
    }
}
