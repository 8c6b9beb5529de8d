namespace Barricade.Engine.Ads;

/// <summary>A request for an advert; the game only ever sends the default one, with no options.</summary>
public sealed class AdRequest
{
    private AdRequest() { }

    /// <summary>The default request.</summary>
    public static AdRequest Default { get; } = new();
}
