/*
 * Lists the shapes a tone can have, picked by exact name.
 */
namespace Torvane.Engine.Audio.Synthesis;

internal enum Wave
{
    Sine,
    Triangle,
    Saw,
    Square,
    Noise,
}
