using Torvane.Engine.UI;

namespace Torvane.Engine.Input;

/// <summary>
/// Where the host reports typing. Reports wait for the next frame, after the pointer's, and then go to the focused
/// <see cref="TextField"/>; with none focused they are dropped. Esc goes to the frontmost <see cref="BackControl"/>.
/// </summary>
public sealed class KeyboardInput
{
    private readonly Queue<Report> m_reports = new();

    internal KeyboardInput()
    {
    }

    /// <summary>Whether the host should deliver text: a field is waiting for it.</summary>
    public bool WantsText => Focused is { IsRunning: true };

    internal TextField? Focused { get; private set; }

    /// <summary>Characters, as the host's text input composed them.</summary>
    public void Type(string text) => m_reports.Enqueue(new Report(text, null));

    public void Press(Key key) => m_reports.Enqueue(new Report(null, key));

    internal void Focus(TextField? field)
    {
        if (Focused == field)
            return;

        var previous = Focused;
        Focused = field;
        previous?.ShowFocus();
        field?.ShowFocus();
    }

    internal void Process(PointerInput pointer)
    {
        if (Focused is { } field && (!field.IsRunning || pointer.WentDown && PressedOutside(pointer, field)))
            Focus(null);

        while (m_reports.TryDequeue(out var report))
        {
            if (report.Key == Key.Escape)
            {
                pointer.ClickBackControl();
                continue;
            }

            if (Focused is not { } target)
                continue;

            if (report.Text is { } text)
                target.Insert(text);
            else if (report.Key is { } key)
                target.Press(key);
        }
    }

    private static bool PressedOutside(PointerInput pointer, TextField field) =>
        pointer.ObjectAt(pointer.Position)?.IsWithin(field.Owner) != true;

    private readonly record struct Report(string? Text, Key? Key);
}
