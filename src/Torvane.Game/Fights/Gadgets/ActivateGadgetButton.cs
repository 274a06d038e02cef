using Torvane.Engine;
using Torvane.Engine.Content;
using Torvane.Engine.Scenes;
using Torvane.Engine.UI;
using Torvane.Game.Utils;

namespace Torvane.Game.Fights.Gadgets;

/// <summary>Fires one gadget of the left car in manual mode. It is hidden until a gadget claims it.</summary>
public sealed class ActivateGadgetButton : Component
{
    private static readonly PerRun<List<ActivateGadgetButton>> s_gadgetButtons = new(() => []);

    [Wired] private Button m_button = null!;

    /// <summary>Takes the picture of the gadget that claims the button.</summary>
    [Wired] private Image m_icon = null!;

    private BaseGadget? m_gadget;

    /// <summary>Every button that exists, oldest first.</summary>
    private static List<ActivateGadgetButton> GadgetButtons => s_gadgetButtons.Value;

    /// <summary>A car that is being replaced lasts to the end of the frame, but its successor needs the button now.</summary>
    private bool IsFree => !m_gadget.IsAlive() || m_gadget.Owner.Root.IsDoomed;

    /// <summary>Hides the free buttons and gives the gadget the first of them, if there is one.</summary>
    public static void SetupGadgetButton(BaseGadget gadget)
    {
        foreach (var button in GadgetButtons.Where(button => button.IsFree))
            button.Owner.Active = false;

        GadgetButtons.Find(button => button.IsAlive() && (button.IsFree || button.m_gadget == gadget))?.Activate(gadget);
    }

    public static void ClearButtons()
    {
        GadgetButtons.ForEach(button => button.m_gadget = null);
        GadgetButtons.RemoveAll(button => !button.IsAlive());
    }

    public void Activate(BaseGadget gadget)
    {
        Owner.Active = true;
        m_gadget = gadget;
        m_icon.Sprite = gadget.ButtonIcon;
    }

    public void OnGadgetButton() => GameInput.Instance.ActivateGadgetAction.SafeInvoke(m_gadget);

    protected override void OnCreate()
    {
        GadgetButtons.Add(this);
        Owner.Active = false;
    }

    protected override void OnEnable()
    {
        if (GameInput.Instance.InputSettings.ManualGadget)
            m_button.Clicked += OnGadgetButton;
        else
            Owner.Active = false;
    }

    protected override void OnDisable() => m_button.Clicked -= OnGadgetButton;

    protected override void OnDestroy() => GadgetButtons.Remove(this);
}
