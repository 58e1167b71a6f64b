namespace Kestrune.Game.Monsters.Effects;

/// <summary>A floating number: it grows, rises, fades and hides itself.</summary>
public sealed class EnemyShowText : Component
{
    public const string TemplateName = "DamageText";

    const float PixelsPerUnit = 62;
    const float SmallestFont = 10;
    const int GrowthSteps = 10;
    const float GrowthSeconds = 0.2f;
    const float DriftInterval = 0.07f;
    const float Lifetime = 0.9f;
    const float FirstRise = 12;
    const float FirstDamping = 0.01f;
    const float DriftRise = 3;
    const float DriftFade = 0.1f;

    public static readonly Color critBackground = Color.Hex(0xff8a3c);
    public static readonly Color posionLabel = Color.Hex(0xc77dff);

    static readonly Color Edge = Color.Hex(0x3a1f1a);

    [Bound]
    WorldText damageCounter;

    float nFontsize,
        fHeightSize,
        age;

    public WorldText DamageCounter => damageCounter;

    /// <param name="nHeight">1 to rise, 0 to stay in place.</param>
    public void DamagePlayAnim(int maxSize, int nHeight)
    {
        var mode = BattleModes.Row;
        (nFontsize, fHeightSize, age) = (mode.NumberSize > 0 ? mode.NumberSize : maxSize, nHeight, 0);
        if (BattleScene.Raid is { } raid)
            Owner.LocalScale = new Vector3(mode.NumberScale * raid.EffectScale, mode.NumberScale * raid.EffectScale, 1);
        Pose();
    }

    public void Poison() => damageCounter.Color = posionLabel;

    public void CritDamage() => damageCounter.Color = DamageStyles.Gold;

    public void NormalColor() => damageCounter.Color = Color.White;

    public void GreenColor() => damageCounter.Color = Color.Green;

    // Looked up once: a crowd makes many numbers, and each lookup would spell out the bundle's address anew.
    static Typeface? numberFont;

    protected override void OnFirstFrame() =>
        damageCounter.Font ??= numberFont ??= AssetBundleLoader.Instance.GetAssetBundleFont(
            AssetBundleLoader.textBundleURL,
            GameInformation.textBundleVersion,
            FontChanger.NOTO_SAN_CJKKR_Black
        );

    protected override void OnUpdate()
    {
        age += Clock.Delta;
        if (age < Lifetime)
        {
            Pose();
            return;
        }
        SetActive(false);
        BattleScene.Raid?.damageTextAnimPool.Keep(Owner);
    }

    [Template(TemplateName, Bundle.Ui)]
    static SceneObject Build()
    {
        var label = new SceneObject("Label").Add(
            new WorldText
            {
                PixelsPerUnit = PixelsPerUnit,
                RichText = false,
                SortingOrder = BattleScene.NumberOrder,
            }
        );
        return new SceneObject(TemplateName, label).Add(new EnemyShowText { damageCounter = label });
    }

    /// <summary>The growth steps taken by this age: one at once, then one every fiftieth of a second, ten in all.</summary>
    static int StepsAt(float age) => Math.Min(GrowthSteps, (int)MathF.Floor(age * GrowthSteps / GrowthSeconds) + 1);

    /// <summary>The drift steps taken by this age: one at once when it has grown, then one at every interval.</summary>
    static int DriftsAt(float age) =>
        age < GrowthSeconds ? 0 : (int)MathF.Floor((age - GrowthSeconds) / DriftInterval) + 1;

    /// <summary>How far it has risen at this age, in the label's pixels.</summary>
    public static float RiseAt(float age)
    {
        var steps = StepsAt(age);
        // Each step rises a little less than the last, by a damping that doubles.
        return FirstRise * steps - FirstDamping * (MathF.Pow(2, steps) - 1) + DriftRise * DriftsAt(age);
    }

    /// <summary>The size its letters have at this age, growing from the smallest by a tenth of the way a step.</summary>
    public static int FontAt(float age, float size) =>
        (int)(SmallestFont + StepsAt(age) * ((size - SmallestFont) / GrowthSteps));

    /// <summary>Once grown it fades by a tenth at once, and by another at every drift step after.</summary>
    public static float AlphaAt(float age) => Maths.Clamp01(1 - DriftFade * DriftsAt(age));

    void Pose()
    {
        var alpha = AlphaAt(age);

        // Scaling, unlike a new font size, needs no new layout of the text.
        damageCounter.FontSize = nFontsize;
        damageCounter.Owner.LocalScale = new Vector3(FontAt(age, nFontsize) / nFontsize);
        var lift = RiseAt(age) * fHeightSize / PixelsPerUnit;
        damageCounter.Owner.LocalPosition = Vector3.UnitY * lift;
        damageCounter.Color = damageCounter.Color with { A = alpha };
        damageCounter.Outline = new Outline(Edge with { A = alpha }, 4);
    }
}
