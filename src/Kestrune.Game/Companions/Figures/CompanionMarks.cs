namespace Kestrune.Game.Companions.Figures;

/// <summary>
/// The signs over a companion: a question mark that blinks while its master fights standing still and it finds
/// nobody to fight, and sweat for a shooter in front. They are made at its start, placed and sized from the stun
/// effect over its head; the countdown runs as a task of the companion, and the hiding as its delayed calls.
/// </summary>
public sealed class CompanionMarks
{
    public const string Question = "QuestionMarkAnimation";
    public const string Exhaustion = "ExhaustMarkAnimation";
    const string QuestionAnimation = "QuestionMark";
    const string ExhaustAnimation = "Exhausted";

    /// <summary>The one figure whose stun effect stands too low for its marks, known by its object's name.</summary>
    const string TallFigure = "Tribal WarriorForest";
    const float TallLift = 6.2f;

    /// <summary>A stun effect no wider or no taller than this takes marks drawn larger against it.</summary>
    const float SmallAnchor = 0.5f;
    static readonly Vector3 QuestionOffset = new(0, 0.2f, -0.5f);
    static readonly Vector3 ExhaustOffset = new(0, 0.5f, -0.5f);
    const int MarkOrder = 0;

    const float Patience = 2.5f;
    const float TimerStep = 0.01f;
    const float QuestionSeconds = 1;
    const float ExhaustedSeconds = 16;

    readonly CompanionBehaviour companion;
    readonly Action hideQuestionMark,
        hideExhaustMark;
    QuestionTimer? timer;

    public SceneObject? questionMark,
        exhaustMark;
    public Rig? questionSkel,
        exhaustSkel;

    /// <summary>Seconds counted towards the question mark, while <see cref="isOnAttackTimer"/> holds.</summary>
    public float questionTimer;
    public bool isOnAttackTimer;

    /// <summary>A shooter in front: it sweats from its start.</summary>
    public bool isExhaust;

    public CompanionMarks(CompanionBehaviour companion)
    {
        this.companion = companion;
        // Scheduled in every frame that no countdown runs, so made once.
        (hideQuestionMark, hideExhaustMark) = (HideQuestionMark, HideExhaustMark);
    }

    /// <summary>Makes both marks, hidden, at the stun effect <paramref name="anchor"/> and sized from it.</summary>
    public void SetQuestionAndExhaustMark(SceneObject anchor)
    {
        // Made again, as the tactics do, they take the place of the marks made before.
        questionMark.IfExists()?.Destroy();
        exhaustMark.IfExists()?.Destroy();
        ExceptionQuestionMarkPos(anchor);
        (questionMark, questionSkel) = Make(Question, QuestionAnimation, anchor);
        (exhaustMark, exhaustSkel) = Make(Exhaustion, ExhaustAnimation, anchor);
        var (sx, sy, sz) = (anchor.LocalScale.X, anchor.LocalScale.Y, anchor.LocalScale.Z);
        var isSmall = sx <= SmallAnchor || sy <= SmallAnchor;
        questionMark.LocalScale = isSmall ? new Vector3(2 * sx, 2.1f * sy, sz) : new Vector3(sx, 1.1f * sy, sz);
        exhaustMark.LocalScale = isSmall
            ? new Vector3(1.2f * sx, 1.2f * sy, sz)
            : new Vector3(1.5f * sx, 1.5f * sy, sz);
        questionMark.LocalPosition += QuestionOffset;
        exhaustMark.LocalPosition += ExhaustOffset;
    }

    /// <summary>Raises the stun effect of the one figure that stands too tall for it, and the marks with it.</summary>
    public void ExceptionQuestionMarkPos(SceneObject anchor)
    {
        var name = companion.Owner.Name;
        if (name.Length >= Template.CopySuffix.Length && name[..^Template.CopySuffix.Length] == TallFigure)
            anchor.LocalPosition += Vector3.UnitY * TallLift;
    }

    [Template(Question, Bundle.AnimationTemplates)]
    static Rig QuestionMark() => EffectTemplates.Effect(Question);

    [Template(Exhaustion, Bundle.AnimationTemplates)]
    static Rig ExhaustMark() => EffectTemplates.Effect(Exhaustion);

    (SceneObject, Rig) Make(string template, string animation, SceneObject anchor)
    {
        var mark = TemplateRegistry.Get(template).Instantiate();
        mark.SetParent(companion.Owner);
        mark.SetActive(false);
        mark.Position = anchor.Position;
        var skel = mark.Require<Rig>();
        (skel.SortingOrder, skel.Loop, skel.AnimationName) = (MarkOrder, true, animation);
        return (mark, skel);
    }

    /// <summary>In each frame: the countdown holds only while its master fights standing still; while none runs,
    /// the question mark is to go a second later.</summary>
    public void Watch(bool isMasterFightingStill)
    {
        if (!isMasterFightingStill)
            isOnAttackTimer = false;
        if (!isOnAttackTimer)
            companion.CallAfter(QuestionSeconds, hideQuestionMark);
    }

    /// <summary>In each physics step: a master who fights while it has no target starts the countdown.</summary>
    public void Wonder(bool isMasterFighting, bool hasTarget)
    {
        if (isMasterFighting && !hasTarget)
            TimerForQuestionMark();
        else
            isOnAttackTimer = false;
    }

    /// <summary>Starts the countdown, unless one already runs. It is the companion's task, which its stopping ends.</summary>
    public void TimerForQuestionMark()
    {
        if (isOnAttackTimer)
            return;
        (isOnAttackTimer, questionTimer) = (true, 0);
        var steps = timer is { IsBusy: false } ? timer : new QuestionTimer(this);
        timer ??= steps;
        companion.Launch(steps.Begin());
    }

    public void ShowQuestionMark()
    {
        if (exhaustMark.IfExists() is { Active: true })
            HideExhaustMark();
        if (questionMark.IfExists() is { Active: false } mark)
            mark.SetActive(true);
    }

    public void ShowExhaustMark()
    {
        if (exhaustMark.IfExists() is { ActiveInWorld: false } mark)
            mark.SetActive(true);
        companion.CallAfter(ExhaustedSeconds, hideExhaustMark);
    }

    public void HideQuestionMark() => questionMark.IfExists()?.SetActive(false);

    public void HideExhaustMark() => exhaustMark.IfExists()?.SetActive(false);

    /// <summary>The countdown's steps, used again for each countdown so that the blinking allocates nothing.</summary>
    sealed class QuestionTimer(CompanionMarks marks) : IReusedSteps
    {
        bool isBusy;

        public bool IsBusy => isBusy;

        public object? Current => Wait.Seconds(TimerStep);

        public QuestionTimer Begin()
        {
            isBusy = true;
            return this;
        }

        public bool MoveNext()
        {
            if (!isBusy || !marks.isOnAttackTimer)
                return isBusy = false;
            marks.questionTimer += Clock.Delta;
            if (marks.questionTimer < Patience)
                return true;
            marks.ShowQuestionMark();
            marks.isOnAttackTimer = false;
            // Kept: the mark's hiding is also set here, as the countdown ends. In a frame the physics step comes before
            // the update, so the next countdown begins before any update sees this one ended, and the hiding that its
            // end is to bring would seldom be set: the mark would stay over the head for as long as the fight lasts
            // instead of showing for a second in each wait (fault: a plainly wrong result).
            marks.companion.CallAfter(QuestionSeconds, marks.hideQuestionMark);
            return isBusy = false;
        }

        public void Abandon() => isBusy = false;

        public void Reset() => Abandon();
    }
}
