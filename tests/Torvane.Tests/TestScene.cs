using Torvane.Engine;
using Torvane.Engine.Content;
using Torvane.Engine.Scenes;
using Torvane.Game;
using Torvane.Game.UI;
using Torvane.Harness;

namespace Torvane.Tests;

/// <summary>
/// The engine without the game's start-up, on a scene and other files that a test spells out. These lie over the shipped
/// content, and may use components that the tests define.
/// </summary>
public sealed class TestScene : TestGame
{
    private readonly string m_contentRoot;

    private TestScene(string contentRoot, int seed, Action<World> start)
        : base(new HeadlessSetup
        {
            Content = new ContentFolder(contentRoot, ContentFolder.Shipped),
            MoreScripts = [typeof(TestScene).Assembly],
            Seed = seed,
            Start = start,
        }) => m_contentRoot = contentRoot;

    /// <summary>The folder of the files that the test spelled out, over the shipped content.</summary>
    public string ContentRoot => m_contentRoot;

    /// <summary>The live object at a path of names from the top of the scene.</summary>
    public SceneObject this[string path] => Scene.Objects().First(each => each.Path == path);

    public static TestScene Empty() => Of("children:");

    /// <summary>Launches a scene. Each further file is a name with its extension, and its text.</summary>
    public static TestScene Of(string sceneYaml, params (string File, string Text)[] files) => Of(sceneYaml, seed: 1, files);

    public static TestScene Of(string sceneYaml, int seed, params (string File, string Text)[] files) =>
        Launch([.. files, ("Scenes/Test.yaml", sceneYaml)], seed, world => world.Start("Test"));

    /// <summary>The whole game instead of a scene, at its first screen, with the given files laid over its content.</summary>
    public static TestScene WholeGame(params (string File, string Text)[] files)
    {
        var game = Launch(files, seed: 1, world => TorvaneGame.Start(world));
        game.PlayToFirstScreen();
        return game;
    }

    /// <summary>A screen that does nothing, in place of the real one.</summary>
    public static (string File, string Text) BlankScreen(EGameScreen type) => (
        $"Prefabs/Game/UI/Panels/{type}.yaml",
        $"extends: Prefabs/Game/UI/Kit/Screen\ncomponents: {{ UIScreen: {{ m_screenType: {type} }} }}");

    private static TestScene Launch((string File, string Text)[] files, int seed, Action<World> start)
    {
        var root = Directory.CreateTempSubdirectory("torvane-content-").FullName;
        foreach (var (file, text) in files)
        {
            var path = Path.Combine(root, file);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, text);
        }

        var scene = new TestScene(root, seed, start);
        scene.Launch();
        return scene;
    }

    public override void Dispose()
    {
        Directory.Delete(m_contentRoot, recursive: true);
        base.Dispose();
    }
}
