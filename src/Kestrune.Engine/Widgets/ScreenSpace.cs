namespace Kestrune.Engine.Widgets;

/// <summary>Between screen pixels and any object, whether it is on a canvas of any kind or in the world.</summary>
public static class ScreenSpace
{
    extension(SceneObject item)
    {
        /// <summary>What its box covers on the screen; without a box, its collider or else what it draws.</summary>
        public Rect ScreenRect
        {
            get
            {
                var area = WorldArea(item);
                var (a, b) = (item.WorldToScreen(area.Min.XYZ), item.WorldToScreen(area.Max.XYZ));
                return Rect.FromCorners(Vector2.Min(a, b), Vector2.Max(a, b));
            }
        }

        /// <summary>The world position, among this object's surroundings, that is under a screen point.</summary>
        public Vector3 ScreenToWorld(Vector2 point) =>
            (item.GetInParents<Canvas>()?.ScreenToWorld(point) ?? Camera.Main?.ScreenToWorld(point) ?? point.XYZ) with
            {
                Z = item.Position.Z,
            };

        public Vector2 WorldToScreen(Vector3 point) =>
            item.GetInParents<Canvas>()?.WorldToScreen(point) ?? Camera.Main?.WorldToScreen(point) ?? point.XY;

        public Vector2 ScreenToLocal(Vector2 point) => item.PointToLocal(item.ScreenToWorld(point)).XY;
    }

    static Rect WorldArea(SceneObject item)
    {
        var m = item.ToWorld;
        return item.Get<Box>()?.Rect.Transformed(new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42))
            ?? item.Get<Collider>()?.Bounds
            ?? item.Get<Drawable>()?.Bounds
            ?? Rect.Around(item.Position.XY, default);
    }
}
