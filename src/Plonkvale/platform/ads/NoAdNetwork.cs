namespace Plonkvale.Platform;

/// <summary>The network of a game without ads (the default): every load is asked for and none is ever answered.</summary>
public sealed class NoAdNetwork : AdNetwork
{
    public override string Name => "none";

    protected internal override void LoadRequested(Ad ad) { }
}
