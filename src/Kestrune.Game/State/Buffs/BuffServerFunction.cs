namespace Kestrune.Game.State.Buffs;

public static class BuffServerFunction
{
    /// <summary>Has the server bring the remaining times that it keeps up to date. The reply says nothing.</summary>
    public static IEnumerator UpdateBuffTime() => Request.Unread(Script.Buffs.CountBuffTime).InBackground();
}
