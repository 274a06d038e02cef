/*
 * Keeps a column of text lines in step with m_elements: AddRecord appends a line and resizes the
 * content, ClearRecords destroys the lines, also when the column itself is destroyed, and the
 * setters write the two labels.
 */
using Torvane.Engine.Content;
using Torvane.Engine.Scenes;
using Torvane.Engine.UI;

namespace Torvane.Game.Betting;

/// <summary>One room's column of the statistics screen: its title, a line for each tournament and a summary.</summary>
public sealed class DbgMode1StatRoom : Component
{
    [Wired] private DbgMode1StatRoomElement m_roomElementPrefab = null!;

    /// <summary>Holds the lines; it grows to fit them.</summary>
    [Wired] private UiRect m_contentTransform = null!;

    [Wired] private Label m_title = null!;
    [Wired] private Label m_genStatText = null!;

    private readonly List<DbgMode1StatRoomElement> m_elements = [];

    public IReadOnlyList<DbgMode1StatRoomElement> Elements => m_elements;

    public string Title => m_title.Text;

    public string GenStatText => m_genStatText.Text;

    public void SetTitle(string text) => m_title.Text = text;

    public void SetGenStatText(string text) => m_genStatText.Text = text;

    public void AddRecord(string statString)
    {
        var element = m_roomElementPrefab.Instantiate(m_contentTransform.Owner);
        element.MainText = statString;
        m_elements.Add(element);
        // The height is worked out anew from the count and takes each line to be as tall as the
        // prefab: 12 lines of 40 give 480.
        m_contentTransform.SizeDelta = m_contentTransform.SizeDelta with
        {
            Y = m_roomElementPrefab.Owner.Rect.SizeDelta.Y * m_elements.Count,
        };
    }

    /// <summary>
    /// The content keeps its old height until the next AddRecord sets it.
    /// </summary>
    public void ClearRecords()
    {
        foreach (var element in m_elements)
            element.Owner.Destroy();
        m_elements.Clear();
    }

    protected override void OnDestroy() => ClearRecords();
}
