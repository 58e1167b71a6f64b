using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Progress.Tutorial;

/// <summary>
/// The two cards of a finished part of the tutorial. They flip in one after the other; OK, once the second has
/// landed, reloads the player's figures and leads on to the next lesson, or after the last ends the tutorial.
/// </summary>
public sealed partial class TutorialRewardScreen : ActiveScreen
{
    public const string Panel = ScreenNames.TUTORIAL_REWARD_SCREEN_STRING;

    const int FirstCards = 3;
    const int LastNotice = 10;
    const string LastFrame = "MAGICAL";
    const float FirstCardAfter = 0.2f;
    const float SecondCardAfter = 0.5f;

    /// <summary>The description's size whenever the cards are shown, and how much the effect enlarges it by.</summary>
    const float DescriptionSize = 26;
    const float DescriptionGrowth = 2;

    RewardRow? shown;

    public RewardRow? Shown => shown;
    public bool CanTake => OkButton.Interactable;

    public override void Show()
    {
        OkButton.Interactable = false;
        base.Show();
        card1.Hide();
        card2.Hide();
        if ((shown = RewardRow.Current()) is { } row)
        {
            Log.Info(row.Name);
            card1.Fill(row.First(), row.Last ? Art.Sprite(Bundle.InnerBackground, LastFrame) : null);
            card2.Fill(row.Second());
            // The last cards end the tutorial, and with it the settings button's mark of it.
            if (row.Last)
                LobbyHUDScreen.Current.IfExists()?.SettingsButton.Owner[0].SetActive(false);
            Description.Text = Localization.Get(row.Last ? "Tutorial complete!" : "Tutorial reward");
            if (row.ClaimsAtOnce && Screens.Find<TutorialRewardScreen>(Panel) == this)
                StartTask(ClaimTutorialReward(FirstCards));
        }
        SoundManager.Instance.PlaySFX("RewardsSound");
        Description.FontSize = DescriptionSize;
        StartTask(SlotEffectAnimation());
    }

    /// <summary>Enlarges the description a little; the screen itself never asks for it.</summary>
    public void DescriptionEffect() => Description.FontSize += DescriptionGrowth;

    /// <summary>
    /// Claims the cards of the lesson with this number. A refusal is only logged and reported, and the cards stay; the
    /// stage's reward counts as claimed by the server's record, read at the next sign-in.
    /// </summary>
    public IEnumerator ClaimTutorialReward(int nTutorial) => ServerFunction.Character.ClaimTutorialReward(nTutorial);

    public void OnOkButtonClick()
    {
        SoundManager.Instance.PlaySFX("ButtonTap");
        InventoryDataHandler.Instance.FirstLoadMaterial = false;
        StartTask(Load_Info_and_Stats());
    }

    IEnumerator SlotEffectAnimation()
    {
        yield return Wait.Seconds(FirstCardAfter);
        card1.Flip();
        yield return Wait.Seconds(SecondCardAfter);
        card2.Flip();
        while (card2.IsFlipping)
            yield return null;
        OkButton.Interactable = true;
    }

    IEnumerator Load_Info_and_Stats()
    {
        var reload = TutorialReload.Load_Info_and_Stats();
        yield return reload;
        if (!reload.Succeeded)
            yield break;
        if (LobbyHUDScreen.Current is { } hud)
        {
            hud.InitializePlayerInfoHUD();
            hud.hudContainer.SetActive(true);
        }
        Manager.AllBack();
        Screens.Close(Panel);
        GoOn();
        LobbyHUDScreen.Current.IfExists()?.ChannelText.Owner.Parent.IfExists()?.SetActive(true);
    }

    /// <summary>On to the lesson that the cards close, or, after the last, out of the tutorial for good.</summary>
    static void GoOn()
    {
        if (!IsCompanionEquipTutorialDone && IsInventoryTutorialDone)
        {
            var hand = Screens.Open<HandTutorialScreen>(HandTutorialScreen.Panel);
            if (!Screens.IsOpen(TutorialScreen.Panel))
                hand.IfExists()?.CompanionFirstPosition();
        }
        else if (!IsCompanionStrengthenTutorialDone)
        {
            Screens.Show(TutorialScreen.Panel);
            PetInventoryDataHandler.Instance.IsFirstLoadPetInventory = false;
        }
        else if (!IsSkillTutorialDone)
            Screens.Show(TutorialScreen.Panel);
        else
        {
            IsAccountTutorialDone = true;
            channelToConnect = ChannelNames.Town + 1;
            Multiplayer.Disconnect();
            AchievementNotification.achievementNotification.StartDoneTutorial(LastNotice);
            InventoryDataHandler.Instance.FirstLoadWeapon = InventoryDataHandler.Instance.FirstLoadItem = false;
            UGUIjoystick.Enable();
        }
    }
}
