/*
 * Offers a fallen hero two ways on. Reviving is free in the arena and elsewhere goes through Pay,
 * which checks gems and remaining revivals before the battle's generator revives the hero.
 * Returning to town leaves the raid queue if need be, then the room, then the battle. In the
 * arena, Show raises the screens' shared sorting order, and a revival puts it back.
 */
using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Modes.Stages.Hud;

/// <summary>The hero has fallen: a revival for gems, or the way back to town.</summary>
public sealed class GameOverScreen : ActiveScreen
{
    public const string Panel = ScreenNames.GAME_OVER_SCREEN_STRING;

    const int ArenaOrder = 5;
    const int LeaveQueue = 1;

    [Bound]
    Label reviveAmount;

    [Bound]
    Button reviveButton;

    /// <summary>What the arena's free revival has no use for.</summary>
    [Bound]
    SceneObject price;

    bool isReviveClicked;

    /// <summary>
    /// Read back from the label, so the price shown is the price charged; the text must stay a
    /// plain whole number or the parse throws.
    /// </summary>
    int Cost => int.Parse(reviveAmount.Text);

    public override void Show()
    {
        base.Show();
        if (!BattleScene.IsArena)
            return;
        Manager.UiRoot.SortingOrder = ArenaOrder;
        price.SetActive(false);
        GeneratorParent.Current.IfExists()?.ShowControls(false);
        ChatUI.chatUi.IfExists()?.hideChatUI = true;
    }

    [Template(Panel, Bundle.Ui)]
    static SceneObject Build() =>
        Kit.Dialog<GameOverScreen>(
            "Game Over",
            s =>
                [
                    Kit.Icon(Art.Sprite(Bundle.Forest, "Fallen Sword"), 176),
                    Kit.Label("Rise again and fight on?", Style.Strong),
                    Kit.Row(
                        s.reviveButton = Kit.Button(
                                Tone.Gold,
                                s.OnReviveClick,
                                Kit.Label("Revive", Tone.Gold.Lettering).Named("Text"),
                                s.price = Kit.Price(
                                    Icons.Gem,
                                    s.reviveAmount = Kit.Label($"{StageRules.RevivePrice}", Tone.Gold.Lettering)
                                )
                            )
                            .Named("ReviveButton")
                            .AtLeast(240, 0),
                        Kit.Button("Return to Town", s.OnBackToVillageClick, icon: Icons.Home).AtLeast(240, 0)
                    ),
                ]
        );

    static LegacyRequest QueueReady(int addOrDelete) =>
        LegacyRequest
            .To(Script.BossRaid.RaidReadyToMatch)
            .With(Script.BossRaid.Field.UniqueValue, $"{playerViewID}:{FinalUsername}:{PlayerLevel}:{CharacterPlayer}+")
            .With(Script.BossRaid.Field.AddOrDelete, addOrDelete)
            .OnReply(text =>
            {
                // Only the part before the first @ counts: "1@abc" passes silently, while any
                // other start has the whole reply logged.
                if (text.Split('@')[0] is not ("0" or "1"))
                    Log.Info(text);
            });

    void OnReviveClick()
    {
        // The arena short-circuits Pay, so no gems or revivals are spent there.
        if (isReviveClicked || !(BattleScene.IsArena || Pay()))
            return;
        // Set only once payment has gone through, so a refused try can be repeated but a second
        // tap cannot charge twice.
        isReviveClicked = true;
        Manager.UiRoot.SortingOrder = ScreenPlacement.RootOrder;
        SoundManager.Instance.PlaySFX(AudioNames.REVIVE_SFX);
        GeneratorParent.Current.IfExists()?.Revive();
    }

    bool Pay()
    {
        if (PlayerGem < Cost)
        {
            Dialogs.Message("Insufficient Diamond");
            return false;
        }
        // The test reads the count before lowering it: at 1 the revival goes ahead and leaves 0;
        // at 0 it is refused, and the assignment both disables the button and returns false. Gems
        // are checked first, so a short purse uses up no revival.
        if (g_nCurReviveLife-- < 1)
            return reviveButton.Interactable = false;
        PlayerGem -= Cost;
        return true;
    }

    void OnBackToVillageClick()
    {
        if (BattleScene.IsRaid)
            CoroutineHandler.RunCoroutine(QueueReady(LeaveQueue));
        BattleExit.LeaveRoom();
        CurMap = "Lobby";
        BattleExit.ToTown();
        ChatUI.chatUi.IfExists()?.OpenChatBox = false;
    }
}
