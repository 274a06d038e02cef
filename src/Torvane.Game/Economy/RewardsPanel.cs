using Torvane.Engine.Content;
using Torvane.Engine.Scenes;
using Torvane.Engine.UI;
using Torvane.Game.Frame;
using Torvane.Game.UI;
using Torvane.Game.Utils;
using Torvane.Game.Workshop;

namespace Torvane.Game.Economy;

/// <summary>The rewards screen: every part the player owns, as icons, and a claim button that runs what the opener asked for.</summary>
public sealed class RewardsPanel : UIScreen
{
    [Wired] private Button m_claimButton = null!;

    /// <summary>One icon cell, carrying an <see cref="EquipmentItemHolderUI"/>.</summary>
    [Wired] private SceneObject m_cellPrefab = null!;

    /// <summary>The cells' parent, which lays them out.</summary>
    [Wired] private SceneObject m_contentTransform = null!;

    public override void Open()
    {
        base.Open();
        foreach (var cell in m_contentTransform.Children.Where(child => child.Active).ToList())
            cell.Destroy();

        var parts = MainManager.Instance.GetProfileSmart().Data.GetEquipment(0).Data;
        StartRoutine(PreviewMaker.IconsGenerator(parts, m_cellPrefab, m_contentTransform, onFinished: null, cleanupUIDict: true));
    }

    public void Claim() => m_callback.SafeInvoke();

    protected override void OnEnable() => m_claimButton.Clicked += Claim;

    /// <summary>The screen is pooled: a callback kept past its closing would run for an opener that gave none.</summary>
    protected override void OnDisable()
    {
        m_claimButton.Clicked -= Claim;
        m_callback = null;
    }
}
