using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Progress.Settings;

/// <summary>Whether HP or MP potions are drunk unasked in battle, and below what share.</summary>
public sealed class AutoPotionRow : Component
{
    /// <summary>What the full slider stands for.</summary>
    const int HighestPercent = 90;

    [Bound]
    public Toggle toggle;

    [Bound]
    public Slider slider;

    [Bound]
    public Label percentage;

    bool isHp;

    string Pool => isHp ? "HP" : "MP";
    ref bool IsOn => ref isHp ? ref AutoHPPotionIsOn : ref AutoMPPotionIsOn;
    ref float Threshold => ref isHp ? ref AutoHPPotionValue : ref AutoMPPotionValue;

    /// <summary>The screen's own handlers take the row's changes, and hand them here.</summary>
    public static AutoPotionRow Build(bool isHp, Action<float> onSliderChange, Action<bool> onToggleClick) =>
        Kit.Part<AutoPotionRow>(s =>
        {
            s.isHp = isHp;
            s.slider = Kit.Slider(onSliderChange).Named($"{s.Pool}Slider");
            s.toggle = Kit.Switch(onToggleClick).Named($"{s.Pool}Toggle");
            return SettingsScreen.Level(
                isHp ? Icons.PotionHealth : Icons.PotionMana,
                s.toggle,
                s.slider,
                out s.percentage
            );
        });

    protected override void OnEnabled() => Draw();

    /// <summary>Gives the threshold kept, the value clamped to 0..1.</summary>
    public float OnSliderChange(float value)
    {
        SettingsStore.Set($"GameInformation.Auto{Pool}PotionValue", Threshold = Maths.Clamp01(value));
        Draw();
        return Threshold;
    }

    public void OnToggleClick(bool isOn)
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
    }
}
