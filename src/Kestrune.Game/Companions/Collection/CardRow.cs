namespace Kestrune.Game.Companions.Collection;

/// <summary>
/// The album's endless row: five cards in a masked view that shows three, the middle one selected. The row glides a
/// card at a time; a card that reaches a trigger at the view's edge makes the card at the far end cross over and show
/// the kind a whole row further on, and the card that reaches the middle trigger is selected.
/// </summary>
public static class CardRow
{
    public const int VisibleCards = 3;

    /// <summary>From one card's middle to the next.</summary>
    /// <remarks>
    /// Kept: the crossing card and the glide both go by our cards' own pitch. A crossing of 366.9 and a glide of 410
    /// agree on no pitch: with cards 410 apart each card that crosses over stands 43.1 nearer its neighbour, and
    /// after a few glides the selected card stands off the middle beside an empty place, the far card cut by the
    /// view's edge; with cards 366.9 apart each glide carries the row 43.1 past its card (fault: a plainly wrong
    /// result).
    /// </remarks>
    public const float Pitch = AlbumCard.Width + 56;

    /// <summary>How far from its new neighbour a card that crosses over is placed.</summary>
    public const float RecycleOffset = Pitch;

    /// <summary>One glide of the row.</summary>
    public const float GlideStep = Pitch;

    public const string MiddleTrigger = "ActiveSelectionAnimCollider";
    public static readonly string[] RightTriggers = ["RightButton1", "RightButton2"];
    public static readonly string[] LeftTriggers = ["LeftButton1", "LeftButton2"];

    const float GlideFactor = 0.2f;
    const float GlideEnd = 10;

    // A card's own trigger is much narrower than the pitch, and the edge triggers lie just beyond the cards at rest,
    // so that a card that crosses over lands well clear of the other edge's triggers even when a step of the glide
    // has carried it deep into this edge's.
    public const float CardReach = 50;
    const float RestMargin = 10;
    const float EdgeLeft = -Pitch - CardReach - RestMargin;
    const float EdgeRight = 3 * Pitch + CardReach + RestMargin;
    const float SecondLeft = EdgeLeft - 20;
    const float SecondRight = EdgeRight + 20;
    const float TriggerDepth = 10;

    /// <summary>Where a card rests, by its place from the left; the selected one stands in the middle of the view.</summary>
    public static float RestingX(int place) => (place - 1) * Pitch;

    extension(CollectionScreen screen)
    {
        /// <summary>Keeps the cards' order and places, and the row's, the first time the row is filled.</summary>
        public void InitCompContainers()
        {
            if (screen.comp_containers.Count > 0)
                return;
            foreach (var card in screen.scrollContent.Children)
            {
                screen.comp_containers.Add(card.Box);
                screen.comp_containers_init_pos.Add(card.Box.Offset);
            }
            screen.scroll_content_init_pos = screen.scrollContent.Box.Offset;
        }

        /// <summary>Puts the cards back in their kept order and places, and the row where it began.</summary>
        public void AlignAllContainers()
        {
            foreach (var (index, card) in screen.comp_containers.Index())
            {
                card.Owner.SiblingIndex = screen.scrollContent.Children.Count - 1;
                card.Offset = screen.comp_containers_init_pos[index];
            }
            screen.scrollContent.Box.Offset = screen.scroll_content_init_pos;
        }

        /// <summary>Glides the row by whole cards, to the right for a positive count; ignored while a glide runs.</summary>
        public void MoveContent(int count)
        {
            if (screen.isMovingContent)
                return;
            screen.isMovingContent = true;
            screen.StartTask(screen.StartMoveContent(count));
        }

        public IEnumerator StartMoveContent(int count)
        {
            var row = screen.scrollContent.Box;
            // Kept: the glide is measured from the row's first place by whole cards and ends on its mark. Ended where
            // its last step put it, each glide stops some 9 short, and measured from there the shortfalls add up:
            // after a few glides the selected card stands off the view's middle and the far card is cut by its edge
            // (fault: a plainly wrong result).
            var from = screen.scroll_content_init_pos.X;
            var steps = MathF.Round((row.Offset.X - from) / GlideStep) + count;
            var target = row.Offset with { X = from + steps * GlideStep };
            screen.glideDirection = Math.Sign(target.X - row.Offset.X);
            while (true)
            {
                row.Offset = Vector2.Lerp(row.Offset, target, GlideFactor);
                if (MathF.Abs(row.Offset.X - target.X) < GlideEnd)
                {
                    row.Offset = target;
                    (screen.isMovingContent, screen.glideDirection) = (false, 0);
                    yield break;
                }
                yield return null;
            }
        }

        /// <summary>After a fast slide the cards may have left the view: then the row is filled anew.</summary>
        public void ReAlignFromFastSlide()
        {
            var view = screen.scrollContent.Parent!;
            var first = screen.comp_containers.Count > 0 ? screen.comp_containers[0] : null;
            if (first is not { } card)
                return;
            var x = (card.Owner.ScreenRect.Center.X - view.ScreenRect.Left) / view.ScreenRect.Width;
            if (x is > 1.8f or < -0.8f)
                screen.OnStarButtonClickPart();
        }

        /// <summary>Moves the row so that the target stands where the row's first place is.</summary>
        public void SnapTo(SceneObject target)
        {
            var view = screen.scrollContent.Parent!;
            var row = screen.scrollContent.Box;
            row.Offset += view.ScreenRect.Center - target.ScreenRect.Center;
        }
    }

    /// <summary>A card's trigger, as wide as its reach, about its middle: a card is pinned by its left edge.</summary>
    public static void Arm(SceneObject card) =>
        card.Add(
            new BoxCollider
            {
                Center = new Vector3(AlbumCard.Width / 2, 0, 0),
                Size = new Vector3(2 * CardReach, AlbumCard.Height / 2, TriggerDepth),
            }
        );

    /// <summary>The triggers of the view: two at each edge, and the middle one. They stand still while the row
    /// glides.</summary>
    public static SceneObject[] Triggers() =>
        [
            Trigger(RightTriggers[0], EdgeLeft),
            Trigger(RightTriggers[1], SecondLeft),
            Trigger(LeftTriggers[0], EdgeRight),
            Trigger(LeftTriggers[1], SecondRight),
            Trigger(MiddleTrigger, RestingX(1)),
        ];

    static SceneObject Trigger(string name, float x)
    {
        var line = Ui.Box(name).Sized(2, AlbumCard.Height).Pinned(Anchor.Left, Pitch / 2 + Pitch + x - 1, 0);
        line.Add(
            new BoxCollider { Center = new Vector3(1, 0, 0), Size = new Vector3(2, AlbumCard.Height, TriggerDepth) }
        );
        return line;
    }
}
