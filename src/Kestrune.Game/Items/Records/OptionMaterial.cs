using Table = Kestrune.Protocol.Scripts.Script.Tables;

namespace Kestrune.Game.Items.Records;

/// <summary>What can be done to a piece's tier options.</summary>
public enum eOptionProcess
{
    Option_Change,
    Option_Unlock,
    Option_Reroll,
    Option_LevelUp,
    Size,
}

/// <summary>A material that one step of an option process takes.</summary>
public readonly struct OptionMaterial(JsonView row)
{
    public readonly int materialID = row[Table.Row.ItemId].Int;
    public readonly string materialName = row[Table.Row.ItemName].Text;
    public readonly int materialNeedCount = row[Table.OptionCost.Count].Int;
    public readonly int optionProcess = row[Table.OptionCost.Process].Int;
    public readonly int optionTime = row[Table.OptionCost.Level].Int;

    public eOptionProcess eOptionProcess => (eOptionProcess)optionProcess;
}
