/*
 * Fills a two-button alert with a building's icon, name, price and first effect, as offered for a
 * plot with nothing on it. Show makes the alert from its prefab and runs Init before handing it
 * back, so the caller gets a filled popup. The static text helpers need no popup: DescribeEffect
 * puts the value that GetMeasureUnitValue formats into a translated sentence.
 */
using System.Globalization;
using Torvane.Engine.Content;
using Torvane.Engine.Services;
using Torvane.Engine.UI;
using Torvane.Game.Economy;
using Torvane.Game.GameData.Catalog;
using Torvane.Game.GameData.Constants;
using Torvane.Game.GameData.Profiles;
using Torvane.Game.UI.Alerts;

namespace Torvane.Game.Town;

/// <summary>Offers a building for an empty plot. Whoever shows it hides it.</summary>
public sealed class UnbuiltPopupController : TwoButtonAlertController
{
    private const string TemplatePath = "Prefabs/Game/UI/Alerts/UnBuiltPopup";
    /// <summary>
    /// Decimals kept before the fraction is cut: enough to absorb floating-point error, while a
    /// real 79.9 still reads 79.
    /// </summary>
    private const int TrustedDecimals = 6;

    [Wired] private Image m_mainIcon = null!;
    [Wired] private Label m_buildingNameText = null!;
    [Wired] private Label m_buildingCostText = null!;
    [Wired] private PriceTag m_buildingPrice = null!;
    [Wired] private Label m_buildingAbilityDescText = null!;

    public static UnbuiltPopupController Show(BuildingSO buildingData, Action? onOk, Action? onCancel)
    {
        var popup = m_AlertsManager.AddAlert<UnbuiltPopupController>(TemplatePath);
        popup.Init(buildingData, onOk, onCancel);
        return popup;
    }

    /// <summary>An effect's value as players read it, such as "+25%" or "-12s". Fractions are dropped.</summary>
    public static string GetMeasureUnitValue(double initialValue, EMeasureUnit measureUnit, ESign sign)
    {
        // The sign comes from the enum alone, so the value is expected as a magnitude.
        var prefix = sign switch
        {
            ESign.Negative => "-",
            ESign.Positive => "+",
            _ => "",
        };
        // PartOfPercent takes a fraction, so 0.25 with Positive gives "+25%", while Percent takes
        // 25 for the same text. An unlisted unit gives an empty string, without even the prefix.
        return measureUnit switch
        {
            EMeasureUnit.Nothing => prefix + Whole(initialValue),
            EMeasureUnit.Percent => $"{prefix}{Whole(initialValue)}%",
            EMeasureUnit.PartOfPercent => $"{prefix}{Whole(initialValue * 100)}%",
            EMeasureUnit.Seconds => $"{prefix}{Whole(initialValue)}s",
            _ => "",
        };
    }

    /// <summary>The sentence about a building's first effect, at the given strength.</summary>
    public static string DescribeEffect(BuildingSO building, double value)
    {
        // The building needs at least one effect, or the index throws. Only unit and sign are read
        // from it; the strength is the caller's.
        var effect = building.Effects[0];
        var sentence = Platform.Translations.Translate(building.BufDescription);
        return string.Format(sentence, GetMeasureUnitValue(value, effect.MeasureUnit, effect.Sign));
    }

    public void Init(BuildingSO buildingData, Action? onOk, Action? onCancel)
    {
        SetActions(onOk, onCancel);
        m_mainIcon.Sprite = buildingData.UnbuiltIcon;
        m_buildingCostText.Text = GameStrings.GetMoneyCountLocalizedString(buildingData.BaseBuildCost);
        m_buildingPrice.Ask(EMoneyType.soft, buildingData.BaseBuildCost);
        m_buildingNameText.Text = Platform.Translations.Translate(buildingData.Levels[0].Name);
        m_buildingAbilityDescText.Text = DescribeEffect(buildingData, buildingData.Effects[0].modificator);
    }

    public void OnOk() => OnOkButton();

    public void OnCancel() => OnCancelButton();

    // Summed fractions can fall just short of a whole number: 0.1 + 0.7 must read 80%, not 79%.
    private static string Whole(double value) => ((long)Math.Round(value, TrustedDecimals)).ToString(CultureInfo.InvariantCulture);
}
