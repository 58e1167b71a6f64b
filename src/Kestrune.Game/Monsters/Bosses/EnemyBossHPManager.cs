namespace Kestrune.Game.Monsters.Bosses;

/// <summary>The older boss bar, of three layers with an icon and a name. No scene carries it any more.</summary>
public sealed class EnemyBossHPManager : SingletonParent
{
    const float firstThreshold = 0.67f;
    const float secondThreshold = 0.33f;

    static readonly Dictionary<string, (string Icon, string Name)> Bosses = new()
    {
        ["DevilToadBoss"] = ("bossIcon-devil_toad", "Devil Toad"),
        ["ElderBoss"] = ("bossIcon-elder", "Elder"),
        ["CryptidTrapperBoss"] = ("Cryptid Trapper", "Cryptid Trapper"),
        ["StoneGolemBoss"] = ("Stone Golem", "Stone Golem"),
    };

    static EnemyBossHPManager? instance;

    [Bound]
    public SceneObject bossHpPanel,
        monsterCountWindow;

    [Bound]
    public Image firstHpForeground,
        secondHpForeground,
        thirdHpForeground,
        bossSprite;

    [Bound]
    public Label bossName;

    public static EnemyBossHPManager Instance => instance is { } kept ? kept : instance = new();

    public bool IsBossStage { get; set; }

    public void InitializeBossHp(string boss)
    {
        monsterCountWindow.SetActive(false);
        bossHpPanel.SetActive(true);
        if (Bosses.TryGetValue(boss, out var known))
            (bossSprite.Sprite, bossName.Text) = (
                Art.Sprite(Bundle.MonsterIcon, known.Icon),
                Localization.Get(known.Name)
            );
        foreach (var layer in (Image[])[firstHpForeground, secondHpForeground, thirdHpForeground])
        {
            layer.SetActive(true);
            layer.Fill = 1;
        }
    }

    public void HideBossHp() => bossHpPanel.SetActive(false);

    public void ChangeBossHP(float curHp, float maxHp)
    {
        var (ratio, third) = (curHp / maxHp, maxHp / 3);
        var layer =
            ratio >= firstThreshold ? firstHpForeground
            : ratio > secondThreshold ? secondHpForeground
            : thirdHpForeground;
        layer.Fill = curHp % third > 0 ? curHp % third / third : ratio;
        // Kept: the top layer goes too once the last third is reached. Left up after a blow that crosses two thirds
        // at once, it would cover the last layer and show a bar still full (fault: a plainly wrong result).
        if (ratio < firstThreshold)
            firstHpForeground.SetActive(false);
        if (ratio <= secondThreshold)
            secondHpForeground.SetActive(false);
    }

    protected override void OnCreated() => instance = instance.IfExists() ?? this;

    protected override void OnDestroy() => Forget();

    [OnReset]
    static void Forget() => instance = null;
}
