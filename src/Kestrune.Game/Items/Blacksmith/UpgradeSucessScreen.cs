namespace Kestrune.Game.Items.Blacksmith;

/// <summary>
/// The card of one upgrade, advance or limit break: the piece before and after, and a burst or a crack. An upgrade's
/// card closes itself a second after its burst; the others wait for their confirmation.
/// </summary>
public class UpgradeSucessScreen : ActiveScreen
{
    public const string Panel = ScreenNames.UPGRADE_SUCESS_SCREEN_STRING;
    const float EffectSeconds = 1;
    const float EffectScale = 110;

    /// <summary>The order that the effects take over a stage's screens, which stand one below it there.</summary>
    protected const int EffectOrder = 6;

    [Bound]
    public UpgradeSucessSlot upgradeSlot,
        endProductSlot;

    [Bound]
    public Rig finishUpgradeAnim,
        failUpgradeAnim,
        successGlow,
        successAnim;

    public string colorName = "";
    public int starCount;

    [Template(Panel, Bundle.Ui)]
    static SceneObject Build() => Build<UpgradeSucessScreen>("Upgrade");

    protected static SceneObject Build<T>(string title)
        where T : UpgradeSucessScreen, new() =>
        Kit.Dialog<T>(
            title,
            s =>
                [
                    Kit.Area(
                        560,
                        300,
                        Kit.Row(
                                s.upgradeSlot = UpgradeSucessSlot.Build("Before"),
                                Kit.Icon(Icons.Next, 48),
                                s.endProductSlot = UpgradeSucessSlot.Build("After")
                            )
                            .Spaced(16)
                            .Pinned(Anchor.Center),
                        s.successGlow = Effect("Glow", "SmithLight"),
                        s.successAnim = Effect("Success", "SmithLight"),
                        s.failUpgradeAnim = Effect("Failure", "SmithFailure"),
                        s.finishUpgradeAnim = Effect("Finish", "SmithLight")
                    ),
                ]
        );

    static Rig Effect(string name, string rig)
    {
        var effect = Ui.Box(name).Pinned(Anchor.Right, -130, 0).Add(new Rig { Data = Art.Load<RigData>(rig) });
        effect.Owner.LocalScale = new Vector3(EffectScale);
        effect.Owner.SetActive(false);
        return effect;
    }

    /// <summary>Whether a success in a stage draws its burst and glow at <see cref="EffectOrder"/>.</summary>
    protected virtual bool RaisesSuccessInStage => true;

    public override void Show() => base.Show();

    public override void OnBack()
    {
        LobbyPrompts.ShowStaminaText(true);
        base.OnBack();
    }

    /// <summary>The "after" side of one upgrade: the piece one level up, or as it was.</summary>
    public void InitializeUpgradeSlot(bool isSuccess)
    {
        if (GridNeighbours.Upgrade is not { UpgradeSlotItem.Piece: { } piece })
            return;
        var isWeapon = piece is WeaponItem;
        // A weapon's line is its own level and an armour piece's the level it asks; the wear line is the piece's own
        // level, which up to the last level that an upgrade takes is the level it asks too.
        var (level, wear) = (
            isWeapon ? Line("Lv.", piece.itemLevel) : Line("Lvl.", piece.requiredLevel),
            Line("ELv.", piece.itemLevel)
        );
        Fill(piece, piece, level, wear);
        endProductSlot.upgradeLevelLabel.Text = $"+{piece.itemUpgradeLevel + (isSuccess ? 1 : 0)}";
        upgradeSlot.Show(piece, isWeapon, level, wear);
        endProductSlot.ShowCaption(isWeapon);
    }

    /// <summary>The "before" side of an advance or limit break, in the words of its "after" side.</summary>
    public void ShowAdvanceBefore(EquipmentItem piece, bool isWeapon) =>
        upgradeSlot.Show(piece, isWeapon, Line("Lv.", piece.itemLevel), Line("ELv.", piece.requiredLevel));

    /// <summary>The "after" side of an advance or limit break that held: the piece as it came out.</summary>
    public void InitializeAdvanceSlotSuccess(InventorySlot endProductSlot)
    {
        if (GridNeighbours.Advance is not { UpgradeSlotItem.Piece: not null } || endProductSlot.Piece is not { } result)
            return;
        Fill(result, result, Line("Lv.", result.itemLevel), Line("ELv.", result.requiredLevel));
    }

    /// <summary>The "after" side of a limit break that failed: the piece as it was.</summary>
    public void InitializeAdvanceSlotFailed(UpgradeSlot endProductSlot)
    {
        if (GridNeighbours.Advance is not { UpgradeSlotItem.Piece: { } main } || endProductSlot.Piece is not { } piece)
            return;
        Fill(piece, piece, Line("Lv.", piece.itemLevel), Line("ELv.", main.requiredLevel));
    }

    /// <summary>
    /// A level line of the card: the language file's word for it, then the figure with nothing between ("Lv.20",
    /// "ELv.20"; in Korean "착용 Lv.20").
    /// </summary>
    protected static string Line(string word, int figure) => Localization.Get(word) + figure;

    /// <summary>The card names the work it shows.</summary>
    public void SetTitle(string title)
    {
        if (Owner.FindDeep("Title")?.Get<Label>() is { } label)
            label.Text = Localization.Get(title);
    }

    /// <summary>Plays the burst or the crack; an upgrade's card then closes.</summary>
    public IEnumerator CompleteAnim(
        string anim,
        bool isSuccess,
        bool isPassed,
        float divider,
        bool isFromAdvance,
        bool isFromFusion
    )
    {
        if (isPassed)
            yield break;
        if (isSuccess)
        {
            Play(successAnim, "success");
            Play(successGlow, "fusion glow");
            if (RaisesSuccessInStage && BattleScene.IsStage)
                successGlow.SortingOrder = successAnim.SortingOrder = EffectOrder;
            if (GridNeighbours.Upgrade is { } upgrade)
                upgrade.successUpgradeCount++;
        }
        else
            Play(failUpgradeAnim, "failure");
        yield return Wait.Seconds(EffectSeconds);
        if (isFromAdvance || isFromFusion)
            yield break;
        foreach (var effect in (Rig[])[successAnim, successGlow, failUpgradeAnim])
            effect.Owner.SetActive(false);
        // This card by name, not the top of the stack: a question asked during the light, such as whether to leave the
        // game, lies over it, and would be taken instead, leaving the card with no way out.
        LobbyPrompts.ShowStaminaText(true);
        Screens.Close(ScreenName);
    }

    static void Play(Rig effect, string animation)
    {
        effect.Owner.SetActive(true);
        (effect.TimeScale, effect.Loop, effect.AnimationName) = (1, false, "");
        effect.AnimationName = animation;
    }

    protected void Fill(EquipmentItem picture, EquipmentItem grade, string requiredLevel, string equipmentLevel)
    {
        var side = endProductSlot;
        side.ResetValues();
        (side.ItemSprite.Sprite, side.ItemSprite.Color) = (ItemArt.Picture(picture), Color.White);
        side.requiredLevelLabel.Text = requiredLevel;
        if (side.EquipmentLevelLabel.Exists())
            (side.EquipmentLevelLabel.Text, side.EquipmentLevelLabel.Color) = (
                equipmentLevel,
                UpgradeSucessSlot.WearLevel
            );
        starCount = (int)grade.itemGrade;
        colorName = ItemString.itemBackground.ElementAtOrDefault(starCount) ?? "";
        (side.ItemCategorySprite.Sprite, side.ItemCategorySprite.Color) = (ItemArt.Frame(grade), Color.White);
        for (var i = 0; i < starCount && i < side.itemGradeSpriteList.Count; i++)
            side.itemGradeSpriteList[i].SetActive(true);
    }
}
