using Torvane.Engine.Content;
using Torvane.Engine.Input;
using Torvane.Engine.Scenes;
using Torvane.Engine.Timing;

namespace Torvane.Engine.UI;

/// <summary>
/// A line of text that the player types into: a tap focuses it and shows a caret, a press elsewhere or enter lets it go.
/// A tap that takes the focus selects the whole text, so that the first key replaces it rather than adding to it.
/// </summary>
public sealed class TextField : UiComponent, IClickHandler
{
    /// <summary>Seconds the caret is shown, and then hidden, while the field has the focus.</summary>
    private const double CaretBlinkSeconds = 0.5;

    private const string Caret = "|";

    /// <summary>Canvas units that the selection mark reaches beyond the text on each side.</summary>
    private const float SelectionMargin = 6;

    private bool m_caretShown;

    private bool m_selected;

    /// <summary>Raised for every change, typed or set by a script.</summary>
    public Action<string>? Changed;

    /// <summary>Raised when enter is pressed in the field.</summary>
    public Action<string>? Submitted;

    /// <summary>Shows the text and, while focused, the caret after it.</summary>
    [Wired] public Label Label { get; private set; } = null!;

    /// <summary>Characters beyond it are not taken.</summary>
    [Wired] public int MaxLength { get; set; } = 24;

    /// <summary>Shown behind the text while it is selected, and made as wide as the text; its left edge is the template's.</summary>
    [Wired] public SceneObject? Selection { get; private set; }

    [Wired]
    public string Text
    {
        get;
        set
        {
            value ??= "";
            if (value.Length > MaxLength)
                value = value[..(char.IsHighSurrogate(value[MaxLength - 1]) ? MaxLength - 1 : MaxLength)];
            if (field == value)
                return;

            field = value;
            Show();
            Changed?.Invoke(value);
        }
    } = "";

    public bool IsFocused => World.Current.Keyboard.Focused == this;

    /// <summary>Whether the first key will replace the whole text.</summary>
    public bool IsSelected => IsFocused && m_selected;

    /// <summary>Gives the field the focus with the caret after its text, so that a script can leave a name to be mended.</summary>
    public void Focus() => World.Current.Keyboard.Focus(this);

    void IClickHandler.OnClick(PointerEvent pointer)
    {
        if (IsFocused)
            return;

        Focus();
        m_selected = Text.Length > 0;
        Show();
    }

    internal void Insert(string typed)
    {
        var kept = new string([.. typed.Where(character => !char.IsControl(character))]);
        Text = TakeSelection() ? kept : Text + kept;
        Show();
    }

    internal void Press(Key key)
    {
        switch (key)
        {
            case Key.Backspace when TakeSelection():
                Text = "";
                Show();
                break;
            case Key.Backspace when Text.Length > 0:
                Text = Text[..(char.IsLowSurrogate(Text[^1]) && Text.Length > 1 ? ^2 : ^1)];
                break;
            case Key.Enter:
                World.Current.Keyboard.Focus(null);
                Submitted?.Invoke(Text);
                break;
        }
    }

    internal void ShowFocus()
    {
        m_selected &= IsFocused;
        Show();
    }

    protected override void OnCreate() => HitArea.EnsureOn(Owner);

    protected override void OnEnable() => Show();

    protected override void OnDisable()
    {
        if (IsFocused)
            World.Current.Keyboard.Focus(null);
    }

    protected override void OnUpdate()
    {
        if (IsFocused && CaretDue() != m_caretShown)
            Show();
    }

    /// <summary>Ends the selection, and says whether there was one.</summary>
    private bool TakeSelection()
    {
        var selected = IsSelected;
        m_selected = false;
        return selected;
    }

    /// <summary>A selected text shows no caret: the mark says where typing goes.</summary>
    private bool CaretDue() => IsFocused && !m_selected && Time.Real % (2 * CaretBlinkSeconds) < CaretBlinkSeconds;

    private void Show()
    {
        m_caretShown = CaretDue();
        Label.Text = m_caretShown ? Text + Caret : Text;
        ShowSelection();
    }

    private void ShowSelection()
    {
        if (Selection is not { } mark)
            return;

        mark.Active = IsSelected;
        if (IsSelected)
            mark.Rect.SizeDelta = mark.Rect.SizeDelta with { X = TextWidth() + 2 * SelectionMargin };
    }

    /// <summary>As drawn: auto-fit may have made the letters smaller.</summary>
    private float TextWidth() => Label.PreferredSize.X * Label.FittedSize / Label.Size;
}
