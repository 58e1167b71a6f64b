namespace Kestrune.Game.Lobby.Avatars;

/// <summary>A blow of the pick or the sickle, whoever strikes it.</summary>
static class Gathering
{
    const float Reach = 2.5f;

    public static string Swing(bool jungle) => MineLook.Of(jungle).WorkAnimation;

    public static string Sound(bool jungle) => MineLook.Of(jungle).WorkSound;

    public static string Tool(bool jungle) => MineLook.Of(jungle).ToolAtlas;

    public static ProductionEffectAnimation.EffectKinds Effect(bool jungle) => MineLook.Of(jungle).Effect;

    /// <summary>The spot on the ground that this character strikes.</summary>
    public static Vector3 Before(Rig character) =>
        new(character.Position.X + (character.FlipX ? Reach : -Reach), HubAvatars.Ground, 0);

    /// <summary>The spot before where a figure is heading, on that place's own height.</summary>
    public static Vector3 Before(Vector3 place, bool flipped) => place + new Vector3(flipped ? Reach : -Reach, 0, 0);

    /// <summary>A player's effect slot is their place in the room; the first for one who is not in it.</summary>
    public static int IndexOf(string nickname)
    {
        for (var i = 0; i < Multiplayer.Players.Count; i++)
            if (Multiplayer.Players[i].Nickname == nickname)
                return i;
        return 0;
    }

    public static IEnumerator Strike(bool jungle, Vector3 spot, int index)
    {
        yield return ProductionEffectAnimation.Get.OtherEffectStop(Effect(jungle), index);
        if (jungle)
            ProductionEffectAnimation.ShowGrass(index, spot);
        yield return ProductionEffectAnimation.Get.OtherEffectStart(Effect(jungle), Loop: false, spot, index);
    }
}
