/*
 * Shows one of two buttons for the shared isAutoRepeat setting, and a press on either writes the
 * setting and swaps the faces through Mirror.
 */
using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Modes.Stages.Hud;

/// <summary>The switch that has the drop screen start the stage again by itself.</summary>
public sealed class Forest_AutoRepeat : Component
{
    [Bound]
    SceneObject repeatOn,
        repeatOff;

    static bool CanPay => PlayerStamina >= PlayerRequiredStamina;

    public static Forest_AutoRepeat Build() =>
        Kit.Part<Forest_AutoRepeat>(s =>
            SwitchFaces.Pair(
                s.repeatOn = SwitchFaces.Off(Icons.Refresh, "Repeat", s.OnRepeatOnButtonClick).Named("RepeatOnButton"),
                s.repeatOff = SwitchFaces.On(Icons.Refresh, "Repeat", s.OnRepeatOffButtonClick).Named("RepeatOffButton")
            )
        );

    protected override void OnFirstFrame()
    {
        // Only the face follows stamina here: with the setting on and 4 stamina against a required
        // 5, the switch shows off while isAutoRepeat stays true.
        Mirror(isAutoRepeat && CanPay);
        if (Party.HasMembers || !IsAccountTutorialDone)
            SetActive(false);
    }

    void OnRepeatOnButtonClick()
    {
        // The assignment's value is passed on, so setting and face change together, or neither
        // does when a condition fails.
        if (Forest_AutoPlay.TakesInput && IsUpgradeEquipmentTutorialDone && CanPay)
            Mirror(isAutoRepeat = true);
    }

    void OnRepeatOffButtonClick()
    {
        if (Forest_AutoPlay.TakesInput)
            Mirror(isAutoRepeat = false);
    }

    void Mirror(bool isOn)
    {
        repeatOn.SetActive(!isOn);
        repeatOff.SetActive(isOn);
    }
}
