namespace Barricade.Vocabulary;

/// <summary>The reward types the advertising service may pay.</summary>
public static class RewardTypes
{
    /// <summary>The reward that multiplies the gold prize of the level just played.</summary>
    public const string GoldMultiplier = "goldmultiplier";
}
