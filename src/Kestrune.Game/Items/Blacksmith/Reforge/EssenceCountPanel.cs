/*
 * Edits the count of one essence at a time on the reforge screen, keeping all its state in the
 * screen's fields. A tap leads through OnClickMaterial to ShowCountChangePanel, which remembers
 * the opening count; each plus or minus then takes effect at once through OnChangeMaterialCount
 * and redraws the preview. OK therefore has nothing left to apply, while cancel has to undo.
 */
namespace Kestrune.Game.Items.Blacksmith.Reforge;

/// <summary>
/// The panel that a tap on an essence opens: plus and minus between none and the stack held, stopped once the bar
/// is full; OK keeps the count, cancel puts back the one that the panel opened with.
/// </summary>
public static class EssenceCountPanel
{
    extension(BlacksmithReforgeScreen screen)
    {
        public void OnClickMaterial(int day)
        {
            if (screen.Piece is null || screen.IsRunning)
                return;
            ActiveScreen.PlayButtonSFX();
            // Days run from 1 to 5 and the arrays from 0, hence day - 1.
            if (screen.curMaterialMaxCounts[day - 1] == 0)
            {
                Dialogs.Message("Don't have materials in stock.");
                return;
            }
            screen.ShowCountChangePanel(day - 1);
        }

        public void ShowCountChangePanel(int index)
        {
            // Moving to another essence with the panel open cancels the edit of the earlier one.
            // This must happen before selectedMaterial changes, or the old count would land on the
            // new essence.
            if (screen.changeCountPanel.Active)
                screen.ResetExp();
            else
                screen.changeCountPanel.SetActive(true);
            screen.selectedMaterial = index;
            screen.plus.SetMaxMinCount(screen.curMaterialMaxCounts[index], 0);
            screen.minus.SetMaxMinCount(screen.curMaterialMaxCounts[index], 0);
            screen.tempMaterialCount = screen.materialCounts.GetCount(index);
            screen.countText.Text = $"{screen.tempMaterialCount}";
            screen.countTitle.Text = Localization.Get(screen.equipmentSmeltingMaterials[index].equipmentName);
        }

        public void OnChangeMaterialCount(int value)
        {
            if (screen.selectedMaterial < 0)
                return;
            var current = screen.materialCounts.GetCount(screen.selectedMaterial);
            // Only increases are refused on a full bar. If it is full at 3 and plus sends 4, the
            // text returns to 3; going down to 2 is allowed.
            if (screen.progress == 100 && value > current)
            {
                screen.plus.CancelClicking();
                screen.countText.Text = $"{current}";
                Dialogs.Message("Can't put more materials.");
                return;
            }
            // Stored before the preview, which sums the stored counts and may trim this one.
            screen.materialCounts.SetCount(screen.selectedMaterial, value);
            screen.materialCountTexts[screen.selectedMaterial].Text =
                $"{value}/{screen.curMaterialMaxCounts[screen.selectedMaterial]}";
            screen.PreviewReforge();
        }

        public void MaxCountOver() => Dialogs.Message("Maximum quantity that can be processed.");

        public void OnClickChangeOkButton()
        {
            screen.tempMaterialCount = 0;
            ActiveScreen.PlayButtonSFX();
            screen.changeCountPanel.SetActive(false);
        }

        public void OnClickChangeCancelButton()
        {
            ActiveScreen.PlayButtonSFX();
            screen.ResetExp();
            screen.changeCountPanel.SetActive(false);
        }

        public void ResetExp()
        {
            if (screen.selectedMaterial < 0)
                return;
            // Written first so that the call below sees an unchanged count; on a full bar,
            // restoring 4 over 2 would otherwise be refused as an increase.
            screen.materialCounts.SetCount(screen.selectedMaterial, screen.tempMaterialCount);
            screen.OnChangeMaterialCount(screen.tempMaterialCount);
            screen.tempMaterialCount = 0;
        }
    }
}
