using Torvane.Engine.Content;
using Torvane.Engine.Services;
using Torvane.Engine.Storage;

namespace Torvane.Tests.Engine.Storage;

public sealed class ResourceFileStoreTests : IDisposable
{
    private const string Folder = "Data/SavedPresets";

    private readonly TestScene m_scene = TestScene.Empty();

    private string PresetsFolder => Path.Combine(m_scene.ContentRoot, Folder);

    public void Dispose() => m_scene.Dispose();

    [Fact]
    public void A_written_text_is_read_back_at_once_and_a_second_write_replaces_it_leaving_nothing_else()
    {
        var shipped = Assets.LoadAllTexts(Folder).ConvertAll(text => text.Name);

        Platform.ResourceFiles.WriteText(Folder, "Boss", """{"m_body":1}""");
        Assert.Equal("""{"m_body":1}""", Assets.FindText($"{Folder}/Boss")?.Text);
        Platform.ResourceFiles.WriteText(Folder, "Boss", """{"m_body":2}""");
        Platform.ResourceFiles.WriteText("Data/NewFolder", "Rival", "{}");

        Assert.Equal("""{"m_body":2}""", Assets.FindText($"{Folder}/Boss")?.Text);
        Assert.Equal(shipped.Append("Boss").Order(StringComparer.Ordinal), Assets.LoadAllTexts(Folder).ConvertAll(text => text.Name));
        Assert.Equal(["Boss.json"], Directory.GetFiles(PresetsFolder).Select(Path.GetFileName));
        Assert.Equal("{}", Assets.FindText("Data/NewFolder/Rival")?.Text);
    }

    [Theory]
    [InlineData("", "it is empty")]
    [InlineData("   ", "it is empty")]
    [InlineData("../Boss", "folder separator")]
    [InlineData("..\\Boss", "folder separator")]
    [InlineData("Bosses/Boss", "folder separator")]
    [InlineData("..", "\"..\"")]
    [InlineData("Boss..Rival", "\"..\"")]
    [InlineData(".hidden", "dot")]
    [InlineData("Boss.", "dot")]
    [InlineData(" Boss", "space")]
    [InlineData("Bo\0ss", "control character")]
    [InlineData("Boss?", "'?'")]
    [InlineData("C:Boss", "':'")]
    [InlineData("Boss.JSON", "leave out the .json")]
    public void A_name_that_is_no_plain_file_name_is_refused_by_name_and_nothing_is_written(string name, string reason)
    {
        var refusal = Assert.Throws<ResourceWriteException>(() => Platform.ResourceFiles.WriteText(Folder, name, "{}"));

        Assert.Contains($"\"{name.ReplaceLineEndings(" ")}\"", refusal.Message);
        Assert.Contains(reason, refusal.Message);
        Assert.Equal(refusal.Message, ResourceFileStore.Refusal(name));
        Assert.False(Directory.Exists(PresetsFolder));
    }

    [Theory]
    [InlineData("../Elsewhere")]
    [InlineData("/tmp")]
    public void A_folder_outside_the_content_is_refused(string folder)
    {
        var refusal = Assert.Throws<ResourceWriteException>(() => Platform.ResourceFiles.WriteText(folder, "Boss", "{}"));

        Assert.Contains("outside the content folder", refusal.Message);
        Assert.Null(ResourceFileStore.Refusal("Boss"));
    }

    [Theory]
    [InlineData(LeftBehind.Folder)]
    [InlineData(LeftBehind.LinkToFile)]
    [InlineData(LeftBehind.LinkToNothing)]
    public void What_was_left_at_the_scratch_name_neither_stops_a_write_nor_is_written_through(string kind)
    {
        using var leftBehind = new LeftBehind();
        Directory.CreateDirectory(PresetsFolder);
        leftBehind.Place(kind, Path.Combine(PresetsFolder, ".Boss.json.tmp"));

        Platform.ResourceFiles.WriteText(Folder, "Boss", "new");

        Assert.Equal("new", Assets.FindText($"{Folder}/Boss")?.Text);
        leftBehind.AssertOutsideIsUnchanged();
    }

    [Fact]
    public void A_failed_write_names_the_file_and_leaves_the_old_one_whole()
    {
        Platform.ResourceFiles.WriteText(Folder, "Boss", "old");
        Directory.CreateDirectory(Path.Combine(PresetsFolder, ".Boss.json.tmp", "kept"));

        var failure = Assert.Throws<ResourceWriteException>(() => Platform.ResourceFiles.WriteText(Folder, "Boss", "new"));

        Assert.Contains(Path.Combine(PresetsFolder, "Boss.json"), failure.Message);
        Assert.Equal("old", Assets.FindText($"{Folder}/Boss")?.Text);
    }
}
