namespace Morva;

/// <summary>
/// Writes a term into a label, and again when the language changes unless its screen has written over it.
/// </summary>
public sealed class LocalizedText : Component
{
    private Label m_label;
    private Words m_words;
    private string m_written = "";

    public void Write(Label label, Words words)
    {
        (m_label, m_words) = (label, words);
        label.Text = m_written = words.ToString();
    }

    protected override void OnEnable()
    {
        Translations.LanguageChanged += Translate;
        Translate();
    }

    protected override void OnDisable() => Translations.LanguageChanged -= Translate;

    private void Translate()
    {
        if (m_label.Text == m_written)
        {
            Write(m_label, m_words);
        }
    }
}
