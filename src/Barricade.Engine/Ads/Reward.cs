namespace Barricade.Engine.Ads;

/// <summary>The reward a rewarded advert reports: a type text and an amount.</summary>
public sealed class Reward : EventArgs
{
    /// <summary>Creates a reward.</summary>
    public Reward(string type, double amount)
    {
        Type = type;
        Amount = amount;
    }

    /// <summary>The reward's type text, e.g. "goldmultiplier".</summary>
    public string Type { get; }

    /// <summary>The reward's amount.</summary>
    public double Amount { get; }
}
