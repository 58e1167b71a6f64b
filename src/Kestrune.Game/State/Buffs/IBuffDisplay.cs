namespace Kestrune.Game.State.Buffs;

/// <summary>The icon panel of a scene, as the buff manager sees it. It unbinds itself when it goes.</summary>
public interface IBuffDisplay
{
    void AddBuffIcon(Buff buff);

    void RemoveBuffIcon(int buffDataId);

    void RefreshBuffDurationText();
}
