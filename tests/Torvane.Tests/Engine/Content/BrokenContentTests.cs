/*
 * Damages one content file at a time and checks that the game refuses to start, with a one-line
 * message that names the file. Each case copies the file's folder into a scratch folder, replaces
 * some text there, and launches a HeadlessGame whose content is that folder with the shipped one
 * behind it.
 */
using Torvane.Engine.Content;
using Torvane.Game;
using Torvane.Harness;

namespace Torvane.Tests.Engine.Content;

/// <summary>A copy of a shipped file with one fault, laid over the shipped content, as the program starts it.</summary>
public sealed class BrokenContentTests : IDisposable
{
    private readonly ScratchFolder m_content = new();

    public void Dispose() => m_content.Dispose();

    /// <summary>
    /// The faults range from text that does not parse to a well-formed file with a wrong reference,
    /// such as the part 4242. The last value is a regular expression, hence the escaped dots.
    /// </summary>
    [Theory]
    [InlineData("Prefabs/Game/UI/Panels/EverboutStartMenu.yaml", "components:", "components: [", @"EverboutStartMenu\.yaml:\d+: ")]
    [InlineData("Prefabs/Game/UI/Panels/BetMode1.yaml", "Kit/Screen", "Kit/Nowhere", @"BetMode1\.yaml:1: extends: there is no file")]
    [InlineData("Prefabs/Game/UI/Panels/BetMode1.yaml", "Kit/Screen", "Panels/BetMode1", @"BetMode1\.yaml:1: extends: .* extends itself")]
    [InlineData("Prefabs/Game/UI/Panels/EverboutStartMenu.yaml", "Splash/Logo", "Splash/Nowhere", @"EverboutStartMenu\.yaml:\d+: Sprite: there is no sprite")]
    [InlineData("Sprites/Splash/Backdrop.svg", "</defs>", "</def>", @"Backdrop\.svg: .*Line \d+")]
    [InlineData("Data/City/Buildings/Diner.yaml", "BaseIncome: 4", "BaseIncome: 1e400", @"Diner\.yaml:5: BaseIncome: '1e400' is not a number")]
    [InlineData("Data/SavedPresets/TutorialOpeningLeft.json", "}", "", @"TutorialOpeningLeft\.json:1: Preset: not valid JSON")]
    [InlineData("Data/PartGroups/1-Wheels.json", "400", "\"many\"", @"1-Wheels\.json: .*many")]
    [InlineData("Data/SavedPresets/TutorialOpeningLeft.json", "\"Id\":101", "\"Id\":4242", @"TutorialOpeningLeft\.json: it names the part 4242")]
    [InlineData("Localization/en/Hub.json", "\"HubMotto\"", "HubMotto", @"Hub\.json:3: not valid JSON")]
    public void A_file_that_cannot_be_read_stops_the_start_and_names_itself(string file, string find, string replace, string named)
    {
        // The whole folder, as the texts are all read from the one folder that holds them.
        var folder = Path.GetDirectoryName(file)!;
        Directory.CreateDirectory(m_content.PathOf(folder));
        foreach (var shipped in Directory.GetFiles(ContentFolder.Shipped.Locate(folder)))
            File.Copy(shipped, m_content.PathOf(Path.Combine(folder, Path.GetFileName(shipped))));

        // Replaces every occurrence. Text that is not in the shipped file would leave the copy
        // whole, and the case would then fail because Launch throws nothing.
        m_content.Write(file, m_content.Read(file).Replace(find, replace));

        using var game = new HeadlessGame(new HeadlessSetup
        {
            Content = new ContentFolder(m_content.Root, ContentFolder.Shipped),
            Start = world => TorvaneGame.Start(world, checksContent: true),
        });

        // When Start throws, Launch has already stored its world, and disposing the game closes
        // it.
        var refusal = Assert.Throws<ContentException>(game.Launch);
        Assert.Matches(named, refusal.Message);
        Assert.DoesNotContain('\n', refusal.Message);
    }
}
