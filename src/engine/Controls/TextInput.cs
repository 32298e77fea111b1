/*
 * Edits a string through a caret and a selection start, two indices that are equal when nothing is
 * selected. Typing, pasting and deleting go through Insert, which hands the new string to Replace;
 * setting Text goes there directly. Replace updates the label and raises Changed. The static
 * Focused lets one input at a time have the keyboard, and Focus and Blur hand it over.
 * OnLateUpdate then places the caret, the selection and the scrolled label from the indices.
 */
namespace Morva.Engine;

/// <summary>
/// One line of editable text. Its label should be left-aligned and fill a masked parent; the input adds the caret and
/// the selection beside it, and slides the three along when the text is long.
/// </summary>
public sealed class TextInput : PointerTarget
{
    private const float kBlinkPeriod = 1;

    private string m_text = "";
    /// <summary>
    /// Both this and the selection start are positions between chars, from 0 to the text's length;
    /// this is the end that moves when a selection is extended.
    /// </summary>
    private int m_caret;
    private int m_selectionStart;
    private float m_lastEdit;
    private float m_scroll;
    private Vector2 m_labelHome;
    private Image? m_caretMark;
    private Image? m_selectionMark;

    public event Action<string>? Changed;

    /// <summary>Raised by Enter, before <see cref="EditEnded"/>.</summary>
    public event Action<string>? Submitted;

    /// <summary>Raised when the input loses the keyboard, for whatever reason.</summary>
    public event Action<string>? EditEnded;

    /// <summary>The input that has the keyboard.</summary>
    public static TextInput? Focused { get; private set; }

    public Label Label { get; set; } = null!;

    /// <summary>Shown while there is no text.</summary>
    public Node? Placeholder { get; set; }

    public bool DigitsOnly { get; set; }

    /// <summary>Shows dots in place of the text, and does not copy it.</summary>
    public bool IsSecret { get; set; }

    public int MaxLength { get; set; } = 200;

    public string Text
    {
        get => m_text;
        set => Replace(value, value.Length);
    }

    protected internal override bool TakesDrags => true;

    /// <summary>
    /// One dot for each char, so an index into the text is also valid here, for measuring and for
    /// cutting out the selection.
    /// </summary>
    private string Shown => IsSecret ? new string('•', m_text.Length) : m_text;

    private Range Selection => Math.Min(m_caret, m_selectionStart)..Math.Max(m_caret, m_selectionStart);

    /// <summary>Takes the keyboard and selects all, so that typing replaces the text.</summary>
    public void Focus()
    {
        if (Focused != this)
        {
            // The previous input raises EditEnded before this one takes over.
            Focused?.Blur();
            Focused = this;
            m_selectionStart = 0;
            MoveCaret(m_text.Length, extend: true);
        }
    }

    public void Blur()
    {
        if (Focused == this)
        {
            // Cleared before the event, so a handler that calls Blur again does not raise it
            // twice.
            Focused = null;
            EditEnded?.Invoke(m_text);
        }
    }

    internal void Insert(string typed)
    {
        string rest = m_text[Selection.End..], kept = m_text[..Selection.Start];
        // The selection is replaced, and only what fits is taken: with "hello", 1 to 3 selected
        // and a MaxLength of 5, typing "abc" leaves room for 5 - 1 - 2 = 2 chars and gives "hablo"
        // with the caret at 3.
        kept += string.Concat(typed
            .Where(c => DigitsOnly ? char.IsAsciiDigit(c) : !char.IsControl(c))
            .Take(MaxLength - kept.Length - rest.Length));
        Replace(kept + rest, kept.Length);
    }

    internal void PressKey(Keys key)
    {
        bool extend = Input.IsHeld(Keys.LeftShift), isCommand = Input.IsHeld(Keys.LeftControl);
        switch (key)
        {
            case Keys.Left or Keys.Right:
                MoveCaret(Neighbour(key == Keys.Left ? -1 : 1), extend);
                break;
            case Keys.Home or Keys.End:
                MoveCaret(key == Keys.Home ? 0 : m_text.Length, extend);
                break;
            case Keys.Backspace or Keys.Delete:
                // Without a selection, the neighbouring character is selected first, so that
                // inserting nothing deletes it. At either end of the text the caret stays put and
                // nothing is removed.
                m_caret = m_caret == m_selectionStart ? Neighbour(key == Keys.Backspace ? -1 : 1) : m_caret;
                Insert("");
                break;
            case Keys.Enter:
                Submitted?.Invoke(m_text);
                Blur();
                break;
            case Keys.Escape:
                Blur();
                break;
            case Keys.A when isCommand:
                (m_selectionStart, m_caret) = (0, m_text.Length);
                break;
            case Keys.C when isCommand:
                Input.WriteClipboard(Shown[Selection]);
                break;
            case Keys.X when isCommand:
                Input.WriteClipboard(Shown[Selection]);
                Insert("");
                break;
            case Keys.V when isCommand:
                Insert(Input.ReadClipboard());
                break;
        }
    }

    protected internal override void OnPointerDown(PointerEvent pointer)
    {
        // The click that gives focus keeps everything selected; only later clicks place the caret.
        if (Focused == this)
        {
            MoveCaret(IndexAt(pointer), Input.IsHeld(Keys.LeftShift));
        }
        else if (IsInteractable)
        {
            Focus();
        }
    }

    protected internal override void OnDrag(PointerEvent pointer) => MoveCaret(IndexAt(pointer), extend: true);

    protected override void OnCreate()
    {
        (Label.Wrap, Label.HasTags, Label.SmallestScale) = (false, false, 1);
        // The unscrolled position, from which each frame's scroll is subtracted. The two marks are
        // children of the label and so slide with it.
        m_labelHome = Label.Node.AnchoredPosition;
        m_selectionMark = Label.Node.AddNode(new Image { Color = Color.Hex(0x2a86f5).WithAlpha(0.3f) }, "Selection");
        m_caretMark = Label.Node.AddNode(new Image { Color = Label.Style.Color }, "Caret");
        Refresh();
    }

    protected override void OnDisable() => Blur();

    protected override void OnLateUpdate()
    {
        if (m_caretMark == null || m_selectionMark == null)
        {
            return;
        }

        m_selectionMark.Enabled = Focused == this;
        // Visible for the first half of each period, counted from the last caret move, so it stays
        // lit during steady typing.
        m_caretMark.Enabled = Focused == this && (Time.UnscaledNow - m_lastEdit) % kBlinkPeriod < kBlinkPeriod / 2;
        if (Focused == this)
        {
            float caret = OffsetOf(m_caret), caretWidth = Label.Style.Size / 14;
            Cover(m_caretMark, caret, caret + caretWidth);
            Cover(m_selectionMark, OffsetOf(Selection.Start.Value), OffsetOf(Selection.End.Value));
            // Scrolls just enough to keep the caret in view. In a label 100 wide, a caret at 130
            // and 2 wide moves the scroll from 0 to 32; going back to 10 lowers it to 10.
            m_scroll = MathF.Min(MathF.Max(m_scroll, caret + caretWidth - Label.Node.Size.X), caret);
        }

        Label.Node.AnchoredPosition = m_labelHome - new Vector2(Focused == this ? m_scroll : 0, 0);
    }

    private void Replace(string text, int caret)
    {
        bool isChange = text != m_text;
        m_text = text;
        // Caret and label are brought up to date before Changed, so a handler sees the new state.
        // Setting an equal text still moves the caret and drops the selection, but raises nothing.
        MoveCaret(caret, extend: false);
        Refresh();
        if (isChange)
        {
            Changed?.Invoke(text);
        }
    }

    private void Refresh()
    {
        Label.Text = Shown;
        Placeholder?.SetActive(m_text.Length == 0);
    }

    private void MoveCaret(int index, bool extend)
    {
        m_caret = index;
        m_selectionStart = extend ? m_selectionStart : index;
        m_lastEdit = Time.UnscaledNow;
    }

    private int Neighbour(int step)
    {
        int index = Math.Clamp(m_caret + step, 0, m_text.Length);
        // Steps over a surrogate pair whole: with a pair at 1 and 2, going right from 1 lands on
        // 3, and going left from 3 lands on 1.
        return index > 0 && index < m_text.Length && char.IsLowSurrogate(m_text[index]) ? index + step : index;
    }

    private float OffsetOf(int index) => Label.Measure(Shown[..index]).X;

    private int IndexAt(PointerEvent pointer)
    {
        float x = Label.Node.ToLocal(pointer.WorldPosition).X - Label.LocalBounds.Left;
        // Picks the boundary nearest the pointer, the end of the text included: with boundaries at
        // 0, 10 and 20, an x of 14 gives 1. It measures a prefix for every index, so the cost
        // grows with the text.
        return Enumerable.Range(0, m_text.Length + 1).MinBy(index => MathF.Abs(OffsetOf(index) - x));
    }

    private void Cover(Image mark, float from, float to)
    {
        mark.Node.Size = new Vector2(to - from, Label.Style.Size * 1.15f);
        // The offsets count from the left edge of the label's bounds, and the mark is set at their
        // midpoint: 4 to 6 gives a width of 2 at 5.
        mark.Node.LocalPosition = new Vector2(Label.LocalBounds.Left + (from + to) / 2, Label.LocalBounds.Center.Y);
    }
}
