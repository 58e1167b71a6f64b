/*
 * Turns the mode flags on a question dialog into what its yes and no do. The dialog's
 * OnYesButtonClick calls Accept and its OnNoButtonClick calls Decline, unless a custom button has
 * made it return first. Both test the flags from top to bottom, pick one delegate and then run it.
 * Accept's result decides whether the dialog goes on to its caller's OnClickYesButton.
 */
using Question = Kestrune.Game.Core.Messages.DynamicYesNoConfirmationScreen;

namespace Kestrune.Game.Core.Messages;

/// <summary>The question dialog's modes. Where several flags are set the first listed wins. Each action lives with its feature.</summary>
static class ConfirmationModes
{
    /// <summary>False when the action failed, so that nothing is to follow it.</summary>
    public static bool Accept(Question dialog)
    {
        // The lambda for IsBossInvite captures this variable and writes it when it runs, so it
        // must be read after the action. Other modes leave it true.
        var succeeded = true;
        // Order decides between flags: with IsEntry and IsAddGemstone both set, yes enters the
        // world map. Arms without Closing leave it to their own action whether the dialog closes.
        // A flag with no arm here, such as IsCancelTrade, falls through to null.
        Action? action = dialog switch
        {
            { IsDisconnectedFromPhoton: true } => () => ChannelPrompts.Reconnect(dialog),
            { IsEntry: true } => Closing(StagePrompts.EnterWorldMap),
            { IsGuildAllianceRelease: true } => Closing(GuildPrompts.ReleaseAlliance),
            { IsPartyMine: true } => Closing(PartyPrompts.OpenPortal),
            { IsPartyChannel: true } => Closing(PartyPrompts.LeaveForChannelSelect),
            { IsBossInvite: true } => () => succeeded = RaidPrompts.AcceptInvitation(dialog),
            { IsBossLeave: true } => Closing(RaidPrompts.LeaveMatching),
            { IsAddGemstone: true } => () => GemstonePrompts.Add(dialog),
            { IsRemoveGemstone: true } => () => GemstonePrompts.Remove(dialog),
            { IsUpgradeGemstone: true } => GemstonePrompts.Upgrade,
            { IsUnlockGemstone: true } => GemstonePrompts.UnlockSlot,
            { IsDismantle: true } => () => GemstonePrompts.Dismantle(dialog),
            { IsTutorial: true } => () => TutorialPrompts.SkipAll(dialog),
            { IsQuit: true } => MemoryManager.Instance.Out,
            { IsOpenStamina: true } => () => MallPrompts.BuyStamina(dialog),
            { IsOpenGold: true } => () => MallPrompts.BuyGold(dialog),
            { IsOpenDiamond: true } => () => MallPrompts.BuyDiamonds(dialog),
            { IsForShieldEvolution: true } => () => CompanionPrompts.UseEvolutionShield(dialog),
            { IsForShieldAdvance: true } => dialog.OnBack,
            { IsDeleteMail: true } => () => MailPrompts.Delete(dialog),
            // The invitation's task ends at its first step: the dialog stays until No or a caller's yes.
            { IsPartyInvite: true } => null,
            { IsPartyLeave: true } => Closing(PartyListener.LeaveParty),
            { IsBlockPlayer: true } => () => FriendPrompts.Block(dialog),
            { IsDeleteListing: true } => () => TradePrompts.WithdrawListing(dialog),
            { IsTradeFinal: true } => TradePrompts.Confirm,
            { IsChannelChange: true } => dialog.ChangeChannel,
            { IsDeleteFriend: true } => () => FriendPrompts.Remove(dialog),
            { IsUnblockPlayer: true } => () => FriendPrompts.Unblock(dialog),
            { IsUseStardustWorldMapStart: true } => () => StagePrompts.StartWithStardust(dialog),
            { IsCrafting: true } => Closing(CompanionPrompts.Craft),
            { IsUniqueMaterial: true } => Closing(AccessoryPrompts.EnrolOffered),
            { IsMaterialProcessing: true } => Closing(AccessoryPrompts.ProcessMaterial),
            { IsEvolution: true } => Closing(AccessoryPrompts.Evolve),
            { IsNoShieldUpgrade: true } => Closing(AccessoryPrompts.UpgradeWithoutShield),
            { IsUpgradeLevelIgnore: true } => Closing(AccessoryPrompts.Upgrade),
            { IsAccessoryProduction: true } => Closing(AccessoryPrompts.Fabricate),
            { IsUpgradeAccessoryMaterial: true } => Closing(AccessoryPrompts.EnrolOffered),
            { IsAutoAccessory_in_Unique: true } => Closing(() => AccessoryPrompts.EnrolAll(dialog.uniqueAccessory)),
            { IsBuyShield: true } => Closing(MallPrompts.BuyShield),
            { IsUseShieldToUpgradeAccessory: true } => Closing(AccessoryPrompts.UseShield),
            _ => null,
        };
        // Null means there is nothing to do for the mode. The result is still true, so a handler
        // in OnClickYesButton runs next and the dialog closes after it.
        action?.Invoke();
        return succeeded;

        // Adding delegates keeps their order: the mode's action runs first, then OnBack. If the
        // action throws, OnBack is not reached. A new question opened by the action survives,
        // because the dialog's Close acts only while the panel found is itself.
        Action Closing(Action first) => first + dialog.OnBack;
    }

    /// <summary>
    /// The dialog sets isYesClick to false before this call, so an OnBack run from here also
    /// cancels companion strengthening, except in the tutorial mode.
    /// </summary>
    public static void Decline(Question dialog)
    {
        // The order is not the same as in Accept: with IsAddGemstone and IsEntry both set, no only
        // goes back, while yes takes the IsEntry arm. Check both lists when a dialog may carry two
        // flags.
        Action action = dialog switch
        {
            { IsAddGemstone: true } => dialog.OnBack,
            { IsEntry: true } => Closing(StagePrompts.StayOffWorldMap),
            { IsPartyMine: true } => Closing(LobbyPrompts.FollowHudToggle),
            { IsBossInvite: true } => Closing(RaidPrompts.DeclineInvitation),
            { IsBossLeave: true } => dialog.OnBack,
            { IsGuildAllianceRelease: true } => Closing(GuildPrompts.KeepAlliance),
            { IsRemoveGemstone: true }
            or { IsUpgradeGemstone: true }
            or { IsUnlockGemstone: true }
            or { IsDismantle: true } => dialog.OnBack,
            { IsTutorial: true } => () => TutorialPrompts.CarryOn(dialog),
            { IsQuit: true } => Closing(CarryOnPlaying),
            { IsOpenStamina: true } => Closing(StagePrompts.RestoreResultWays),
            { IsOpenGold: true }
            or { IsOpenDiamond: true }
            or { IsForShieldEvolution: true }
            or { IsForShieldAdvance: true } => dialog.OnBack,
            { IsDeleteMail: true } or { IsPartyInvite: true } or { IsBlockPlayer: true } or { IsPartyLeave: true } =>
                dialog.OnBack,
            { IsDisconnectedFromPhoton: true } => () => ChannelPrompts.LeaveAndQuit(dialog),
            { IsCrafting: true } => dialog.OnBack,
            { IsUniqueMaterial: true } => Closing(AccessoryPrompts.RefuseOffered),
            { IsUseStardustWorldMapStart: true } => Closing(StagePrompts.RestoreResultButtons),
            _ => dialog.OnBack,
        };
        // No null check is needed, since the last arm gives OnBack to a dialog with no listed
        // flag.
        action();

        Action Closing(Action first) => first + dialog.OnBack;
    }

    /// <summary>
    /// Undoes what showing the quit question did to the screens: the dialog's Show set the root's
    /// sorting order to QuitOrder, and the last step here sets it to RootOrder.
    /// </summary>
    static void CarryOnPlaying()
    {
        // Closing runs this before OnBack, so the question has not yet been closed when the
        // screens are counted. Outside the arena, with the lobby's HUD present, a count of 2
        // allows the chat window and a count of 3 resumes steering.
        if (BattleScene.IsArena || !LobbyHUDScreen.Current.Exists() || Screens.Count >= 3)
            StagePrompts.ResumeSteering();
        else
            ChatPrompts.AllowChatWindow();
        // Kept: the screens go back to the scene's own order, not to 0: at 0 on the world map the hero's figure on the
        // map stood over the stage's window and the map's HUD (fault: a plainly wrong result).
        UIScreenManager.Instance.UiRoot.SortingOrder = ScreenPlacement.RootOrder;
    }
}
