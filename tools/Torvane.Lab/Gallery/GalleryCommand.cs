/*
 * Defines the gallery command and runs it. Run gathers the exhibits of every wing by reflection,
 * keeps those whose name matches, and has TakePicture stage each in a game of its own. An exhibit
 * that fails is reported and counted, and the rest still follow.
 */
using System.CommandLine;
using Torvane.Harness;

namespace Torvane.Lab.Gallery;

internal static class GalleryCommand
{
    public static Command Create()
    {
        var folder = new Option<string>("--out") { HelpName = "DIR", Description = "Where the pictures go", Required = true };
        var only = new Option<string>("--only") { Description = "Only names that contain this", DefaultValueFactory = _ => "" };
        var height = new Option<int>("--height") { Description = "In pixels", DefaultValueFactory = _ => 720 };
        // Checked while the arguments are parsed, so Run is not reached with a height of 89 or
        // 4321.
        height.Validators.Add(given =>
        {
            if (given.GetValue(height) is < 90 or > 4320)
                given.AddError("--height must be from 90 to 4320.");
        });

        var command = new Command("gallery", "Writes a picture of every screen, popup, part and arena") { folder, only, height };
        command.SetAction(given => Run(given.GetRequiredValue(folder), given.GetRequiredValue(only), given.GetValue(height)));
        return command;
    }

    private static int Run(string folder, string only, int height)
    {
        // Each wing is made through its public parameterless constructor, so one without it, or an
        // abstract one, would throw here and end the whole run.
        var exhibits = typeof(IWing).Assembly.GetTypes()
            .Where(type => type.IsClass && type.IsAssignableTo(typeof(IWing)))
            .SelectMany(type => ((IWing)Activator.CreateInstance(type)!).Exhibits())
            .Where(exhibit => exhibit.Name.Contains(only, StringComparison.OrdinalIgnoreCase))
            .ToList();

        Directory.CreateDirectory(folder);
        var failed = exhibits.Count(exhibit => !TakePicture(exhibit, folder, height));

        Console.WriteLine($"pictures: {exhibits.Count - failed}");
        Console.WriteLine($"failed: {failed}");
        // A filter that matches nothing also returns 1, although no picture failed.
        return failed == 0 && exhibits.Count > 0 ? 0 : 1;
    }

    private static bool TakePicture(Exhibit exhibit, string folder, int height)
    {
        using var game = new HeadlessGame(exhibit.Setup);
        try
        {
            game.Launch();
            exhibit.Stage(game);
            game.SavePicture(Path.Combine(folder, $"{exhibit.Name}.png"), height);
        }
        catch (Exception exception)
        {
            // A thrown exception joins the errors the game gathered itself. A picture may
            // therefore be saved and still count as failed, and an error repeated on many frames
            // is printed once.
            game.Errors.Add(exception.ToString());
        }

        foreach (var error in game.Errors.Distinct())
            Console.Error.WriteLine($"{exhibit.Name}: {error}");

        return game.Errors.Count == 0;
    }
}
