using Barricade.Ads.House;
using Barricade.Engine.Core;
using Barricade.Engine.UI;

namespace Barricade.Scenes;

/// <summary>Names the configured reward on the end panel's advert offer each time it shows.</summary>
public sealed class RewardOfferCaption : Behaviour
{
    public Text Caption = null!;

    /// <inheritdoc />
    public override void OnEnable() => Caption.text = RewardText.Offer(RewardText.Terms(Engine.Ads));
}
