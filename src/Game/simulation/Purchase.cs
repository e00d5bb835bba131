/// <summary>
/// One purchase a screen offers now: what it costs, in which wallet, how much it raises the strength
/// score per coin, and how to buy it through the services the screen calls.
/// </summary>
public sealed class Purchase
{
    public Purchase(string name, Wallet wallet, int cost, double gainPerCoin, Func<bool> buy)
    {
        Name = name;
        Wallet = wallet;
        Cost = cost;
        GainPerCoin = gainPerCoin;
        _buy = buy;
    }

    private readonly Func<bool> _buy;

    /// <summary>Item name as the purchases column writes it ("wall", "tree_r1c0", "army_2", ...).</summary>
    public string Name { get; }

    public Wallet Wallet { get; }

    /// <summary>The price the screen shows and checks the wallet against.</summary>
    public int Cost { get; }

    public double GainPerCoin { get; }

    /// <summary>Buys it through the screen's service calls; false when the service refused.</summary>
    public bool Buy() => _buy();
}
