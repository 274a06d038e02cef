using System.CommandLine;
using Torvane.Lab.Fights;
using Torvane.Lab.Gallery;

return new RootCommand("Drives the game without a window, and prints what it finds.")
{
    GalleryCommand.Create(),
    FightsCommand.Create(),
}.Parse(args).Invoke();
