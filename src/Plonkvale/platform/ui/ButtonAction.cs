namespace Plonkvale.Platform;

/// <summary>One thing a button does when clicked: call the named parameterless operation of a component.</summary>
public sealed class ButtonAction
{
    public ButtonAction() { }

    public ButtonAction(Component? target, string operation)
    {
        Target = target;
        Operation = operation;
    }

    public Component? Target { get; set; }
    public string Operation { get; set; } = "";

    public override string ToString() => $"{Target?.ToString() ?? "(nothing)"}.{Operation}";
}
