using Microsoft.Extensions.Logging;

namespace Plonkvale.Platform;

/// <summary>
/// A pressable UI element. A click (press and release over the button, or <see cref="Click"/>)
/// calls the operations of <see cref="OnClick"/> in order, then the <see cref="Clicked"/>
/// listeners. While held down the button shrinks a little about its pivot and its own image is
/// tinted; a button that is not interactable is tinted grey and ignores clicks.
/// </summary>
public sealed class Button : Component
{
    private bool _pressed;

    public bool Interactable { get; set; } = true;

    /// <summary>The operations called on click, set in the scene file.</summary>
    public List<ButtonAction> OnClick { get; set; } = new();

    public Color PressedTint { get; set; } = new(0.8f, 0.8f, 0.8f);
    public Color DisabledTint { get; set; } = new(0.6f, 0.6f, 0.6f, 0.8f);
    public float PressedScale { get; set; } = 0.95f;

    /// <summary>Listeners added by code (after the scene's bindings).</summary>
    public event Action? Clicked;

    /// <summary>The pointer went down on the button and is still held over it.</summary>
    [NotASetting]
    public bool IsPressed
    {
        get => _pressed;
        internal set
        {
            _pressed = value;
            UIRect.Of(GameObject).FeedbackScale = value ? PressedScale : 1;
        }
    }

    /// <summary>The tint for the button's own image in its current state.</summary>
    public Color CurrentTint => !Interactable ? DisabledTint : IsPressed ? PressedTint : Color.White;

    /// <summary>Clicks the button as a press would; nothing happens (false) when it is inactive, disabled or not interactable.</summary>
    public bool Click()
    {
        if (!IsActiveAndEnabled || !Interactable) { return false; }
        foreach (var action in OnClick.ToArray())
        {
            if (Gone(action.Target))
            {
                Log.LogWarning("Button '{Button}' is bound to '{Operation}' of a component that is gone.", Name, action.Operation);
                continue;
            }
            Engine.Guard(this, () => Operations.Call(action.Target!, action.Operation));
        }
        if (Clicked is { } listeners) { Engine.Guard(this, listeners); }
        return true;
    }

    protected override void OnDisabled() => IsPressed = false;
}
