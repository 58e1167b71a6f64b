namespace Kestrune.Game.Items.Mall;

/// <summary>The packages offered at a level. Nothing opens it by name, and its button does nothing.</summary>
public sealed class ShopLevelUpScreen : ActiveScreen
{
    public List<LevelUpPackageLine> packageLines { get; } = [];

    public void OnButtonClick(LevelUpPackageLine line) { }
}

/// <summary>A package of the level's offer; its reward is named by the last digit of its object's name.</summary>
public sealed class LevelUpPackageLine : Component
{
    public Label? TitleName,
        ItemTextLabel,
        ButtonText;

    public int RewardIndex { get; private set; }

    protected override void OnCreated()
    {
        var name = Owner.Name;
        if (name.Length > 0 && char.IsAsciiDigit(name[^1]))
            RewardIndex = name[^1] - '0';
        else
            Log.Error($"LevelUpPackageLine :: 11Line {name}");
    }
}
