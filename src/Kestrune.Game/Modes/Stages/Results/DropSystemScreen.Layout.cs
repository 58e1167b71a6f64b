namespace Kestrune.Game.Modes.Stages.Results;

/// <summary>The chest and its drops stand to the right of the result, and the ways on run along the foot.</summary>
partial class DropSystemScreen
{
    const int CellsPerRow = 4;
    const float ChestX = 360;
    const float ChestY = 76;
    const float ChestScale = 76;

    // The battle's chat button stays at its town place over the result, so the shortcuts part round it: the bag, the
    // skills and the companions end a spacing before it, and the shop starts a spacing after it.
    const float ShortcutSpacing = 24;
    const float ShortcutSize = 72;
    const float ShortcutsBottom = 24;
    static readonly float ChatLeft =
        Display.Width / 2f + ChattingManager.ButtonPlace.X - ChattingManager.ButtonSize / 2;
    static readonly float ShortcutsLeft = ChatLeft - ShortcutSpacing - 3 * ShortcutSize - 2 * ShortcutSpacing;
    const float BeforeShop = ShortcutSpacing + ChattingManager.ButtonSize + ShortcutSpacing;

    [Template(DropSystemScreen.Panel, Bundle.Ui)]
    static SceneObject Build() =>
        Kit.Overlay<DropSystemScreen>(s =>
        {
            s.treasure = Ui.Box("Treasure")
                .At(ChestX, ChestY)
                .Add(new Rig { Data = Art.Load<RigData>("TreasureChest") });
            s.treasure.Owner.LocalScale = new Vector3(ChestScale);
            s.droppableItemList = Kit.Many(2 * CellsPerRow, _ => DroppableItemSlot.Build().Hidden());
            return
            [
                // Tinted as the screen shows, over the result and the field.
                Ui.Fill("Dim", Color.Clear).Stretched().Untouchable(),
                s.glory = Kit.Rays(520).At(ChestX, ChestY + 100).Popping(startScale: 0.2f).Hidden(),
                s.treasure,
                Kit.Column([
                        .. s
                            .droppableItemList.Chunk(CellsPerRow)
                            .Select(row => (SceneObject)Kit.Row([.. row]).Spaced(4)),
                    ])
                    .Spaced(4)
                    .Aligned(Anchor.Top)
                    .Sized(528, 300)
                    .At(ChestX, -98),
                s.buttonContainer = Buttons(s).Pinned(Anchor.BottomRight, -20, 24).Popping().Hidden(),
                (s.shortcuts = DropShortcuts.Build(ShortcutSpacing, BeforeShop))
                    .Pinned(Anchor.BottomLeft, ShortcutsLeft, ShortcutsBottom)
                    .Hidden(),
                s.countdownLabel = Kit.Label(Style.Hud).Pinned(Anchor.BottomRight, -24, 88).Hidden(),
                s.PartyText = Kit.Label(Style.Hud).Pinned(Anchor.BottomRight, -24, 88).Hidden(),
            ];
        });

    static SceneObject Buttons(DropSystemScreen s) =>
        Kit.Row(
                s.replayButton = Kit.Button(
                        Tone.Blue,
                        s.OnReplayButtonClick,
                        Kit.Label("Replay", Tone.Blue.Lettering),
                        Kit.Price(Icons.Stamina, s.staminaValue = Kit.Label(Tone.Blue.Lettering))
                    )
                    .Named("Replay"),
                Kit.MainButton("Next Stage", s.OnClickNextStageButton),
                Kit.Button("World Map", s.OnClickReturnWorldMapButton),
                Kit.Button("Village", s.OnClickReturnToLobby).Named("Lobby")
            )
            .Spaced(12);
}
