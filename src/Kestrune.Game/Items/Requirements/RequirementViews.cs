/*
 * Adds to the requirement screen one filling method for each kind of thing, working from tables
 * whose parallel arrays share a row index. Each method calls Begin first, then corrects the
 * description, frame, stars or hints, and last turns the split table texts into ways for AddWays.
 * Companions take their rows from the collection screen instead of the inventory tables. A name
 * that its table lacks still gets a header, but no ways.
 */
namespace Kestrune.Game.Items.Requirements;

/// <summary>Fills the requirement screen for a material, a gem fragment or a companion.</summary>
public static class RequirementViews
{
    /// <summary>
    /// Grades 2 and 3 are shown as a group; above this grade a companion is shown as itself, with
    /// its star count lowered by one unless it is draw-only.
    /// </summary>
    const int BestEvolvedGrade = 3;
    /// <summary>
    /// Compared with a companion's whole stage text, not with single entries of it.
    /// </summary>
    const string NoStage = "-1";

    static GemTables Tables => InventoryDataHandler.Instance;

    extension(RequirementNavScreen screen)
    {
        public void InitializeRequirementNavValues(
            string requirementName,
            bool isFromWeapon = false,
            bool isFromArmor = false
        )
        {
            // An unknown name gives -1: ElementAtOrDefault then yields null, so the description is
            // empty, and the check below keeps WaysToMaterial from indexing with it.
            var row = Array.IndexOf(Tables.AvailableEnhancementMaterials, requirementName);
            screen.Begin(
                requirementName,
                RequirementNavScreen.IconOf(requirementName),
                Tables.AvailableEnhancementMaterialDesc.ElementAtOrDefault(row) ?? ""
            );
            screen.hintItem1.SetActive(isFromWeapon);
            // The weapon hint wins when both flags are set, so at most one hint shows.
            screen.hintItem2.SetActive(isFromArmor && !isFromWeapon);
            if (row >= 0)
                screen.AddWays(screen.WaysToMaterial(requirementName));
        }

        /// <param name="gemStoneName">The name of a fragment, whose first word is its gem's.</param>
        public void InitializeGemStoneRequirementNavValues(string gemStoneName)
        {
            screen.Begin(gemStoneName, RequirementNavScreen.IconOf(gemStoneName));
            // Looks for the gem by the first word alone: "Ruby Fragment" would search for "Ruby"
            // and take the last gem containing it. Without a match the description stays empty, as
            // Begin left it.
            if (
                Array.FindLastIndex(Tables.AvailableGemStones, gem => gem.Contains(gemStoneName.Split(' ')[0]))
                is >= 0
                    and var gemRow
            )
                screen.requirementDescLabel.Text = Localization.Get(Tables.AvailableGemstoneDesc[gemRow]) + " +";
            // The fragment has its own table and row, apart from the gem row above, so either
            // lookup can fail without stopping the other.
            if (Array.IndexOf(Tables.AvailableGemStoneFragments, gemStoneName) is >= 0 and var row)
                screen.AddWays(
                    Acquisition.Read(
                        Tables.AvailableFragmentNavigationTypes[row].Split('.'),
                        Tables.AvailableFragmentStageDrops[row].Split('.'),
                        kind =>
                            kind == AcquisitionKind.Inventory ? Localization.Get("Dismantling Weapon or Armor") : null,
                        stopsAtText: true,
                        emptyStageEnds: true
                    )
                );
        }

        /// <summary>Grades 2 and 3 stand for any companion of one star less; the others for the one named.</summary>
        public void InitializeCompanionRequirementNavValues(
            string requirementName,
            int itemGrade,
            string category,
            bool isGachaOnlyCompanion
        )
        {
            // The draw-only text goes before the group text. For a grade 3 companion that is not
            // draw-only, the text names "2 Star companions".
            var isGroup = itemGrade is 2 or BestEvolvedGrade;
            var description =
                isGachaOnlyCompanion ? "Companion can only be obtained via companion draw."
                : isGroup ? $"Can be randomly obtained by evolving any two of the same {itemGrade - 1} Star companions."
                : "";
            screen.Begin(requirementName, Art.Sprite(Bundle.PetIcon, requirementName), description);
            // Set after Begin, which resets the frame to the plain one and hides the random icon.
            screen.itemCategory.Sprite = isGroup
                ? ItemCell.FrameOf(itemGrade)
                : Art.Sprite(Bundle.InnerBackground, category);
            screen.randomIconCollection.SetActive(isGroup);
            // Grade 5 shows four stars, or five if the companion is draw-only; grades up to 3 show
            // their own number.
            screen.navigatationStarSingle.Show(
                itemGrade > BestEvolvedGrade && !isGachaOnlyCompanion ? itemGrade - 1 : itemGrade
            );
            // The rows below live on the collection screen. Without it the header stays as set so
            // far, with the companion's own name even for a group, and the list stays empty.
            if (Screens.Find<CollectionScreen>() is not { } album)
                return;
            if (isGroup)
            {
                screen.requirementNameLabel.Text = Localization.Get(
                    itemGrade == 2 ? "One-Star Companion" : "Two-Star Companion"
                );
                // The sorted indexes are rows of the album's descending-order lists, so they must
                // be used with those lists only.
                screen.AddWays(
                    WaysToAny(album, itemGrade == 2 ? album.SortedOneStarIndexes : album.SortedTwoStarIndexes)
                );
            }
            else if (album.companionNameDescendingOrder.IndexOf(requirementName) is >= 0 and var row)
                screen.AddWays(
                    Acquisition.Read(
                        album.CompanionNavigationDescendingOrder[row].Split('.'),
                        album.companionStageDescendingOrder[row].Split(','),
                        stopsAtText: true
                    )
                );
        }

        // The name must be in the material table, as a missing one would index with -1 and throw.
        // The evolution stone case is decided by the title on screen, not by the name, so Begin
        // must have run. It then gives one identical line per table entry: two entries split at
        // the dots make two lines.
        internal IEnumerable<Acquisition> WaysToMaterial(string name, Func<AcquisitionKind, string?>? relabel = null)
        {
            var row = Array.IndexOf(Tables.AvailableEnhancementMaterials, name);
            var entries = Tables.AvailableEnhancementNavigationTypes[row].Split('.');
            return screen.requirementNameLabel.Text.Contains(Localization.Get(ItemRequirementSlot.EvolutionStone))
                ? entries.Select(_ => new Acquisition(AcquisitionKind.None, Localization.Get("Create Evolution Stone")))
                : Acquisition.Read(entries, Tables.AvailableEnhancementStageDrops[row].Split('.'), relabel);
        }
    }

    /// <summary>
    /// Merges the ways of a whole group into one list without repeats. Stages "3,10" and "3,5" of
    /// two companions become 3, 5, 10, sorted before they are turned back into text.
    /// </summary>
    static IEnumerable<Acquisition> WaysToAny(CollectionScreen album, List<int> rows)
    {
        // Companions without a stage drop out here, so their navigation kinds are left out as
        // well.
        var dropped = rows.FindAll(row => album.companionStageDescendingOrder[row] != NoStage);
        var stages = Acquisition
            .Numbers(dropped.SelectMany(row => album.companionStageDescendingOrder[row].Split(',')))
            .Distinct()
            .Order();
        return Acquisition.Read(
            dropped.SelectMany(row => album.CompanionNavigationDescendingOrder[row].Split('.')).Distinct(),
            stages.Select(stage => $"{stage}"),
            stopsAtText: true
        );
    }
}
