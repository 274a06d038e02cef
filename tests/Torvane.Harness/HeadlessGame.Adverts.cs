using Torvane.Engine.Scenes;
using Torvane.Engine.Services;
using Torvane.Services.Adverts;

namespace Torvane.Harness;

public partial class HeadlessGame
{
    /// <summary>The provider of this launch, for making it fail.</summary>
    public HouseAdverts Adverts => (HouseAdverts)World.Service<IAdverts>();

    public bool IsAdvertShowing => Scene.Find<AdvertView>() is not null;

    /// <summary>Sits through the full-screen advert that is showing.</summary>
    public void WatchAdvert()
    {
        if (!IsAdvertShowing)
            throw new InvalidOperationException("No advert is showing.");

        PlayUntil(() => !IsAdvertShowing);
    }
}
