namespace Kestrune.Game.Core.Utilities;

/// <summary>The text lines of one page of the intro comic.</summary>
public readonly record struct tagJsonDataComic(List<string> listStr);

public readonly record struct tagJsonDataTest(int nValue, float fValue, string strValue);

/// <summary>A costume slot and its key name.</summary>
public readonly record struct tagCostumeData(int slotIndex, string keyName);

/// <summary>The name of a costume set.</summary>
public readonly record struct tagCostumeList(string name);
