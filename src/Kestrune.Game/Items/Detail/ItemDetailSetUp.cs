namespace Kestrune.Game.Items.Detail;

/// <summary>Draws each kind of item into the detail window.</summary>
public static class ItemDetailSetUp
{
    public const int FirstTierLevel = OptionRules.FirstTierLevel;

    const int LevelsPerTier = 5;
    const int LevelsPerAccessoryGrade = 5;
    const int SubOptionRows = 3;
    static readonly int[] BoxTypes = [21, 44, 45];

    extension(ItemDetailWindowScreen window)
    {
        /// <summary>
        /// Draws the current item. Call it again after changing the item's record. Where the item says nothing of its
        /// sale, the sell button stays as it was: for a consumable, and for an accessory that is neither worn by the
        /// player nor free in the bag (one a companion wears among them).
        /// </summary>
        public void SetUpWindow()
        {
            if (ItemDetailWindowScreen.Slot is not { } slot)
                return;
            if (GridNeighbours.IsCompanionShown)
                window.sellanddismantleButton.SetActive(false);
            window.SetDefault();
            if (slot.Piece is { } piece)
                window.SetUpWindow2(piece);
            else if (slot.MaterialItemData is { } material)
                window.SetUpMaterial(material);
            else if (slot.ItemData is { } item)
                window.SetUpConsumable(item);
            else if (slot.AccessoryItemData is { } accessory)
                window.SetUpAccessory(accessory);
        }

        /// <summary>
        /// Draws the current item while the equipment screen shows costumes: a piece with its name, buttons and
        /// figures, a consumable or a material with its picture and plain frame alone, an accessory with nothing.
        /// </summary>
        public void SetUpWindowCostume()
        {
            if (ItemDetailWindowScreen.Slot is not { } slot)
                return;
            window.SetDefault();
            window.sellanddismantleButton.SetActive(false);
            if (slot.Piece is { } piece)
                window.SetUpCostumePiece(piece);
            else if (slot.ItemData is { } item)
                window.ShowPictures(ItemArt.PlainFrame, ItemArt.Picture(item));
            else if (slot.MaterialItemData is { } material)
                window.ShowPictures(ItemArt.PlainFrame, ItemArt.Picture(material));
        }

        /// <summary>The caption of the sell button: a stack is only sold, anything else sold or taken apart.</summary>
        public void WriteSellCaption()
        {
            var isStack = ItemDetailWindowScreen.Slot is { MaterialItemData: not null } or { ItemData: not null };
            window.sellanddismantleButton.Caption.Text =
                Localization.Get("Sell") + (isStack ? "" : " / " + Localization.Get("Dismantle"));
        }

        void SetUpCostumePiece(EquipmentItem piece)
        {
            window.ShowItem(Localization.Get(piece.itemName), ItemArt.Frame(piece), ItemArt.Picture(piece));
            window.unequipButton.SetActive(piece.itemStatus == ItemStatus.EQUIPPED);
            window.equipButton.SetActive(piece.itemStatus == ItemStatus.UNEQUIPPED);
            // A costume's weapon shows its range alone; its required level is not written.
            if (piece is WeaponItem weapon)
                window.ShowRange(weapon);
            if (piece is not ArmorItem costume)
                return;
            window.armorDefValueLabel.Text = DefenseOf(costume);
            // Kept: the attack and defence names pass through the language file, which gives them back as they stand
            // in Korean; written as they stand, an English game showed those two in Hangul, a line its player cannot
            // read (fault: a plainly wrong result).
            (string Name, float Share)[] bonuses =
            [
                ("HP", costume.hPBonus),
                ("MP", costume.mPBonus),
                (Localization.Get("공격력"), costume.DamageBonus),
                (Localization.Get("방어력"), costume.DefenseBonus),
            ];
            foreach (var (name, share) in bonuses.Where(bonus => bonus.Share > 0))
                window.CheckBonusCostumeArmor(name, share * 100);
        }

        /// <summary>Fills the first free row of the costume's bonuses.</summary>
        public void CheckBonusCostumeArmor(string bonusName, float bonusValue)
        {
            if (window.costumePanel.Children.FirstOrDefault(row => !row.Active) is not { } row)
                return;
            row[0].Require<Label>().Text = bonusName;
            row[1].Require<Label>().Text = $"+{FloatText.General(bonusValue)}%";
            row.SetActive(true);
            window.costumePanel.SetActive(true);
        }

        public void SetReqLvAndTier(EquipmentItem equipmentItem)
        {
            if (equipmentItem.itemLevel >= FirstTierLevel)
            {
                var tier = (equipmentItem.itemLevel - FirstTierLevel) / LevelsPerTier + 1;
                // Kept: the tier is worded in the game's language; as it stands, the Korean window read "Tier 2"
                // (fault: a plainly wrong result).
                Write(window.itemRequiredLevelLabel, Localization.Format("Tier {0}", tier));
                return;
            }
            Write(window.itemRequiredLevelLabel, $"LV {equipmentItem.itemLevel}");
            // Kept: the wear level's word is the game's own; as it stands, the Korean window read "ELv 95" (fault: a
            // plainly wrong result).
            Write(window.equipmentLevelLabel, $"{Localization.Get("ELv")} {equipmentItem.requiredLevel}");
            window.ShowUpgrade(equipmentItem.itemUpgradeLevel, equipmentItem.itemMaxUpgradeLevel, isAccessory: false);
        }

        /// <summary>Hides all that only some items have.</summary>
        void SetDefault()
        {
            SceneObject[] parts =
            [
                window.itemCountLabel,
                window.itemRequiredLevelLabel,
                window.equipmentLevelLabel,
                window.itemUpgradeLevelLabel,
                window.itemMaxUpgradeLabel,
                window.CompanionTextLabel,
                window.gradeList,
                window.weaponLabelPanel,
                window.armorLabelPanel,
                window.descriptionPanel,
                window.AccessoryPanel,
                window.costumePanel,
                window.sockets,
                window.m_equipmentDetail,
                window.SubGroup,
                window.equipButton,
                window.unequipButton,
                window.useButton,
                window.claimButton,
                .. window.costumePanel.Children,
            ];
            foreach (var part in parts)
                part.SetActive(false);
            window.ResetGemStoneSlots();
        }

        void SetUpWindow2(EquipmentItem piece)
        {
            var (isWorn, isTier) = (piece.itemStatus == ItemStatus.EQUIPPED, piece.itemLevel >= FirstTierLevel);
            var isMax = piece.itemUpgradeLevel == piece.itemMaxUpgradeLevel;
            var name = InventoryDataHandler.Instance.TranslateItemName(piece.itemName, false);
            window.ShowItem(name, ItemArt.Frame(piece), ItemArt.Picture(piece));
            window.itemNameLabel.Color = Palette.Grade((int)piece.itemGrade);
            window.gradeList.Show((int)piece.itemGrade, red: isTier ? piece.itemUpgradeLevel : 0).SetActive(true);
            window.SetReqLvAndTier(piece);
            // Kept: the cap's word is the game's own; as it stands, the Korean window read "(MAX)" (fault: a plainly
            // wrong result).
            Write(
                window.itemMaxUpgradeLabel,
                isMax ? $"({Localization.Get("MAX")})" : $"({piece.itemMaxUpgradeLevel})"
            );
            window.itemMaxUpgradeLabel.Color = isMax ? Color.Red : Color.White;
            if (piece is WeaponItem weapon)
                window.ShowAttack(weapon);
            else if (piece is ArmorItem armor)
                window.ShowDefense(armor);
            window.CompareWithWorn(piece);

            window.sockets.SetActive(piece.maxGemstoneSlot > 0 && !isTier);
            window.m_equipmentDetail.SetActive(isTier);
            if (isTier)
                window.m_equipmentDetail.Init(piece);
            else
                window.sockets.Show(piece);

            window.SubGroup.SetActive(!BattleScene.IsStage);
            window.equipButton.SetActive(piece.itemStatus == ItemStatus.UNEQUIPPED && Fits(piece));
            window.unequipButton.SetActive(isWorn && !(piece is WeaponItem && BattleScene.IsStage));
            window.sellanddismantleButton.SetActive(!isWorn);
        }

        void SetUpMaterial(MaterialItem material)
        {
            window.ShowItem(Localization.Get(material.materialName), ItemArt.PlainFrame, ItemArt.Picture(material));
            window.ShowStack(material.materialCount, material.materialDescription);
            window.claimButton.SetActive(BoxTypes.Contains(material.materialType_ID));
            window.sellanddismantleButton.SetActive(!GridNeighbours.IsProcessingMaterials);
        }

        void SetUpConsumable(Item item)
        {
            window.ShowItem(Localization.Get(item.itemName), ItemArt.PlainFrame, ItemArt.Picture(item));
            window.ShowStack(item.itemCount, item.itemDescription);
            if (item.itemType != Item.ItemType.CONSUMEABLE)
                return;
            window.equipButton.SetActive(item.itemStatus == Item.ItemStatus.UNEQUIPPED);
            window.unequipButton.SetActive(item.itemStatus == Item.ItemStatus.EQUIPPED);
            if (item.effectType != Item.EffectType.SPECIAL)
                return;
            window.useButton.SetActive(true);
            window.equipButton.SetActive(false);
            window.unequipButton.SetActive(false);
        }

        void SetUpAccessory(AccessoryItem accessory)
        {
            var isWorn = accessory.Status is AccessoryItem.ItemStatus.EQUIPPED;
            var grade =
                accessory.Grade == AccessoryItem.AccessoryGrade.None ? "" : Localization.Get($"{accessory.Grade}");
            window.ShowItem(
                $"{Localization.Get(accessory.ItemName)}  [{grade}]",
                ItemArt.Frame(accessory),
                ItemArt.Picture(accessory)
            );
            window.ShowUpgrade(
                accessory.ItemUpgradeLevel,
                LevelsPerAccessoryGrade * (int)accessory.Grade,
                isAccessory: true
            );
            window.Describe(accessory.MainOptionContents(accessory.MainOption.OptionKinds, accessory.MainOption.Value));
            Write(window.CompanionTextLabel, accessory.IsForCompanion ? Localization.Get("Companion") : "");

            // Each sub-option that the record holds has its row, an empty one read from a row without its keys too.
            for (var row = 0; row < SubOptionRows; row++)
                window.ShowOptionRow(
                    row,
                    row < accessory.SubOptions.Length
                        ? accessory.SubOptionContents(
                            accessory.SubOptions[row].OptionKinds,
                            accessory.SubOptions[row].Value,
                            false
                        )
                        : null
                );
            window.ShowOptionRow(
                SubOptionRows,
                accessory.IsForCompanion ? Localization.Get("Companion Private") : null
            );

            window.SubGroup.SetActive(!BattleScene.IsStage);
            // One a companion wears offers neither button, and its sale stays as the window had it.
            window.unequipButton.SetActive(isWorn);
            window.equipButton.SetActive(
                accessory.Status is AccessoryItem.ItemStatus.UNEQUIPPED or AccessoryItem.ItemStatus.EMPTY
            );
            if (isWorn)
                window.sellanddismantleButton.SetActive(false);
            else if (accessory.Status == AccessoryItem.ItemStatus.UNEQUIPPED)
                window.sellanddismantleButton.SetActive(!GridNeighbours.IsCompanionShown);
        }

        /// <summary>Shows an option row with its text, or hides it for none.</summary>
        void ShowOptionRow(int index, string? text)
        {
            var row = window.AccessoryPanel[index];
            var label = row[1].Require<Label>();
            (label.RichText, label.Text) = (true, text ?? "");
            row.SetActive(text is not null);
            if (row.Active)
                window.AccessoryPanel.SetActive(true);
        }

        void ShowItem(string name, Sprite? frame, Sprite? picture)
        {
            window.itemNameLabel.Text = name;
            window.ShowPictures(frame, picture);
        }

        void ShowPictures(Sprite? frame, Sprite? picture) =>
            (window.itemCategorySprite.Sprite, window.itemIconSprite.Sprite) = (frame, picture);

        void ShowStack(int count, string description)
        {
            Write(window.itemCountLabel, $"x{count}");
            window.Describe(Localization.Get(description));
        }

        void Describe(string text)
        {
            window.itemsLabel.Text = text;
            window.descriptionPanel.SetActive(text != "");
        }

        /// <summary>
        /// An accessory at its cap reads "Max" in white; a piece of gear in red. Kept: the accessory's word is the game's
        /// own word for it, as the gear's is; as it stands, the Korean window read "Max" (fault: a plainly wrong result).
        /// </summary>
        void ShowUpgrade(int level, int most, bool isAccessory)
        {
            var isMax = isAccessory ? level >= most : level == most;
            Write(
                window.itemUpgradeLevelLabel,
                isMax ? Localization.Get("Max")
                    : level > 0 && (isAccessory || level < most) ? $"+{level}"
                    : ""
            );
            window.itemUpgradeLevelLabel.Color = isMax && !isAccessory ? Color.Red : Color.White;
        }

        void ShowAttack(WeaponItem weapon)
        {
            window.ShowRange(weapon);
            window.weaponRequiredLvlValueLabel.Text = $"{weapon.requiredLevel}";
        }

        void ShowRange(WeaponItem weapon)
        {
            var gems = new GameFormulas().WeaponGemstoneBonusAttack(weapon);
            window.weaponBaseDmgValueLabel.Text = $"{weapon.attackMinValue + gems}~{weapon.attackMaxValue + gems}";
            window.weaponLabelPanel.SetActive(true);
        }

        void ShowDefense(ArmorItem armor)
        {
            window.armorDefValueLabel.Text = DefenseOf(armor);
            window.armorLabelPanel.SetActive(true);
        }
    }

    static string DefenseOf(ArmorItem armor) =>
        $"{armor.defValue + new GameFormulas().armorPointsGemstoneBonus(armor)}";

    // Armour fits only the character that it is marked for; one marked for neither fits none.
    static bool Fits(EquipmentItem piece) =>
        piece is not ArmorItem armor
        || armor.genderType == (GameInformation.CharacterPlayer == 0 ? GenderType.MAN : GenderType.WOMAN);

    static void Write(Label label, string text)
    {
        label.Text = text;
        label.SetActive(text != "");
    }
}
