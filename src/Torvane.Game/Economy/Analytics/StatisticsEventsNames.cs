/*
 * Keeps the event names, parameter keys, fixed values and profile attributes in one place, so that
 * callers and back ends use the same text. StatisticsManagerCore draws on them when it turns a
 * call into an event, and StatisticsManager when it reports an advert.
 */
namespace Torvane.Game.Economy.Analytics;

/// <summary>The words of the analytics events. Reports are keyed on them, so even odd spellings stay.</summary>
public static class StatisticsEventsNames
{
    /// <summary>
    /// Carries the tutorial step as text: step 3 is sent as "3".
    /// </summary>
    public const string ParamStep = "step";
    public const string ParamType = "type";
    public const string ParamCost = "cost";
    public const string ParamLevel = "level";
    public const string ParamPlace = "place";
    public const string ParamPlaceAds = "place ads";
    public const string ParamTypeGameMode = "type game mode";
    public const string ParamResult = "result";
    public const string ParamCountGame = "count game";
    public const string ParamWin = "win";
    public const string ParamIdPurchase = "id purchase";
    /// <summary>
    /// The key for a single value that comes without a dictionary of its own; service B also files
    /// its purchase description under it.
    /// </summary>
    public const string ParamValue = "value";

    public const string AdSource_RestoreTicket = "restore ticket";
    public const string AdSource_RestoreTime = "restore time";
    public const string AdSource_x2Currency = "x2 currency";
    public const string AdSource_EndRound = "end round";
    public const string AdSource_Upgrade = "upgrade";

    public const string GameResult_Win = "win";
    public const string GameResult_Lose = "lose";

    /// <summary>
    /// These four are keys of user attributes, set by TrackProfileChanges, and not parameters of an
    /// event.
    /// </summary>
    public const string ProfileAttribute_TotalBuildings = "Total buildings";
    public const string ProfileAttribute_TotalGamesPlayed = "Total games played";
    public const string ProfileAttribute_TotalGamesWins = "Total games wins";
    public const string ProfileAttribute_TotalUpgrades = "Total upgrades";

    /// <summary>
    /// Sent ahead of Start_app on a first launch, not in place of it.
    /// </summary>
    public const string Lunch_first_time = "Lunch first time";
    public const string Start_app = "Start app";
    public const string Close_app = "Close app";
    public const string Start_tutorial = "Start tutorial";
    public const string End_step_tutorial = "End step tutorial";
    public const string Build = "Build";
    public const string Upgrade = "Upgrade";
    public const string Show_ads = "Show ads";
    public const string End_round = "End round";
    public const string End_game_mode = "End game mode";
    /// <summary>
    /// Goes out with one parameter, a string that holds product, amount, price and currency
    /// together.
    /// </summary>
    public const string Purchase = "Purchase";
    public const string Show_rating_app = "Show rating app";

    /// <summary>The advert event as it is sent, with <see cref="ParamPlace"/>; nothing sends <see cref="Show_ads"/>.</summary>
    public const string ShowAds = "ShowAds";
}
