using Torvane.Engine.Content;
using Torvane.Engine.Rendering;
using Torvane.Engine.Scenes;
using Torvane.Engine.UI;
using Torvane.Game.Utils;

namespace Torvane.Game.UI.Alerts;

/// <summary>The layer above the screens that holds the open popups and dims all that lies behind the frontmost one.</summary>
public sealed class UIAlertsManager : Component
{
    /// <summary>Among the popups, just beneath the frontmost one.</summary>
    [Wired] private Image m_shadowImage = null!;
    [Wired] private SceneObject m_alertsParentObject = null!;
    [Wired] private Camera m_camera = null!;

    /// <summary>In the order of adding, which need not be the order of drawing.</summary>
    private readonly List<SceneObject> m_alertsStack = [];

    public Camera Cam => m_camera;

    /// <summary>The open popup that was added last.</summary>
    public UIAlertController? CurrentAlert =>
        m_alertsStack is [.., var last] && last.IsAlive() ? last.Get<UIAlertController>() : null;

    /// <summary>Opens a popup above the others.</summary>
    public T AddAlert<T>(string path)
        where T : UIAlertController => Open<T>(Assets.Template(path));

    /// <summary>Opens a popup, which goes above or beneath the others a frame later.</summary>
    public T AddAlert<T>(SceneObject template, bool shouldBeTop)
        where T : UIAlertController
    {
        var alert = Open<T>(template);
        StartRoutine(CommonCoroutines.WaitOneFrame(() => SetSiblingIndex(alert.Owner, shouldBeTop ? int.MaxValue : 0)));
        return alert;
    }

    public void HideAlert(SceneObject alert)
    {
        alert.Destroy();
        m_alertsStack.Remove(alert);
        RefreshShadow();
    }

    /// <summary>Puts the popup at that place among the popups alone. Does nothing for a popup that is not open.</summary>
    public void SetSiblingIndex(SceneObject alert, int index)
    {
        if (!alert.IsAlive() || !m_alertsStack.Contains(alert))
            return;

        // Out of the count while the popups change places.
        m_shadowImage.Owner.SiblingIndex = int.MaxValue;
        alert.SiblingIndex = index;
        RefreshShadow();
    }

    public void ShowPurchaseSuccessAlert() => RefreshShadow();

    protected override void OnCreate()
    {
        // Nothing could hide the popups of a layer that is no longer the one in use.
        if (UIAlertController.m_AlertsManager.IsAlive())
            UIAlertController.m_AlertsManager.Owner.DestroyNow();

        UIAlertController.m_AlertsManager = this;
        Owner.KeepAcrossScenes();
        RefreshShadow();
    }

    private T Open<T>(SceneObject template)
        where T : UIAlertController
    {
        // Checked first: a popup that nobody has a handle to would block the screen for good.
        var alert = template.Require<T>().Instantiate(m_alertsParentObject);
        alert.Owner.Rect.SetOffsets(Vector2.Zero, Vector2.Zero);
        alert.Owner.LocalScale = Vector2.One;

        m_alertsStack.Add(alert.Owner);
        RefreshShadow();
        return alert;
    }

    private void RefreshShadow()
    {
        var shadow = m_shadowImage.Owner;
        shadow.SiblingIndex = int.MaxValue;
        var front = FrontmostAlert();
        shadow.Active = front is not null;
        if (front is not null)
        {
            shadow.SiblingIndex = front.SiblingIndex;
            CoverPlatesBeneath(front);
        }
    }

    /// <summary>Beneath it are the other open popups, and the screens and windows on the layers under this one.</summary>
    private void CoverPlatesBeneath(SceneObject front)
    {
        if (front.Get<PopupWindow>() is not { } window)
            return;

        var tops = Scene.FindAll<TitlePlate>()
            .Where(plate => IsBeneath(plate, window))
            .Select(plate => plate.OnScreen)
            .Where(window.Spans)
            .Select(area => area.Max.Y)
            .ToList();
        window.Cover(tops.Count > 0 ? tops.Max() : null);
    }

    private bool IsBeneath(TitlePlate plate, PopupWindow front) =>
        plate.Owner.GetInParents<PopupWindow>() is { } popup && popup != front && m_alertsStack.Contains(popup.Owner)
        || plate.LayerIndex < front.LayerIndex;

    /// <summary>The open popup that is drawn last. One that is hidden may wait for the end of the frame to go.</summary>
    private SceneObject? FrontmostAlert() =>
        m_alertsParentObject.Children.LastOrDefault(child => child.IsAlive() && m_alertsStack.Contains(child));
}
