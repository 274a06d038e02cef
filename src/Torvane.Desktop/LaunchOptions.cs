/*
 * Turns the arguments into checked options, or stops the start with a LaunchException that tells
 * the player what is wrong. Parse reads them with System.CommandLine, then compares scene and
 * screen names with those the game has, so that a misspelt name fails before a window opens.
 */
using System.CommandLine;
using System.CommandLine.Help;
using Torvane.Engine.Content;
using Torvane.Game;
using Torvane.Game.UI;

namespace Torvane.Desktop;

/// <summary>What the command line asks for.</summary>
internal sealed record LaunchOptions(string DataFolder, string? Scene, EGameScreen? FirstScreen)
{
    /// <summary>Null when the arguments only asked for help, which has then been printed.</summary>
    /// <exception cref="LaunchException">An option or its value is wrong.</exception>
    public static LaunchOptions? Parse(string[] arguments)
    {
        var dataFolder = new Option<string>("--data-dir") { HelpName = "DIR", Description = "Keep progress and the log here" };
        var scene = new Option<string>("--scene") { HelpName = "NAME", Description = "Start in this scene" };
        var screen = new Option<string>("--first-screen") { HelpName = "NAME", Description = "Open this screen first" };
        var command = new Command("Torvane", "Bet on battle cars and build a city.") { dataFolder, screen, scene, new HelpOption() };

        // With no replacer, an argument that begins with @ is taken as it stands and not as the
        // name of a file of further arguments.
        var parsed = command.Parse(arguments, new ParserConfiguration { ResponseFileTokenReplacer = null });
        // The first error alone is told, which keeps the message short.
        if (parsed.Errors is [var error, ..])
            throw new LaunchException($"{error.Message} Try --help.");

        if (parsed.Action is HelpAction)
        {
            parsed.Invoke();
            return null;
        }

        return new LaunchOptions(
            parsed.GetValue(dataFolder) ?? DefaultDataFolder(),
            Check(parsed.GetValue(scene), "scene", ContentFolder.Shipped.List("Scenes", ".yaml").Select(Path.GetFileName)),
            Check(parsed.GetValue(screen), "screen", Screens()) is { } name ? Enum.Parse<EGameScreen>(name) : null);
    }

    /// <summary>
    /// DoNotVerify gives the path even if the folder does not exist yet; an empty result means the
    /// system has none to offer.
    /// </summary>
    private static string DefaultDataFolder() =>
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify)
            is { Length: > 0 } applicationData
            ? Path.Combine(applicationData, "Torvane")
            : throw new LaunchException("This user has no application-data folder. Name a folder with --data-dir.");

    private static IEnumerable<string> Screens() => TorvaneGame.FirstScreens.Select(screen => screen.ToString());

    /// <summary>
    /// Null means the option was left out, and passes. Names must match exactly, case included. The
    /// screen name comes from the enum's own ToString, so parsing it back afterwards works.
    /// </summary>
    private static string? Check(string? name, string kind, IEnumerable<string?> known) =>
        name is null || known.Contains(name)
            ? name
            : throw new LaunchException($"There is no {kind} '{name}'. The {kind}s are: {string.Join(", ", known)}.");
}
