using Torvane.Engine.Content;
using Torvane.Engine.Rendering;

namespace Torvane.Services.Store;

/// <summary>One line of the <see cref="PriceList"/>.</summary>
public sealed class Offer
{
    [Wired, TranslationKey] public string Title { get; private set; } = null!;

    [Wired, TranslationKey] public string Description { get; private set; } = null!;

    /// <summary>The price in hundredths of the currency.</summary>
    [Wired] public int Cents { get; private set; }

    [Wired] public Sprite Picture { get; private set; } = null!;
}
