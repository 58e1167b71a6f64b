using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Progress.Settings;

/// <summary>Whether HP or MP potions are drunk unasked in battle, and below what share.</summary>
public sealed class AutoPotionRow : Component
{
    /// <summary>What the full slider stands for.</summary>
    const int HighestPercent = 90;

    [Bound]
    Toggle toggle;

    [Bound]
    Slider slider;

    [Bound]
    Label percentage;

    bool isHp;

    string Pool => isHp ? "HP" : "MP";
    ref bool IsOn => ref isHp ? ref AutoHPPotionIsOn : ref AutoMPPotionIsOn;
    ref float Threshold => ref isHp ? ref AutoHPPotionValue : ref AutoMPPotionValue;

    public static AutoPotionRow Build(bool isHp) =>
        Kit.Part<AutoPotionRow>(s =>
        {
            s.isHp = isHp;
            s.slider = Kit.Slider(s.OnSliderChange).Named($"{s.Pool}Slider");
            s.toggle = Kit.Switch(s.OnToggleClick).Named($"{s.Pool}Toggle");
            return SettingsScreen.Level(
                isHp ? Icons.PotionHealth : Icons.PotionMana,
                s.toggle,
                s.slider,
                out s.percentage
            );
        });

    protected override void OnEnabled() => Draw();

    void OnSliderChange(float value)
    {
        SettingsStore.Set($"GameInformation.Auto{Pool}PotionValue", Threshold = Maths.Clamp01(value));
        Draw();
    }

    void OnToggleClick(bool isOn)
    {
        SettingsStore.Set($"GameInformation.Auto{Pool}PotionIsOn", IsOn = isOn);
        Draw();
    }

    void Draw()
    {
        toggle.SetQuietly(IsOn);
        slider.SetQuietly(Threshold);
        slider.Interactable = IsOn;
        percentage.Text = $"{(int)(Threshold * HighestPercent)}% {Pool}";
        percentage.Opacity = IsOn ? 1 : 0.4f;
    }
}
