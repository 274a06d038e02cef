using Torvane.Engine.Animation;
using Torvane.Engine.Content;
using Torvane.Engine.Scenes;
using Torvane.Engine.Services;
using Torvane.Engine.UI;
using Torvane.Game.Utils;

namespace Torvane.Game.Tutorial;

/// <summary>
/// The guide, who says a list of lines one tap at a time. Taps are not taken while a line comes in or changes, nor for a
/// moment after, so that a quick double tap cannot skip one.
/// </summary>
public sealed class TutorialCharacterStep : Component
{
    private const string TextChangeTrigger = "TextChange";
    private const string OutTrigger = "Out";

    /// <summary>Seconds after a change during which taps still go unheard.</summary>
    private const float SettleSeconds = 0.2f;

    [Wired] private Label m_curText = null!;
    [Wired] private TutorialRatTextAnimHandler m_animHadler = null!;

    /// <summary>Takes the triggers "TextChange" and "Out".</summary>
    [Wired] private Animator m_animator = null!;

    private List<string> m_texts = [];
    private int m_currTextIdx;

    /// <summary>Raised when the guide has left the screen.</summary>
    public event Action? RatHiddenAction;

    private static TutorialWindowAlt Window => TutorialManager.Instance.TutorialWindow;

    public void SetTexts(List<string> texts)
    {
        m_texts = texts;
        Logger.Log("SetTexts m_texts = text");
    }

    /// <summary>Moves on to the next line; true, and nothing else, when the last one is showing.</summary>
    public bool Show()
    {
        if (m_currTextIdx + 1 >= m_texts.Count)
            return true;

        Window.IsBlocked = true;
        m_animator.SetTrigger(TextChangeTrigger);
        return false;
    }

    public void Hide() => m_animator.SetTrigger(OutTrigger);

    protected override void OnEnable()
    {
        m_animHadler.TextChangeAction += OnTextChanged;
        m_animHadler.TextFirstShowAction += OnTextFirstShown;
        m_animHadler.TextChangeEndAction += OnTextChangeEnded;
        m_animHadler.RatHiddenAction += OnRatHidden;
        Window.IsBlocked = true;
    }

    protected override void OnDisable()
    {
        m_animHadler.TextChangeAction -= OnTextChanged;
        m_animHadler.TextFirstShowAction -= OnTextFirstShown;
        m_animHadler.TextChangeEndAction -= OnTextChangeEnded;
        m_animHadler.RatHiddenAction -= OnRatHidden;
    }

    private void ShowLine() => m_curText.Text = Platform.Translations.Translate(m_texts[m_currTextIdx]);

    private void OnTextFirstShown()
    {
        ShowLine();
        Window.IsBlocked = false;
    }

    private void OnTextChanged()
    {
        m_currTextIdx++;
        ShowLine();
    }

    private void OnTextChangeEnded()
    {
        Window.IsBlocked = true;
        StartRoutine(CommonCoroutines.WaitSecs(SettleSeconds, () => Window.IsBlocked = false));
    }

    private void OnRatHidden() => RatHiddenAction.SafeInvoke();
}
