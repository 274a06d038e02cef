/*
 * Runs a start's two repairs on one patch of tutorial steps: the first fills in missing statuses,
 * and the second makes the patch all done or all not done. A normal patch stays done only if no
 * step is recorded as not done, while for an anti-patch one done step is enough.
 */
using Torvane.Game.Tutorial;

namespace Torvane.Tests.Game.Tutorial;

public class TutorialProfileDataTests
{
    // One letter for each step of the patch: done (+), not done (-) or missing from the record (?).
    [Theory]
    [InlineData(false, "+-", "--")]
    [InlineData(false, "++", "++")]
    [InlineData(false, "+?", "++")]
    [InlineData(false, "-?", "--")]
    [InlineData(false, "??", "++")]
    [InlineData(true, "-+", "++")]
    [InlineData(true, "--", "--")]
    [InlineData(true, "-??", "---")]
    [InlineData(true, "?-", "--")]
    [InlineData(true, "+??", "+++")]
    [InlineData(true, "??", "++")]
    public void A_start_settles_each_patch_as_a_whole(bool antiPatch, string stored, string expected)
    {
        // Step ids are the positions in the stored string, so id 1 of "+-" is not done.
        var patch = new TutorialPatchSO { AntiPatch = antiPatch, TutorialSteps = [.. Enumerable.Range(0, stored.Length)] };
        var record = new TutorialProfileData();
        foreach (var id in patch.TutorialSteps.Where(id => stored[id] != '?'))
            record.SetStatus(id, stored[id] == '+');

        record.FixPatchesFromOldVersion([patch]);
        record.ClearPatchesIfNeeded();

        Assert.Equal(expected, string.Concat(patch.TutorialSteps.Select(id => record.GetStatus(id) ? '+' : '-')));
        // The settled steps are all alike, so the first letter speaks for the whole patch.
        Assert.Equal(expected[0] == '+', record.ArePatchesCompleted([patch]));
        // The id just past the patch was never recorded, and asking for it throws instead of
        // answering false.
        Assert.Throws<KeyNotFoundException>(() => record.GetStatus(stored.Length));
    }
}
