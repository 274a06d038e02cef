using Torvane.Engine.Audio;
using Torvane.Engine.Content;

namespace Torvane.Game.Frame.Audio;

/// <summary>An interface sound and the name that scripts and buttons know it by.</summary>
public sealed class SoundItem
{
    [Wired] public Sound Sound { get; private set; } = null!;
    [Wired] public string Name { get; private set; } = "";
}
