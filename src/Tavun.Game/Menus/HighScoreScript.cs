using Tavun.Engine.Audio;
using Tavun.Engine.Core;
using Tavun.Engine.UI;
using Tavun.Game.Presentation;
using Tavun.Game.Services;

namespace Tavun.Game.Menus;

/// <summary>The high-score screen: the best score over the three difficulties (submitted) and the best bird score.</summary>
public sealed class HighScoreScript : Component
{
    public SoundManager? soundManager;
    public AudioClip? touchClip;
    public Label? scoreText;
    public Label? coinText;

    public override void Start()
    {
        soundManager = GameObject.Scene?.FindWithTag("BGMusic")?.GetComponent<SoundManager>();
        scoreText?.SetNumber(ScoreBoard.SubmitBestHighScore());
        coinText?.SetNumber(ScoreBoard.BestBirdScore());
    }

    public void BackButton()
    {
        MenuSound.Touch(soundManager, touchClip);
        LevelPackage.LoadLevel("MainMenu");
    }
}
