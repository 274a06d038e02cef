using Torvane.Engine.Scenes;

namespace Torvane.Game.Utils;

public static class CommonUtils
{
    public static void ChangeLayerRecursivelly(SceneObject obj, Layer layerNum)
    {
        foreach (var each in obj.Tree())
            each.Layer = layerNum;
    }

    /// <summary>Puts the objects of a tree that carry the tag on one layer, and all others on another.</summary>
    public static void ChangeLayer(SceneObject obj, string tag, Layer layer, Layer defaultLayer)
    {
        foreach (var each in obj.Tree())
            each.Layer = each.Tag == tag ? layer : defaultLayer;
    }

    public static void ConvertToZeroBased(ref string source)
    {
        if (source.Length == 1)
            source = "0" + source;
    }

    /// <summary>"01:15"; the minutes are not wrapped into hours.</summary>
    public static string GetStrTime(double totalSeconds)
    {
        var whole = (long)totalSeconds;
        var (minutes, seconds) = ($"{whole / 60}", $"{whole % 60}");
        ConvertToZeroBased(ref minutes);
        ConvertToZeroBased(ref seconds);
        return $"{minutes}:{seconds}";
    }
}
