namespace Kestrune.Game.Items.Mall;

/// <summary>
/// The two draws: the server deals, and the confirmation screen shows the angel and the cards. Both share their timed
/// steps. Each runs on the global host, and stops where its screen was closed meanwhile.
/// </summary>
public static class MallDraws
{
    /// <summary>The cards are dealt this long before the angel's dealing ends.</summary>
    const float DealLead = 1.5f;

    /// <summary>The single draw's figure shows this long before its circle ends.</summary>
    const float FigureLead = 6.1f;

    const float FaceDownSeconds = 1.4f;
    const float FigureSeconds = 3.5f;
    const float FigureScale = 96;

    public static IEnumerator Companions(ItemMallConfirmPurchaseScreen screen)
    {
        yield return ServerFunction.Shop.BuyCompanion(screen.SlotID);
        if (!screen.Exists() || screen.Companion_Name.Count == 0)
            yield break;
        screen.Background.SetActive(false);
        if (screen.Companion_Name.Count > 1)
            yield return Spread(screen);
        else
            yield return Single(screen);
    }

    static IEnumerator Spread(ItemMallConfirmPurchaseScreen screen)
    {
        ItemMallConfirmPurchaseScreen.openCardCount = 0;
        SoundManager.Instance.PlayBGM(AudioNames.BGM_FULL_GACHA);
        SoundManager.Instance.PlaySFX(AudioNames.ADVANCING_SFX);
        screen.circleAnimation.Owner.SetActive(false);
        screen.ItemMallConfirmAnimation.SetActive(true);
        screen.midAngel.Owner.SetActive(true);
        screen.midAngel.Play("Angel Cards");
        yield return UntilDealt(screen.midAngel);
        if (!screen.Exists())
            yield break;
        screen.multipleDrawObj.SetActive(true);
        var cards = screen.Cards;
        for (var i = 0; i < cards.Length; i++)
            if (i < screen.Companion_Name.Count)
                cards[i].Deal(screen.Companion_Name[i], screen.Companion_Grade.ElementAtOrDefault(i));
            else
                cards[i].Owner.SetActive(false);
        yield return Wait.Seconds(FaceDownSeconds);
        if (!screen.Exists())
            yield break;
        screen.openAllButton.SetActive(true);
        screen.midAngel.Play("Angel Idle", loop: true);
        RefreshDisplays();
    }

    static IEnumerator Single(ItemMallConfirmPurchaseScreen screen)
    {
        SoundManager.Instance.PlaySFX(AudioNames.ADVANCING_SFX);
        screen.ItemMallConfirmAnimation.SetActive(true);
        screen.circleAnimation.Play("Single Draw");
        yield return Wait.Seconds(Math.Max(0, screen.circleAnimation.Duration("Single Draw") - FigureLead));
        if (!screen.Exists())
            yield break;
        var name = screen.Companion_Name[0];
        screen.singleDrawName.Translated = false;
        screen.singleDrawName.Text = Localization.Get(name);
        if (TemplateRegistry.Find(name + InventoryFigures.Suffix) is { } template)
        {
            var figure = template.Instantiate(Vector3.Zero);
            figure.SetParent(screen.singleDrawPetSpawner, keepWorldPlace: false);
            figure.LocalScale = new Vector3(FigureScale);
        }
        screen.singleDrawGradeContainer.Show(Math.Clamp(screen.Companion_Grade[0], 0, ItemMallCardSlot.Grades));
        screen.singleDrawObj.SetActive(true);
        yield return Wait.Seconds(FigureSeconds);
        if (!screen.Exists())
            yield break;
        screen.singleDrawObj.SetActive(false);
        screen.OnConfirmButtonClick();
        RefreshDisplays();
    }

    public static IEnumerator Equipment(ItemMallConfirmPurchaseScreen screen)
    {
        string[]? drawn = null;
        yield return ServerFunction.Shop.BuyEquipment(screen.SlotID, result => drawn = result);
        if (drawn is null || !screen.Exists())
            yield break;
        screen.Background.SetActive(false);
        screen.ItemMallConfirmAnimation.SetActive(true);
        screen.circleAnimation.Owner.SetActive(false);
        screen.angelBackground.Owner.SetActive(false);
        var presentation = screen.itemMallBuyEquipment;
        presentation.SetData(drawn);
        presentation.SetActive(true);
        CoroutineHandler.RunCoroutine(presentation.StartAnimation());
        RefreshDisplays();
    }

    public static Rig Angel(string name, float scale, float alpha)
    {
        var angel = Ui.Box(name)
            .Add(
                new Rig
                {
                    Data = Art.Load<RigData>("MallAngel"),
                    Loop = true,
                    AnimationName = "Angel bg",
                }
            );
        angel.Owner.LocalScale = new Vector3(scale);
        angel.Tint = Color.White with { A = alpha };
        return angel;
    }

    public static IEnumerator UntilDealt(Rig angel)
    {
        yield return Wait.Seconds(Math.Max(0, angel.Duration("Angel Cards") - DealLead));
    }

    /// <summary>The HUD of the scene and the mall show the purse that the draw left.</summary>
    // Kept: every open purse is redrawn, not only the scene's HUD and the mall's. The mall opens over the page whose
    // purse sent the player there (the skills, the mail, the ranking), and that page stays open beneath it and is not
    // drawn again when the mall closes: it would go on showing the gems from before the draw (fault: plainly wrong
    // result).
    public static void RefreshDisplays() => CurrencyDisplays.Refresh();
}
