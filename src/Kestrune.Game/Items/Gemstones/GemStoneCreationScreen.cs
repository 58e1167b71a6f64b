namespace Kestrune.Game.Items.Gemstones;

/// <summary>Makes a gemstone of one kind's fragments and a sand of the player's choice.</summary>
public sealed class GemStoneCreationScreen : ActiveScreen
{
    public const string Panel = ScreenNames.GEM_STONE_CREATION_SCREEN_STRING;

    const float Side = 112;

    [Bound]
    Image sandSprite,
        fragmentSprite,
        gemStoneEndProductSprite;

    [Bound]
    Label fragmentRequirementLabel,
        sandRequirementLabel,
        headerLabel;

    int fragmentID;
    string gemstone = "";

    /// <summary>0 until a sand is chosen.</summary>
    public int SandID { get; private set; }

    static InventoryDataHandler Tables => InventoryDataHandler.Instance;

    [Template(Panel, Bundle.Ui)]
    static SceneObject Build() =>
        Kit.Modal<GemStoneCreationScreen>(s =>
            Kit.Window(
                s.headerLabel = Kit.Title(),
                Kit.Inset(
                    Kit.Row(
                        Place(Kit.Slot(s.fragmentSprite = Kit.Icon(), Side), s.fragmentRequirementLabel = Kit.Amount()),
                        Kit.Icon(Icons.Plus, 32),
                        Place(
                            Kit.Slot(s.sandSprite = Kit.Icon(Icons.Help), Side).OnTap(s.OnSandSelectionButtonClick),
                            s.sandRequirementLabel = Kit.Amount()
                        ),
                        Kit.Icon(Icons.Right, 32),
                        Kit.Slot(s.gemStoneEndProductSprite = Kit.Icon(), Side)
                    )
                ),
                Kit.Row(
                    Kit.Button("Select Sand", s.OnSandSelectionButtonClick),
                    Kit.MainButton("Create", s.OnCreateButtonClick),
                    Kit.Button("Cancel", s.OnCancelButtonClick, Tone.Slate).OnBackKey()
                )
            )
        );

    public void InitializeFragmentValues(FragmentSlot fragmentSlot)
    {
        (fragmentID, gemstone) = (fragmentSlot.FragmentID, fragmentSlot.FragmentOutput);
        fragmentRequirementLabel.Text = $"{fragmentSlot.FragmentCurrentValue}/{GemRules.CreationFragments}";
        fragmentSprite.Sprite = GemTexts.Picture(fragmentSlot.FragmentName);
        (gemStoneEndProductSprite.Sprite, headerLabel.Text) = (GemTexts.Picture(gemstone), Localization.Get(gemstone));
        sandRequirementLabel.Text = $"0/{GemRules.CreationSand}";
    }

    public void InitializeSelectedSand(string selectedSand, int sandAmount)
    {
        var name = selectedSand.Replace("Illustrous", "Illustrious");
        var sand = Array.FindIndex(GemRules.Sands, sand => sand.Name == name);
        var row = Array.IndexOf(Tables.AvailableEnhancementMaterials, name);
        if (sand < 0 || row < 0)
            return;
        SandID = int.Parse(Tables.AvailableEnhancementMaterialsID[row]);
        (sandSprite.Sprite, sandRequirementLabel.Text) = (
            GemTexts.Picture(name),
            $"{sandAmount}/{GemRules.CreationSand}"
        );
    }

    /// <summary>Leaves the list of fragments too; only Cancel returns to it.</summary>
    public override void OnBack()
    {
        Screens.Close(Panel);
        Screens.Back(GemStoneCreateSelectScreen.Panel);
    }

    static ListLayout Place(Image slot, Label figure) => Kit.Column(slot, figure).Spaced(4);

    void OnSandSelectionButtonClick()
    {
        PlayButtonSFX();
        Screens.Show(SandSelectionScreen.Panel);
    }

    void OnCreateButtonClick()
    {
        PlayButtonSFX();
        if (SandID == 0)
            Dialogs.Message("Please select a sand to use in Gemstone creation");
        else
            CoroutineHandler.RunCoroutine(ServerFunction.gemStone.Create_Gemstone(fragmentID, SandID));
    }

    void OnCancelButtonClick()
    {
        PlayButtonSFX();
        Screens.Close(SandSelectionScreen.Panel, Panel);
    }
}
