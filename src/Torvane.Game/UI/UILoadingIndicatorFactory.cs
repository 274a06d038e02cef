using Torvane.Engine;
using Torvane.Engine.Content;
using Torvane.Engine.Scenes;
using Torvane.Game.Frame;

namespace Torvane.Game.UI;

/// <summary>
/// The busy overlay. It stays up while either of its two holders has it: the default one, which has it from the start
/// until the first <see cref="Hide"/>, and the store's.
/// </summary>
public sealed partial class UILoadingIndicatorFactory
{
    private const string TemplatePath = "Prefabs/Game/UI/Other/UILoadingIndicatorView";

    private static readonly PerRun<UILoadingIndicatorFactory?> s_instance = new();
    private static readonly PerRun<bool> s_isDefaultIndicator = new(() => true);
    private static readonly PerRun<bool> s_isInAppIndicator = new();
    private static readonly PerRun<bool> s_isShuttingDown = new();

    /// <summary>Made on first need; null once the game is quitting.</summary>
    public static UILoadingIndicatorFactory? Instance
    {
        get
        {
            if (!mInstance.IsAlive() && !isShuttingDown)
                FindOrCreate();

            return mInstance;
        }
    }

    public static bool IsHidden
    {
        get => !mInstance.IsAlive() || mInstance.isHidden;
        set => mInstance?.isHidden = value;
    }

    private static ref UILoadingIndicatorFactory? mInstance => ref s_instance.Value;

    private static ref bool isDefaultIndicator => ref s_isDefaultIndicator.Value;

    private static ref bool isInAppIndicator => ref s_isInAppIndicator.Value;

    private static ref bool isShuttingDown => ref s_isShuttingDown.Value;

    public static void Show(bool fade, bool animated, string? description, bool isDarkFade)
    {
        if (isDefaultIndicator || Instance is not { } overlay)
            return;

        isDefaultIndicator = true;
        overlay.Show_(fade, animated, description, isDarkFade);
    }

    public static void Hide()
    {
        if (!isDefaultIndicator)
            return;

        isDefaultIndicator = false;
        if (Instance is { } overlay && !isInAppIndicator)
            overlay.Hide_();
    }

    /// <summary>Calls do not count up: one <see cref="HideInAppIndicator"/> releases them all.</summary>
    public static void ShowInAppIndicator(string? description = null)
    {
        if (isInAppIndicator)
            return;

        isInAppIndicator = true;
        Instance?.Show_(fade: true, animated: true, description, isDarkFade: false);
    }

    public static void HideInAppIndicator()
    {
        if (!isInAppIndicator)
            return;

        isInAppIndicator = false;
        if (mInstance.IsAlive() && !isDefaultIndicator)
            mInstance.Hide_();
    }

    public void OnWorldDestroyed()
    {
        isDefaultIndicator = true;
        Discard();
    }

    protected override void OnQuit()
    {
        isShuttingDown = true;
        Discard();
    }

    private static void FindOrCreate()
    {
        mInstance = Scene.Find<UILoadingIndicatorFactory>()
            ?? Assets.FindTemplate(TemplatePath)?.Instantiate().Get<UILoadingIndicatorFactory>();
        if (mInstance is not { } overlay)
            return;

        overlay.Owner.KeepAcrossScenes();
        overlay.isHidden = true;
        Hide();
        MainManager.OnWorldDestroyed += overlay.OnWorldDestroyed;
    }

    private void Discard()
    {
        MainManager.OnWorldDestroyed -= OnWorldDestroyed;
        mInstance = null;

        // Switched off, so that a request later in this frame does not find it again.
        Owner.Active = false;
        Owner.Destroy();
    }
}
