/*
 * Turns a rig's motion lines into animations in two passes. The first takes the lines in order:
 * setup values and named poses go to the PoseReader, while keys, waves, switches and emitted
 * curves collect in drafts, of which the newest is the open one. The second makes curves from the
 * drafts. It has to wait for the last line, because a channel that a key leaves out takes its
 * value from the setup pose, which any later line may still change.
 */
namespace Kestrune.Engine.Rigs.Source;

/// <summary>Reads the poses and animations of a rig's source. Every key is a whole pose.</summary>
sealed class AnimationReader(PoseReader poses, Queue<Emitter> emitters, int boneCount)
{
    /// <summary>The pose that stands for the key before this one.</summary>
    const string Previous = "hold";

    static readonly Dictionary<string, Ease> eases = Enum.GetValues<Ease>()
        .ToDictionary(ease => ease.ToString().ToLowerInvariant());

    readonly List<Draft> drafts = [];

    public Dictionary<string, RigAnimation> Read(IEnumerable<SourceLine> lines)
    {
        foreach (var line in lines)
            Read(line);
        var animations = RigAnimation.Blanks.ToDictionary(blank => blank.Name);
        // The last draft of a name wins, over the blanks too. The names of one draft share its
        // curves, and those after the first are marked as aliases.
        foreach (var draft in drafts)
        {
            (int, Curve)[] curves = [.. CurvesOf(draft), .. draft.Emitted];
            foreach (var name in draft.Names)
                animations[name] = new RigAnimation(name, draft.Duration)
                {
                    IsAlias = name != draft.Names[0],
                    Curves = curves,
                    Waves = [.. draft.Waves],
                    Switches = [.. draft.Switches],
                };
        }
        return animations;
    }

    void Read(SourceLine line)
    {
        switch (line.Verb)
        {
            case "setup":
                foreach (var (channel, value) in poses.Read(line, line.Words[1..]))
                    poses.Setup[channel] = value;
                break;
            case "pose":
                poses.Define(line[1], poses.Read(line, line.Words[2..]));
                break;
            case "anim":
                drafts.Add(ReadHeader(line));
                break;
            case "variant":
                drafts.Add(ReadVariant(line));
                break;
            case "wave":
                ReadWaves(line);
                break;
            case "emit":
                // RigReader queued one emitter for each emit line, in the same order, so this line
                // must take exactly one to keep the later ones paired.
                var emitter = emitters.Dequeue();
                emitter.Hide(poses.Setup, boneCount);
                Open(line).Emitted.AddRange(emitter.Curves(boneCount));
                break;
            case "switch":
                Open(line).Switches.Add(new SwitchWindow(line[1], line.Parse(line[2]), line.Parse(line[3])));
                break;
            default:
                ReadKey(line);
                break;
        }
    }

    Draft Open(SourceLine line) => drafts.LastOrDefault() ?? throw line.Fault("no animation has been opened");

    Draft ReadHeader(SourceLine line)
    {
        // For "anim walk run 0.8 loop crouch" the names are walk and run, the length is 0.8, and
        // the pose crouch becomes the basis under every key.
        string[] names = [.. line.Words.Skip(1).TakeWhile(word => !SourceLine.IsNumber(word))];
        var duration = line.Parse(line[names.Length + 1]);
        if (duration <= 0)
            throw line.Fault("an animation needs a length");
        var rest = line.Words[(names.Length + 2)..];
        var basis = poses.Read(line, rest.Where(word => word != "loop"));
        return new Draft(names, duration, rest.Contains("loop"), basis, [], [], [], []);
    }

    Draft ReadVariant(SourceLine line)
    {
        // The search runs backwards, so the nearest earlier animation of that name is the model,
        // and it may be a variant itself.
        var model =
            drafts.FindLast(draft => draft.Names.Contains(line[2]))
            ?? throw line.Fault($"there is no animation \"{line[2]}\"");
        var changes = poses.Read(line, line.Words[3..]);
        // The lists are made anew because "with" copies only their references: the variant is now
        // the open draft, and lines that follow would otherwise add their keys and waves to the
        // model as well.
        return model with
        {
            Names = [line[1]],
            Keys = [.. model.Keys.Select(key => key with { Pose = Overlay(key.Pose, changes) })],
            Waves = [.. model.Waves],
            Switches = [.. model.Switches],
            Emitted = [.. model.Emitted],
        };
    }

    void ReadWaves(SourceLine line)
    {
        var (cycles, phase) = (line.Parse(line[1]), line.Parse(line[2]));
        foreach (var (channel, amount) in poses.Read(line, line.Words[3..]))
            Open(line).Waves.Add(new Wave(channel, amount, cycles, phase));
    }

    void ReadKey(SourceLine line)
    {
        if (!SourceLine.IsNumber(line.Verb))
            throw line.Fault($"\"{line.Verb}\" is not a known word");
        var (draft, time, words) = (Open(line), line.Parse(line.Verb), line.Words[1..]);
        var previous = draft.Keys.LastOrDefault();
        // Two keys at the same time are refused too, but a key may stand exactly at the
        // animation's end.
        if (time <= previous?.Time || time > draft.Duration)
            throw line.Fault("keys must be in order and within the animation");
        // Redefined before each key is read, so "hold head=10" means the whole previous pose with
        // only the head's turn changed. For the first key it is empty.
        poses.Define(Previous, previous?.Pose ?? []);
        // The first ease word counts, and all of them are kept from the pose reader, which would
        // look for poses of those names.
        var ease = words.FirstOrDefault(eases.ContainsKey) is { } word ? eases[word] : Ease.Flow;
        var pose = poses.Read(line, words.Where(word => !eases.ContainsKey(word)));
        // A key starts from the basis, not from the key before it; what that one changed is lost
        // unless the line says "hold".
        draft.Keys.Add(new PoseKey(time, ease, Overlay(draft.Basis, pose)));
    }

    (int, Curve)[] CurvesOf(Draft draft)
    {
        // Without keys the basis stands alone at time 0. A loop that stops short is closed with
        // its first pose: keys at 0 and 0.3 in a loop of 0.8 gain a third at 0.8. The list is a
        // copy, so the draft doesn't gain that key.
        List<PoseKey> keys = draft.Keys.Count > 0 ? [.. draft.Keys] : [new(0, Ease.Flow, draft.Basis)];
        if (draft.Loops && keys[^1].Time < draft.Duration)
            keys.Add(keys[0] with { Time = draft.Duration });
        // A channel named by any key gets a curve with a point at every key. If the key at 0 turns
        // the head and the one at 0.5 doesn't mention it, the head is back at its setup turn by
        // 0.5.
        return
        [
            .. keys.SelectMany(key => key.Pose.Keys)
                .Distinct()
                .Select(channel => (channel, new Curve([.. keys.Select(key => KeyOf(key, channel))], draft.Loops))),
        ];
    }

    /// <summary>
    /// A slot's key is an index, and a value between two indices would pick an unrelated picture,
    /// so those channels step whatever ease the line asks for.
    /// </summary>
    CurveKey KeyOf(PoseKey key, int channel) =>
        new(
            key.Time,
            key.Pose.GetValueOrDefault(channel, poses.Setup[channel]),
            poses.IsStepped(channel) ? Ease.Step : key.Ease
        );

    /// <summary>
    /// UnionBy keeps the first entry it meets for a channel, so "over" has to come first to win.
    /// Neither dictionary is changed.
    /// </summary>
    static Dictionary<int, float> Overlay(Dictionary<int, float> under, Dictionary<int, float> over) =>
        over.UnionBy(under, entry => entry.Key).ToDictionary();

    sealed record PoseKey(float Time, Ease Ease, Dictionary<int, float> Pose);

    sealed record Draft(
        string[] Names,
        float Duration,
        bool Loops,
        Dictionary<int, float> Basis,
        List<PoseKey> Keys,
        List<Wave> Waves,
        List<SwitchWindow> Switches,
        List<(int, Curve)> Emitted
    );
}
