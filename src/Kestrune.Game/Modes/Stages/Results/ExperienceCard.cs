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
    Label playerName,
        playerLevel;

    [Bound]
    Slider playerSlider;

    [Bound]
    Rig levelUp;

    [Bound]
    SceneObject levelUpTag;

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

    /// <summary>Fills the bar once for each level gained, then up to the new experience.</summary>
    public IEnumerator Fill(int levels)
    {
        for (; levels > 0; levels--)
        {
            yield return FillTo(1);
            if (!this.Exists())
                yield break;
            playerSlider.Value = 0;
            levelUp.Play(Burst);
            levelUpTag.SetActive(true);
            SoundManager.Instance.PlaySFX(AudioNames.LEVEL_UP_SFX);
            CallAfter(LevelLabelDelay, ShowLevel);
            yield return Wait.Seconds(levelUp.Duration(Burst));
        }
        yield return FillTo(Share);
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
