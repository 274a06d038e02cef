using Torvane.Engine.Timing;
using Torvane.Game.GameData.Profiles;

namespace Torvane.Game.Frame;

// What the player owns, and where a run stands, reach the disk at the end of the frame that changed them; what the city
// earns, within a few seconds.
public sealed partial class MainManager
{
    /// <summary>
    /// A lesson left half done starts again at the next launch, and would pay its prize again: what changed during it is
    /// saved at its end, with the steps that did it.
    /// </summary>
    private bool IsLessonHalfDone
    {
        get
        {
            var progress = MyProfile.GetProfile(ProfileType.Everbout)!.Data.TutorialProfileData;
            return m_patchListMainTutorial.Exists(progress.IsPatchHalfDone);
        }
    }

    /// <summary>
    /// How long the city's earnings may wait for a save. A crash loses no more of them than this, and pays that time again
    /// at the rate for time away.
    /// </summary>
    private const double EarningsSaveSecs = 5;

    /// <summary>Real seconds since the launch, at the last save that stamped the moment online.</summary>
    private double m_savedAt;

    protected override void OnLateUpdate()
    {
        var isDue = PlayerStanding.IsUnsaved || (PlayerStanding.HasUnsavedEarnings && Time.Real - m_savedAt >= EarningsSaveSecs);
        if (isDue && !IsLessonHalfDone)
            SaveAsOnlineNow();
    }
}
