using Torvane.Engine.Content;
using Torvane.Engine.Scenes;

namespace Torvane.Game.Economy;

/// <summary>Keeps the banner's place filled: its stand-in shows while no banner is shown, and never lies under one.</summary>
public sealed class BannerStandIn : Component
{
    /// <summary>Lies where the banner goes.</summary>
    [Wired] private SceneObject m_standIn = null!;

    protected override void OnLateUpdate() => m_standIn.Active = !AdsManager.Instance.BannerShowed;
}
