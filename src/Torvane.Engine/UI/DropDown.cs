using Torvane.Engine.Content;
using Torvane.Engine.Geometry;
using Torvane.Engine.Scenes;

namespace Torvane.Engine.UI;

/// <summary>
/// Shows the chosen one of its options and, tapped, opens a list of them over everything else. Choosing an option closes
/// the list, and so does a tap beside it. The list opens below the control, or above it where there is more room.
/// </summary>
public sealed class DropDown : Pressable
{
    private readonly List<string> m_options = [];
    private readonly List<DropDownOption> m_lines = [];
    private int m_selectedIndex = -1;

    /// <summary>Raised with the new index whenever the chosen option changes, by a tap or by a script.</summary>
    public Action<int>? Changed;

    /// <summary>Raised once the list is shown and in place.</summary>
    public Action? Opened;

    /// <summary>Shows the chosen option's text.</summary>
    [Wired] public Label Caption { get; private set; } = null!;

    /// <summary>
    /// A child, hidden while the list is closed. While open it covers the screen, so that a tap beside the options closes
    /// it, and its canvas lifts it above the rest.
    /// </summary>
    [Wired] public SceneObject List { get; private set; } = null!;

    /// <summary>The box of the options, inside <see cref="List"/>; the drop-down sizes and places it.</summary>
    [Wired] public UiRect Panel { get; private set; } = null!;

    /// <summary>Scrolls the options inside <see cref="Panel"/>; the copies of <see cref="Option"/> go under its content.</summary>
    [Wired] public ScrollView Scroll { get; private set; } = null!;

    /// <summary>The inactive line that each option is copied from.</summary>
    [Wired] public DropDownOption Option { get; private set; } = null!;

    /// <summary>Canvas units the panel grows to before its options scroll.</summary>
    [Wired] public float MaxListHeight { get; set; } = 560;

    /// <summary>Canvas units between the control and the panel.</summary>
    [Wired] public float Gap { get; set; } = 8;

    public int OptionCount => m_options.Count;

    public bool IsOpen => List.Active;

    /// <summary>-1 only while there are no options. Setting it raises <see cref="Changed"/> when it changes, as a tap does.</summary>
    public int SelectedIndex
    {
        get => m_selectedIndex;
        set
        {
            if (value < (m_options.Count == 0 ? -1 : 0) || value >= m_options.Count)
                throw new ArgumentOutOfRangeException(nameof(value), value, $"{Owner.Path} has {m_options.Count} options.");

            if (value == m_selectedIndex)
                return;

            m_selectedIndex = value;
            ShowChoice();
            Changed?.Invoke(value);
        }
    }

    /// <summary>The chosen option's text; empty while there are no options.</summary>
    public string SelectedText => m_selectedIndex < 0 ? "" : m_options[m_selectedIndex];

    /// <summary>Leaves no option chosen, without a report, and closes the list.</summary>
    public void ClearOptions()
    {
        m_options.Clear();
        m_selectedIndex = -1;
        HideList();
        ShowChoice();
    }

    /// <summary>Adds options at the end. The first option of an empty drop-down becomes the chosen one, without a report.</summary>
    public void AddOptions(params IEnumerable<string> texts)
    {
        m_options.AddRange(texts);
        if (m_selectedIndex < 0 && m_options.Count > 0)
            m_selectedIndex = 0;

        ShowChoice();
        if (IsOpen)
            ShowList();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowChoice();
    }

    protected override void OnDisable()
    {
        HideList();
        base.OnDisable();
    }

    private protected override void OnClicked()
    {
        if (IsOpen)
            HideList();
        else if (m_options.Count > 0)
            ShowList();
    }

    private void ShowChoice()
    {
        Caption.Text = SelectedText;
        if (IsOpen)
            FillLines();
    }

    private void ShowList()
    {
        List.Active = true;
        FillLines();
        Place();
        ScrollToChoice();
        Opened?.Invoke();
    }

    private void HideList() => List.Active = false;

    private void Choose(int index)
    {
        HideList();
        SelectedIndex = index;
    }

    private void FillLines()
    {
        for (var index = m_lines.Count; index < m_options.Count; index++)
            m_lines.Add(NewLine(index));

        for (var index = 0; index < m_lines.Count; index++)
        {
            var line = m_lines[index];
            line.Owner.Active = index < m_options.Count;
            if (index >= m_options.Count)
                continue;

            line.Label.Text = m_options[index];
            line.Mark?.Active = index == m_selectedIndex;
        }
    }

    private DropDownOption NewLine(int index)
    {
        var line = Option.Instantiate(Option.Owner.Parent);
        line.Owner.Name = $"{Option.Owner.Name} {index}";
        line.Chosen = () => Choose(index);
        return line;
    }

    /// <summary>Covers the screen with the list, and puts the panel below the control, or above it when there is more room.</summary>
    private void Place()
    {
        var screen = ScreenArea();
        var control = Rect.Area;
        List.Rect.AnchorMin = List.Rect.AnchorMax = List.Rect.Pivot = new Vector2(0.5f);
        List.Rect.SetOffsets(screen.Min - control.Center, screen.Max - control.Center);

        var wanted = Math.Min(ContentHeight() + Panel.Size.Y - Scroll.Viewport.Size.Y, MaxListHeight);
        var roomBelow = control.Min.Y - Gap - screen.Min.Y;
        var roomAbove = screen.Max.Y - control.Max.Y - Gap;
        var opensDown = roomBelow >= wanted || roomBelow >= roomAbove;
        var top = opensDown ? control.Min.Y - Gap : control.Max.Y + Gap;

        Panel.AnchorMin = Panel.AnchorMax = new Vector2(0.5f);
        Panel.Pivot = new Vector2(0.5f, opensDown ? 1 : 0);
        Panel.SizeDelta = new Vector2(control.Width, Math.Min(wanted, opensDown ? roomBelow : roomAbove));
        Panel.AnchoredPosition = new Vector2(control.Center.X, top) - List.LocalPosition;
    }

    private float ContentHeight()
    {
        Scroll.Content.Owner.Get<LayoutGroup>()?.Rebuild();
        return Scroll.Content.Size.Y;
    }

    /// <summary>Brings the chosen option to the middle of the panel, as near as the list's ends allow.</summary>
    private void ScrollToChoice()
    {
        var (content, viewport) = (Scroll.Content, Scroll.Viewport);
        var range = content.Size.Y - viewport.Size.Y;
        if (m_selectedIndex < 0 || range <= 0)
            return;

        var line = m_lines[m_selectedIndex].Rect;
        var belowTop = content.Area.Max.Y - (line.Owner.LocalPosition.Y + line.Area.Max.Y);
        var centred = belowTop - (viewport.Size.Y - line.Size.Y) / 2;
        Scroll.VerticalPosition = 1 - Math.Clamp(centred / range, 0, 1);
    }

    /// <summary>The outermost canvas's rectangle, in this object's coordinates.</summary>
    private Box ScreenArea()
    {
        var canvas = Owner.GetInParents<Canvas>() ?? throw new InvalidOperationException($"{Owner.Path} stands on no canvas.");
        while (canvas.Owner.Parent?.GetInParents<Canvas>() is { } outer)
            canvas = outer;

        var world = canvas.Rect.WorldArea;
        return new Box(Owner.ToLocal(world.Min), Owner.ToLocal(world.Max));
    }
}
