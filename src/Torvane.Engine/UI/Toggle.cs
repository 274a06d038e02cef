using Torvane.Engine.Content;
using Torvane.Engine.Scenes;

namespace Torvane.Engine.UI;

/// <summary>A control that a tap switches on or off.</summary>
public sealed class Toggle : Pressable
{
    /// <summary>Raised for a tap and for a script's change alike. In a group, the toggle that goes off reports first.</summary>
    public Action<bool>? Changed;

    [Wired]
    public bool IsOn
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            Apply();
            Changed?.Invoke(value);
        }
    }

    /// <summary>Active while the toggle is on.</summary>
    [Wired] public SceneObject? OnMark { get; private set; }

    /// <summary>Active while the toggle is off.</summary>
    [Wired] public SceneObject? OffMark { get; private set; }

    [Wired]
    public ToggleGroup? Group
    {
        get;
        set
        {
            field = value;
            if (IsRunning)
                Apply();
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Apply();
    }

    private protected override void OnClicked()
    {
        if (!IsOn || Group is not { AllowsNone: false })
            IsOn = !IsOn;
    }

    private void Apply()
    {
        OnMark?.Active = IsOn;
        OffMark?.Active = !IsOn;
        if (IsOn)
            Group?.Choose(this);
    }
}
