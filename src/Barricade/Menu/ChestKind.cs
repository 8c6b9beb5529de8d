using Barricade.Vocabulary;
using System.Collections.Frozen;

namespace Barricade.Menu;

/// <summary>A chest for sale: its currency, price and the range [first, end) its prize number is drawn from.</summary>
public sealed record ChestKind(string Name, bool PaidInRuby, float Price, int First, int End)
{
    /// <summary>The five chests, by the kind text the chest panel's controls pass.</summary>
    public static readonly FrozenDictionary<string, ChestKind> All = new Dictionary<string, ChestKind>
    {
        ["Basic"] = new("Basic", false, 15000f, 0, 10),
        ["Rare"] = new("Rare", false, 30000f, 0, 20),
        ["Epic"] = new("Epic", true, 200f, 10, 30),
        ["Mystic"] = new("Mystic", true, 600f, 20, 40),
        ["Royal"] = new("Royal", true, 1200f, 30, 40),
    }.ToFrozenDictionary();

    /// <summary>The price as the chest's card shows it: "15000 Gold", "200 Ruby".</summary>
    public string PriceText => GameText.Number(Price) + (PaidInRuby ? " Ruby" : " Gold");

    /// <summary>Whether the balance held pays for the chest: more than its price, as the purchase needs.</summary>
    public bool Affordable => (PaidInRuby ? Data.SaveFile.Emerald : Data.SaveFile.Gold) > Price;

    /// <summary>The chest that also draws a second prize.</summary>
    public const string WithSecondPrize = "Royal";

    /// <summary>Range [first, end) of the second prize.</summary>
    public const int SecondPrizeFirst = 30;
    /// <summary>End (excluded) of the second prize's range.</summary>
    public const int SecondPrizeEnd = 40;
}
