namespace Kestrune.Game.Progress.Tutorial;

/// <summary>
/// Where the hand and its message stand about what they point at. Of the places that keep both on the screen, the
/// one that hides least of the texts and buttons around wins, and never one over the target itself.
/// </summary>
sealed class HandPlacement(float handSize, float reach, float gap, float margin)
{
    /// <summary>A side of the target, how far the message slides across it, from -1 to 1, and how many steps further out it stands.</summary>
    public readonly record struct Place(Vector2 Side, float Slide, int Further = 0);

    public readonly record struct Spot(Vector2 Hand, float Angle, Vector2 Message);

    /// <summary>How far down a pressed target the fingertip rests, as a share of its height.</summary>
    const float PressDepth = 0.25f;

    /// <summary>Hiding the target costs this much more than hiding as much of anything else.</summary>
    const float TargetWeight = 50;

    /// <summary>A hand that rests on another control seems to point at it: that costs more than a message over it.</summary>
    const float HandWeight = 4;

    /// <summary>
    /// A text or a figure under the message costs this much more than as much of a button or a cell: the message is
    /// read beside the captions it explains, and hiding one of them hides what the player is told to look at. Weighed
    /// as the rest, the smith hub's "Tap to return to lobby" stood over the Upgrade button's caption and the team
    /// lesson's message over the row's caption, where a place over bare buttons was free.
    /// </summary>
    const float TextWeight = 8;

    /// <summary>
    /// The texts in the top bar's band, a page's title and the purses, weigh as the target, under the message and under
    /// the hand: they say where the player is and what he has left, and hiding them hides what he looks at once a step
    /// is done. Weighed as any text, the upgrade's way back stood over the smith's title and the gold just spent,
    /// sooner than over the upgrade's own heading, and the team's way back held its hand over the page's title.
    /// </summary>
    const float BarWeight = TargetWeight;

    /// <summary>
    /// An empty cell of the bag is no control that the hand would seem to point at, its tap does nothing, and it shows
    /// nothing that the message would hide: hand and message weigh on it half as much as a message on a button, so
    /// that a real control beside the cells is hidden last. Weighed as the cells that hold something, the hand over the
    /// empty cell below the first cost as much as the short Korean message over the upgrade's own heading and the
    /// weapons' tab, and the lesson kept the message there.
    /// </summary>
    const float EmptyCellWeight = 0.5f;

    /// <summary>A later place must hide this much less to be taken over an earlier one: no jitter between equals.</summary>
    const float Preference = 0.02f;

    static readonly Vector2 Down = new(0, -1),
        Up = new(0, 1),
        Left = new(-1, 0),
        Right = new(1, 0);

    static readonly float[] Slides = [0, 1, -1];

    /// <summary>A message may stand further out than the hand, by steps of this, to clear what is beside it.</summary>
    const float FurtherStep = 40;

    const int MostFurther = 2;

    readonly List<Label> labels = [];
    readonly List<Button> buttons = [];
    readonly List<Rect> shown = [];
    readonly List<Rect> empty = [];
    readonly List<Rect> texts = [];
    readonly List<Rect> bar = [];
    readonly List<Rect> figures = [];
    readonly List<Rig> rigs = [];
    readonly List<Place> places = [];
    readonly List<Vector2> sides = [];

    /// <summary>
    /// The best place for a target, against what the screens show now, the hand's own screen aside. The place
    /// taken before stays unless another hides clearly less, so that the message does not hop as texts come and go.
    /// </summary>
    public Place Choose(Rect target, Vector2 message, HandApproach approach, SceneObject hand, Place? before)
    {
        Gather(target, hand);
        Candidates(target, message, approach);
        var (best, least) = (places[0], float.MaxValue);
        foreach (var (index, place) in places.Index())
        {
            var hidden = Cost(place) * (1 + Preference * index);
            if (hidden < least)
                (best, least) = (place, hidden);
        }
        return before is { } kept && places.Contains(kept) && Cost(kept) <= least * Hysteresis + Slack ? kept : best;

        float Cost(Place place) => Hidden(Where(place, target, message, approach), target, message, approach);
    }

    /// <summary>How much more the place taken before may hide than the best, and still stay.</summary>
    const float Hysteresis = 1.25f;
    const float Slack = 400;

    public Spot Where(Place place, Rect target, Vector2 message, HandApproach approach)
    {
        if (approach == HandApproach.Pressing)
        {
            // The fingertip rests high on the target and the hand hangs over it; the message stands clear of both.
            var tip = new Vector2(target.Center.X, target.Top - target.Height * PressDepth);
            var beside =
                place.Side.Y > 0 ? new Vector2(target.Center.X, target.Top + gap + message.Y / 2)
                : place.Side.Y < 0 ? new Vector2(target.Center.X, tip.Y - reach - handSize / 2 - gap - message.Y / 2)
                : new Vector2(
                    target.Center.X + place.Side.X * (Math.Max(target.Width, handSize) / 2 + gap + message.X / 2),
                    target.Center.Y
                );
            return new(
                tip - new Vector2(0, reach),
                0,
                Kept(beside + place.Side * FurtherStep * place.Further, message)
            );
        }
        var edge =
            place.Side.Y < 0 ? new Vector2(target.Center.X, target.Bottom)
            : place.Side.Y > 0 ? new Vector2(target.Center.X, target.Top)
            : place.Side.X < 0 ? new Vector2(target.Left, target.Center.Y)
            : new Vector2(target.Right, target.Center.Y);
        var hand = edge + place.Side * (gap + reach);
        // The sprite points up: turn it to point back along the side at the target.
        var angle = MathF.Atan2(place.Side.X, -place.Side.Y) * 180 / MathF.PI;
        var further = place.Side * FurtherStep * place.Further;
        if (Math.Abs(place.Side.Y) > 0)
        {
            // Beyond the hand, in line with it or sliding to either side of it.
            var across = new Vector2(place.Slide * Math.Max(0, message.X - handSize) / 2, 0);
            return new(
                hand,
                angle,
                Kept(hand + place.Side * (handSize / 2 + gap + message.Y / 2) + across + further, message)
            );
        }
        // Beyond the hand in line with it, or over or under the hand and reaching out from it.
        var beyond =
            place.Slide == 0
                ? hand + place.Side * (handSize / 2 + gap + message.X / 2)
                : hand
                    + new Vector2(
                        place.Side.X * Math.Max(0, message.X - handSize) / 2,
                        place.Slide * (handSize / 2 + gap + message.Y / 2)
                    );
        return new(hand, angle, Kept(beyond + further, message));
    }

    /// <summary>As near this middle as keeps the message whole on the screen.</summary>
    Vector2 Kept(Vector2 centre, Vector2 size) =>
        Vector2.Clamp(
            centre,
            size / 2 + new Vector2(margin),
            new Vector2(Display.Width, Display.Height) - size / 2 - new Vector2(margin)
        );

    /// <summary>The sides with room for the hand and its message, nearest first; then the same further out.</summary>
    void Candidates(Rect target, Vector2 message, HandApproach approach)
    {
        places.Clear();
        sides.Clear();
        if (approach == HandApproach.Pressing)
            sides.AddRange([Up, Down, Left, Right]);
        else
        {
            var room = gap + handSize + gap + message.Y + margin;
            var wide = gap + handSize + gap + message.X + margin;
            if (approach == HandApproach.Nearest && target.Bottom >= room)
                sides.Add(Down);
            if (approach == HandApproach.Nearest && Display.Height - target.Top >= room)
                sides.Add(Up);
            var roomierLeft = target.Left >= Display.Width - target.Right;
            foreach (var side in roomierLeft ? (ReadOnlySpan<Vector2>)[Left, Right] : [Right, Left])
                if ((side.X < 0 ? target.Left : Display.Width - target.Right) >= wide || sides.Count == 0)
                    sides.Add(side);
        }
        var slides = approach == HandApproach.Pressing ? (ReadOnlySpan<float>)[0] : Slides;
        for (var further = 0; further <= MostFurther; further++)
            foreach (var side in sides)
            foreach (var slide in slides)
                places.Add(new(side, slide, further));
    }

    /// <summary>What the hand and the message hide of the rest, in square pixels, the target weighing most.</summary>
    float Hidden(Spot spot, Rect target, Vector2 message, HandApproach approach)
    {
        var (box, hand) = (Rect.Around(spot.Message, message), Rect.Around(spot.Hand, new Vector2(handSize)));
        var hidden = Overlap(box, target) * TargetWeight;
        if (approach != HandApproach.Pressing)
            hidden += Overlap(hand, target) * TargetWeight;
        foreach (var item in shown)
            hidden += Overlap(box, item) + Overlap(hand, item) * HandWeight;
        foreach (var cell in empty)
            hidden += (Overlap(box, cell) + Overlap(hand, cell)) * EmptyCellWeight;
        foreach (var text in texts)
            hidden += Overlap(box, text) * TextWeight + Overlap(hand, text) * HandWeight;
        foreach (var figure in figures)
            hidden += Overlap(box, figure) * TextWeight;
        foreach (var text in bar)
            hidden += (Overlap(box, text) + Overlap(hand, text)) * BarWeight;
        return hidden;
    }

    /// <summary>The texts and the buttons on show, but for the target's own and the hand's, and the figures to keep clear.</summary>
    void Gather(Rect target, SceneObject hand)
    {
        shown.Clear();
        empty.Clear();
        texts.Clear();
        bar.Clear();
        figures.Clear();
        foreach (var label in World.FindAll(labels))
            if (label.Enabled && label.Alpha > 0 && label.Text.Length > 0 && Others(label.Owner, hand))
            {
                var area = label.Owner.ScreenRect;
                Add(area.Bottom >= Display.Height - KitScreens.TopBarHeight ? bar : texts, area, target);
            }
        foreach (var button in World.FindAll(buttons))
            if (button.Enabled && Others(button.Owner, hand))
                Add(IsEmptyCell(button.Owner) ? empty : shown, button.Owner.ScreenRect, target);
        if (!StreetShows())
            return;
        AddFigure(GuideLayers.Hero, target, lifted: false);
        AddFigure(World.Find(GuideLayers.Portal), target, lifted: true);
        AddFigure(World.Find(GuideLayers.Blacksmith), target, lifted: true);
    }

    /// <summary>
    /// The town's street with only its HUD and the guide over it, and the busy mark of a request in flight: any other
    /// screen covers the figures.
    /// </summary>
    static bool StreetShows()
    {
        if (!LobbyHUDScreen.Current.Exists())
            return false;
        foreach (var screen in UIScreenManager.Instance.activeScreens)
            if (screen is not (LobbyHUDScreen or HandTutorialScreen or TutorialScreen or LoadingWindowScreen))
                return false;
        return true;
    }

    /// <summary>
    /// The player's own hero, and a figure that the guide lifts out of the shade, are what a player looks at: the
    /// smith's hint once stood over the hero's head. Only the message is kept off them; a hand beside a figure does
    /// not seem to point at it. The figure pointed at is the target itself.
    /// </summary>
    void AddFigure(SceneObject? figure, Rect target, bool lifted)
    {
        if (!figure.Exists())
            return;
        rigs.Clear();
        Rect? whole = null;
        foreach (var rig in figure.GetAllInChildren(into: rigs))
            if (rig.IsVisible && (!lifted || rig.SortingOrder >= GuideLayers.Lifted))
            {
                var bounds = rig.Bounds;
                var (a, b) = (rig.Owner.WorldToScreen(bounds.Min.XYZ), rig.Owner.WorldToScreen(bounds.Max.XYZ));
                var drawn = Rect.FromCorners(Vector2.Min(a, b), Vector2.Max(a, b));
                whole = whole is { } so ? so.Union(drawn) : drawn;
            }
        if (whole is { } area && !area.Contains(target.Center))
            figures.Add(area);
    }

    /// <summary>A cell of the bag that holds nothing, whose tap does nothing.</summary>
    static bool IsEmptyCell(SceneObject control) =>
        control.Get<InventorySlot>().IfExists()?.InventorySlotState
            is InventoryCell.SlotState.EMPTY
                or InventoryCell.SlotState.LOCKED;

    static void Add(List<Rect> into, Rect item, Rect target)
    {
        if (item.Width > 0 && item.Height > 0 && !Inside(item, target))
            into.Add(item);
    }

    static bool Others(SceneObject item, SceneObject hand)
    {
        for (var at = item.Parent; at.Exists(); at = at.Parent)
            if (at == hand)
                return false;
        return true;
    }

    static bool Inside(Rect item, Rect target) =>
        item.Left >= target.Left
        && item.Right <= target.Right
        && item.Bottom >= target.Bottom
        && item.Top <= target.Top;

    static float Overlap(Rect a, Rect b)
    {
        var width = Math.Min(a.Right, b.Right) - Math.Max(a.Left, b.Left);
        var height = Math.Min(a.Top, b.Top) - Math.Max(a.Bottom, b.Bottom);
        return width > 0 && height > 0 ? width * height : 0;
    }
}
