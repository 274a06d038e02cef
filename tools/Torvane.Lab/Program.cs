/*
 * Parses the arguments and runs the lab command they name.
 */
using System.CommandLine;
using Torvane.Lab.Fights;
using Torvane.Lab.Frames;
using Torvane.Lab.Gallery;
using Torvane.Lab.Pacing;
using Torvane.Lab.Soak;

// Invoke's result becomes the exit code: soak gives 1 after errors or dead ends.
return new RootCommand("Drives the game, and prints what it finds.")
{
    GalleryCommand.Create(),
    FightsCommand.Create(),
    FramesCommand.Create(),
    PacingCommand.Create(),
    SoakCommand.Create(),
}.Parse(args).Invoke();
