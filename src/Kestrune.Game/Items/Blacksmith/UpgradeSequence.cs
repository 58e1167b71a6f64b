using static Kestrune.Protocol.Scripts.Script.Blacksmith;

namespace Kestrune.Game.Items.Blacksmith;

/// <summary>
/// Sends the piece and its materials, then plays the server's attempts one by one: the gold it reports, its chance,
/// the light, the result card, the new values on a success, and the first material used up either way.
/// </summary>
public static class UpgradeSequence
{
    const string LightAnimation = "Enhancement light effects";
    const float LevelTextDelay = 1.2f;
    const float MaterialPause = 0.3f;
    const int UpgradeLessonNumber = 5;

    // In a stage the light is drawn over the stage's own layers.
    const int StageLightOrder = 6;

    /// <summary>The reply's lists; the minimum-attack ones are empty for armour.</summary>
    public sealed record Attempts(
        float[] Chance,
        int[] Gold,
        int[] Price,
        int[] IsOk,
        int[] SuccOrFail,
        int[] BaseAtkMaxOrDef,
        int[] UpAtkMaxOrDef,
        int[] BaseAtkMin,
        int[] UpAtkMin
    )
    {
        // A companion's attempts also give its HP, defence and critical rate, before and after.
        public int[] BaseHp { get; init; } = [];
        public int[] UpHp { get; init; } = [];
        public int[] BaseDefense { get; init; } = [];
        public int[] UpDefense { get; init; } = [];
        public int[] BaseCritRate { get; init; } = [];
        public int[] UpCritRate { get; init; } = [];

        public static Attempts ReadCompanion(JsonView reply) =>
            Read(reply, isWeapon: true) with
            {
                BaseHp = Ints(reply[Reply.HpBefore]),
                UpHp = Ints(reply[Reply.HpAfter]),
                BaseDefense = Ints(reply[Reply.DefenseBefore]),
                UpDefense = Ints(reply[Reply.DefenseAfter]),
                BaseCritRate = Ints(reply[Reply.CritRateBefore]),
                UpCritRate = Ints(reply[Reply.CritRateAfter]),
            };

        public static Attempts Read(JsonView reply, bool isWeapon) =>
            new(
                Floats(reply[Reply.Chance]),
                Ints(reply[Reply.Gold]),
                Ints(reply[Reply.Price]),
                Ints(reply[Reply.State]),
                Ints(reply[Reply.Outcome]),
                Ints(reply[isWeapon ? Reply.AttackMaxBefore : Reply.DefenseBefore]),
                Ints(reply[isWeapon ? Reply.AttackMaxAfter : Reply.DefenseAfter]),
                isWeapon ? Ints(reply[Reply.AttackMinBefore]) : [],
                isWeapon ? Ints(reply[Reply.AttackMinAfter]) : []
            );

        /// <summary>
        /// The reply's older plain-text form, which the current request never gives: the nine lists in the order of the
        /// record, apart by "~", their entries apart by ","; armour's has no minimum-attack lists.
        /// </summary>
        public static Attempts ReadPlainText(string text)
        {
            var fields = text.Split('~');
            string[] Entries(int field) =>
                field < fields.Length && fields[field].Length > 0 ? fields[field].Split(',') : [];
            int[] Whole(int field) =>
                [
                    .. Entries(field)
                        .Select(entry => int.Parse(entry, System.Globalization.CultureInfo.InvariantCulture)),
                ];
            return new(
                [.. Entries(0).Select(entry => float.Parse(entry, System.Globalization.CultureInfo.InvariantCulture))],
                Whole(1),
                Whole(2),
                Whole(3),
                Whole(4),
                Whole(5),
                Whole(6),
                Whole(7),
                Whole(8)
            );
        }

        static int[] Ints(JsonView list) => [.. list.Select(entry => entry.Int)];

        static float[] Floats(JsonView list) => [.. list.Select(entry => entry.Float)];
    }

    extension(BlacksmithUpgradeEquipmentScreen screen)
    {
        public IEnumerator ProcessUpgrade(int inventoryType, int main_upgrade_id)
        {
            var ids = new int[Field.Materials];
            for (var i = 0; i < ids.Length; i++)
                ids[i] = screen.MaterialSlotList[i].Piece?.itemID ?? 0;
            var replyText = "";
            // Kept: the run guards the screen from the tap on, not from the reply, so that no back, the device's key
            // under the busy window among them, closes it while the reply is awaited and the server's upgrade goes
            // unseen and untaken (fault: lost data).
            screen.overlay2.SetActive(true);
            yield return ServerFunction.BlackSmith.ProcessStrengthen(
                inventoryType,
                main_upgrade_id,
                ids,
                text => replyText = text
            );
            if (replyText == "")
            {
                screen.overlay2.SetActive(false);
                yield break;
            }
            var attempts = Attempts.Read(
                JsonView.Parse(replyText, MissingText.Empty)[UpgradeEquipment.ReplyKey ?? ""],
                inventoryType == BlackSmith_Instance.WeaponKind
            );
            if (inventoryType == BlackSmith_Instance.WeaponKind)
                WearLastTry(main_upgrade_id, attempts);
            // The attempts start playing, up to their first wait, before the lesson is marked done.
            screen.StartTask(screen.AnimateProcess(attempts));
            GameInformation.IsUpgradeEquipmentTutorialDone = true;
            AchievementNotification.achievementNotification.StartDoneTutorial(UpgradeLessonNumber);
        }

        public IEnumerator AnimateProcess(Attempts attempts)
        {
            screen.overlay2.SetActive(true);
            screen.successUpgradeCount = 0;
            var (main, previousEnd) = (screen.UpgradeSlotItem, "");
            for (var i = 0; i < attempts.Chance.Length; i++)
            {
                screen.CalcUpgradePercent();
                var state = attempts.IsOk[i];
                if (state == Reply.GoldShort)
                {
                    SoundManager.Instance.PlaySFX("Restrict");
                    ServerFunction.Error.GoldErrorPopup();
                    break;
                }
                if (
                    state == Reply.AtMaximum
                    && main.Piece is { } piece
                    && piece.itemUpgradeLevel == piece.itemMaxUpgradeLevel
                )
                {
                    Dialogs.Message("Equipment has already reached max upgrade level");
                    break;
                }
                if (state != Reply.Made)
                    continue;
                yield return screen.PlayAttempt(attempts, i, previousEnd, end => previousEnd = end);
            }
            yield return screen.EndRun();
        }

        public IEnumerator SetUpgradeLevelDelay(Label target, string prevLevel, string nextLevel, float sec)
        {
            target.Text = prevLevel;
            yield return Wait.Seconds(sec);
            target.Text = nextLevel;
        }

        IEnumerator PlayAttempt(Attempts attempts, int i, string previousEnd, Action<string> setEnd)
        {
            var (main, isWeapon) = (screen.UpgradeSlotItem, screen.UpgradeSlotItem.WeaponItemData is not null);
            GameInformation.PlayerGold = attempts.Gold[i + 1];
            CurrencyDisplays.Refresh();

            screen.MaterialSlotList[0].InitializeDefaultSlot(true);
            var light = screen.finishUpgradeAnim;
            light.Owner.SetActive(true);
            light.TimeScale = 1;
            if (BattleScene.IsStage)
                light.SortingOrder = StageLightOrder;
            screen.SetSlider(attempts.Chance[i]);
            screen.statsValueLabel.Text = Localization.Get(isWeapon ? "ATK" : "ARMOR");
            var (now, next) = Texts(main, attempts, i);
            (screen.beforeValueLabel.Text, screen.afterValueLabel.Text) = (now, next);
            LobbyPrompts.ShowStaminaText(false);
            var card = Screens.Open<UpgradeSucessScreen>(UpgradeSucessScreen.Panel);
            yield return null;

            light.Loop = false;
            light.AnimationName = "";
            light.AnimationName = LightAnimation;
            screen.UpgradePercentTextList[0].Text = "";
            var holds = attempts.SuccOrFail[i] == Reply.Success;
            SoundManager.Instance.PlaySFX(holds ? "UpgradeSuccess" : "UpgradeFail");
            if (card.Exists())
            {
                card.InitializeUpgradeSlot(holds);
                var end = card.endProductSlot.upgradeLevelLabel.Text;
                screen.StartTask(
                    screen.SetUpgradeLevelDelay(card.endProductSlot.upgradeLevelLabel, previousEnd, end, LevelTextDelay)
                );
                setEnd(end);
                card.upgradeSlot.ShowValue(now);
                card.endProductSlot.ShowValue("?", arrow: true);
            }
            if (isWeapon && holds)
                yield return null;
            yield return Wait.Seconds(light.Duration(LightAnimation));

            if (card.Exists())
                card.endProductSlot.ShowValue(holds ? next : now, arrow: true);
            light.AnimationName = "";
            light.Owner.SetActive(false);
            if (card.Exists())
                yield return card.CompleteAnim(LightAnimation, holds, false, 2, false, false);

            if (holds)
                screen.Apply(attempts, i);
            yield return screen.ConsumeFirstMaterial(main);
            light.Owner.SetActive(false);
        }

        // The main copy carries every success of the run; the worn record takes it over at the end.
        void Apply(Attempts attempts, int i)
        {
            var main = screen.UpgradeSlotItem;
            if (main.Piece is not { } piece)
                return;
            piece.itemUpgradeLevel++;
            if (main.WeaponItemData is { } weapon)
                (weapon.attackMinValue, weapon.attackMaxValue) = (attempts.UpAtkMin[i], attempts.UpAtkMaxOrDef[i]);
            else if (main.ArmorItemData is { } armor)
                armor.defValue = attempts.UpAtkMaxOrDef[i];
            screen.upgradeLevelLabel.Text = $"+{piece.itemUpgradeLevel}";
            screen.SetGold(piece.itemLevel, piece.itemUpgradeLevel, (int)piece.itemGrade);
        }

        IEnumerator ConsumeFirstMaterial(SmithPieceSlot main)
        {
            var materials = screen.MaterialSlotList;
            var used = materials[0].Piece?.itemID;
            if (InventorySystemScreen.Current is { } grid && used is { } id)
                Array
                    .Find(grid.InventorySlotList, cell => cell.Piece?.itemID == id)
                    .IfExists()
                    ?.InitializeDefaultSlot();
            materials[0].ResetData();
            for (var j = 0; j < materials.Length - 1; j++)
            {
                if (materials[j + 1].IsFilled)
                {
                    materials[j].TakeFrom(materials[j + 1]);
                    screen.UpgradePercentTextList[j].Text = screen.UpgradePercentTextList[j + 1].Text;
                }
                else
                    materials[j].InitializeDefaultSlot(false);
                screen.UpgradePercentTextList[j + 1].Text = "";
            }
            materials[^1].InitializeDefaultSlot(false);
            yield return Wait.Seconds(MaterialPause);
        }

        IEnumerator EndRun()
        {
            var main = screen.UpgradeSlotItem;
            screen.SetSlider(0);
            if (main.Piece is { itemStatus: ItemStatus.EQUIPPED } piece)
            {
                WornPieces.Replace(piece);
                new GameStatsInfo().UpdateStatsInfo(false);
            }
            PlayButtonTap();
            var isWeapon = main.WeaponItemData is not null;
            (
                isWeapon ? InventoryDataHandler.InventoryType.WEAPON : InventoryDataHandler.InventoryType.ARMOR
            ).MarkStale();
            // Kept: the guard stays until the bag is drawn again. The spent materials' cells are only blanked, and a tap
            // on one meanwhile would put a piece that the server has taken into a place, for the next start to send
            // (fault: a plainly wrong result).
            yield return screen.RefillTab(isWeapon);
            screen.overlay2.SetActive(false);
            if (screen.Exists())
            {
                screen.InitializeUpgradeSlot();
                screen.CalcUpgradePercent();
            }
            if (!GameInformation.IsInventoryTutorialDone && GameInformation.IsUpgradeEquipmentTutorialDone)
                Screens.Show(TutorialScreen.Panel);
        }
    }

    static void PlayButtonTap() => ActiveScreen.PlayButtonSFX();

    // The worn sword takes the last try's attack as soon as the reply is read; a worn main copy replaces it at the end.
    static void WearLastTry(int mainId, Attempts attempts)
    {
        if (EquipmentDataHandlerVer2.Instance.WeaponSlot.WeaponItemData is { } worn && worn.itemID == mainId)
            (worn.attackMinValue, worn.attackMaxValue) = (attempts.UpAtkMin[^1], attempts.UpAtkMaxOrDef[^1]);
    }

    static (string Now, string Next) Texts(UpgradeSlot main, Attempts attempts, int i)
    {
        var formulas = GameFormulas.Instance;
        if (main.WeaponItemData is { } weapon)
        {
            var (min, max, upMin, upMax) = (
                attempts.BaseAtkMin[i],
                attempts.BaseAtkMaxOrDef[i],
                attempts.UpAtkMin[i],
                attempts.UpAtkMaxOrDef[i]
            );
            var (bonus, upBonus) = (
                formulas.WeaponGemstoneBonusAttack(weapon),
                formulas.WeaponGemstoneBonusAttack(weapon, upMin + upMax)
            );
            return ($"{min + bonus}-{max + bonus}", $"{upMin + upBonus}-{upMax + upBonus}");
        }
        var armor = main.ArmorItemData!;
        var (def, upDef) = (attempts.BaseAtkMaxOrDef[i], attempts.UpAtkMaxOrDef[i]);
        return (
            $"{def + formulas.armorPointsGemstoneBonus(armor)}",
            $"{upDef + formulas.armorPointsGemstoneBonus(armor, upDef)}"
        );
    }
}
