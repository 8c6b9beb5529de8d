using Barricade.Battle;
using Barricade.Data;
using Barricade.Engine.Core;
using Barricade.Engine.UI;
using Barricade.Vocabulary;

namespace Barricade.Scenes;

/// <summary>
/// The end panel's Menu on a classic level that holds a prize: leaving by Menu pays nothing, so it
/// asks first (Stay focused, the first second held). Without a prize, and on the wave panel, Menu
/// leaves at once as it always has.
/// </summary>
public sealed class EndMenuConfirmation : Behaviour
{
    public GameController Controller = null!;
    public ConfirmCard Card = null!;

    /// <summary>Builds the question over the end panel and routes its Menu through it.</summary>
    public static EndMenuConfirmation Attach(GameEngine engine, GameController controller, GameObject endPanel, Button endMenu)
    {
        var card = ConfirmCard.Build(engine, endPanel, "EndMenu", "", ("EndMenuLeaveButton", "Leave"), ("EndMenuStayButton", "Stay"));
        var confirmation = endPanel.AddComponent<EndMenuConfirmation>();
        confirmation.Controller = controller;
        confirmation.Card = card;
        card.Confirm.onClick.AddListener(confirmation.Leave);
        card.Cancel.onClick.AddListener(confirmation.Stay);
        endMenu.onClick.AddListener(confirmation.Ask);
        return confirmation;
    }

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
        Card.Ask(EndingTexts.LeaveWithoutPrize(Controller.LevelPrizeGold), holdsKeys: true);
    }

    /// <summary>Stay: back to the end panel, prize kept.</summary>
    public void Stay() => Card.Close();

    /// <summary>Leave: returns to the menu as the end panel's Menu did, without the prize.</summary>
    public void Leave()
    {
        Card.Close();
        Controller.ReturnMenu();
    }
}
