namespace Kestrune.Game.Modes.Stages.Results;

/// <summary>The player on a result screen: portrait, name, level, and the bar that fills with what the run gave.</summary>
public sealed class ExperienceCard : Component
{
    const float FillPerFrame = 0.015f;
    const float LevelLabelDelay = 0.7f;
    const string Burst = "animation";

    [Bound]
    Image playerImage;

    [Bound]
    internal Label playerName,
        playerLevel;

    [Bound]
    internal Slider playerSlider;

    [Bound]
    internal Rig levelUp;

    [Bound]
    internal SceneObject levelUpTag;

    /// <summary>None before the experience table has come.</summary>
    static float Share =>
        GameInformation.RequiredExp.ElementAtOrDefault(GameManager.Instance.GetPlayerLevel()) is > 0 and var needed
            ? Maths.Clamp01(GameInformation.Expirience / needed)
            : 0;

    public static ExperienceCard Build() =>
        Kit.Part<ExperienceCard>(s =>
        {
            s.levelUp = Ui.Box("LevelUp").Add(new Rig { Data = Art.Load<RigData>("LevelUpBurst") });
            s.levelUp.Owner.LocalScale = new Vector3(80);
            s.levelUp.Owner.SetActive(false);
            return Kit.Row(
                (s.playerImage = Kit.Portrait(size: 88)).Holding(s.levelUp),
                Kit.Column(
                        Kit.Row(
                            s.playerLevel = Kit.Label(Style.Heading),
                            s.playerName = Kit.Label(Style.Strong).Aligned(Anchor.Left),
                            s.levelUpTag = Kit.Chip("Level Up!", Palette.Progress).Popping().Hidden()
                        ),
                        Kit.Pages(s.playerSlider = Kit.Bar(Palette.Experience).Hidden()).Tall(24)
                    )
                    .Spaced(8)
                    .Tall(72)
            );
        });

    /// <summary>The name, the bar's share and the level; the portrait comes with the figures.</summary>
    public void PresentFigures()
    {
        (playerName.Text, playerSlider.Value) = (GameInformation.FinalUsername, Share);
        ShowLevel();
    }

    /// <summary>The portrait that the player's character number names, drawn white.</summary>
    public void ShowPortrait() => (playerImage.Sprite, playerImage.Color) = (HeroPortrait.Own, Color.White);

    public void ShowBar() => playerSlider.SetActive(true);

    /// <summary>
    /// Fills the bar once for each level gained, then up to the new experience. Each level bursts as the bar wraps,
    /// and the bar fills on at once while the burst plays.
    /// </summary>
    public IEnumerator Fill(int levels)
    {
        for (; levels > 0; levels--)
        {
            yield return FillTo(1);
            if (!this.Exists())
                yield break;
            playerSlider.Value = 0;
            ShowBurst(true);
            levelUp.Play(Burst);
            CallAfter(levelUp.Duration(Burst), EndBurst);
            SoundManager.Instance.PlaySFX(AudioNames.LEVEL_UP_SFX);
            CallAfter(LevelLabelDelay, ShowGainedLevel);
        }
        yield return FillTo(Share);
    }

    void EndBurst()
    {
        levelUp.Clear();
        HideBurst();
    }

    void HideBurst() => ShowBurst(false);

    void ShowBurst(bool shown)
    {
        levelUp.Owner.SetActive(shown);
        levelUpTag.SetActive(shown);
    }

    void ShowGainedLevel()
    {
        ShowLevel();
        ShowBar();
        HideBurst();
    }

    IEnumerator FillTo(float share)
    {
        while (this.Exists() && playerSlider.Value < share)
        {
            playerSlider.Value = Math.Min(playerSlider.Value + FillPerFrame, share);
            yield return null;
        }
    }

    void ShowLevel() => playerLevel.Text = $"LV. {GameInformation.PlayerLevel}";
}
