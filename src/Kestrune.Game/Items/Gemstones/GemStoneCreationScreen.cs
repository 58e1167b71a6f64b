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

    public enum SandTypes
    {
        EMPTY,
        UNREFINED_SAND,
        GREATER_SAND,
        ILLUSTROUS_SAND,
        SIZE,
    }

    /// <summary>
    /// The kind that the picture of each sand stands for. The finest sand's picture bears its material's name, which
    /// stands beside the older spelling so that the finest sand can be chosen at all.
    /// </summary>
    static readonly Dictionary<string, SandTypes> KindOfPicture = new()
    {
        ["Unrefined Sand"] = SandTypes.UNREFINED_SAND,
        ["Greater Sand"] = SandTypes.GREATER_SAND,
        ["Illustrous Sand"] = SandTypes.ILLUSTROUS_SAND,
        ["Illustrious Sand"] = SandTypes.ILLUSTROUS_SAND,
    };

    int fragmentID;
    string gemstone = "";
    SandTypes sandTypes;

    /// <summary>0 until a sand is chosen; the sand choice sets it.</summary>
    public int SandID { get; set; }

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
        // The gemstone is named after the fragment as the list wrote it: "Fragment" taken out, "Gemstone" put after.
        (fragmentID, gemstone) = (
            fragmentSlot.FragmentID,
            fragmentSlot.FragmentName.Replace("Fragment", "") + "Gemstone"
        );
        fragmentRequirementLabel.Text = $"{fragmentSlot.FragmentCurrentValue}/{GemRules.CreationFragments}";
        fragmentSprite.Sprite = GemTexts.Picture(fragmentSlot.FragmentName);
        (gemStoneEndProductSprite.Sprite, headerLabel.Text) = (GemTexts.Picture(gemstone), Localization.Get(gemstone));
        sandRequirementLabel.Text = $"0/{GemRules.CreationSand}";
    }

    /// <summary>Shows the sand of that picture and the amount counted; a picture of no sand keeps the kind as it was.</summary>
    public void InitializeSelectedSand(string selectedSand, int sandAmount)
    {
        sandSprite.Sprite = GemTexts.Picture(selectedSand);
        sandTypes = KindOfPicture.GetValueOrDefault(selectedSand, sandTypes);
        sandRequirementLabel.Text = $"{sandAmount}/{GemRules.CreationSand}";
    }

    /// <summary>Leaves the list of fragments too; only Cancel returns to it.</summary>
    /// <remarks>
    /// Kept: the list is left by its own back, which shows the hero's model again, where closing it outright would
    /// leave the model that the list put away hidden over the equipment screen, with nothing to bring it back
    /// (fault: a plainly wrong result).
    /// </remarks>
    public override void OnBack()
    {
        Screens.Close(Panel);
        Screens.Back(GemStoneCreateSelectScreen.Panel);
    }

    static ListLayout Place(Image slot, Label figure) => Kit.Column(slot, figure).Spaced(4);

    void OnSandSelectionButtonClick() => Screens.Show(SandSelectionScreen.Panel);

    void OnCreateButtonClick()
    {
        if (sandTypes != SandTypes.EMPTY)
            CoroutineHandler.RunCoroutine(ServerFunction.gemStone.Create_Gemstone(fragmentID, SandID));
        else
            Dialogs.Message("Please select a sand to use in Gemstone creation");
    }

    void OnCancelButtonClick() => Screens.Close(SandSelectionScreen.Panel, Panel);
}
