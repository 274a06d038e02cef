using Torvane.Engine.UI;

namespace Torvane.Game.Utils;

/// <summary>
/// A label that shows a countdown in whole seconds. Fed the time left every frame, it turns over the moment a second
/// does, so two countdowns to the same moment never show different times.
/// </summary>
public sealed class CountdownText(Label label)
{
    private long m_shown = -1;

    public void Show(double secondsLeft)
    {
        var whole = (long)Math.Max(0, secondsLeft);
        if (whole == m_shown)
            return;

        m_shown = whole;
        label.Text = CommonUtils.GetStrTime(whole);
    }
}
