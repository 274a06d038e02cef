using Torvane.Engine.Content;
using Torvane.Engine.Input;
using Torvane.Engine.Timing;

namespace Torvane.Engine.UI;

/// <summary>
/// A line of text that the player types into: a tap focuses it and shows a caret, a press elsewhere or enter lets it go.
/// </summary>
public sealed class TextField : UiComponent, IClickHandler
{
    /// <summary>Seconds the caret is shown, and then hidden, while the field has the focus.</summary>
    private const double CaretBlinkSeconds = 0.5;

    private const string Caret = "|";

    private bool m_caretShown;

    /// <summary>Raised for every change, typed or set by a script.</summary>
    public Action<string>? Changed;

    /// <summary>Raised when enter is pressed in the field.</summary>
    public Action<string>? Submitted;

    /// <summary>Shows the text and, while focused, the caret after it.</summary>
    [Wired] public Label Label { get; private set; } = null!;

    /// <summary>Characters beyond it are not taken.</summary>
    [Wired] public int MaxLength { get; set; } = 24;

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

    /// <summary>Gives the field the focus, as a tap does.</summary>
    public void Focus() => World.Current.Keyboard.Focus(this);

    void IClickHandler.OnClick(PointerEvent pointer) => Focus();

    internal void Insert(string typed) => Text += new string([.. typed.Where(character => !char.IsControl(character))]);

    internal void Press(Key key)
    {
        switch (key)
        {
            case Key.Backspace when Text.Length > 0:
                Text = Text[..(char.IsLowSurrogate(Text[^1]) && Text.Length > 1 ? ^2 : ^1)];
                break;
            case Key.Enter:
                World.Current.Keyboard.Focus(null);
                Submitted?.Invoke(Text);
                break;
        }
    }

    internal void ShowFocus() => Show();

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

    private bool CaretDue() => IsFocused && Time.Real % (2 * CaretBlinkSeconds) < CaretBlinkSeconds;

    private void Show()
    {
        m_caretShown = CaretDue();
        Label.Text = m_caretShown ? Text + Caret : Text;
    }
}
