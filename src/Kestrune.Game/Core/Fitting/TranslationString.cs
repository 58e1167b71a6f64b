namespace Kestrune.Game.Core.Fitting;

/// <summary>Translates the labels it is given when its object starts.</summary>
public sealed class TranslationString : Component
{
    public Label[] m_textArray = [];

    int m_changeCount;

    protected override void OnFirstFrame()
    {
        foreach (var label in m_textArray.Where(label => label.Text.Length > 0))
        {
            label.Text = Localization.Get(label.Text);
            m_changeCount++;
        }
        DebugLogHandler.Log($"변경된 텍스트 : {m_changeCount}개");
    }
}
