using Tavun.Engine.Core;
using Tavun.Engine.UI;
using Tavun.Game.Presentation;

namespace Tavun.Game.Services;

/// <summary>
/// The social screen's own buttons around <see cref="FBScript"/>: the best score it submitted, a refresh, the
/// challenge (the account's leaderboard), and the game's page for signing in and inviting friends.
/// </summary>
public sealed class SocialScoreScript : Component
{
    public FBScript? fb;
    public Label? scoreValue;

    public override void Start() => Refresh();

    /// <summary>Submits the best score again and shows it (0 when there is none to submit).</summary>
    public void Refresh() => scoreValue?.SetNumber(fb?.GetDifficultyAndSetScore() ?? ScoreBoard.SubmitBestHighScore());

    public void RefreshButton()
    {
        Skin.TouchSound();
        Refresh();
    }

    public void Challenge()
    {
        Skin.TouchSound();
        Runtime.Current.Services.Get<IGameServicesClient>()?.SignIn(static _ => GooglePlayScript.ShowLeaderboardsUI());
    }

    public void OpenPage()
    {
        Skin.TouchSound();
        GameAddresses.Open(GameAddresses.Facebook);
    }

    public void Invite() => OpenPage();
}
