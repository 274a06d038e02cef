using Torvane.Engine.Diagnostics;
using Torvane.Engine.Storage;
using Torvane.Game.GameData.Profiles;
using Torvane.Game.Utils;

namespace Torvane.Game.Tutorial;

/// <summary>Which tutorial steps are done.</summary>
public sealed class TutorialProfileData
{
    [Stored] private DictInt2Bool m_tutorialsStatus = [];

    /// <summary>The patches by asset name. Every start-up brings the main profile's list into line with the content.</summary>
    [Stored] private List<string> m_tutorialPatches = [];

    /// <summary>Null in a profile that plays no tutorial.</summary>
    private List<TutorialPatchSO>? m_patches;

    public void SetStatus(int tutorialId, bool completedStatus) => m_tutorialsStatus[tutorialId] = completedStatus;

    public void AddStatus(int tutorialId, bool defaultStatus) => m_tutorialsStatus.Add(tutorialId, defaultStatus);

    /// <summary>True when the step is done. The debug profile is never given patches, and no step is due in it.</summary>
    public bool GetStatus(int tutorialId) =>
        m_patches is null ? m_tutorialsStatus.GetValueOrDefault(tutorialId, true) : m_tutorialsStatus[tutorialId];

    /// <summary>For a new player: every step is still to do.</summary>
    public void AddPatches(List<TutorialPatchSO> patchList)
    {
        Keep(patchList);
        foreach (var id in patchList.SelectMany(patch => patch.TutorialSteps))
            AddStatus(id, false);
    }

    /// <summary>For a player who has not begun yet: the steps that the record lacks are still to do.</summary>
    public void AddMissingSteps(List<TutorialPatchSO> patchList)
    {
        Keep(patchList);
        foreach (var id in patchList.SelectMany(patch => patch.TutorialSteps))
            m_tutorialsStatus.TryAdd(id, false);
    }

    /// <summary>For a player under way: missing steps are done, unless they join an unfinished anti-patch.</summary>
    public void FixPatchesFromOldVersion(List<TutorialPatchSO> patchList)
    {
        Keep(patchList);
        foreach (var patch in patchList)
        {
            var isDone = !patch.AntiPatch || patch.TutorialSteps.All(id => m_tutorialsStatus.GetValueOrDefault(id, true));
            foreach (var id in patch.TutorialSteps)
            {
                if (m_tutorialsStatus.TryAdd(id, isDone))
                    Logger.Log($"Tutor step fixed id:{id}", Logger.EColorCode.CC_Green);
            }
        }
    }

    /// <summary>Restarts every unfinished ordinary patch and finishes every started anti-patch.</summary>
    public void ClearPatchesIfNeeded()
    {
        foreach (var patch in m_patches ?? [])
            ClearPatchStatus(patch, patch.AntiPatch ? IsAntiPatchCompleted(patch) : IsPatchCompeleted(patch));
    }

    public bool IsPatchCompeleted(TutorialPatchSO patch) => patch.TutorialSteps.TrueForAll(GetStatus);

    /// <summary>Some of its steps are done and some are not: the next start would play it again from its first.</summary>
    public bool IsPatchHalfDone(TutorialPatchSO patch) => patch.TutorialSteps.Exists(GetStatus) && !IsPatchCompeleted(patch);

    public bool IsAntiPatchCompleted(TutorialPatchSO antiPatch) => antiPatch.TutorialSteps.Exists(GetStatus);

    public bool ArePatchesCompleted(List<TutorialPatchSO> patchList) => patchList.TrueForAll(IsPatchCompeleted);

    public void ClearPatchStatus(TutorialPatchSO patch, bool clearFlag)
    {
        foreach (var id in patch.TutorialSteps)
            SetStatus(id, clearFlag);
    }

    public TutorialPatchSO? GetPatchByTutorId(int id)
    {
        var patches = m_patches?.FindAll(patch => patch.TutorialSteps.Contains(id)) ?? [];
        if (patches.Count > 1)
            Log.Error($"Запись с tutorialId == {id} найдена в нескольких патчах. Такого быть не должно");

        return patches.FirstOrDefault();
    }

    private void Keep(List<TutorialPatchSO> patchList)
    {
        m_patches = patchList;
        m_tutorialPatches = patchList.ConvertAll(patch => patch.AssetName);
    }
}
