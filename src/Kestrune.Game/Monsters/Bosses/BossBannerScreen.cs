/*
 * Shows a boss's portrait and name on a band for a short while. Announce opens the panel, fills in
 * what Build laid out and starts Pass, which waits for the stage's name to go, fades the parts in,
 * lets them rest, fades them out and closes the panel.
 */
namespace Kestrune.Game.Monsters.Bosses;

/// <summary>
/// Names a boss as it takes the field, where the stage was named: once that name has gone, so that neither hides the
/// other. The fight goes on beneath it.
/// </summary>
public sealed class BossBannerScreen : ActiveScreen
{
    public const string Panel = "BossBannerPanel";

    const float FadeSeconds = 0.3f;
    const float RestSeconds = 2;
    const float BandHeight = 72;
    const float PortraitSize = BattleScene.HeadlineHeight;
    const float Gap = 8;
    const float SmallestNameSize = 28;

    static readonly Color Blood = Color.Hex(0x6e1420);

    [Bound]
    Image band,
        portrait;

    [Bound]
    Label bossName;

    public static Sprite? PortraitOf(string boss) => Art.Sprite(Bundle.StageBoss, boss);

    /// <param name="who">A boss that falls before its turn comes is not announced.</param>
    public static void Announce(string boss, EnemyControlEvent who)
    {
        if (Screens.Open<BossBannerScreen>(Panel) is not { } screen)
            return;
        screen.portrait.Sprite = PortraitOf(boss);
        screen.bossName.Text = Localization.Get(MonsterKind.TableNameOf(boss));
        // A pass still running for an earlier boss would otherwise fade and close the panel under
        // the new one.
        screen.StopAllTasks();
        screen.StartTask(screen.Pass(who));
    }

    [Template(Panel, Bundle.Ui)]
    static SceneObject Build() =>
        Kit.Overlay<BossBannerScreen>(s =>
        {
            // Each part's y is half its own height less middle, so band, portrait and name share
            // one centre line despite their different heights.
            var (middle, left) = (
                BattleScene.HeadlineTop + BattleScene.HeadlineHeight / 2,
                -BattleScene.HeadlineWidth / 2
            );
            s.band = Ui.Fill("Band", Blood, BandHeight / 2)
                .Sized(BattleScene.HeadlineWidth, BandHeight)
                .Pinned(Anchor.Top, 0, BandHeight / 2 - middle);
            (s.band.Outline, s.band.TakesTaps) = (new Outline(Palette.Gold, 3), false);
            s.portrait = Ui.Image("Portrait", null)
                .Sized(PortraitSize, PortraitSize)
                .Pinned(Anchor.Top, left + PortraitSize / 2, PortraitSize / 2 - middle);
            s.portrait.TakesTaps = false;
            // Two gaps come off: one between portrait and name, one at the band's right end.
            var nameWidth = BattleScene.HeadlineWidth - PortraitSize - 2 * Gap;
            s.bossName = Kit.Label(Style.Huge with { Size = 44 })
                .Sized(nameWidth, BandHeight)
                .Pinned(Anchor.Top, left + PortraitSize + Gap + nameWidth / 2, BandHeight / 2 - middle);
            (s.bossName.Wrap, s.bossName.MinFontSize) = (false, SmallestNameSize);
            return [s.band, s.portrait, s.bossName];
        });

    IEnumerator Pass(EnemyControlEvent who)
    {
        // Hides the parts at once, since the panel is already open while the stage's name still
        // shows.
        Fade(0, 0);
        while (StageCurtain.IsNameShowing && IsStanding(who))
            yield return null;
        if (!IsStanding(who))
        {
            Screens.Close(Panel);
            yield break;
        }
        Fade(1, FadeSeconds);
        // Fade only starts the change, so its 0.3 seconds count towards these 2, leaving about 1.7
        // at full strength. A boss that falls meanwhile cuts the rest short, but the fade-out
        // still plays.
        for (var rest = 0f; rest < RestSeconds && IsStanding(who); rest += Clock.Delta)
            yield return null;
        Fade(0, FadeSeconds);
        // Closing without this wait would cut off the fade.
        yield return Wait.Seconds(FadeSeconds);
        Screens.Close(Panel);
    }

    /// <summary>
    /// Existence is tested first, so the HP of a boss that is gone is not asked for.
    /// </summary>
    static bool IsStanding(EnemyControlEvent who) => who.Exists() && !who.IsZeroEnemyHP;

    void Fade(float opacity, float seconds)
    {
        foreach (var part in (Graphic[])[band, portrait, bossName])
            part.FadeTo(opacity, seconds);
    }
}
