using Torvane.Engine.Content;
using Torvane.Harness;

namespace Torvane.Lab.Gallery;

internal sealed class KitWing : IWing
{
    private static readonly ContentFolder s_content = new(Path.Combine(AppContext.BaseDirectory, "Content"), ContentFolder.Shipped);

    /// <summary>Starts in one of the Lab's own scenes.</summary>
    public static HeadlessSetup InScene(string name) => new() { Content = s_content, Start = world => world.Start(name) };

    public IEnumerable<Exhibit> Exhibits() => [new("kit", game => game.Play(0.5)) { Setup = InScene("Kit") }];
}
