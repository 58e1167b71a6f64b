namespace Kestrune.Engine.Drawing;

/// <summary>
/// Holds art ready for as long as it lives. What is added is decoded, on all cores, in the next drawn frame, so add it
/// behind a loading screen. A run that draws nothing decodes nothing.
/// </summary>
public sealed class Preload : Drawable
{
    readonly HashSet<Texture> textures = [];
    readonly HashSet<RigData> rigs = [];
    bool hasGrown;

    static readonly SKRect Speck = SKRect.Create(100, 100, 4, 4);

    // Behind everything, so that the rehearsal is never seen.
    public Preload() => SortingOrder = int.MinValue;

    public override bool IsOnScreen => true;

    public void Add(Sprite? sprite) => hasGrown |= sprite is not null && textures.Add(sprite.Texture);

    public void Add(RigData? rig)
    {
        if (rig is not null && rigs.Add(rig))
            Add(rig.Atlas.Sprites);
    }

    public void Add(IEnumerable<Sprite?> sprites)
    {
        foreach (var sprite in sprites)
            Add(sprite);
    }

    /// <summary>All that a tree may show, its hidden parts too.</summary>
    public void Add(SceneObject root)
    {
        foreach (var component in root.GetAllInChildren<Component>(includeInactive: true))
        {
            (component as IShowsArt)?.ListArt(this);
            Hooks.Prepare(component);
        }
    }

    /// <summary>All that a copy of it may show. None is brought to life.</summary>
    public void Add(Template? template)
    {
        if (template is not null)
            Add(Workshop.Build(() => [template.Build()])[0]);
    }

    public override void Draw(DrawContext context)
    {
        Decode();
        if (!hasGrown)
            return;
        hasGrown = false;
        Rehearsal.Draw(context, new Sprite(nameof(Rehearsal), textures.First()));
        PrepareSmallerCopies(context);
        if (Display.TilesPictures)
            ScaledTiles.Stock();
        // Better now than in the midst of what is being prepared.
        SpareMemory.ReturnAll();
    }

    // A rig drawn small is drawn from smaller copies of its pictures, which Skia makes when first asked: that would be
    // mid-fight, as each monster and the boss come on.
    // So are the shaders that fill a rig's parts, how far their corners are clear and, unless packed with them, where
    // they are opaque, which would be found as each sprite is first shown.
    void PrepareSmallerCopies(DrawContext context)
    {
        context.Place(Matrix3x2.Identity);
        foreach (var texture in textures)
            if (texture.Asset is Atlas atlas)
            {
                context.Canvas.DrawImage(texture.Image, Speck, Rig.Sampling);
                foreach (var sprite in Display.ShadesRigParts ? atlas.Sprites : [])
                    if (sprite.Source.Width > 0 && sprite.Source.Height > 0)
                    {
                        foreach (var plain in (ReadOnlySpan<bool>)[false, true])
                            texture.ShaderOf(sprite.Source, Rig.AreaOf(sprite), plain);
                        ClearCorners.Prepare(texture, sprite.Source, Rig.AreaOf(sprite));
                        if (sprite.Opaque is null)
                            texture.OpaqueOf(sprite.Source);
                    }
            }
    }

    /// <summary>A new scene's first frame would decode its pictures one after the other.</summary>
    internal static void DecodeActive()
    {
        var active = new Preload();
        foreach (var drawable in World.FindAll<Drawable>())
            (drawable as IShowsArt)?.ListArt(active);
        active.Decode();
    }

    void Decode()
    {
        if (hasGrown)
            Parallel.ForEach(textures.Where(texture => !texture.HasPixels).ToArray(), texture => texture.DecodeAhead());
        // Pixels are dropped only as a frame with a trim due ends, so only then, or as it grows, are they touched.
        if (hasGrown || TextureCache.IsTrimDue)
            foreach (var texture in textures)
                _ = texture.Image;
    }
}

/// <summary>A component that can tell a <see cref="Preload"/> what it may come to show.</summary>
public interface IShowsArt
{
    void ListArt(Preload preload);
}
