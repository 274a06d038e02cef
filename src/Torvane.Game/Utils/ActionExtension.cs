/*
 * Lets callers raise a delegate without testing it first: an extension method can be called on
 * null, which arrives as an ordinary argument, and the conditional call then does nothing. An
 * exception thrown by a listener passes on to the caller.
 */
namespace Torvane.Game.Utils;

/// <summary>Raises a callback that may have no listener.</summary>
public static class ActionExtension
{
    public static void SafeInvoke(this Action? action) => action?.Invoke();

    public static void SafeInvoke<T1>(this Action<T1>? action, T1 t1) => action?.Invoke(t1);

    public static void SafeInvoke<T1, T2>(this Action<T1, T2>? action, T1 t1, T2 t2) => action?.Invoke(t1, t2);

    public static void SafeInvoke<T1, T2, T3>(this Action<T1, T2, T3>? action, T1 t1, T2 t2, T3 t3) => action?.Invoke(t1, t2, t3);

    public static void SafeInvoke<T1, T2, T3, T4>(this Action<T1, T2, T3, T4>? action, T1 t1, T2 t2, T3 t3, T4 t4) =>
        action?.Invoke(t1, t2, t3, t4);

    public static void SafeInvoke<T1, T2, T3, T4, T5>(this Action<T1, T2, T3, T4, T5>? action, T1 t1, T2 t2, T3 t3, T4 t4, T5 t5) =>
        action?.Invoke(t1, t2, t3, t4, t5);
}
