using Torvane.Engine.Content;
using Torvane.Harness;

namespace Torvane.Lab.Gallery;

internal sealed class KitWing : IWing
{
    private static readonly ContentFolder s_content = new(Path.Combine(AppContext.BaseDirectory, "Content"), ContentFolder.Shipped);

    public IEnumerable<Exhibit> Exhibits() =>
    [
        new("kit", game => game.Play(0.5)) { Setup = new HeadlessSetup { Content = s_content, Start = world => world.Start("Kit") } },
    ];
}
