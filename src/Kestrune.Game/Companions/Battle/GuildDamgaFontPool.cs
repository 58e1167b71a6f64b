namespace Kestrune.Game.Companions.Battle;

/// <summary>
/// The guild war's companion numbers: a pool that grows by one number whenever all of them are in the air, so that
/// none is ever dropped, and never shrinks.
/// </summary>
public sealed class GuildDamgaFontPool : SingletonParent
{
    public const string ObjectName = "DamageFontPool";
    public const string HolderName = "ParentDamage";
    const string NoText = "No DamageTextComponent";
    const int Newest = -1;

    static GuildDamgaFontPool? instance;

    public readonly List<SceneObject> DamageText = [];

    /// <summary>What the numbers sit under.</summary>
    public SceneObject? parentDamage;

    /// <summary>The scene's pool, found or made.</summary>
    public static GuildDamgaFontPool Get =>
        instance.Exists()
            ? instance!
            : instance =
                FindOnly<GuildDamgaFontPool>().IfExists() ?? new SceneObject(ObjectName).Add<GuildDamgaFontPool>();

    /// <param name="totalEnemyDamage">0 shows a miss.</param>
    public void StartText(Color color, Vector3 position, int maxSize, int height, int totalEnemyDamage) =>
        Write(GetObject(Newest).Require<EnemyShowText>(), color, position, maxSize, height, totalEnemyDamage);

    /// <summary>Puts a number, a new one if none is given, away under the holder.</summary>
    public void Add(SceneObject? text) => DamageText.Add(Keep(text, Holder));

    /// <summary>What every number of the war sits under, the fighters' too: found by its name, or made.</summary>
    public SceneObject Holder =>
        parentDamage.Exists() ? parentDamage! : parentDamage = World.Find(HolderName) ?? new SceneObject(HolderName);

    /// <summary>Makes numbers to wait hidden until there are as many as asked, so that a fight's blows make none.</summary>
    public void Stock(int count)
    {
        while (DamageText.Count < count)
            Add(null);
    }

    /// <summary>Puts every number away for good; they stay where they are, unused.</summary>
    public void RemoveALL()
    {
        foreach (var text in DamageText)
            text.IfExists()?.SetActive(false);
        DamageText.Clear();
    }

    /// <summary>A new number, or the given one, hidden under the holder and sure to float.</summary>
    internal static SceneObject Keep(SceneObject? text, SceneObject holder)
    {
        text = text.IfExists() ?? TemplateRegistry.Get(EnemyShowText.TemplateName).Instantiate();
        if (text!.Get<EnemyShowText>() is null)
        {
            Log.Info(NoText);
            text.Add<EnemyShowText>();
        }
        text.SetParent(holder);
        text.SetActive(false);
        text.LocalScale = Vector3.One;
        return text;
    }

    internal static void Write(
        EnemyShowText number,
        Color color,
        Vector3 position,
        int maxSize,
        int height,
        int totalEnemyDamage
    )
    {
        number.Owner.SetActive(true);
        // Kept: a number is drawn at the size of the war's own numbers rather than at the scale of 1 that it is kept at:
        // the war's field is measured in pixels, where a number of that scale is a speck too small to see, and every
        // companion's number would go unread (fault: a plainly wrong result).
        number.Owner.LocalScale = new Vector3(WarField.NumberScale, WarField.NumberScale, 1);
        (number.DamageCounter.Color, number.Position) = (color, position);
        number.DamagePlayAnim(maxSize, height);
        // A miss in the player's language: as it stands, the Korean war read "Miss" (fault: a plainly wrong result).
        number.DamageCounter.Text = totalEnemyDamage == 0 ? MemoryPool_DamageText.Miss : Counts.Of(totalEnemyDamage);
    }

    protected override void OnCreated() => instance = this;

    protected override void OnFirstFrame()
    {
        if (!parentDamage.Exists())
            parentDamage = new SceneObject(HolderName);
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    [OnReset]
    static void Reset() => instance = null;

    /// <param name="index">A place in the list; -1 for the first number that is free.</param>
    SceneObject GetObject(int index)
    {
        if (DamageText.Count == 0)
            Add(null);
        if (index != Newest)
        {
            DamageText[index].SetActive(true);
            return DamageText[index];
        }
        foreach (var text in DamageText)
            if (text.Exists() && !text.Active)
                return text;
        Add(null);
        return DamageText[^1];
    }
}
