using Torvane.Engine.Diagnostics;

namespace Torvane.Game.Utils;

public static class MathUtils
{
    /// <summary>The time to cover a distance from the speed <paramref name="v0"/> under the acceleration <paramref name="a"/>.</summary>
    public static float CalcTravelTime(float distance, float v0, float a)
    {
        var time = (MathF.Sqrt(4 * v0 * v0 + 8 * a * distance) - 2 * v0) / (a + a);
        if (time < 0)
            Log.Error("Something wrong. Can't solve equation");

        return time;
    }
}
