using Torvane.Engine.Content;
using Torvane.Engine.Input;
using Torvane.Engine.Rendering;
using Torvane.Engine.Scenes;
using Torvane.Engine.Timing;

namespace Torvane.Engine.UI;

/// <summary>What buttons and toggles share: they catch the pointer, dip under it, and can be dimmed.</summary>
public abstract class Pressable : UiComponent, IPressHandler, IReleaseHandler, IClickHandler, IDrawScope
{
    private const float DipDepth = 0.08f;
    private const float SpringSeconds = 0.25f;

    /// <summary>Half swings on the way back; the last half ends at rest.</summary>
    private const float SpringSwings = 1.5f;

    /// <summary>Letters that may follow an amount's digits, as in "1.5 K".</summary>
    private const int MaxSuffixLetters = 2;

    private double? m_releasedAt;
    private bool m_isHeld;

    private protected Pressable()
    {
    }

    /// <summary>For feedback: raised before the control acts, and out of reach of scripts that rewire it.</summary>
    public event Action? Tapped;

    /// <summary>While off, it is dimmed and swallows taps.</summary>
    [Wired] public bool Interactable { get; set; } = true;

    /// <summary>The child that dips. Animate the scale of the control itself, never this one.</summary>
    [Wired] public SceneObject? Face { get; private set; }

    /// <summary>The graphic that scripts tint. It catches the pointer too, also where it juts out.</summary>
    [Wired] public Drawable? Target { get; private set; }

    /// <summary>The brightness while not interactable; 1 shows no change.</summary>
    [Wired] public float DimmedBrightness { get; set; } = 0.55f;

    void IPressHandler.OnPress(PointerEvent pointer)
    {
        if (!Interactable)
            return;

        (m_isHeld, m_releasedAt) = (true, null);
        ShowDip(1);
    }

    void IReleaseHandler.OnRelease(PointerEvent pointer)
    {
        if (m_isHeld)
            (m_isHeld, m_releasedAt) = (false, Time.Real);
    }

    void IClickHandler.OnClick(PointerEvent pointer)
    {
        if (!Interactable)
            return;

        Tapped?.Invoke();
        OnClicked();
    }

    void IDrawScope.Apply(ref DrawState state) => state.Brightness *= Interactable ? 1 : DimmedBrightness;

    protected override void OnCreate()
    {
        HitArea.EnsureOn(Owner);
        Target?.CatchesPointer = true;
    }

    // A copy may have been made in mid-dip.
    protected override void OnEnable() => Rest();

    protected override void OnDisable() => Rest();

    protected override void OnUpdate()
    {
        if (m_releasedAt is not { } releasedAt)
            return;

        var progress = (float)(Time.Real - releasedAt) / SpringSeconds;
        if (progress < 1)
            ShowDip((1 - progress) * float.CosPi(progress * SpringSwings));
        else
            Rest();
    }

    /// <summary>Whether it acts and what its face says and shows: a change of any of it changes what a click on it does.</summary>
    internal FaceLook Look()
    {
        var (kind, amount) = (default(HashCode), default(HashCode));
        kind.Add(Interactable);
        AddFace(Face ?? Owner, ref kind, ref amount);
        return new FaceLook(kind.ToHashCode(), amount.ToHashCode());
    }

    private protected abstract void OnClicked();

    private static void AddFace(SceneObject node, ref HashCode kind, ref HashCode amount)
    {
        if (node.Get<Label>() is { } label)
        {
            if (IsAmount(label.Text))
                amount.Add(label.Text);
            else
                kind.Add(label.Text);
        }

        if (node.Get<Image>() is { } image)
            kind.Add(image.Sprite);

        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i].Active)
                AddFace(node.Children[i], ref kind, ref amount);
        }
    }

    /// <summary>A number, as a price is written: digits and separators, and perhaps a short suffix such as "K".</summary>
    private static bool IsAmount(string text)
    {
        var (digits, suffix) = (0, 0);
        foreach (var character in text)
        {
            if (char.IsAsciiDigit(character) && suffix == 0)
                digits++;
            else if (char.IsLetter(character) && digits > 0)
                suffix++;
            else if (suffix > 0 || !(char.IsWhiteSpace(character) || character is '.' or ',' or '+' or '-'))
                return false;
        }

        return digits > 0 && suffix <= MaxSuffixLetters;
    }

    private void Rest()
    {
        (m_isHeld, m_releasedAt) = (false, null);
        ShowDip(0);
    }

    private void ShowDip(float share) => Face?.LocalScale = new Vector2(1 - DipDepth * share);
}
