/*
 * Steps the graphics quality name, sets the volumes and answers the confirmation in the older
 * settings window. Notice_Yes and Notice_No share the flags isCharSelect and isExitSelect: Yes
 * reads them to choose the way out, No clears them. Yes goes through LeavingTheGame.ReportOffline,
 * so Depart runs only once the server has heard.
 */
using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Progress.Settings;

/// <summary>An arrow of the older settings window, which steps through the names of the graphics quality.</summary>
public sealed class Settings_Arrow : Component
{
    static readonly string[] Qualities = ["Low", "Normal", "High"];

    /// <summary>
    /// Shared by both arrows, so each steps on from where the other left off.
    /// </summary>
    static int quality;

    [Bound]
    public SceneObject leftArrow,
        rightArrow;

    [Bound]
    public WorldText label;

    public void OnClick()
    {
        if (Owner != leftArrow && Owner != rightArrow)
            return;
        ActiveScreen.PlayButtonSFX();
        // Adding the length keeps the sum from going negative: left from 0 gives (0 + 3 - 1) % 3 =
        // 2, and right from 2 gives 6 % 3 = 0.
        quality = (quality + Qualities.Length + (Owner == leftArrow ? -1 : 1)) % Qualities.Length;
        label.Text = Qualities[quality];
    }

    [OnReset]
    static void Reset() => quality = 0;
}

/// <summary>The older window's two volume sliders.</summary>
public sealed class Settings_BackgroundMusic : Component
{
    [Bound]
    public Slider music,
        effects;

    protected override void OnCreated()
    {
        // Sliders that start at the kept volumes give the first update no difference to write
        // back.
        SoundManager.Instance.UpdateVolume();
        (music.Value, effects.Value) = (BackgroundMusic, SoundEffects);
    }

    protected override void OnUpdate()
    {
        if (music.Value != BackgroundMusic || effects.Value != SoundEffects)
            (SoundManager.Instance.BGMVolume, SoundManager.Instance.SFXVolume) = (music.Value, effects.Value);
    }
}

/// <summary>Confirms the older window's choice of the character selection or the exit.</summary>
public sealed class Notice_Yes : Component
{
    [Bound]
    public SceneObject yesButton;

    public static IEnumerator UpdatePlayerStatusOffline()
    {
        DestroyChat = true;
        return LeavingTheGame.ReportOffline(then: Depart);
    }

    public void OnClick()
    {
        if (Owner != yesButton)
            return;
        ActiveScreen.PlayButtonSFX();
        if (isCharSelect)
            SelectionSnapshot.TakeFigures();
        // With neither flag set, the click only plays its sound.
        if (isCharSelect || isExitSelect)
            StartTask(UpdatePlayerStatusOffline());
    }

    static IEnumerator Depart()
    {
        // Only isCharSelect is read, so the selection wins if both flags are set.
        if (!isCharSelect)
        {
            App.Quit();
            yield break;
        }
        var bags = InventoryDataHandler.Instance;
        bags.FirstLoadWeapon = bags.FirstLoadArmor = bags.FirstLoadArmorCostume = false;
        SceneLoader.Load(Scenes.CharacterSelect);
    }
}

/// <summary>Takes that choice back.</summary>
public sealed class Notice_No : Component
{
    [Bound]
    public SceneObject noticeNo,
        noticeWindow,
        settingWindow;

    public void OnClick()
    {
        if (Owner != noticeNo)
            return;
        ActiveScreen.PlayButtonSFX();
        noticeWindow.SetActive(false);
        // A flag left set would still steer the next Yes.
        isCharSelect = isExitSelect = false;
        settingWindow.SetActive(true);
    }
}
