/*
 * Holds one requested scene name, a later request replacing an earlier one, until LoadPending
 * makes the swap and logs any failure. LoadNow swaps at once and lets exceptions reach its caller.
 */
using Torvane.Engine.Content;
using Torvane.Engine.Diagnostics;

namespace Torvane.Engine.Scenes;

/// <summary>Replaces one scene by the next.</summary>
internal sealed class SceneLoader
{
    public Action<string>? Loaded;
    public Action<string>? Unloaded;

    public string ActiveName { get; private set; } = "";

    public string? Pending { get; set; }

    public void LoadPending()
    {
        if (Pending is not { } name)
            return;

        // Cleared before loading, so a failed load is not retried and a request made during the
        // load is kept for the next call.
        Pending = null;
        try
        {
            LoadNow(name);
        }
        catch (Exception exception)
        {
            Log.Error(exception);
        }
    }

    public void LoadNow(string name)
    {
        // Read first, so that a broken scene leaves the current one standing.
        var template = Assets.Template($"Scenes/{name}");
        if (ActiveName != "")
        {
            World.Current.Graph.DestroyRoots(includeKept: false);
            Unloaded?.Invoke(ActiveName);
        }

        // Set before instantiating, so code that runs meanwhile reads the new name.
        ActiveName = name;
        template.InstantiateChildren();
        Loaded?.Invoke(name);
    }
}
