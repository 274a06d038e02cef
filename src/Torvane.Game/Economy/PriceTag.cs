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
    public bool IsPayable => m_price is not { } price || IsPayableWith(MainManager.CurrentPlayer.MoneyOf(price.Money));

    /// <summary>What the control costs. Its caller writes the amount as it likes.</summary>
    public void Ask(EMoneyType money, double amount)
    {
        m_price = (money, amount);
        Show(IsPayable);
    }

    protected override void OnEnable()
    {
        EquipmentPlayerData.SoftMoneyCountChanged += OnCoinsChanged;
        EquipmentPlayerData.HardMoneyCountChanged += OnGemsChanged;
        EquipmentPlayerData.TicketMoneyCountChanged += OnTicketsChanged;
        Show(IsPayable);
    }

    protected override void OnDisable()
    {
        EquipmentPlayerData.SoftMoneyCountChanged -= OnCoinsChanged;
        EquipmentPlayerData.HardMoneyCountChanged -= OnGemsChanged;
        EquipmentPlayerData.TicketMoneyCountChanged -= OnTicketsChanged;
    }

    private bool IsPayableWith(double? held) => held is not { } count || m_price!.Value.Amount <= count;

    // Gems are told before they are kept, so each change is judged by the count that it tells.
    private void OnCoinsChanged(double count) => OnChanged(EMoneyType.soft, count);

    private void OnGemsChanged(int count) => OnChanged(EMoneyType.hard, count);

    private void OnTicketsChanged(int count) => OnChanged(EMoneyType.ticket, count);

    private void OnChanged(EMoneyType money, double count)
    {
        if (m_price?.Money == money)
            Show(IsPayableWith(count));
    }

    private void Show(bool payable)
    {
        m_payableColor ??= m_amount.Color;
        m_shade.Active = !payable;
        m_amount.Color = payable ? m_payableColor.Value : s_unpayable;
    }
}
