namespace Barricade.Ads;

/// <summary>The advert manager's rewarded advert as the battle began.</summary>
/// <param name="State">The house advert's state (its <c>HouseAdState</c> number); 0 when there is none.</param>
/// <param name="Remaining">Real seconds left of its load.</param>
/// <param name="UnloadedFor">Real seconds the manager has waited for it to load.</param>
/// <param name="Showing">Whether the manager thinks it is on screen.</param>
public readonly record struct AdSnapshot(byte State, float Remaining, float UnloadedFor, bool Showing);
