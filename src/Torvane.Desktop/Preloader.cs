using Torvane.Engine.Content;

namespace Torvane.Desktop;

/// <summary>Parses the content in the background while the window opens and the splash shows, so that no frame has to.</summary>
internal sealed class Preloader : IDisposable
{
    private static readonly string[] s_spritesInOrderOfNeed = ["Sprites/Splash", "Sprites/UI", "Sprites/City", "Sprites"];

    private readonly CancellationTokenSource m_stop = new();
    private readonly Task m_work;

    public Preloader(ContentFolder content) => m_work = Task.WhenAll(
        Task.Run(() => Array.ForEach(s_spritesInOrderOfNeed, folder => content.PreloadSprites(folder, m_stop.Token))),
        Task.Run(() => content.PreloadYaml(m_stop.Token)));

    /// <summary>Waits for the files in hand, so that native code is not at work while the process ends.</summary>
    public void Dispose()
    {
        m_stop.Cancel();
        m_work.Wait();
        m_stop.Dispose();
    }
}
