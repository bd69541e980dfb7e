using System.Collections.Frozen;
using System.Collections;
using Tavun.Engine.Core;
using Tavun.Engine.Packages;
using Tavun.Game.Services;
using Tavun.Game.State;

namespace Tavun.Game.Player;

/// <summary>Lives, death, the hand-over to the reloaded scene, continues, the run-over screen, banking and records.</summary>
public sealed partial class PlayerScript
{
    private static readonly FrozenDictionary<string, object>[] CompleteEvents = BuildCompleteEvents();

    /// <summary>A contact that costs a life; only the first in a scene load counts.</summary>
    public void CheckGameStatus()
    {
        if (lifeReduced)
        {
            return;
        }

        lifeCount -= 1;
        lifeReduced = true;
        StartSequence(DeathAnimation);
        if (lifeCount >= 0)
        {
            WriteHandOver();
            BankBirds();
            BeginReload();
            return;
        }

        CheckHighScore();
        BankBirds();

        // A run can end at the den door: its panel must not stay open beneath the continue offer or the run-over panel.
        DoorUI?.SetActive(false);
        if (GamePreferences.GetVideoAdsWatched() < 4)
        {
            StartSequence(OfferContinue);
        }
        else
        {
            GamePreferences.SetGroundMultiplier(1);
            StartSequence(ReloadMainMenuAfterPlayerHasNoMoreLifesLeft);
        }

        lifeCount = 0;
    }

    // The hit must be seen before a panel covers it: the death pose plays out and the hero is taken away first.
    private const float DeathBeatSeconds = 1f;

    private Sequence OfferContinue => offerContinue ??= new Sequence()
        .Wait(DeathBeatSeconds)
        .Do(() => continueUI?.SetActive(true));

    private void WriteHandOver()
    {
        var store = Runtime.Current.Store;
        store.SetInt(GamePreferences.CurrentScore, scoreCount);
        store.SetInt(GamePreferences.CurrentCoinScore, coinCount);
        store.SetInt(GamePreferences.CurrentLifes, lifeCount);
        store.SetInt(GamePreferences.CurrentAngazaTeleports, angazaTeleports);
        store.SetInt(GamePreferences.CurrentShieldKills, shieldScript?.shieldSmashCount ?? 0);
        store.SetInt(GamePreferences.CurrentSmashes, platformSmashes);
        store.SetInt(GamePreferences.GameResumedAfterPlayerDied, 1);
    }

    /// <summary>
    /// Adds the birds collected since this scene load to the stored balance. A second banking in the same scene load
    /// (a continue after the last life, the bonus after the Awakening) adds only what came in since the first, so no
    /// bird is paid out twice.
    /// </summary>
    public void BankBirds()
    {
        gainCoinCount += coinCount - bankedCoinCount;
        bankedCoinCount = coinCount;
        GamePreferences.SetGainedCoins(gainCoinCount);
    }

    private int bankedCoinCount;

    private Sequence DeathAnimation => deathAnimation ??= new Sequence()
        .Do(() => animator?.SetBool("Death", true))
        .Wait(0.8f)
        .Do(() =>
        {
            var p = Transform.Position;
            Transform.Position = new System.Numerics.Vector3(100000, 100000, p.Z);
        });

    private bool reloading;

    private void BeginReload()
    {
        reloading = true;
        StartSequence(ReloadGame);
    }

    private float fadeWait;

    private Sequence ReloadGame => reloadGame ??= new Sequence()
        .Do(() =>
        {
            pauseGate = false;
            fader?.SetActive(true);
        })
        .Wait(0.5f)
        .Do(() => fadeWait = fadeScript?.BeginFade(1) ?? 0f)
        .Wait(() => fadeWait)
        .Do(() =>
        {
            GamePreferences.SetGamesPlayedAd(GamePreferences.GetGamesPlayedAd() + 1);
            var levels = Runtime.Current.Services.Get<LevelSelect>();
            if (levels is not null)
            {
                levels.LoadLevel(reloadLevel);
            }
            else
            {
                Runtime.Current.SceneManager.Load(reloadLevel);
            }
        });

    private Sequence ReloadMainMenuAfterPlayerHasNoMoreLifesLeft => runOver ??= new Sequence()
        .Wait(0.6f)
        .Do(() =>
        {
            endScoreBG?.SetActive(true);
            endScoreText?.SetNumber(scoreCount);
            endCoinText?.SetNumber(GamePreferences.GetGainedCoins());
            GamePreferences.SetGamesPlayedAd(GamePreferences.GetGamesPlayedAd() + 1);
        });

    /// <summary>The decline button of the continue offer.</summary>
    public void NoAdEndLevel()
    {
        continueUI?.SetActive(false);
        GamePreferences.SetGroundMultiplier(1);
        StartSequence(ReloadMainMenuAfterPlayerHasNoMoreLifesLeft);
    }

    public void CheckAdon()
    {
        if (googleAds is { adOn: true })
        {
            ContinueLevelAd();
            googleAds.adOn = false;
        }
    }

    public void CheckAdon2()
    {
        if (fbAdsScript is { adOn: true })
        {
            ContinueLevelAd();
            fbAdsScript.adOn = false;
        }
    }

    /// <summary>Continue after a video: the run goes on with its last life.</summary>
    public void ContinueLevelAd()
    {
        continueUI?.SetActive(false);
        lifeCount = 0;
        WriteHandOver();
        BankBirds();
        BeginReload();
    }

    /// <summary>The den door's continue: the first press asks for an interstitial, the next one (or its close) continues.</summary>
    public void ContinueLevel()
    {
        // Once the reload is under way the run is on its way to the next ground: a press during the fade does nothing.
        if (reloading)
        {
            return;
        }

        if (!watchedAd)
        {
            watchedAd = true;
            googleAds?.showInterstitialAd();
            return;
        }

        WriteHandOver();
        BankBirds();
        watchedAd = false;
        BeginReload();
        GamePreferences.SetGroundMultiplier(GamePreferences.GetGroundMultiplier() + 1);
    }

    public void CheckGamesPlayedAd()
    {
        if (!interstitialPending
            && GamePreferences.GetGamesPlayedAd() > 1
            && ((endScoreBG is not null && endScoreBG.ActiveInHierarchy) || (awakenBG is not null && awakenBG.ActiveInHierarchy)))
        {
            interstitialPending = true;
            StartSequence(InstantiateAd);
        }
    }

    // One request per screen: a task per frame would each reach a network and show an interstitial after the other.
    private bool interstitialPending;

    private Sequence InstantiateAd => instantiateAd ??= new Sequence()
        .Wait(0.2f)
        .Do(() =>
        {
            fbAdsScript?.ShowInterstitial();
            GamePreferences.SetGamesPlayedAd(0);
            interstitialPending = false;
        });

    public void CheckHighScore()
    {
        // Every end of a run comes here: the place to keep how far it came towards the achievements.
        ReportAchievementProgress();

        var easyHigh = GamePreferences.GetEasyDifficultyHighscore();
        var mediumHigh = GamePreferences.GetMediumDifficultyHighscore();
        var hardHigh = GamePreferences.GetHardDifficultyHighscore();
        if (easyDifficulty == 1)
        {
            if (scoreCount > easyHigh)
            {
                GamePreferences.SetEasyDifficultyHighscore(scoreCount);
            }

            if (coinCount > GamePreferences.GetEasyDifficultyCoinScore())
            {
                GamePreferences.SetEasyDifficultyCoinScore(coinCount);
            }
        }

        if (mediumDifficulty == 1)
        {
            if (scoreCount > mediumHigh)
            {
                GamePreferences.SetMediumDifficultyHighscore(scoreCount);
            }

            if (coinCount > GamePreferences.GetMediumDifficultyCoinScore())
            {
                GamePreferences.SetMediumDifficultyCoinScore(coinCount);
            }
        }

        if (hardDifficulty == 1)
        {
            if (scoreCount > hardHigh)
            {
                GamePreferences.SetHardDifficultyHighscore(scoreCount);
            }

            if (coinCount > GamePreferences.GetHardDifficultyCoinScore())
            {
                GamePreferences.SetHardDifficultyCoinScore(coinCount);
            }
        }

        if (scoreCount > GamePreferences.GetHardDifficultyCoinScore()
            && scoreCount > GamePreferences.GetMediumDifficultyCoinScore()
            && scoreCount > GamePreferences.GetEasyDifficultyCoinScore())
        {
            GooglePlayScript.AddScoreToLeaderboard(GameServiceIds.leaderboard_tavun_champions, scoreCount);
        }
    }

    public void CheckCurrentLevelOnComplete()
    {
        var n = LevelTable.LocationNumber(SceneName);
        if (n > 0)
        {
            Analytics.Send("level_complete", CompleteEvents[n - 1]);
        }
    }

    /// <summary>Counts locations completed on Hard, in location order only.</summary>
    public void CheckHardCompletion()
    {
        var n = LevelTable.LocationNumber(SceneName);
        if (n > 0 && GamePreferences.GetHardLevelCompletion() == n - 1)
        {
            GamePreferences.SetHardLevelCompletion(n);
        }
    }

    public void AddBonusPoints()
    {
        if (!addBonus)
        {
            return;
        }

        uiScript?.IncreaseNumber(0, scoreCount, CompleteScoreText, coinSound);
        CheckHighScore();
        CompleteScoreText?.SetNumber(scoreCount);
        BankBirds();
        uiScript?.IncreaseNumber(0, GamePreferences.GetGainedCoins(), CompleteCoinText, coinSound2);
        CompleteCoinText?.SetNumber(GamePreferences.GetGainedCoins());
        addBonus = false;
    }

    private static FrozenDictionary<string, object>[] BuildCompleteEvents()
    {
        var list = new FrozenDictionary<string, object>[LevelTable.Locations.Length];
        for (var i = 0; i < list.Length; i++)
        {
            list[i] = new Dictionary<string, object> { [LevelTable.Locations[i]] = 1 }.ToFrozenDictionary();
        }

        return list;
    }
}
