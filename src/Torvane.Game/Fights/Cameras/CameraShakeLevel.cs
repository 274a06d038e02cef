/*
 * Strengths that CameraShakingEffect.Shake maps to animator triggers; None sets none.
 */
namespace Torvane.Game.Fights.Cameras;

public enum CameraShakeLevel
{
    None,
    Low,
    Medium,
    High,
}
