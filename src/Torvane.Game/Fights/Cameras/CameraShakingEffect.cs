/*
 * Shake turns a level into a trigger on the Animator that OnCreate finds on the same object, and
 * Main reaches the component through the main camera's owner.
 */
using Torvane.Engine.Animation;
using Torvane.Engine.Scenes;
using Torvane.Game.Frame;

namespace Torvane.Game.Fights.Cameras;

/// <summary>Plays one of the three shakes of the animator on its object.</summary>
public sealed class CameraShakingEffect : Component
{
    private Animator m_cameraAnimator = null!;

    public static CameraShakingEffect Main => MainManager.Instance.MainCamera.Owner.Require<CameraShakingEffect>();

    public void Shake(CameraShakeLevel shakeLevel)
    {
        // These strings must match the animator's trigger names exactly, "Standart" included; None
        // or an undefined value gives null.
        var trigger = shakeLevel switch
        {
            CameraShakeLevel.Low => "Easy",
            CameraShakeLevel.Medium => "Standart",
            CameraShakeLevel.High => "Hard",
            _ => null,
        };

        if (trigger is not null)
            m_cameraAnimator.SetTrigger(trigger);
    }

    protected override void OnCreate() => m_cameraAnimator = Owner.Require<Animator>();
}
