/*
 * Builds the start window and stores its parts in the fields that the rest of WorldMapStartScreen
 * fills and switches. Build sets the columns of Stage and Company side by side and adds the
 * monster list and the start panel outside the window, both hidden. What depends on the stage or
 * the party is left empty or hidden here, until Show and CheckForPartyMembers settle it.
 */
namespace Kestrune.Game.Modes.WorldMap.Departure;

/// <summary>The stage is on the left, where the side window opens. What the player brings stays in sight on the right.</summary>
partial class WorldMapStartScreen
{
    [Template("Prefab/UI/" + WorldMapStartScreen.Panel)]
    static SceneObject Build()
    {
        // Two columns of 540 and the gap of 24 take 1104 of the window's 1160.
        var screen = Kit.Modal<WorldMapStartScreen>(s =>
            Kit.Window(s.mapName = Kit.Title(), Kit.Row(Stage(s), Company(s)).Spaced(24).FillHeight())
                .Sized(1160, 620)
                .Closable(s.OnBackButtonClick)
        );
        return screen.Holding(
            screen.MonsterInfoPanel = MonsterList.Build().Hidden(),
            screen.startPanel = Kit.Layer().Named("StartPanel").Hidden()
        );
    }

    static SceneObject Stage(WorldMapStartScreen s) =>
        Kit.Column(
                Kit.Parchment(
                        s.island = Kit.Icon().Sized(228, 150),
                        s.Description = Kit.Paragraph().Named("Description").Aligned(Anchor.Center)
                    )
                    .FillWidth()
                    .FillHeight(),
                Kit.Heading("Possible Loot"),
                s.loot = LootStrip.Build(),
                s.PartyContainer = PartySlots.Build().Hidden(),
                Kit.Button("Monsters", s.OnMonsterInfo, Tone.Slate, Icons.Boss)
            )
            .Spaced(12)
            .Wide(540)
            .FillHeight();

    static SceneObject Company(WorldMapStartScreen s)
    {
        // The mark also holds the toggle's state: a tap reads whether it is active and sets the
        // repeat to the opposite.
        s.repeatGlow = Kit.Icon(Icons.Check, 36).At(3, 3).Hidden();
        s.AutoRepeatObject = Kit.Button(
                Tone.Slate,
                s.OnAutoRepeatButtonClick,
                Kit.Picture(Frames.Checkbox).Sized(32, 32).Holding(s.repeatGlow),
                s.repeatValue = Kit.Label("Auto Repeat", Style.Hud).FillWidth()
            )
            .Named("AutoRepeat")
            .Wide(272);
        var cost = Kit.Inset(
            Kit.Stat("Stamina cost", s.staminaValue = Kit.Amount(), Icons.Stamina),
            Kit.Stat("Stardust", s.stardustValue = Kit.Amount(), Icons.Stardust)
        );
        // The last row serves two cases. With a party, CheckForPartyMembers hides both buttons and
        // shows the parent of PartyText, so that label has to stay a direct child of the hidden
        // inset.
        return Kit.Column(
                s.provisions = ProvisionSlots.Build(besidePotions: cost),
                Kit.Spacer(),
                Kit.Row(
                    s.AutoRepeatObject,
                    s.StartObject = Kit.MainButton("Start", s.OnStartButtonClick, Icons.Sword).Wide(252),
                    Kit.Inset(s.PartyText = Kit.Label(Style.Heading).Named("PartyText").FillWidth())
                        .Sized(540, 60)
                        .Hidden()
                )
            )
            .Spaced(8)
            .Wide(540)
            .FillHeight();
    }
}
