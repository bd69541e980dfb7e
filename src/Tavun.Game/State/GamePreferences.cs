/*
 * Gives the game typed access to its saved progress, settings, purchases and energy by pairing
 * fixed key texts with thin getters and setters. A call passes its key through the private store
 * property to whichever settings store the current runtime holds, so the class keeps no values of
 * its own and two readers of one key share only the store. FirstRunDefaults builds its table from
 * these key fields and writes through the same store, and its routines should run before callers
 * rely on a starting value other than 0. BestOfThree reads the score getters to find the highest
 * of the three difficulties.
 */
using Tavun.Engine.Core;
using Tavun.Engine.Storage;

namespace Tavun.Game.State;

/// <summary>
/// The one place that names the stored keys. Every read goes to the store and every write goes to it at once; an
/// absent integer reads 0 and the absent string reads empty. Nothing is checked or clamped here: readers that index
/// tables by a stored value ignore values outside their table. The run hand-over keys have no accessors; their users
/// pass the key field to the store themselves.
/// </summary>
public static class GamePreferences
{
    /// <summary>
    /// Looked up again on each access rather than kept in a field. FirstRunDefaults can therefore
    /// read key names to build its table without needing a runtime, because initialising this class
    /// touches only string literals. A cached store would be fixed at that moment and would miss a
    /// later change of Runtime.Current.
    /// </summary>
    private static ISettingsStore Store => Runtime.Current.Store;
    /// <summary>
    /// The literal, not the field name, identifies the saved value. Renaming a field is harmless to
    /// saved data, but changing its text leaves the old value behind under the old key, and the
    /// next read finds nothing. The fields are static readonly rather than const, so they cannot
    /// serve as case labels or attribute arguments.
    /// </summary>
    public static readonly string CurrentScore = "CurrentScore";
    public static readonly string CurrentCoinScore = "CurrentCoinScore";
    public static readonly string CurrentLifes = "CurrentLifes";
    public static readonly string CurrentShieldKills = "CurrentShieldKills";
    public static readonly string CurrentSmashes = "CurrentSmashes";
    public static readonly string CurrentAngazaTeleports = "CurrentAngazaTeleports";
    public static readonly string GameResumedAfterPlayerDied = "GameResumedAfterPlayerDied";
    public static readonly string GameStartedFromMainMenu = "GameStartedFromMainMenu";
    public static readonly string MainMenuOpenedFromGameplay = "MainMenuOpenedFromGameplay";
    /// <summary>
    /// Three separate flags rather than one stored choice. The first run writes 0, 1, 0 for easy,
    /// medium and hard, and nothing in this class keeps exactly one of them set.
    /// </summary>
    public static readonly string EasyDifficulty = "EasyDifficulty";
    public static readonly string MediumDifficulty = "MediumDifficulty";
    public static readonly string HardDifficulty = "HardDifficulty";
    /// <summary>
    /// The key texts spell HighScore while the accessors spell Highscore; both forms reach the same
    /// three values.
    /// </summary>
    public static readonly string EasyDifficultyHighScore = "EasyDifficultyHighScore";
    public static readonly string MediumDifficultyHighScore = "MediumDifficultyHighScore";
    public static readonly string HardDifficultyHighScore = "HardDifficultyHighScore";
    public static readonly string EasyDifficultyCoinScore = "EasyDifficultyCoinScore";
    public static readonly string MediumDifficultyCoinScore = "MediumDifficultyCoinScore";
    public static readonly string HardDifficultyCoinScore = "HardDifficultyCoinScore";
    /// <summary>
    /// FirstRunDefaults has no row for this key, so on a fresh store it reads 0 through absence,
    /// not through a written value.
    /// </summary>
    public static readonly string HardLevelCompletion = "HardLevelCompletion";
    /// <summary>
    /// Also without a first-run row: a new player's 0 coins come from the absent key.
    /// </summary>
    public static readonly string GainedCoins = "GainedCoins";
    /// <summary>
    /// These four level keys have no first-run row either, so the code that reads them must treat 0
    /// as the starting level.
    /// </summary>
    public static readonly string HealthLevel = "HealthLevel";
    public static readonly string ShieldLevel = "ShieldLevel";
    public static readonly string TeleportLevel = "TeleportLevel";
    public static readonly string X2CoinLevel = "X2CoinLevel";
    /// <summary>
    /// The first-run value is 1, written on the boot and reset paths but not on the main menu's.
    /// Absence reads as 0, which is a different multiplier, so this key depends on its row being
    /// written.
    /// </summary>
    public static readonly string GroundMultiplier = "GroundMultiplier";
    /// <summary>
    /// The stored text is "TavunGener", which differs from the field name. Saved choices live under
    /// that exact text; with another spelling an existing player's code, say 11, would read as 0.
    /// </summary>
    public static readonly string TavunGender = "TavunGener";
    /// <summary>
    /// Ten costume flags, 1 for owned and 0 for not. Boot and reset start red, green-yellow and
    /// white at 1; the main menu path writes 1 only for red.
    /// </summary>
    public static readonly string TavunCostumeRedBrown = "TavunCostumeRedBrown";
    public static readonly string TavunCostumeRed = "TavunCostumeRed";
    public static readonly string TavunCostumeGreen = "TavunCostumeGreen";
    public static readonly string TavunCostumeGreenYellow = "TavunCostumeGreenYellow";
    public static readonly string TavunCostumeOrange = "TavunCostumeOrange";
    public static readonly string TavunCostumeBlue = "TavunCostumeBlue";
    public static readonly string TavunCostumeBlueGreen = "TavunCostumeBlueGreen";
    public static readonly string TavunCostumeBrown = "TavunCostumeBrown";
    public static readonly string TavunCostumePurple = "TavunCostumePurple";
    public static readonly string TavunCostumeWhite = "TavunCostumeWhite";
    /// <summary>
    /// These six have no first-run row and start as 0 by absence. Together with the ten costumes
    /// above they make sixteen, which agrees with the 32 gender codes at two a costume. The
    /// spelling Amythest is part of the stored key.
    /// </summary>
    public static readonly string TavunRoyalAmythest = "TavunRoyalAmythest";
    public static readonly string TavunRoyalBronze = "TavunRoyalBronze";
    public static readonly string TavunRoyalGold = "TavunRoyalGold";
    public static readonly string TavunRoyalJade = "TavunRoyalJade";
    public static readonly string TavunRoyalRed = "TavunRoyalRed";
    public static readonly string TavunRoyalTopaz = "TavunRoyalTopaz";
    public static readonly string ActiveControls = "ActiveControls";
    /// <summary>
    /// First values are 4 for tilt, 2 for joystick and 5 for buttons, on a scale of 1 to 10. An
    /// unwritten key would read 0, below that scale, so WriteControls has to run before these are
    /// used.
    /// </summary>
    public static readonly string TiltSensitivity = "TiltSensitivity";
    public static readonly string JoyStickSensitivity = "JoyStickSensitivity";
    public static readonly string ButtonSensitivity = "ButtonSensitivity";
    /// <summary>
    /// The gate for the control defaults, tested by value and not by presence. Its own row comes
    /// last in the control group, so if writing stops part-way the gate still reads 0 and the next
    /// WriteControls starts the group again.
    /// </summary>
    public static readonly string FirstTimeSensitivity = "FirstTimeSensitivity";
    /// <summary>
    /// Starts at 1, meaning the guide is pending. The two tutorial keys below have no first-run row
    /// and start at 0, so the three cannot be handled as one kind of flag.
    /// </summary>
    public static readonly string LionsDenTutorial = "LionsDenTutorial";
    public static readonly string Tutorial2Read = "Tutorial2Read";
    public static readonly string Tutorial3Read = "Tutorial3Read";
    public static readonly string StoryWatched = "StoryWatched";
    /// <summary>
    /// The first run writes 1. Without that row a fresh store would read 0, which is music off.
    /// </summary>
    public static readonly string IsTheMusicOn = "IsTheMusicOn";
    public static readonly string Language = "Language";
    public static readonly string LanguagePrompt = "LanguagePrompt";
    public static readonly string ShareTimer = "ShareTimer";
    public static readonly string RateTimer = "RateTimer";
    public static readonly string KioskChecker = "KioskChecker";
    /// <summary>
    /// Starts at 60, the top of its range, and only the boot path writes it; the Reset path's rows
    /// leave it out. Missing, it would read as no energy at all.
    /// </summary>
    public static readonly string PlayerEnergy = "PlayerEnergy";
    public static readonly string NewPlayerEnergy = "NewPlayerEnergy";
    /// <summary>
    /// The one key here held as text; it must go through the string accessors.
    /// </summary>
    public static readonly string LastEnergyRecharge = "LastEnergyRecharge";
    public static readonly string BuyEnergyState = "BuyEnergyState";
    /// <summary>
    /// Bought flags run from level 3 to level 15, thirteen keys, with none for levels 1 and 2. The
    /// first-run rows for bought stages come from StageTable's BoughtKey values, not from a list of
    /// these fields, so a new key here gets a row only when a stage there names it.
    /// </summary>
    public static readonly string Level3Bought = "Level3Bought";
    public static readonly string Level4Bought = "Level4Bought";
    public static readonly string Level5Bought = "Level5Bought";
    public static readonly string Level6Bought = "Level6Bought";
    public static readonly string Level7Bought = "Level7Bought";
    public static readonly string Level8Bought = "Level8Bought";
    public static readonly string Level9Bought = "Level9Bought";
    public static readonly string Level10Bought = "Level10Bought";
    public static readonly string Level11Bought = "Level11Bought";
    public static readonly string Level12Bought = "Level12Bought";
    public static readonly string Level13Bought = "Level13Bought";
    public static readonly string Level14Bought = "Level14Bought";
    public static readonly string Level15Bought = "Level15Bought";
    public static readonly string GamesPlayedAd = "GamesPlayedAd";
    public static readonly string VideoAdsWatched = "VideoAdsWatched";
    public static readonly string BonusWatched = "BonusWatched";

    /// <summary>
    /// Takes any key text, including the hand-over keys that have no accessor. The key is not
    /// compared with the fields above, so a mistyped one reads as an absent integer instead of
    /// failing; pass a field, not a literal.
    /// </summary>
    public static int GetInt(string key) => Store.GetInt(key);

    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    public static int GetEasyDifficultyState() => Store.GetInt(EasyDifficulty);

    /// <summary>
    /// Changes this flag alone. Moving from medium to hard takes two writes, medium to 0 and hard
    /// to 1; leaving out the first would leave both set.
    /// </summary>
    public static void SetEasyDifficultyState(int state) => Store.SetInt(EasyDifficulty, state);

    public static int GetMediumDifficultyState() => Store.GetInt(MediumDifficulty);

    public static void SetMediumDifficultyState(int state) => Store.SetInt(MediumDifficulty, state);

    public static int GetHardDifficultyState() => Store.GetInt(HardDifficulty);

    public static void SetHardDifficultyState(int state) => Store.SetInt(HardDifficulty, state);

    /// <summary>
    /// One of the three inputs to BestOfThree.HighScore: with 300, 800 and 500 stored it returns
    /// 800. A difficulty never played reads 0 and cannot raise or lower that result.
    /// </summary>
    public static int GetEasyDifficultyHighscore() => Store.GetInt(EasyDifficultyHighScore);

    /// <summary>
    /// Replaces the record without comparing. Storing 500 over 800 loses the 800, so the caller
    /// must check that the new score is higher first.
    /// </summary>
    public static void SetEasyDifficultyHighscore(int score) => Store.SetInt(EasyDifficultyHighScore, score);

    public static int GetMediumDifficultyHighscore() => Store.GetInt(MediumDifficultyHighScore);

    public static void SetMediumDifficultyHighscore(int score) => Store.SetInt(MediumDifficultyHighScore, score);

    public static int GetHardDifficultyHighscore() => Store.GetInt(HardDifficultyHighScore);

    public static void SetHardDifficultyHighscore(int score) => Store.SetInt(HardDifficultyHighScore, score);

    /// <summary>
    /// Feeds BestOfThree.CoinScore, separately from the high scores, so the two bests may come from
    /// different difficulties.
    /// </summary>
    public static int GetEasyDifficultyCoinScore() => Store.GetInt(EasyDifficultyCoinScore);

    public static void SetEasyDifficultyCoinScore(int score) => Store.SetInt(EasyDifficultyCoinScore, score);

    public static int GetMediumDifficultyCoinScore() => Store.GetInt(MediumDifficultyCoinScore);

    public static void SetMediumDifficultyCoinScore(int score) => Store.SetInt(MediumDifficultyCoinScore, score);

    public static int GetHardDifficultyCoinScore() => Store.GetInt(HardDifficultyCoinScore);

    public static void SetHardDifficultyCoinScore(int score) => Store.SetInt(HardDifficultyCoinScore, score);

    public static int GetHardLevelCompletion() => Store.GetInt(HardLevelCompletion);

    public static void SetHardLevelCompletion(int state) => Store.SetInt(HardLevelCompletion, state);

    public static int GetGainedCoins() => Store.GetInt(GainedCoins);

    /// <summary>
    /// Stores a total, not an increment. To add 30 coins to 120, read 120 and write 150; passing 30
    /// would leave the player with 30.
    /// </summary>
    public static void SetGainedCoins(int score) => Store.SetInt(GainedCoins, score);

    public static int GetHealthLevelstate() => Store.GetInt(HealthLevel);

    public static void SetHealthLevelState(int state) => Store.SetInt(HealthLevel, state);

    public static int GetShieldLevelState() => Store.GetInt(ShieldLevel);

    public static void SetShieldLevelState(int state) => Store.SetInt(ShieldLevel, state);

    public static int GetTeleportLevelState() => Store.GetInt(TeleportLevel);

    public static void SetTeleportLevelState(int state) => Store.SetInt(TeleportLevel, state);

    public static int Getx2CoinLevelState() => Store.GetInt(X2CoinLevel);

    public static void Setx2CoinLevelState(int state) => Store.SetInt(X2CoinLevel, state);

    public static int GetGroundMultiplier() => Store.GetInt(GroundMultiplier);

    public static void SetGroundMultiplier(int state) => Store.SetInt(GroundMultiplier, state);

    public static int GetTavunGender() => Store.GetInt(TavunGender);

    /// <summary>
    /// Accepts any integer, while the first-run table gives 0 to 31 as the range. A reader that
    /// uses the code as an index has to check it.
    /// </summary>
    public static void SetTavunGender(int state) => Store.SetInt(TavunGender, state);

    public static int GetTavunCostumeRedBrownState() => Store.GetInt(TavunCostumeRedBrown);

    public static void SetTavunCostumeRedBrownState(int state) => Store.SetInt(TavunCostumeRedBrown, state);

    public static int GetTavunCostumeRedState() => Store.GetInt(TavunCostumeRed);

    public static void SetTavunCostumeRedState(int state) => Store.SetInt(TavunCostumeRed, state);

    public static int GetTavunCostumeGreenState() => Store.GetInt(TavunCostumeGreen);

    public static void SetTavunCostumeGreenState(int state) => Store.SetInt(TavunCostumeGreen, state);

    public static int GetTavunCostumeGreenYellowState() => Store.GetInt(TavunCostumeGreenYellow);

    public static void SetTavunCostumeGreenYellowState(int state) => Store.SetInt(TavunCostumeGreenYellow, state);

    public static int GetTavunCostumeOrangeState() => Store.GetInt(TavunCostumeOrange);

    public static void SetTavunCostumeOrangeState(int state) => Store.SetInt(TavunCostumeOrange, state);

    public static int GetTavunCostumeBlueState() => Store.GetInt(TavunCostumeBlue);

    public static void SetTavunCostumeBlueState(int state) => Store.SetInt(TavunCostumeBlue, state);

    public static int GetTavunCostumeBlueGreenState() => Store.GetInt(TavunCostumeBlueGreen);

    public static void SetTavunCostumeBlueGreenState(int state) => Store.SetInt(TavunCostumeBlueGreen, state);

    public static int GetTavunCostumeBrownState() => Store.GetInt(TavunCostumeBrown);

    public static void SetTavunCostumeBrownState(int state) => Store.SetInt(TavunCostumeBrown, state);

    public static int GetTavunCostumePurpleState() => Store.GetInt(TavunCostumePurple);

    public static void SetTavunCostumePurpleState(int state) => Store.SetInt(TavunCostumePurple, state);

    public static int GetTavunCostumeWhiteState() => Store.GetInt(TavunCostumeWhite);

    public static void SetTavunCostumeWhiteState(int state) => Store.SetInt(TavunCostumeWhite, state);

    public static int GetTavunRoyalAmythest() => Store.GetInt(TavunRoyalAmythest);

    public static void SetTavunRoyalAmythest(int state) => Store.SetInt(TavunRoyalAmythest, state);

    public static int GetTavunRoyalBronze() => Store.GetInt(TavunRoyalBronze);

    public static void SetTavunRoyalBronze(int state) => Store.SetInt(TavunRoyalBronze, state);

    public static int GetTavunRoyalGold() => Store.GetInt(TavunRoyalGold);

    public static void SetTavunRoyalGold(int state) => Store.SetInt(TavunRoyalGold, state);

    public static int GetTavunRoyalJade() => Store.GetInt(TavunRoyalJade);

    public static void SetTavunRoyalJade(int state) => Store.SetInt(TavunRoyalJade, state);

    public static int GetTavunRoyalRed() => Store.GetInt(TavunRoyalRed);

    public static void SetTavunRoyalRed(int state) => Store.SetInt(TavunRoyalRed, state);

    public static int GetTavunRoyalTopaz() => Store.GetInt(TavunRoyalTopaz);

    public static void SetTavunRoyalTopaz(int state) => Store.SetInt(TavunRoyalTopaz, state);

    /// <summary>The control scheme: 0 tilt, 1 joystick, 2 arrow buttons; a stored value outside the three reads as tilt, the first run's.</summary>
    public static int GetActiveControls() => Store.GetInt(ActiveControls) is var s and >= 0 and <= 2 ? s : 0;

    /// <summary>
    /// Stores the number as given; only the getter applies the range. After writing 7 the store
    /// holds 7 while GetActiveControls returns 0, and GetInt with the same key still shows the 7.
    /// </summary>
    public static void SetActiveControls(int state) => Store.SetInt(ActiveControls, state);

    public static int GetTiltSensitivity() => Store.GetInt(TiltSensitivity);

    public static void SetTiltSensitivity(int state) => Store.SetInt(TiltSensitivity, state);

    public static int GetJoyStickSensitivity() => Store.GetInt(JoyStickSensitivity);

    public static void SetJoyStickSensitivity(int state) => Store.SetInt(JoyStickSensitivity, state);

    public static int GetButtonSensitivity() => Store.GetInt(ButtonSensitivity);

    public static void SetButtonSensitivity(int state) => Store.SetInt(ButtonSensitivity, state);

    /// <summary>
    /// WriteControls calls this and returns without writing unless the result is 0.
    /// </summary>
    public static int GetFirstTimeSensitivity() => Store.GetInt(FirstTimeSensitivity);

    /// <summary>
    /// Writing 0 reopens the gate: the next WriteControls on the boot or reset path overwrites the
    /// chosen scheme and all three sensitivities with the defaults.
    /// </summary>
    public static void SetFirstTimeSensitivity(int state) => Store.SetInt(FirstTimeSensitivity, state);

    /// <summary>
    /// Reads the LionsDenTutorial key despite the longer method name; 1 means the guide is still to
    /// be shown.
    /// </summary>
    public static int GetEquipedLionsDenTutorialstate() => Store.GetInt(LionsDenTutorial);

    public static void SetEquipedLionsDenTutorialstate(int state) => Store.SetInt(LionsDenTutorial, state);

    public static int GetTutorial2Read() => Store.GetInt(Tutorial2Read);

    public static void SetTutorial2Read(int state) => Store.SetInt(Tutorial2Read, state);

    public static int GetTutorial3Read() => Store.GetInt(Tutorial3Read);

    public static void SetTutorial3Read(int state) => Store.SetInt(Tutorial3Read, state);

    public static int GetStoryWatched() => Store.GetInt(StoryWatched);

    public static void SetStoryWatched(int state) => Store.SetInt(StoryWatched, state);

    public static int GetMusicState() => Store.GetInt(IsTheMusicOn);

    public static void SetMusicState(int state) => Store.SetInt(IsTheMusicOn, state);

    /// <summary>
    /// 0 is English, so an absent key and a first-run store give the same language. The table's
    /// range ends at 3, which is not enforced here.
    /// </summary>
    public static int GetLanguage() => Store.GetInt(Language);

    public static void SetLanguage(int state) => Store.SetInt(Language, state);

    /// <summary>
    /// 0 means the language box has yet to be shown, so a store lacking the key also asks.
    /// </summary>
    public static int GetLanguagePrompt() => Store.GetInt(LanguagePrompt);

    public static void SetLanguagePrompt(int state) => Store.SetInt(LanguagePrompt, state);

    public static int GetShareTimer() => Store.GetInt(ShareTimer);

    public static void SetShareTimer(int state) => Store.SetInt(ShareTimer, state);

    public static int GetRateTimer() => Store.GetInt(RateTimer);

    public static void SetRateTimer(int state) => Store.SetInt(RateTimer, state);

    public static int GetKioskChecker() => Store.GetInt(KioskChecker);

    public static void SetKioskChecker(int state) => Store.SetInt(KioskChecker, state);

    public static int GetPlayerEnergyState() => Store.GetInt(PlayerEnergy);

    /// <summary>
    /// Does not cap the amount. The table gives 60 as the most the game stores, so code that adds
    /// energy must limit the sum itself: 50 plus 20 would be kept as 70.
    /// </summary>
    public static void SetPlayerEnergyState(int state) => Store.SetInt(PlayerEnergy, state);

    /// <summary>
    /// A separate key from PlayerEnergy; setting one leaves the other as it was.
    /// </summary>
    public static int GetNewPlayerEnergyState() => Store.GetInt(NewPlayerEnergy);

    public static void SetNewPlayerEnergyState(int state) => Store.SetInt(NewPlayerEnergy, state);

    /// <summary>
    /// Returns empty text until a first recharge has been stored, so a caller that parses the
    /// result needs a branch for that case.
    /// </summary>
    public static string GetLastEnergyRecharge() => Store.GetString(LastEnergyRecharge);

    /// <summary>
    /// The text is stored without a format check, so the code that writes it and the code that
    /// parses it must agree on the format.
    /// </summary>
    public static void SetLastEnergyRecharge(string state) => Store.SetString(LastEnergyRecharge, state);

    public static int GetBuyEnergyState() => Store.GetInt(BuyEnergyState);

    public static void SetBuyEnergyState(int state) => Store.SetInt(BuyEnergyState, state);

    /// <summary>
    /// The first-run value and an absent key both give 0, so an unbought level reads the same
    /// either way. Each level has its own key, and buying one does not mark the levels before it.
    /// </summary>
    public static int GetLevel3Bought() => Store.GetInt(Level3Bought);

    public static void SetLevel3Bought(int state) => Store.SetInt(Level3Bought, state);

    public static int GetLevel4Bought() => Store.GetInt(Level4Bought);

    public static void SetLevel4Bought(int state) => Store.SetInt(Level4Bought, state);

    public static int GetLevel5Bought() => Store.GetInt(Level5Bought);

    public static void SetLevel5Bought(int state) => Store.SetInt(Level5Bought, state);

    public static int GetLevel6Bought() => Store.GetInt(Level6Bought);

    public static void SetLevel6Bought(int state) => Store.SetInt(Level6Bought, state);

    public static int GetLevel7Bought() => Store.GetInt(Level7Bought);

    public static void SetLevel7Bought(int state) => Store.SetInt(Level7Bought, state);

    public static int GetLevel8Bought() => Store.GetInt(Level8Bought);

    public static void SetLevel8Bought(int state) => Store.SetInt(Level8Bought, state);

    public static int GetLevel9Bought() => Store.GetInt(Level9Bought);

    public static void SetLevel9Bought(int state) => Store.SetInt(Level9Bought, state);

    public static int GetLevel10Bought() => Store.GetInt(Level10Bought);

    public static void SetLevel10Bought(int state) => Store.SetInt(Level10Bought, state);

    public static int GetLevel11Bought() => Store.GetInt(Level11Bought);

    public static void SetLevel11Bought(int state) => Store.SetInt(Level11Bought, state);

    public static int GetLevel12Bought() => Store.GetInt(Level12Bought);

    public static void SetLevel12Bought(int state) => Store.SetInt(Level12Bought, state);

    public static int GetLevel13Bought() => Store.GetInt(Level13Bought);

    public static void SetLevel13Bought(int state) => Store.SetInt(Level13Bought, state);

    public static int GetLevel14Bought() => Store.GetInt(Level14Bought);

    public static void SetLevel14Bought(int state) => Store.SetInt(Level14Bought, state);

    public static int GetLevel15Bought() => Store.GetInt(Level15Bought);

    public static void SetLevel15Bought(int state) => Store.SetInt(Level15Bought, state);

    public static int GetGamesPlayedAd() => Store.GetInt(GamesPlayedAd);

    /// <summary>
    /// A counter kept under this key has to be read, raised and written back by the caller; this
    /// call only replaces the number.
    /// </summary>
    public static void SetGamesPlayedAd(int state) => Store.SetInt(GamesPlayedAd, state);

    public static int GetVideoAdsWatched() => Store.GetInt(VideoAdsWatched);

    public static void SetVideoAdsWatched(int state) => Store.SetInt(VideoAdsWatched, state);

    public static int GetBonusWatched() => Store.GetInt(BonusWatched);

    public static void SetBonusWatched(int state) => Store.SetInt(BonusWatched, state);
}
