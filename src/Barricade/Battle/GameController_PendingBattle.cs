using System.Globalization;
using Barricade.Engine.Core;
using Barricade.Engine.UI;

namespace Barricade.Battle;

// Temporary: the few battle members the rewarded advert uses, until the level controller lands.
public sealed partial class GameController : Behaviour
{
    public GameObject[] EndGamePanel = Array.Empty<GameObject>();
    public GameObject RewardedAdButton = null!;
    public float LevelPrizeGold;
    public float LevelPrizeRuby;

    /// <summary>The prize label: "+" and the gold prize.</summary>
    public void EndPanelPrizeUpdate() =>
        EndGamePanel[2].GetComponent<Text>()!.text = "+" + LevelPrizeGold.ToString(CultureInfo.InvariantCulture);
}
