/*
 * Selects how a HighlightItemGhost marks its target; Hole is the default.
 */
namespace Torvane.Game.Tutorial;

public enum EHighlightType
{
    Hole = 0,
    Outline = 1,
    Finger = 2,
}
