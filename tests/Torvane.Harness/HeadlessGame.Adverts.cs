using Torvane.Engine.Scenes;
using Torvane.Engine.Services;
using Torvane.Services.Adverts;

namespace Torvane.Harness;

public partial class HeadlessGame
{
    /// <summary>The provider of this launch, for making it fail.</summary>
    public HouseAdverts Adverts => (HouseAdverts)World.Service<IAdverts>();

    public bool IsAdvertShowing => Scene.Find<AdvertView>() is not null;

    /// <summary>Sits through the full-screen advert that is showing, and closes it if it waits for that.</summary>
    public void WatchAdvert()
    {
        var advert = ShowingAdvert();
        var close = advert.Find("Screen/Close")!;
        PlayUntil(() => !advert.IsAlive() || close.Active);
        if (advert.IsAlive())
            Tap(close);
    }

    /// <summary>Leaves the rewarded advert that is showing, and so gives up its reward.</summary>
    public void SkipAdvert() => Tap(ShowingAdvert().Find("Screen/Skip")!);

    private static SceneObject ShowingAdvert() =>
        Scene.Find<AdvertView>()?.Owner ?? throw new InvalidOperationException("No advert is showing.");
}
