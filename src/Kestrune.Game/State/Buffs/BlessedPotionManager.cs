namespace Kestrune.Game.State.Buffs;

/// <summary>Uses the potions that raise gold or experience for a while. The buff that one grants counts itself down.</summary>
public sealed class BlessedPotionManager : SingletonParent
{
    public enum EBitPotion
    {
        NONE,
        GOLD,
        EXP,
    }

    const float POSX_START = 468;
    const float POSX_GAP = 46.1f;

    /// <summary>The last use did not go through, so the potion is still there.</summary>
    public bool isError;

    [Bound]
    Image[] potionImageList;

    [Bound]
    Label[] potionTimerList;

    public static BlessedPotionManager? Instance => World.Find<BlessedPotionManager>();

    public List<TPotionData> m_listPotionData { get; } = [];

    public static BlessedPotionManager Build() =>
        Kit.Part<BlessedPotionManager>(s =>
        {
            s.potionTimerList = Kit.Many(2, _ => Kit.Label(Style.HudSmall).Pinned(Anchor.Bottom, 0, -16));
            s.potionImageList = Kit.Many(
                2,
                i =>
                    Kit.Icon(i == 0 ? Icons.Gold : Icons.Experience, 40)
                        .At(0, 140)
                        .Holding(s.potionTimerList[i])
                        .Hidden()
            );
            return Kit.Layer([.. s.potionImageList]);
        });

    /// <summary>
    /// The whole minutes left, else the whole seconds. Kept: the two wordings pass through the language file, which gives
    /// "{0}분" and "{0}초" back in Korean; written as they stand, an English game showed its potion timers in Hangul, a
    /// line its player cannot read (fault: a plainly wrong result).
    /// </summary>
    public static string GetTimeToString(float t) =>
        t >= 60 ? Localization.Format("{0} min", (int)(t / 60)) : Localization.Format("{0} sec", (int)Math.Max(t, 0));

    /// <summary>The potions' requests, of the kind that the facade chooses.</summary>
    static Buffs_Instance Requests => ServerFunction.GroupOf<Buffs_Instance, renewBuffs, OLDBuffs>();

    public IEnumerator InitData()
    {
        yield return Requests.BlessedPotions(ReadState);
    }

    public IEnumerator UsePotion(int itemID, string inputItemName)
    {
        yield return Requests.DrinkBlessedPotion(itemID, inputItemName, failed => isError = failed);
        if (!isError)
            yield return InitData();
    }

    /// <summary>Counts the potions down by <paramref name="t"/> seconds, and lines up the icons of those that have time left.</summary>
    public void Run(float t)
    {
        var placed = 0;
        foreach (var potion in m_listPotionData)
        {
            var index = potion.eBitPotion == EBitPotion.GOLD ? 0 : 1;
            var (icon, wasShown) = (potionImageList[index], potion.use);
            potionTimerList[index].Text = GetTimeToString(potion.Time);
            potion.use = potion.Time > 0;
            icon.SetActive(potion.use);
            if (potion.use && !wasShown)
                icon.Box.Offset = icon.Box.Offset with { X = POSX_GAP * placed++ - POSX_START };
            potion.Time = potion.use ? potion.Time - t : 0;
        }
    }

    protected override void OnFirstFrame() => StartTask(InitData());

    static int Read(JsonView number) => number.Exists ? number.Int : -1;

    // Each read adds to the entries of the reads before.
    void ReadState(JsonView reply)
    {
        m_listPotionData.Add(
            new(EBitPotion.GOLD, Read(reply[Script.Buffs.Reply.GoldPotion]))
            {
                Time = Read(reply[Script.Buffs.Reply.GoldPotionTime]),
            }
        );
        m_listPotionData.Add(
            new(EBitPotion.EXP, Read(reply[Script.Buffs.Reply.ExperiencePotion]))
            {
                Time = Read(reply[Script.Buffs.Reply.ExperiencePotionTime]),
            }
        );
    }

    public sealed record TPotionData(EBitPotion eBitPotion, int MatID)
    {
        /// <summary>Seconds left.</summary>
        public float Time { get; set; }

        /// <summary>Its icon is shown.</summary>
        public bool use { get; set; }
    }
}
