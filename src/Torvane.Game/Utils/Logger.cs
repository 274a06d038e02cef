using System.Collections.Frozen;

namespace Torvane.Game.Utils;

/// <summary>Takes trace texts and prints nothing. What a developer must see goes to the engine's log instead.</summary>
public static class Logger
{
    public static readonly FrozenDictionary<EColorCode, string> Colors =
        Enum.GetValues<EColorCode>().ToFrozenDictionary(code => code, code => code.ToString()["CC_".Length..].ToLowerInvariant());

    public enum EColorCode
    {
        CC_White,
        CC_Grey,
        CC_Black,
        CC_Pink,
        CC_Cyan,
        CC_Blue,
        CC_Green,
        CC_Red,
        CC_Yellow,
    }

    public static void Log(string log)
    {
    }

    public static void Log(string log, EColorCode colorCode)
    {
    }

    public static void Warning(string log)
    {
    }

    public static void Error(string log)
    {
    }
}
