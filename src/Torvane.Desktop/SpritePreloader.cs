using Torvane.Engine.Rendering;

namespace Torvane.Desktop;

/// <summary>Parses every sprite in the background while the window opens and the splash shows.</summary>
internal sealed class SpritePreloader : IDisposable
{
    private static readonly string[] s_foldersInOrderOfNeed = ["Sprites/Splash", "Sprites/UI", "Sprites"];

    private readonly CancellationTokenSource m_stop = new();
    private readonly Thread m_thread;

    public SpritePreloader(SpriteLibrary sprites)
    {
        m_thread = new Thread(() => Array.ForEach(s_foldersInOrderOfNeed, folder => sprites.Preload(folder, m_stop.Token)))
        {
            Name = "Sprite preloader",
        };
        m_thread.Start();
    }

    /// <summary>Waits for the sprite in hand, so that native code is not at work while the process ends.</summary>
    public void Dispose()
    {
        m_stop.Cancel();
        m_thread.Join();
        m_stop.Dispose();
    }
}
