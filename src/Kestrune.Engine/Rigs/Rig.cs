using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;

namespace Kestrune.Engine.Rigs;

/// <summary>Plays and draws a cut-out skeleton, in the world or inside a screen. It is posed only when asked.</summary>
public sealed class Rig : Drawable, IShowsArt
{
    // Rigs are shown at many sizes, so their textures are sampled through mipmaps.
    internal static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear, SKMipmapMode.Nearest);

    internal static readonly SKSamplingOptions PlainSampling = new(SKFilterMode.Nearest, SKMipmapMode.Nearest);

    readonly List<Track> tracks = [new()];
    readonly Attire attire = new();
    string? startingAnimation;
    float age;

    [NotCopied]
    Skeleton? skeleton;

    [NotCopied]
    bool posed;

    [NotCopied]
    HeldPose? held;

    [NotCopied]
    SlotArt[] art = [];

    // Each slot's black level, for the rigs that have one: most never do.
    Color[]? blacks;

    [NotCopied]
    float mixLength,
        mixLeft;

    // The pass whose frame it was walked in for its covered parts, and where what was found of its parts begins among
    // those of all the rigs walked then (see CoveredParts).
    [NotCopied]
    int coveredIn = -1;

    [NotCopied]
    int coveredAt;

    // The moment of the one animation that the skeleton was posed at last, unblended, and its serial then: while it
    // holds that pose, coming to the same moment again needs none taken.
    [NotCopied]
    (RigAnimation? Animation, float Time, int Serial) still = (null, 0, -1);

    /// <summary>Raised with its name when an animation reaches its end, and after each round of a loop.</summary>
    public event Action<string>? Completed;

    /// <summary>Setting it rebuilds the rig. An animation named before there was data starts then.</summary>
    public RigData? Data
    {
        get;
        set
        {
            field = value;
            blacks = null;
            Rebuild();
        }
    }

    /// <summary>
    /// What plays on the first track. Setting another name starts it, looping if <see cref="Loop"/> is set; the
    /// current name changes nothing; none or "" clears the track.
    /// </summary>
    public string? AnimationName
    {
        get => Data is null ? startingAnimation : Current.Animation?.Name;
        set
        {
            if (Data is null)
                startingAnimation = value;
            else if (string.IsNullOrEmpty(value))
                Clear();
            else
                Ensure(value, Loop);
        }
    }

    public bool Loop { get; set; }

    /// <summary>The component's speed. It multiplies <see cref="StateTimeScale"/>.</summary>
    public float TimeScale { get; set; } = 1;

    /// <summary>The playback's speed, which a rebuild resets.</summary>
    public float StateTimeScale { get; set; } = 1;

    /// <summary>Flipped, it faces right.</summary>
    public bool FlipX { get; set; }

    public Color Tint { get; set; } = Color.White;

    /// <summary>
    /// A slot's black level: a colour added to what its part shows, where the part is drawn, after the tint. White
    /// makes the part white and clear, the default, shows it as it is. New data clears every slot's.
    /// </summary>
    public Color BlackOf(int slot) => blacks is { } set && (uint)slot < (uint)set.Length ? set[slot] : Color.Clear;

    /// <summary>Sets <see cref="BlackOf"/> of a slot of the data; a slot it does not have changes nothing.</summary>
    public void SetBlack(int slot, Color black)
    {
        if ((uint)slot >= (uint)(Data?.Slots.Count ?? 0) || BlackOf(slot) == black)
            return;
        (blacks ??= new Color[Data!.Slots.Count])[slot] = black;
        held?.Drop();
    }

    /// <summary>
    /// Where the drawing's own point stands, in its object's units: a figure whose object stands above its feet hangs
    /// its drawing below. Its bones, bounds and parts all move with it.
    /// </summary>
    public Vector2 Offset { get; set; }

    /// <summary>
    /// Drawn more simply, which is much cheaper without a graphics card: for one figure among many that the eye does not
    /// follow. It is drawn unsmoothed, and held (see <see cref="PosedEvery"/>) its light is laid over what lies beneath
    /// rather than added to it. <see cref="Display.Exact"/> draws it in full all the same.
    /// </summary>
    public bool Plain { get; set; }

    /// <summary>
    /// For one figure among many that the eye does not follow: posed only every this many frames, which a frame drawn
    /// in bands on the processor draws once into pixels of its own and blits in between. 1 poses it in every frame, as
    /// <see cref="Display.Exact"/> and drawing with a graphics card always do.
    /// </summary>
    public int PosedEvery { get; set; } = 1;

    /// <summary>
    /// Whether a held figure that plays a short loop keeps the loop's poses from one round to the next: off, for
    /// comparing that with taking each pose anew.
    /// </summary>
    public static bool KeepsLoops { get; set; } = true;

    /// <summary>
    /// Whether each slot keeps what it draws the sprite it shows with (see <see cref="SlotArt"/>), rather than looking
    /// it up in the texture's tables for every part: off, for comparing the two. The pixels are the same.
    /// </summary>
    public static bool KeepsSlotArt { get; set; } = true;

    /// <summary>
    /// Whether rigs of the same data at the same moment of the same animation, alone and unblended, share one pose in a
    /// frame (see <see cref="SharedPoses"/>): off, for comparing that with posing each. The pixels are the same.
    /// </summary>
    public static bool SharesPoses
    {
        get => SharedPoses.AreShared;
        set => SharedPoses.AreShared = value;
    }

    /// <summary>
    /// Whether a rig works out itself where each part lies on the surface, sets the canvas's matrix only where a part's
    /// differs from the one before, and turns bones within half a turn without the remainder of a whole one: off, asking
    /// Skia for every part's bounds and setting every part's matrix, for comparing the two. The pixels are the same.
    /// </summary>
    public static bool Reckons { get; set; } = true;

    /// <summary>
    /// Whether a rig spares what it worked out already: a pose that stands still from one frame to the next is kept
    /// rather than taken again, a bone's part matrix is kept as the bone is placed, the place on the device of the parts
    /// on one bone is worked out once for them all, and a tint is split once for the parts that share it. Off, for
    /// comparing the two. The pixels are the same.
    /// </summary>
    public static bool SparesRepeats { get; set; } = true;

    [OnReset]
    static void Reset() => (KeepsSlotArt, Reckons, SparesRepeats) = (true, true, true);

    /// <summary>What the pixels of held figures take, in bytes, the loops' kept poses among them.</summary>
    public static long HeldBytes => HeldFrame.HeldBytes;

    /// <summary>Hidden, it goes on playing. Disabled, it stands still as well.</summary>
    public bool Hidden { get; set; }

    /// <summary>What it lacks comes from the default skin. A rig starts in its data's first named skin.</summary>
    public Skin? Skin
    {
        get => attire.Skin;
        set
        {
            attire.Skin = value;
            held?.Drop();
        }
    }

    public Track Current => tracks[0];

    public override Rect LocalBounds
    {
        get
        {
            Rect? bounds = null;
            for (var slot = 0; slot < Data?.Slots.Count; slot++)
                if (ShownSprite(slot) is { } sprite && AreaOf(sprite) is var area)
                {
                    var part = new Rect(area.Left, area.Top, area.Width, area.Height).Transformed(SlotMatrix(slot));
                    bounds = bounds?.Union(part) ?? part;
                }
            return bounds ?? default;
        }
    }

    internal bool IsPlain => Plain && !Display.Exact;

    internal SKSamplingOptions Smoothing => IsPlain ? PlainSampling : Sampling;

    RigData Loaded => Data ?? throw new InvalidOperationException($"The rig on {Name} has no data.");

    bool IsBlank =>
        Current.Animation is { } animation ? RigAnimation.Blanks.AsSpan().Contains(animation) : Loaded.IsTransient;

    Matrix3x2 ToLocal =>
        Matrix3x2.CreateScale(FlipX == Loaded.DrawnFacingRight ? 1 : -1, -1)
        * Matrix3x2.CreateScale(Loaded.Scale)
        * Matrix3x2.CreateTranslation(Offset);

    Skeleton Posed
    {
        get
        {
            skeleton ??= new Skeleton(Loaded);
            if (!posed)
                Pose(skeleton);
            posed = true;
            return skeleton;
        }
    }

    void Pose(Skeleton into)
    {
        if (mixLeft > 0 || !IsAlone(out var animation))
        {
            into.Pose(tracks, mixLeft > 0 ? 1 - mixLeft / mixLength : 1);
            return;
        }
        var (data, time) = (Loaded, Current.AnimationTime);
        // A figure held by a stun, or at the end of what it played, stands at the same moment frame after frame.
        if (SparesRepeats && still == (animation, time, into.Serial))
        {
            SharedPoses.Took(data, animation, time, into);
            return;
        }
        if (!SharedPoses.TryCopy(data, animation, time, into))
        {
            into.Pose(tracks, 1);
            SharedPoses.Took(data, animation, time, into);
        }
        still = (animation, time, into.Serial);
    }

    // Whether the first track alone plays.
    bool IsAlone([NotNullWhen(true)] out RigAnimation? animation)
    {
        animation = Current.Animation;
        for (var i = 1; i < tracks.Count; i++)
            if (tracks[i].Animation is not null)
                return false;
        return animation is not null;
    }

    /// <summary>Back to the setup pose and the first skin. Re-pointed attachments stay, and so does the animation's name.</summary>
    public void Rebuild()
    {
        var (name, loop) = Current.Animation is { } playing ? (playing.Name, Current.Loop) : (startingAnimation, Loop);
        Clear();
        // Made here rather than when first drawn, so that a copy kept in a pool behind a loading screen has it already.
        (skeleton, startingAnimation, StateTimeScale) = (
            Data is { } data ? new(data) : null,
            Data is null ? name : null,
            1
        );
        art = new SlotArt[Data?.Slots.Count ?? 0];
        held?.Drop();
        Skin = Data?.Skins.ElementAtOrDefault(1);
        if (name is not null && Has(name))
            Play(name, loop, mix: 0);
    }

    /// <summary>Still blending from the pose it had when the current animation started.</summary>
    public bool IsBlending => mixLeft > 0;

    public bool Has(string animation) => Data?.Animations.ContainsKey(animation) ?? false;

    /// <summary>In seconds; 0 for one it does not have.</summary>
    public float Duration(string animation) => Data?.Animations.GetValueOrDefault(animation)?.Duration ?? 0;

    /// <summary>Starts an animation from its beginning, and drops what was queued. An unknown name changes nothing.</summary>
    /// <param name="mix">Seconds of blending from the present pose; the data's own when none is given.</param>
    public Track Play(string animation, bool loop = false, float? mix = null, int track = 0)
    {
        var target = TrackAt(track);
        if (Find(animation) is { } found)
        {
            target.ClearQueue();
            Start(target, found, loop, mix ?? Loaded.DefaultMix);
        }
        return target;
    }

    /// <summary>Plays it unless it is the current one, and says whether it had to.</summary>
    public bool Ensure(string animation, bool loop = false, float? mix = null)
    {
        if (AnimationName == animation)
            return false;
        Play(animation, loop, mix);
        return true;
    }

    /// <summary>Plays it when the one before it ends or, given a delay, that long after that one began.</summary>
    public void Queue(string animation, bool loop = false, float delay = 0, int track = 0)
    {
        if (TrackAt(track).Animation is null)
            Play(animation, loop, track: track);
        else if (Find(animation) is { } found)
            tracks[track].Enqueue(new(found, loop, delay));
    }

    /// <summary>Empties every track, which leaves the setup pose.</summary>
    public void Clear()
    {
        foreach (var track in tracks)
        {
            track.ClearQueue();
            track.Start(null, false);
        }
        (mixLeft, posed) = (0, false);
    }

    /// <summary>Moves playback on by this many seconds of animation, whatever the time scales are.</summary>
    public void Advance(float seconds)
    {
        (age, mixLeft, posed) = (age + seconds, mixLeft - seconds, false);
        for (var i = 0; i < tracks.Count; i++)
        {
            var track = tracks[i];
            var playing = track.Animation;
            var completed = track.Advance(seconds);
            if (track.TryTakeDue(completed, out var next))
                Start(track, next.Animation, next.Loop, Loaded.DefaultMix);
            if (completed)
                Completed?.Invoke(playing!.Name);
        }
    }

    /// <summary>Whether it plays one looping animation alone and unblended, and where in it it stands.</summary>
    internal bool IsLooping([NotNullWhen(true)] out RigAnimation? animation, out float time)
    {
        time = Current.AnimationTime;
        return IsAlone(out animation) && animation.Duration > 0 && Current.Loop && mixLeft <= 0 && !IsBlank;
    }

    /// <summary>Whether a playing animation holds this switch on.</summary>
    public bool IsOn(string switchName)
    {
        foreach (var track in tracks)
            if (track.Animation?.IsOn(switchName, track.AnimationTime) == true)
                return true;
        return false;
    }

    /// <summary>From a bone's own space, in pixels of the drawing, to the rig object's.</summary>
    public Matrix3x2 BoneMatrix(int bone) => Posed.BoneMatrix(bone) * ToLocal;

    /// <summary>Shows another picture for an attachment, on this rig alone.</summary>
    public void Repoint(Attachment attachment, Sprite region)
    {
        attire.Repoint(attachment, region);
        held?.Drop();
    }

    public Sprite? SpriteOf(Attachment attachment) => attire.SpriteOf(Loaded, attachment);

    /// <summary>What a slot shows at this moment.</summary>
    public Sprite? ShownSprite(int slot) => Shown(Loaded, Posed, IsBlank, slot);

    public void ListArt(Preload preload)
    {
        preload.Add(Data);
        preload.Add(attire.Borrowed);
        // Which sprite each slot shows for each key, worked out once for all the copies of a skin: behind the loading
        // screen rather than as each shot and effect is first drawn in the fight.
        if (Data is not null)
            attire.Prepare(Data);
    }

    public override void Draw(DrawContext context)
    {
        if (Hidden || Data is null || Tint.A <= 0)
            return;
        if (PosedEvery > 1 && DrawnAhead.IsOpen && !Display.Exact)
        {
            (held ??= new()).Draw(this, context, PosedEvery);
            return;
        }
        var (toWorld, sampling, data, posed, isBlank, toLocal) = (
            Owner.DrawMatrix,
            Smoothing,
            Data,
            Posed,
            IsBlank,
            ToLocal
        );
        var (canvas, shades) = (context.Canvas, Display.ShadesRigParts && !Display.Exact);
        var surface = Display.SkipsPartsOffSurface && !Display.Exact ? canvas.DeviceClipBounds : default;
        var slots = data.SlotSpan;
        if (art.Length != slots.Length)
            art = new SlotArt[slots.Length];
        var leavesCovered = coveredIn == CoveredParts.Pass && context.View == CoveredParts.View;
        var coveredParts = leavesCovered ? CoveredParts.Found(coveredAt, slots.Length) : default;
        // Parts on one bone share a matrix, which each setting takes down again, and nothing else sets it between them.
        var (matrixSet, setMatrix) = (false, default(SKMatrix));
        // The bone that the last part was placed by, and the bone of the matrix set, if either is known.
        var (placedBy, setBy, toDevice) = (-1, -1, default(SKMatrix));
        for (var slot = 0; slot < slots.Length; slot++)
        {
            if (leavesCovered && coveredParts[slot].Covered || Shown(data, posed, isBlank, slot) is not { } sprite)
                continue;
            ref var shown = ref art[slot];
            if (KeepsSlotArt)
                shown.Show(sprite, IsPlain);
            var source = slots[slot];
            if (leavesCovered)
                (toDevice, placedBy) = (coveredParts[slot].Placed, source.Bone);
            else if (!SparesRepeats || source.Bone != placedBy)
                (toDevice, placedBy) = (
                    context.ToDevice(posed.PartMatrix(source.Bone) * toLocal * toWorld),
                    SparesRepeats ? source.Bone : -1
                );
            var area = KeepsSlotArt ? shown.Area : AreaOf(sprite);
            // A monster coming on, or one left behind, draws nothing that any band would show.
            if (!surface.IsEmpty && IsOff(surface, toDevice, area))
                continue;
            if (!Reckons || source.Bone != setBy && (!matrixSet || !IsSame(toDevice, setMatrix)))
            {
                canvas.SetMatrix(toDevice);
                (matrixSet, setMatrix) = (true, toDevice);
            }
            setBy = placedBy;
            var ink = (Tint: Tint with { A = Tint.A * posed.Alpha(slot) }, source.Additive, blacks?[slot] ?? default);
            // Drawn only where parts drawn after it do not cover it, its matrix kept as it was set.
            if (leavesCovered && !coveredParts[slot].ShowsIn.IsEmpty)
            {
                canvas.Save();
                canvas.ResetMatrix();
                canvas.ClipRect(coveredParts[slot].ShowsIn);
                canvas.SetMatrix(toDevice);
                DrawPart(context, (toDevice, sampling, shades), sprite, area, ref shown, ink);
                canvas.Restore();
            }
            else
                DrawPart(context, (toDevice, sampling, shades), sprite, area, ref shown, ink);
        }
    }

    void DrawPart(
        DrawContext context,
        (SKMatrix ToDevice, SKSamplingOptions Sampling, bool Shades) drawn,
        Sprite sprite,
        SKRect area,
        ref SlotArt shown,
        (Color Tint, bool Additive, Color Black) ink
    )
    {
        var (canvas, (toDevice, sampling, shades)) = (context.Canvas, drawn);
        if (!IsPlain && FlatInside.TryDraw(context, toDevice, sprite, area, sampling, ink))
            return;
        // Skia would make a shader of the image for each drawing, in each band that it crosses.
        if (shades)
        {
            if (!KeepsSlotArt)
            {
                var looked = context.Shaded(
                    (ink.Tint, ink.Additive),
                    sprite.Texture.ShaderOf(sprite.Source, area, IsPlain),
                    ink.Black
                );
                if (!Display.CutsClearCorners || !ClearCorners.TryDraw(canvas, toDevice, sprite, area, looked))
                    canvas.DrawRect(area, looked);
                return;
            }
            var paint = context.Shaded((ink.Tint, ink.Additive), shown.Shader(), ink.Black);
            var block = Display.CutsClearCorners ? ClearCorners.BlockOf(toDevice, sprite.Source, area) : 0;
            if (block > 0 && shown.Outline(block) is { } outline)
                canvas.DrawPath(outline, paint);
            else
                canvas.DrawRect(area, paint);
        }
        else
            canvas.DrawImage(
                sprite.Texture.Image,
                sprite.Source,
                area,
                sampling,
                context.Tinted(ink.Tint, ink.Additive, ink.Black)
            );
    }

    /// <summary>
    /// Finds which of the parts that <see cref="Draw"/> draws now, through the world's view, are covered by what was
    /// walked before them, its own parts drawn after them among it, and adds the opaque insides of the rest to it.
    /// </summary>
    internal void FindCovered(Matrix3x2 view)
    {
        if (Hidden || Data is null || Tint.A <= 0 || PosedEvery > 1 && DrawnAhead.IsOpen)
            return;
        var (toWorld, data, posed, isBlank, toLocal) = (Owner.DrawMatrix, Data, Posed, IsBlank, ToLocal);
        var slots = data.SlotSpan;
        if (CoveredParts.Take(slots.Length) is not (>= 0 and var at))
            return;
        if (art.Length != slots.Length)
            art = new SlotArt[slots.Length];
        (coveredIn, coveredAt) = (CoveredParts.Pass, at);
        var coveredParts = CoveredParts.Found(at, slots.Length);
        var (placedBy, toDevice) = (-1, default(SKMatrix));
        for (var slot = slots.Length - 1; slot >= 0; slot--)
        {
            ref var part = ref coveredParts[slot];
            part = default;
            if (Shown(data, posed, isBlank, slot) is not { } sprite)
                continue;
            ref var shown = ref art[slot];
            shown.Show(sprite, IsPlain);
            var source = slots[slot];
            // Worked out as drawing works it out, to the bit, since drawing takes it.
            if (source.Bone != placedBy)
                (toDevice, placedBy) = (
                    DrawContext.ToSkia(posed.PartMatrix(source.Bone) * toLocal * toWorld * view),
                    source.Bone
                );
            part.Placed = toDevice;
            var area = shown.Area;
            var block = ClearCorners.BlockAt(toDevice, sprite.Source, area);
            // Laid over what lies beneath, whole: its opaque texels leave nothing of it.
            var isOpaque = block > 0 && !source.Additive && Tint.A * posed.Alpha(slot) >= 1;
            var inside = isOpaque ? CoveredParts.Inside(shown.Opaque, sprite.Source, area, block) : SKRect.Empty;
            (part.Covered, part.ShowsIn) = CoveredParts.Covers(toDevice, area, inside, block);
        }
    }

    /// <summary>The parts that <see cref="Draw"/> draws now, placed on the device.</summary>
    internal void TakeParts(DrawContext context, Matrix3x2 toDevice, List<HeldFrame.Part> parts)
    {
        for (var slot = 0; slot < Loaded.Slots.Count; slot++)
            if (ShownSprite(slot) is { } sprite)
            {
                var (color, filter) = context.Ink(Tint with { A = Tint.A * Posed.Alpha(slot) }, BlackOf(slot));
                var place = DrawContext.ToSkia(SlotMatrix(slot) * toDevice);
                var image = sprite.Texture.Image;
                parts.Add(new(image, sprite.Source, AreaOf(sprite), place, color, filter, Loaded.Slots[slot].Additive));
            }
    }

    /// <summary>The parts as they stand at another time of the round of the loop that it plays, which it goes back from.</summary>
    internal void TakePartsAt(float loopTime, DrawContext context, Matrix3x2 toDevice, List<HeldFrame.Part> parts)
    {
        var time = Current.Time;
        (Current.Time, posed) = (time - Current.AnimationTime + loopTime, false);
        TakeParts(context, toDevice, parts);
        (Current.Time, posed) = (time, false);
    }

    protected override void OnDestroy()
    {
        held?.Dispose();
        held = null;
    }

    protected override void OnAnimate() => Advance(Clock.Delta * TimeScale * StateTimeScale);

    // What a slot shows, with what is the same for every slot of the rig worked out once by the caller.
    Sprite? Shown(RigData data, Skeleton posed, bool isBlank, int slot)
    {
        if (isBlank)
            return null;
        var (key, source) = (posed.KeyIndex(slot), data.Slots[slot]);
        if (key == Channels.NoKey || posed.Alpha(slot) <= 0)
            return null;
        return attire.SpriteAt(data, slot, (key + (int)(Math.Abs(age) * source.CycleRate)) % source.Keys.Length);
    }

    // Whether an area placed so lies wholly beyond the surface. Reckoned here rather than asked of Skia for every part,
    // its bounds may stand apart from Skia's in the last places, so it must lie beyond by a pixel more.
    static bool IsOff(SKRectI surface, SKMatrix toDevice, SKRect area)
    {
        if (!Reckons)
            return !surface.IntersectsWith(SKRectI.Ceiling(toDevice.MapRect(area)));
        var (left, right) = Reach(toDevice.ScaleX, toDevice.SkewX, toDevice.TransX, area);
        var (top, bottom) = Reach(toDevice.SkewY, toDevice.ScaleY, toDevice.TransY, area);
        return left >= surface.Right + 1
            || right <= surface.Left - 1
            || top >= surface.Bottom + 1
            || bottom <= surface.Top - 1;
    }

    // From where to where one of the matrix's rows takes the area's corners.
    static (float Least, float Most) Reach(float byX, float byY, float shift, SKRect area)
    {
        var (left, right, top, bottom) = (byX * area.Left, byX * area.Right, byY * area.Top, byY * area.Bottom);
        return (
            Math.Min(left, right) + Math.Min(top, bottom) + shift,
            Math.Max(left, right) + Math.Max(top, bottom) + shift
        );
    }

    // To the bit, so that a matrix left standing is exactly the one that setting it again would give.
    static bool IsSame(in SKMatrix one, in SKMatrix other) =>
        MemoryMarshal
            .AsBytes(new ReadOnlySpan<SKMatrix>(in one))
            .SequenceEqual(MemoryMarshal.AsBytes(new ReadOnlySpan<SKMatrix>(in other)));

    /// <summary>Where a sprite lies in the drawing it was cut from.</summary>
    internal static SKRect AreaOf(Sprite sprite)
    {
        var size = sprite.Size;
        return SKRect.Create(-sprite.Pivot.X * size.X, (sprite.Pivot.Y - 1) * size.Y, size.X, size.Y);
    }

    Matrix3x2 SlotMatrix(int slot) => Posed.PartMatrix(Loaded.Slots[slot].Bone) * ToLocal;

    Track TrackAt(int index)
    {
        while (tracks.Count <= index)
            tracks.Add(new Track());
        return tracks[index];
    }

    RigAnimation? Find(string animation)
    {
        var found = Data?.Animations.GetValueOrDefault(animation);
        if (found is null)
            Log.Warn($"The rig {Data?.Name} has no animation \"{animation}\".");
        return found;
    }

    void Start(Track track, RigAnimation animation, bool loop, float mix)
    {
        var blends = mix > 0 && Current.Animation is not null && !IsBlank;
        if (blends)
            Posed.BeginMix();
        mixLength = mixLeft = blends ? mix : 0;
        track.Start(animation, loop);
        posed = false;
    }
}
