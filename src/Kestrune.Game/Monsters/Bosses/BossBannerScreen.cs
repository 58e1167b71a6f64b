namespace Kestrune.Game.Monsters.Bosses;

/// <summary>Names a boss as it takes the field. The fight goes on beneath it.</summary>
public sealed class BossBannerScreen : ActiveScreen
{
    public const string Panel = "BossBannerPanel";

    const float FadeSeconds = 0.3f;
    const float RestSeconds = 2;

    static readonly Color Blood = Color.Hex(0x6e1420);

    [Bound]
    Image band,
        portrait;

    [Bound]
    Label bossName;

    public static Sprite? PortraitOf(string boss) => Art.Sprite(Bundle.StageBoss, boss);

    public static void Announce(string boss)
    {
        if (Screens.Open<BossBannerScreen>(Panel) is not { } screen)
            return;
        screen.portrait.Sprite = PortraitOf(boss);
        screen.bossName.Text = Localization.Get(MonsterKind.TableNameOf(boss));
        screen.StopAllTasks();
        screen.StartTask(screen.Pass());
    }

    [Template(Panel, Bundle.Ui)]
    static SceneObject Build() =>
        Kit.Overlay<BossBannerScreen>(s =>
        {
            s.band = Ui.Fill("Band", Blood, 36).Sized(560, 72).Pinned(Anchor.Top, 0, -112);
            (s.band.Outline, s.band.TakesTaps) = (new Outline(Palette.Gold, 3), false);
            s.portrait = Ui.Image("Portrait", null).Sized(112, 112).Pinned(Anchor.Top, -216, -88);
            s.portrait.TakesTaps = false;
            s.bossName = Kit.Label(Style.Huge with { Size = 44 }).Sized(400, 72).Pinned(Anchor.Top, 48, -110);
            return [s.band, s.portrait, s.bossName];
        });

    IEnumerator Pass()
    {
        Fade(0, 0);
        Fade(1, FadeSeconds);
        yield return Wait.Seconds(RestSeconds);
        Fade(0, FadeSeconds);
        yield return Wait.Seconds(FadeSeconds);
        Screens.Close(Panel);
    }

    void Fade(float opacity, float seconds)
    {
        foreach (var part in (Graphic[])[band, portrait, bossName])
            part.FadeTo(opacity, seconds);
    }
}
