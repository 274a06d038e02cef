using Torvane.Engine.Content;
using Torvane.Engine.Rendering;
using Torvane.Engine.Scenes;
using Torvane.Engine.UI;
using Torvane.Game.Frame;
using Torvane.Game.GameData.Profiles;

namespace Torvane.Game.Economy;

/// <summary>
/// The one rule for how a price looks on its control: while the player cannot pay it, its shade covers the control and its
/// amount is greyed. It looks again whenever that money changes, so a top-up lights it at once.
/// </summary>
public sealed class PriceTag : Component
{
    private const float Grey = 0x8F / 255f;

    private static readonly Color s_unpayable = new(Grey, Grey, Grey);

    [Wired] private Label m_amount = null!;

    /// <summary>Lies over the control's face, beneath the amount.</summary>
    [Wired] private SceneObject m_shade = null!;

    private (EMoneyType Money, double Amount)? m_price;
    private Color? m_payableColor;

    /// <summary>True until a price is asked, and for money that is not counted here, such as a real purchase's.</summary>
    public bool IsPayable =>
        m_price is not { } price
        || price.Money is not (EMoneyType.soft or EMoneyType.hard or EMoneyType.ticket)
        || MainManager.CurrentPlayer.HasEnoughMoney(price.Money, price.Amount);

    /// <summary>What the control costs. Its caller writes the amount as it likes.</summary>
    public void Ask(EMoneyType money, double amount)
    {
        m_price = (money, amount);
        Refresh();
    }

    protected override void OnEnable()
    {
        EquipmentPlayerData.SoftMoneyCountChanged += OnMoneyChanged;
        EquipmentPlayerData.HardMoneyCountChanged += OnMoneyChanged;
        EquipmentPlayerData.TicketMoneyCountChanged += OnMoneyChanged;
        Refresh();
    }

    protected override void OnDisable()
    {
        EquipmentPlayerData.SoftMoneyCountChanged -= OnMoneyChanged;
        EquipmentPlayerData.HardMoneyCountChanged -= OnMoneyChanged;
        EquipmentPlayerData.TicketMoneyCountChanged -= OnMoneyChanged;
    }

    private void OnMoneyChanged(double count) => Refresh();

    private void OnMoneyChanged(int count) => Refresh();

    private void Refresh()
    {
        var payable = IsPayable;
        m_payableColor ??= m_amount.Color;
        m_shade.Active = !payable;
        m_amount.Color = payable ? m_payableColor.Value : s_unpayable;
    }
}
