using Torvane.Game.GameData.Profiles;

namespace Torvane.Game.Frame;

// What the player owns, and where a run stands, reach the disk at the end of the frame that changed them.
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

    protected override void OnLateUpdate()
    {
        if (PlayerStanding.IsUnsaved && !IsLessonHalfDone)
            SaveAsOnlineNow();
    }
}
