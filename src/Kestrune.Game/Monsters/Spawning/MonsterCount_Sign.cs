namespace Kestrune.Game.Monsters.Spawning;

/// <summary>The plus or the minus that folds the list of a stage's monsters out and away.</summary>
public sealed class MonsterCount_Sign : Component
{
    [Bound]
    public SceneObject minusSign,
        plusSign,
        lower;

    public void OnClick()
    {
        if (Owner != minusSign && Owner != plusSign)
            return;
        var opens = Owner == plusSign;
        plusSign.SetActive(!opens);
        minusSign.SetActive(opens);
        lower.SetActive(opens);
    }
}
