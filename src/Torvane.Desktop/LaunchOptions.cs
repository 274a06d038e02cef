using System.CommandLine;
using System.CommandLine.Help;
using Torvane.Engine.Content;

namespace Torvane.Desktop;

/// <summary>What the command line asks for.</summary>
internal sealed record LaunchOptions(string DataFolder, string? Scene)
{
    /// <summary>Null when the arguments only asked for help, which has then been printed.</summary>
    /// <exception cref="LaunchException">An option or its value is wrong.</exception>
    public static LaunchOptions? Parse(string[] arguments)
    {
        var dataFolder = new Option<string>("--data-dir") { HelpName = "DIR", Description = "Keep progress and the log here" };
        var scene = new Option<string>("--scene") { HelpName = "NAME", Description = "Start in this scene" };
        var command = new Command("Torvane", "Bet on battle cars and build a city.") { dataFolder, scene, new HelpOption() };

        var parsed = command.Parse(arguments, new ParserConfiguration { ResponseFileTokenReplacer = null });
        if (parsed.Errors is [var error, ..])
            throw new LaunchException($"{error.Message} Try --help.");

        if (parsed.Action is HelpAction)
        {
            parsed.Invoke();
            return null;
        }

        return new LaunchOptions(parsed.GetValue(dataFolder) ?? DefaultDataFolder(), CheckScene(parsed.GetValue(scene)));
    }

    private static string DefaultDataFolder() =>
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify)
            is { Length: > 0 } applicationData
            ? Path.Combine(applicationData, "Torvane")
            : throw new LaunchException("This user has no application-data folder. Name a folder with --data-dir.");

    private static string? CheckScene(string? name)
    {
        if (name is null)
            return null;

        var scenes = ContentFolder.Shipped.List("Scenes", ".yaml").Select(Path.GetFileName).ToList();
        return scenes.Contains(name)
            ? name
            : throw new LaunchException($"There is no scene '{name}'. The scenes are: {string.Join(", ", scenes)}.");
    }
}
