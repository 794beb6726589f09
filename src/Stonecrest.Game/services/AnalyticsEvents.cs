namespace Varnhold.Game.Controllers;

/// <summary>
/// The names of every analytics event the game sends and of their one parameter, so callers never
/// misspell them. Screen views are <see cref="ScreenView"/> with <see cref="Screen"/>.
/// </summary>
public static class AnalyticsEvents
{
    public const string AppOpen = "Game_AppOpen";
    public const string TutorialBegin = "Game_TutorialBegin";
    public const string TutorialComplete = "Game_TutorialComplete";
    public const string ScreenView = "Game_ScreenView";
    public const string LevelStart = "Game_LevelStart";
    public const string LevelUp = "Game_LevelUp";
    public const string HighScore = "Game_HighScore";
    public const string LevelEnd = "Game_LevelEnd";
    public const string Daily = "Game_Daily";
    public const string Achievement = "Game_Achievement";
    public const string Skills = "Game_Skills";
    public const string GameAds = "Game_GameAds";
    public const string Purchase = "Game_Purchase";

    /// <summary>Parameter of the app-open and tutorial events: the local date and time as text.</summary>
    public const string Date = "Date";

    /// <summary>Parameter of <see cref="ScreenView"/>: the screen's name.</summary>
    public const string Screen = "Screen";

    /// <summary>Parameter of the level events: the level number (the level end: the level index).</summary>
    public const string Level = "Level";

    /// <summary>Parameters of <see cref="HighScore"/>.</summary>
    public const string Score = "Score", MaxLevel = "MaxLevel";

    /// <summary>Parameters of <see cref="GameAds"/> for the run's videos.</summary>
    public const string Revive = "Revive", ExtraCoin = "ExtraCoin", PotionHP = "PotionHP", PotionMana = "PotionMana";

    /// <summary>Parameter of <see cref="Purchase"/> for the gem revive.</summary>
    public const string SuperRevive = "SuperRevive";

    /// <summary>Screen names of the run's screen views.</summary>
    public const string GameScene = "GameScene", GameScorePanel = "GameScorePanel", GameRevivePanel = "GameRevivePanel",
        EndGameScene = "EndGameScene", FirstScene = "FirstScene";
}
