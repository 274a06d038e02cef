using Torvane.Engine.Content;
using Torvane.Engine.Rendering;
using Torvane.Engine.Scenes;
using Torvane.Engine.Services;
using Torvane.Engine.UI;

namespace Torvane.Services.Store;

/// <summary>Asks the player to confirm a purchase, over everything that the game shows.</summary>
public sealed class StoreSheet : Component
{
    private const string TemplatePath = "Prefabs/Services/StoreSheet";

    [Wired] private Image m_picture = null!;
    [Wired] private Label m_title = null!;
    [Wired] private Label m_description = null!;
    [Wired] private Label m_price = null!;
    [Wired] private Button m_confirmButton = null!;
    [Wired] private Button m_cancelButton = null!;

    /// <summary>Shows the sheet until the player answers, whatever becomes of the scene meanwhile.</summary>
    public static StoreSheet Show(StoreProduct product, Sprite picture, Action<bool> onAnswered)
    {
        var sheet = Assets.Template(TemplatePath).Instantiate().Require<StoreSheet>();
        sheet.Owner.KeepAcrossScenes();
        sheet.m_picture.Sprite = picture;
        sheet.m_title.Text = product.Title;
        sheet.m_description.Text = product.Description;
        sheet.m_price.Text = product.PriceLabel;
        sheet.m_confirmButton.Clicked += () => sheet.Answer(onAnswered, isConfirmed: true);
        sheet.m_cancelButton.Clicked += () => sheet.Answer(onAnswered, isConfirmed: false);
        return sheet;
    }

    private void Answer(Action<bool> onAnswered, bool isConfirmed)
    {
        // Hidden at once, so that a second click within the frame finds no button.
        Owner.Active = false;
        Owner.Destroy();
        onAnswered(isConfirmed);
    }
}
