using Torvane.Engine.Content;
using Torvane.Engine.Scenes;
using Torvane.Engine.UI;

namespace Torvane.Game.Betting;

/// <summary>One tournament's line in a room column of the statistics screen.</summary>
public sealed class DbgMode1StatRoomElement : Component
{
    [Wired] private Label m_mainText = null!;

    public string MainText { get => m_mainText.Text; set => m_mainText.Text = value; }
}
