/*
 * Checks that a preset written to the presets folder can be loaded again, and that a name pointing
 * outside that folder is rejected. Both tests work on the content root of the running test game
 * and look at the files on disk there.
 */
using Torvane.Engine.Storage;
using Torvane.Game.Fights.Assembly;
using Torvane.Game.GameData.Constants;
using Torvane.Harness;

namespace Torvane.Tests.Game.Fights;

public sealed class PresetFileTests : IDisposable
{
    private readonly TestScene m_game = TestScene.WholeGame();

    public void Dispose() => m_game.Dispose();

    [Fact]
    public void A_saved_preset_reads_back_the_same_from_the_content_in_use()
    {
        var preset = Cars.Build("Wedge", ("Top", "Minigun"));

        GameFactory.SavePresetToFile(GameConstants.PresetsPath, "Mine", preset);

        var text = File.ReadAllText(Path.Combine(m_game.ContentRoot, GameConstants.PresetsPath, "Mine.json"));
        // Pins the start of the JSON, including field names and their order, since a round trip
        // alone would accept any layout that reads back.
        Assert.StartsWith("""{"m_body":{"m_level":1,"Id":101,"Type":1,""", text);
        // Loading takes one joined path without the extension, so PresetsPath has to end with a
        // separator.
        Assert.Equal(preset.SlotData, GameFactory.LoadPresetFromFile(GameConstants.PresetsPath + "Mine").SlotData);
    }

    [Fact]
    public void A_name_that_leads_out_of_the_presets_folder_is_refused()
    {
        var refusal = Assert.Throws<ResourceWriteException>(
            () => GameFactory.SavePresetToFile(GameConstants.PresetsPath, "../Settings/Engine", Cars.Build("Wedge")));

        Assert.Contains("\"../Settings/Engine\"", refusal.Message);
        // The exception alone would not show that nothing was written before it was thrown.
        Assert.False(File.Exists(Path.Combine(m_game.ContentRoot, "Data/Settings/Engine.json")));
    }
}
