namespace Kestrune.Game.Boot.StartUp;

/// <summary>The title's art. The picture is built in; the two heroes step into it once their bundles are there.</summary>
public sealed class TitlePicture : Component
{
    const float HeroScale = 82;
    const float FadeSeconds = 0.6f;

    [Bound]
    Rig[] heroes;

    public static TitlePicture Build() =>
        Kit.Part<TitlePicture>(s =>
        {
            s.heroes = [Hero(-470, -232), Hero(-300, -246)];
            return Kit.Layer(
                    Ui.Image("Sky", Art.Sprite("Title Picture")).Stretched(),
                    s.heroes[0],
                    s.heroes[1],
                    Ui.Image("Logo", Art.Sprite("Logo")).Sized(720, 270).Pinned(Anchor.Top, 0, -16)
                )
                .Named("TitlePicture");
        });

    protected override void OnFirstFrame() => StartTask(BringOnHeroes());

    static Rig Hero(float x, float y)
    {
        var figure = Ui.Box("Hero").Sized(0, 0).At(x, y);
        figure.LocalScale = new Vector3(HeroScale, HeroScale, 1);
        return figure.Add(new Rig { FlipX = true });
    }

    IEnumerator BringOnHeroes()
    {
        yield return Wait.Until(() => GameInformation.isFromTitleScreen);
        foreach (var (gender, hero) in heroes.Index())
        {
            var set = gender == 0 ? "Knight" : "Ranger";
            hero.Data = HeroLook.SkeletonOf(gender);
            HeroLook
                .Named(gender, $"{set} Shirt", $"{set} Pants", $"{set} Gloves", $"{set} Boots", $"{set} Sword")
                .Dress(hero);
            hero.Play(gender == 0 ? "[Battle] Idle" : "[Normal] Idle", loop: true);
        }
        for (var shown = 0f; shown < 1; )
        {
            shown = Math.Min(1, shown + Clock.Delta / FadeSeconds);
            foreach (var hero in heroes)
                hero.Tint = Color.Hex(0xFFFFFF, shown);
            yield return null;
        }
    }
}
