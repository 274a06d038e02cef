using Torvane.Engine;
using Torvane.Engine.Content;
using Torvane.Engine.Diagnostics;
using Torvane.Engine.Scenes;
using Torvane.Game.GameData.Constants;
using Torvane.Game.Utils;

namespace Torvane.Game.UI;

/// <summary>
/// The base of every full screen, and in its statics all navigation: a stack from the first screen to the current one,
/// and a pool of those that were left. No screen is destroyed before its scene is.
/// </summary>
public partial class UIScreen : Component
{
    private static readonly PerRun<History> s_history = new(() => new History());
    private static readonly PerRun<Action<EGameScreen>?> s_screenChanged = new();
    private static readonly PerRun<SceneObject?> s_root = new();
    private static readonly PerRun<EGameScreen> s_prevScreenType = new();

    /// <summary>Must be the value that the template is named after, or the screen goes into the wrong pool.</summary>
    [Wired] private EGameScreen m_screenType;

    /// <summary>What the opener wants done when the screen's work is done.</summary>
    protected Action? m_callback;

    /// <summary>Raised once a screen is on top of the stack, before it is opened.</summary>
    public static ref Action<EGameScreen>? ScreenChanged => ref s_screenChanged.Value;

    /// <summary>The object under which all screens stand.</summary>
    public static ref SceneObject? Root => ref s_root.Value;

    public static EGameScreen PrevScreenType => s_prevScreenType.Value;

    public static UIScreen? CurrentScreen => Stack.TryPeek(out var top) ? top : null;

    public EGameScreen ScreenType => m_screenType;

    private static Stack<UIScreen> Stack => s_history.Value.Stack;

    /// <summary>Puts a screen on top of the stack and opens it; null when it cannot be made.</summary>
    public static UIScreen? OpenScreen(EGameScreen gameScreen, bool isClosePrevious)
    {
        if (TakeFromPool(gameScreen) is not { } screen)
            return null;

        screen.FillRoot();
        if (isClosePrevious)
            CurrentScreen?.Close();

        Stack.Push(screen);
        Present(screen);
        return screen;
    }

    public static void OpenScreen(EGameScreen gameScreen, bool isClosePrevious, Action? callback)
    {
        RememberCurrentType();
        ScreenChanged.SafeInvoke(gameScreen);
        OpenScreen(gameScreen, isClosePrevious)?.m_callback = callback;
    }

    /// <summary>Goes back one screen; nothing happens on the first.</summary>
    public static void OpenPreviousScreen()
    {
        if (Stack.Count <= 1)
            return;

        RememberCurrentType();
        RetireCurrent();
        Present(Stack.Peek());
    }

    /// <summary>Goes back to the nearest screen of a type and opens it again, or opens one on the emptied stack.</summary>
    public static void OpenPreviousScreen(EGameScreen gameScreen)
    {
        RememberCurrentType();
        while (CurrentScreen is { } top && top.ScreenType != gameScreen)
            RetireCurrent();

        if (CurrentScreen is { } match)
            Present(match);
        else
            OpenScreen(gameScreen, isClosePrevious: true);
    }

    /// <summary>
    /// Closes a screen that was opened over another, and takes it off the stack. The screen below was never closed, so it
    /// is not opened again: it only becomes the current screen once more.
    /// </summary>
    public void Dismiss()
    {
        var wasOnTop = CurrentScreen == this;
        if (wasOnTop)
            RememberCurrentType();

        var wasOnStack = TakeOffStack(this);
        Close();
        if (wasOnStack)
            s_history.Value.Pool.Push(ScreenType.ToString(), this, detach: true, disable: true);

        if (wasOnTop && CurrentScreen is { } below)
            ScreenChanged.SafeInvoke(below.ScreenType);
    }

    /// <summary>Forgets every screen; the objects themselves are left to their scene.</summary>
    public static void ClearHistory() => s_history.Value = new History();

    /// <summary>May be called on a screen that is open already.</summary>
    public virtual void Open()
    {
        Owner.Active = true;
        StopListening();
        StartListening();
    }

    public virtual void Close()
    {
        Owner.Active = false;
        StopListening();
    }

    public void OnSceneUnloaded(string scene)
    {
        ClearHistory();
        StopListening();
    }

    private static UIScreen? TakeFromPool(EGameScreen gameScreen)
    {
        var history = s_history.Value;
        if (!history.Templates.TryGetValue(gameScreen, out var template))
            template = history.Templates[gameScreen] = Assets.FindTemplate(GameConstants.GetUiScreenPath(gameScreen));

        if (template is null)
        {
            Log.Error($"Prefab for game screen {gameScreen} not founded");
            return null;
        }

        var screen = history.Pool.Pop(gameScreen.ToString(), template);
        if (screen is null)
            Log.Error($"Screen data for game screen {gameScreen} not specified");

        return screen;
    }

    private static void Present(UIScreen screen)
    {
        ScreenChanged.SafeInvoke(screen.ScreenType);
        screen.Open();
    }

    private static void RetireCurrent()
    {
        var screen = Stack.Pop();
        screen.Close();
        s_history.Value.Pool.Push(screen.ScreenType.ToString(), screen, detach: true, disable: true);
    }

    private static bool TakeOffStack(UIScreen screen)
    {
        var kept = Stack.Where(each => each != screen).Reverse().ToList();
        if (kept.Count == Stack.Count)
            return false;

        Stack.Clear();
        kept.ForEach(Stack.Push);
        return true;
    }

    private static void RememberCurrentType() => s_prevScreenType.Value = CurrentScreen?.ScreenType ?? PrevScreenType;

    private void FillRoot()
    {
        Owner.SetParent(Root, keepWorldPlacement: false);
        Owner.LocalScale = Vector2.One;
        Owner.Rect.SetOffsets(Vector2.Zero, Vector2.Zero);
    }

    private void StartListening()
    {
        Scene.Unloaded += OnSceneUnloaded;
        SubscribeToPurchases();
    }

    private void StopListening()
    {
        Scene.Unloaded -= OnSceneUnloaded;
        UnsubscribeFromPurchases();
    }

    private sealed class History
    {
        public Stack<UIScreen> Stack { get; } = new();

        public AddressableGameObjectsPool<UIScreen> Pool { get; } = new();

        /// <summary>Null for a template that was looked for in vain.</summary>
        public Dictionary<EGameScreen, SceneObject?> Templates { get; } = [];
    }
}
