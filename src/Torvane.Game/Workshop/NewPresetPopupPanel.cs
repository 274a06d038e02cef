using Torvane.Engine.Content;
using Torvane.Engine.Storage;
using Torvane.Engine.UI;
using Torvane.Game.UI;

namespace Torvane.Game.Workshop;

/// <summary>
/// Asks for the name of a new preset file, over the preset editor, which stays open below it. OK hands on the typed name,
/// and Cancel the empty text; either way the popup then leaves the screen stack. A name that could not be a file's is
/// refused in place, saying why, and the popup stays open with the name as typed.
/// </summary>
public sealed class NewPresetPopupPanel : UIScreen
{
    /// <summary>Where the name is typed; it has the focus while the popup is open.</summary>
    [Wired] private TextField m_filenameInputFiled = null!;

    /// <summary>Hands on the typed name; dimmed while there is none.</summary>
    [Wired] private Button m_okButton = null!;

    /// <summary>Hands on the empty text.</summary>
    [Wired] private Button m_cancelButton = null!;

    /// <summary>Says why the typed name was refused; empty until it is.</summary>
    [Wired] private Label m_refusalText = null!;

    /// <summary>Raised with the popup and the typed name, or with the empty text when cancelled, just before it closes.</summary>
    public event Action<NewPresetPopupPanel, string>? FinishedAction;

    /// <summary>Each opening starts from an empty name, with the field ready for typing.</summary>
    public override void Open()
    {
        base.Open();
        m_filenameInputFiled.Text = "";
        OnNameChanged("");
        m_filenameInputFiled.Focus();
    }

    public void OnOkButton()
    {
        var name = m_filenameInputFiled.Text;
        if (ResourceFileStore.Refusal(name) is { } refusal)
        {
            // The tap on OK took the focus away, and the name is to be mended.
            m_refusalText.Text = refusal;
            m_filenameInputFiled.Focus();
            return;
        }

        Finish(name);
    }

    public void OnCancelButton() => Finish("");

    protected override void OnEnable() => Wire(subscribe: true);

    protected override void OnDisable() => Wire(subscribe: false);

    private void Finish(string name)
    {
        FinishedAction?.Invoke(this, name);
        Dismiss();
    }

    private void OnNameChanged(string name)
    {
        m_okButton.Interactable = !string.IsNullOrWhiteSpace(name);
        m_refusalText.Text = "";
    }

    private void OnNameSubmitted(string name)
    {
        if (m_okButton.Interactable)
            OnOkButton();
    }

    private void Wire(bool subscribe)
    {
        m_okButton.Clicked -= OnOkButton;
        m_cancelButton.Clicked -= OnCancelButton;
        m_filenameInputFiled.Changed -= OnNameChanged;
        m_filenameInputFiled.Submitted -= OnNameSubmitted;
        if (!subscribe)
            return;

        m_okButton.Clicked += OnOkButton;
        m_cancelButton.Clicked += OnCancelButton;
        m_filenameInputFiled.Changed += OnNameChanged;
        m_filenameInputFiled.Submitted += OnNameSubmitted;
    }
}
