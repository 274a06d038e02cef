using Torvane.Engine.Timing;
using Torvane.Engine.UI;

namespace Torvane.Game.UI;

public static class LabelExt
{
    private const int MillisecondsPerSecond = 1000;

    /// <summary>Sets the font size after so many seconds of real time; at once for 0.</summary>
    public static void ResizeAfter(this Label label, float seconds, float size) => Resize(label, seconds, size).Forget();

    private static async Task Resize(Label label, float seconds, float size)
    {
        await Delay.Milliseconds((int)MathF.Ceiling(seconds * MillisecondsPerSecond), label);
        label.Size = size;
    }
}
