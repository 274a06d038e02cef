using Torvane.Engine.Content;
using Torvane.Engine.Rendering;
using Torvane.Engine.Scenes;
using Torvane.Engine.UI;
using Torvane.Game.Economy;
using Torvane.Game.GameData.Profiles;

namespace Torvane.Game.UI.Alerts;

/// <summary>A question whose OK button carries a caption and an icon, such as a price. The rest is fixed.</summary>
public sealed class YesNoAlertAdvancedController : TwoButtonAlertController
{
    [Wired] private Label? m_okButtonText;
    [Wired] private Image? m_okIcon;

    /// <summary>Told when the caption is a price.</summary>
    [Wired] private PriceTag? m_okPrice;

    /// <summary>Opens it beneath the other popups.</summary>
    public static YesNoAlertAdvancedController Show(
        SceneObject template,
        string? message,
        string? msgOk,
        string? msgCancel,
        Action? onOk,
        Action? onCancel,
        Sprite? okIcon,
        Sprite? cancelIcon)
    {
        var alert = m_AlertsManager.AddAlert<YesNoAlertAdvancedController>(template, shouldBeTop: false);
        alert.Init(message, msgOk, msgCancel, onOk, onCancel, okIcon, cancelIcon);
        return alert;
    }

    /// <summary>The OK caption is this price, which looks unpayable while the player is short of it.</summary>
    public void AskPrice(EMoneyType money, double amount) => m_okPrice?.Ask(money, amount);

    public void Init(
        string? message, string? msgOk, string? msgCancel, Action? onOk, Action? onCancel, Sprite? okIcon, Sprite? cancelIcon)
    {
        SetActions(onOk, onCancel);
        if (msgOk is not null)
            m_okButtonText?.Text = msgOk;

        m_okIcon?.Owner.Active = okIcon is not null;
        if (okIcon is not null)
            m_okIcon?.Sprite = okIcon;
    }
}
