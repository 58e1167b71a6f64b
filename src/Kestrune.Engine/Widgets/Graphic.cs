namespace Kestrune.Engine.Widgets;

/// <summary>A widget that draws in its box.</summary>
public abstract class Graphic : Drawable
{
    [NotCopied]
    TaskTicket fading;

    [NotCopied]
    Fade? fade;

    public Color Color { get; set; } = Color.White;

    /// <summary>The colour's alpha.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    /// <summary>Multiplies the colour's alpha and leaves the colour alone: what <see cref="FadeTo"/> changes.</summary>
    public float Opacity { get; set; } = 1;

    public Shadow Shadow { get; set; }

    /// <summary>Whether it stops a tap, however transparent it is.</summary>
    public bool TakesTaps { get; set; }

    public override Rect LocalBounds => Owner.Box.Rect;

    /// <summary>Replaces any fade under way.</summary>
    public void FadeTo(float opacity, float seconds, bool realTime = false)
    {
        fading.Stop();
        if (seconds > 0 && Owner.ActiveInWorld)
            fading = Launch((fade ??= new Fade(this)).From(Opacity, opacity, seconds, realTime));
        else
            Opacity = opacity;
    }

    public sealed override void Draw(DrawContext context) => Draw(context, Color.White);

    internal void Draw(DrawContext context, Color tint)
    {
        if (Opacity > 0)
            Paint(context, tint with { A = tint.A * Opacity });
    }

    /// <param name="tint">What its fade and the controls above it multiply its colours by.</param>
    protected abstract void Paint(DrawContext context, Color tint);

    /// <summary>Each frame after the first, the opacity of the time gone by; used again for every fade.</summary>
    sealed class Fade(Graphic graphic) : IEnumerator
    {
        float from,
            to,
            seconds,
            elapsed;
        bool realTime,
            started;

        public object? Current => null;

        public Fade From(float from, float to, float seconds, bool realTime)
        {
            (this.from, this.to, this.seconds, this.realTime) = (from, to, seconds, realTime);
            (elapsed, started) = (0, false);
            return this;
        }

        public bool MoveNext()
        {
            if (started)
            {
                elapsed += realTime ? Clock.RealDelta : Clock.Delta;
                graphic.Opacity = Maths.Lerp(from, to, elapsed / seconds);
            }
            started = true;
            return elapsed < seconds;
        }

        public void Reset() => From(from, to, seconds, realTime);
    }
}
