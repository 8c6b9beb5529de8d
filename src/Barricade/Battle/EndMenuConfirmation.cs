using Barricade.Data;
using Barricade.Engine.Core;
using Barricade.Engine.UI;

namespace Barricade.Battle;

/// <summary>
/// The end panel's Menu on a classic level that holds a prize: leaving by Menu pays nothing, so it
/// asks first (Stay focused, the first second held). Without a prize, and on the wave panel, Menu
/// leaves at once as it always has.
/// </summary>
public sealed class EndMenuConfirmation : Behaviour
{
    public GameController Controller = null!;
    public GameObject Panel = null!;
    public Text Question = null!;

    /// <summary>Whether leaving by Menu now gives up a prize that Collect would pay.</summary>
    public bool WouldForfeit => SaveFile.GameMode != LevelKinds.WaveMode && Controller.LevelPrizeGold > 0f;

    /// <summary>The end panel's Menu: asks when a prize would be given up, else returns to the menu.</summary>
    public void Ask()
    {
        if (!WouldForfeit)
        {
            Controller.ReturnMenu();
            return;
        }
        // Read when asked: a rewarded advert may have doubled the prize since the panel came up.
        Question.text = EndingTexts.LeaveWithoutPrize(Controller.LevelPrizeGold);
        Panel.SetActive(true);
    }

    /// <summary>Stay: back to the end panel, prize kept.</summary>
    public void Stay() => Panel.SetActive(false);

    /// <summary>Leave: returns to the menu as the end panel's Menu did, without the prize.</summary>
    public void Leave()
    {
        Panel.SetActive(false);
        Controller.ReturnMenu();
    }
}
