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
    public readonly int materialID = row["Equipment_ID"].Int;
    public readonly string materialName = row["Equipment_Name"].Text;
    public readonly int materialNeedCount = row["Need_Count"].Int;
    public readonly int optionProcess = row["Option_Process"].Int;
    public readonly int optionTime = row["Option_Time"].Int;

    public eOptionProcess eOptionProcess => (eOptionProcess)optionProcess;
}
