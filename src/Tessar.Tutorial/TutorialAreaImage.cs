using System.Drawing;
using Torvane.Engine.Content;
using Torvane.Engine.Jobs;
using Torvane.Engine.Rendering;
using Torvane.Engine.Scenes;
using Torvane.Engine.Timing;
using Torvane.Engine.UI;
using Color = Torvane.Engine.Rendering.Color;

namespace Tessar.Tutorial;

/// <summary>
/// The window's darkness: a mask texture, a fifth of the reference canvas in each direction, that is clear over the areas.
/// A worker paints it while a plain dark cover hides the screen.
/// </summary>
public sealed class TutorialAreaImage : Component
{
    /// <summary>The property through which the area material draws the mask.</summary>
    public static readonly MaterialProperty MainTex = Material.PropertyId("_MainTex");

    /// <summary>How often a computation asks whether its job is done.</summary>
    private const int PollMilliseconds = 1;

    /// <summary>One entry a layout.</summary>
    [Wired] private TutorialAreaImageData[] imageData = [];

    /// <summary>The colour of the dark part.</summary>
    [Wired] private Color blackAreaColor = Color.Black;

    [Wired] private int referenceResolutionWidth = 2400;

    [Wired] private int referenceResolutionHeight = 1350;

    /// <summary>Draws the mask through <see cref="MainTex"/>.</summary>
    [Wired] private Material areaMaterial = null!;

    /// <summary>Canvas units to a texel.</summary>
    [Wired] private int areaTextureReSize = 5;

    /// <summary>Made by the first computation and reused by every later one.</summary>
    private Texture? texture;

    /// <summary>
    /// Switches to the layout of the anchor type, hides the screen and starts painting the mask. It returns before the
    /// mask is ready; a second call meanwhile paints on its own, and whichever ends last is seen.
    /// </summary>
    /// <exception cref="ArgumentOutOfRangeException">The anchor type is not one of the seven.</exception>
    public void Setup(IReadOnlyList<RectangleF> areaRects, EAnchorType anchorType, bool isRaycastTarget)
    {
        TutorialAreaImageData? used = null;
        foreach (var data in imageData)
        {
            if (data.anchorType != anchorType)
            {
                data.image.Owner.Active = false;
                continue;
            }

            data.image.Owner.Active = true;
            data.image.CatchesPointer = isRaycastTarget;
            data.backgroundImage.Owner.Active = true;
            data.backgroundImage.Color = blackAreaColor;
            foreach (var additional in data.additionalImages)
            {
                additional.Color = blackAreaColor;
                additional.CatchesPointer = isRaycastTarget;
            }

            used = data;
        }

        SetupTexture(areaRects, anchorType, used ?? imageData[0]);
    }

    private void SetupTexture(IReadOnlyList<RectangleF> areaRects, EAnchorType anchorType, TutorialAreaImageData data)
    {
        RectangleF[] scaledRects = [.. areaRects.Select(rect => GetScaledRect(rect, anchorType))];
        var (xCount, yCount) = (referenceResolutionWidth / areaTextureReSize, referenceResolutionHeight / areaTextureReSize);
        texture ??= CreateTexture(xCount, yCount);

        // The cover, already dark, hides the screen until the mask is ready.
        data.image.Enabled = false;
        SetupPixels(scaledRects, anchorType, xCount, yCount, texture, data).Forget();
    }

    private static Texture CreateTexture(int xCount, int yCount) => new(xCount, yCount, TextureFilter.Point);

    private async Task SetupPixels(
        RectangleF[] scaledRects, EAnchorType anchorType, int xCount, int yCount, Texture mask, TutorialAreaImageData data)
    {
        var job = new TutorialImageAreaJob
        {
            referenceResolutionWidth = referenceResolutionWidth,
            referenceResolutionHeight = referenceResolutionHeight,
            areaTextureReSize = areaTextureReSize,
            xCount = xCount,
            yCount = yCount,
            colors = new JobArray<Color>(xCount * yCount),
            scaledRects = new JobArray<RectangleF>(scaledRects),
            anchorType = anchorType,
            blackAreaColor = blackAreaColor,
        };
        var handle = job.Schedule();
        while (!handle.IsCompleted)
            await Delay.Milliseconds(PollMilliseconds, this);

        handle.Complete();
        mask.SetPixels(job.colors.AsSpan());
        mask.Apply();
        data.image.Material = areaMaterial;
        areaMaterial.SetTexture(MainTex, mask);
        job.colors.Dispose();
        job.scaledRects.Dispose();
        data.image.Enabled = true;
        data.backgroundImage.Owner.Active = false;
    }

    private RectangleF GetScaledRect(RectangleF rect, EAnchorType anchorType)
    {
        if (!Enum.IsDefined(anchorType))
            throw new ArgumentOutOfRangeException(nameof(anchorType), anchorType, "There is no such anchor type.");

        float factor = areaTextureReSize;
        return new RectangleF(rect.X / factor, rect.Y / factor, rect.Width / factor, rect.Height / factor);
    }

    /// <summary>The dark image of one layout.</summary>
    public record struct TutorialAreaImageData
    {
        [Wired] public EAnchorType anchorType;

        /// <summary>Draws the mask.</summary>
        [Wired] public Image image;

        /// <summary>Covers the screen with the dark colour while the mask is painted.</summary>
        [Wired] public Image backgroundImage;

        /// <summary>Painted the dark colour too.</summary>
        [Wired] public Image[] additionalImages;

        public TutorialAreaImageData() => (image, backgroundImage, additionalImages) = (null!, null!, []);
    }
}
