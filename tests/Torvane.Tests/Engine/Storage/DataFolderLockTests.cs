/*
 * Checks that a DataFolderLock gives one holder at a time the use of a data folder and that its
 * refusals name the folder. The lock is taken in the constructor and given up by Dispose, so a
 * second constructor call within the using block stands for a second copy of the game.
 */
using Torvane.Engine.Storage;

namespace Torvane.Tests.Engine.Storage;

public sealed class DataFolderLockTests
{
    [Fact]
    public void A_second_holder_is_refused_until_the_first_lets_go()
    {
        using var scratch = new ScratchFolder();
        // None of these folders exist, so taking the lock has to create them.
        var folder = scratch.PathOf("not/there/yet");

        using (new DataFolderLock(folder))
        {
            var refusal = Assert.Throws<DataFolderException>(() => new DataFolderLock(folder));
            Assert.Equal($"The data folder '{folder}' is in use by another copy of the game.", refusal.Message);
        }

        // Succeeds only if the first holder really let go.
        new DataFolderLock(folder).Dispose();
    }

    [Fact]
    public void A_folder_that_cannot_be_written_is_named()
    {
        using var scratch = new ScratchFolder();
        scratch.Write("file", "");

        // The cases are a file in the folder's place, a path below a file, and an empty path.
        foreach (var folder in new[] { scratch.PathOf("file"), scratch.PathOf("file/below"), "" })
        {
            var refusal = Assert.Throws<DataFolderException>(() => new DataFolderLock(folder));
            Assert.StartsWith($"The data folder '{folder}' cannot be written: ", refusal.Message);
        }
    }

    [Theory]
    [InlineData("torvane.probe", LeftBehind.LinkToFile)]
    [InlineData("torvane.probe", LeftBehind.LinkToNothing)]
    [InlineData("torvane.probe", LeftBehind.Folder)]
    [InlineData("torvane.lock", LeftBehind.LinkToFile)]
    [InlineData("torvane.lock", LeftBehind.LinkToNothing)]
    [InlineData("torvane.lock", LeftBehind.Folder)]
    public void What_was_left_at_its_names_is_no_lock_and_nothing_is_written_through_it(string name, string kind)
    {
        using var scratch = new ScratchFolder();
        using var leftBehind = new LeftBehind();
        leftBehind.Place(kind, scratch.PathOf(name));

        // The leftover must neither stop the first holder nor let a second one in.
        using (new DataFolderLock(scratch.Root))
            Assert.Throws<DataFolderException>(() => new DataFolderLock(scratch.Root));

        leftBehind.AssertOutsideIsUnchanged();
    }
}
