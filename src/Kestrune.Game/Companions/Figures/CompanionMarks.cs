namespace Kestrune.Game.Companions.Figures;

/// <summary>The signs over a companion: a question mark when it finds nobody to fight, and sweat for a shooter in front.</summary>
public sealed class CompanionMarks : Component
{
    const string Question = "QuestionMarkAnimation";
    const string Exhaustion = "ExhaustMarkAnimation";
    const float Patience = 2.5f;
    const float QuestionSeconds = 1;
    const float ExhaustedSeconds = 16;

    [Bound]
    public Rig questionMark,
        exhaustMark;

    float questionTimer;

    public static CompanionMarks Build()
    {
        var marks = new CompanionMarks { questionMark = QuestionMark().Hidden(), exhaustMark = ExhaustMark().Hidden() };
        marks.questionMark.Owner.LocalPosition = new Vector3(0.85f, 0.5f, -0.5f);
        marks.exhaustMark.Owner.LocalPosition = new Vector3(0, -0.3f, -0.5f);
        return new SceneObject("Marks", marks.questionMark, marks.exhaustMark).Add(marks);
    }

    /// <summary>In each frame.</summary>
    public void Wonder(bool isAtALoss)
    {
        questionTimer = isAtALoss ? questionTimer + Clock.Delta : 0;
        if (questionTimer < Patience)
            return;
        questionTimer = 0;
        HideExhaustMark();
        Show(questionMark, "QuestionMark");
        CallAfter(QuestionSeconds, HideQuestionMark);
    }

    public void ShowExhaustMark()
    {
        Show(exhaustMark, "Exhausted");
        CallAfter(ExhaustedSeconds, HideExhaustMark);
    }

    [Template(Question, Bundle.AnimationTemplates)]
    static Rig QuestionMark() => EffectTemplates.Effect(Question);

    [Template(Exhaustion, Bundle.AnimationTemplates)]
    static Rig ExhaustMark() => EffectTemplates.Effect(Exhaustion);

    static void Show(Rig mark, string animation)
    {
        mark.SetActive(true);
        mark.Play(animation, loop: true, mix: 0);
    }

    void HideQuestionMark() => questionMark.SetActive(false);

    void HideExhaustMark() => exhaustMark.SetActive(false);
}
