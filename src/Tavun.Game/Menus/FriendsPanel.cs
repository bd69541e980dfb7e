using Tavun.Engine.Core;
using Tavun.Engine.UI;
using Tavun.Game.Services;

namespace Tavun.Game.Menus;

/// <summary>
/// The level select's friends panel: sign in to the game-services account, invite, refresh the best score on the
/// leaderboard, share it. The sign-in button is greyed while someone is signed in.
/// </summary>
public sealed class FriendsPanel : Component
{
    public Button? loginButton;
    public Label? scoreValue;

    private static IGameServicesClient? Client => Runtime.Current.Services.Get<IGameServicesClient>();

    // Opening only shows the best score: the score panel has already submitted it for this visit.
    public override void OnEnable() => scoreValue?.SetNumber(ScoreBoard.BestHighScore());

    public override void Update()
    {
        if (loginButton is not null)
        {
            loginButton.Interactable = Client is not { IsSignedIn: true };
        }
    }

    /// <summary>A failed sign-in says nothing; the button stays for another try.</summary>
    public void Login() => Client?.SignIn(static _ => { });

    /// <summary>Submits the best score again and shows it (0 when there is none to submit).</summary>
    public void Refresh() => scoreValue?.SetNumber(ScoreBoard.SubmitBestHighScore());
}
