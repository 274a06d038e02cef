using System.Globalization;
using Torvane.Engine.Content;
using Torvane.Engine.Rendering;
using Torvane.Engine.Scenes;
using Torvane.Engine.Services;
using Torvane.Engine.Timing;
using Torvane.Engine.UI;
using Torvane.Game.GameData.Catalog;
using Torvane.Game.GameData.Profiles;
using Torvane.Game.UI;
using Torvane.Game.Utils;

namespace Torvane.Game.Town;

/// <summary>The small window beside a built building. The city has one, which all slots share.</summary>
public sealed class BuildingPopup : Component
{
    private const float AutoCloseSecs = 10;

    /// <summary>Screen canvas units that the window and its close button keep from the view's sides.</summary>
    private const float EdgeMargin = 32;

    [Wired] private Label m_popupNameText = null!;
    [Wired] private Label m_popupLevelText = null!;
    [Wired] private Label m_popupDescriptionText = null!;
    [Wired] private Label m_popupIncomeText = null!;
    [Wired] private Label m_bufText = null!;
    [Wired] private Button m_closeButton = null!;

    /// <summary>What is shown and hidden.</summary>
    [Wired] private SceneObject m_popupObject = null!;

    /// <summary>Its designed position is the window's offset from a building.</summary>
    [Wired] private UiRect m_windowRectTransform = null!;

    /// <summary>The view that the window must stay in; unset for the one that draws it.</summary>
    [Wired] private Camera? m_camera = null;

    private Routine? m_autoClose;
    private BuildingSO? m_buildingData;
    private BuildingInfo? m_buildingProfileData;
    private Vector2? m_defaultAnchoredPosition;

    public void ShowPopup(SceneObject anchorTransform, BuildingSO buildingSO, BuildingInfo buildingInfo)
    {
        HidePopup();
        PlaceBeside(anchorTransform);
        (m_buildingData, m_buildingProfileData) = (buildingSO, buildingInfo);
        UpdatePopup();
        m_popupObject.Active = true;
        m_autoClose = StartRoutine(CommonCoroutines.WaitSecs(AutoCloseSecs, HidePopup));
    }

    /// <summary>Reads the record afresh, so that an open window follows every upgrade.</summary>
    public void UpdatePopup()
    {
        if (m_buildingData is not { } building || m_buildingProfileData is not { } record)
            return;

        var level = building.Levels[record.Level - 1];
        var cityWideEffect = EffectsManager.Instance.GetEffectModificator(building.Effects[0].type);

        m_popupLevelText.Text = record.Level.ToString(CultureInfo.InvariantCulture);
        m_popupIncomeText.Text = $"+{record.GetIncomePerSec(building)}";
        m_popupNameText.Text = Platform.Translations.Translate(level.Name);
        m_popupDescriptionText.Text = Platform.Translations.Translate(level.Description);
        m_bufText.Text = UnbuiltPopupController.DescribeEffect(building, cityWideEffect);
    }

    public void HidePopup()
    {
        m_autoClose?.Stop();
        m_autoClose = null;
        m_popupObject.Active = false;
    }

    public void OnCloseBtnClicked() => HidePopup();

    protected override void OnEnable() => m_closeButton.Clicked += OnCloseBtnClicked;

    protected override void OnDisable() => m_closeButton.Clicked -= OnCloseBtnClicked;

    /// <summary>To the right of the anchor if the view has room, else to its left, else over it.</summary>
    private void PlaceBeside(SceneObject anchor)
    {
        var offset = m_defaultAnchoredPosition ??= m_windowRectTransform.AnchoredPosition;
        var camera = m_camera ?? Owner.GetInParents<Canvas>()?.Camera;
        Owner.Position = anchor.Position;

        m_windowRectTransform.AnchoredPosition = offset with { X = Math.Abs(offset.X) };
        if (camera?.WorldToViewport(m_windowRectTransform.GetGlobalBounds().Max).X > 1)
            m_windowRectTransform.AnchoredPosition = offset with { X = -Math.Abs(offset.X) };
        if (camera?.WorldToViewport(m_windowRectTransform.GetGlobalBounds().Min).X < 0)
            m_windowRectTransform.AnchoredPosition = offset with { X = 0 };

        if (camera is not null)
            KeepClearOfEdges(camera);
    }

    /// <summary>Slides the window, with the close button that juts from its corner, until it stands clear of the view's sides.</summary>
    private void KeepClearOfEdges(Camera camera)
    {
        var window = m_windowRectTransform.GetGlobalBounds().Union(m_closeButton.Owner.Rect.GetGlobalBounds());
        var view = camera.View;
        var margin = EdgeMargin * view.Width / Display.Width;
        var shift = new Vector2(
            Math.Max(0, view.Min.X + margin - window.Min.X) - Math.Max(0, window.Max.X - (view.Max.X - margin)),
            Math.Max(0, view.Min.Y + margin - window.Min.Y) - Math.Max(0, window.Max.Y - (view.Max.Y - margin)));
        var from = m_windowRectTransform.Owner.Position;
        m_windowRectTransform.AnchoredPosition += Owner.ToLocal(from + shift) - Owner.ToLocal(from);
    }
}
