namespace Kestrune.Engine.Rigs;

/// <summary>
/// What a rig's slot draws the sprite it shows with: where the sprite lies, the shader that fills it and its outline
/// with the clear corners cut, kept while the slot shows that sprite from the same pixels. Looking them up again in the
/// texture's tables, by rectangles, for every part of every rig took a crowd's recording a tenth of its time.
/// </summary>
struct SlotArt
{
    Sprite? sprite;
    int drops;
    bool plain;
    SKShader? shader;
    int block;
    SKPath? outline;

    /// <summary>Where the sprite shown last lies in the drawing it was cut from.</summary>
    public SKRect Area { get; private set; }

    /// <summary>The largest rectangle of the sprite shown last that is opaque, in its texture's texels.</summary>
    public readonly SKRect Opaque => Shown.Opaque ?? Shown.Texture.OpaqueOf(Shown.Source);

    /// <summary>Takes on the sprite that the slot shows now, unless it holds what that needs already.</summary>
    public void Show(Sprite shown, bool isPlain)
    {
        if (ReferenceEquals(shown, sprite) && drops == shown.Texture.Drops && plain == isPlain)
            return;
        (sprite, drops, plain, shader, block, outline) = (shown, shown.Texture.Drops, isPlain, null, 0, null);
        Area = Rig.AreaOf(shown);
    }

    /// <summary>The shader that fills <see cref="Area"/> with the sprite shown, as its texture makes it.</summary>
    public SKShader Shader()
    {
        var shown = Shown;
        if (shader is null)
            shader = shown.Texture.ShaderOf(shown.Source, Area, plain);
        else
            shown.Texture.MarkDrawn();
        return shader;
    }

    /// <summary>Its outline with the clear corners cut for a part smoothed from copies of this many texels to one.</summary>
    public SKPath? Outline(int wanted)
    {
        if (wanted != block)
            (block, outline) = (wanted, Shown.Texture.CornersCutOf(Shown.Source, Area, wanted));
        return outline;
    }

    readonly Sprite Shown => sprite ?? throw new InvalidOperationException("The slot has shown no sprite.");
}
